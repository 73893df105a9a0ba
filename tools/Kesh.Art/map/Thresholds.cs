using static Kesh.Art.Atlas;

namespace Kesh.Art;

/// <summary>The zones and the portals: ground that does something to whoever steps on it.</summary>
static class Thresholds
{
    // One's own village, or the first for those who have none. A portal of this kind refuses the jailed.
    static readonly (string, object)[] ownVillage =
        [("destination1", fernhollow.name), ("destination2", sunspire.name), ("destination3", tidewatch.name)];

    static readonly (string, object)[] homeward = [.. ownVillage, ("destination0", hearthstead.name)];

    public static void Lay(Marks marks)
    {
        Zones(marks);
        Portals(marks);
    }

    static void Zones(Marks marks)
    {
        Guarded(marks, "SafeZone", hearthstead, new Plot(137, 132, 47, 39), hearthstead.At(0, 24));
        Guarded(marks, "SafeZone", fernhollow, new Plot(64, 75, 39, 31), fernhollow.At(25, 1));
        Guarded(marks, "SafeZone", tidewatch, new Plot(55, 214, 44, 32), tidewatch.At(0, -19));
        Guarded(marks, "SafeZone", sunspire, new Plot(246, 167, 44, 34), sunspire.At(-28, 0));
        Guarded(marks, "TeleportZone", druidsGrove, druidsGrove.Around(14, 12), druidsGrove.At(0, 11));
        marks.Area("PvpZone", arena.name, arena.Around(34, 22));

        // These throw nobody out, and nobody can leave them by dying.
        marks.Area("SafeZone", vipGarden.name, vipGarden.Around(36, 32));
        marks.Area("SafeZone", staffRoom.name, staffRoom.Around(22, 12));
        marks.Area("SafeZone", jail.name, jail.Around(24, 14));
        marks.Area("SafeZone", cell.name, cell.Around(12, 10));
    }

    static void Portals(Marks marks)
    {
        const string lairGate = "Lair Gate";
        (string, object) toHearthstead = ("destination", hearthstead.name), noOutlaws = ("AntiPk", true);
        marks.Point("Place", lairGate, dragonsLair.At(-7, 27));

        Portal(marks, hearthstead, 17, -2, ownVillage);
        Portal(marks, fernhollow, 16, 7, toHearthstead);
        Portal(marks, tidewatch, 19, -3, toHearthstead);
        Portal(marks, sunspire, 16, -2, ("destination", lairGate), ("requiredLevel", 90));
        Portal(marks, dragonsLair, -7, 24, ("destination", sunspire.name), noOutlaws);
        Portal(marks, arena, 0, -8, toHearthstead);
        Portal(marks, vipGarden, 0, -8, toHearthstead);
        Portal(marks, trialGround, 0, -8, homeward);
        Portal(marks, jail, 0, -5, homeward);
        Portal(marks, staffRoom, 0, -4, ("banList", true), ("destination0", hearthstead.name));
        foreach (Locale zone in (Locale[])[lowZone, midZone, highZone]) Portal(marks, zone, 0, -11, homeward);
    }

    static void Guarded(Marks marks, string type, Locale place, Plot plot, (int x, int y) outside)
    {
        string outskirts = $"{place.name} Outskirts";
        marks.Point("Place", outskirts, outside);
        marks.Area(type, place.name, plot, ("ExpulsarPk", outskirts));
    }

    // A body reaches well above its feet, so the trigger lies north of the rune circle's middle.
    static void Portal(Marks marks, Locale place, int east, int south, params (string, object)[] properties) =>
        marks.Area("Portal", $"{place.name} Portal", Plot.Around(place.x + east, place.y + south - 0.6, 1.2, 0.8),
            properties);
}
