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
        ann.lastCombatTime = ann.now;
        window.Wait(1.5);
        window.Hover("Quit");
        window.Wait(1);

        Assert.Equal($"{game.me.Player.health} / {ann.healthMax}", window.TextOf("health"));
        Assert.Equal("Lv.1 (50.00%)", window.TextOf("UIExperienceBar"));
        Assert.Equal("(3) Quit", window.TextOf("tooltip"));
        Assert.False(window.Find("Quit").Enabled);
        Assert.EndsWith("ms", window.TextOf("latency"));
        window.Screenshot("hud");
        window.AssertNothingClipped();
        window.AssertHudDoesNotOverlap();

        window.Wait(3);
        Assert.True(window.Find("Quit").Enabled);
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
