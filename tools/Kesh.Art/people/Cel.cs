namespace Kesh.Art;

/// <summary>
/// One frame of one layer. Every pixel has a depth (greater is nearer, 0 is empty), so that a layer which the game
/// draws over the body can leave out what the body hides.
/// </summary>
sealed class Cel
{
    public const int size = 48;

    /// <summary>Depths this far apart belong to different parts of the body, and get a line between them.</summary>
    const int partGap = 5;

    static readonly Joint[] sides = [(0, -1), (-1, 0), (1, 0), (0, 1)];

    readonly int[] depths = new int[size * size];

    public Canvas paint { get; } = new(size, size);

    public void Dot(int x, int y, Rgba colour, int depth)
    {
        if (colour.IsClear || !paint.Contains(x, y) || depth < depths[y * size + x]) return;
        if (colour.a < 255 && SolidDepth((x, y)) > 0) return;
        paint[x, y] = colour;
        depths[y * size + x] = depth;
    }

    public void Stamp(Canvas picture, Joint corner, int depth)
    {
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
                Dot(corner.x + x, corner.y + y, picture[x, y], depth);
    }

    /// <summary>What shows of this layer on a body, with its outline and the shadows between parts.</summary>
    public Canvas Over(Cel body) => new Canvas(size, size).Paint((x, y) => ColourOver(body, (x, y)));

    Rgba ColourOver(Cel body, Joint at)
    {
        (int mine, int theirs) = (SolidDepth(at), body.SolidDepth(at));
        if (mine > 0 && mine >= theirs)
        {
            int nearest = sides.Max(side => Math.Max(SolidDepth(at + side), body.SolidDepth(at + side)));
            return nearest >= mine + partGap ? ink.Faded(0.45).Over(paint[at.x, at.y]) : paint[at.x, at.y];
        }

        // The body has drawn its own lines, so only what stands out from it needs more.
        int StandingOut(Joint near) => SolidDepth(near) > body.SolidDepth(near) ? SolidDepth(near) : 0;
        int edge = sides.Max(side => StandingOut(at + side));
        if (edge > 0 && theirs == 0) return ink;
        if (edge >= theirs + partGap) return ink.Faded(0.7);
        if (StandingOut(at + (0, -1)) > theirs) return red[0].Faded(0.22);
        return depths[at.y * size + at.x] >= theirs ? paint[at.x, at.y] : clear;
    }

    int SolidDepth(Joint at) => paint[at.x, at.y].a == 255 ? depths[at.y * size + at.x] : 0;
}
