namespace Kesh.Game;

// Each side keeps its own record of a war. The two are started, counted and ended separately.
public sealed partial class GuildSystem
{
    public const int WarPrice = 100_000;
    public const int WarReward = 200_000;
    public const int WarKills = 20;
    public const int WarSeconds = 86_400;

    /// <summary>Takes the price from the treasury, whatever it holds.</summary>
    public bool AddToWar(string? guildName, string guildEnemy, double start)
    {
        if (!TryFind(guildName, out Guild guild) || guild.IsAtWar || guildEnemy == guildName) return false;
        guild = guild.AtPeace() with { Gold = guild.Gold.Plus(-WarPrice), warName = guildEnemy, dataWar = start };
        BroadcastChanges(guild);
        world.timers.After(guild.WarTimeRemaining(world.now), () =>
        {
            // By now this war may be over and another under way.
            if (TryFind(guildName, out Guild later) && later.dataWar == start) EndWar(guildName);
        });
        log.LogInformation("{Guild} Declare war to {Enemy}", guildName, guildEnemy);
        return true;
    }

    public bool MoreKill(string? guildName, string requester)
    {
        if (!TryFind(guildName, out Guild guild)) return false;
        guild = guild with { warKill = guild.warKill + 1 };
        BroadcastChanges(guild.warKill < WarKills ? guild : guild.AtPeace() with { Gold = guild.Gold.Plus(WarReward) });
        log.LogInformation("{Requester}Kill a enemy", requester);
        return true;
    }

    public bool MoreDeath(string? guildName, string requester)
    {
        if (!TryFind(guildName, out Guild guild)) return false;
        guild = guild with { warDead = guild.warDead + 1 };
        BroadcastChanges(guild.warDead < WarKills ? guild : guild.AtPeace());
        log.LogInformation("{Requester}was killed", requester);
        return true;
    }

    public bool EndWar(string? guildName)
    {
        if (!TryFind(guildName, out Guild guild)) return false;
        BroadcastChanges(guild.AtPeace());
        return true;
    }
}
