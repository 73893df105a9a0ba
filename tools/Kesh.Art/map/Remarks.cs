/*
 * Lays a trigger area around certain landmarks, carrying the lines a character may say there.
 */
using static Kesh.Art.Atlas;

namespace Kesh.Art;

/// <summary>The spots where a passing character says what it thinks of the place.</summary>
static class Remarks
{
    static readonly (Locale place, string[] lines)[] all =
    [
        (standingStones, ["Who carried these all the way here?", "The stones are humming."]),
        (shipwreck, ["Nobody sailed home from this.", "The crabs have had the cargo."]),
        (oasis, ["Water, at last!", "I could stay here all day."]),
        (graveyard, ["Some of these were opened from the inside.", "I had better tread softly."]),
    ];

    public static void Leave(Marks marks)
    {
        // The lines travel as one string split by newlines, so a line must not contain a newline
        // itself.
        foreach ((Locale place, string[] lines) in all)
            marks.Area("TriggerAddonChat", place.name, place.Around(14, 12), ("messages", string.Join('\n', lines)));
    }
}
