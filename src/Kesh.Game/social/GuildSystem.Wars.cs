namespace Kesh.Game;

// Each side keeps its own record of a war. The two are started, counted and ended separately.
public sealed partial class GuildSystem
{
    public const int WarPrice = 100_000;
    public const int WarReward = 2 * WarPrice;
    public const int WarKills = 20;
    public const int WarSeconds = 86_400;

    /// <summary>By guild, until its war is won or runs out. Rewards are paid out of these and nothing else.</summary>
    readonly Dictionary<string, Stake> stakes = [];

    /// <param name="covered">How much of the price the treasury held. The rest is a debt, perhaps for good.</param>
    readonly record struct Stake(string against, long covered);

    /// <summary>Takes the price from the treasury, whatever it holds, once the writer's saves are on disk.</summary>
    /// <param name="requester">Waits with it.</param>
    /// <param name="then">Told whether the war began.</param>
    public void AddToWar(string? guildName, string guildEnemy, double start, string? requester = null,
        Action<bool>? then = null) =>
        WhenWritten(requester, () => TryStartWar(guildName, guildEnemy, start), then);

    bool TryStartWar(string? guildName, string guildEnemy, double start)
    {
        if (!TryFind(guildName, out Guild guild) || guild.IsAtWar || guildEnemy == guildName) return false;
        Guild atWar = guild.AtPeace() with { Gold = guild.Gold.Plus(-WarPrice), warName = guildEnemy, dataWar = start };

        // The price is on disk before anybody can win it, or a crash would give it back to the loser as well.
        if (!TrySave(atWar)) return false;
        stakes[guildName] = new Stake(guildEnemy, Math.Clamp(guild.Gold, 0, WarPrice));
        BroadcastChanges(atWar);
        world.timers.After(atWar.WarTimeRemaining(world.now), () =>
        {
            // By now this war may be over and another under way.
            if (TryFind(guildName, out Guild later) && later.dataWar == start) EndWar(guildName);
        });
        // A guild has one war at a time, and each costs its treasury the price: these lines come seldom, and they
        // are the books' record of what the treasuries paid.
        world.log.LogInformation("{Guild} Declare war to {Enemy}", guildName, guildEnemy);
        world.log.LogInformation("War Started");
        return true;
    }

    public bool MoreKill(string? guildName, string requester)
    {
        if (!TryFind(guildName, out Guild guild)) return false;
        guild = guild with { warKill = guild.warKill + 1 };
        if (guild.warKill < WarKills) BroadcastChanges(guild);
        else Win(guild);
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
        stakes.Remove(guildName);
        BroadcastChanges(guild.AtPeace());
        return true;
    }

    void Win(Guild guild)
    {
        Guild winner = guild.AtPeace() with { Gold = guild.Gold.Plus(TakeStakes(guild.name!)) };
        BroadcastChanges(winner);
        // Failing that, the next save of a member writes it.
        database.WhenWritten(() =>
        {
            if (TryFind(winner.name, out Guild now)) TrySave(now);
        });
    }

    /// <summary>The winner's own price, and as much of its enemy's as was paid in gold for a war against it.</summary>
    long TakeStakes(string winner)
    {
        if (!stakes.Remove(winner, out Stake own)) return 0;
        if (!stakes.TryGetValue(own.against, out Stake theirs) || theirs.against != winner) return WarPrice;
        stakes.Remove(own.against);
        return WarPrice + theirs.covered;
    }
}
