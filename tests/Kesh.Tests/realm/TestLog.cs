using Microsoft.Extensions.Logging;

namespace Kesh.Tests;

/// <summary>Keeps what the worlds of one test log.</summary>
sealed class TestLog : ILogger
{
    public List<string> lines { get; } = [];

    /// <summary>The errors that the test has not asked for. Any that are left at the end fail it.</summary>
    public List<string> errors { get; } = [];

    /// <summary>Asserts that such errors were logged, and lets them pass.</summary>
    public void ExpectError(string part) =>
        Assert.True(errors.RemoveAll(error => error.Contains(part)) > 0, $"no error with '{part}' was logged");

    public void Log<TState>(
        LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        lock (lines)
        {
            lines.Add(format(state, error));
            if (level >= LogLevel.Error) errors.Add($"{lines[^1]} {error}");
        }
    }

    public bool IsEnabled(LogLevel level) => true;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
}
