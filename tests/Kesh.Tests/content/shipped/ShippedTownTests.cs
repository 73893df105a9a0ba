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
        Vector2 exit = realm.content.features.Single(feature => feature.name == $"{area} Portal").bounds.center;

        ann.Player.WalkTo(exit - Vector2.UnitY / 2);
        realm.RunUntil(() => ann.Player.portalActionTime > 0);
        realm.Run(1);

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
        Entity host = realm.server.EntitiesInCircle(jail, 10).Single(entity => entity.name == "Low Zone Host");
        ann.OnServer.Warp(host.position);
        ann.Target(host);

        ann.Do(player => player.Send.CmdNpcTeleport());

        Assert.Equal(host.position, ann.OnServer.position);
    }

    [Fact]
    public void Everybody_has_a_face_and_a_greeting_and_all_but_the_hosts_a_home()
    {
        GameContent content = TestContent.shipped;
        Assert.All(content.library.All<NpcTemplate>(), npc =>
        {
            Assert.NotNull(npc.sprite);
            Assert.NotEmpty(npc.welcome);
            Assert.Equal(!npc.eventNpc, content.features.Any(spawn => spawn.name == npc.name));
        });
    }
}
