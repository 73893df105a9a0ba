namespace Kesh.Engine;

public readonly record struct SourceLine(string file, int line)
{
    public override string ToString() => $"{file}:{line}";
}

/// <summary>Collects everything wrong with the content, so that an author mends it all in one go.</summary>
public sealed class ContentReport
{
    readonly List<string> lines = [];

    public IReadOnlyList<string> faults => lines;

    public void Add(SourceLine at, string message) => lines.Add($"{at}: {message.ReplaceLineEndings(" ")}");

    public void ThrowIfAny()
    {
        if (lines.Count > 0) throw new ContentException(lines);
    }
}

public sealed class ContentException(IEnumerable<string> faults) : Exception(string.Join('\n', faults));
