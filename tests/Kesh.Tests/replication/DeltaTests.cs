/*
 * Checks what the server sends about changed objects, first as exact bytes and then by its effect
 * on a client. The byte tests call Delta right after a change, with no tick between. The others
 * let the realm run and compare the client's copy with the server's.
 */
using static Kesh.Tests.WireTests;

namespace Kesh.Tests;

public class DeltaTests
{
    static byte[] Delta(NetworkBehaviour changed) => Bytes(writer => changed.Serialize(writer, initial: false));

    [Fact]
    public void A_delta_has_the_mask_once_for_each_class_and_only_what_changed()
    {
        using var realm = new TestRealm();
        var dummy = realm.Spawn<Monster>("Dummy", Vector2.One);

        // Assigning an equal value must not count as a change.
        dummy.level = dummy.level;
        Assert.Equal([0, 0, 0], Delta(dummy));

        dummy.health = 7;
        Assert.Equal([0, 32, 14, 32], Delta(dummy));
    }

    [Fact]
    public void The_last_field_and_container_of_a_player_have_the_last_bits()
    {
        using var realm = new TestRealm();
        Player ann = realm.Join("Ann").OnServer;
        byte[] mask = Bytes(writer => writer.Write(1UL << 59));

        ann.nextTarget = ann;
        ann.tradeOfferItems[3] = 1;
        ann.tradeOfferItems[5] = 2;

        // The mask of the one changed field appears twice, and the reference travels as a netId,
        // here small enough for one byte.
        Assert.Equal([242, 16, 2, 5, 3, 2, 5, 5, 4, .. mask, .. mask, (byte)ann.netId], Delta(ann));
    }

    [Fact]
    public void A_client_that_arrives_between_a_change_and_its_delta_applies_it_once()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var dummy = realm.Spawn<Monster>("Dummy", new Vector2(150, 0));
        var pebbles = new ItemSlot(realm.Item("Pebble"), 3);

        dummy.inventory.AddRange([pebbles, default]);
        dummy.agent.Warp(Vector2.One);
        // Ann becomes an observer after AddRange but before the next tick. Adding the two slots
        // twice would leave extras; applied once, [3, empty] becomes [3] and then [1, 3].
        dummy.identity.RebuildObservers();
        dummy.inventory.RemoveAt(1);
        dummy.inventory.Insert(0, pebbles with { amount = 1 });
        realm.Settle();

        Assert.Equal([pebbles with { amount = 1 }, pebbles], ann.Sees(dummy)!.inventory);
        Assert.Throws<InvalidOperationException>(ann.Sees(dummy)!.inventory.Clear);
    }

    [Fact]
    public void A_reference_reads_as_none_only_while_its_object_is_out_of_view()
    {
        using var realm = new TestRealm();
        TestClient ann = realm.Join("Ann");
        var dummy = realm.Spawn<Monster>("Dummy", new Vector2(150, 0));
        ann.OnServer.target = dummy;
        ann.OnServer.SetItemCooldown("Potion", 5);
        realm.Settle();
        Assert.Null(ann.Player.target);
        // Settle takes 4 ticks, about 0.13 s, off the 5 seconds.
        Assert.InRange(ann.Player.GetItemCooldown("Potion"), 4.7, 5);

        dummy.agent.Warp(Vector2.One);
        realm.Run(1.2);
        // The target was not assigned again: the reference resolves once the dummy comes into
        // view.
        Assert.Equal("Dummy", ann.Player.target?.name);

        dummy.sceneObject.Destroy();
        realm.Settle();
        Assert.Equal((null, null), (ann.OnServer.target, ann.Player.target));
    }

    [Fact]
    public void A_client_that_joins_late_over_a_slow_line_knows_the_servers_time()
    {
        using var realm = new TestRealm(roundTrip: 0.15);
        realm.Skip(5000);

        TestClient ann = realm.Join("Ann");

        // Two ticks are about 0.067 s, less than the 0.075 s a message travels one way, so a clock
        // that ignored the delay would fail.
        Assert.Equal(realm.server.now, ann.world.now, tolerance: 2 * TestRealm.tick);
    }
}
