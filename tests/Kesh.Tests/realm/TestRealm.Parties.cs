namespace Kesh.Tests;

sealed partial class TestRealm
{
    /// <summary>Sends an invitation to the party as soon as the inviter may.</summary>
    public void InviteToParty(TestClient inviter, TestClient guest)
    {
        RunUntil(inviter.OnServer.canUseThis);
        inviter.Do(player => player.Send.CmdPartyInvite(guest.Player.name));
    }

    public void FormParty(TestClient inviter, params TestClient[] guests)
    {
        foreach (TestClient guest in guests)
        {
            InviteToParty(inviter, guest);
            guest.Do(player => player.Send.CmdPartyInviteAccept());
        }
    }
}
