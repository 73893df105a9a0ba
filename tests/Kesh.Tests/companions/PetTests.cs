/*
 * Covers a pet's life beside its owner: growth, following, orders, rewards, and the item that
 * keeps its level, experience and health while it is away. The constructor joins Ann at level 10
 * and calls the pet from her first slot, and xUnit runs it anew for each case. The field pet is
 * the server's object, while ann.Player and whistle show her client's view, so a Settle or Do has
 * to come between a change and such a check. A pet that is called again is a new object, to be
 * fetched from activePet.
 */
namespace Kesh.Tests;

public sealed class PetTests : IDisposable
{
    readonly TestRealm realm = new();
    readonly TestClient ann;
    readonly Pet pet;

    public PetTests()
    {
        ann = realm.Join("Ann", level: 10);
        pet = realm.Summon<Pet>(ann, "Pup Whistle");
    }

    Item whistle => ann.Player.inventory[0].item;

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// 400 pays for two levels, 308 together, and leaves 92. Where the owner's level 2 or the
    /// kind's limit of 10 stops the growth, the rest is cut to 163 or 4195. A negative gain ends at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(10, 400, 3, 92)]
    [InlineData(2, 1000, 2, 163)]
    [InlineData(50, long.MaxValue, 10, 4195)]
    [InlineData(10, -5, 1, 0)]
    public void It_grows_no_higher_than_its_owner_and_its_kind(int ownerLevel, long gain, int level, long left)
    {
        // Has to come before the gain, because the pet rises as soon as its experience is
        // assigned.
        ann.OnServer.level = ownerLevel;
        pet.experience = gain;
        realm.Settle();
        Assert.Equal((level, left), (ann.Player.activePet!.level, ann.Player.activePet.experience));
        Assert.Equal(level, whistle.summonedLevel);
    }

    [Theory]
    [InlineData("dismissal")]
    [InlineData("logout")]
    [InlineData("crash")]
    public void It_comes_back_as_it_left(string how)
    {
        // Lifts the pet to level 3 with 92 left; the next assignment replaces only that rest,
        // which is why level 3 with 100 is expected below.
        pet.experience = 400;
        (pet.experience, pet.health) = (100, 55);
        if (how == "dismissal") ann.Do(player => player.Send.CmdPetUnsummon());
        if (how == "logout") ann.Relog();
        if (how == "crash")
        {
            // Saved while the pet is still out, so after the crash the item has to bring it back
            // from that state alone.
            realm.SavePlayers();
            realm.Restart(crash: true);
            ann.ComeBack("Ann");
        }
        Assert.True(pet.destroyed);
        Assert.False(whistle.IsSummoned);

        realm.UseWhenReady(ann, 0);
        Pet again = ann.Player.activePet!;
        Assert.Equal((3, 100L, 55), (again.level, again.experience, again.health));
    }

    [Fact]
    public void Nobody_calls_a_second_pet_or_one_above_their_level()
    {
        realm.Give(ann, "Pup Whistle");
        realm.UseWhenReady(ann, 1);
        Assert.Same(pet, ann.OnServer.activePet);

        // One above Ann's level 10. The dismissal stores it in the whistle, which then refuses to
        // call the pet.
        pet.level = 11;
        ann.Do(player => player.Send.CmdPetUnsummon());
        realm.UseWhenReady(ann, 0);
        Assert.Null(ann.Player.activePet);
    }

    /// <summary>
    /// At 4 the pet stays at the origin. At 8 and at 120 it has to reach its place beside Ann
    /// within the same time, however far that is.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(8, true)]
    [InlineData(120, true)]
    public void It_follows_an_owner_who_gets_too_far_ahead(float distance, bool follows)
    {
        ann.OnServer.Warp(new Vector2(distance, 0));
        realm.Run(3);
        Vector2 expected = follows ? ann.OnServer.petDestination : Vector2.Zero;
        Assert.InRange(Vector2.Distance(expected, ann.Player.activePet!.position), 0, 0.1f);
    }

    /// <summary>
    /// Auto attack joins fights that the owner starts, defending joins those started against the
    /// owner. Each order is tried alone against both kinds, so that one cannot stand in for the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    public void Its_orders_decide_which_fights_it_joins(bool attack, bool defend, bool ownerStrikes, bool joins)
    {
        ann.Do(player => player.activePet!.Send.CmdSetAutoAttack(attack));
        ann.Do(player => player.activePet!.Send.CmdSetDefendOwner(defend));
        var dummy = realm.Spawn<Monster>("Dummy", new Vector2(3, 0));
        if (ownerStrikes) ann.OnServer.DealDamageAt(dummy, 1);
        else dummy.DealDamageAt(ann.OnServer, 1);
        Assert.Equal(joins, pet.target == dummy);
    }

    [Fact]
    public void It_takes_orders_from_its_owner_alone()
    {
        TestClient bob = realm.Join("Bob");
        // Sent through Bob's own view of the pet; the server has to ignore it because he is not
        // the owner.
        bob.Do(_ => bob.Sees(pet)!.Send.CmdSetAutoAttack(false));
        Assert.True(pet.autoAttack);
        Assert.Equal("Ann", bob.Sees(pet)!.owner!.name);
    }

    [Fact]
    public void Its_kill_rewards_both_of_them_once()
    {
        pet.invincible = true;
        var dummy = realm.Spawn<Monster>("Dummy", new Vector2(3, 0));
        pet.OnAggro(dummy);
        realm.RunUntil(() => !dummy.IsAlive);
        // Strikes the corpse once more, which must not pay the rewards a second time.
        pet.DealDamageAt(dummy, 5);
        realm.Settle();
        Assert.Equal((8L, 10L), (ann.Player.experience, ann.Player.activePet!.experience));
        Assert.Null(pet.target);
    }

    [Fact]
    public void A_dead_pet_stays_in_its_item_until_its_revival_is_paid_for()
    {
        void Revive(long gold, int slot = 0)
        {
            ann.OnServer.gold = gold;
            ann.Do(player => player.Send.CmdNpcReviveSummonable(slot));
        }
        // The purse is set to exactly this sum before the attempt, so finding it unchanged means
        // that nothing was paid.
        void AssertRefused(long gold, int slot = 0)
        {
            Revive(gold, slot);
            Assert.Equal(gold, ann.Player.gold);
        }

        var near = realm.Spawn<Npc>("Bystander", new Vector2(1, 0));
        var far = realm.Spawn<Npc>("Bystander", new Vector2(6, 0));
        realm.Give(ann, "Pebble");
        ann.Target(near);
        (pet.experience, pet.health) = (400, 0);
        realm.Settle();
        // The gold would be enough here, as the successful revival at the end shows.
        AssertRefused(25); // the corpse is still there
        realm.RunUntil(() => pet.destroyed);
        realm.UseWhenReady(ann, 0);
        Assert.Null(ann.Player.activePet);

        // One short of the price of 25.
        AssertRefused(24);
        // Slot 1 holds the pebble, which calls no creature; the other numbers lead to no item at
        // all.
        foreach (int slot in new[] { -1, 1, 2, 99 }) AssertRefused(25, slot);
        ann.Target(far);
        AssertRefused(25);
        ann.Target(near);
        Revive(25);
        Assert.Equal(0, ann.Player.gold);
        // Only the health is new: the level and the 92 left over from the 400 are those the pet
        // died with.
        Assert.Equal((40, 3, 92L), (whistle.summonedHealth, whistle.summonedLevel, whistle.summonedExperience));
        // The pet in the item is alive again, so a second revival takes no gold.
        AssertRefused(25);
    }
}
