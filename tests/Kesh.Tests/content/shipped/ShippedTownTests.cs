/*
 * Walks players about the shipped map and checks where they end up: at portals, beside NPCs,
 * behind props and between wardens. Input goes through the client by taps, keys or commands, and
 * the tests then let the realm run until the walk is over before they compare positions. IsHidden
 * decides whether a prop covers the player, and AssertWalksAwayInTheOpen builds on it by holding
 * the down key. NPCs are often pinned by disabling their agent, since a target that moves would
 * make the expected end uncertain.
 */
namespace Kesh.Tests;

[Trait("Content", "Shipped")]
public class ShippedTownTests
{
    [Theory]
    [InlineData("Low Zone")]
    [InlineData("Mid Zone")]
    [InlineData("High Zone")]
    [InlineData("Arena")]
    [InlineData("VIP Garden")]
    [InlineData("Trial Ground")]
    [InlineData("Jail")]
    [InlineData("Jail", true)]
    public void One_can_walk_out_of_a_closed_off_area_unless_jailed(string area, bool jailed = false)
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        TestClient ann = realm.Join("Ann", level: 100, at: realm.content.PositionOf(area));
        if (jailed) ann.OnServer.StartJail();
        // The portal is found by name, so the area "Jail" needs exactly one feature called "Jail
        // Portal".
        Vector2 exit = realm.content.features.Single(feature => feature.name == $"{area} Portal").bounds.center;

        ann.Player.WalkTo(exit - Vector2.UnitY / 2);
        // A portal time above zero shows that the portal was touched. Without this wait, a jailed
        // player who never reached it would pass as well, since he is expected to stay there.
        realm.RunUntil(() => ann.Player.portalActionTime > 0);
        realm.Run(1);

