/*
 * Formats one log entry whose text and exception hold line breaks and control characters, and pins
 * the single escaped line that must come out.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kesh.Tests;

public class LogLineTests
{
    [Fact]
    public void An_event_is_one_line_whatever_its_text_and_its_exception_hold()
    {
        // Thrown, not just constructed, so that it carries the stack trace the pattern expects
        // after "at".
        var error = Record.Exception(void () => throw new IOException("a\nb", new FormatException("inner")));
        var entry = new LogEntry<string>(
            LogLevel.Warning, "", default, "Zoë\r\n\u001b\u0085\u2028", error, (text, _) => text);
        var output = new StringWriter { NewLine = "\n" };
        new LogLineFormatter(TimeProvider.System).Write(entry, null, output);

        Assert.Matches(@"^[\d-]+T[\d:.]+Z warn Zoë\\r\\n\\u001b\\u0085\\u2028 \| IOException: a\\nb at .*LogLineTests.*"
            + @" \| FormatException: inner\n\z", output.ToString());
    }
}
