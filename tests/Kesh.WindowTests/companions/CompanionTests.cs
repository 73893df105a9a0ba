namespace Kesh.WindowTests;

public class CompanionTests
{
    [Fact]
    public void A_pet_is_called_ordered_about_lost_and_revived() => TestGame.Play(game =>
    {
        (TestWindow window, Player ann) = (game.window, game.me.OnServer);
        window.Resize(GameHost.smallestSize);
        (ann.level, ann.gold) = (10, 50);
        int slot = Use(game, "Fox Whistle");
        Pet fox = ann.activePet!;
        fox.experience = 200;
        window.Click("UIPetStatus/Defend");
        window.Click("UIPetStatus/health");
        game.realm.Settle();
        Assert.Equal(("Lv.2", true, false), (window.TextOf("UIPetStatus/level"), fox.autoAttack, fox.defendOwner));
        Assert.Same(fox, ann.target);
        window.Screenshot("pet");
        window.AssertHudDoesNotOverlap();
        window.AssertNothingClipped();

        game.TalkTo("Stabler Rook");
        fox.health = 0;
        game.realm.Run(3);
        Assert.False(window.Sees("UIPetStatus"));
        window.Click("Revive a Companion");
        Assert.False(window.Find("UINpcRevive/Revive").Enabled);
        window.Drag($"InventorySlot {slot}", "NpcReviveSlot 0");
        Assert.Equal("20", window.TextOf("UINpcRevive/price"));
        window.Hover($"InventorySlot {slot}");
        window.Wait(1);
        window.Screenshot("revive");
        window.AssertNothingClipped();
        window.Click("UINpcRevive/Revive");
        game.realm.Settle();
        Assert.Equal((30L, "0"), (ann.gold, window.TextOf("UINpcRevive/price")));
        window.Click("UINpcRevive/close");

        game.me.Do(player => player.Send.CmdUseInventoryItem(slot));
        window.Click("UIPetStatus/Dismiss");
        game.realm.Settle();
        Assert.Null(ann.activePet);
    });

    [Fact]
    public void A_rider_hunts_with_a_pet_and_mirror_images() => TestGame.Play(game =>
    {
        Player ann = game.me.OnServer;
        game.window.Resize(GameHost.smallestSize);
        ann.level = 40;
        ann.FillUp();
        ann.Warp(game.realm.content.features.First(feature => feature.name == "Slime").position);
        Use(game, "Drake Egg");
        Use(game, "Horse Saddle");
        ann.Warp(ann.GroundAt(new Vector2(0, -3.5f)));
        int skill = ann.GetSkillIndexByName("Mirror Image");
        ann.skills[skill] = ann.skills[skill] with { level = 3 };

        var wolf = game.realm.Spawn<Monster>("Conjured Wolf", ann.GroundAt(new Vector2(4, 0)));
        game.me.Target(wolf);
        game.me.Do(player => player.Send.CmdUseSkill(skill, default));
        game.realm.Run(3);
        game.window.Screenshot("companions");
        game.realm.RunUntil(() => !wolf.IsAlive);
        Assert.True(ann.activePet!.level > 1);
    }, className: "Energist");

    /// <returns>The slot of the item.</returns>
    static int Use(TestGame game, string item)
    {
        game.realm.Give(game.me, item);
        int slot = game.me.Player.GetInventoryIndexByName(item);
        game.me.Do(player => player.Send.CmdUseInventoryItem(slot));
        game.realm.Run(1);
        return slot;
    }
}
