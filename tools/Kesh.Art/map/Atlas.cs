/*
 * Fixes the tile coordinates of the map's places and sorts them into lists for the code that lays
 * roads, builds islands and clears hunting grounds. Each place is a Locale, whose At and Around
 * turn the spot into points and plots near it. Static fields are set in the order they are
 * written, so a place must be declared above any list that uses it, or the list holds null.
 */
namespace Kesh.Art;

/// <summary>A named spot, by column and row.</summary>
sealed record Locale(string name, int x, int y)
{
    /// <summary>
    /// East and south count in tiles and may be negative; treantsGlade.At(2, 8) turns (50, 40) into
    /// (52, 48).
    /// </summary>
    public (int x, int y) At(int east = 0, int south = 0) => (x + east, y + south);

    public Plot Around(double width, double height) => Plot.Around(x, y, width, height);
}

/// <summary>Where everything is. The spot itself is always open ground.</summary>
static class Atlas
{
    public static readonly Locale
        hearthstead = new("Hearthstead", 160, 153), fernhollow = new("Fernhollow", 84, 90),
        tidewatch = new("Tidewatch", 72, 228), sunspire = new("Sunspire", 268, 184),
        forecourt = new("Forecourt", 165, 165);

    /// <summary>
    /// Trails and several hunting grounds take their position from these fields, so moving
    /// goblinCamp moves both its trail's end and the ground of the Goblin Raider.
    /// </summary>
    public static readonly Locale
        oldMill = new("Old Mill", 150, 114), standingStones = new("Standing Stones", 194, 188),
        watchtower = new("Watchtower", 222, 146), druidsGrove = new("Druid's Grove", 140, 42),
        treantsGlade = new("Treant's Glade", 50, 40), goblinCamp = new("Goblin Camp", 96, 38),
        shipwreck = new("Shipwreck", 34, 204), drownedRuin = new("Drowned Ruin", 196, 250),
        oasis = new("Oasis", 298, 222), pyramid = new("Pyramid", 264, 240), banditCamp = new("Bandit Camp", 310, 188),
        fallenKeep = new("Fallen Keep", 252, 90), graveyard = new("Graveyard", 320, 102),
        dragonsLair = new("Dragon's Lair", 318, 44),
        fireShrine = new("Fire Shrine", 230, 38), waterShrine = new("Water Shrine", 42, 160),
        thunderShrine = new("Thunder Shrine", 330, 160), windShrine = new("Wind Shrine", 96, 134),
        earthShrine = new("Earth Shrine", 44, 108);

    /// <summary>
    /// jail, cell and staffRoom must stay within the fixed wall plot in Enclaves.Keep, which does
    /// not follow them.
    /// </summary>
    public static readonly Locale
        lowZone = new("Low Zone", 404, 164), midZone = new("Mid Zone", 404, 210), highZone = new("High Zone", 404, 256),
        arena = new("Arena", 404, 78), vipGarden = new("VIP Garden", 384, 120),
        trialGround = new("Trial Ground", 424, 122),
        staffRoom = new("gm", 420, 40), jail = new("Jail", 404, 18), cell = new("Interrogation Cell", 435, 12);

    /// <summary>
    /// forecourt is left out, though it is declared beside the villages.
    /// </summary>
    public static readonly Locale[] villages = [hearthstead, fernhollow, tidewatch, sunspire];

    /// <summary>
    /// These have no fields of their own and are reached only through this list; Geography tames a
    /// small plot at each.
    /// </summary>
    public static readonly Locale[] regions =
    [
        new("Meadow", 186, 128), new("Old Woods", 76, 60), new("Coast", 68, 184), new("Marsh", 158, 238),
        new("Dunes", 278, 208), new("Ashlands", 286, 78),
    ];

    /// <summary>
    /// A new landmark field has to be added here by hand; its declaration alone does not list it.
    /// </summary>
    public static readonly Locale[] landmarks =
    [
        oldMill, standingStones, watchtower, druidsGrove, treantsGlade, goblinCamp, shipwreck, drownedRuin, oasis,
        pyramid, banditCamp, fallenKeep, graveyard, dragonsLair,
        fireShrine, waterShrine, thunderShrine, windShrine, earthShrine,
    ];

    /// <summary>Reached only by teleport.</summary>
    public static readonly Locale[] closedOff =
        [lowZone, midZone, highZone, arena, vipGarden, trialGround, staffRoom, jail, cell];

    /// <summary>Open ground for monsters, by the name of the kind that suits it.</summary>
    public static readonly Dictionary<string, Plot> huntingGrounds = new Locale[]
    {
        new("Slime", 198, 164), new("Field Rat", 174, 114), new("Wild Boar", 100, 166), new("Hornet", 204, 124),
        new("Sporeling", 116, 72), new("Grey Wolf", 50, 76), goblinCamp with { name = "Goblin Raider" },
        new("Shore Crab", 36, 220), new("Bog Toad", 138, 214), new("Marsh Wisp", 178, 222),
        new("Tide Serpent", 144, 254),
        new("Scorpion", 238, 210), banditCamp with { name = "Dune Bandit" }, new("Mummy", 264, 250),
        new("Sand Golem", 324, 246), fallenKeep with { name = "Skeleton Knight" }, new("Cinder Imp", 272, 50),
        graveyard with { name = "Wraith" },
    }.ToDictionary(ground => ground.name, ground => ground.Around(26, 18));
}
