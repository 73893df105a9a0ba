using System.Diagnostics;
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

    Alarm? repeatingSave;
    double databaseRestsUntil;

    /// <summary>
    /// Raised after each repeating save that the file took whole, leaving out only characters that could not be saved.
    /// </summary>
    public event Action? PlayersSaved;

    /// <summary>
    /// How long one tick spends copying the repeating save. Those online are copied a slice a tick, each slice its own
    /// transaction, so that neither the copy stops the game nor the writer holds the file for long. A stopwatch
    /// measures it, as the machine's speed: at least one character goes into each slice.
    /// </summary>
    internal TimeSpan copyPerTick { get; set; } = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// About how long the writer may take over one slice: an exchange or a login that meets a slice waits for it. The
    /// writer's time for each character in the last slice says how many fit.
    /// </summary>
    static readonly TimeSpan writingPerSlice = TimeSpan.FromMilliseconds(40);

    /// <summary>
    /// The rest between a slice coming back and the next going in. Back to back, the slices would keep the writer busy
    /// for the whole save, and every exchange meanwhile would queue; in the rests they run at once, and what queued
    /// catches up.
    /// </summary>
    const double secondsBetweenSlices = 0.1;

    /// <summary>
    /// However slow the writer, a save goes in no more slices than these, or each commit's wait for the disk would
    /// stretch it past the next interval.
    /// </summary>
    const int mostSlices = 40;

    /// <summary>The repeating save under way, from its first copy until the writer has handed back its last slice.</summary>
    bool everyoneBeingSaved;

    internal bool isSavingEveryone => everyoneBeingSaved;

    /// <summary>Those online when the repeating save began, in order; the save is through them up to there.</summary>
    readonly List<Player> dueInThisSave = [];
    int nextToCopy, savedInThisSave, failedInThisSave;
    string? failureInThisSave;
    double thisSaveBegan;
    Alarm? nextSlice;
    int mostInSlice = int.MaxValue;

    /// <summary>
    /// Copies those online for the writer, a slice now and another a moment after the writer has handed back the one
    /// before. The outcome is logged once the last slice is on disk.
    /// </summary>
    public void SavePlayers()
    {
        // A save that is slower than the interval is not queued up behind itself, but the operator is told: a crash
        // now loses more play than the interval says.
        if (everyoneBeingSaved)
        {
            log.LogWarning("the repeating save is skipped: the one begun {Seconds:0} s ago is still being written, " +
                "{Saved} of {Count} player(s) so far", world.clock.time - thisSaveBegan, savedInThisSave,
                dueInThisSave.Count);
            return;
        }
        everyoneBeingSaved = true;
        thisSaveBegan = world.clock.time;
        dueInThisSave.Clear();
        dueInThisSave.AddRange(world.onlinePlayers.Values);
        (nextToCopy, savedInThisSave, failedInThisSave, failureInThisSave) = (0, 0, 0, null);
        world.database.ForgetGuildsOfEverybodysSave();
        SaveNextSlice();
    }

    // What waits for the writer goes first, or a save slower than the ticks would keep it waiting to the end.
    void SaveNextSlice() => world.database.InTurn(CopySlice);

    void CopySlice()
    {
        // The stop may come while a slice waits for its turn, and saves everybody itself.
        if (!everyoneBeingSaved || stopping) return;
        using Timings.Lap lap = Timings.saveCopy.Measure();
        world.database.WriteLater(NextSlice(), online: true, SliceWritten, Timings.save, everybody: true);
    }

    IEnumerable<Player> NextSlice() =>
        WithinBudget(StillDueInThisSave(), Math.Max(mostInSlice, (dueInThisSave.Count + mostSlices - 1) / mostSlices));

    // Who left meanwhile has been saved as a leaver, or is being saved so; who came meanwhile waits for the next save.
    IEnumerable<Player> StillDueInThisSave()
    {
        while (nextToCopy < dueInThisSave.Count)
        {
            Player player = dueInThisSave[nextToCopy++];
            if (world.FindPlayerByName(player.name) == player && !beingStored.Contains(player)) yield return player;
        }
    }

    /// <summary>
    /// As many as the tick's time for copying and the writer's pace allow, and at least one. Each is copied between
    /// two steps of the enumeration, so the stopwatch measures the copies themselves.
    /// </summary>
    IEnumerable<Player> WithinBudget(IEnumerable<Player> players, int most)
    {
        (long start, int count) = (Stopwatch.GetTimestamp(), 0);
        foreach (Player player in players)
        {
            yield return player;
            if (++count >= most || Stopwatch.GetElapsedTime(start) >= copyPerTick) yield break;
        }
    }

    void SliceWritten(List<Player> saved, Exception? failure)
    {
        TimeSpan took = world.database.lastSliceTook;
        if (failure is null && saved.Count > 0 && took > TimeSpan.Zero)
            mostInSlice = Math.Max((int)(writingPerSlice / (took / saved.Count)), 1);
        if (failure is not null)
        {
            (failedInThisSave, failureInThisSave) = (failedInThisSave + saved.Count, failure.Message);
            // Its guilds were rolled back with it, and the slices after it write them again.
            world.database.ForgetGuildsOfEverybodysSave();
        }
        else
        {
            string today = world.clock.utcNow.ToDayText();
            foreach (Player player in saved)
                (player.onlines, player.dayServer) = (world.onlinePlayers.Count, today);
            savedInThisSave += saved.Count;
        }

        if (nextToCopy < dueInThisSave.Count && !stopping)
            nextSlice = world.timers.After(secondsBetweenSlices, SaveNextSlice);
        else EndSaveOfEverybody();
    }

    void EndSaveOfEverybody()
    {
        // A character left out for a fault of his own is his own loss: the others' orders and ranking go on.
        bool whole = nextToCopy == dueInThisSave.Count && failedInThisSave == 0;
        everyoneBeingSaved = false;
        nextSlice?.Cancel();
        dueInThisSave.Clear();
        if (failedInThisSave > 0)
        {
            log.LogError("saving {Count} player(s) failed and was rolled back: {Reason}", failedInThisSave,
                failureInThisSave);
        }
        if (savedInThisSave > 0) log.LogInformation("saved {Count} player(s)", savedInThisSave);
        if (whole) PlayersSaved?.Invoke();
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
        {
            world.database.FinishWriting(then: () =>
            {
                // A save of everybody that was between two slices ends here; the save below takes the rest.
                if (everyoneBeingSaved) EndSaveOfEverybody();
                saved = TrySaveEveryone(online: false);
            });
        }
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

    // One save of leavers is with the writer at a time, and those whose delay ends meanwhile go together in the next,
    // as many as one tick's copying allows, like a slice of the repeating save. So a locked file costs one failed
    // save, not one for each of a thousand leavers, a crowd that drops at once is copied over a few ticks, and the stop
    // does not wait behind them.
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
        List<(Player player, NetworkConnection client, int copied)> leavers = [];
        using (Timings.saveCopy.Measure())
            world.database.WriteLater(WithinBudget(DueLeavers(leavers), mostInSlice), online: false, Stored);
        foreach ((Player player, _, _) in leavers) dueToStore.Remove(player);

        void Stored(List<Player> saved, Exception? failure)
        {
            beingStored.Clear();
            storingLeavers = false;
            if (failure is not null) LeaversFailed(leavers.Count, failure);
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
        }
    }

    // Each is marked as being stored, with what he holds, just before he is copied.
    IEnumerable<Player> DueLeavers(List<(Player player, NetworkConnection client, int copied)> taken)
    {
        foreach ((Player player, NetworkConnection client) in dueToStore)
        {
            taken.Add((player, client, player.StoredFingerprint()));
            beingStored.Add(player);
            yield return player;
        }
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
