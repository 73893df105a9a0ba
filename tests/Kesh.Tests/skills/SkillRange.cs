/*
 * Sets up a realm with one player, Ann, as the caster, and records each blow that a player deals
 * on the server. Tests place monsters, equip items and call Cast, which skips the network and the
 * cast time, then run the realm to let effects play out. Positions are given relative to a fixed
 * origin through At.
 */
namespace Kesh.Tests;

/// <summary>A caster of every kind of skill on open ground, with dice that neither spread nor surprise.</summary>
sealed class SkillRange : IDisposable
{
    static readonly Vector2 origin = new(60, 0);

    public SkillRange(double roundTrip = 0)
    {
        realm = new TestRealm(roundTrip: roundTrip);
        ann = Join("Ann", 0, 0);
        // The dice are swapped in only after Ann has joined, so her joining does not draw on them.
        realm.server.random = dice;
        realm.server.hooks.player.DealDamageAt_ += (_, victim, amount) => blows.Add((victim, amount));
    }

    public TestRealm realm { get; }
    public TestClient ann { get; }
    public Player caster => ann.OnServer;
    public LoadedDice dice { get; } = new();
    public List<(Entity victim, int amount)> blows { get; } = [];

    public static Vector2 At(float x, float y) => origin + new Vector2(x, y);

    /// <summary>
    /// Works on the server's world as well as on a client's; entities without a T are left out.
    /// </summary>
    public static List<T> Effects<T>(World world) where T : SkillEffect =>
        [.. world.spawned.Values.Select(known => known.sceneObject.Get<T>()).OfType<T>()];

    public TestClient Join(string name, float x, float y) => realm.Join(name, className: "Virtuoso", at: At(x, y));

    public Monster Place(float x, float y, string monster = "Sandbag") => realm.Spawn<Monster>(monster, At(x, y));

    public void Wear(int slot, string item, int amount = 1) => caster.equipment[slot] = new(realm.Item(item), amount);

    public Skill Skill(string name) => caster.skills[caster.GetSkillIndexByName(name)];

    /// <summary>Ends a cast here and now, with the checks that come at its end.</summary>
    /// <returns>Whether the checks passed.</returns>
    public bool Cast(string name, Entity? at = null, Vector2? facing = null, int level = 1)
    {
        (caster.target, caster.lookDirection) = (at, facing ?? Vector2.UnitX);
        // The level is set on a copy, so the caster's learned skill stays as it was.
        Skill skill = Skill(name) with { level = level };
        if (!skill.CheckSelf(caster) || !skill.CheckTarget(caster)) return false;
        skill.Apply(caster);
        return true;
    }

    public void Dispose() => realm.Dispose();
}
