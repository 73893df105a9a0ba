namespace Kesh.Game;

/// <summary>Which look the chat window gives a line.</summary>
public enum ChatStyle { Local, Whisper, Party, Guild, Info, Global }

/// <param name="command">What a typed line starts with to use the channel.</param>
/// <param name="identifierOut">The label of the lines that one has sent.</param>
/// <param name="identifierIn">The label of the lines that one receives.</param>
public sealed record ChannelInfo(string command, string identifierOut, string identifierIn, ChatStyle textPrefab);

/// <summary>One line of the chat window. Its texts are literal.</summary>
/// <param name="replyPrefix">What a click on the line puts into the input.</param>
public readonly record struct ChatMessage(
    string sender, string identifier, string message, string replyPrefix, ChatStyle textPrefab)
{
    /// <param name="literal">Keeps what a player wrote from being read as markup.</param>
    public string Construct(Func<string, string> literal) =>
        $"<b>{literal(sender)}{identifier}:</b> {literal(message)}";
}