        // A jailed player stays at the portal, while the others arrive in Hearthstead; 2 units of
        // slack cover the exact spot.
        Vector2 expected = jailed ? exit : realm.content.places["Hearthstead"].position;
        Assert.InRange(Vector2.Distance(expected, ann.Player.position), 0, 2);
        Assert.Equal((true, false), (ann.Player.inSafeZone, ann.OnServer.inPvpZone));
    }

    [Fact]
    public void An_event_scroll_is_no_way_out_of_jail()
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        Vector2 jail = realm.content.places["Jail"].position;
        TestClient ann = realm.Join("Ann", level: 10, at: jail);
        ann.OnServer.StartJail();
        realm.Give(ann, "Event Scroll");
        ann.Do(player => player.Send.CmdUseInventoryItem(player.GetInventoryIndexByName("Event Scroll")));
        // The host has to appear near the jail for the test to mean anything; Single fails if
        // using the scroll brought none.
        Entity host = realm.server.EntitiesInCircle(jail, 10).Single(entity => entity.name == "Low Zone Host");
        ann.OnServer.Warp(host.position);
        ann.Target(host);

        ann.Do(player => player.Send.CmdNpcTeleport());

        // Standing on the host with him as target, the player meets the conditions of nearness and
        // target, so an unchanged position means that jail stopped the teleport.
        Assert.Equal(host.position, ann.OnServer.position);
    }

    /// <remarks>From a few steps off on every side, wherever that is ground.</remarks>
    [Fact]
    public void A_click_on_anybody_walks_up_beside_him_on_his_side_of_any_fence()
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        TestClient ann = realm.Join("Ann");
        NavMesh2D ground = realm.content.navMesh;
        Npc[] townsfolk = [.. realm.content.features.OfType<CreatureSpawn<NpcTemplate>>().Select(spawn =>
            realm.server.EntitiesInCircle(spawn.position, 0.1f).OfType<Npc>().First(npc => npc.name == spawn.name))];
        foreach (Npc npc in townsfolk) npc.agent.enabled = false; // a stroll would only blur where he stands

        foreach (Npc npc in townsfolk)
        {
            foreach (Vector2 offset in (Vector2[])[6 * Vector2.UnitX, -6 * Vector2.UnitX, 6 * Vector2.UnitY,
                -6 * Vector2.UnitY])
            {
                // Sides without ground within 3 units, or with ground that has no path to the NPC,
                // are passed over.
                if (!ground.SamplePosition(npc.position + offset, 3, out NavMeshHit2D start)
                    || !ground.Connected(start.position, npc.position)) continue;
                ann.OnServer.Warp(start.position);
                // The client must have caught up with the warp, or the tap would start a walk from
                // the old position.
                realm.RunUntil(() => ann.Sees(npc) is not null && ann.Player.position == ann.OnServer.position);
                Npc seen = ann.Sees(npc)!;
                // The first tap only makes the NPC the target, and a tap on the target starts the
                // walk. It is left out if he is still the target from the previous side.
                if (ann.Player.target != seen) realm.Tap(ann, seen);

                double portalTaken = ann.Player.portalActionTime;
                realm.Tap(ann, seen);
                realm.Run(0.5);
                realm.RunUntil(() => !ann.Player.IsMoving(), limit: 10);
                if (ann.Player.portalActionTime != portalTaken) continue; // the way led over a portal

                string walk = $"{npc.name} from {start.position}: {ann.Player.position}";
                Assert.True(ann.Player.IsWithinReach(seen), walk);
                // Being within reach is not enough, as reach can span a fence; the ray must meet
                // no edge of the walkable ground.
                Assert.False(ground.Raycast(ann.Player.position, seen.position, out _), walk);
                Assert.False(IsHidden(realm, ann.Player.position), $"{walk}, behind a prop");
            }
        }
    }

    /// <remarks>
    /// From the west and from where a newcomer starts, the nearest place beside the elder is behind the notice board,
    /// or just above it, where the down key walks the player in behind it and the board hides him.
    /// </remarks>
    [Theory]
    [InlineData(155, -159.5f)]
    [InlineData(155, -155.5f)]
    [InlineData(155, -151.5f)]
    [InlineData(float.NaN, float.NaN)]
    public void A_walk_up_to_the_elder_ends_in_the_open_and_the_down_key_leads_away(float x, float y)
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        Npc maren = realm.server.EntitiesInCircle(new Vector2(167, -147.5f), 1).OfType<Npc>().First();
        maren.agent.enabled = false;
        // NaN stands for no position given, so the player begins where a newcomer does.
        TestClient ann = float.IsNaN(x) ? realm.Join("Ann") : realm.Join("Ann", at: new Vector2(x, y));
        realm.RunUntil(() => ann.Sees(maren) is not null);

        // One tap to select and one to walk up.
        realm.Tap(ann, ann.Sees(maren)!);
        realm.Tap(ann, ann.Sees(maren)!);
        realm.Run(0.5);
        realm.RunUntil(() => !ann.Player.IsMoving(), limit: 10);
        // Kept before the next call, which moves the player with the down key.
        Vector2 end = ann.Player.position;
        AssertWalksAwayInTheOpen(realm, ann, $"from {x}, {y}: {end}");
        // Down lowers Y, so an end at -150 requires a Y below -152 afterwards.
        Assert.True(end.Y - ann.Player.position.Y > 2, $"the down key took {end} to {ann.Player.position}");
    }

    /// <remarks>
    /// The notice board beside the elder stands on walkable ground, so a tap may land inside its picture, where the
    /// board hides the player and the down key walks him into its foot. A tap in the open beside it ends where it
    /// landed, as it always did.
    /// </remarks>
    [Theory]
    [InlineData(165.5f, -149, false)]
    [InlineData(164.6f, -149.5f, false)]
    [InlineData(166.6f, -149.4f, false)]
    [InlineData(165.5f, -148.8f, false)]
    [InlineData(163, -152, true)]
    [InlineData(167.2f, -152, true)]
    public void A_ground_tap_behind_the_notice_board_ends_in_the_open(float x, float y, bool inTheOpen)
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        TestClient ann = realm.Join("Ann", at: new Vector2(160, -155));
        Vector2 tapped = new(x, y);
        // Checks the test data first: if the board were moved on the map, the tapped points would
        // no longer be the cases they are meant to be.
        Assert.Equal(!inTheOpen, IsHidden(realm, tapped));

        realm.Tap(ann, tapped);
        realm.Run(0.5);
        realm.RunUntil(() => !ann.Player.IsMoving(), limit: 10);
        Vector2 end = ann.Player.position;
        // A tap in the open must be met exactly, while one behind the board may be shifted by up
        // to 3 units.
        if (inTheOpen) Assert.Equal(tapped, end);
        else Assert.InRange(Vector2.Distance(tapped, end), 0, 3);
        AssertWalksAwayInTheOpen(realm, ann, $"tap at {tapped}: {end}");
    }

    /// <summary>
    /// No prop hides the player where he stands, and the down key does not leave him stuck behind one: it may lead
    /// past one, or stop him at a wall in plain sight.
    /// </summary>
    static void AssertWalksAwayInTheOpen(TestRealm realm, TestClient client, string walk)
    {
        Assert.False(IsHidden(realm, client.Player.position), $"{walk}, behind a prop");
        client.screen.hands = new PlayerInput { axes = -Vector2.UnitY };
        // Holds the key for up to a second in steps of 0.1. The first step without movement means
        // the player is stopped, which is allowed only where no prop hides him.
        for (int step = 0; step < 10; step++)
        {
            Vector2 before = client.Player.position;
            realm.Run(0.1);
            if (client.Player.position != before) continue;
            Assert.False(IsHidden(realm, before), $"{walk}, stuck behind a prop at {before} by the down key");
            break;
        }
        // Lets go of the key, so that the player does not walk on in whatever the caller does
        // next.
        client.screen.hands = default;
    }

    /// <summary>
    /// Feet inside the picture are not enough; the picture must also rise far enough above them.
    /// With the feet at -149 and the top edge at -146, 3 units stand above, which hides the player
    /// if coveredHeight is at most 3.
    /// </summary>
    static bool IsHidden(TestRealm realm, Vector2 feet) => realm.content.map.props.Any(prop =>
        prop.bounds.Contains(feet) && prop.bounds.max.Y - feet.Y >= Player.coveredHeight);

    [Fact]
    public void Everybody_has_a_face_and_a_greeting_and_all_but_the_hosts_a_home()
    {
        GameContent content = TestContent.shipped;
        Assert.All(content.library.All<NpcTemplate>(), npc =>
        {
            Assert.NotNull(npc.sprite);
            Assert.NotEmpty(npc.welcome);
            // Works both ways: an event NPC must have no place on the map, and any other must have
            // one.
            Assert.Equal(!npc.eventNpc, content.features.Any(spawn => spawn.name == npc.name));
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_walk_between_two_wardens_arrives(float beyond)
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        Vector2 Home(string name) => realm.content.features.First(feature => feature.name == name).position;
        Vector2 gap = (Home("Warden Marin") + Home("Warden Zahir")) / 2;
        TestClient ann = realm.Join("Ann", at: Home("Elder Maren") - Vector2.UnitX);
        // Extends the line from the player through the gap. With the player at (0, 0), the gap at
        // (10, 0) and 4 beyond, the goal is (14, 0), so the walk has to pass between the wardens.
        Vector2 goal = gap + Vector2.Normalize(gap - ann.Player.position) * beyond;

        ann.Player.WalkTo(ann.Player.agent.NearestValidDestination(goal));
        // Allows the time of a straight walk plus 2 seconds: 20 units at speed 5 give 6 seconds. A
        // long detour around the wardens would therefore arrive too late.
        realm.Run(Vector2.Distance(goal, ann.Player.position) / ann.Player.speed + 2);
        Assert.InRange(Vector2.Distance(goal, ann.OnServer.position), 0, 0.1f);
    }
}
