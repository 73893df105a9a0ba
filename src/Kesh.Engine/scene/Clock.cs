namespace Kesh.Engine;

/// <summary>The time as one scene sees it. It stands still during a tick and moves only when it is told to.</summary>
public sealed class Clock
{
    /// <summary>Seconds since the scene was made.</summary>
    public double time { get; private set; }

    /// <summary>Length of the current tick in seconds.</summary>
    public float deltaTime { get; private set; }

    /// <summary>The calendar. It runs along with <see cref="time"/>; the program sets it right now and then.</summary>
    public DateTime utcNow { get; set; }

    /// <summary>How far the server's clock is ahead of ours. Zero on the server itself.</summary>
    public double networkOffset { get; set; }

    /// <summary>
    /// The server's <see cref="time"/>. Every cooldown, cast and buff ends at a moment on this clock.
    /// </summary>
    public double networkTime => time + networkOffset;

    public void Advance(double seconds)
    {
        time += seconds;
        deltaTime = (float)seconds;
        utcNow = utcNow.AddSeconds(seconds);
    }
}
