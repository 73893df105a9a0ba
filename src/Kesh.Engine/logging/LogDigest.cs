namespace Kesh.Engine;

/// <summary>
/// Logs a kind of event that may come by the thousand at a bounded rate: the first few of an interval one by one, and
/// the rest in one line at its end that counts them by subject.
/// </summary>
/// <param name="what">Begins every line, as in "login failed".</param>
public sealed class LogDigest(ILogger log, Timers timers, string what, double interval)
{
    const int linesEach = 5, subjectsShown = 20, subjectsKept = 1000;
    const string others = "others";

    readonly Dictionary<string, int> unlogged = [];
    int logged;
    bool summing;

    /// <param name="subject">Who or what, such as "Ann from 10.0.0.7". It must not hold a secret.</param>
    public void Note(string subject)
    {
        if (!summing)
        {
            summing = true;
            timers.After(interval, Sum);
        }
        if (logged++ < linesEach)
        {
            log.LogInformation("{What}: {Subject}", what, subject);
            return;
        }
        // A thousand subjects are enough to see who is at it; more would only be memory that an attacker chose.
        if (unlogged.Count >= subjectsKept && !unlogged.ContainsKey(subject)) subject = others;
        unlogged[subject] = unlogged.GetValueOrDefault(subject) + 1;
    }

    void Sum()
    {
        (summing, logged) = (false, 0);
        if (unlogged.Count == 0) return;
        var most = unlogged.OrderByDescending(pair => pair.Value).Take(subjectsShown)
            .Select(pair => $"{pair.Key} ({pair.Value})");
        string rest = unlogged.Count > subjectsShown ? $" and {unlogged.Count - subjectsShown} more" : "";
        log.LogInformation("{What}, {Count} more times in {Seconds} s: {Most}{Rest}",
            what, unlogged.Values.Sum(), interval, string.Join(", ", most), rest);
        unlogged.Clear();
    }
}
