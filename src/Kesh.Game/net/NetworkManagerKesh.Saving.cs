using SQLite;

namespace Kesh.Game;

// When characters are written: every save interval, when they leave, and when the server stops.
public sealed partial class NetworkManagerKesh
{
    const double logoutRetryDelay = 1;
    static readonly TimeSpan patienceAtStop = TimeSpan.FromSeconds(20);

    /// <summary>Closed connections whose characters are still in the world.</summary>
    readonly HashSet<NetworkConnection> leaving = [];

    Alarm? repeatingSave;
    double databaseRestsUntil;

    /// <summary>Raised after each repeating save that went through.</summary>
    public event Action? PlayersSaved;

    public void SavePlayers()
    {
        using Timings.Lap lap = Timings.save.Measure();
        if (TrySaveEveryone(online: true)) PlayersSaved?.Invoke();
    }

    bool SaveEveryoneForGood()
    {
        repeatingSave?.Cancel();
        using (world.database.Waiting(patienceAtStop)) return TrySaveEveryone(online: false);
    }

    bool TrySaveEveryone(bool online)
    {
        int count = world.onlinePlayers.Count;
        try
        {
            world.database.CharacterSaveMany(world.onlinePlayers.Values, online);
        }
        catch (SQLiteException error)
        {
            log.LogError("saving {Count} player(s) failed and was rolled back: {Reason}", count, error.Message);
            return false;
        }
        catch (Exception)
        {
            // The file is sound, so the fault lies with a character. It must not take the others down with it.
            count = world.onlinePlayers.Values.Count(player => TrySaveAlone(player, online));
        }
        if (count > 0) log.LogInformation("saved {Count} player(s)", count);
        return count == world.onlinePlayers.Count;
    }

    bool TrySaveAlone(Player player, bool online)
    {
        try
        {
            world.database.CharacterSaveMany([player], online);
            return true;
        }
        catch (Exception error)
        {
            log.LogError(error, "saving {Name} failed and was rolled back", player.name);
            return false;
        }
    }

    // Pulling the plug is no way out of a fight: the character stays until the fight has been over for a while.
    void OnServerDisconnect(NetworkConnection client)
    {
        leaving.Add(client);
        PlayerOf(client)?.EndTrade();
        world.timers.After(PlayerOf(client)?.remainingLogoutTime ?? 0, () => DoServerDisconnect(client));
    }

    void DoServerDisconnect(NetworkConnection client)
    {
        if (!leaving.Contains(client)) return;
        if (PlayerOf(client) is { } player && !TrySaveLeaver(player))
        {
            world.timers.After(logoutRetryDelay, () => DoServerDisconnect(client));
            return;
        }
        try
        {
            hooks.ServerDisconnected_?.Invoke(client);
        }
        finally
        {
            lobby.Remove(client);
            leaving.Remove(client);
            world.server.Release(client);
        }
    }

    bool TrySaveLeaver(Player player)
    {
        // One failure of the file speaks for all who wait, so that a thousand leavers do not flood the log.
        if (world.clock.time < databaseRestsUntil) return false;
        try
        {
            world.database.CharacterSave(player, online: false);
        }
        catch (Exception error)
        {
            log.LogError("saving {Name} failed and will be tried again: {Reason}", player.name, error.Message);
            if (error is SQLiteException) databaseRestsUntil = world.clock.time + logoutRetryDelay;
            return false;
        }
        log.LogInformation("saved:{Name}", player.name);
        return true;
    }

    static Player? PlayerOf(NetworkConnection client) => client.identity?.sceneObject.Get<Player>();
}
