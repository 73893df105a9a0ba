namespace Kesh.Load;

/// <summary>Measurements of one thing, which any thread may add to. Every figure of none is 0.</summary>
sealed class Samples
{
    readonly List<double> values = [];

    public int count => Read(all => all.Count);

    public double mean => Read(all => all.DefaultIfEmpty().Average());

    public double sum => Read(all => all.Sum());

    public static Samples Of(IEnumerable<double> values)
    {
        var samples = new Samples();
        samples.values.AddRange(values);
        return samples;
    }

    public void Add(double value)
    {
        lock (values) values.Add(value);
    }

    /// <summary>All of them, in the order in which they were added.</summary>
    public double[] ToArray() => Read(all => all.ToArray());

    public void Clear()
    {
        lock (values) values.Clear();
    }

    /// <summary>Those added since there were so many.</summary>
    public Samples Since(int count)
    {
        var since = new Samples();
        lock (values) since.values.AddRange(values.Skip(count));
        return since;
    }

    /// <summary>The least value that so many percent of them do not exceed.</summary>
    public double Percentile(int percent) =>
        Read(all => all.Order().ElementAtOrDefault((all.Count * percent + 99) / 100 - 1));

    public static double Rounded(double figure) => double.IsFinite(figure) ? Math.Round(figure, 2) : 0;

    public override string ToString() =>
        $"median {Percentile(50):0.0}, p99 {Percentile(99):0.0}, most {Percentile(100):0.0}";

    T Read<T>(Func<List<double>, T> figure)
    {
        lock (values) return figure(values);
    }
}
