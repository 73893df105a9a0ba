namespace Kesh.Game;

public sealed partial class Player
{
    static readonly string[] titles = ["Novice", "Scout", "Officer", "Sentinel", "Elite", "Legend", "Sovereign"];

    /// <summary>The name of its rank. It does not travel: each side works it out.</summary>
    public string title { get; private set; } = none;

    /// <summary>Brings the title in line with the rank. A rank without a title keeps the last one.</summary>
    public void Ranking()
    {
        if (rank >= 0 && rank < titles.Length) title = titles[rank];
    }
}
