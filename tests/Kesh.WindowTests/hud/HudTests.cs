/*
 * Exercises the heads-up display through a real window: the bars, the quit delay, the lessons, the
 * shortcut keys, the sheets at the left edge and the More panel. Each test is a lambda handed to
 * TestGame.Play, where a character is already in the world, or to TestGame.Run, where the test
 * joins Ann itself. State is set on the server's copy of the player or changed by clicks and keys.
 * A wait, step or settle then lets it reach the widgets, which are looked up by name.
 */
namespace Kesh.WindowTests;

public class HudTests
{
    [Fact]
    public void The_bars_follow_the_character_and_a_fight_delays_quitting() => TestGame.Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        window.Resize(GameHost.smallestSize);
        Assert.Equal("Lv.1 (0.00%)", window.TextOf("UIExperienceBar"));
        Assert.False(window.Sees("latency"));

        (ann.health, ann.experience, ann.banList) = (25, ann.experienceMax / 2, 1);
        ann.StartBless();
        // Starts the quit delay by stamping the fight with the server's own clock. The two waits
        // below add up to 2.5 seconds, after which the tooltip must still count 3.
        ann.lastCombatTime = ann.now;
        window.Wait(1.5);
        window.Hover("Quit");
        window.Wait(1);

        // Compares with the client's current health instead of the 25 set above, so the check
        // holds even if the value has moved during the waits.
        Assert.Equal($"{game.me.Player.health} / {ann.healthMax}", window.TextOf("health"));
        Assert.Equal("Lv.1 (50.00%)", window.TextOf("UIExperienceBar"));
        Assert.Equal("(3) Quit", window.TextOf("tooltip"));
        Assert.False(window.Find("Quit").Enabled);
        Assert.EndsWith("ms", window.TextOf("latency"));
        window.Screenshot("hud");
        window.AssertNothingClipped();
        window.AssertHudDoesNotOverlap();

        // Brings the time since the stamped fight to 5.5 seconds, by which point the delay must
        // have run out.
        window.Wait(3);
        Assert.True(window.Find("Quit").Enabled);
    });

    [Fact]
    public void The_lessons_greet_a_newcomer_until_closed_once_and_stay_in_the_menu() => TestGame.Run(game =>
    {
        TestWindow window = game.window;
        game.realm.Join("Ann", client: game.me);
        window.Step();
        Assert.True(window.Sees("UITutorial"));

        // Logging in again without having closed the lessons must bring them back; only the close
        // further down counts as having seen them.
        game.me.Relog();
        window.Step();
        Assert.True(window.Sees("UITutorial"));
        window.Click("UITutorial/close");

        game.me.Relog();
        window.Step();
        Assert.False(window.Sees("UITutorial"));
        // Reads the folder with a new Preferences object, so the 1 must have been stored and not
        // merely remembered by the running window.
        var nextRun = new Preferences(game.realm.dataFolder, game.realm.log);
        Assert.Equal(1, nextRun.GetInt(UITutorial.closedKey));

        window.Click("More");
        window.Click("How to play");
        Assert.True(window.Sees("UITutorial"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_does_what_the_lessons_say_and_leaves_the_windows_open(bool hosting) => TestGame.Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.Player);
        // Takes the nearest townsperson within 8 units of the character; the test depends on one
        // standing there.
        Npc townsperson = game.realm.server.EntitiesInCircle(ann.position, 8).OfType<Npc>()
            .MinBy(npc => Vector2.Distance(npc.position, ann.position))!;
        window.Click(game.PixelOf(game.me.Sees(townsperson)!));
        // Clicking the ground 8 units to the right starts a walk while the townsperson stays
        // targeted, so Esc has both a path and a target to clear.
        window.Click(game.PixelOf(ann.position + new Vector2(8, 0)));
        window.ui.Get<UITutorial>().Show();
        window.Wait(0.5);
        Assert.Contains("Esc stops a walk or a skill; pressed again, it drops your target.",
            window.TextOf("UITutorial"));

        Assert.True(ann.agent.hasPath);
        // The first Esc may clear only the path. The target and its frame must survive until the
        // second press, and the lessons must survive both.
        window.Press(Keys.Escape);
        game.realm.Settle();
        Assert.False(ann.agent.hasPath);
        Assert.Equal(townsperson.name, ann.target?.name);
        Assert.True(window.Sees("UITarget"));
        window.Press(Keys.Escape);
        game.realm.Settle();
        Assert.Null(ann.target);
        Assert.True(window.Sees("UITutorial"));
    }, hosting: hosting);

    [Fact]
    public void Each_key_opens_its_window_unless_it_is_typed_and_the_menu_closes_it() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        (Keys key, string button, string opens)[] shortcuts =
        [
            (Keys.I, "Inventory", "UIInventory"), (Keys.E, "Equipment", "UIEquipment"), (Keys.R, "Skills", "UISkills"),
            (Keys.T, "Character", "UICharacterInfo"), (Keys.Q, "Quests", "UIQuests"), (Keys.P, "Party", "UIParty"),
            (Keys.G, "Guild", "UIGuild"), (Keys.C, "Crafting", "UICrafting"), (Keys.X, "Item Mall", "UIItemMall"),
        ];
        // After Enter, the nine shortcut letters are typed as text and must open nothing. Escape
        // then ends the typing, or the key presses in the loop would be swallowed as well.
        window.Press(Keys.Enter);
        window.Type("iertqpgcx");
        window.Press(Keys.Escape);
        Assert.DoesNotContain(shortcuts, shortcut => window.Sees(shortcut.opens));

        foreach ((Keys key, string button, string opens) in shortcuts)
        {
            window.Press(key);
            Assert.True(window.Sees(opens), opens);
            // Some buttons sit on the shortcut bar and the others behind More, so the loop looks
            // first and opens More only when the bar lacks the button.
            bool isOnTheMenu = window.Sees($"UIShortcuts/{button}");
            if (!isOnTheMenu) window.Click("More");
            window.Click($"{(isOnTheMenu ? "UIShortcuts" : "UIMore")}/{button}");
            Assert.False(window.Sees(opens), opens);
        }
    });

    [Fact]
    public void A_sheet_at_the_left_edge_takes_the_place_of_another_unless_that_one_was_moved_aside() =>
        TestGame.Play(game =>
        {
            TestWindow window = game.window;
            window.Press(Keys.R);
            window.Press(Keys.T);
            // Both sheets open at the left edge, so T replaces the skills that R had opened.
            Assert.Equal((false, true), (window.Sees("UISkills"), window.Sees("UICharacterInfo")));

            // Once dragged away from the edge, the character sheet no longer competes for that
            // place, and R must leave both open.
            window.Drag("UICharacterInfo/title", new Point(900, 200));
            window.Press(Keys.R);
            Assert.Equal((true, true), (window.Sees("UISkills"), window.Sees("UICharacterInfo")));
        });

    [Fact]
    public void The_more_panel_switches_invitations_and_controls_and_shows_the_outfit() => TestGame.Play(game =>
    {
        TestWindow window = game.window;
        window.Resize(GameHost.smallestSize);
        window.Click("More");
        window.Click("invites");
        window.Click("controls");
        window.Wait(0.3);
        Assert.Equal(("Blocked invites", "Controls: Joystic"), (window.TextOf("invites"), window.TextOf("controls")));

        window.Click("Outfit");
        window.Click("More");
        window.Screenshot("more");
        Assert.True(window.Sees("UIOutfit"));
        window.AssertNothingClipped();
    });
}
