/*
 * Apply places each clone near the caster, gives it level, owner and health, spawns it, and only
 * then calls OnAggro, which does nothing off the server.
 */
namespace Kesh.Game;

/// <summary>Sets clones of the caster on its target: one for each level of the skill, up to three.</summary>
public sealed class CloneSkill : BuffSkill
{
    const int maxClones = 3;
    const float scatter = 1.5f;

    public required CloneTemplate summonPrefab { get; init; }

    public override bool CheckTarget(Entity caster) => caster.CanAttack(caster.target);

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        IsInRange(caster, caster.target, skillLevel, out destination);

    public override void Apply(Entity caster, int skillLevel)
    {
        World world = caster.world;
        for (int i = 0; i < Math.Min(skillLevel, maxClones); i++)
        {
            var offset = new Vector2(Scattered(world.random), Scattered(world.random));
            Clone clone = summonPrefab.Instantiate(world, caster.GroundAt(offset));
            (clone.level, clone.owner) = (caster.level, caster as Player);
            // Set before the spawn, because OnServerBegin fills the clone's health from it. Each
            // skill level adds a tenth of the caster's maximum, even past the third: 500 at level
            // 4 gives 200. The long keeps the product from overflowing.
            clone.vida = int.CreateSaturating((long)caster.healthMax * skillLevel / 10);
            world.server.Spawn(clone);
            if (caster.target is { } foe) clone.OnAggro(foe);
        }
    }

    static float Scattered(Random dice) => (2 * dice.NextSingle() - 1) * scatter;
}
