namespace Kesh.Game;

/// <summary>The windows that the rules open.</summary>
public enum WindowKind { NpcDialogue, Loot }

/// <summary>All that the rules know of the person in front of the program.</summary>
public interface IScreen
{
    PlayerInput input { get; }

    /// <summary>The room that an entity's picture takes up, which is what a tap has to hit.</summary>
    Bounds OutlineOf(Entity entity);

    /// <summary>The room of a sign drawn over an entity, if there is one: a tap on it is a tap on the entity.</summary>
    Bounds? SignOver(Entity entity);

    void Open(WindowKind kind);

    /// <summary>Shows literal text over the speaker, in place of what it said before.</summary>
    void ShowBubble(Entity speaker, string text);

    /// <summary>A new effect, to be drawn whenever the client sees it.</summary>
    void ShowEffect(SkillEffect effect);

    void ShowPopup(string text);

    void AddChatMessage(ChatMessage message);

    /// <summary>Why a lot could not be bought.</summary>
    void ShowAuctionAnswer(int message);

    /// <summary>Somebody has bought one of the player's lots.</summary>
    void AnnounceAuctionSale();

    /// <summary>Floats a number, or a word in markup, up from a point of the world.</summary>
    void ShowDamage(Vector2 at, string text, DamageType type, bool isMana);

    void PlaySound(Sound sound, Vector2 at);

    /// <summary>Ends the program.</summary>
    void Quit();
}
