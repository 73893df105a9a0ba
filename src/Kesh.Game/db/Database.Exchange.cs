using System.Diagnostics;
using SQLite;

namespace Kesh.Game;

public sealed partial class Database
{
    /// <summary>
    /// Moves goods between players, or between a player and another table, all or nothing. The change, the rows it
    /// writes and the players' saves are one transaction: a crash between two separate ones would duplicate the goods.
    /// While the writer has saves, the exchange waits for them, and its parties with it: what the writer holds is
    /// older than what the exchange would write.
    /// </summary>
    /// <param name="change">
    /// Checks and changes the players' gold, coins and inventories, as they are when it runs. Returning false calls it
    /// all off.
    /// </param>
    /// <param name="players">A party that has left the world by then calls it off.</param>
    /// <param name="then">
    /// Told whether it happened: false when nothing did, neither in the file nor to the players. Whatever depends on
    /// the outcome goes here, since the exchange may only happen ticks later.
    /// </param>
    public void TryExchange(Func<bool> change, Player[] players, Action<bool>? then = null) =>
        TryExchange(change, players, (done, _) => then?.Invoke(done));

    /// <inheritdoc cref="TryExchange(Func{bool}, Player[], Action{bool})"/>
    /// <param name="then">
    /// Also told which party could not be saved, if that called it off, so that work for many parties can go on
    /// without him.
    /// </param>
    internal void TryExchange(Func<bool> change, Player[] players, Action<bool, Player?> then)
    {
        foreach (Player player in players) player.connectionToClient?.Throttle(ticks: 3);
        (long asked, bool waits) = (Stopwatch.GetTimestamp(), isWriting || waitingForWriter.Count > 0);
        WhenWritten(() =>
        {
            if (waits) Timings.exchangeWait.Record(Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
            Player? unsaveable = null;
            bool done = players.All(player => world.FindPlayerByName(player.name) == player)
                && TryExchangeNow(change, players, out unsaveable);
            then(done, unsaveable);
        }, players.Select(player => player.connectionToClient), "an exchange");
    }

    bool TryExchangeNow(Func<bool> change, Player[] players, out Player? unsaveable)
    {
        Belongings[] before = [.. players.Select(player => new Belongings(player))];
        (bool done, Player? saving) = (false, null);
        unsaveable = null;
        try
        {
            InTransaction(() =>
            {
                if (!change()) throw new OperationCanceledException();
                foreach (Player player in players)
                {
                    saving = player;
                    CharacterSave(player, online: true, useTransaction: false);
                }
            });
            done = true;
        }
        catch (OperationCanceledException)
        {
        }
        catch (SQLiteException error)
        {
            Refused(string.Join(" and ", players.Select(player => player.name)), "an exchange, rolled back", error);
        }
        catch (Exception error)
        {
            // The file is sound, and the fault lies with a character or a rule: the parties hear that nothing
            // happened, as when the file is locked, rather than wait for an answer that never comes.
            unsaveable = saving;
            CouldNotSave(saving?.name ?? string.Join(" and ", players.Select(player => player.name)),
                "an exchange, rolled back", error);
        }
        finally
        {
            if (!done) Array.ForEach(before, belongings => belongings.Restore());
        }
        return done;
    }

    sealed class Belongings(Player player)
    {
        readonly (long gold, long bank, long coins) purse = (player.gold, player.goldBank, player.coins);
        readonly ItemSlot[] inventory = [.. player.inventory];

        public void Restore()
        {
            (player.gold, player.goldBank, player.coins) = purse;
            for (int i = 0; i < inventory.Length; i++) player.inventory[i] = inventory[i];
        }
    }
}
