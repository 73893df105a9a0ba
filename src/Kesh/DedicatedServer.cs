using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Kesh;

/// <summary>The main loop of a program without a window.</summary>
static class DedicatedServer
{
    const double tickLength = 1.0 / 30;

    /// <summary>Serves until the process is told to stop.</summary>
    public static void Run(World world, StopSignals stop)
    {
        world.manager.StartServer();
        using var scheduler = new SchedulerTimes();

        var watch = Stopwatch.StartNew();
        double lastTick = 0, nextTick = 0;
        while (!stop.IsReceived)
        {
            double time = watch.Elapsed.TotalSeconds;
            world.clock.utcNow = DateTime.UtcNow.AddSeconds(lastTick - time);
            ((double ran, double queued) before, TimeSpan collected) = (scheduler.Read(), GC.GetTotalPauseDuration());
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            using (Timings.tick.Measure()) world.Tick(time - lastTick);
            // A long tick is either more work, the collector, or a busy machine that left the thread waiting for a core.
            (double ran, double queued) after = scheduler.Read();
            Timings.running.Record(after.ran - before.ran);
            Timings.queued.Record(after.queued - before.queued);
            Timings.collecting.Record((GC.GetTotalPauseDuration() - collected).TotalMilliseconds);
            Timings.allocated.Record(GC.GetAllocatedBytesForCurrentThread() - allocated);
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

    /// <summary>
    /// How long the thread that made it has run on a core and waited for one, in ms, as Linux keeps count. Elsewhere
    /// both stay zero.
    /// </summary>
    sealed class SchedulerTimes : IDisposable
    {
        readonly SafeFileHandle? file;
        readonly byte[] text = new byte[128];

        public SchedulerTimes()
        {
            try
            {
                if (OperatingSystem.IsLinux()) file = File.OpenHandle("/proc/thread-self/schedstat");
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }

        public (double ran, double queued) Read()
        {
            if (file is null) return default;
            var line = new ReadOnlySpan<byte>(text, 0, RandomAccess.Read(file, text, 0));
            return (Milliseconds(ref line), Milliseconds(ref line));
        }

        public void Dispose() => file?.Dispose();

        // The line is the nanoseconds run, the nanoseconds waited and the count of turns, each followed by a space.
        static double Milliseconds(ref ReadOnlySpan<byte> line)
        {
            long nanoseconds = 0;
            int i = 0;
            for (; i < line.Length && line[i] is >= (byte)'0' and <= (byte)'9'; i++)
                nanoseconds = nanoseconds * 10 + (line[i] - '0');
            line = line[Math.Min(i + 1, line.Length)..];
            return nanoseconds / 1e6;
        }
    }
}
