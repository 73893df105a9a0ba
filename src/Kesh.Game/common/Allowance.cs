namespace Kesh.Game;

/// <summary>
/// So many a second, and after a rest a burst of so many at once. All it keeps is the time at which the whole burst
/// is back.
/// </summary>
public sealed class Allowance(double perSecond, int burst)
{
    double restedAt = double.NegativeInfinity;

    /// <summary>When the next one may be taken; at once if that is not after now.</summary>
    public double nextAt => restedAt - (burst - 1) / perSecond;

    /// <summary>Nothing has been taken for so long that a whole burst is free.</summary>
    public bool IsRested(double now) => restedAt <= now;

    /// <summary>Takes one even when there is none, which makes the wait for the next longer.</summary>
    public void Take(double now) => restedAt = Math.Max(restedAt, now) + 1 / perSecond;

    /// <summary>Takes one if there is one.</summary>
    public bool TryTake(double now)
    {
        if (nextAt > now) return false;
        Take(now);
        return true;
    }
}
