/*
 * Checks who is let through by teleporter npcs, portals and guarded zones, and where each
 * traveller ends up. A text of traits is turned into a player's state on the server, then she uses
 * a teleporter or is set down in the middle of an area. Afterwards her position is compared on
 * both client and server, along with the chat lines that explain a refusal. A null destination
 * means that she must stay where she was.
 */
namespace Kesh.Tests;

public sealed class TravelTests : IDisposable
{
    readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Level limits are tried at their edges: the Gatekeeper admits level 20 but not 19, and the
    /// Mid Host 79 but not 80. Too low a rank is refused with the same line about the level. Staff
    /// pass at both. The Recruiter also makes the traveller a villager, and the target is cleared
    /// whether or not she travels.
    /// </summary>
    [Theory]
    [InlineData("Ferryman", "killer", "Outside")]
    [InlineData("Ferryman", "jailed", null)]
    [InlineData("Gatekeeper", "level 20, rank 3", "Outside")]
    [InlineData("Gatekeeper", "level 19, rank 2", null, "Portal requires level 20")]
    [InlineData("Gatekeeper", "level 25, rank 1", null, "Portal requires level 20")]
    [InlineData("Gatekeeper", "staff", "Outside")]
    [InlineData("Constable", "", "Outside")]
    [InlineData("Constable", "killer", null)]
    [InlineData("Doorman", "vip", "Outside")]
    [InlineData("Doorman", "", null)]
    [InlineData("Doorman", "vip, offender", null)]
    [InlineData("Recruiter", "", "Outside", null, "Aqua")]
    [InlineData("Recruiter", "rank 1", null)]
    [InlineData("Examiner", "pilgrim", "Outside")]
    [InlineData("Examiner", "", null)]
    [InlineData("Mid Host", "level 79", "Mid Zone")]
    [InlineData("Mid Host", "level 80", null)]
    [InlineData("Mid Host", "level 39", null)]
    [InlineData("Mid Host", "staff", "Mid Zone")]
    [InlineData("Lost Host", "level 10", null)]
    public void A_teleporter_sends_those_who_meet_its_terms(
        string teleporter, string traits, string? destination, string? told = null, string village = Player.none)
    {
        TestClient ann = Traveller(traits);
        ann.Target(realm.Spawn<Npc>(teleporter, Vector2.UnitX));

        ann.Do(player => player.Send.CmdNpcTeleport());

        AssertAt(realm.content.PositionOf(destination) ?? Vector2.Zero, ann);
        Assert.Equal(told, LevelLines(ann).SingleOrDefault());
        Assert.Equal(village, ann.Player.village);
        Assert.Null(ann.Player.target);
    }

    /// <summary>
    /// The Village Gate picks its destination by village and turns away a name it does not know.
    /// The Lawful Gate stops murderers and offenders but not killers. Each refusal must be
    /// explained in the chat, and a passage must not be.
    /// </summary>
    [Theory]
    [InlineData("High Gate", "level 10", "Outside")]
    [InlineData("Lawful Gate", "killer", "Outside")]
    [InlineData("Lawful Gate", "murderer", null)]
    [InlineData("Lawful Gate", "offender", null)]
    [InlineData("Village Gate", "", "Outside")]
    [InlineData("Village Gate", "of Forest", "Woods")]
    [InlineData("Village Gate", "of Desert", "Dunes")]
    [InlineData("Village Gate", "of Aqua", "Harbour")]
    [InlineData("Village Gate", "of Nowhere", null)]
    [InlineData("Village Gate", "of Aqua, jailed", null)]
    [InlineData("Staff Gate", "staff", "Outside")]
    [InlineData("Staff Gate", "", null)]
    public void A_portal_chooses_by_who_steps_in(string portal, string traits, string? destination)
    {
        TestClient ann = Traveller(traits);
        Vector2 entrance = StepInto(portal, ann);
        AssertAt(realm.content.PositionOf(destination) ?? entrance, ann);
        Assert.Equal(destination is null, ann.screen.chatTexts.Any(line => line.StartsWith("This portal")));
    }

