using Microsoft.Xna.Framework.Graphics;

namespace Kesh;

public static class PixelArt
{
    const int framesPerSecond = 12;

    /// <summary>Begins a batch that keeps enlarged pixels sharp.</summary>
    public static void BeginPixelArt(this SpriteBatch batch, Microsoft.Xna.Framework.Matrix? transform = null) =>
        batch.Begin(samplerState: SamplerState.PointClamp, transformMatrix: transform);

    /// <summary>The frame that a looping row of square frames shows after so many seconds.</summary>
    public static Rectangle FrameAt(this Texture2D strip, double seconds) =>
        strip.Frame((int)(seconds * framesPerSecond % strip.FrameCount()));

    public static Rectangle Frame(this Texture2D strip, int index) =>
        new(index * strip.Height, 0, strip.Height, strip.Height);

    /// <summary>The seconds that it takes to show every frame once.</summary>
    public static double Duration(this Texture2D strip) => (double)strip.FrameCount() / framesPerSecond;

    public static int FrameCount(this Texture2D strip) => Math.Max(1, strip.Width / strip.Height);
}
