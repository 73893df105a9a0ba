/*
 * Plays random sequences of client commands against a Bazaar and checks that items, gold and coins
 * are neither made nor lost. CsCheck generates Step values; Play turns each into a Turn, which
 * carries the acting client and the raw arguments, and looks up the move by its name. Books are
 * taken once at the opening and compared after each group of steps that shares a tick. At the end
 * the clients' copies of the goods must also match the server's.
 */
using CsCheck;

namespace Kesh.Tests;

public class ConservationTests
{
    /// <summary>Whatever a client can do to goods. A new way of moving them belongs here.</summary>
    static readonly Dictionary<string, Action<Turn>> moves = new()
    {
        ["swap"] = t => t.me.Send.CmdSwapInventoryInventory(t.a, t.b),
        ["merge"] = t => t.me.Send.CmdInventoryMerge(t.a, t.b),
        ["split"] = t => t.me.Send.CmdInventorySplit(t.a, t.b),
        ["split mode"] = t => t.me.Send.CmdDrag(),
        ["split amount"] = t => t.me.Send.CmdSpliAmout(t.a),
        ["use"] = t => t.me.Send.CmdUseInventoryItem(t.a),
        ["unsummon"] = t => t.me.Send.CmdPetUnsummon(),
        ["throw away"] = t => t.WithEmptyTrash().me.Send.CmdSwapInventoryTrash(t.a),
        ["take back"] = t => t.me.Send.CmdSwapTrashInventory(t.a),
        ["equip"] = t => t.me.Send.CmdSwapInventoryEquip(t.a, t.b),
        ["merge onto worn"] = t => t.me.Send.CmdMergeInventoryEquip(t.a, t.b),
        ["merge from worn"] = t => t.me.Send.CmdMergeEquipInventory(t.a, t.b),
        ["store"] = t => t.me.Send.CmdSwapInventoryStorage(t.a, t.b),
        ["merge onto stored"] = t => t.me.Send.CmdMergeInventoryStorage(t.a, t.b),
        ["merge from stored"] = t => t.me.Send.CmdMergeStorageInventory(t.a, t.b),
        ["swap stored"] = t => t.me.Send.CmdSwapStorageStorage(t.a, t.b),
        ["merge stored"] = t => t.me.Send.CmdStorageMerge(t.a, t.b),
        ["split stored"] = t => t.me.Send.CmdStorageSplit(t.a, t.b),
        ["craft blindly"] = t => t.me.Send.CmdCraft("String Beads", [t.a, t.b, -1, -1, -1, t.a]),
        ["craft"] = t => t.me.Send.CmdCraft("String Beads", [t.SlotOf("Bead"), t.SlotOf("Thread"), -1, -1, -1, -1]),
        ["store the thread"] = t => t.me.Send.CmdSwapInventoryStorage(t.SlotOf("Thread"), t.b),
        ["conjure"] = t => t.me.Send.CmdAddSlotToInventory(new ItemSlot(t.bazaar.realm.Item("Bead"), t.a)),
        ["face the keeper"] = t => t.Face(t.bazaar.keeper),
        ["face the carcass"] = t => t.Face(t.bazaar.carcass),
        ["loot gold"] = t => t.me.Send.CmdTakeLootGold(),
        ["loot"] = t => t.me.Send.CmdTakeLootItem(t.a),
        ["buy"] = t => t.me.Send.CmdNpcBuyItem(Math.Min(t.a, 0), t.b),
        ["sell"] = t => t.me.Send.CmdNpcSellItem(t.a, t.b),
        ["bank"] = t => t.me.Send.CmdDepositarGold(t.sum),
        ["withdraw"] = t => t.me.Send.CmdSacarGold(t.sum),
        ["list"] = t => t.AtAuction().Send.CmdRegistrationNewItemOnAuction(t.a, t.b, (int)t.sum),
        ["list one"] = t => t.AtAuction().Send.CmdRegistrationNewItemOnAuction(t.a, 1, t.b),
        ["take a lot back"] = t => t.AtAuction().Send.CmdAuctionUnregisterItem(t.a),
        ["buy a lot"] = t => t.AtAuction().Buy(t.a),
        ["see own lots"] = t => t.AtAuction().Send.CmdLoadAuction(),
        ["collect"] = t => t.AtAuction().Send.CmdAuctionGetGold(t.OwnLot(t.a % 2).id, t.a % 2),
        ["face a neighbour"] = t => t.Face(t.neighbour.OnServer),
        ["ask to trade"] = t => t.Rested().me.Send.CmdTradeRequestSend(),
        ["agree to trade"] = t => t.me.Send.CmdTradeRequestAccept(),
        ["decline to trade"] = t => t.me.Send.CmdTradeRequestDecline(),
        ["cancel the trade"] = t => t.me.Send.CmdTradeCancel(),
        ["cancel the action"] = t => t.me.Send.CmdCancelAction(),
        ["offer gold"] = t => t.me.Send.CmdTradeOfferGold(t.sum),
        ["offer an item"] = t => t.me.Send.CmdTradeOfferItem(t.a, t.b),
        ["clear an offer"] = t => t.me.Send.CmdTradeOfferItemClear(t.a),
        ["lock"] = t => t.me.Send.CmdTradeOfferLock(),
        ["accept"] = t => t.me.Send.CmdTradeOfferAccept(),
        // Chance alone would hardly ever get through a whole trade.
        ["open a trade"] = t => t.Rested().client.OpenTrade(t.neighbour),
        ["haggle"] = t => t.Haggle(),
        ["strike a deal"] = t => t.Haggle().CloseDeals(),
        ["close the deals"] = t => t.CloseDeals(),
        ["unlock"] = t => t.me.Send.CmdUnlockItem(Math.Min(t.a, 0), t.b % 3),
        ["enter a coupon"] = t => t.me.Send.CmdEnterCoupon($"{t.sum}"),
        ["order coins"] = t => t.bazaar.OrderCoins(t.client, t.a),
        ["save"] = t => t.bazaar.realm.SavePlayers(),
        ["claim the reward"] = t => t.me.Send.CmdDayReceiced(),
        ["sleep a night"] = t => t.client.OnServer.lastDay = "",
        ["die"] = t => t.Die(),
        ["be stunned"] = t => t.client.OnServer.stunTimeEnd = t.bazaar.realm.server.now + TestRealm.tick,
        ["log in again"] = t => t.WithEmptyTrash().client.Relog(),
    };

