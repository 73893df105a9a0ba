using static Kesh.Art.Atlas;

namespace Kesh.Art;

/// <summary>Where the journeys of the quests end. Each area bears the name of its quest.</summary>
static class QuestPlaces
{
    const int sight = 14, ringGuards = 4;

    static readonly (string quest, Locale place)[] sights =
    [
        ("Ash on the Sails", oldMill), ("The Five Locks", standingStones), ("Where the Wind Sits", windShrine),
        ("Oath of the Forest", earthShrine), ("Oath of the Tide", shipwreck), ("Oath of the Sands", watchtower),
        ("The Quiet Grove", druidsGrove), ("Sweet Water", waterShrine), ("Stolen Thunder", thunderShrine),
        ("The Last Lock", fireShrine),
    ];

    static readonly (string quest, Locale village)[] errands =
    [
        ("Word to Fernhollow", fernhollow), ("A Letter for Isla", tidewatch), ("The Light at Tidewatch", tidewatch),
        ("The Last Walls", sunspire),
    ];

    public static void Mark(Marks marks)
    {
        void Goal(string quest, Plot area) => marks.Area("QuestLocation", quest, area);

        // Only walking in counts, so no area may reach the townsperson who gives its quest.
        Goal("A Pair of Hands", new Plot(137, 158, 15, 13));
        Goal("The Three Wardens", new Plot(146, 152, 15, 8));
        foreach ((string quest, Locale place) in sights) Goal(quest, place.Around(sight, sight));
        foreach ((string quest, Locale village) in errands) Goal(quest, village.Around(48, 36));

        Goal("Trial of the Ring", Plot.Around(trialGround.x, trialGround.y + 11, 20, 6));
        marks.Scatter("Monster", "Goblin Raider", Plot.Around(trialGround.x, trialGround.y + 7, 12, 3), ringGuards);
    }
}
