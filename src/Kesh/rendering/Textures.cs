using Microsoft.Xna.Framework.Graphics;

namespace Kesh;

/// <summary>The PNG files below the content folder, each loaded once, with premultiplied alpha.</summary>
public sealed class Textures(GraphicsDevice device, string contentFolder, ILogger log)
{
    readonly Dictionary<string, Texture2D> loaded = [];

    /// <summary>One white pixel, to tint and stretch.</summary>
    public Texture2D white { get; } = Pixel(device, Color.White);

    /// <summary>A picture that cannot be read is reported once and stays invisible.</summary>
    public Texture2D this[string path] =>
        loaded.TryGetValue(path, out Texture2D? texture) ? texture : loaded[path] = Load(path);

    Texture2D Load(string path)
    {
        try
        {
            using FileStream file = File.OpenRead(Path.Combine(contentFolder, path));
            return Texture2D.FromStream(device, file, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            log.LogError("Cannot show {Path}: {Reason}", path, error.Message);
            return Pixel(device, Color.Transparent);
        }
    }

    static Texture2D Pixel(GraphicsDevice device, Color colour)
    {
        var pixel = new Texture2D(device, 1, 1);
        pixel.SetData([colour]);
        return pixel;
    }
}
