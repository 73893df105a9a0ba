/*
 * Passes a player's guild orders to the guild system, naming him and the guild in his own copy.
 * What depends on the player himself, such as being alive, near a guild manager or done waiting,
 * is tested here first. Joining takes two commands: the invitation leaves the inviter's name with
 * the invited player, whose answer uses it and clears it.
 */
namespace Kesh.Game;

// What a player may ask of a guild. Ranks and sums are checked by the registry, against its own record.
public sealed partial class Player
{
    GuildSystem guildSystem => world.guildSystem;

    public bool IsGuildManagerNear() => npcInReach is { template.offersGuildManagement: true };

    /// <summary>
    /// The treasury is paid out whole, so a purse without room for all of it rules out dissolving
    /// the guild.
    /// </summary>
    public bool CanTerminateGuild() => guild.CanTerminate(name) && gold.HasRoomFor(guild.Savings);

    public bool CanInviteToGuild(Player other) =>
        !other.InGuild() && guild.CanInvite(name, other.name) && IsWithinReach(other);

    public void SetGuildOnline(bool online)
    {
        if (RequireServer()) guildSystem.SetGuildOnline(guild.name, name, online, level);
    }

    /// <summary>The members who can see this player, itself included.</summary>
    public List<Player> GetGuildMembersInProximity() =>
        GetPlayersInProximity().FindAll(other => other.InGuild() && other.guild.name == guild.name);

    [Command]
    void CmdCreateGuild(string guildName)
    {
        if (IsAlive && !InGuild() && IsGuildManagerNear()) guildSystem.CreateGuild(name, level, guildName);
    }

    [Command]
    void CmdTerminateGuild()
    {
        // Only nearness is tested here; TerminateGuild asks about rank and room in the purse when
        // its exchange runs.
        if (IsGuildManagerNear()) guildSystem.TerminateGuild(guild.name, name);
    }

    [Command]
    void CmdLeaveGuild() => guildSystem.LeaveGuild(guild.name, name);

    [Command]
    void CmdSetGuildNotice(string notice)
    {
        if (TryRiskyAction(GuildSystem.NoticeWaitSeconds)) guildSystem.SetGuildNotice(guild.name, name, notice);
    }

    /// <summary>Pays gold into the treasury.</summary>
    [Command]
    void CmdGuildOfferGold(long amount) => guildSystem.GiveGuildGold(guild.name, name, amount);

    /// <summary>Withdraws gold from the treasury.</summary>
    [Command]
    void CmdGuildWithGold(long amount) => guildSystem.RemoveGuildGold(guild.name, name, amount);

    [Command]
    void CmdGuildKick(string memberName) => guildSystem.KickFromGuild(guild.name, name, memberName);

    [Command]
    void CmdGuildPromote(string memberName) => guildSystem.PromoteMember(guild.name, name, memberName);

    [Command]
    void CmdGuildDemote(string memberName) => guildSystem.DemoteMember(guild.name, name, memberName);

    [Command]
    void CmdGuildInviteTarget()
    {
        if (!TryRiskyAction(template.guildInviteWaitSeconds)) return;
        // Hears comes last, so that a request refused for another reason does not count against
        // what this player may be sent.
        if (target is not Player { allowRequests: true } other || !CanInviteToGuild(other) || !other.Hears(this)) return;
        // One name is held, so a later invitation replaces an earlier one.
        other.guildInviteFrom = name;
        world.clientsLog.LogInformation("{Name} invited {Other} to guild", name, other.name);
    }

    [Command]
    void CmdGuildInviteAccept()
    {
        // The inviter is looked up again and his guild read now: if he has changed guilds since
        // inviting, the new one is meant.
        if (!InGuild() && world.FindPlayerByName(guildInviteFrom) is { } inviter)
            guildSystem.AddToGuild(inviter.guild.name, inviter.name, name, level);
        // Cleared even if nobody joined, so an invitation can be answered only once.
        guildInviteFrom = "";
    }

    [Command]
    void CmdGuildInviteDecline() => guildInviteFrom = "";
}
