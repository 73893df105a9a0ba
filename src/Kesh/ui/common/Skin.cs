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

    /// <summary>Draws a speech bubble whose arrow points down at a spot on the screen.</summary>
    public void DrawBubble(SpriteBatch batch, RichText words, Point tip, float opacity = 1)
    {
        (Point size, Point arrowSize) = BubbleParts(words);
        Point corner = BubbleArea(words, tip).Location, arrowCorner = tip - new Point(arrowSize.X / 2, arrowSize.Y);
        this["bubble"].Draw(batch, new Rectangle(corner, size), Color.White * opacity);
        batch.Draw(this["bubble-arrow"].texture, new Rectangle(arrowCorner, arrowSize), Color.White * opacity);
        words.Draw(batch, corner + bubblePadding, Theme.ink * opacity);
    }

    (Point size, Point arrowSize) BubbleParts(RichText words) =>
        (words.size + bubblePadding + bubblePadding, this["bubble-arrow"].texture.Bounds.Size * new Point(Theme.zoom));

    /// <summary>The path of a menu icon.</summary>
    public static string Icon(string name) => PathOf($"icons/{name}");
}
