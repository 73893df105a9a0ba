namespace Kesh.Art;

/// <summary>
/// The colours of a drawing. 0 to 4 are the shades of the main material, a to e those of the trim and A to E those of
/// the accent; k is ink, w is white and + is the accent's glow.
/// </summary>
sealed record Dye(Ramp main, Ramp trim, Ramp accent)
{
    public Dye(Ramp main) : this(main, main, main) { }

    public Rgba ColourOf(char letter) => letter switch
    {
        >= '0' and <= '4' => main[letter - '0'],
        >= 'a' and <= 'e' => trim[letter - 'a'],
        >= 'A' and <= 'E' => accent[letter - 'A'],
        'k' => ink,
        'w' => white,
        '+' => accent[3].Faded(0.45),
        _ => throw new ArgumentException($"No colour is called '{letter}'."),
    };
}

/// <summary>Drawings written as text, side by side with blanks between them.</summary>
sealed class SketchStrip(string text)
{
    readonly string[][] rows =
        [.. text.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    public Canvas Draw(int index, Dye dye) =>
        Canvas.FromText(string.Join('\n', rows.Select(row => row[index])), dye.ColourOf);
}

/// <summary>One thing from the front, the side and the back, each centred on the person.</summary>
/// <param name="top">The row of the frame where the drawings begin.</param>
sealed class Turnaround(int top, string text)
{
    readonly SketchStrip views = new(text);

    public int top { get; } = top;

    public Canvas Draw(Aspect aspect, Dye dye) => views.Draw((int)aspect, dye);
}
