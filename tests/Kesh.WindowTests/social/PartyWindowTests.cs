/*
 * Forms parties between test clients and checks the party window, the small party display and the
 * invitation against the server's state. The first test has Ann lead, share the spoils and
 * disband; in the second she joins Bob's party as its fourth member. Rows are addressed by index,
 * and these shift when somebody leaves, which is what the second test is about.
 */
namespace Kesh.WindowTests;

public class PartyWindowTests
{
    [Fact]
    public void Two_players_form_a_party_and_share_a_kill() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, Player ann) = (game.window, game.realm, game.me.OnServer);
        window.Resize(GameHost.smallestSize);
        TestClient bob = realm.Join("Bob", at: ann.position + Vector2.UnitX);
        window.Press(Keys.P);
        Assert.Equal(("0 / 4", false), (window.TextOf("capacity"), window.Find("Share gold").Enabled));

        game.me.Target(bob.OnServer);
        window.Screenshot("party-none");
        window.Press(Keys.P);
        window.Click("UITarget/Actions");
        window.Click("Invite to Party");
        realm.Settle();
        bob.Do(player => player.Send.CmdPartyInviteAccept());

        var slime = realm.Spawn<Monster>("Slime", ann.position - Vector2.UnitX);
        ann.DealDamageAt(slime, 10_000);
        game.me.Target(slime);
        // Set once the slime is dead, the 10 gold is shared equally, 5 to each, on top of what
        // both had before.
        slime.gold = 10;
        (long hers, long his) = (ann.gold, bob.Player.gold);
        game.me.Do(player => player.Send.CmdTakeLootGold());
        Assert.Equal((hers + 5, his + 5), (game.me.Player.gold, bob.Player.gold));
        Assert.True(ann.experience > 0 && bob.Player.experience == ann.experience);

        // The display leads with Bob although Ann formed the party, so row 0 has to target him.
        window.Click("UIPartyHUD/member 0");
        window.Press(Keys.P);
        window.Click("Share gold");
        realm.Settle();
        // Sharing was on from the start, as the split loot showed, so one click turns it off.
        Assert.Equal((bob.OnServer, false), (ann.target, bob.Player.party.shareGold));
        window.Click("UIParty/Dismiss");
        realm.Settle();
        Assert.False(bob.Player.InParty() || window.Sees("UIPartyHUD"));
    });

    [Fact]
    public void A_member_out_of_view_does_not_inherit_the_row_of_one_who_left() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm) = (game.window, game.realm);
        window.Resize(GameHost.smallestSize);
        TestClient bob = realm.Join("Bob"), near = realm.Join(new string('W', 14), level: 7);
        // The jail is out of Ann's view, so her client knows Cat as a party member but has no
        // character of hers to read a level from.
        TestClient far = realm.Join("Cat", at: realm.content.PositionOf("Jail"));
        realm.FormParty(bob, near, far);
        realm.InviteToParty(bob, game.me);
        window.Screenshot("party-invitation");
        Assert.StartsWith("Bob", window.TextOf("UIPartyInvite/message"));
        window.Click("UIPartyInvite/Accept");
        realm.Settle();

        window.Press(Keys.P);
        window.Screenshot("party");
        window.AssertNothingClipped();
        window.AssertHudDoesNotOverlap();
        // Ann does not lead this party, so she can neither kick anyone nor change its settings.
        Assert.False(window.Sees("UIPartyInvite") || window.Sees("Kick") || window.Find("Friendly fights").Enabled);
        Assert.Equal("Level 7", window.TextOf("UIParty/member 1/standing"));

        near.Do(player => player.Send.CmdPartyLeave());
        // Cat moves up into row 1, which just showed "Level 7" for the player who left. That text
        // must not linger.
        Assert.Equal("Cat\nOut of sight", window.TextOf("UIParty/member 1"));
        window.Click("UIParty/Leave");
        realm.Settle();
        Assert.Equal("0 / 4", window.TextOf("capacity"));
    });
}
