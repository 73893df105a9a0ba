/*
 * Drives parties through client commands: inviting, accepting, declining, leaving, kicking,
 * dismissing and setting the rules. An invitation is kept on the invited player until it is
 * answered, and a party is formed or joined only on acceptance, so the tests change things between
 * the two. Membership is read from each client's own copy of the party, which shows whether a
 * change reached everybody concerned. The realm's helpers hide the invite and accept steps where
 * these are not the point.
 */
namespace Kesh.Tests;

public sealed class PartyTests : IDisposable
{
    readonly TestRealm realm = new();
    readonly TestClient ann, bob, cat;

    /// <summary>
    /// Cat joins far from the others, so each party she enters also shows that distance is no
    /// obstacle.
    /// </summary>
    public PartyTests() =>
        (ann, bob, cat) = (realm.Join("Ann"), realm.Join("Bob"), realm.Join("Cat", at: new(170, 0)));

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// A party holds four. Eve is invited while there is still room but accepts after Bob, who does
    /// not lead, has brought in Cat and Dee. Her acceptance fails and uses up the invitation, and a
    /// new one from Dee does not reach her.
    /// </summary>
    [Fact]
    public void Any_member_invites_until_the_party_is_full()
    {
        (TestClient dee, TestClient eve) = (realm.Join("Dee"), realm.Join("Eve"));
        realm.FormParty(ann, bob);
        Assert.True(bob.Player.party is { partyId: 1, shareExperience: true, shareGold: true, PVP: false });
        realm.InviteToParty(ann, eve);
        realm.FormParty(bob, cat, dee);

        eve.Do(player => player.Send.CmdPartyInviteAccept());
        realm.InviteToParty(dee, eve);

        Assert.Equal(("", "Ann Bob Cat Dee", ""), (MembersOf(eve), MembersOf(cat), eve.Player.partyInviteFrom));
    }

    // Twelve strangers of one network, and one more of a network of his own, invite Dee as often as each may for a
    // minute. Her friend Eve, from elsewhere, invites her every ten seconds, and Dee declines each time.
    [Fact]
    public void A_crowd_inviting_one_player_is_heard_a_few_times_a_minute_and_a_friend_every_time()
    {
        TestClient dee = realm.Join("Dee"), eve = realm.Join("Eve", client: realm.NewClient("192.0.2.1"));
        // The twelve share the default client network, so a limit kept per player alone would let
        // far more of them through than one kept for the receiver or the network.
        TestClient[] strangers =
        [
            .. Enumerable.Range(0, 12).Select(i => realm.Join($"S{i}")),
            realm.Join("Tim", client: realm.NewClient("198.51.100.1")),
        ];
        int eveHeard = 0;

        for (int second = 0; second < 60; second++)
        {
            // The strangers go first in each second, so Eve has to be heard after they have used
            // whatever they are allowed.
            foreach (TestClient stranger in strangers) stranger.Do(player => player.Send.CmdPartyInvite("Dee"));
            if (second % 10 == 0)
            {
                eve.Do(player => player.Send.CmdPartyInvite("Dee"));
                if (dee.Player.partyInviteFrom == "Eve") eveHeard++;
            }
            // Declining clears the pending name, so a later look cannot count an old invitation
            // from Eve again.
            dee.Do(player => player.Send.CmdPartyInviteDecline());
            realm.Run(1);
        }

        // Eve invites at seconds 0, 10, 20, 30, 40 and 50, which makes six. Her invitations are in
        // the log count below as well, so the upper limit covers her and the strangers together.
        Assert.Equal(6, eveHeard);
        Assert.InRange(realm.log.lines.Count(line => line.EndsWith("invited Dee to party")), 6, Player.requestsPerMinute);
    }

    /// <summary>
    /// Eve is free and accepts requests, so only the wait started by the refused attempt can keep
    /// the second invitation from her.
    /// </summary>
    [Theory]
    [InlineData("Ann")]
    [InlineData("Nobody")]
    [InlineData("Bob")] // in a party
    [InlineData("Dee")] // blocks requests
    public void A_refused_invitation_still_makes_the_next_one_wait(string invited)
    {
        (TestClient dee, TestClient eve) = (realm.Join("Dee"), realm.Join("Eve"));
        realm.FormParty(bob, cat);
        // The command flips the setting, which is on at first, so Dee now blocks requests.
        dee.Do(player => player.Send.CmdAtivarAllow());

        ann.Do(player => player.Send.CmdPartyInvite(invited));
        ann.Do(player => player.Send.CmdPartyInvite(eve.Player.name));

        Assert.All(realm.server.onlinePlayers.Values, player => Assert.Equal("", player.partyInviteFrom));
    }

