using static Kesh.Art.Terrain;

namespace Kesh.Art;

/// <summary>A prop with its foot at x, y. Wild ones grew by chance and give way to marks.</summary>
sealed record Placement(Prop prop, double x, double y, bool IsWild)
{
    /// <summary>Where the picture lies, in pixels.</summary>
    public Plot pixels => new(
        Math.Round(x * tileSize - prop.picture.width / 2.0), Math.Round(y * tileSize) - prop.picture.height,
        prop.picture.width, prop.picture.height);

    public IEnumerable<Plot> Footprint() =>
        prop.footprint.Select(plot => plot.Moved(pixels.left, pixels.top).Scaled(1.0 / tileSize));
}

/// <summary>One tile of a decal. A deck replaces the ground, so that water under it does not block.</summary>
readonly record struct Detail(Canvas decal, int column = 0, int row = 0, bool IsDeck = false);

/// <summary>The world while it is being made. Distances are in tiles, and y is the row, growing southwards.</summary>
sealed class Land
{
    public const int width = 448, height = 288;
    public static readonly Plot bounds = new(0, 0, width, height);

    const int elbowRoom = 9;

    readonly Terrain[,] corners = new Terrain[width + 1, height + 1];
    readonly double[,] nearness = new double[width + 1, height + 1];
    readonly Dictionary<string, Prop> catalogue = PropStudio.catalogue.Value.ToDictionary(prop => prop.name);

    public Dictionary<(int x, int y), Detail> details { get; } = [];
    public List<Placement> props { get; } = [];

    /// <summary>The terrain at the upper left corner of a tile.</summary>
    public Terrain this[int x, int y]
    {
        get => corners[Math.Clamp(x, 0, width), Math.Clamp(y, 0, height)];
        set
        {
            if (bounds.Contains(x, y)) corners[x, y] = value;
        }
    }

    public static IEnumerable<(int x, int y)> Tiles() => new Plot(0, 0, width - 1, height - 1).Points();

    public Terrain[] CornersOf(int x, int y) => [this[x, y], this[x + 1, y], this[x, y + 1], this[x + 1, y + 1]];

    /// <summary>The terrain that covers a whole plot, if one does.</summary>
    public Terrain? Throughout(Plot plot) =>
        plot.Points().Select(at => this[at.x, at.y]).Distinct().ToArray() is [var only] ? only : null;

    /// <summary>How far it is to ground that the wilderness must leave alone, up to a few tiles.</summary>
    public double Remoteness(int x, int y) => elbowRoom - nearness[Math.Clamp(x, 0, width), Math.Clamp(y, 0, height)];

    public void Tame(IEnumerable<(int x, int y)> points)
    {
        foreach ((int x, int y) in points.Where(at => Remoteness(at.x, at.y) > 0))
            foreach ((int i, int j) in Plot.Around(x, y, 2 * elbowRoom, 2 * elbowRoom).Points())
                if (bounds.Contains(i, j))
                    nearness[i, j] = Math.Max(nearness[i, j], elbowRoom - double.Hypot(i - x, j - y));
    }

    public void Cover(IEnumerable<(int x, int y)> points, Terrain terrain)
    {
        foreach ((int x, int y) in points) this[x, y] = terrain;
    }

    /// <summary>Seen from the south, the lowest rows of high ground are its face and the rest is its top.</summary>
    public void Raise(IEnumerable<(int x, int y)> points, Cliff cliff, int rows = 2)
    {
        HashSet<(int x, int y)> high = [.. points];
        foreach ((int x, int y) in high)
            this[x, y] = Enumerable.Range(y + 1, rows).All(row => high.Contains((x, row))) ? cliff.top : cliff.face;
    }

    public void Put(string prop, double x, double y, bool isWild = false) =>
        props.Add(new Placement(catalogue[prop], x, y, isWild));

    /// <summary>Lays a decal with its middle at x, y.</summary>
    public void Lay(Canvas decal, int x, int y)
    {
        (int columns, int rows) = (decal.width / tileSize, decal.height / tileSize);
        foreach ((int i, int j) in new Plot(0, 0, columns - 1, rows - 1).Points())
            details[(x - columns / 2 + i, y - rows / 2 + j)] = new Detail(decal, i, j);
    }

    /// <summary>A bridge or pier, running the longer way.</summary>
    public void Deck(int left, int top, int columns, int rows)
    {
        static int Part(int index, int count) => index == 0 ? 0 : index == count - 1 ? 2 : 1;
        Canvas boards = columns > rows ? Decals.deckEastWest : Decals.deckNorthSouth;
        foreach ((int i, int j) in new Plot(0, 0, columns - 1, rows - 1).Points())
            details[(left + i, top + j)] = new Detail(boards, Part(i, columns), Part(j, rows), IsDeck: true);
        for (int x = left; x < left + columns; x++)
            if (this[x, top + rows].IsSolid) details.TryAdd((x, top + rows), new Detail(Decals.deckShadow));
        Tame(new Plot(left, top, columns, rows).Points());
    }
}
