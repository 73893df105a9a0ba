/*
 * Fills the gameplay layer, from start positions and place names to creatures and quest areas, by
 * passing one Marks through each helper in turn.
 */
using static Kesh.Art.Atlas;

namespace Kesh.Art;

/// <summary>Everything on the map that the rules know about.</summary>
static class Population
{
    public static void Settle(Marks marks)
    {
        foreach (Locale village in villages) marks.Point("StartPosition", village.name, village.At());
        NamePlaces(marks);
        Townships.Settle(marks);
        Thresholds.Lay(marks);
        Remarks.Leave(marks);
        Wildlife.Release(marks);
        // Its Scatter favours ground far from the points marked so far, so those must be in place.
        QuestPlaces.Mark(marks);
    }

    static void NamePlaces(Marks marks)
    {
        foreach ((int index, int east) in Villages.daises.Index())
            marks.Point("Place", $"Selection {index + 1}", forecourt.At(east));
        marks.Point("Place", "Selection Camera", forecourt.x + Villages.daises.Average(), forecourt.y - 1);
        // The staff room and the cell get a mark too, but with onMap false.
        foreach (Locale place in villages.Concat(landmarks).Concat(closedOff))
            marks.Point("Place", place.name, place.At(), ("onMap", place != staffRoom && place != cell));
        foreach (Locale land in regions) marks.Point("Place", land.name, land.At(), ("onMap", true), ("region", true));
    }
}
