namespace Kesh.Game;

public sealed partial class Database
{
    const int rankingLength = 20;
    const string rankingOrder = "SELECT name, level FROM characters WHERE banList=0 ORDER BY level DESC";

    public List<TopRanking> TopOfRanking() =>
    [
        .. Query<characters>($"{rankingOrder} LIMIT ?", rankingLength)
            .Select((row, index) => new TopRanking(row.name, index + 1, row.level)),
    ];

    /// <summary>Appends the top of the ranking to the player's list.</summary>
    public void LoadRanking(Player player) => player.listaRanking.AddRange(TopOfRanking());

    /// <summary>A character's place in the whole ranking, from 1; 0 when it has none.</summary>
    public int myPosition(string name) => Query<characters>(rankingOrder).FindIndex(row => row.name == name) + 1;
}
