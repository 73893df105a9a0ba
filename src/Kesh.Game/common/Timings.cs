/*
 * Creates one meter and its histograms, which the whole process shares through static fields. For
 * a duration, Measure notes the clock and returns a Lap, whose Dispose records the milliseconds
 * since then. Amounts such as messages, bytes or gold are given to a histogram as plain numbers,
 * in the unit it was created with. A histogram stores nothing itself: a value reaches only those
 * who listen when it is recorded.
 */
using System.Diagnostics;
using System.Diagnostics.Metrics;

namespace Kesh.Game;

/// <summary>
/// How long the program's recurring work takes, and how often some of it happens, for whoever listens to the meter
/// "Kesh". Its log sums up what clients' messages cause, so the figures of how often are kept here.
/// </summary>
public static class Timings
{
    /// <summary>
    /// Must stay above the histograms. Static fields are initialised in the order of the text, and
    /// each histogram below is created from this meter, which would still be null if it came later.
    /// </summary>
    public static readonly Meter meter = new("Kesh");

    public static readonly Histogram<double> tick = Named("kesh.tick", "One tick of a dedicated server");
    public static readonly Histogram<double> received =
        Named("kesh.tick.received", "How many messages of the clients one tick of a dedicated server read", "{message}");

    public static readonly Histogram<double> receive =
        Named("kesh.tick.receive", "The part of a tick of a dedicated server that read the clients' messages");

    public static readonly Histogram<double> running =
        Named("kesh.tick.running", "The part of a tick of a dedicated server in which its thread had a core");

    public static readonly Histogram<double> queued = Named("kesh.tick.queued",
        "The part of a tick of a dedicated server in which its thread was ready but waited for a core");

    public static readonly Histogram<double> collecting =
        Named("kesh.tick.collecting", "The part of a tick of a dedicated server in which the collector held it");

    /// <summary>
    /// The unit "By" stands for bytes.
    /// </summary>
    public static readonly Histogram<double> allocated = Named("kesh.tick.allocated",
        "What the thread of a dedicated server allocated in one tick, which should be nothing", "By");

    public static readonly Histogram<double> save = Named("kesh.save", "The writer's transaction of one save");

    public static readonly Histogram<double> saveCopy =
        Named("kesh.save.copy", "Copying a slice of those online for the writer, on the game thread");

    public static readonly Histogram<double> exchangeWait =
        Named("kesh.exchange.wait", "How long an exchange that met saves not yet written waited for them");

    /// <summary>
    /// A histogram and not a counter, so that a listener learns the size of each payment besides
    /// their number and sum.
    /// </summary>
    public static readonly Histogram<double> guildPaidIn =
        Named("kesh.guild.paid.in", "Gold that a member paid into his guild's treasury", "gold");

    public static readonly Histogram<double> guildPaidOut =
        Named("kesh.guild.paid.out", "Gold that a member took out of his guild's treasury", "gold");

    public static readonly Histogram<double> closedForFault = Named("kesh.closed.fault",
        "A logged-in connection that the server closed for a fault, such as a message it could not read", "{connection}");

    public static readonly Histogram<double> update = Named("kesh.frame.update", "A frame's input, rules and layout");
    public static readonly Histogram<double> draw = Named("kesh.frame.draw", "Handing a frame to the graphics driver");

    /// <summary>Records the time from now until the result is disposed.</summary>
    public static Lap Measure(this Histogram<double> timing) => new(timing, Stopwatch.GetTimestamp());

    /// <summary>
    /// The default unit has to match what a Lap records, which is milliseconds. A histogram of
    /// anything else must name its own unit, or listeners would read its values as times.
    /// </summary>
    static Histogram<double> Named(string name, string description, string unit = "ms") =>
        meter.CreateHistogram<double>(name, unit, description);

    /// <summary>
    /// A struct, so that measuring allocates nothing when it is held in a using statement, which
    /// also records the time if the block throws. It does not remember being disposed, so a second
    /// Dispose would record a second, longer time.
    /// </summary>
    public readonly struct Lap(Histogram<double> timing, long start) : IDisposable
    {
        public void Dispose() => timing.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
