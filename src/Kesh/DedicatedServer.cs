using System.Diagnostics;

namespace Kesh;

/// <summary>The main loop of a program without a window.</summary>
static class DedicatedServer
{
    const double tickLength = 1.0 / 30;

    /// <summary>Serves until the process is told to stop.</summary>
    public static void Run(World world, StopSignals stop)
    {
        world.manager.StartServer();

        var watch = Stopwatch.StartNew();
        double lastTick = 0, nextTick = 0;
        while (!stop.IsReceived)
        {
            double time = watch.Elapsed.TotalSeconds;
            world.clock.utcNow = DateTime.UtcNow.AddSeconds(lastTick - time);
            using (Timings.tick.Measure()) world.Tick(time - lastTick);
            (int messages, TimeSpan reading) = world.server.receivedLastTick;
            Timings.received.Record(messages);
            Timings.receive.Record(reading.TotalMilliseconds);
            lastTick = time;

            // Ticks that were missed are not made up for: the next one is simply longer.
            time = watch.Elapsed.TotalSeconds;
            nextTick = Math.Max(nextTick + tickLength, time);
            Thread.Sleep(TimeSpan.FromSeconds(nextTick - time));
        }
    }
}
