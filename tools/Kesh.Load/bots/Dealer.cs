namespace Kesh.Load;

/// <summary>
/// Stands beside its partner and trades a gold piece with him over and over, so that the server has exchanges to
/// carry out while it saves. The one of the pair who asks is the one whose name comes first.
/// </summary>
sealed class Dealer(Run run, Site site, string name, string partner) : Bot(run, site, name)
{
    const double secondsBetweenMoves = 0.5, secondsBetweenRequests = 3.5;

    double nextMove, nextRequest;

    bool asks => string.CompareOrdinal(name, partner) < 0;

    protected override void Act(Player me)
    {
        double time = world.clock.time;
        if (time < nextMove) return;
        nextMove = time + secondsBetweenMoves;
        if (world.FindPlayerByName(partner) is not { } other) return;

        if (me.state == State.trading)
        {
            if (me.tradeStatus == TradeStatus.Free)
            {
                me.Send.CmdTradeOfferGold(1);
                me.Send.CmdTradeOfferLock();
            }
            else me.Send.CmdTradeOfferAccept();
        }
        else if (me.tradeRequestFrom == partner && !asks) me.Send.CmdTradeRequestAccept();
        else if (asks && time >= nextRequest)
        {
            me.Send.CmdSetTarget(other);
            me.Send.CmdTradeRequestSend();
            nextRequest = time + secondsBetweenRequests;
        }
    }
}
