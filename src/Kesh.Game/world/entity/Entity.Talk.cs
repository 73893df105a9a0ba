/*
 * Keeps an entity talking: each timer shot sends one random line to the observers and sets the
 * next timer.
 */
namespace Kesh.Game;

public abstract partial class Entity
{
    /// <summary>From now on it says one of the lines every so often.</summary>
    protected void ShowMessage(string[] lines)
    {
        // An empty array must end here, since indexing it below would throw.
        if (lines.Length == 0) return;
        float pause = float.Lerp(template.messageMinTime, template.messageMaxTime, world.random.NextSingle());
        scene.timers.After(pause, () =>
        {
            // The dead skip their line but keep the timer chain going.
            if (state != State.dead) Send.RpcShowChatBubble(lines[world.random.Next(lines.Length)]);
            ShowMessage(lines);
        }, sceneObject);
    }

    [ClientRpc]
    void RpcShowChatBubble(string message)
    {
        const int tooShortForABubble = 4;
        if (template.activeChatBalllon)
            world.screen.ShowBubble(this, message.Length <= tooShortForABubble ? $"  {message}  " : message);
    }
}
