/*
 * Asks whether to accept another player's trade request, and names no sender while a trade is
 * already running, whatever tradeRequestFrom still holds.
 */
namespace Kesh;

public sealed class UIPlayerTradeRequest() : RequestWindow("Trade Request", new Placement(Anchor.Centre, y: -30))
{
    protected override string sender => player.state == State.trading ? "" : player.tradeRequestFrom;

    protected override string request => "would like to trade with you.";

    protected override void Accept() => player.Send.CmdTradeRequestAccept();

    protected override void Decline() => player.Send.CmdTradeRequestDecline();
}
