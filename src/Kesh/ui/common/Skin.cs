namespace Kesh;

/// <summary>The pictures that widgets are made of, by their names in sprites/ui.</summary>
public sealed class Skin(Textures textures)
{
    readonly Dictionary<string, NinePatch> patches = [];

    public NinePatch this[string name] =>
        patches.TryGetValue(name, out NinePatch? patch) ? patch : patches[name] = new NinePatch(textures[PathOf(name)]);

    public static string PathOf(string name) => $"sprites/ui/{name}.png";

    /// <summary>Draws a speech bubble whose arrow points down at a spot on the screen.</summary>
    public void DrawBubble(SpriteBatch batch, RichText words, Point tip, float opacity = 1)
    {
        Texture2D arrow = this["bubble-arrow"].texture;
        Point arrowSize = arrow.Bounds.Size * new Point(Theme.zoom), padding = new(9, 6);
        Point size = words.size + padding + padding, arrowCorner = tip - new Point(arrowSize.X / 2, arrowSize.Y);
        var corner = new Point(tip.X - size.X / 2, arrowCorner.Y + 2 * Theme.zoom - size.Y);
        this["bubble"].Draw(batch, new Rectangle(corner, size), Color.White * opacity);
        batch.Draw(arrow, new Rectangle(arrowCorner, arrowSize), Color.White * opacity);
        words.Draw(batch, corner + padding, Theme.ink * opacity);
    }

    /// <summary>The path of a menu icon.</summary>
    public static string Icon(string name) => PathOf($"icons/{name}");
}
