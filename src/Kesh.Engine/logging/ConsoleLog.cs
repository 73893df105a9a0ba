/*
 * Wraps a logger factory and its single logger as one disposable object, with calls to the logger
 * passed straight through.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging.Console;

namespace Kesh.Engine;

/// <summary>The program's log, on standard output. A thread of its own writes it; disposing flushes it.</summary>
public sealed class ConsoleLog : ILogger, IDisposable
{
    /// <summary>
    /// Kept only to be disposed, which also ends the logger made from it.
    /// </summary>
    readonly ILoggerFactory factory;
    readonly ILogger logger;

    ConsoleLog(ILoggerFactory factory) => (this.factory, logger) = (factory, factory.CreateLogger("Kesh"));

    /// <summary>
    /// The console picks its formatter by name, so this name must equal the one LogLineFormatter
    /// gives its base class.
    /// </summary>
    public static ConsoleLog Create() => new(LoggerFactory.Create(logging => logging
        .AddConsole(options => options.FormatterName = nameof(LogLineFormatter))
        .Services.AddSingleton<ConsoleFormatter>(new LogLineFormatter(TimeProvider.System))));

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) => logger.Log(logLevel, eventId, state, exception, formatter);

    public bool IsEnabled(LogLevel logLevel) => logger.IsEnabled(logLevel);

    /// <summary>
    /// Scopes are passed on, but LogLineFormatter does not print them.
    /// </summary>
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => logger.BeginScope(state);

    public void Dispose() => factory.Dispose();
}
