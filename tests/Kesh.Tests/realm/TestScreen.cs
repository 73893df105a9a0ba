namespace Kesh.Tests;

/// <summary>Remembers what a client would have shown.</summary>
sealed partial class TestScreen : BlankScreen
{
    public List<string> popups { get; } = [];
    public List<ChatMessage> chat { get; } = [];
    public List<string> damageTexts { get; } = [];

    public IEnumerable<string> chatTexts => chat.Select(line => line.message);

    public override void ShowPopup(string text) => popups.Add(text);

    public override void AddChatMessage(ChatMessage message) => chat.Add(message);

    public override void ShowDamage(Vector2 at, string text, DamageType type, bool isMana) => damageTexts.Add(text);
}
