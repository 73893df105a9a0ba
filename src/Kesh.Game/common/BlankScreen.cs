/*
 * Answers the rules' calls to a screen with no input, no sign and no drawing, so that they can run
 * without a window. Its members are virtual, so a subclass replaces only what it needs.
 */
namespace Kesh.Game;

/// <summary>The screen of a program that has none. Tests and bots override what they want to see.</summary>
public class BlankScreen : IScreen
{
    public virtual PlayerInput input => default;

    /// <summary>
    /// There is no picture to measure, so a tap has to hit the collider's own bounds.
    /// </summary>
    public virtual Bounds OutlineOf(Entity entity) => entity.collider.bounds;

    public virtual Bounds? SignOver(Entity entity) => null;

    public virtual void Open(WindowKind kind) { }

    public virtual void ShowBubble(Entity speaker, string text) { }

    public virtual void ShowEffect(SkillEffect effect) { }

    public virtual void ShowPopup(string text) { }

    public virtual void AddChatMessage(ChatMessage message) { }

    public virtual void ShowAuctionAnswer(int message) { }

    public virtual void AnnounceAuctionSale() { }

    public virtual void ShowDamage(Vector2 at, string text, DamageType type, bool isMana) { }

    public virtual void PlaySound(Sound sound, Vector2 at) { }

    public virtual void Quit() { }
}
