using System.Runtime.CompilerServices;

namespace Kesh.Game;

public sealed partial class Database
{
    /// <summary>The guilds that the current transaction has written or removed.</summary>
    readonly HashSet<string> guildsWritten = [];

    public bool GuildExists(string name) => GuildRow(name) is not null;

    public void LoadGuildOnDemand(Player player)
    {
        if (RowsOf<character_guild>(player.name) is [{ guild: { } name }]) player.guild = world.guildSystem.Load(name);
    }

    public Guild LoadGuild(string guildName)
    {
        guild_info info = GuildRow(guildName) ?? new guild_info();
        var rows = Query<character_guild>("SELECT * FROM character_guild WHERE guild=? ORDER BY rowid", guildName);
        GuildMember[] members = [.. rows.Select(MemberOf)];
        return new Guild(
            guildName, info.notice, members, info.gold, info.warName, info.killsWar, info.deathWar, info.dateTimeWar);
    }

    /// <param name="useTransaction">False inside a transaction of the caller's.</param>
    public void SaveGuild(Guild guild, bool useTransaction = true) => InTransaction(() =>
    {
        Execute("INSERT OR REPLACE INTO guild_info (name, notice, gold, warName, killsWar, deathWar, dateTimeWar) " +
            "VALUES (?,?,?,?,?,?,?)",
            guild.name, guild.notice, guild.Gold, guild.warName, guild.warKill, guild.warDead, guild.dataWar);
        RemoveMembersOf(guild.name!);
        foreach (GuildMember member in guild.members!)
        {
            Execute("INSERT OR REPLACE INTO character_guild (character, guild, rank) VALUES (?,?,?)",
                member.name, guild.name, (long)member.rank);
        }
        guildsWritten.Add(guild.name!);
    }, useTransaction);

    /// <param name="useTransaction">False inside a transaction of the caller's.</param>
    public void RemoveGuild(string name, bool useTransaction = true) => InTransaction(() =>
    {
        Execute("DELETE FROM guild_info WHERE name=?", name);
        RemoveMembersOf(name);
        // So that the save of its last member, in the same transaction, does not write it back.
        guildsWritten.Add(name);
    }, useTransaction);

    // Once per transaction. That spares the repeating save a write for each member, and it keeps the payer's save from
    // putting the registry's old treasury over the one that a payment has just written.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SaveGuildOf(Player player)
    {
        if (world.guildSystem.TryFind(player.guild.name, out Guild guild) && !guildsWritten.Contains(guild.name!))
            SaveGuild(guild, useTransaction: false);
    }

    void RemoveMembersOf(string guildName) => Execute("DELETE FROM character_guild WHERE guild=?", guildName);

    guild_info? GuildRow(string name) =>
        Query<guild_info>("SELECT * FROM guild_info WHERE name=?", name).FirstOrDefault();

    GuildMember MemberOf(character_guild row)
    {
        Player? online = world.FindPlayerByName(row.character);
        int level = online?.level
            ?? Query<characters>("SELECT level FROM characters WHERE name=?", row.character).FirstOrDefault()?.level
            ?? 1;
        return new GuildMember(row.character, level, online is not null, (GuildRank)row.rank);
    }
}
