namespace Kesh;

public sealed class UIPlayerTradeRequest() : PlayerWindow("Trade Request", new Placement(Anchor.Centre, y: -30))
{
    protected override bool OpensItself => true;

    protected override bool MayShow => world.localPlayer is { tradeRequestFrom: not "", state: not State.trading };

    protected override Widget Build() => Column(
        Label(() => player.tradeRequestFrom, Markup.Literal).Bold().TextCentred().Named("name"),
        Label("would like to trade with you.").TextCentred(),
        Row(
            Button("Accept", () => player.Send.CmdTradeRequestAccept()).Primary().Wide(96),
            Button("Decline", () => player.Send.CmdTradeRequestDecline()).Wide(96)).Spaced(12).Centred()).Wide(240);
}
