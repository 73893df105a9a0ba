/*
 * Draws the land one pixel per tile: first the ground, shaded by its neighbours, then the props
 * over it. Average shrinks both terrain tiles and prop pictures to single colours, and InRelief
 * adds shores, depth and edges from the land's tiles.
 */
using static Kesh.Art.Terrain;

namespace Kesh.Art;

/// <summary>The world at a pixel a tile, for the minimap and the map panel.</summary>
static class Chart
{
    public static Canvas Draw(Land land)
    {
        var colours = Terrains.all.ToDictionary(terrain => terrain, terrain =>
            Average(terrain.Tile(allCorners, 0, 0), 0, 0));
        Canvas chart = new Canvas(Land.width, Land.height).Paint((x, y) =>
            land.details.GetValueOrDefault((x, y)).IsDeck ? wood[3] : InRelief(land, x, y, colours[land[x, y]]));
        // Props further south are drawn later and so cover those behind them.
        foreach (Placement placement in land.props.OrderBy(prop => prop.y))
        {
            Canvas picture = placement.prop.picture;
            Plot tiles = placement.pixels.Scaled(1.0 / tileSize);
            foreach ((int x, int y) in tiles.Grown(1).Points())
                chart.Dot(x, y,
                    Average(picture, (int)((x - tiles.left) * tileSize), (int)((y - tiles.top) * tileSize)));
        }
        return chart;
    }

    static Rgba InRelief(Land land, int x, int y, Rgba colour)
    {
        Terrain here = land[x, y];
        // Whatever has more than one frame counts as water, whatever its name.
        bool IsWater(int i, int j) => land[i, j].frames > 1;
        // The tint deepens every six tiles beyond the first shelf: Inland of -13 gives step 1 and
        // 0.12, -20 gives step 2 and 0.24, the most.
        if (here == Terrains.deeps)
            return colour.Tinted(water[0], Math.Clamp(Math.Floor(-Geography.Inland(x, y) / 6 - 1), 0, 2) * 0.12)
                .Tinted(water[3], y % 4 == 0 && Noise.At((x + y) / 4, y) > 0.94 ? 0.35 : 0);
        if (IsWater(x, y))
            return colour.Tinted(white, IsWater(x - 1, y) && IsWater(x + 1, y) && IsWater(x, y - 1)
                && IsWater(x, y + 1) ? 0 : 0.3);
        if (IsWater(x, y + 1) || IsWater(x + 1, y)) return colour.Tinted(ink, 0.3);
        if (here == Terrains.road) return earth[2];
        if (here.IsSolid) return colour.Tinted(white, land[x - 1, y].IsSolid && land[x, y - 1].IsSolid ? 0 : 0.2);
        return land[x - 1, y - 1].IsSolid && !IsWater(x - 1, y - 1) ? colour.Tinted(ink, 0.25) : colour;
    }

    /// <summary>One colour for a tile's worth of a picture, as opaque as that part is covered.</summary>
    static Rgba Average(Canvas picture, int left, int top)
    {
        Rgba[] solid = [.. new Plot(left, top, tileSize - 1, tileSize - 1).Points().Select(at => picture[at.x, at.y])
            .Where(pixel => pixel.a == 255)];
        if (solid.Length == 0) return clear;
        // The factor rises with the covered share: below about 23% it is negative, at half it is
        // 0.8, and from about 57% it passes 1.
        return new Rgba((byte)solid.Average(pixel => pixel.r), (byte)solid.Average(pixel => pixel.g),
            (byte)solid.Average(pixel => pixel.b))
            .Faded(3.0 * solid.Length / (tileSize * tileSize) - 0.7);
    }
}
