/*
 * Plays the opening of the shipped game with real classes and checks that it can be won and at a
 * fair pace. The first test takes three classes, each by a different warden, through the quests up
 * to a village, a rank and an element. The second puts each class through its first two quests.
 * Newcomer does the playing and asserts survival as it goes, so much of what is tested fails
 * there. Quests, trips and shopping depend on their order, as each builds on the level, gold and
 * place left by the one before.
 */
using Xunit.Abstractions;

namespace Kesh.Tests;

[Trait("Content", "Shipped")]
public class NewcomerTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Fighter", "Warden Sylva", "Oath of the Forest", "Fernhollow Portal", "Earth")]
    [InlineData("Energist", "Warden Marin", "Oath of the Tide", "Tidewatch Portal", "Fire")]
    [InlineData("Armamentist", "Warden Zahir", "Oath of the Sands", "Wayfinder Dune", "Wind")]
    public void A_newcomer_plays_its_way_to_a_village_a_rank_and_an_element_without_dying(
        string className, string warden, string oath, string wayBack, string element)
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        TestClient ann = realm.Join("Ann", className: className);
        var newcomer = new Newcomer(realm, ann);
        double start = ann.Player.now;

        // Returns the minutes of game time since the start, not since the last call, so the limit
        // of 60 further down covers the whole journey.
        double Do(params string[] quests)
        {
            foreach (string quest in quests) newcomer.Quest(quest);
            double minutes = (ann.Player.now - start) / 60;
            output.WriteLine($"{quests[^1]}: {minutes:F1} min, level {ann.Player.level}, {newcomer.kills} kills, " +
                $"{ann.Player.gold} gold");
            return minutes;
        }

        Assert.InRange(Do("A Pair of Hands"), 0, 2);
        Assert.Equal(2, ann.Player.level);
        Do("Trouble at the Gate", "Something for the Pot", "Rats in the Wheat", "Ash on the Sails");
        newcomer.Shop("Merchant Tilda", "Smith Borin");
        Do("A Thicker Skin", "The Three Wardens");
        newcomer.TeleportWith(warden);
        Do(oath);
        // The way home is a portal or an NPC who teleports, told apart by the name's ending.
        if (wayBack.EndsWith("Portal")) newcomer.TakePortal(wayBack);
        else newcomer.TeleportWith(wayBack);
        Do("A Bad Temper", "The Five Locks");
        Assert.InRange(Do($"Rite of {element}"), 0, 60);
        newcomer.Shop("Merchant Tilda", "Smith Borin");

        string? village = realm.Template<NpcTemplate>(warden).VillageChoose;
        // The village expected is read from the warden's template, so it follows the content; the
        // rank and element come from the quests.
        Assert.Equal((village, 1, element), (ann.Player.village, ann.Player.rank, ann.Player.element));
        Assert.StartsWith("Iron", ann.Player.equippedWeapon!.name);
    }

    /// <summary>
    /// Read from the shipped library, so a new class gets its own run.
    /// </summary>
    public static TheoryData<string> classes =>
        [.. TestContent.shipped.library.All<PlayerTemplate>().Select(known => known.name)];

    [Theory]
    [MemberData(nameof(classes))]
    public void Every_class_wins_its_first_fights_with_what_it_starts_with_and_learns_a_skill(string className)
    {
        using var realm = new TestRealm(content: TestContent.shipped);
        TestClient ann = realm.Join("Ann", className: className);
        // Skills at level 0 are in the list but not yet learned.
        int Learned() => ann.Player.skills.Count(skill => skill.level > 0);
        int atFirst = Learned();
        var newcomer = new Newcomer(realm, ann);

        // No shop is visited, so it has to manage with its first gear and what it finds.
        newcomer.Quest("A Pair of Hands");
        newcomer.Quest("Trouble at the Gate");

        Assert.True(Learned() > atFirst);
    }
}
