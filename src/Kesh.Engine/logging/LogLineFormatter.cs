/*
 * Formats a log event as a UTC time, a level and the message, followed by the chain of exceptions,
 * with line breaks inside the texts escaped.
 */
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Logging.Console;

namespace Kesh.Engine;

/// <summary>Writes an event as exactly one line, so that nothing a client sends can pass for another event.</summary>
public sealed class LogLineFormatter(TimeProvider time) : ConsoleFormatter(nameof(LogLineFormatter))
{
    public override void Write<TState>(in LogEntry<TState> entry, IExternalScopeProvider? scopes, TextWriter writer)
    {
        // Critical counts as "error"; Debug and Trace become "info".
        string level = entry.LogLevel switch { >= LogLevel.Error => "error", LogLevel.Warning => "warn", _ => "info" };
        writer.Write(time.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        writer.Write($" {level} ");
        WriteEscaped(writer, entry.Formatter(entry.State, entry.Exception));
        // Inner exceptions follow on the same line, outermost first.
        for (var error = entry.Exception; error is not null; error = error.InnerException)
            WriteEscaped(writer, $" | {error.GetType().Name}: {error.Message}{Stack(error)}");
        writer.WriteLine();
    }

    /// <summary>
    /// A stack has one frame per line, so the frames are trimmed and joined by spaces; an exception
    /// that was not thrown has none.
    /// </summary>
    static string Stack(Exception error) =>
        string.Concat(error.StackTrace?.Split('\n').Select(frame => $" {frame.Trim()}") ?? []);

    static void WriteEscaped(TextWriter writer, string text)
    {
        foreach (char letter in text)
        {
            // The two Unicode separators break lines in some viewers, yet IsControl does not
            // include them.
            if (char.IsControl(letter) || letter is '\u2028' or '\u2029') writer.Write(Escape(letter));
            else writer.Write(letter);
        }
    }

    static string Escape(char letter) =>
        letter switch { '\n' => @"\n", '\r' => @"\r", '\t' => @"\t", _ => $@"\u{(int)letter:x4}" };
}
