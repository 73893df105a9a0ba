using SQLite;

namespace Kesh.Game;

/// <summary>The characters of the highest levels, as of the last save. The file is asked once for everybody.</summary>
public sealed class Leaderboard(World world)
{
    List<TopRanking> rows = [];

    /// <summary>When the file cannot be read, the old list stands until the next save.</summary>
    public void Refresh()
    {
        try
        {
            rows = world.database.TopOfRanking();
        }
        catch (SQLiteException error)
        {
            world.log.LogError("reading the ranking failed: {Reason}", error.Message);
        }
        foreach (Player player in world.onlinePlayers.Values) ShowTo(player);
    }

    /// <summary>Touches only the rows that differ, since each is sent to everybody who sees the player.</summary>
    public void ShowTo(Player player)
    {
        SyncListRanking list = player.listaRanking;
        while (list.Count > rows.Count) list.RemoveAt(list.Count - 1);
        for (int i = 0; i < rows.Count; i++)
        {
            if (i < list.Count) list[i] = rows[i];
            else list.Add(rows[i]);
        }
    }
}
