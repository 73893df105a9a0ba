using Microsoft.Xna.Framework.Graphics;

namespace Kesh;

/// <summary>Draws one frame of the world through the camera.</summary>
/// <param name="time">Seconds on the clock that animations run by.</param>
public readonly record struct Canvas(SpriteBatch batch, GameHost host, CameraKesh2D camera, double time)
{
    /// <param name="pivot">The pixel of the source that comes to lie on the point.</param>
    /// <param name="angle">Radians, anticlockwise.</param>
    public void Draw(Texture2D texture, Rectangle source, Vector2 point, Vector2 pivot, Color tint,
        float angle = 0, float size = 1, SpriteEffects mirror = default) =>
        batch.Draw(texture, camera.ToScreen(point), source, tint, -angle, pivot, camera.zoom * size, mirror, 0);

    /// <summary>Draws a looping strip of square frames, centred on the point.</summary>
    public void DrawLoop(string path, Vector2 point, Color tint, float size = 1)
    {
        Texture2D strip = host.textures[path];
        Draw(strip, strip.FrameAt(time), point, new Vector2(strip.Height / 2), tint, size: size);
    }

    /// <summary>Draws a tile of the map, at the frame that its animation has reached.</summary>
    public void DrawTile(Tile tile, TileFlip flip, Bounds area, Color tint)
    {
        tile = FrameOf(tile);
        (Vector2 corner, Vector2 opposite) = (camera.ToScreen(area.min), camera.ToScreen(area.max));
        var source = new Rectangle(tile.source.x, tile.source.y, tile.source.width, tile.source.height);
        var pixels = new Vector2(source.Width, source.Height);
        (bool across, bool down) = ((flip & TileFlip.Horizontal) != 0, (flip & TileFlip.Vertical) != 0);

        // Swapping x and y is a quarter turn of the mirror image.
        bool turned = (flip & TileFlip.Diagonal) != 0;
        if (turned) (across, down) = (down, !across);
        var mirror = (across ? SpriteEffects.FlipHorizontally : 0) | (down ? SpriteEffects.FlipVertically : 0);
        batch.Draw(host.textures[tile.image], (corner + opposite) / 2, source, tint, turned ? MathF.PI / 2 : 0,
            pixels / 2, Vector2.Abs(opposite - corner) / pixels, mirror, 0);
    }

    /// <summary>Fills a rectangle of the screen.</summary>
    public void Fill(Rectangle area, Color colour) => batch.Draw(host.textures.white, area, colour);

    Tile FrameOf(Tile tile)
    {
        double length = 0;
        for (int i = 0; i < tile.frames.Count; i++) length += tile.frames[i].duration;
        double rest = length > 0 ? time % length : 0;
        for (int i = 0; i < tile.frames.Count; i++)
            if ((rest -= tile.frames[i].duration) < 0) return tile.frames[i].tile;
        return tile;
    }
}
