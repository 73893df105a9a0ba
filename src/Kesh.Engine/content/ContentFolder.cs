namespace Kesh.Engine;

/// <summary>Finds, reads and names the authored files.</summary>
sealed class ContentFolder(string path)
{
    readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    public string FullPath(string file) => Path.GetFullPath(file, root);

    /// <summary>What a fault calls the file: its path from the folder's own name on, or all of it if outside.</summary>
    public string NameOf(string file) =>
        Below(file) is { } below ? $"{Path.GetFileName(root)}/{below}" : FullPath(file);

    /// <summary>The plain path below the folder of a file that content refers to, or null after a complaint.</summary>
    public string? Find(string file, Action<string> complain)
    {
        string? below = Path.IsPathRooted(file) || file.Contains('\0') ? null : Below(file);
        if (below is null) complain($"'{file}' is outside the content folder");
        else if (!File.Exists(FullPath(below))) complain($"missing file '{below}'");
        else return below;
        return null;
    }

    public T? Read<T>(string file, Func<string, T> read, ContentReport report) where T : class
    {
        try
        {
            return read(FullPath(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            report.Add(new(NameOf(file), 1), $"cannot be read: {error.Message}");
            return null;
        }
    }

    string? Below(string file)
    {
        string full = FullPath(file);
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return full[(root.Length + 1)..].Replace(Path.DirectorySeparatorChar, '/');
    }
}
