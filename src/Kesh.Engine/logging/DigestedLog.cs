namespace Kesh.Engine;

/// <summary>
/// The log of whatever clients' messages make the server write. A client may send the same message as fast as it
/// likes, so each kind of line (the text with its blanks, as the code writes it) goes through a <see cref="LogDigest"/>
/// of its own: a few lines each interval as they are, then one that counts the rest by their first value, and within
/// it by the second.
/// </summary>
public sealed class DigestedLog(ILogger log, Timers timers) : ILogger
{
    /// <summary>Seconds between two counting lines of one kind.</summary>
    public const double interval = 60;

    // The kinds are the code's own texts, but one that is put together from what a client sent must not grow the
    // table: past this many, the rest share one digest.
    const int kindsKept = 200, valueLength = 40;
    const string originalFormat = "{OriginalFormat}", otherKinds = "lines of other kinds";

    readonly Dictionary<(LogLevel, string), LogDigest> byKind = [];

    public void Log<TState>(LogLevel level, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!log.IsEnabled(level)) return;
        var values = state as IReadOnlyList<KeyValuePair<string, object?>> ?? [];
        string kind = values.FirstOrDefault(pair => pair.Key == originalFormat).Value as string ?? otherKinds;
        if (byKind.Count >= kindsKept && !byKind.ContainsKey((level, kind))) kind = otherKinds;
        if (!byKind.TryGetValue((level, kind), out LogDigest? digest))
            byKind[(level, kind)] = digest = new LogDigest(log, timers, kind, interval, level);
        string?[] shown = [.. values.Where(pair => pair.Key != originalFormat).Take(2).Select(pair => Short(pair.Value))];
        string line = formatter(state, exception);
        digest.Note(line, exception, shown.FirstOrDefault() ?? line, shown.ElementAtOrDefault(1));
    }

    public bool IsEnabled(LogLevel level) => log.IsEnabled(level);

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => log.BeginScope(state);

    // A client's name or text is kept as an example only, so a long one is not kept whole.
    static string? Short(object? value) => value?.ToString() is { } text && text.Length > valueLength
        ? text[..valueLength] + "..."
        : value?.ToString();
}
