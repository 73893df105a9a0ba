namespace Kesh.Art;

/// <summary>Makes one family of files. The same code always gives the same bytes.</summary>
abstract class Studio
{
    public const string contentFolder = "content";

    /// <summary>What the command line calls it.</summary>
    public abstract string name { get; }

    public int filesWritten { get; private set; }

    public abstract void Produce();

    /// <param name="path">Below the content folder.</param>
    protected void Save(string path, Canvas picture) => Save(path, Png.Encode(picture));

    protected void Save(string path, byte[] bytes)
    {
        string file = Path.Combine(contentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        filesWritten++;
    }
}
