using static Kesh.Art.Atlas;

namespace Kesh.Art;

/// <summary>Where the monsters live.</summary>
static class Wildlife
{
    const int herd = 10, strays = 4, berth = 5;

    /// <summary>Smaller groups between the hunting grounds, so that no road is empty for long.</summary>
    static readonly Locale[] outskirts =
    [
        new("Slime", 162, 185), new("Slime", 142, 184), new("Field Rat", 140, 124), new("Field Rat", 206, 146),
        new("Wild Boar", 104, 146), new("Hornet", 196, 100), new("Sporeling", 146, 66), new("Grey Wolf", 72, 58),
        new("Shore Crab", 50, 186), new("Bog Toad", 124, 238), new("Marsh Wisp", 204, 222),
        new("Scorpion", 274, 222), new("Mummy", 292, 254), new("Skeleton Knight", 286, 102),
        new("Cinder Imp", 244, 60), new("Wraith", 336, 80),
    ];

    static readonly (Locale place, string[] kinds)[] preserves =
    [
        (lowZone, ["Field Rat", "Sporeling", "Shore Crab"]),
        (midZone, ["Marsh Wisp", "Scorpion", "Mummy"]),
        (highZone, ["Skeleton Knight", "Cinder Imp", "Wraith"]),
    ];

    public static void Release(Marks marks)
    {
        marks.Point("Monster", "Elder Treant", treantsGlade.At());
        marks.Point("Monster", "Drowned Queen", drownedRuin.At());
        marks.Point("Monster", "Ashen Dragon", dragonsLair.At());
        foreach ((string kind, Plot ground) in huntingGrounds) marks.Scatter("Monster", kind, ground, herd);
        foreach (Locale group in outskirts) marks.Scatter("Monster", group.name, group.Around(18, 12), strays);

        // Side by side, and well south of the portal, so that nobody is set upon on arrival.
        foreach ((Locale place, string[] kinds) in preserves)
            foreach ((int index, string kind) in kinds.Index())
                marks.Scatter("Monster", kind, Plot.Around(place.x + 16 * (index - 1), place.y + 9, 14, 12), strays);

        // A monster that strolls into a safe zone cannot be fought.
        Plot[] havens = [.. marks.all.Where(mark => mark.type == "SafeZone").Select(mark => mark.plot)];
        marks.all.RemoveAll(mark => mark.type == "Monster" && havens.Any(haven => IsNear(haven, mark.plot)));
    }

    static bool IsNear(Plot haven, Plot home) =>
        Math.Abs(home.left - haven.centre.x) < haven.width / 2 + berth
        && Math.Abs(home.top - haven.centre.y) < haven.height / 2 + berth;
}
