/*
 * Checks that walking, warping and visibility agree between the server and its clients. Players
 * move on their own client and report to the server, which limits what it accepts; creatures move
 * on the server and clients follow. The tests start a move on one side, run time, and compare the
 * copies on the other side, some of them with a delayed connection.
 */
namespace Kesh.Tests;

public class MovementTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.15)]
    public void A_player_walks_round_a_wall_and_another_sees_it(double roundTrip)
    {
        using var realm = new TestRealm(roundTrip: roundTrip);
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        Player seen = bob.Sees(ann.OnServer)!;
        var behindTheWall = new Vector2(15, 0);

        ann.Player.WalkTo(behindTheWall);
        float widest = 0;
        realm.RunUntil(() =>
        {
            // Start and goal both lie at Y 0, so the largest sideways distance in Bob's view shows
            // that he saw the detour and not a straight line through the wall.
            widest = Math.Max(widest, Math.Abs(seen.position.Y));
            return seen.position == behindTheWall;
        }, limit: 8);

        Assert.InRange(widest, 5, 6);
        Assert.Equal((behindTheWall, behindTheWall), (ann.Player.position, ann.OnServer.position));
    }

    [Fact]
    public void A_client_that_runs_ahead_is_snapped_back()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");

        // Moves just the client's copy, 20 units at once, which no honest walk could cover.
        ann.Player.agent.Warp(new Vector2(0, -20));
        realm.Run(0.5);

        Assert.InRange(ann.OnServer.position.Length(), 0, 0.5 * ann.OnServer.speed);
        // At speed 4 the server's copy may have gone 2 units in the half second, and the client's
        // must be back within 8 of it.
        Assert.InRange(Vector2.Distance(ann.Player.position, ann.OnServer.position), 0, 2 * ann.OnServer.speed);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_report_from_nowhere_moves_nobody(float x)
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");

        // Sends the raw report, so the value reaches the server without any movement on the
        // client. The last case is finite but absurdly far, so testing for NaN and infinity alone
        // would not pass.
        ann.Do(player => player.rubberbanding.Send.CmdMoved(new Vector2(x, 0)));

        Assert.Equal(Vector2.Zero, ann.OnServer.position);
    }

    [Fact]
    public void Clients_follow_a_creature_when_it_walks_and_when_it_jumps()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var dummy = realm.Spawn<Monster>("Dummy", new Vector2(2, 2));

        dummy.WalkTo(new Vector2(6, 2));
        realm.Run(2);
        Assert.Equal(new Vector2(6, 2), ann.Sees(dummy)!.position);

        dummy.agent.Warp(new Vector2(2, -2));
        // Settling leaves no time to walk 5 units or so, so the client's copy has to jump.
        realm.Settle();
        Assert.Equal(new Vector2(2, -2), ann.Sees(dummy)!.position);
    }

    /// <summary>
    /// Along one axis the limit lies between 49.4 and 49.5. The diagonal case is about 46.7 away
    /// and one cell off in both directions.
    /// </summary>
    [Theory]
    [InlineData(40, 0, true)]
    [InlineData(33, 33, true)]
    [InlineData(49.4f, 0, true)]
    [InlineData(49.5f, 0, false)]
    [InlineData(70, 0, false)]
    public void Players_see_each_other_up_to_one_cell_apart(float x, float y, bool inView)
    {
        using var realm = new TestRealm();
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob", at: new Vector2(x, y)));

        realm.Run(1.1);

        Assert.Equal((inView, inView),
            (ann.world.onlinePlayers.ContainsKey("Bob"), bob.world.onlinePlayers.ContainsKey("Ann")));
    }

    [Fact]
    public void What_nobody_sees_sleeps_and_a_hidden_thing_is_seen_by_nobody()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var dummy = realm.Spawn<Monster>("Dummy", new Vector2(150, 0));
        Assert.False(dummy.sceneObject.awake);

        ann.OnServer.Warp(new Vector2(148, 0));
        realm.Run(1.2);
        ann.Target(dummy);
        Assert.True(dummy.sceneObject.awake);
        Assert.Equal("Dummy", ann.Player.target?.name);

        dummy.Hide();
        realm.Run(1.2);
        Assert.Null(ann.Sees(dummy));
        Assert.Null(ann.OnServer.target);
        // Hiding takes the creature from the client's view and from the server's target, but it
        // must stay awake.
        Assert.True(dummy.sceneObject.awake);

        ann.LogOut();
        // With the last player gone, the grid must keep no cell for her.
        Assert.Equal(0, realm.server.grid.occupiedCells);
    }
}
