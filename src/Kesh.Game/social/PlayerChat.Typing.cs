namespace Kesh.Game;

// The owner's side: turns a typed line into a command.
public sealed partial class PlayerChat
{
    /// <returns>What stays in the input: after a line that was sent, the prefix for the same readers.</returns>
    public string OnSubmit(string text)
    {
        if (!RequireClient() || string.IsNullOrWhiteSpace(text)) return "";
        string kept = Submit(text);
        world.hooks.chat.OnSubmit_?.Invoke(this, text);
        return kept;
    }

    /// <summary>
    /// What a player means by a line that begins with what the input held for him (the readers of his last line, or
    /// the sender of a line he clicked): a channel that he names after it wins, so that "/w Bob /p hello" goes to the
    /// party.
    /// </summary>
    public static string AfterHeldPrefix(string text, string held)
    {
        if (held == "" || !text.StartsWith(held, StringComparison.Ordinal)) return text;
        string typed = text[held.Length..];
        return typedChannels.Any(channel => typed.StartsWith(channel.command + " ", StringComparison.Ordinal))
            ? typed : text;
    }

    /// <summary>What follows the command and its blank; empty if the line starts otherwise.</summary>
    public static string ParseGeneral(string command, string msg) =>
        msg.StartsWith(command + " ", StringComparison.Ordinal) ? msg[(command.Length + 1)..] : "";

    public static (string name, string message) ParsePM(string command, string pm) =>
        ParseGeneral(command, pm).Split(' ', 2) is [var name, var message] ? (name, message) : ("", "");

    string Submit(string text)
    {
        bool IsFor(ChannelInfo channel) => text.StartsWith(channel.command, StringComparison.Ordinal);

        if (IsFor(whisper)) return SubmitWhisper(text);
        if (IsFor(party)) return SubmitTo(party, text, Send.CmdMsgParty);
        if (IsFor(guild)) return SubmitTo(guild, text, Send.CmdMsgGuild);
        if (IsFor(global) && player.IsStaff) return SubmitTo(global, text, Send.CmdMsgGlobal);
        if (IsFor(summon) && player.IsStaff) return SubmitTo(summon, text, player.Send.CmdSummonPlayer);
        if (!text.StartsWith('/')) Send.CmdMsgLocal(text);
        return "";
    }

    static string SubmitTo(ChannelInfo channel, string text, Action<string> send)
    {
        string message = ParseGeneral(channel.command, text);
        if (string.IsNullOrWhiteSpace(message)) return "";
        send(message);
        return channel.command + " ";
    }

    string SubmitWhisper(string text)
    {
        (string receiver, string message) = ParsePM(whisper.command, text);
        if (string.IsNullOrWhiteSpace(receiver) || string.IsNullOrWhiteSpace(message))
        {
            world.clientsLog.LogInformation("invalid whisper format: {Name}/{Message}", receiver, message);
            return "";
        }
        if (receiver == name)
        {
            world.clientsLog.LogInformation("cant whisper to self");
            return "";
        }
        Send.CmdMsgWhisper(receiver, message);
        return WhisperPrefix(receiver);
    }
}
