/*
 * Drives a trade through the clients' own commands, from OpenTrade through OfferAndLock to
 * AcceptTrade, settling after each step.
 */
namespace Kesh.Tests;

/// <summary>The steps of a trade between two players who stand next to each other.</summary>
static class Trading
{
    public static void OpenTrade(this TestClient asker, TestClient asked)
    {
        asker.Target(asked.OnServer);
        asker.Do(player => player.Send.CmdTradeRequestSend());
        asked.Do(player => player.Send.CmdTradeRequestAccept());
    }

    public static void OfferAndLock(this TestClient client, long gold, params int[] slots) => client.Do(player =>
    {
        player.Send.CmdTradeOfferGold(gold);
        // The position in the arguments is the place in the offer: slots 5 and 2 go to places 0
        // and 1. The lock is sent last, after the whole offer.
        for (int i = 0; i < slots.Length; i++) player.Send.CmdTradeOfferItem(slots[i], i);
        player.Send.CmdTradeOfferLock();
    });

    public static void AcceptTrade(this TestClient client) => client.Do(player => player.Send.CmdTradeOfferAccept());
}
