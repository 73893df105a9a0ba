namespace Kesh.Engine;

/// <summary>
/// Logs a kind of event that may come by the thousand at a bounded rate: the first few of an interval one by one, and
/// the rest in one line at its end that counts them by subject, and within a subject by detail.
/// </summary>
/// <param name="what">Begins every line, as in "login failed".</param>
/// <param name="level">Of every line, the summaries' included.</param>
/// <param name="detailIsWhom">
/// A line of its own reads "what subject for detail", as in "the file refused a search for Ann", where the subject is
/// what was done and the detail for whom; otherwise "what: detail from subject", as in "login failed: Ann from 10.0.0.7".
/// </param>
public sealed class LogDigest(ILogger log, Timers timers, string what, double interval,
    LogLevel level = LogLevel.Information, bool detailIsWhom = false)
{
    /// <summary>How many events of an interval have a line each.</summary>
    public const int linesEach = 5;

    const int subjectsShown = 20, subjectsKept = 1000, detailsKept = 10;
    const string others = "others";

    readonly Dictionary<string, Tally> unlogged = [];
    int logged;
    bool summing;

    /// <param name="subject">Who or what, such as the address "10.0.0.7". It must not hold a secret.</param>
    /// <param name="detail">What the subject did it to, such as the account "Ann"; the summary counts each.</param>
    /// <param name="error">Goes with a line of its own, where it was thrown and all, but not into the summary.</param>
    public void Note(string subject, string? detail = null, Exception? error = null)
    {
        if (Counted(subject, detail)) return;
        if (detail is null) log.Log(level, error, "{What}: {Subject}", what, subject);
        else if (detailIsWhom) log.Log(level, error, "{What} {Subject} for {Detail}", what, subject, detail);
        else log.Log(level, error, "{What}: {Detail} from {Subject}", what, detail, subject);
    }

    /// <summary>Logs a line that is already written, while the interval has room for it; past that, counts it.</summary>
    public void Note(string line, Exception? error, string subject, string? detail = null)
    {
        if (!Counted(subject, detail)) log.Log(level, error, "{Line}", line);
    }

    // False while the interval still has a line of its own for the event.
    bool Counted(string subject, string? detail)
    {
        if (!summing)
        {
            summing = true;
            timers.After(interval, Sum);
        }
        if (logged++ < linesEach) return false;
        // A thousand subjects with ten details each are enough to see who is at it, and at what; more would only be
        // memory that an attacker chose. Whatever is past them is still counted.
        if (unlogged.Count >= subjectsKept && !unlogged.ContainsKey(subject)) (subject, detail) = (others, null);
        if (!unlogged.TryGetValue(subject, out Tally? tally)) unlogged[subject] = tally = new Tally();
        tally.Add(detail);
        return true;
    }

    void Sum()
    {
        (summing, logged) = (false, 0);
        if (unlogged.Count == 0) return;
        var most = unlogged.OrderByDescending(pair => pair.Value.count).Take(subjectsShown)
            .Select(pair => $"{pair.Key} ({pair.Value})");
        var rest = unlogged.Values.OrderByDescending(tally => tally.count).Skip(subjectsShown).ToArray();
        string more = rest.Length > 0 ? $"; {rest.Length} more ({rest.Sum(tally => tally.count)})" : "";
        log.Log(level, "{What}, {Count} more times in {Seconds} s: {Most}{More}",
            what, unlogged.Values.Sum(tally => tally.count), interval, string.Join("; ", most), more);
        unlogged.Clear();
    }

    /// <summary>How often a subject came, and with which details.</summary>
    sealed class Tally
    {
        readonly Dictionary<string, int> byDetail = [];
        int elsewhere;

        public int count { get; private set; }

        public void Add(string? detail)
        {
            count++;
            if (detail is null) return;
            if (byDetail.Count < detailsKept || byDetail.ContainsKey(detail))
                byDetail[detail] = byDetail.GetValueOrDefault(detail) + 1;
            else elsewhere++;
        }

        public override string ToString()
        {
            if (byDetail.Count == 0) return $"{count}";
            IEnumerable<string> details = byDetail.OrderByDescending(pair => pair.Value)
                .Select(pair => $"{pair.Key} {pair.Value}");
            if (elsewhere > 0) details = details.Append($"{others} {elsewhere}");
            return $"{count}: {string.Join(", ", details)}";
        }
    }
}
