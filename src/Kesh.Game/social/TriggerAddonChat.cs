/*
 * Sends a random line as a chat bubble to a player who enters the trigger on the server. Area
 * builds the trigger from map data, splitting its text into the lines to draw from.
 */
namespace Kesh.Game;

/// <summary>A spot that makes whoever walks into it remark on it, in a bubble.</summary>
public sealed class TriggerAddonChat(Vector2 size, IReadOnlyList<string> messages) : Trigger(size)
{
    public bool activeTriggerMessages { get; set; } = true;

    /// <summary>
    /// Null for an empty list, where Next(0) would give 0 and index past the end; OnEnter then
    /// sends nothing.
    /// </summary>
    public string? SelectMessage() => messages.Count > 0 ? messages[scene.random.Next(messages.Count)] : null;

    protected override void OnEnter(Body body)
    {
        if (activeTriggerMessages && body.owner is Player { isServer: true } player && SelectMessage() is { } line)
            player.Send.RpcShowChatBubble(line);
    }

    public sealed class Area : MapFeature
    {
        public bool activeTriggerMessages { get; init; } = true;

        /// <summary>One remark to a line.</summary>
        public string messages { get; init; } = "";

        internal override Component PlaceIn(World world) => Create(world,
            new TriggerAddonChat(bounds.size, messages.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                activeTriggerMessages = activeTriggerMessages,
            });
    }
}
