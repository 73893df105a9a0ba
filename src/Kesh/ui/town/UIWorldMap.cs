/*
 * Lays the names of places and a marker for the player over a picture of the world. Build chooses
 * the places and settles where each name goes, once, while the player's position is read again at
 * every drawing. SpotOf turns world positions into pixels for names, pins and marker alike, so
 * they agree with each other as long as the picture covers exactly the map's bounds.
 */
namespace Kesh;

/// <summary>The whole world with its places named, and where the player stands in it.</summary>
public sealed class UIWorldMap() : NpcWindow("Map of Kesh", Anchor.Centre)
{
    // As large as fits the smallest screen.
    static readonly Point size = new(784, 504);

    protected override Widget Build()
    {
        Texture2D chart = ui.host.textures[Skin.PathOf("world-map")];
        // True sorts after false, so descending order puts regions first. Their names claim room
        // before the others, which then give way.
        Place[] places = [.. world.content.features.OfType<Place>().Where(place => place.onMap)
            .OrderByDescending(place => place.region)];
        Widget picture = Drawing(size.X, size.Y, (context, area) =>
        {
            context.Draw(chart, area, Color.White);
            foreach (Place place in places)
                if (!place.region) DrawPin(context, area.Location + SpotOf(place.position), 2, Theme.text);
        });
        Widget you = Drawing(size.X, size.Y, (context, area) =>
        {
            if (world.localPlayer is { } here) DrawYou(context, area.Location + SpotOf(here.position));
        });
        Widget legend = Plate(Row(
            Drawing(14, 14, (context, area) => DrawYou(context, area.Center)),
            Label("You are here").Small())).Aligned(Anchor.BottomLeft);

        // Shared by the calls to NameOf, each of which adds its own rectangle, so the order of
        // places decides who gives way.
        List<Rectangle> taken = [];
        return Layers([picture, .. places.Select(place => NameOf(place, taken)), you, legend]);
    }

    Point SpotOf(Vector2 position)
    {
        Bounds land = world.content.map.bounds;
        // Runs from -0.5 to 0.5 across the land. Y is subtracted below because it grows upwards in
        // the world and downwards on the screen: the centre gives (392, 252) and the lower left
        // corner (0, 504).
        Vector2 fraction = (position - land.center) / land.size;
        return new Point((int)((0.5f + fraction.X) * size.X), (int)((0.5f - fraction.Y) * size.Y));
    }

    /// <summary>Writes the name above its pin, or below where another name is in the way.</summary>
    Widget NameOf(Place place, List<Rectangle> taken)
    {
        const int clearOfThePin = 5;
        TextLabel label = Lettering(place).Outlined().Aligned(Anchor.TopLeft);
        (Point spot, Point extent) = (SpotOf(place.position), label.Measure(size));
        // Centres the name on its spot, but keeps it from running off the left or right edge.
        int left = Math.Clamp(spot.X - extent.X / 2, 0, size.X - extent.X);
        // A region has no pin to keep clear of, so its name is centred on the spot itself.
        int top = spot.Y - (place.region ? extent.Y / 2 : extent.Y + clearOfThePin);
        var room = new Rectangle(left, top, extent.X, extent.Y);
        if (taken.Exists(room.Intersects)) room.Y = spot.Y + clearOfThePin;
        (label.Left, label.Top) = room.Location;
        // Done after the label is placed, since it also shifts the rectangle 4 to the left. The
        // margin counts only against later names: one 60 wide claims 68.
        room.Inflate(4, 0);
        taken.Add(room);
        return label;
    }

    TextLabel Lettering(Place place)
    {
        if (place.region) return Label($"<i>{place.name}</i>").Bold().TextSize(Theme.headingSize).Coloured(Theme.good);
        bool isVillage = world.content.startPositions.Any(start => start.name == place.name);
        return isVillage ? Heading(place.name) : Label(place.name).Small();
    }

    /// <summary>
    /// Pulses once a second, with radius 5 in the first half and 4 in the second.
    /// </summary>
    void DrawYou(RenderContext context, Point spot) => DrawPin(context, spot, ui.time % 1 < 0.5 ? 5 : 4, Theme.bad);

    void DrawPin(RenderContext context, Point spot, int radius, Color colour)
    {
        // The larger dark diamond goes first, and what still shows of it forms the outline.
        DrawDiamond(context, spot, radius + 2, Theme.ink);
        DrawDiamond(context, spot, radius, colour);
    }

    void DrawDiamond(RenderContext context, Point centre, int radius, Color colour)
    {
        // Overlapping rectangles build the shape: radius 2 draws 1 by 5, 3 by 3 and 5 by 1.
        for (int across = 0; across <= radius; across++)
        {
            int down = radius - across;
            context.Draw(ui.host.textures.white,
                new Rectangle(centre.X - across, centre.Y - down, 2 * across + 1, 2 * down + 1), colour);
        }
    }
}