    /// <summary>
    /// Eight in ten are small enough to hit a filled slot or a fair amount, one is an edge value
    /// and one is any int at all. Purely random numbers would nearly always be refused.
    /// </summary>
    static readonly Gen<int> wildNumber = Gen.Frequency(
        (8, Gen.Int[0, 9]), (1, Gen.OneOf(-1, 24, 25, 29, 30, int.MinValue, int.MaxValue)), (1, Gen.Int));

    /// <summary>
    /// Mostly around the 200 gold that each player starts with, so sums fall on both sides of what
    /// can be paid, with a few negative ones.
    /// </summary>
    static readonly Gen<long> wildSum = Gen.Frequency(
        (6, Gen.Long[-5, 250]), (1, Gen.OneOf(long.MinValue, long.MaxValue)), (1, Gen.Long));

    /// <summary>
    /// Five of the seven tick values are 0, so most steps share a tick with the next one and
    /// commands meet before the server has answered.
    /// </summary>
    static readonly Gen<Step> step = Gen.Select(
        Gen.Int[0, Bazaar.names.Length - 1], Gen.OneOf(moves.Keys.ToArray()), wildNumber, wildNumber, wildSum,
        Gen.OneOf(0, 0, 0, 0, 0, 1, 8),
        (who, move, a, b, sum, ticks) => new Step(who, move, a, b, sum, ticks));

    [Fact]
    public void No_sequence_of_commands_makes_or_loses_items_gold_or_coins()
    {
        int trades = 0;
        // Sequences may be played on several threads at once, so the shared count is added to
        // atomically.
        step.Array[1, 600].Check(40, steps => Interlocked.Add(ref trades, Play(steps)),
            print: steps => string.Join('\n', steps.AsEnumerable()));
        // Without a minimum the test could pass while trades were refused throughout, and would
        // then say nothing about them.
        Assert.True(trades >= 40, $"only {trades} trades were completed");
    }

