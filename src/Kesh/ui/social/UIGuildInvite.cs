/*
 * Fills in a RequestWindow for guild invitations, with the sender taken from
 * player.guildInviteFrom and the answer sent as a command.
 */
namespace Kesh;

public sealed class UIGuildInvite() : RequestWindow("Guild Invitation", new Placement(Anchor.Centre, y: 40))
{
    protected override string sender => player.guildInviteFrom;

    protected override string request => "invites you to join a guild.";

    protected override void Accept() => player.Send.CmdGuildInviteAccept();

    protected override void Decline() => player.Send.CmdGuildInviteDecline();
}
