namespace Kesh;

/// <summary>The measures and the colours, from the art's palette, that make all windows look alike.</summary>
public static class Theme
{
    public const int smallSize = 13, textSize = 15, headingSize = 17;

    /// <summary>The usual room between two widgets.</summary>
    public const int gap = 6;

    /// <summary>The height of buttons, fields and drop-downs.</summary>
    public const int controlHeight = 28;

    /// <summary>Screen pixels to one pixel of the art.</summary>
    public const int zoom = 2;

    public static readonly Color ink = new(0x1b, 0x15, 0x26);
    public static readonly Color text = new(0xf9, 0xf2, 0xdc);
    public static readonly Color muted = new(0xa1, 0xa3, 0xae);
    public static readonly Color disabled = new(0x79, 0x7a, 0x8e);
    public static readonly Color gold = new(0xf4, 0xcf, 0x52);
    public static readonly Color good = new(0xb0, 0xd6, 0x72);
    public static readonly Color bad = new(0xf7, 0x94, 0x79);
    public static readonly Color info = new(0xa0, 0xc0, 0xf5);
}
