namespace Kesh;

/// <summary>Stays until the server has had the answer.</summary>
public sealed class UIPartyInvite() : PlayerWindow("Party Invitation", new Placement(Anchor.Bottom, y: -90))
{
    protected override bool OpensItself => true;

    protected override bool MayShow => world.localPlayer is { partyInviteFrom: not "" };

    protected override Widget Build() => Column(
        Label(() => player.partyInviteFrom, inviter => $"<b>{Markup.Literal(inviter)}</b> invites you to a party.")
            .Wrapped().TextCentred().Named("message"),
        Row(Button("Accept", () => player.Send.CmdPartyInviteAccept()).Primary().Grow(),
            Button("Decline", () => player.Send.CmdPartyInviteDecline()).Grow())).Spaced(10).Wide(260);
}
