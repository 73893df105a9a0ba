using CsCheck;

namespace Kesh.Tests;

/// <summary>
/// A property is checked on the same samples in every run, so that it never fails by chance. Setting KESH_SOAK to a
/// number checks that many random samples instead, and shrinks one that fails.
/// </summary>
static class Properties
{
    public static void Check<T>(this Gen<T> samples, int count, Action<T> assert, Func<T, string>? print = null)
    {
        if (long.TryParse(Environment.GetEnvironmentVariable("KESH_SOAK"), out long soak))
        {
            samples.Sample(assert, iter: Math.Max(soak, count), threads: 2, print: print);
            return;
        }
        var seeds = new PCG(stream: 1, seed: 1);
        for (int i = 0; i < count; i++)
            samples.Sample(assert, seed: $"{new PCG(1, seeds.Next64())}", iter: 1, threads: 1, print: print);
    }
}
