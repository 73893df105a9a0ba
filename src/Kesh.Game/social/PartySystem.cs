/*
 * Keeps the running server's parties by id, while each online member carries a copy of his own.
 * Orders come from Player's commands with the party id and the player's name, and those reserved
 * for the leader pass through LedBy, which judges by the stored record. A change builds a new
 * Party, which BroadcastChanges hands to the members and stores; End takes both away.
 */
namespace Kesh.Game;

/// <summary>The server's parties. They are never stored; every change is copied to each member's character.</summary>
public sealed class PartySystem(World world)
{
    readonly Dictionary<int, Party> parties = [];
    /// <summary>
    /// Starts at 1 because 0 is the id of a player in no party, and a lookup of 0 must find
    /// nothing.
    /// </summary>
    int nextPartyId = 1;

    public bool PartyExists(int partyId) => parties.ContainsKey(partyId);

    public void FormParty(string creator, string firstMember)
    {
        BroadcastChanges(new Party(nextPartyId++, creator, firstMember));
        world.clientsLog.LogInformation("{Creator} formed a new party with {Member}", creator, firstMember);
    }

    public void AddToParty(int partyId, string member)
    {
        // The caller must have found the player in no party: his name is appended without a look
        // for a duplicate.
        if (!parties.TryGetValue(partyId, out Party party) || party.IsFull) return;
        BroadcastChanges(party with { members = [.. party.members!, member] });
        world.clientsLog.LogInformation("{Member} was added to party {PartyId}", member, partyId);
    }

    public void KickFromParty(int partyId, string requester, string member)
    {
        // A leader who names himself passes this test, but LeaveParty turns him away.
        if (LedBy(partyId, requester) is not null) LeaveParty(partyId, member);
    }

    /// <summary>The leader cannot leave, only dismiss. A party that is down to its leader ends.</summary>
    public void LeaveParty(int partyId, string member)
    {
        if (!parties.TryGetValue(partyId, out Party party) || member == party.master || !party.Contains(member)) return;
        Party rest = party with { members = Array.FindAll(party.members!, other => other != member) };
        // From three members one leaves and two go on; from two, only the leader is left and the
        // party ends.
        if (rest.members.Length > 1) BroadcastChanges(rest);
        else End(rest);
        // The leaver is no longer in the rest, so neither branch above has cleared his copy.
        BroadcastTo(member, Party.Empty);
        world.clientsLog.LogInformation("{Member} left the party", member);
    }

    public void DismissParty(int partyId, string requester)
    {
        if (LedBy(partyId, requester) is not { } party) return;
        End(party);
        world.clientsLog.LogInformation("{Master} dismissed the party", requester);
    }

    public void SetPvp(int partyId, string requester, bool value)
    {
        if (LedBy(partyId, requester) is { } party) BroadcastChanges(party with { PVP = value });
    }

    public void SetPartyExperienceShare(int partyId, string requester, bool value)
    {
        if (LedBy(partyId, requester) is { } party) BroadcastChanges(party with { shareExperience = value });
    }

    public void SetPartyGoldShare(int partyId, string requester, bool value)
    {
        if (LedBy(partyId, requester) is { } party) BroadcastChanges(party with { shareGold = value });
    }

    internal void Clear()
    {
        parties.Clear();
        nextPartyId = 1;
    }

    /// <summary>
    /// Null for an unknown id as well as for a requester who is not the leader.
    /// </summary>
    Party? LedBy(int partyId, string requester) =>
        parties.TryGetValue(partyId, out Party party) && party.master == requester ? party : null;

    void End(Party party)
    {
        foreach (string member in party.members!) BroadcastTo(member, Party.Empty);
        parties.Remove(party.partyId);
    }

    void BroadcastChanges(Party party)
    {
        foreach (string member in party.members!) BroadcastTo(member, party);
        parties[party.partyId] = party;
    }

    /// <summary>
    /// A member who is not found is skipped, yet his name stays in the party.
    /// </summary>
    void BroadcastTo(string member, Party party) => world.FindPlayerByName(member)?.party = party;
}
