/*
 * Marks where each of the townsfolk stands, as a point of type "Npc" named after the person.
 * Settle walks the one table in order and adds a mark for each row, with no check on names or
 * places. The coordinates are tiles of the whole map, unlike those in Villages, which count from a
 * village's spot, so moving a village or a building means moving its people here by hand.
 */
namespace Kesh.Art;

/// <summary>Where the townsfolk stand.</summary>
static class Townships
{
    /// <summary>
    /// Names may repeat, as "Hearth Guard" does four times, so a name does not identify a row.
    /// Halves and tenths place someone between tiles. Guards stand near the rims: the one at 183,
    /// 151.5 is just inside Hearthstead's safe zone, which Thresholds starts at 137 and makes 47
    /// wide, so it ends at 184.
    /// </summary>
    static readonly (string name, double x, double y)[] townsfolk =
    [
        // Hearthstead
        ("Elder Maren", 167, 147.5), ("Merchant Tilda", 150, 152.5), ("Smith Borin", 150, 164),
        ("Banker Odo", 173, 147.5), ("Keeper Pim", 144, 147.5), ("Healer Anwen", 155.6, 146.8),
        ("Cartographer Ives", 154.5, 152.8), ("Guildmaster Hale", 163, 147.3), ("Herald Corvin", 165, 151.5),
        ("Auctioneer Vesna", 170, 152.5), ("Stabler Rook", 181, 164), ("Arena Master Dax", 169, 156.5),
        ("Sage Orrin", 144, 153), ("Warden Sylva", 150, 156), ("Warden Marin", 153.3, 156),
        ("Warden Zahir", 156.4, 156), ("Wayfinder Lio", 173.5, 154.5), ("Usher Belle", 180.5, 155.5),
        ("Proctor Ysolde", 168, 138.8), ("Hearth Guard", 161.8, 137), ("Hearth Guard", 139, 154),
        ("Hearth Guard", 183, 151.5), ("Hearth Guard", 158, 170), ("Farmer Hob", 144, 164.5),
        ("Goodwife Edda", 152, 139), ("Little Wren", 160, 158),

        // Fernhollow
        ("Elder Rowan", 91, 85), ("Merchant Hazel", 75, 90.5), ("Smith Garrick", 93, 90.5), ("Banker Thistle", 77, 85),
        ("Keeper Burr", 69, 88), ("Healer Linnet", 84, 85), ("Hunter Brack", 68, 98), ("Stabler Fenn", 75, 104),
        ("Wayfinder Moss", 96, 96), ("Forest Guard", 101, 89.5), ("Forest Guard", 85.5, 77), ("Forest Guard", 66, 91),
        ("Woodcutter Ash", 86, 97.5), ("Forager Ivy", 89, 94),

        // Tidewatch
        ("Elder Nerys", 79, 223), ("Merchant Finn", 63, 227.5), ("Smith Halyard", 81, 227.5),
        ("Banker Pearl", 65.5, 223), ("Keeper Wick", 60, 222.6), ("Healer Coral", 72, 222),
        ("Auctioneer Sable", 66, 231.5), ("Cartographer Tern", 79, 240), ("Stabler Kelp", 87, 223),
        ("Wayfinder Gale", 87, 229), ("Harbour Guard", 73.5, 216), ("Harbour Guard", 95, 229.5),
        ("Fisher Sprat", 76, 233), ("Netter Isla", 61, 232),

        // Sunspire
        ("Elder Samira", 274.4, 178.8), ("Merchant Jalil", 259, 183.5), ("Smith Kadir", 277, 183.5),
        ("Banker Nadira", 255.6, 178.6), ("Keeper Tariq", 249.6, 178.6), ("Healer Amara", 263, 179),
        ("Guildmaster Rashid", 263, 188), ("Herald Soraya", 273, 188), ("Stabler Idris", 260.5, 197),
        ("Wayfinder Dune", 252, 183.5), ("Wayfinder Ember", 284, 187), ("Spire Guard", 248, 185.5),
        ("Spire Guard", 288, 185.5), ("Spire Guard", 269.5, 170), ("Spire Guard", 269.5, 198),
        ("Weaver Laleh", 254, 190), ("Little Sami", 268, 191),

        // Outposts
        ("Druid Elowen", 143, 43), ("Jailer Grimm", 399, 20), ("Turnkey Voss", 432, 13), ("Steward Quill", 417, 42),
        ("Healer Rosalind", 390.5, 121), ("Keeper Ambrose", 377.5, 121),
    ];

    /// <summary>
    /// Wildlife.Release removes only marks of type "Monster", so these points survive it whichever
    /// of the two runs first.
    /// </summary>
    public static void Settle(Marks marks)
    {
        foreach ((string name, double x, double y) in townsfolk) marks.Point("Npc", name, x, y);
    }
}
