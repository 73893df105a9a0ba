/*
 * Records speech bubbles as speaker and text, for tests to read.
 */
namespace Kesh.Tests;

sealed partial class TestScreen
{
    public List<(string speaker, string text)> bubbles { get; } = [];

    public override void ShowBubble(Entity speaker, string text) => bubbles.Add((speaker.name, text));
}
