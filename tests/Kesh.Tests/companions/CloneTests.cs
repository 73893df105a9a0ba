/*
 * Follows clones from the skill that calls them to their end: how many come, whom they may attack
 * and what makes them vanish. xUnit creates the class anew for each case, so each has a fresh
 * realm that Dispose closes. The tests get hold of the clones through ClonesOf, which searches the
 * server's world by owner.
 */
namespace Kesh.Tests;

public sealed class CloneTests : IDisposable
{
    readonly TestRealm realm = new();

    public void Dispose() => realm.Dispose();

    /// <summary>
    /// Health grows by 10 with each level, but the number of clones stops at three: level 10 brings
    /// 3 with 100 health.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(2, 2, 20)]
    [InlineData(10, 3, 100)]
    public void The_skill_level_decides_how_many_come_and_how_tough_they_are(int level, int count, int health)
    {
        TestClient ann = realm.Join("Ann");
        var dummy = realm.Spawn<Monster>("Dummy", new Vector2(4, 0));
        // Keeps the dummy alive, so that the clones still have it as their target when they are
        // compared.
        dummy.invincible = true;
        // Goes to the end of the list, where the index Count - 1 below finds it.
        ann.OnServer.skills.Add(new Skill(realm.Template<CloneSkill>("Call Doubles"), 0) with { level = level });
        ann.Target(dummy);
        ann.Do(player => player.Send.CmdUseSkill(player.skills.Count - 1, default));
        realm.RunUntil(() => ClonesOf(ann).Length > 0);
        realm.Settle();

        Assert.Equal(count, ClonesOf(ann).Length);
        // The values are read from Ann's client, so the target has to be her copy of the dummy and
        // not the server's object.
        foreach (Clone seen in ClonesOf(ann).Select(clone => ann.Sees(clone)!))
            Assert.Equal((health, 14, 7f, ann.Sees(dummy)), (seen.health, seen.damage, seen.speed, seen.target));
    }

    [Fact]
    public void They_fight_strangers_only_drain_no_mana_and_leave_no_corpse()
    {
        var (ann, bob) = (realm.Join("Ann"), realm.Join("Bob"));
        var (annsPet, bobsPet) = (realm.Summon<Pet>(ann, "Pup Whistle"), realm.Summon<Pet>(bob, "Pup Whistle"));
        foreach (TestClient caster in new[] { ann, bob })
            realm.Template<CloneSkill>("Call Doubles").Apply(caster.OnServer, 2);
        var (clone, twin, stranger) = (ClonesOf(ann)[0], ClonesOf(ann)[1], ClonesOf(bob)[0]);

        Assert.All<Entity>([bob.OnServer, bobsPet, stranger], foe => Assert.True(clone.CanAttack(foe)));
        Assert.All<Entity>([ann.OnServer, annsPet, twin], friend => Assert.False(clone.CanAttack(friend)));
        // The reverse does not hold: a clone may attack a stranger's pet, but a pet may not attack
        // a stranger's clone.
        Assert.False(annsPet.CanAttack(stranger));

        clone.DealDamageAt(bob.OnServer, 1, amountMana: 50);
        Assert.Equal(100, bob.OnServer.mana);

        clone.health = 0;
        realm.Step();
        Assert.True(clone.destroyed);
        // Once Ann's connection is released, her living clone and her pet must go as well.
        realm.server.server.Release(ann.OnServer.connectionToClient!);
        realm.Step();
        Assert.True(twin.destroyed && annsPet.destroyed);
    }

    Clone[] ClonesOf(TestClient client) =>
        [.. realm.server.EntitiesInCircle(default, 10).OfType<Clone>().Where(clone => clone.owner == client.OnServer)];
}
