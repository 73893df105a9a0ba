/*
 * Follows the colour of a player's name from harmless to outlaw as she attacks another player,
 * first in the arena and then outside the town. StrikeBob stages each attack afresh and returns
 * once it has landed, and the steps must stay in order because her offences add up from one call
 * to the next.
 */
namespace Kesh.WindowTests;

public class OutlawStoryTests
{
    [Fact]
    public void A_villager_fights_in_the_arena_then_turns_outlaw_and_is_thrown_out_of_town() => TestGame.Play(game =>
    {
        (TestWindow window, TestRealm realm, Player ann) = (game.window, game.realm, game.me.OnServer);
        TestClient bob = realm.Join("Bob");
        Vector2 Place(string name) => realm.content.PositionOf(name)!.Value;

        void StrikeBob(string place, bool deadly)
        {
            bob.Do(player => player.Send.CmdRespawn());
            ann.Warp(Place(place));
            bob.OnServer.Warp(Place(place) + Vector2.UnitX);
            realm.Run(1.5);
            // With 1 health left the first hit kills; with full health Bob survives it.
            bob.OnServer.health = deadly ? 1 : bob.OnServer.healthMax;
            double before = bob.OnServer.lastCombatTime;
            game.me.Target(bob.OnServer);
            window.Press(Keys.D1);
            // Waits for a hit later than the last one and for the wanted outcome: dead if deadly,
            // alive if not.
            realm.RunUntil(() => bob.OnServer.lastCombatTime > before && bob.OnServer.IsAlive != deadly);
            window.Press(Keys.Escape);
            realm.Settle();
        }

        ann.level = 5;
        game.TalkTo("Warden Sylva");
        game.me.Do(player => player.Send.CmdNpcTeleport());
        window.Click("UITarget/Pk");
        realm.Settle();
        Assert.Equal("Player Attack", window.TextOf("UITarget/Pk"));
        StrikeBob("Arena", deadly: true);
        Assert.Equal(NameColour.Default, game.me.Player.nameColour);

        const string outskirts = "Hearthstead Outskirts";
        // One hit makes an offender and the first kill a murderer, which the second and third do
        // not change; the fourth makes a killer.
        foreach (NameColour colour in (NameColour[])
            [NameColour.Offender, NameColour.Murderer, NameColour.Murderer, NameColour.Murderer, NameColour.Killer])
        {
            StrikeBob(outskirts, deadly: colour != NameColour.Offender);
            Assert.Equal((colour, colour), (game.me.Player.nameColour, bob.Sees(ann)!.nameColour));
            window.Screenshot($"outlaw-{colour}");
        }

        // The last strike left her on the outskirts. Walking into town slows her and puts her back
        // there.
        game.me.Player.WalkTo(Place("Hearthstead"));
        realm.RunUntil(() => ann.GetBuffIndexByName("Slowed") != -1);
        realm.Settle();
        Assert.Equal(Place(outskirts), game.me.Player.position);
    });
}
