/*
 * Checks how a mount is tied to its rider: it shares the rider's position and direction, goes away
 * only through its own item and dies when the rider does. Each test calls a pony from a saddle in
 * Ann's first slot and then looks at the server's pony, at the clients' copies of it or at the
 * item.
 */
namespace Kesh.Tests;

public sealed class MountTests
{
    [Fact]
    public void Everybody_sees_it_under_its_rider_in_every_frame()
    {
        using var realm = new TestRealm(roundTrip: 0.1);
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        var pony = realm.Summon<Mount>(ann, "Pony Saddle");
        Assert.Equal(5, ann.Player.speed);

        ann.Player.WalkTo(new Vector2(8, 3));
        for (int frame = 0; frame < 90; frame++)
        {
            realm.Step();
            // With a round trip of 0.1 the worlds show different moments, so each pony is compared
            // with the owner in its own world.
            foreach (Mount seen in new[] { pony, ann.Sees(pony)!, bob.Sees(pony)! })
                Assert.Equal((seen.owner!.position, seen.owner.lookDirection), (seen.position, seen.lookDirection));
        }
        // Makes sure that the ride took place; the loop would also pass if nobody had moved.
        Assert.InRange(bob.Sees(pony)!.position.X, 7.9f, 8.1f);
    }

    [Fact]
    public void Only_its_own_item_dismounts()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var pony = realm.Summon<Mount>(ann, "Pony Saddle");
        // This saddle goes to slot 1, while the pony came from slot 0. Using the wrong one must
        // change nothing.
        realm.Give(ann, "Pony Saddle");
        realm.UseWhenReady(ann, 1);
        Assert.Same(pony, ann.OnServer.activeMount);
        realm.UseWhenReady(ann, 0);
        Assert.False(ann.Player.IsMounted());
        Assert.Equal(realm.Item("Pony Saddle"), ann.OnServer.inventory[0].item);
    }

    [Fact]
    public void It_dies_with_its_rider()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var pony = realm.Summon<Mount>(ann, "Pony Saddle");
        ann.OnServer.health = 0;
        realm.Settle();
        // The dead pony is still shown for a while, and only later removed.
        Assert.True(ann.Sees(pony)!.animator.dead);
        realm.Run(2);
        Assert.Null(ann.Sees(pony));
        Assert.Equal(0, ann.Player.inventory[0].item.summonedHealth);
    }
}