    /// <summary>
    /// An acceptance needs an invitation that is still pending, and it must not pull Bob out of a
    /// party he has joined in the meantime.
    /// </summary>
    [Fact]
    public void An_invitation_leads_nowhere_once_declined_or_overtaken()
    {
        realm.InviteToParty(ann, bob);
        bob.Do(player => player.Send.CmdPartyInviteDecline());
        bob.Do(player => player.Send.CmdPartyInviteAccept());
        Assert.False(bob.Player.InParty());

        realm.InviteToParty(ann, bob);
        realm.FormParty(bob, cat);
        bob.Do(player => player.Send.CmdPartyInviteAccept());
        Assert.Equal(("", "Bob Cat"), (MembersOf(ann), MembersOf(bob)));
    }

    /// <summary>
    /// The leader can neither leave nor kick herself; she can dismiss the party, and logging out
    /// ends it too. Other members may leave or log out, but their kicks and dismissals are ignored.
    /// </summary>
    [Theory]
    [InlineData("Ann", "leave", "Ann Bob Cat")]
    [InlineData("Ann", "kick Ann", "Ann Bob Cat")]
    [InlineData("Ann", "kick Nobody", "Ann Bob Cat")]
    [InlineData("Bob", "kick Cat", "Ann Bob Cat")]
    [InlineData("Bob", "dismiss", "Ann Bob Cat")]
    [InlineData("Ann", "kick Cat", "Ann Bob")]
    [InlineData("Bob", "leave", "Ann Cat")]
    [InlineData("Bob", "log out", "Ann Cat")]
    [InlineData("Ann", "dismiss", "")]
    [InlineData("Ann", "log out", "")]
    public void Members_leave_and_only_the_leader_sends_them_away(string who, string deed, string remaining)
    {
        realm.FormParty(ann, bob, cat);
        TestClient actor = who == "Ann" ? ann : bob;

        if (deed == "leave") actor.Player.Send.CmdPartyLeave();
        else if (deed == "dismiss") actor.Player.Send.CmdPartyDismiss();
        else if (deed == "log out") actor.Relog();
        else actor.Player.Send.CmdPartyKick(deed["kick ".Length..]);
        realm.Settle();

        // Those who remain must see the same list in the same order, and those who are out must
        // see none.
        foreach (TestClient one in (TestClient[])[ann, bob, cat])
            Assert.Equal(remaining.Contains(one.account) ? remaining : "", MembersOf(one));
        Assert.Equal(remaining != "", realm.server.partySystem.PartyExists(1));
    }

    /// <summary>
    /// One member is no party, so Bob's leaving ends it for Ann too. The next party gets id 2,
    /// since ids are not reused while the server runs. Stopping and starting it within the same
    /// process must bring the counter back to 1.
    /// </summary>
    [Fact]
    public void A_party_of_two_ends_when_one_leaves_and_ids_start_afresh_only_with_the_server()
    {
        realm.FormParty(ann, bob);
        bob.Do(player => player.Send.CmdPartyLeave());
        Assert.Equal(("", "", false), (MembersOf(ann), MembersOf(bob), realm.server.partySystem.PartyExists(1)));
        realm.FormParty(ann, bob);
        Assert.Equal(2, ann.Player.party.partyId);

        realm.server.manager.StopServer();
        realm.server.manager.StartServer();
        realm.Settle();
        ann.ComeBack("Ann");
        cat.ComeBack("Cat");
        realm.FormParty(cat, ann);
        Assert.Equal((1, "Cat Ann"), (ann.Player.party.partyId, MembersOf(ann)));
    }

    [Fact]
    public void Only_the_leader_sets_the_rules()
    {
        realm.FormParty(ann, bob);
        // The leader comes last because her commands change the rules. Before her, an outsider and
        // a plain member must leave the defaults standing: PVP off and both shares on.
        foreach (TestClient member in (TestClient[])[cat, bob, ann])
        {
            member.Player.Send.CmdPvpSet(true);
            member.Player.Send.CmdPartySetGoldShare(false);
            member.Do(player => player.Send.CmdPartySetExperienceShare(false));

            (bool obeyed, Party party) = (member == ann, bob.Player.party);
            Assert.Equal((obeyed, !obeyed, !obeyed), (party.PVP, party.shareGold, party.shareExperience));
        }
    }

    /// <summary>
    /// A player without a party has a null member list, which reads here as an empty text.
    /// </summary>
    static string MembersOf(TestClient client) => string.Join(' ', client.Player.party.members ?? []);
}
