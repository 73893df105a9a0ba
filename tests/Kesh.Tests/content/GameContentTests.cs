/*
 * Feeds small pieces of faulty content to GameContent.Load and compares the faults it reports with
 * the expected texts. FaultsOf writes one template file and one map to a scratch folder, adds the
 * piece under test to either or both, and splits the message of the ContentException into one
 * string for each fault. The pieces around it cause no fault of their own, so a case with one
 * mistake must yield one string.
 */
namespace Kesh.Tests;

/// <summary>Templates and map are checked together as the game loads them.</summary>
public sealed class GameContentTests : IDisposable
{
    /// <summary>
    /// The paths as the messages show them, starting with content/ although the files lie in a
    /// scratch folder.
    /// </summary>
    const string yaml = "content/Resources/a.yaml", map = "content/maps/a.tmj";

    readonly ScratchContent content = new();

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Ore: {kind: ScriptableItem, maxStack: 1, prise: 2}", "", $"{yaml}:2: Ore: unknown field 'prise'")]
    [InlineData("Ore: {kind: ScriptableItem}", "", $"{yaml}:2: Ore: missing field 'maxStack'")]
    [InlineData("Bat: {basedOn: Rat, dropChances: [[Tail, 1]]}", "", $"{yaml}:2: Bat: 'item': unknown ScriptableItem")]
    [InlineData("Rat: {kind: NpcTemplate}", "", $"{yaml}:2: more than one Prefab is named 'Rat'")]
    [InlineData("RbU: {basedOn: Rat}", "", $"{yaml}:2: RbU: has the same hash as 'Rat'")]
    [InlineData("Bat: {basedOn: Rat, sprite: bat.png}", "", $"{yaml}:2: Bat: 'sprite': missing file 'bat.png'")]
    [InlineData("Zap: {kind: PassiveSkill, castSound: zap.wav}", "", $"{yaml}:2: Zap: 'castSound': missing file")]
    [InlineData("Zap: {kind: PassiveSkill, elemento: Fier}", "", $"{yaml}:2: Zap: there is no element 'Fier'")]
    [InlineData("Cull: {kind: KillQuest, killAmount: 1, NeedVillage: Sea}", "", $"{yaml}:2: Cull: there is no village")]
    [InlineData("Trip: {kind: LocationQuest}", "", $"{yaml}:2: Trip: the map has no QuestLocation")]
    [InlineData("Lio: {kind: NpcTemplate, teleportTo: Moon}", "", $"{yaml}:2: Lio: the map has no place 'Moon'")]
    [InlineData("Lio: {kind: NpcTemplate, teleportTo: Sea}", "", $"{yaml}:2: Lio: the place 'Sea' is not on walkable")]
    [InlineData("", "'type': 'Monster', 'name': 'Rat', 'x': 900", $"{map}:5: Rat: (56.25, -5) is not on walkable")]
    [InlineData("", "'type': 'Npc', 'name': 'Rat', 'x': 80", $"{map}:5: Rat: there is no NpcTemplate")]
    [InlineData("", "'type': 'Dragon', 'name': 'Rat', 'x': 80", $"{map}:5: Rat: unknown type 'Dragon'")]
    [InlineData("", "'type': 'Portal', 'name': 'Gate', 'x': 80, " +
        "'properties': [{'name': 'destination', 'value': 'Sea'}]",
        $"{map}:5: Gate: the place 'Sea' is not on walkable ground")]
    public void A_fault_is_reported_with_its_file_and_line(string template, string mapObject, string fault) =>
        Assert.StartsWith(fault, Assert.Single(FaultsOf(template, mapObject)));

    /// <summary>
    /// The missing sprite, the unknown place and the Npc standing off the map: faults in a template
    /// must not keep the map from being checked.
    /// </summary>
    [Fact]
    public void All_faults_are_reported_at_once() => Assert.Equal(3, FaultsOf(
        "Lio: {kind: NpcTemplate, sprite: lio.png, teleportTo: Moon}",
        "'type': 'Npc', 'name': 'Lio', 'x': 900").Length);

    string[] FaultsOf(string template, string mapObject)
    {
        // Rat comes first, so that the cases can build on it or clash with it.
        content.Write("Resources/a.yaml", $"Rat: {{kind: MonsterTemplate}}\n{template}");
        // Single quotes become double ones at the end, so no piece may contain an apostrophe of
        // its own. Sea lies off the map on purpose, which is a fault only once something leads
        // there. The comma is written only when an object follows, since JSON allows none at the
        // end.
        content.Write("maps/a.tmj", $$"""
            {'width': 10, 'height': 10, 'tilewidth': 16, 'tileheight': 16, 'tilesets': [], 'layers': [
              {'type': 'objectgroup', 'name': 'gameplay', 'objects': [
                {'type': 'StartPosition', 'x': 80, 'y': 80},
                {'type': 'Place', 'name': 'Sea', 'x': 900, 'y': 80}
                {{(mapObject == "" ? "" : $", {{{mapObject}, 'y': 80}}")}}]}]}
            """.Replace('\'', '"'));
        // Content that loads without a fault fails the test here.
        var failure = Assert.Throws<ContentException>(() => GameContent.Load(content.folder, "maps/a.tmj"));
        return failure.Message.Split('\n');
    }
}
