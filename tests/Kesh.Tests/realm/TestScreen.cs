/*
 * Stands in for a window by recording each call in the order it came, while input returns whatever
 * the test last put in hands. TestRealm gives each world its own screen, and tests reach it
 * through TestClient.screen. Nothing here empties the records, so they also hold what earlier
 * steps caused.
 */
namespace Kesh.Tests;

/// <summary>Remembers what a client would have shown, and gives it the input that a test holds.</summary>
sealed class TestScreen : BlankScreen
{
    public List<string> popups { get; } = [];
    public List<ChatMessage> chat { get; } = [];
    public List<string> damageTexts { get; } = [];
    public List<(string speaker, string text)> bubbles { get; } = [];
    public List<WindowKind> opened { get; } = [];
    public List<int> auctionAnswers { get; } = [];
    public int auctionSales { get; private set; }
    public PlayerInput hands { get; set; }

    public override PlayerInput input => hands;

    /// <summary>
    /// Evaluated anew at each enumeration, so a kept reference also shows later lines.
    /// </summary>
    public IEnumerable<string> chatTexts => chat.Select(line => line.message);

    public override void ShowPopup(string text) => popups.Add(text);

    public override void AddChatMessage(ChatMessage message) => chat.Add(message);

    public override void ShowDamage(Vector2 at, string text, DamageType type, bool isMana) => damageTexts.Add(text);

    public override void ShowBubble(Entity speaker, string text) => bubbles.Add((speaker.name, text));

    public override void Open(WindowKind kind) => opened.Add(kind);

    public override void ShowAuctionAnswer(int message) => auctionAnswers.Add(message);

    public override void AnnounceAuctionSale() => auctionSales++;
}
