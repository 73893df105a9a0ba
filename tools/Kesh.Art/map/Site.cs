namespace Kesh.Art;

/// <summary>Lays out one place by hand, in tiles east and south of its spot.</summary>
sealed class Site(Land land, Locale origin)
{
    /// <summary>Keeps the wilderness out of an oval.</summary>
    public Site Clearing(double rx, double ry)
    {
        land.Tame(Outlines.Blob(origin.x, origin.y, rx, ry));
        return this;
    }

    /// <summary>Keeps the wilderness out of a rectangle.</summary>
    public Site Grounds(int left, int top, int right, int bottom)
    {
        land.Tame(Between(left, top, right, bottom));
        return this;
    }

    public Site Fill(Terrain terrain, int left, int top, int right, int bottom)
    {
        land.Cover(Between(left, top, right, bottom), terrain);
        return this;
    }

    public Site Patch(Terrain terrain, double x, double y, double rx, double ry)
    {
        land.Cover(Outlines.Blob(origin.x + x, origin.y + y, rx, ry), terrain);
        return this;
    }

    public Site Island(Terrain shore, Terrain ground, int rx, int ry) =>
        Patch(Terrains.shallows, 0, 0, rx + 5, ry + 5).Patch(shore, 0, 0, rx, ry).Patch(ground, 0, 0, rx - 3, ry - 3);

    /// <summary>Walls round a floor.</summary>
    public Site Court(Cliff wall, Terrain floor, int rx, int ry)
    {
        land.Raise(Between(-rx - 2, -ry - 4, rx + 2, ry + 4).Except(Between(-rx, -ry, rx, ry)), wall);
        return Fill(floor, -rx, -ry, rx, ry);
    }

    /// <summary>A room in a mass of masonry.</summary>
    public Site Room(Terrain floor, int rx, int ry) =>
        Fill(Terrains.masonry.face, -rx, -ry - 2, rx, -ry).Fill(floor, -rx, -ry, rx, ry);

    public Site Put(string prop, params (double x, double y)[] feet)
    {
        foreach ((double x, double y) in feet)
        {
            land.Put(prop, origin.x + x, origin.y + y);
            land.Tame([origin.At((int)x, (int)y)]);
        }
        return this;
    }

    /// <summary>Puts each prop, and a twin as far to the west as it is to the east.</summary>
    public Site Pair(string prop, params (double x, double y)[] feet) =>
        Put(prop, feet).Put(prop, [.. feet.Select(foot => (-foot.x, foot.y))]);

    /// <summary>Props in turn round an oval, with a gap to the south.</summary>
    public Site Ring(int count, double rx, double ry, params string[] props)
    {
        for (int i = 1; i <= count; i++)
        {
            double angle = Math.Tau * i / (count + 1);
            Put(props[i % props.Length], (Math.Sin(angle) * rx, Math.Cos(angle) * ry));
        }
        return this;
    }

    public Site Lay(Canvas decal, int x, int y)
    {
        land.Lay(decal, origin.x + x, origin.y + y);
        return this;
    }

    public Site Sow(Canvas[] decals, int left, int top, int right, int bottom)
    {
        foreach ((int x, int y) in Between(left, top, right - 1, bottom - 1))
            land.Lay(Wilderness.Pick(decals, x, y), x, y);
        return this;
    }

    public Site Crops(int left, int top, int right, int bottom, int kind) =>
        Fill(Terrains.field, left, top, right, bottom).Sow([Decals.crops[kind]], left, top, right, bottom);

    public Site Deck(int left, int top, int columns, int rows)
    {
        land.Deck(origin.x + left, origin.y + top, columns, rows);
        return this;
    }

    /// <summary>The arch stands a tile north of x, y, which is the middle of its circle of runes.</summary>
    public Site Portal(int x, int y) => Lay(Decals.runeCircle, x, y).Put("portal", (x, y - 0.75));

    public Site Fence(int left, int right, double y, string prop = "fence") =>
        Put(prop, [.. Enumerable.Range(0, (right - left) / 2).Select(i => (left + 1.0 + 2 * i, y))]);

    public Site SideFence(double x, int top, int bottom) =>
        Put("fence-side", [.. Enumerable.Range(top + 1, bottom - top).Select(y => (x, (double)y))]);

    /// <summary>
    /// A fence all round a rectangle of even width. It has no gate: a click on the crops would lead in through it,
    /// and a newcomer who then walked on with the keys would be stuck against the fence.
    /// </summary>
    public Site Pen(int left, int top, int right, int bottom) =>
        Fence(left, right, top).Fence(left, right, bottom).SideFence(left, top, bottom).SideFence(right, top, bottom);

    IEnumerable<(int x, int y)> Between(int left, int top, int right, int bottom) =>
        new Plot(origin.x + left, origin.y + top, right - left, bottom - top).Points();
}
