using System.Numerics;

namespace Kesh.Art;

/// <summary>
/// One frame in the making: the nearest surface at every pixel, and the inking that turns those into a sprite.
/// Its space has the feet at the origin, x to the right, y up and z towards the viewer.
/// </summary>
sealed class Relief(int size)
{
    readonly record struct Cell(Hide hide, Vector3 place, Vector3 normal, int part, int grainX, int grainY);

    readonly Cell?[,] cells = new Cell?[size, size];
    readonly List<(Vector3 place, Canvas art)> marks = [];
    readonly int middle = size / 2, ground = size - size / 6;
    int parts;

    public int NewPart() => ++parts;

    /// <summary>The centres of the pixels in a square round a place.</summary>
    public IEnumerable<Vector3> Around(Vector3 place, float reach)
    {
        for (float y = MathF.Floor(place.Y - reach) + 0.5f; y <= place.Y + reach; y++)
            for (float x = MathF.Floor(place.X - reach) + 0.5f; x <= place.X + reach; x++)
                yield return new Vector3(x, y, 0);
    }

    /// <param name="anchor">The point that the hide's grain travels with.</param>
    public void Plot(Vector3 place, Vector3 normal, Hide hide, int part, Vector3 anchor)
    {
        (int x, int y) = PixelOf(place);
        if (!Contains(x, y) || cells[x, y]?.place.Z > place.Z) return;
        cells[x, y] = new Cell(hide, place, normal, part, x - (int)anchor.X, y + (int)anchor.Y);
    }

    public void Dye(Hide hide, Func<Vector3, bool> covers)
    {
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if (cells[x, y] is { } cell && covers(cell.place)) cells[x, y] = cell with { hide = hide };
    }

    public void Mark(Vector3 place, Canvas art) => marks.Add((place, art));

    public Canvas Inked()
    {
        Canvas picture = new Canvas(size, size).Paint(ColourAt);
        foreach ((Vector3 place, Canvas art) in marks)
        {
            (int x, int y) = PixelOf(place);
            if (At(x, y) is not { } cell || cell.place.Z > place.Z + 1.7 || cell.normal.Z < 0.3) continue;
            (int left, int top) = PixelOf(place + new Vector3(1 - art.width, art.height - 1, 0) / 2);
            picture.Paint((px, py) => At(px, py) is null ? clear : art[px - left, py - top]);
        }
        return picture.Outlined(ink);
    }

    Rgba ColourAt(int x, int y)
    {
        if (At(x, y) is not { } cell) return clear;
        int shade = cell.hide.ShadeAt(cell.normal, cell.grainX, cell.grainY);
        if (cell.hide.finish == Finish.Glow) return cell.hide.ramp[shade];

        bool Behind(int dx, int dy, double gap) => At(x + dx, y + dy) is { } other
            && other.place.Z - cell.place.Z > (other.part == cell.part ? gap + 3 : gap);
        if (Behind(-1, 0, 2.6) || Behind(1, 0, 2.6) || Behind(0, -1, 2.2) || Behind(0, 1, 3))
            return cell.hide.ramp[Math.Min(shade - 1, cell.hide.shade - 2)];
        return cell.hide.ramp[Behind(-1, -2, 3) ? Math.Min(shade, cell.hide.shade - 1) : shade];
    }

    (int x, int y) PixelOf(Vector3 place) =>
        (middle + (int)MathF.Floor(place.X + 0.001f), ground - 1 - (int)MathF.Floor(place.Y));

    // The outermost pixels are kept free for the outline.
    bool Contains(int x, int y) => x > 0 && y > 0 && x < size - 1 && y < size - 1;

    Cell? At(int x, int y) => Contains(x, y) ? cells[x, y] : null;
}
