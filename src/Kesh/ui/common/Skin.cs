namespace Kesh;

/// <summary>The pictures that widgets are made of, by their names in sprites/ui.</summary>
public sealed class Skin(Textures textures)
{
    static readonly Point bubblePadding = new(9, 6);

    readonly Dictionary<string, NinePatch> patches = [];

    public NinePatch this[string name] =>
        patches.TryGetValue(name, out NinePatch? patch) ? patch : patches[name] = new NinePatch(textures[PathOf(name)]);

    public static string PathOf(string name) => $"sprites/ui/{name}.png";

    /// <summary>The room that a speech bubble takes, arrow included, when its arrow points down at a spot.</summary>
    public Rectangle BubbleArea(RichText words, Point tip)
    {
        (Point size, Point arrowSize) = BubbleParts(words);
        int top = tip.Y - arrowSize.Y + 2 * Theme.zoom - size.Y;
        return new Rectangle(tip.X - size.X / 2, top, size.X, tip.Y - top);
    }

    /// <summary>
    /// Draws a speech bubble in the room that <see cref="BubbleArea"/> gave, or wherever that was moved. Its arrow
    /// hangs from the bottom edge, under the speaker where the bubble reaches over him.
    /// </summary>
    public void DrawBubble(SpriteBatch batch, RichText words, Rectangle area, int speaker, float opacity = 1)
    {
        (Point size, Point arrowSize) = BubbleParts(words);
        // The arrow meets the straight part of the edge, never a rounded corner.
        (Point corner, int rounding) = (area.Location, this["bubble"].texture.Width / 3 * Theme.zoom);
        int arrowX = Math.Clamp(speaker - arrowSize.X / 2, corner.X + rounding,
            Math.Max(corner.X + rounding, corner.X + size.X - rounding - arrowSize.X));
        var arrowCorner = new Point(arrowX, area.Bottom - arrowSize.Y);
        this["bubble"].Draw(batch, new Rectangle(corner, size), Color.White * opacity);
        batch.Draw(this["bubble-arrow"].texture, new Rectangle(arrowCorner, arrowSize), Color.White * opacity);
        words.Draw(batch, corner + bubblePadding, Theme.ink * opacity);
    }

    (Point size, Point arrowSize) BubbleParts(RichText words) =>
        (words.size + bubblePadding + bubblePadding, this["bubble-arrow"].texture.Bounds.Size * new Point(Theme.zoom));

    /// <summary>The path of a menu icon.</summary>
    public static string Icon(string name) => PathOf($"icons/{name}");
}
