namespace Kesh.Game;

/// <summary>All that the rules know of the person in front of the program.</summary>
public interface IScreen
{
    void ShowPopup(string text);

    void AddChatMessage(ChatMessage message);

    /// <summary>Floats a number, or a word in markup, up from a point of the world.</summary>
    void ShowDamage(Vector2 at, string text, DamageType type, bool isMana);

    void PlaySound(Sound sound, Vector2 at);

    /// <summary>Ends the program.</summary>
    void Quit();
}

/// <summary>The screen of a program that has none. Tests and bots override what they want to see.</summary>
public class BlankScreen : IScreen
{
    public virtual void ShowPopup(string text) { }

    public virtual void AddChatMessage(ChatMessage message) { }

    public virtual void ShowDamage(Vector2 at, string text, DamageType type, bool isMana) { }

    public virtual void PlaySound(Sound sound, Vector2 at) { }

    public virtual void Quit() { }
}
