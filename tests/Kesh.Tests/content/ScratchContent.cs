/*
 * Gives a test real files under a fresh temporary directory, which Dispose deletes whole.
 */
namespace Kesh.Tests;

/// <summary>A content folder that lasts for one test.</summary>
sealed class ScratchContent : IDisposable
{
    readonly DirectoryInfo parent = Directory.CreateTempSubdirectory("kesh-content-");

    /// <summary>
    /// One level below the temporary directory, so a file written to "../data" still goes when that
    /// is deleted.
    /// </summary>
    public string folder => Path.Combine(parent.FullName, "content");

    public string Write(string file, string text = "")
    {
        string path = Path.GetFullPath(file, folder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => parent.Delete(recursive: true);
}
