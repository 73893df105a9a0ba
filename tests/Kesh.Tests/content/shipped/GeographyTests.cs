/*
 * Works out which parts of the shipped map are linked, and checks that players can get where they
 * should and nowhere else. Two points on the same stretch of walkable land count as connected
 * through the nav mesh. Explore starts from some spots and adds the far ends of portals and
 * teleporters until nothing new opens up; Reaches then tells whether a goal lies on one of those
 * stretches. Spot and GroundOf turn names and map features into points for both.
 */
namespace Kesh.Tests;

/// <summary>Where one can get to on the shipped map: on foot, through portals and with teleporters.</summary>
[Trait("Content", "Shipped")]
public class GeographyTests
{
    /// <summary>
    /// No portal or teleporter may lead here; the first test fails if one does.
    /// </summary>
    static readonly string[] staffGrounds = ["gm", "Jail", "Interrogation Cell"];

    static GameContent content => TestContent.shipped;

    static Vector2 start => content.startPositions[0].position;

    [Fact]
    public void Everything_can_be_reached_from_the_start_but_where_only_the_staff_send_people()
    {
        // Where the event hosts send people counts as open from the outset.
        var byEvent = content.library.All<NpcTemplate>().Where(npc => npc.eventNpc).Select(host => host.teleportTo!);
        List<Vector2> open = Explore([start, .. byEvent.Select(Spot)]);

        Assert.All(staffGrounds, place => Assert.False(Reaches(open, Spot(place)), place));
        // What stands on the staff's grounds has to be reachable from there instead, so those
        // spots are added for this check.
        Assert.All(content.features, feature =>
            Assert.True(Reaches(open.Concat(staffGrounds.Select(Spot)), GroundOf(feature)), feature.name));
    }

    [Fact]
    public void A_way_leads_home_from_every_place() => Assert.All(content.places.Values,
        place => Assert.True(Reaches(Explore([GroundOf(place)]), start), place.name));

    /// <summary>
    /// Asks for connection, not for the same point, so the place may move within its stretch of
    /// land.
    /// </summary>
    [Fact]
    public void An_interrogation_takes_place_in_the_cell() =>
        Assert.True(content.navMesh.Connected(new Vector2(435, -12), Spot("Interrogation Cell")));

    [Theory]
    [InlineData("Low Zone", 3, 39)]
    [InlineData("Mid Zone", 35, 79)]
    [InlineData("High Zone", 75, 100)]
    [InlineData("Trial Ground", 18, 24)]
    public void A_fighting_ground_has_monsters_for_those_who_are_let_in(string ground, int lowest, int highest)
    {
        // Counts the spawns that can be walked to from the ground's spot, without portals.
        int[] levels = [.. content.features.OfType<CreatureSpawn<MonsterTemplate>>()
            .Where(spawn => content.navMesh.Connected(Spot(ground), spawn.position))
            .Select(spawn => content.Find<MonsterTemplate>(spawn.name)!.level)];

        // Without this a ground with no monsters would pass, as Assert.All accepts an empty list.
        Assert.NotEmpty(levels);
        Assert.All(levels, level => Assert.InRange(level, lowest, highest));
    }

    /// <summary>One spot on every stretch of land that can be reached from these.</summary>
    static List<Vector2> Explore(List<Vector2> known)
    {
        (Vector2 from, Vector2 to)[] passages = [.. content.features.SelectMany(feature =>
            DestinationsOf(feature).OfType<string>().Select(place => (GroundOf(feature), Spot(place))))];
        // Takes one passage at a time that leads from known land to unknown, then looks again,
        // since the new land may open others: a portal from A to B makes one from B to C usable.
        // An added spot must count as connected with itself, or its passage would come up forever.
        // The list passed in is itself extended.
        while (passages.Where(passage => Reaches(known, passage.from) && !Reaches(known, passage.to)).ToList()
            is [var next, ..]) known.Add(next.to);
        return known;
    }

    /// <summary>
    /// Portals with a ban list open no way here. Unset destinations are null and are dropped by
    /// OfType in Explore.
    /// </summary>
    static string?[] DestinationsOf(MapFeature feature) => feature switch
    {
        Portal.Area { banList: false } portal =>
            [portal.destination, portal.destination0, portal.destination1, portal.destination2, portal.destination3],
        CreatureSpawn<NpcTemplate> => [content.Find<NpcTemplate>(feature.name)!.teleportTo],
        _ => [],
    };

    static bool Reaches(IEnumerable<Vector2> known, Vector2 goal) =>
        known.Any(spot => content.navMesh.Connected(spot, goal));

    static Vector2 Spot(string place) => content.places[place].position;

    // The middle of an area may lie in a fountain.
    static Vector2 GroundOf(MapFeature feature)
    {
        // Half the shorter side keeps the search within the feature's own bounds; a Place gets a
        // fixed 4 units.
        float reach = feature is Place ? 4 : Math.Min(feature.bounds.size.X, feature.bounds.size.Y) / 2;
        // If no ground is near enough, the middle is returned as it is, and the nav mesh has the
        // last word on it.
        return content.navMesh.SamplePosition(feature.position, reach, out NavMeshHit2D ground)
            ? ground.position
            : feature.position;
    }
}
