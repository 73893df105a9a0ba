namespace Kesh;

/// <summary>One frame of an actor without its empty margins.</summary>
/// <param name="feet">Measured from the corner of the source.</param>
readonly record struct ActorFrame(Texture2D page, Rectangle source, Vector2 feet)
{
    /// <summary>In world units, from the feet.</summary>
    public Bounds bounds => new(
        new Vector2(-feet.X, feet.Y - source.Height) / CameraKesh2D.pixelsToUnits,
        new Vector2(source.Width - feet.X, feet.Y) / CameraKesh2D.pixelsToUnits);
}

/// <summary>
/// The frames of every actor sheet in use, trimmed and packed onto a few large textures. A crowd in many layers of
/// clothes is then drawn in one go, instead of with a change of texture for each layer.
/// </summary>
sealed class ActorSheets(GameHost host) : IDisposable
{
    const int columns = 20, rows = 4, pageSize = 2048;

    readonly Dictionary<string, ActorFrame[]> sheets = [];
    readonly List<Texture2D> pages = [];
    Point pen;
    int shelfHeight;

    public ActorFrame this[Sprite sheet, int row, int column] =>
        (sheets.GetValueOrDefault(sheet.path) ?? (sheets[sheet.path] = Cut(sheet)))[row * columns + column];

    public void Dispose() => pages.ForEach(page => page.Dispose());

    ActorFrame[] Cut(Sprite sprite)
    {
        Texture2D sheet = host.textures[sprite.path];
        var pixels = new Color[sheet.Width * sheet.Height];
        sheet.GetData(pixels);
        int side = sheet.Height / rows;
        var frames = new ActorFrame[rows * columns];
        for (int i = 0; i < frames.Length; i++)
        {
            var cell = new Rectangle(i % columns * side, i / columns * side, side, side);
            Rectangle used = Trim(pixels, sheet.Width, Rectangle.Intersect(cell, sheet.Bounds));
            if (used.IsEmpty) continue;
            Rectangle place = Pack(pixels, sheet.Width, used);
            var feet = new Vector2(cell.Center.X - used.X, cell.Bottom - side / 6 - used.Y);
            frames[i] = new ActorFrame(pages[^1], place, feet);
        }
        return frames;
    }

    static Rectangle Trim(Color[] pixels, int stride, Rectangle cell)
    {
        (int left, int top, int right, int bottom) = (cell.Right, cell.Bottom, -1, -1);
        for (int y = cell.Top; y < cell.Bottom; y++)
            for (int x = cell.Left; x < cell.Right; x++)
                if (pixels[y * stride + x].A > 0)
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), y);
        return right < 0 ? Rectangle.Empty : new Rectangle(left, top, right - left + 1, bottom - top + 1);
    }

    Rectangle Pack(Color[] pixels, int stride, Rectangle piece)
    {
        if (pen.X + piece.Width > pageSize) (pen, shelfHeight) = (new Point(0, pen.Y + shelfHeight), 0);
        if (pages.Count == 0 || pen.Y + piece.Height > pageSize)
        {
            pages.Add(new Texture2D(host.GraphicsDevice, pageSize, pageSize));
            (pen, shelfHeight) = (Point.Zero, 0);
        }

        var copy = new Color[piece.Width * piece.Height];
        for (int y = 0; y < piece.Height; y++)
            Array.Copy(pixels, (piece.Y + y) * stride + piece.X, copy, y * piece.Width, piece.Width);
        var place = new Rectangle(pen, piece.Size);
        pages[^1].SetData(0, place, copy, 0, copy.Length);
        (pen.X, shelfHeight) = (place.Right, Math.Max(shelfHeight, piece.Height));
        return place;
    }
}
