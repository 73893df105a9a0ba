namespace Kesh.Engine;

/// <summary>Work that waits for a moment on the scene's clock. A waiting timer costs nothing per tick.</summary>
public sealed class Timers(Clock clock, ILogger log)
{
    readonly PriorityQueue<Alarm, (double due, long order)> queue = new();
    long scheduled;

    /// <summary>Runs the action once, in the next tick at the earliest, unless its owner is destroyed first.</summary>
    public Alarm After(double delay, Action action, SceneObject? owner = null) =>
        Schedule(new Alarm(action, 0, owner), clock.time + delay);

    /// <summary>Runs the action every interval for as long as its owner lives.</summary>
    /// <param name="firstAfter">The wait before the first run; one interval unless given.</param>
    public Alarm Every(double interval, Action action, SceneObject? owner = null, double? firstAfter = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        return Schedule(new Alarm(action, interval, owner), clock.time + (firstAfter ?? interval));
    }

    internal void RunDue()
    {
        long firstOfThisRun = scheduled;
        while (queue.TryPeek(out Alarm? alarm, out var at) && at.due <= clock.time && at.order < firstOfThisRun)
        {
            queue.Dequeue();
            if (alarm.IsCancelled) continue;
            if (alarm.interval > 0) Schedule(alarm, NextBeat(at.due, alarm.interval));
            try
            {
                alarm.action();
            }
            catch (Exception error)
            {
                log.LogError(error, "a timer of {Owner} failed", alarm.owner?.name ?? "the scene");
            }
        }
    }

    // After a stall the missed beats are skipped, but the phase is kept so that timers stay spread over the ticks.
    double NextBeat(double last, double interval) => last + interval * (Math.Floor((clock.time - last) / interval) + 1);

    Alarm Schedule(Alarm alarm, double due)
    {
        queue.Enqueue(alarm, (due, scheduled++));
        return alarm;
    }
}

/// <summary>One waiting piece of work.</summary>
public sealed class Alarm
{
    internal readonly Action action;
    internal readonly double interval;
    internal readonly SceneObject? owner;
    bool cancelled;

    internal Alarm(Action action, double interval, SceneObject? owner) =>
        (this.action, this.interval, this.owner) = (action, interval, owner);

    internal bool IsCancelled => cancelled || owner is { destroyed: true };

    public void Cancel() => cancelled = true;
}
