/*
 * Works the skill bar through the window of a test client and checks what its slots hold, trigger
 * and remember. The tests set the character up on the server through me.OnServer, act by keys,
 * clicks and drags, and compare the window with the client's own copy in me.Player. Settling or
 * running the realm in between lets the two sides exchange what changed. SlotOf finds a slot by
 * its index, counted from zero.
 */
namespace Kesh.WindowTests;

public class SkillbarTests
{
    [Fact]
    public void A_skill_is_learned_put_on_the_bar_cast_by_its_key_and_kept_through_a_logout() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, TestClient me) = (game.window, game.realm, game.me);
        window.Resize(GameHost.smallestSize);
        int warCry = me.Player.GetSkillIndexByName("War Cry");
        // Slot 0 starts out with the first skill. Without this check, finding it empty after the
        // relog would not prove that the drag had cleared it.
        Assert.Equal(me.Player.skills[0].image!.path, SlotOf(window, 0).icon);
        (me.OnServer.level, me.OnServer.skillExperience) = (40, 100_000);
        me.OnServer.FillUp();
        realm.Settle();

        window.Press(Keys.R);
        window.Screenshot("skills");
        window.AssertNothingClipped();
        // A wheel event carries no position, so the pointer has to rest on the list before the
        // scrolling below can reach it.
        window.Hover("SkillsSlot 0");
        while (window.CentreOf($"upgrade {warCry}").Y > 300) window.Send(new InputEvent.Wheel(-1));
        Assert.Equal("Learn", window.TextOf($"upgrade {warCry}"));
        window.Click($"upgrade {warCry}");
        realm.Settle();
        window.Drag($"SkillsSlot {warCry}", "SkillbarSlot 4");
        window.Press(Keys.R);

        // A drag from slot to slot moves the skill instead of copying it, and a drop outside the
        // bar clears the slot; the checks after the relog rely on both.
        window.Drag("SkillbarSlot 4", "SkillbarSlot 9");
        window.Drag("SkillbarSlot 0", new Point(700, 300));
        // The 0 key casts from the tenth slot, index 9, as the 1 key does from index 0.
        window.Press(Keys.D0);
        realm.Run(2);
        window.Screenshot("skillbar");
        me.Player.ChangeControls();

        me.Relog();
        window.Step();
        Assert.Equal((null, null), (SlotOf(window, 0).icon, SlotOf(window, 4).icon));
        Assert.Equal(me.Player.skills[warCry].image!.path, SlotOf(window, 9).icon);
        Assert.True(SlotOf(window, 9).cooldownRemainingTime > 0);
        Assert.Equal((true, Player.joystickOnly), (me.Player.GetBuffIndexByName("War Cry") != -1, me.Player.controls));
    }, className: "Fighter", roundTrip: 0.15);

    [Fact]
    public void The_last_potion_frees_its_slot_and_quitting_keeps_the_bar() => TestGame.Play(game =>
    {
        (TestWindow window, TestClient me) = (game.window, game.me);
        game.realm.Give(me, "Elixir");
        me.OnServer.level = 100;
        window.ui.Get<UIInventory>().Show();
        window.Step();

        window.Drag($"InventorySlot {me.Player.GetInventoryIndexByName("Elixir")}", "SkillbarSlot 5");
        window.Click("SkillbarSlot 5");
        game.realm.Settle();
        Assert.Equal(-1, me.Player.GetInventoryIndexByName("Elixir"));
        game.realm.Give(me, "Elixir");
        // The slot was emptied when the last potion went, so another one in the bag must not bring
        // the icon back.
        Assert.Null(SlotOf(window, 5).icon);

        me.manager.OnApplicationQuit();
        // Fresh preferences are opened on the same folder, so the value must come from what
        // quitting left there, under the character's name and the slot's index.
        var stored = new Preferences(game.realm.dataFolder, game.realm.log);
        Assert.Equal("Normal Attack", stored.GetString("Ann_skillbar_0"));
    });

    [Fact]
    public void A_key_or_a_bag_slot_that_does_nothing_says_why_for_a_moment() => TestGame.Play(game =>
    {
        (TestWindow window, TestClient me) = (game.window, game.me);
        window.Press(Keys.D1);
        Assert.StartsWith("Pick an enemy", window.TextOf("UISkillHint/hint"));
        window.Press(Keys.D2);
        Assert.StartsWith("You lack the weapon", window.TextOf("UISkillHint/hint"));
        game.me.Target(game.realm.Join("Bob").OnServer);
        window.Press(Keys.D1);
        Assert.StartsWith("You are at peace", window.TextOf("UISkillHint/hint"));
        game.realm.Give(me, "Fox Whistle");
        window.ui.Get<UIInventory>().Show();
        window.Step();
        window.Click($"InventorySlot {me.Player.GetInventoryIndexByName("Fox Whistle")}");
        Assert.Equal("You need level 3 for that.", window.TextOf("UISkillHint/hint"));

        window.Wait(2.5);
        Assert.False(window.Sees("UISkillHint"));
    }, className: "Fighter");

    static UniversalSlot SlotOf(TestWindow window, int index) => (UniversalSlot)window.Find($"SkillbarSlot {index}");
}
