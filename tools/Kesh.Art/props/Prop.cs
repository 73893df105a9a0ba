namespace Kesh.Art;

/// <summary>Something that stands on the ground. Its foot is the middle of the picture's lower edge.</summary>
/// <param name="footprint">What it blocks, in the picture's pixels.</param>
sealed record Prop(string name, Canvas picture, params Plot[] footprint)
{
    const int sideMargin = 6, footMargin = 3;

    /// <summary>Outlines a drawing and stands it on a round shadow.</summary>
    public static Prop Round(string name, Canvas drawing, int width, int depth, double shade = 0)
    {
        Canvas picture = Framed(drawing);
        double across = shade > 0 ? shade : width / 2.0 + 3, down = Math.Clamp(across / 2.6, 3, 12);
        picture.Ellipse(picture.width / 2.0 + 2, picture.height - down, across, down, shadow);
        return Stand(name, picture, drawing, width, depth);
    }

    /// <summary>Outlines a drawing and lets its lower part cast a shadow to the right.</summary>
    public static Prop Square(string name, Canvas drawing, int width, int depth)
    {
        int reach = Math.Clamp(depth / 3, 2, sideMargin);
        Canvas picture = Framed(drawing).Paint((x, y) =>
            y > drawing.height - depth && drawing[x - sideMargin - reach, y - 1 - footMargin].a == 255 ? shadow
                : clear);
        return Stand(name, picture, drawing, width, depth);
    }

    /// <summary>The same, blocking only at its two ends, so that one can walk through.</summary>
    public Prop OnLegs(int width) => this with
    {
        footprint = [footprint[0] with { width = width },
            footprint[0] with { left = footprint[0].right - width, width = width }],
    };

    static Canvas Framed(Canvas drawing) => new(drawing.width + 2 * sideMargin, drawing.height + 1 + footMargin);

    static Prop Stand(string name, Canvas picture, Canvas drawing, int width, int depth)
    {
        picture.Stamp(Framed(drawing).Stamp(drawing, sideMargin, 1).Outlined(ink.Faded(0.72)), 0, 0);
        return new Prop(name, picture, new Plot((picture.width - width) / 2, picture.height - depth - 2, width, depth));
    }
}
