using System.Collections.Concurrent;

namespace Kesh.WindowTests;

/// <summary>The one real window of the test run, on the one thread that may touch it. Tests take turns on it.</summary>
static class WindowThread
{
    static readonly BlockingCollection<Task> jobs = [];
    static readonly Lazy<GameHost> host = new(OpenWindow);

    public static readonly TestLog log = new();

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
