/*
 * Gives RequestWindow the inviter's name and the wording, and answers with one command to accept
 * or another to decline.
 */
namespace Kesh;

public sealed class UIPartyInvite() : RequestWindow("Party Invitation", new Placement(Anchor.Bottom, y: -90))
{
    protected override string sender => player.partyInviteFrom;

    protected override string request => "invites you to a party.";

    protected override void Accept() => player.Send.CmdPartyInviteAccept();

    protected override void Decline() => player.Send.CmdPartyInviteDecline();
}
