/*
 * Changes a guild's list of members by building a new Guild value and passing it on, never by
 * editing the old one. Joining, leaving and kicking wait in WhenWritten, then go through
 * TrySetMembers, which saves before it broadcasts. Changes of rank, level and online state are
 * broadcast at once, with no save here.
 */
namespace Kesh.Game;

// Who belongs to a guild, and in which rank.
public sealed partial class GuildSystem
{
    public void AddToGuild(string? guildName, string requester, string member, int memberLevel) =>
        WhenWritten(member, () =>
    {
        // Looked up and checked only after the wait, because the guild may have changed or gone
        // meanwhile.
        if (!TryFind(guildName, out Guild guild) || !guild.CanInvite(requester, member)) return false;
        // Appended last, since the array keeps the order of joining.
        var recruit = new GuildMember(member, memberLevel, online: true, GuildRank.Member);
        if (!TrySetMembers(guild, [.. guild.members!, recruit], member)) return false;
        log.LogInformation("{Requester} added {Member} to guild: {Guild}", requester, member, guildName);
        return true;
    });

    /// <summary>
    /// CanLeave is false for the master and for a stranger, whose null rank fails the comparison.
    /// </summary>
    public void LeaveGuild(string? guildName, string member) => WhenWritten(member, () =>
        TryFind(guildName, out Guild guild) && guild.CanLeave(member) && TryRemove(guild, member, member));

    /// <summary>The member need not be in the world.</summary>
    public void KickFromGuild(string? guildName, string requester, string member) => WhenWritten(requester, () =>
    {
        if (!TryFind(guildName, out Guild guild) || !guild.CanKick(requester, member)) return false;
        if (!TryRemove(guild, requester, member)) return false;
        log.LogInformation("{Requester} kicked {Member} from guild: {Guild}", requester, member, guildName);
        return true;
    });

    public void PromoteMember(string? guildName, string requester, string member)
    {
        if (!TryFind(guildName, out Guild guild) || !guild.CanPromote(requester, member)) return;
        // CanPromote needs the target's rank + 1 below the requester's: a Master (2) can raise a
        // Member (0 + 1 < 2) but not a Vice (1 + 1 < 2 fails), so this never makes a second
        // Master.
        BroadcastChanges(guild.WithMember(member, entry => entry with { rank = entry.rank + 1 }));
        log.LogInformation("{Requester} promoted {Member} in guild: {Guild}", requester, member, guildName);
    }

    public void DemoteMember(string? guildName, string requester, string member)
    {
        if (!TryFind(guildName, out Guild guild) || !guild.CanDemote(requester, member)) return;
        // CanDemote demands a rank above Member, so the byte cannot wrap below zero.
        BroadcastChanges(guild.WithMember(member, entry => entry with { rank = entry.rank - 1 }));
        log.LogInformation("{Requester} demoted {Member} in guild: {Guild}", requester, member, guildName);
    }

    public void SetGuildOnline(string? guildName, string member, bool online, int level)
    {
        if (!TryFind(guildName, out Guild guild)) return;

        // A character that was kicked between its loading and its arrival has not heard of it yet.
        if (guild.GetMemberIndex(member) == -1) BroadcastTo(member, Guild.Empty);
        else BroadcastChanges(guild.WithMember(member, entry => entry with { online = online, level = level }));
    }

    bool TryRemove(Guild guild, string requester, string member)
    {
        GuildMember[] others = Array.FindAll(guild.members!, entry => entry.name != member);
        if (!TrySetMembers(guild, others, requester)) return false;
        // The new list no longer names the member, so he is sent the empty guild separately, and
        // only once the removal is saved.
        BroadcastTo(member, Guild.Empty);
        return true;
    }

    bool TrySetMembers(Guild guild, GuildMember[] members, string requester)
    {
        Guild changed = guild with { members = members };
        Throttle(requester);
        // A failed save returns before the broadcast, so nobody is shown a list that was not
        // stored.
        if (!TrySave(changed)) return false;
        BroadcastChanges(changed);
        return true;
    }
}
