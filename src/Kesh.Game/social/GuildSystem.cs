using System.Diagnostics.CodeAnalysis;
using SQLite;

namespace Kesh.Game;

/// <summary>
/// The server's record of every guild founded or loaded since it started. A change of members or a payment, the price
/// of a war included, counts only once it is in the file; anything else is written with the next save of a member.
/// </summary>
public sealed partial class GuildSystem(World world)
{
    public const int Capacity = 10;
    public const int NoticeMaxLength = 30;
    public const int NoticeWaitSeconds = 5;
    public const int CreationPrice = 10_000;
    public const int NameMaxLength = 16;

    public const GuildRank InviteMinRank = GuildRank.Vice;
    public const GuildRank KickMinRank = GuildRank.Vice;
    public const GuildRank PromoteMinRank = GuildRank.Master;
    public const GuildRank NotifyMinRank = GuildRank.Vice;
    public const GuildRank WithMinRank = GuildRank.Vice;
    public const GuildRank DeclareWarRank = GuildRank.Master;

    public Dictionary<string, Guild> guilds { get; } = [];

    Database database => world.database;

    ILogger log => world.clientsLog;

    public static bool IsValidGuildName(string? guildName) =>
        guildName is not null && Utils.IsPlainName(guildName, NameMaxLength);

    public void BroadcastTo(string member, Guild guild) => world.FindPlayerByName(member)?.guild = guild;

    public void BroadcastChanges(Guild guild)
    {
        foreach (GuildMember member in guild.members!) BroadcastTo(member.name, guild);
        guilds[guild.name!] = guild;
    }

    /// <summary>
    /// Founds a guild and takes the price from its creator, who is told if the name will not do. Like every change
    /// that is paid for, it waits for the saves that the writer has, and is founded or not then.
    /// </summary>
    public void CreateGuild(string creator, int creatorLevel, string guildName)
    {
        if (world.FindPlayerByName(creator) is not { gold: >= CreationPrice } founder) return;
        bool badName = false;
        TryPay(founder, () =>
        {
            badName = !IsValidGuildName(guildName) || guilds.ContainsKey(guildName) || database.GuildExists(guildName);
            return badName || founder.gold < CreationPrice
                ? null
                : (CreationPrice, new Guild(guildName, creator, creatorLevel));
        }, created =>
        {
            if (badName) founder.chat.Send.TargetMsgInfo("Guild name invalid!");
            if (created) log.LogInformation("{Creator} created guild: {Guild}", creator, guildName);
        });
    }

    /// <summary>Dissolves the guild and pays its treasury to the master, whose purse must hold it.</summary>
    public void TerminateGuild(string? guildName, string requester)
    {
        if (world.FindPlayerByName(requester) is not { } master) return;

        // The treasury and the guild go to disk together, or a crash between them would lose the gold or double it.
        database.TryExchange(() =>
        {
            if (!TryFind(guildName, out Guild guild) || !guild.CanTerminate(requester)
                || !master.gold.HasRoomFor(guild.Savings)) return false;
            master.gold += guild.Savings;
            database.RemoveGuild(guildName, useTransaction: false);
            return true;
        }, [master], removed =>
        {
            if (!removed) return;
            guilds.Remove(guildName!);
            BroadcastTo(requester, Guild.Empty);
        });
    }

    public bool SetGuildNotice(string? guildName, string requester, string? notice)
    {
        if (!TryFind(guildName, out Guild guild) || !guild.CanNotify(requester)) return false;
        if (notice is not { Length: <= NoticeMaxLength } || notice.Any(char.IsControl)) return false;
        BroadcastChanges(guild with { notice = notice });
        log.LogInformation("{Requester} changed guild notice to: {Notice}", requester, notice);
        return true;
    }

    /// <summary>Moves gold from the requester's purse to the treasury.</summary>
    public void GiveGuildGold(string? guildName, string requester, long gold)
    {
        if (world.FindPlayerByName(requester) is not { } giver) return;
        TryPay(giver, () => TryFind(guildName, out Guild guild) && gold <= giver.gold
            && guild.Gold.HasRoomFor(gold)
                ? (gold, guild with { Gold = guild.Gold + gold })
                : null, paid =>
        {
            if (!paid) return;
            log.LogInformation("{Requester}donate: {Gold} gold", requester, gold);
            Timings.guildPaidIn.Record(gold);
        });
    }

    /// <summary>Moves gold from the treasury to the requester's purse.</summary>
    public void RemoveGuildGold(string? guildName, string requester, long gold)
    {
        if (world.FindPlayerByName(requester) is not { } taker) return;
        TryPay(taker, () => TryFind(guildName, out Guild guild) && guild.CanWithdraw(requester)
            && gold <= guild.Gold && taker.gold.HasRoomFor(gold)
                ? (-gold, guild with { Gold = guild.Gold - gold })
                : null, paid =>
        {
            if (!paid) return;
            log.LogInformation("{Requester}Take: {Gold} gold", requester, gold);
            Timings.guildPaidOut.Record(gold);
        });
    }

    /// <summary>The guild as it is now, read from the file if none of its members has been loaded yet.</summary>
    internal Guild Load(string guildName)
    {
        // A war in the file was begun on the clock of an earlier run. Both sides drop it, whenever they return.
        if (!guilds.TryGetValue(guildName, out Guild guild))
            guilds[guildName] = guild = database.LoadGuild(guildName).AtPeace();
        return guild;
    }

    internal void Clear()
    {
        guilds.Clear();
        stakes.Clear();
    }

    internal bool TryFind([NotNullWhen(true)] string? guildName, out Guild guild)
    {
        guild = Guild.Empty;
        return guildName is not null && guilds.TryGetValue(guildName, out guild);
    }

    /// <param name="terms">
    /// The price and the guild as it will be, worked out inside the transaction from the guild as it is then, or null
    /// to call it off. A failure to read the file calls it off too.
    /// </param>
    void TryPay(Player payer, Func<(long price, Guild changed)?> terms, Action<bool> then)
    {
        Guild changed = Guild.Empty;
        database.TryExchange(() =>
        {
            if (terms() is not var (price, guild)) return false;
            payer.gold -= price;
            database.SaveGuild(changed = guild, useTransaction: false);
            return true;
        }, [payer], done =>
        {
            if (done) BroadcastChanges(changed);
            then(done);
        });
    }

    /// <summary>
    /// Runs a change that writes its guild at once, now or when the saves that the writer holds are on disk: they
    /// hold the guild as it was, and must not be written over what the change writes. It asks its questions when it
    /// runs, of the guild as it is then.
    /// </summary>
    /// <param name="requester">Waits with it.</param>
    /// <param name="then">Told whether it went through.</param>
    void WhenWritten(string? requester, Func<bool> change, Action<bool>? then = null) =>
        database.WhenWritten(() =>
        {
            bool done = change();
            then?.Invoke(done);
        }, world.FindPlayerByName(requester)?.connectionToClient);

    void Throttle(string requester) => world.FindPlayerByName(requester)?.connectionToClient?.Throttle(ticks: 3);

    bool TrySave(Guild guild) => TryWrite(guild, () => database.SaveGuild(guild));

    bool TryWrite(Guild guild, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (SQLiteException error)
        {
            database.Refused(guild.name!, "a write of the guild, rolled back", error);
            return false;
        }
    }
}
