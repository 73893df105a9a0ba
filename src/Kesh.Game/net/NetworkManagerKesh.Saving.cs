using SQLite;

namespace Kesh.Game;

// When characters are written: every save interval and when they leave, by the writer, and when the server stops, at
// once.
public sealed partial class NetworkManagerKesh
{
    const double logoutRetryDelay = 1;
    static readonly TimeSpan patienceAtStop = TimeSpan.FromSeconds(20);

    /// <summary>Closed connections whose characters are still in the world.</summary>
    readonly HashSet<NetworkConnection> leaving = [];

    /// <summary>Leavers whose last save is with the writer. The repeating save leaves them to it.</summary>
    readonly HashSet<Player> beingStored = [];

    /// <summary>Leavers whose delay is over, waiting for the save of those before them to come back.</summary>
    readonly Dictionary<Player, NetworkConnection> dueToStore = [];

    bool leaversFailing, stopping;

    /// <summary>A save of leavers waits at the file's door or is with the writer.</summary>
    bool storingLeavers;

    bool everyoneBeingSaved;

    Alarm? repeatingSave;
    double databaseRestsUntil;

    /// <summary>Raised after each repeating save that went through.</summary>
    public event Action? PlayersSaved;

    /// <summary>Copies everybody for the writer. The outcome is logged once the rows are on disk.</summary>
    public void SavePlayers()
    {
        // A save that is slower than the interval is not queued up behind itself.
        if (everyoneBeingSaved) return;
        everyoneBeingSaved = true;
        using Timings.Lap lap = Timings.saveCopy.Measure();
        int online = world.onlinePlayers.Count;
        Player[] everyone = [.. world.onlinePlayers.Values.Where(player => !beingStored.Contains(player))];
        world.database.WriteLater(everyone, online: true, (saved, failure) =>
        {
            everyoneBeingSaved = false;
            if (failure is not null)
            {
                log.LogError("saving {Count} player(s) failed and was rolled back: {Reason}", saved.Count,
                    failure.Message);
                return;
            }
            string today = world.clock.utcNow.ToDayText();
            foreach (Player player in saved)
                (player.onlines, player.dayServer) = (world.onlinePlayers.Count, today);
            if (saved.Count > 0) log.LogInformation("saved {Count} player(s)", saved.Count);
            if (saved.Count == everyone.Length) PlayersSaved?.Invoke();
        }, Timings.save, everybody: true);
    }

    // What the writer still has is written first: it is older than what the world holds now.
    bool SaveEveryoneForGood()
    {
        repeatingSave?.Cancel();

        // Those not yet handed to the writer are in the world, and the save of everybody below takes them.
        stopping = true;
        dueToStore.Clear();
        bool saved = false;
        using (world.database.Waiting(patienceAtStop))
            world.database.FinishWriting(then: () => saved = TrySaveEveryone(online: false));
        return saved;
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
        if (PlayerOf(client) is { } player) StoreLeaver(client, player);
        else Release(client);
    }

    // He stays in the world until the writer says that he is on disk.
    void StoreLeaver(NetworkConnection client, Player player)
    {
        if (world.clock.time < databaseRestsUntil)
        {
            TryAgainLater(client);
            return;
        }
        dueToStore[player] = client;
        if (!storingLeavers) StoreDueLeaversInTurn();
    }

    // One save of leavers is with the writer at a time, and those whose delay ends meanwhile go together in the next.
    // So a locked file costs one failed save, not one for each of a thousand leavers, and the stop does not wait
    // behind them.
    void StoreDueLeaversInTurn()
    {
        if (dueToStore.Count == 0 || stopping) return;
        storingLeavers = true;
        world.database.InTurn(StoreDueLeavers);
    }

    void StoreDueLeavers()
    {
        storingLeavers = false;
        if (dueToStore.Count == 0 || stopping) return;
        storingLeavers = true;
        (Player player, NetworkConnection client, int copied)[] leavers =
            [.. dueToStore.Select(pair => (pair.Key, pair.Value, pair.Key.StoredFingerprint()))];
        dueToStore.Clear();
        foreach ((Player player, _, _) in leavers) beingStored.Add(player);
        world.database.WriteLater(leavers.Select(leaver => leaver.player), online: false, (saved, failure) =>
        {
            beingStored.Clear();
            storingLeavers = false;
            if (failure is not null) LeaversFailed(leavers.Length, failure);
            else leaversFailing = false;
            HashSet<Player> stored = [.. saved];
            foreach ((Player player, NetworkConnection client, int copied) in leavers)
            {
                if (!leaving.Contains(client)) continue; // the server has stopped, and saved him with everybody
                if (failure is not null || !stored.Contains(player)) TryAgainLater(client);

                // Something reached him after he was copied, which his next copy carries.
                else if (player.StoredFingerprint() != copied) dueToStore[player] = client;
                else
                {
                    log.LogInformation("saved:{Name}", player.name);
                    Release(client);
                }
            }
            StoreDueLeaversInTurn();
        });
    }

    // One failure of the file speaks for all who wait, so that a thousand leavers do not flood the log.
    void LeaversFailed(int count, Exception failure)
    {
        if (!leaversFailing)
            log.LogError("saving {Count} leaver(s) failed and will be tried again: {Reason}", count, failure.Message);
        leaversFailing = true;
        databaseRestsUntil = world.clock.time + logoutRetryDelay;
        foreach (NetworkConnection client in dueToStore.Values) TryAgainLater(client);
        dueToStore.Clear();
    }

    void TryAgainLater(NetworkConnection client) =>
        world.timers.After(logoutRetryDelay, () => DoServerDisconnect(client));

    void Release(NetworkConnection client)
    {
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

    static Player? PlayerOf(NetworkConnection client) => client.identity?.sceneObject.Get<Player>();
}
