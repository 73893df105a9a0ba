namespace Kesh.Game;

/// <summary>The numbers of one hit, before block, spread and defense.</summary>
public readonly record struct Blow(int amount, float stunChance, float stunTime)
{
    /// <summary>What the caster's damage and ability make of a skill's own numbers.</summary>
    /// <param name="chanceDivisor">The ability that doubles the stun chance.</param>
    /// <param name="timeDivisor">The ability that doubles the stun time.</param>
    public Blow StruckBy(Entity caster, int chanceDivisor = 350, int timeDivisor = 150)
    {
        (int damage, int ability) = (caster.damage, caster.Ability);
        return new Blow(
            amount + damage / 2 + damage * amount / 30,
            stunChance + stunChance * ability / chanceDivisor,
            stunTime + stunTime * ability / timeDivisor);
    }

    /// <param name="burn">A buff that the blow leaves on the victim. No effect is spawned for it.</param>
    public void Land(Entity caster, Entity victim, BuffSkill? burn = null, int burnLevel = 1)
    {
        caster.DealDamageAt(victim, amount, stunChance, stunTime);
        if (burn is not null) victim.AddOrRefreshBuff(Buff.Starting(caster.now, burn, burnLevel, caster.Ability));
    }

    /// <summary>Lands on everything in the circle that the caster may attack.</summary>
    /// <returns>The victims.</returns>
    public List<Entity> LandAround(Entity caster, Vector2 center, float radius, BuffSkill? burn, int burnLevel)
    {
        List<Entity> victims = caster.world.EntitiesInCircle(center, radius).FindAll(caster.CanAttack);
        foreach (Entity victim in victims) Land(caster, victim, burn, burnLevel);
        return victims;
    }
}
