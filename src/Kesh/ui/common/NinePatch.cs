/*
 * Paints a texture as nine pieces, numbered row by row from 0 to 8. Both Draw overloads take
 * matching target and source rectangles from Piece, with only the target's edges enlarged by the
 * zoom.
 */
using Myra.Graphics2D;

namespace Kesh;

/// <summary>A picture cut in thirds both ways: the corners keep their size and the rest stretches.</summary>
public sealed class NinePatch(Texture2D texture) : IBrush
{
    public Texture2D texture { get; } = texture;

    public void Draw(RenderContext context, Rectangle area, Color tint)
    {
        for (int i = 0; i < 9; i++)
            context.Draw(texture, Piece(area, Theme.zoom, i), Piece(texture.Bounds, 1, i), tint);
    }

    public void Draw(SpriteBatch batch, Rectangle area, Color tint)
    {
        for (int i = 0; i < 9; i++)
            batch.Draw(texture, Piece(area, Theme.zoom, i), Piece(texture.Bounds, 1, i), tint);
    }

    Rectangle Piece(Rectangle whole, int zoom, int index)
    {
        (int x, int width) = Cut(whole.Width, texture.Width / 3 * zoom, index % 3);
        (int y, int height) = Cut(whole.Height, texture.Height / 3 * zoom, index / 3);
        return new Rectangle(whole.X + x, whole.Y + y, width, height);
    }

    /// <summary>
    /// Splits a length into edge, middle and edge: 100 with an edge of 16 gives (0, 16), (16, 68)
    /// and (84, 16).
    /// </summary>
    static (int start, int length) Cut(int length, int edge, int third)
    {
        // Keeps the middle from going negative in small areas: a length of 20 cuts an edge of 16
        // to 10, leaving 0 between.
        edge = Math.Min(edge, length / 2);
        return third switch { 0 => (0, edge), 1 => (edge, length - 2 * edge), _ => (length - edge, edge) };
    }
}
