namespace Kesh.Art;

/// <summary>A picture to paint on, with y growing downwards. Paint that falls outside it is dropped.</summary>
sealed class Canvas(int width, int height)
{
    readonly Rgba[] pixels = new Rgba[width * height];

    public int width { get; } = width;
    public int height { get; } = height;

    /// <summary>Reads or replaces a pixel; <see cref="Dot"/> blends instead.</summary>
    public Rgba this[int x, int y]
    {
        get => Contains(x, y) ? pixels[y * width + x] : clear;
        set
        {
            if (Contains(x, y)) pixels[y * width + x] = value;
        }
    }

    /// <summary>A picture drawn as text, a character a pixel. Dots and blanks stay clear.</summary>
    public static Canvas FromText(string rows, Func<char, Rgba> colourOf)
    {
        string[] lines = rows.Split('\n');
        return new Canvas(lines.Max(line => line.Length), lines.Length).Paint((x, y) =>
            x >= lines[y].Length || lines[y][x] is '.' or ' ' ? clear : colourOf(lines[y][x]));
    }

    /// <summary>Frames of one size laid out in rows.</summary>
    public static Canvas Sheet(int columns, IEnumerable<Canvas> frames)
    {
        Canvas[] all = [.. frames];
        (int w, int h) = (all[0].width, all[0].height);
        var sheet = new Canvas(w * columns, h * ((all.Length + columns - 1) / columns));
        for (int i = 0; i < all.Length; i++) sheet.Stamp(all[i], i % columns * w, i / columns * h);
        return sheet;
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public Canvas Dot(int x, int y, Rgba colour)
    {
        if (!colour.IsClear) this[x, y] = colour.Over(this[x, y]);
        return this;
    }

    /// <summary>Asks for a colour at every pixel and paints it over what is there.</summary>
    public Canvas Paint(Func<int, int, Rgba> colourAt)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Dot(x, y, colourAt(x, y));
        return this;
    }

    public Canvas Rect(int left, int top, int w, int h, Rgba colour)
    {
        for (int y = top; y < top + h; y++)
            for (int x = left; x < left + w; x++)
                Dot(x, y, colour);
        return this;
    }

    public Canvas Line(int x0, int y0, int x1, int y1, Rgba colour)
    {
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            double t = steps == 0 ? 0 : (double)i / steps;
            Dot((int)Math.Floor(x0 + (x1 - x0) * t + 0.5), (int)Math.Floor(y0 + (y1 - y0) * t + 0.5), colour);
        }
        return this;
    }

    public Canvas Ellipse(double cx, double cy, double rx, double ry, Rgba colour) =>
        Ellipse(cx, cy, rx, ry, (_, _) => colour);

    /// <summary>An ellipse coloured by the place inside it, from -1 to 1 on both axes.</summary>
    public Canvas Ellipse(double cx, double cy, double rx, double ry, Func<double, double, Rgba> colourAt)
    {
        for (int y = (int)Math.Floor(cy - ry); y <= cy + ry; y++)
        {
            for (int x = (int)Math.Floor(cx - rx); x <= cx + rx; x++)
            {
                (double u, double v) = ((x + 0.5 - cx) / rx, (y + 0.5 - cy) / ry);
                if (u * u + v * v <= 1) Dot(x, y, colourAt(u, v));
            }
        }
        return this;
    }

    /// <summary>An ellipse shaded as a round thing.</summary>
    public Canvas Ball(double cx, double cy, double rx, double ry, Ramp ramp) => Ellipse(cx, cy, rx, ry, (u, v) =>
    {
        double light = -0.45 * u - 0.6 * v + 0.65 * Math.Sqrt(1 - u * u - v * v);
        return ramp[light switch { > 0.95 => 4, > 0.68 => 3, > 0.12 => 2, _ => 1 }];
    });

    public Canvas Polygon(Rgba colour, params (double x, double y)[] corners) => Paint((px, py) =>
    {
        (double x, double y, bool inside) = (px + 0.5, py + 0.5, false);
        for (int i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            if (a.y > y != b.y > y && x < a.x + (y - a.y) / (b.y - a.y) * (b.x - a.x)) inside = !inside;
        }
        return inside ? colour : clear;
    });

    public Canvas Stamp(Canvas other, int left, int top)
    {
        for (int y = 0; y < other.height; y++)
            for (int x = 0; x < other.width; x++)
                Dot(left + x, top + y, other[x, y]);
        return this;
    }

    public Canvas Mirrored() => new Canvas(width, height).Paint((x, y) => this[width - 1 - x, y]);

    /// <summary>A copy with a one-pixel line round everything that is opaque.</summary>
    public Canvas Outlined(Rgba line)
    {
        bool Solid(int x, int y) => this[x, y].a == 255;
        bool Touches(int x, int y) => Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1);
        return new Canvas(width, height).Paint((x, y) => !Solid(x, y) && Touches(x, y) ? line : this[x, y]);
    }
}
