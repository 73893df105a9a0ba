namespace Kesh.Tests;

sealed class LoadedDice() : Random(1)
{
    /// <summary>What every chance is rolled against.</summary>
    public float roll { get; set; } = 0.99f;

    /// <summary>What every draw from a range gives. Left out, the draws are fair.</summary>
    public int? face { get; init; }

    public override float NextSingle() => roll;

    public override int Next(int minValue, int maxValue) => face ?? base.Next(minValue, maxValue);
}
