/*
 * Plays a game master's work through the real window: inspecting, summoning, paying, jailing,
 * banning and unbanning another player. Clicks and typed text go in by element name, the realm is
 * settled so that the server can answer, and the results are read from Bob's client. The steps
 * build on one another, so their order matters.
 */
namespace Kesh.WindowTests;

public class StaffWindowTests
{
    [Fact]
    public void A_game_master_inspects_summons_jails_bans_and_unbans() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, Player gm) = (game.window, game.realm, game.me.OnServer);
        // The smallest window and Bob's huge gold sum put the most strain on the clipping checks.
        window.Resize(GameHost.smallestSize);
        TestClient bob = realm.Join("Bob", gold: long.MaxValue, at: gm.position + new Vector2(6, 0));
        // Fills the first bank slot, so that there is an item to try to drag later.
        bob.OnServer.storage[0] = bob.OnServer.inventory[0];
        // Each of these actions asks for confirmation, and its effect shows only after a round
        // trip.
        void Confirm(string action)
        {
            window.Click($"UITarget/{action}");
            window.Click("Yes");
            realm.Settle();
        }

        window.Click("More");
        window.Click("Staff");
        window.Click("Players in View");
        window.Click("player 0/Inspect");
        realm.Settle();
        window.Screenshot("staff");
        window.AssertNothingClipped();
        Assert.Equal("Bob", window.TextOf("UIInspection/name"));
        window.Grab("UIInspection/Bank/0", window.CentreOf("UIInspection/Bank/1"));
        // Another player's bank is for looking at, so the grab must not start a drag.
        Assert.Null(window.ui.drops.currentlyDragged);
        window.Release();

        window.Click("player 0/Summon");
        realm.Settle();
        Assert.Equal(gm.position, bob.Player.position);
        window.Click("UISeePlayers/close");

        game.me.Target(bob.OnServer);
        window.Click("UITarget/Actions");
        window.Click("Give Coins");
        window.Fill("UICoinGift/amount", "25");
        window.Screenshot("staff-coins");
        window.AssertNothingClipped();
        window.Click("Yes");
        Confirm("Jail");
        Assert.Equal((25L, true), (bob.Player.coins, bob.Player.IsJail()));
        Confirm("Ban");
        // The ban must have removed Bob before he can be unbanned and come back.
        realm.RunUntil(() => realm.server.FindPlayerByName("Bob") is null);
        Assert.Contains("This character has been banned.", bob.screen.popups);

        window.ui.Get<UISeePlayers>().Show();
        window.Step();
        window.Fill("Unban field", "Bob");
        window.Click("Unban");
        realm.Settle();
        bob.ComeBack("Bob");
        // The jail sentence from before the ban must still hold after his return.
        Assert.True(bob.Player.IsJail());
    }, name: "Gm");
}
