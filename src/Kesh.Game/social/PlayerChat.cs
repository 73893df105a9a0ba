using System.Text.RegularExpressions;

namespace Kesh.Game;

/// <summary>Carries a player's lines to those who are to read them. Nothing is stored.</summary>
public sealed partial class PlayerChat : NetworkBehaviourNonAlloc
{
    public const int maxLength = 70;

    /// <summary>Lines that a player may send a second, over all channels together, and how many at once after a rest.</summary>
    public const int linesPerSecond = 2, burstOfLines = 5;

    /// <summary>
    /// Whispers that a player may be sent a second, from all senders together, and how many at once; and how many of
    /// those one address, or one network, may send.
    /// </summary>
    public const int whispersPerSecond = 3, burstOfWhispers = 6, whispersPerSender = 2;

    /// <summary>The shortest time between two notices that lines were dropped.</summary>
    public const double noticeInterval = 10;

    public const string tooFast = "You are sending lines too fast: some were not sent.";

    public const string tooManyWhispers = "is being sent too many whispers: some of yours were not sent.";

    public static readonly ChannelInfo whisper = new("/w", "(TO)", "(FROM)", ChatStyle.Whisper);
    public static readonly ChannelInfo local = new("", "", "", ChatStyle.Local);
    public static readonly ChannelInfo party = new("/p", "(Party)", "(Party)", ChatStyle.Party);
    public static readonly ChannelInfo guild = new("/g", "(Guild)", "(Guild)", ChatStyle.Guild);
    public static readonly ChannelInfo info = new("", "(Info)", "(Info)", ChatStyle.Info);
    public static readonly ChannelInfo global = new("/World", "(World)", "(World)", ChatStyle.Global);
    public static readonly ChannelInfo summon = new("/Summon", "(Summon)", "", ChatStyle.Info);

    static readonly ChannelInfo[] typedChannels = [whisper, party, guild, global, summon];

    readonly Allowance lines = new(linesPerSecond, burstOfLines);

    // Each sender's own allowance does not stop many senders together from burying one player in whispers.
    readonly Ear whispersHeard =
        new(burstOfWhispers, whispersPerSender, (double)burstOfWhispers / whispersPerSecond);

    // What a sender is told whose whisper to this player is dropped; a flood of whispers would build it each time.
    string whispersFull => field ??= $"{name} {tooManyWhispers}";
    double nextNoticeTime = double.NegativeInfinity;

    public Player player { get; private set; } = null!;

    /// <summary>Shows a line of information on this client, without the server.</summary>
    public void AddMsgInfo(string message) => Show(info, "", info.identifierIn, message);

    protected override void OnCreate()
    {
        base.OnCreate();
        player = sceneObject.Get<Player>()!;
    }

    protected override void OnLocalPlayerBegin()
    {
        AddMsgInfo("Use /w NAME to whisper");
        AddMsgInfo("Use /p for party chat");
        AddMsgInfo("Use /g for guild chat");
        AddMsgInfo("Click a msg to send a private");
        world.hooks.chat.OnStartLocalPlayer_?.Invoke(this);
    }

    [Command]
    void CmdMsgLocal(string message)
    {
        if (Fit(message) is not { } line || !MaySay()) return;
        Send.RpcMsgLocal(name, line);
        player.Send.RpcShowChatBubble(line);
    }

    [Command]
    void CmdMsgParty(string message)
    {
        if (Fit(message) is not { } line || !player.InParty() || !MaySay()) return;
        foreach (string member in player.party.members ?? [])
            world.FindPlayerByName(member)?.chat.Send.TargetMsgParty(name, line);
    }

    [Command]
    void CmdMsgGuild(string message)
    {
        if (Fit(message) is not { } line || !player.InGuild() || !MaySay()) return;
        foreach (GuildMember member in player.guild.members ?? [])
            world.FindPlayerByName(member.name)?.chat.Send.TargetMsgGuild(name, line);
    }

    [Command]
    void CmdMsgWhisper(string playerName, string message)
    {
        if (Fit(message) is not { } line || world.FindPlayerByName(playerName) is not { } receiver) return;
        // The sender pays first: one whom the receiver does not hear still spends his own allowance.
        if (!MaySay()) return;
        if (!receiver.chat.whispersHeard.TryHear(player, now))
        {
            Notice(receiver.chat.whispersFull);
            return;
        }
        receiver.chat.Send.TargetMsgWhisperFrom(name, line);
        Send.TargetMsgWhisperTo(playerName, line);
    }

    [Command]
    void CmdMsgGlobal(string message)
    {
        if (Fit(message) is not { } line || !player.IsStaff || !MaySay()) return;
        foreach (Player reader in world.onlinePlayers.Values) reader.chat.Send.TargetMsgGlobal(line);
    }

    [ClientRpc]
    void RpcMsgLocal(string sender, string message) => Show(local, sender, local.identifierOut, message);

    [TargetRpc]
    void TargetMsgWhisperFrom(string sender, string message) => Show(whisper, sender, whisper.identifierIn, message);

    [TargetRpc]
    void TargetMsgWhisperTo(string receiver, string message) => Show(whisper, receiver, whisper.identifierOut, message);

    [TargetRpc]
    void TargetMsgParty(string sender, string message) => Show(party, sender, party.identifierIn, message);

    [TargetRpc]
    void TargetMsgGuild(string sender, string message) => Show(guild, sender, guild.identifierIn, message);

    [TargetRpc]
    void TargetMsgGlobal(string message) => Show(global, "", global.identifierIn, message);

    /// <summary>How any rule tells one player something.</summary>
    [TargetRpc]
    void TargetMsgInfo(string message) => AddMsgInfo(message);

    // A line that would reach nobody costs nobody anything, so only those that go out are counted. The sender hears of
    // the dropped ones now and then, not once for each.
    bool MaySay()
    {
        if (lines.TryTake(now)) return true;
        Notice(tooFast);
        return false;
    }

    void Notice(string text)
    {
        if (now < nextNoticeTime) return;
        nextNoticeTime = now + noticeInterval;
        Send.TargetMsgInfo(text);
    }

    void Show(ChannelInfo channel, string sender, string identifier, string message) => world.screen.AddChatMessage(
        new ChatMessage(sender, identifier, message, sender == "" ? "" : WhisperPrefix(sender), channel.textPrefab));

    static string WhisperPrefix(string receiver) => $"{whisper.command} {receiver} ";

    /// <summary>The message on one line, so that no part can pass for another's. Null if it is too long.</summary>
    static string? Fit(string message) => message.Length <= maxLength ? LineBreaks().Replace(message, " ") : null;

    [GeneratedRegex(@"[\p{Cc}\p{Zl}\p{Zp}]")]
    private static partial Regex LineBreaks();
}
