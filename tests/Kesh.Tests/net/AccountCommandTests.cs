/*
 * Sends account commands from a joined client and checks what the server makes of them: which
 * password logs in afterwards, and what a refused rename costs and when its answer arrives.
 */
using SQLite;

namespace Kesh.Tests;

public class AccountCommandTests
{
    /// <summary>
    /// After one second the second change comes too early and "first" stays valid; after four it
    /// goes through. With a wrong old password both changes fail, since the second one relies on
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(TestRealm.password, 1, "first")]
    [InlineData(TestRealm.password, 4, "second")]
    [InlineData("wrong", 4, TestRealm.password)]
    public void A_password_change_needs_the_old_password_and_a_wait(string old, double wait, string valid)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");

        ann.Do(player => player.Send.CmdChangePass("first", old));
        realm.Run(wait);
        ann.Do(player => player.Send.CmdChangePass("second", "first"));
        // Even the attempt made after one second leaves nearly three to wait, where about two
        // would remain of the first wait, so a refused attempt starts the wait again.
        Assert.InRange(ann.OnServer.nextRiskyActionTime - realm.server.now, 2.5, 3);
        ann.LogOut();

        Assert.Equal(NetworkState.Lobby, realm.LogIn("Ann", valid).manager.state);
    }

    // While the writer commits it has the file to itself; an outside lock stands in for that moment.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Asking_for_another_name_costs_nothing_and_waits_for_a_writer_that_commits(bool writerCommits)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        ann.OnServer.coins = 5000;
        ann.Target(realm.Spawn<Npc>("Bystander", new Vector2(1, 0)));
        using SQLiteConnection writerLike = realm.OpenDatabase();
        if (writerCommits)
        {
            realm.HoldWriter();
            realm.SavePlayers();
            writerLike.Execute("BEGIN EXCLUSIVE");
        }

        ann.Do(player => player.Send.CmdRename("Anna"));
        if (writerCommits)
        {
            // No answer may arrive while the file is locked; it comes once the lock and the held
            // writer are both let go.
            Assert.DoesNotContain("Characters cannot be renamed.", ann.screen.chatTexts);
            writerLike.Execute("COMMIT");
            realm.ReleaseWriter();
            realm.Settle();
        }

        Assert.Equal(("Ann", 5000), (ann.Player.name, ann.Player.coins));
        Assert.Contains("Characters cannot be renamed.", ann.screen.chatTexts);
    }
}
