/*
 * Tests combat as the player meets it: hunting up to level two, the target frame with its actions,
 * the switch for fighting players, and death with its advertisement. Input goes through the window
 * while the realm's clock is run forward, so durations are measured in server time. WalkUpTo is
 * the shared way to get close to a point before clicking there.
 */
namespace Kesh.WindowTests;

public class FightTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.15)]
    public void A_newcomer_hunts_slimes_to_level_two_and_spends_the_points(double roundTrip) => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, TestClient me) = (game.window, game.realm, game.me);
        window.Resize(GameHost.smallestSize);
        double start = realm.server.now;
        window.Click("AutoAtk");
        WalkUpTo(game, new Vector2(192, -162));

        // Repeats the hunt until the level changes. Each round takes the nearest attackable
        // monster within 30 units, so one has to be in that range.
        while (me.Player.level == 1)
        {
            Monster slime = me.world.EntitiesInCircle(me.Player.position, 30).OfType<Monster>()
                .Where(me.Player.CanAttack)
                .MinBy(monster => Vector2.Distance(monster.position, me.Player.position))!;
            WalkUpTo(game, slime.position);
            window.Click(game.PixelOf(slime));
            realm.Settle();
            Assert.Equal("Slime", window.TextOf("UITarget/name"));
            // With a bush between the two, a click only walks round it.
            for (int clicks = 0; clicks < 5 && slime.health == slime.healthMax; clicks++)
            {
                window.Click(game.PixelOf(slime));
                realm.Run(1.5);
            }
            if (me.Player.experience == 0) window.Screenshot("fight");
            realm.RunUntil(() => !slime.IsAlive, limit: 10);
        }
        // Bounds the hunt to between 10 and 120 seconds of server time, so reaching level two can
        // become neither instant nor tedious without failing here.
        Assert.InRange(realm.server.now - start, 10, 120);
        window.AssertHudDoesNotOverlap();
        window.Click("Drop the target");
        Assert.False(window.Sees("UITarget/frame"));

        window.Press(Keys.T);
        window.Click("About attributes");
        foreach (string name in (string[])["Strength", "Intelligence", "Resistance", "Dexterity"])
            window.Click($"Raise {name}");
        realm.Settle();
        // Four points are spent, one on each attribute, which leaves none and must disable the
        // Raise buttons.
        Assert.Equal(("1", "0"), (window.TextOf("Dexterity"), window.TextOf("Points to spend")));
        Assert.False(window.Find("Raise Strength").Enabled);
        window.Screenshot("character");
        window.AssertNothingClipped();
    }, className: "Fighter", roundTrip: roundTrip);

    [Fact]
    public void A_targeted_player_shows_its_level_its_buffs_and_what_can_be_done_with_it() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        window.Resize(GameHost.smallestSize);
        Player bob = game.realm.Join("Bob", level: 7).OnServer;
        bob.StartVip();
        string greeted = "";
        // Registers an extra action whose callback stores the name it receives, which shows that
        // the button passes on the targeted player.
        window.ui.Get<UITarget>().AddAction("Greet", other => greeted = other.name);

        game.me.Target(bob);
        window.Click("Actions");
        window.Click("Greet");

        Assert.Equal(("Bob (Lvl. 7)", "Bob"), (window.TextOf("UITarget/name"), greeted));
        window.Screenshot("target");
        window.AssertNothingClipped();
        // Targeting oneself must hide both the frame and the actions that were open for Bob.
        game.me.Target(game.me.OnServer);
        Assert.False(window.Sees("UITarget/frame") || window.Sees("Greet"));
        Assert.Equal("Peace", window.TextOf("Pk"));

        // Without a village the switch is refused with a message in the last chat line. Once the
        // server has given Ann a village, the same click takes effect.
        window.Click("Pk");
        game.realm.Settle();
        Assert.EndsWith("Join a village first: only villagers may fight other players.",
            ((TextLabel)window.FindAll("line").Last()).text);
        game.me.OnServer.village = Village.forest;
        game.realm.Settle();
        window.Click("Pk");
        game.realm.Settle();
        Assert.Equal("Player Attack", window.TextOf("Pk"));
    });

    [Theory]
    [InlineData("VIP Offer", false, true)]
    [InlineData("VIP Offer", true, false)]
    [InlineData("", false, false)]
    public void Only_the_first_respawn_of_a_non_vip_shows_an_advertisement(string adUnitId, bool vip, bool shown) =>
        TestGame.Run(game =>
        {
            (TestWindow window, TestRealm realm) = (game.window, game.realm);
            Player ann = realm.Join("Ann", client: game.me).OnServer;
            // A newcomer is greeted by the lessons, which are hidden here so that they do not
            // cover the respawn button.
            window.ui.Get<UITutorial>().Hide();
            if (vip) ann.StartVip();

            // Dies and respawns twice. The first round expects what the case says and the second
            // expects no advertisement, even where the first showed one.
            foreach (bool expected in (bool[])[shown, false])
            {
                ann.health = 0;
                realm.Settle();
                window.Screenshot("respawn");
                window.Click("Respawn");
                realm.Settle();
                Assert.Equal((true, false, expected), (ann.IsAlive, window.Sees("UIRespawn"), window.Sees("Adscript")));
                // Only a round that showed the advertisement has one to photograph and close.
                if (!expected) continue;
                window.Screenshot("advertisement");
                window.Click("Adscript/Close");
            }
        }, settings: new Settings { adUnitId = adUnitId });

    static void WalkUpTo(TestGame game, Vector2 point)
    {
        game.me.Player.WalkTo(point, stoppingDistance: 2.5f);
        // One step lets the walk begin; without it the player might not be moving yet, and the
        // wait below would end at once.
        game.realm.Step();
        game.realm.RunUntil(() => !game.me.Player.IsMoving());
    }
}
