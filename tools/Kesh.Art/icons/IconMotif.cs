namespace Kesh.Art;

/// <summary>
/// A small picture typed as text, dark to light: 0-4 are its main colour and a-e its trim, both chosen when it is used.
/// The rest are fixed: f-i gold, p-s steel, u-x wood, # ink and * white.
/// </summary>
sealed class IconMotif(string rows)
{
    public const int iconSize = 16;

    /// <summary>The motif outlined, in the middle of an icon or moved from there.</summary>
    public Canvas In(Ramp main, Ramp? trim = null, int right = 0, int down = 0) =>
        Bare(main, trim, right, down).Outlined(ink);

    /// <summary>Without an outline, for a mark on another motif.</summary>
    public Canvas Bare(Ramp main, Ramp? trim = null, int right = 0, int down = 0)
    {
        Canvas picture = Canvas.FromText(rows, letter => letter switch
        {
            >= '0' and <= '4' => main[letter - '0'],
            >= 'a' and <= 'e' => (trim ?? main)[letter - 'a'],
            >= 'f' and <= 'i' => gold[letter - 'f' + 1],
            >= 'p' and <= 's' => steel[letter - 'p' + 1],
            >= 'u' and <= 'x' => wood[letter - 'u' + 1],
            '#' => ink,
            '*' => white,
            _ => throw new FormatException($"No colour is called '{letter}' in:\n{rows}"),
        });
        return new Canvas(iconSize, iconSize)
            .Stamp(picture, (iconSize - picture.width) / 2 + right, (iconSize - picture.height) / 2 + down);
    }
}
