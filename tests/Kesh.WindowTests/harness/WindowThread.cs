using System.Collections.Concurrent;

namespace Kesh.WindowTests;

/// <summary>The one real window of the test run, on the one thread that may touch it. Tests take turns on it.</summary>
static class WindowThread
{
    static readonly BlockingCollection<Task> jobs = [];
    static readonly Lazy<GameHost> host = new(OpenWindow);

    public static readonly ErrorLog log = new();

    static WindowThread()
    {
        new Thread(() =>
        {
            foreach (Task job in jobs.GetConsumingEnumerable()) job.RunSynchronously();
        })
        { IsBackground = true, Name = "Window" }.Start();
    }

    public static void Run(Action<GameHost> test)
    {
        var job = new Task(() => test(host.Value));
        jobs.Add(job);
        job.GetAwaiter().GetResult();
    }

    static GameHost OpenWindow()
    {
        Assert.True(GameHost.HasDisplay, "These tests need a display; xvfb-run gives them one.");
        var window = new GameHost(Path.Combine(AppContext.BaseDirectory, "content"), log, host => new BareStage(host));
        window.RunOneFrame();
        return window;
    }
}

/// <summary>Keeps what was logged as an error.</summary>
sealed class ErrorLog : ILogger
{
    public List<string> errors { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Error;

    public void Log<TState>(
        LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (IsEnabled(level)) errors.Add(format(state, error));
    }
}
