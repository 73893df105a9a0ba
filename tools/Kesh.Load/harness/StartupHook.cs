using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Metrics;
using Kesh.Load;

/// <summary>
/// Runs inside the game's process, before its Main, and prints what the game's meter records. A game with a window
/// is played by the <see cref="Onlooker"/>. The runtime looks for this name outside any namespace.
/// </summary>
static class StartupHook
{
    /// <summary>Begins each line. An instrument's name and a value follow.</summary>
    public const string mark = "measured";

    public static readonly Histogram<double> gcPause = Timings.meter.CreateHistogram<double>("load.gc.pause", "ms");
    public static readonly Histogram<double> allocation = Timings.meter.CreateHistogram<double>("load.allocated", "By");

    public static void Initialize()
    {
        var recorded = new ConcurrentQueue<(string name, double value)>();
        var listener = new MeterListener();
        listener.InstrumentPublished = (instrument, _) =>
        {
            if (instrument.Meter.Name == "Kesh") listener.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<double>((instrument, value, _, _) =>
        {
            recorded.Enqueue((instrument.Name, value));
            if (instrument == Timings.update) Onlooker.Act();
        });
        listener.Start();
        new Thread(() => Print(recorded)) { IsBackground = true }.Start();
        new Thread(EndWithTheTool) { IsBackground = true }.Start();
    }

    static void Print(ConcurrentQueue<(string name, double value)> recorded)
    {
        (TimeSpan paused, long allocated) = (TimeSpan.Zero, 0);
        while (true)
        {
            (TimeSpan pausedNow, long allocatedNow) = (GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes());
            if (pausedNow > paused) gcPause.Record((pausedNow - paused).TotalMilliseconds);
            allocation.Record(allocatedNow - allocated);
            (paused, allocated) = (pausedNow, allocatedNow);
            while (recorded.TryDequeue(out var next)) Console.WriteLine($"{mark} {next.name} {next.value}");
            Thread.Sleep(100);
        }
    }

    // The pipe closes even when the tool is killed, so no game is ever left behind.
    static void EndWithTheTool()
    {
        Console.OpenStandardInput().CopyTo(Stream.Null);
        Process.GetCurrentProcess().Kill();
    }
}