    /// <returns>How many trades were completed.</returns>
    static int Play(Step[] steps)
    {
        using var bazaar = new Bazaar();
        var opening = bazaar.Books();
        void Audit(int ticksLater)
        {
            bazaar.realm.Step(ticksLater);
            // Respawning may have moved the dead away. They are brought back so that later steps
            // still find everybody within reach.
            bazaar.Regroup();
            bazaar.AssertSlotsAreSound();
            var books = bazaar.Books();
            Assert.Equal(opening.Except(books), books.Except(opening)); // only the entries that differ, if any
        }

        foreach (Step next in steps)
        {
            moves[next.move](new Turn(bazaar, bazaar.clients[next.who], next.a, next.b, next.sum));
            // With 0 ticks the books are left alone until a later step lets time pass, since the
            // commands just sent have not been dealt with yet.
            if (next.ticks > 0) Audit(next.ticks);
        }
        // Commands may still be queued or throttled. They are heard out first, so that the last
        // audit covers them and the clients have received the final state before the two sides are
        // compared.
        Array.ForEach(bazaar.clients, bazaar.HearOut);
        Audit(30);
        Assert.All(bazaar.clients, client => Assert.Equal(Contents(client.OnServer), Contents(client.Player)));
        return bazaar.tradesMade;
    }

    static IEnumerable<(int, int)> Contents(Player player) => player.inventory.Concat(player.equipment)
        .Concat(player.storage).Select(slot => (slot.item.hash, slot.amount));

    /// <param name="ticks">How long until the next step; with 0, both reach the server in the same tick.</param>
    sealed record Step(int who, string move, int a, int b, long sum, int ticks);

    sealed record Turn(Bazaar bazaar, TestClient client, int a, int b, long sum)
    {
        public Player me => client.Player;

        /// <summary>
        /// Picks one of the two other clients. The lowest bit is 0 or 1 for negative numbers too,
        /// where b % 2 could give -1.
        /// </summary>
        public TestClient neighbour => bazaar.clients.Where(other => other != client).ElementAt(b & 1);

        public int SlotOf(string item) => me.GetInventoryIndexByName(item);

        /// <summary>
        /// The entity is the server's, so it is first translated into this client's own view of it.
        /// </summary>
        public void Face(Entity entity) => me.Send.CmdSetTarget(client.Sees(entity));

        /// <summary>
        /// The index may be -1 or past the end, which gives a default entry instead of an
        /// exception, so the command is still sent with a useless id.
        /// </summary>
        public syncAuctionStr OwnLot(int index) => me.auction.myItems.ElementAtOrDefault(index);

        public PlayerAuction AtAuction()
        {
            // Other moves change the target, so the keeper is targeted anew before each auction
            // command. Commands keep their order, so the target arrives first.
            Rested().Face(bazaar.keeper);
            return me.auction;
        }

        /// <summary>Spares the player the wait between two dealings, which would refuse nearly all of them.</summary>
        public Turn Rested()
        {
            client.OnServer.nextRiskyActionTime = 0;
            return this;
        }

        public Turn Haggle()
        {
            Rested().client.OpenTrade(neighbour);
            client.OfferAndLock(sum, a, b);
            neighbour.OfferAndLock(a, b);
            return this;
        }

        /// <summary>Everybody locks and accepts, over and over within one tick.</summary>
        public void CloseDeals()
        {
            // The first lock gets two ticks to arrive. Then all three lock and accept in two
            // rounds without a tick between them, so that some of these commands can reach a trade
            // that has just closed, which must not exchange the goods again.
            foreach (TestClient trader in bazaar.clients) trader.Player.Send.CmdTradeOfferLock();
            bazaar.realm.Step(2);
            foreach (TestClient trader in bazaar.clients.Concat(bazaar.clients))
            {
                trader.Player.Send.CmdTradeOfferLock();
                trader.Player.Send.CmdTradeOfferAccept();
            }
        }

        public void Die()
        {
            // Kill puts the experience on the books before health drops to 0. The respawn is sent
            // right after it, without waiting for the server to notice the death.
            bazaar.Kill(client);
            me.Send.CmdRespawn();
        }

        public Turn WithEmptyTrash()
        {
            // Used before moves that would destroy what lies in the trash. EmptyTrash first hears
            // out the client's queue, which runs the realm even in a step with 0 ticks, and then
            // keeps the stack in the bazaar's dump, where Books still counts it.
            bazaar.EmptyTrash(client);
            return this;
        }
    }
}
