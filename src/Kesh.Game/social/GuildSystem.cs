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

    ILogger log => world.log;

    public static bool IsValidGuildName(string? guildName) =>
        guildName is not null && Utils.IsPlainName(guildName, NameMaxLength);

    public void BroadcastTo(string member, Guild guild) => world.FindPlayerByName(member)?.guild = guild;

    public void BroadcastChanges(Guild guild)
    {
        foreach (GuildMember member in guild.members!) BroadcastTo(member.name, guild);
        guilds[guild.name!] = guild;
    }

    /// <summary>Founds a guild and takes the price from its creator, who is told if the name will not do.</summary>
    public bool CreateGuild(string creator, int creatorLevel, string guildName)
    {
        if (world.FindPlayerByName(creator) is not { gold: >= CreationPrice } founder) return false;
        bool badName = !IsValidGuildName(guildName) || guilds.ContainsKey(guildName);
        bool created = !badName && TryPay(founder, CreationPrice, new Guild(guildName, creator, creatorLevel),
            unless: () => badName = database.GuildExists(guildName));
        if (badName) founder.chat.Send.TargetMsgInfo("Guild name invalid!");
        if (created) log.LogInformation("{Creator} created guild: {Guild}", creator, guildName);
        return created;
    }

    /// <summary>Dissolves the guild and pays its treasury to the master, whose purse must hold it.</summary>
    public void TerminateGuild(string? guildName, string requester)
    {
        if (!TryFind(guildName, out Guild guild) || !guild.CanTerminate(requester)) return;
        if (world.FindPlayerByName(requester) is not { } master || !master.gold.HasRoomFor(guild.Savings)) return;

        // The treasury and the guild go to disk together, or a crash between them would lose the gold or double it.
        bool removed = database.TryExchange(() =>
        {
            master.gold += guild.Savings;
            database.RemoveGuild(guildName, useTransaction: false);
            return true;
        }, master);
        if (!removed) return;
        guilds.Remove(guildName);
        BroadcastTo(requester, Guild.Empty);
        if (guild.Savings > 0) log.LogInformation("{Requester} took {Gold} gold from the dissolved guild: {Guild}",
            requester, guild.Savings, guildName);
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
    public bool GiveGuildGold(string? guildName, string requester, long gold)
    {
        if (!TryFind(guildName, out Guild guild) || world.FindPlayerByName(requester) is not { } giver) return false;
        if (gold > giver.gold || !guild.Gold.HasRoomFor(gold)) return false;
        if (!TryPay(giver, gold, guild with { Gold = guild.Gold + gold })) return false;
        log.LogInformation("{Requester}donate: {Gold} gold", requester, gold);
        return true;
    }

    /// <summary>Moves gold from the treasury to the requester's purse.</summary>
    public bool RemoveGuildGold(string? guildName, string requester, long gold)
    {
        if (!TryFind(guildName, out Guild guild) || world.FindPlayerByName(requester) is not { } taker) return false;
        if (!guild.CanWithdraw(requester) || gold > guild.Gold || !taker.gold.HasRoomFor(gold)) return false;
        if (!TryPay(taker, -gold, guild with { Gold = guild.Gold - gold })) return false;
        log.LogInformation("{Requester}Take: {Gold} gold", requester, gold);
        return true;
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

    /// <param name="unless">Asked inside the transaction, so that a failure to read the file calls it off too.</param>
    bool TryPay(Player payer, long amount, Guild changed, Func<bool>? unless = null)
    {
        bool paid = database.TryExchange(() =>
        {
            if (unless?.Invoke() == true) return false;
            payer.gold -= amount;
            database.SaveGuild(changed, useTransaction: false);
            return true;
        }, payer);
        if (paid) BroadcastChanges(changed);
        return paid;
    }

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
            log.LogError("writing the guild {Guild} failed and was rolled back: {Reason}", guild.name, error.Message);
            return false;
        }
    }
}
