namespace Kesh.Game;

/// <summary>One line of the chat window.</summary>
public readonly record struct ChatMessage(string sender, string identifier, string message, string replyPrefix);

public sealed partial class PlayerChat : NetworkBehaviourNonAlloc
{
    /// <summary>Shows a line of information on this client, without the server.</summary>
    public void AddMsgInfo(string message) => world.screen.AddChatMessage(new ChatMessage("", "(Info)", message, ""));

    /// <summary>How any rule tells one player something.</summary>
    [TargetRpc]
    void TargetMsgInfo(string message) => AddMsgInfo(message);
}
