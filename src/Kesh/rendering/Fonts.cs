using FontStashSharp;

namespace Kesh;

/// <summary>The game's typeface in its four styles and any size.</summary>
public sealed class Fonts(string contentFolder)
{
    readonly FontSystem[] styles =
        [.. new[] { "Regular", "Bold", "Italic", "BoldItalic" }.Select(style => Load(contentFolder, style))];

    public SpriteFontBase Get(int size = Theme.textSize, bool bold = false, bool italic = false) =>
        styles[(bold ? 1 : 0) + (italic ? 2 : 0)].GetFont(size);

    /// <summary>Draws literal bold text that can be read on any ground, above a point on the screen.</summary>
    public void DrawOutlined(SpriteBatch batch, string text, Vector2 bottomCentre, Color colour, int size = 14)
    {
        SpriteFontBase font = Get(size, bold: true);
        Vector2 corner = Vector2.Round(bottomCentre - new Vector2(font.MeasureString(text).X / 2, font.LineHeight));
        Color outline = Theme.ink * (colour.A / 255f);
        foreach (Point step in RichText.outlineSteps)
            font.DrawText(batch, text, corner + new Vector2(step.X, step.Y), outline);
        font.DrawText(batch, text, corner, colour);
    }

    static FontSystem Load(string contentFolder, string style)
    {
        var system = new FontSystem(new FontSystemSettings());
        system.AddFont(File.ReadAllBytes(Path.Combine(contentFolder, "fonts", $"LiberationSans-{style}.ttf")));
        return system;
    }
}
