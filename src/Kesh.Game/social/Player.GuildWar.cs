namespace Kesh.Game;

// A master offers a war, any member of the other guild accepts it, and the master's client confirms.
public sealed partial class Player
{
    // Asked again at each step: since the offer its sender may have become a mere member of some other guild.
    bool SpeaksForGuildInWar => guild.RankOf(name) >= GuildSystem.DeclareWarRank;

    public bool CanOfferWarTo(Player other) => other.InGuild() && other.guild.name != guild.name
        && guild.CanDeclareWar(name, other.name) && IsWithinReach(other);

    public Player? FindPlayerFromWarInvitation() => RequireServer() ? world.FindPlayerByName(guildWarFrom) : null;

    /// <summary>Counts this player's killing of a war enemy, for both guilds.</summary>
    public void GuilKill(Player victim)
    {
        if (!RequireServer() || !InGuild()) return;
        guildSystem.MoreDeath(victim.guild.name, victim.name);
        guildSystem.MoreKill(guild.name, name);
    }

    public void endWar()
    {
        if (RequireServer()) guildSystem.EndWar(guild.name);
    }

    [Command]
    void CmdGuildInviteWar()
    {
        if (!TryRiskyAction(template.guildWarWaitSeconds)) return;
        if (target is not Player { allowRequests: true } other || !CanOfferWarTo(other) || !other.Hears(this)) return;
        other.guildWarFrom = name;
        world.clientsLog.LogInformation("{Name} Declares war to {Other}", name, other.name);
    }

    [Command]
    void CmdGuildWarAccept()
    {
        Player? offerer = FindPlayerFromWarInvitation();
        guildWarFrom = "";
        if (!InGuild() || offerer is not { SpeaksForGuildInWar: true } || offerer.guild.name == guild.name) return;
        string own = guild.name!;

        // The offerer is asked to confirm once the war has begun here, which may be a save later.
        StartWarOn(offerer.guild.name!, started =>
        {
            if (started && world.FindPlayerByName(offerer.name) == offerer) offerer.guildWarBack = own;
        });
    }

    /// <summary>Brings the offering guild into the war that the named one has accepted.</summary>
    [Command]
    void CmdGuildWarAcceptSender(string guildSender)
    {
        if (guildWarBack != "" && guildSender == guildWarBack && SpeaksForGuildInWar) StartWarOn(guildSender);
        guildWarBack = "";
    }

    [Command]
    void CmdGuildWarDecline() => (guildWarFrom, guildWarBack) = ("", "");

    /// <summary>Has its place in the protocol and counts nothing: only the server says who was killed.</summary>
    [Command]
    void CmdGuilKilled() { }

    void StartWarOn(string enemy, Action<bool>? then = null) =>
        guildSystem.AddToWar(guild.name, enemy, now, name, then);
}
