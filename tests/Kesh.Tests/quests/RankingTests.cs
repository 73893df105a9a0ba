/*
 * Follows the leaderboard from the characters saved in the file to the list a client sees.
 * SavePlayers writes the file, and Settle then carries the new list to Ann's copy. Positions are
 * asked of the database, so they go on past the list's end.
 */
namespace Kesh.Tests;

public sealed class RankingTests
{
    [Fact]
    public void The_ranking_follows_the_saves_leaves_staff_out_and_is_sent_only_when_it_changes()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann", level: 3);
        realm.Join("Bob", level: 8);
        realm.Join("Gm", level: 50);
        TopRanking[] expected = [new("Bob", 1, 8), new("Ann", 2, 3)];

        realm.SavePlayers();
        realm.Settle();
        Assert.Equal(expected, ann.Player.listaRanking);
        // 0 means no position: names match by case, and the game master is left out although level
        // 50 would lead.
        Assert.Equal([2, 0, 0],
            new[] { "Ann", "ann", "Gm" }.Select(name => realm.server.AtTheFile(database => database.myPosition(name))));

        int version = ann.OnServer.listaRanking.version;
        realm.SavePlayers();
        Assert.Equal(version, ann.OnServer.listaRanking.version);

        realm.Restart();
        ann.ComeBack("Ann");
        Assert.Equal(expected, ann.Player.listaRanking);
    }

    [Fact]
    public void The_list_ends_at_twenty_and_stands_when_the_file_cannot_be_read()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        using SQLite.SQLiteConnection file = realm.OpenDatabase();
        for (int level = 2; level <= 25; level++)
            file.Execute("INSERT INTO characters (name, level, banList) VALUES (?,?,0)", $"Rival{level}", level);
        realm.SavePlayers();
        Assert.Equal(25, realm.server.AtTheFile(database => database.myPosition("Ann")));

        // The exclusive lock makes the read in Refresh fail; ROLLBACK lifts it before Settle lets
        // the server go on.
        file.Execute("BEGIN EXCLUSIVE");
        realm.server.database.WhenWritten(realm.server.leaderboard.Refresh);
        file.Execute("ROLLBACK");
        realm.log.ExpectError("reading the ranking failed");
        realm.Settle();
        // Ranks 1 to 20 are levels 25 down to 6, and a single element after Skip(19) proves the
        // length.
        Assert.Equal([new TopRanking("Rival6", 20, 6)], ann.Player.listaRanking.Skip(19));
    }
}
