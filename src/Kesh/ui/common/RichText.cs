/*
 * Lays markup out once, in the constructor, and keeps the result as pieces with a line number and
 * a distance from the line's left edge. Place takes the words of each run in turn, Put wraps them
 * and BreakLine starts a new line; pen is the position on the current line that they share. Both
 * Draw methods only add the corner, the alignment and the colour through PlaceOf, so a text can be
 * drawn anywhere without a new layout.
 */
using System.Text;
using System.Text.RegularExpressions;
using FontStashSharp;

namespace Kesh;

/// <summary>Markup broken into lines, ready to be drawn in a widget or in the world.</summary>
public sealed partial class RichText
{
    /// <summary>
    /// The order matters: Draw uses the last step alone, one pixel right and down, as the drop
    /// shadow.
    /// </summary>
    public static readonly Point[] outlineSteps =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    readonly record struct Piece(string text, SpriteFontBase font, Color? colour, int x, int line);

    readonly List<Piece> pieces = [];
    /// <summary>
    /// Starts with one line, so empty markup is still one line high and Max has something to look
    /// at.
    /// </summary>
    readonly List<int> lineWidths = [0];
    readonly int lineHeight, maxWidth;
    int pen;

    public RichText(Fonts fonts, string markup, int textSize = Theme.textSize, int maxWidth = int.MaxValue)
    {
        (lineHeight, this.maxWidth) = (textSize + 2, maxWidth);
        foreach (Markup.Run run in Markup.Parse(markup))
        {
            SpriteFontBase font = fonts.Get(textSize, run.bold, run.italic);
            foreach (ValueMatch word in Words().EnumerateMatches(run.text))
                Place(run.text.Substring(word.Index, word.Length), font, run.colour);
        }
        size = new Point(lineWidths.Max(), lineWidths.Count * lineHeight);
    }

    public Point size { get; }

    /// <summary>Draws centred lines, as in a speech bubble.</summary>
    public void Draw(SpriteBatch batch, Point corner, Color colour)
    {
        var area = new Rectangle(corner, size);
        foreach (Piece piece in pieces)
            piece.font.DrawText(batch, piece.text, PlaceOf(piece, area, 0.5f), piece.colour ?? colour);
    }

    /// <param name="alignment">0 is left, 1 is right.</param>
    /// <param name="outlined">A full outline in place of the drop shadow.</param>
    public void Draw(RenderContext context, Rectangle area, float alignment, Color colour, bool outlined)
    {
        foreach (Point step in outlined ? outlineSteps : outlineSteps.AsSpan(^1))
        {
            Rectangle shifted = area with { Location = area.Location + step };
            foreach (Piece piece in pieces)
                context.DrawString(piece.font, piece.text, PlaceOf(piece, shifted, alignment), Theme.ink);
        }
        foreach (Piece piece in pieces)
            context.DrawString(piece.font, piece.text, PlaceOf(piece, area, alignment), piece.colour ?? colour);
    }

    /// <summary>
    /// With alignment 0.5, a line of 120 pixels in an area 200 wide starts 40 from its left. The
    /// block of lines is centred vertically, whatever the alignment.
    /// </summary>
    Vector2 PlaceOf(Piece piece, Rectangle area, float alignment) => new(
        area.X + piece.x + (int)((area.Width - lineWidths[piece.line]) * alignment),
        area.Y + (area.Height - size.Y) / 2 + piece.line * lineHeight + 1);

    void Place(string word, SpriteFontBase font, Color? colour)
    {
        // Spaces only move the pen, so those at the end of a line do not count in its width. A
        // word too long for a whole line is broken between letters.
        if (word == "\n") BreakLine();
        else if (word[0] == ' ') pen += WidthOf(word, font);
        else if (WidthOf(word, font) <= maxWidth) Put(word, font, colour);
        else foreach (Rune letter in word.EnumerateRunes()) Put(letter.ToString(), font, colour);
    }

    void Put(string text, SpriteFontBase font, Color? colour)
    {
        int width = WidthOf(text, font);
        // With maxWidth 100 and the pen at 80, a word of 30 goes to the next line. At pen 0 there
        // is no break, since a new line would offer no more room.
        if (pen > 0 && pen + width > maxWidth) BreakLine();
        pieces.Add(new Piece(text, font, colour, pen, lineWidths.Count - 1));
        lineWidths[^1] = pen += width;
    }

    static int WidthOf(string text, SpriteFontBase font) => (int)MathF.Ceiling(font.MeasureString(text).X);

    void BreakLine()
    {
        lineWidths.Add(0);
        pen = 0;
    }

    /// <summary>
    /// A carriage return matches none of the alternatives and is skipped.
    /// </summary>
    [GeneratedRegex(@"\n| +|[^ \r\n]+")]
    private static partial Regex Words();
}
