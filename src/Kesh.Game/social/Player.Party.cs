namespace Kesh.Game;

// Whoever is in no party has the party id 0, which the registry does not know, so it refuses all their orders.
public sealed partial class Player
{
    const float partyInviteWaitSeconds = 3;

    public bool LeadsParty => party.master == name;

    /// <summary>Any member may invite, not only the leader.</summary>
    public bool CanInviteToParty(Player other) => other != this && !party.IsFull && !other.InParty();

    public void PartyLeave() => world.partySystem.LeaveParty(party.partyId, name);

    public void PartyDismiss() => world.partySystem.DismissParty(party.partyId, name);

    /// <summary>A party does not outlast its leader's stay in the world.</summary>
    void PartWithParty()
    {
        if (LeadsParty) PartyDismiss();
        else PartyLeave();
    }

    [Command]
    void CmdPartyInvite(string otherName)
    {
        if (!TryRiskyAction(partyInviteWaitSeconds)) return;
        if (world.FindPlayerByName(otherName) is not { allowRequests: true } other || !CanInviteToParty(other)
            || !other.Hears(this)) return;
        other.partyInviteFrom = name;
        world.clientsLog.LogInformation("{Name} invited {Other} to party", name, otherName);
    }

    /// <summary>Joins the party that the inviter is in by now, or founds one with the inviter as its leader.</summary>
    [Command]
    void CmdPartyInviteAccept()
    {
        Player? inviter = world.FindPlayerByName(partyInviteFrom);
        partyInviteFrom = "";
        if (InParty() || inviter is null) return;
        if (inviter.InParty()) world.partySystem.AddToParty(inviter.party.partyId, name);
        else world.partySystem.FormParty(inviter.name, name);
    }

    [Command]
    void CmdPartyInviteDecline() => partyInviteFrom = "";

    [Command]
    void CmdPartyKick(string member) => world.partySystem.KickFromParty(party.partyId, name, member);

    [Command]
    void CmdPartyLeave() => PartyLeave();

    [Command]
    void CmdPartyDismiss() => PartyDismiss();

    [Command]
    void CmdPartySetExperienceShare(bool value) =>
        world.partySystem.SetPartyExperienceShare(party.partyId, name, value);

    [Command]
    void CmdPartySetGoldShare(bool value) => world.partySystem.SetPartyGoldShare(party.partyId, name, value);

    [Command]
    void CmdPvpSet(bool value) => world.partySystem.SetPvp(party.partyId, name, value);
}