    [Fact]
    public void A_portal_tells_only_the_one_who_is_too_low_and_rests_after_a_passage()
    {
        // Bob stands near the portal when Ann is refused, so a message sent to everyone around
        // would reach him.
        TestClient ann = Traveller("level 9"), bob = realm.Join("Bob", level: 10, at: new Vector2(60, 33));
        AssertAt(StepInto("High Gate", ann), ann);
        Assert.Equal(["Portal requires level 10"], LevelLines(ann));
        Assert.Empty(LevelLines(bob));

        StepInto("High Gate", bob);
        // The step is taken first and returns the middle of the portal, where Bob must still be:
        // so soon after a passage it does not carry him again.
        AssertAt(StepInto("High Gate", bob), bob);
        // He has to leave the area and enter it anew once the rest is over.
        bob.OnServer.Warp(Vector2.Zero);
        realm.Run(1.2);
        StepInto("High Gate", bob);
        AssertAt(realm.content.places["Outside"].position, bob);
    }

    /// <summary>
    /// Speed falls from 4 to 2 only for those thrown out; the murderer in the Pit is left alone and
    /// keeps hers. Of the three zones only the Sanctuary counts as safe, and only for somebody
    /// allowed to stay.
    /// </summary>
    [Theory]
    [InlineData("Sanctuary", "offender", true)]
    [InlineData("Sanctuary", "", false)]
    [InlineData("Grove", "killer", true)]
    [InlineData("Grove", "", false)]
    [InlineData("Pit", "murderer", false)]
    public void The_server_throws_outlaws_out_of_guarded_zones_and_slows_them(string zone, string traits, bool expelled)
    {
        TestClient ann = Traveller(traits);
        Vector2 inside = StepInto(zone, ann);

        AssertAt(expelled ? realm.content.places["Outside"].position : inside, ann);
        Assert.Equal(expelled ? 2 : 4, ann.Player.speed);
        Assert.Equal(zone == "Sanctuary" && !expelled, ann.Player.inSafeZone);
    }

    static IEnumerable<string> LevelLines(TestClient client) =>
        client.screen.chatTexts.Where(line => line.StartsWith("Portal"));

    /// <summary>
    /// Client and server must agree on the place, so a move that never reached the client fails
    /// too.
    /// </summary>
    static void AssertAt(Vector2 place, TestClient client) => Assert.All([client.Player, client.OnServer],
        player => Assert.InRange(Vector2.Distance(place, player.position), 0, 0.1));

    /// <summary>
    /// Warps to the middle of the named area and runs the realm for 0.3 seconds, so that the server
    /// can react. It returns that middle and not where the player ended up, for callers to compare.
    /// </summary>
    Vector2 StepInto(string area, TestClient client)
    {
        Vector2 middle = realm.content.features.Single(feature => feature.name == area).bounds.center;
        client.OnServer.Warp(middle);
        realm.Run(0.3);
        return middle;
    }

    /// <summary>
    /// Traits are separated by a comma and a space, and one such as "level 20" is split again into
    /// name and value. Staff is a matter of the account name, so it has to be settled at joining
    /// and has no case below. An empty text matches no case either and gives an ordinary player.
    /// </summary>
    TestClient Traveller(string traits)
    {
        TestClient client = realm.Join("Ann", account: traits == "staff" ? "Mod" : null);
        Player ann = client.OnServer;
        foreach (string trait in traits.Split(", "))
            switch (trait.Split(' '))
            {
                case ["level", var level]: ann.level = level.ToInt(); break;
                case ["rank", var rank]: ann.rank = rank.ToInt(); break;
                case ["of", var village]: ann.village = village; break;
                case ["vip"]: ann.StartVip(); break;
                case ["jailed"]: ann.StartJail(); break;
                case ["offender"]: ann.StartOffender(); break;
                case ["murderer"]: ann.StartMurderer(); break;
                case ["killer"]: ann.StartKiller(); break;
                case ["pilgrim"]: ann.quests.Add(new Quest(realm.Template<ScriptableQuest>("Pilgrimage"))); break;
            }
        return client;
    }
}
