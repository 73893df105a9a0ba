namespace Kesh.Game;

/// <summary>A skill whose blow lands only when its projectile has reached the target.</summary>
public abstract class ProjectileSkill : AimedDamageSkill
{
    /// <returns>The projectile, on its way; null when there was none to fire.</returns>
    protected ProjectileSkillEffect? Fire(Entity caster, ProjectileEffectTemplate? projectile, int skillLevel)
    {
        if (projectile is null)
        {
            caster.world.clientsLog.LogWarning("{Skill}: missing projectile", name);
            return null;
        }
        ProjectileSkillEffect shot = projectile.Instantiate(caster.world, caster.effectMount);
        (shot.blow, shot.abilityCaster) = (BlowAt(skillLevel).StruckBy(caster), caster.Ability);
        shot.Spawn(caster, caster.target);
        return shot;
    }
}

/// <summary>Fires without a weapon. Its debuff and mana drain do not grow with the skill's level.</summary>
public sealed class TargetForMonsters : ProjectileSkill
{
    public ProjectileEffectTemplate? projectile { get; init; }

    public override void Apply(Entity caster, int skillLevel) => Fire(caster, projectile, skillLevel);
}

/// <summary>Fires only with a weapon in hand, and with the ammunition that the weapon asks for.</summary>
public abstract class WeaponProjectileSkill : ProjectileSkill
{
    public static bool HasRequiredWeaponAndAmmo(Entity caster) => caster.equippedWeapon is { } weapon
        && (weapon.requiredAmmo is not { } ammo || caster.GetEquipmentIndexByName(ammo.name) != -1);

    public abstract void ConsumeRequiredWeaponsAmmo(Entity caster);

    public override bool CheckSelf(Entity caster, int skillLevel) =>
        base.CheckSelf(caster, skillLevel) && HasRequiredWeaponAndAmmo(caster);
}

/// <summary>A shot from the weapon. One shot in ten costs no ammunition.</summary>
public sealed class TargetProjectileSkill : WeaponProjectileSkill
{
    public ProjectileEffectTemplate? projectile { get; init; }

    public override void ConsumeRequiredWeaponsAmmo(Entity caster)
    {
        if (caster.equippedWeapon?.requiredAmmo is { } ammo && caster.world.random.Next(1, 11) != 5)
            caster.equipment.At(caster.GetEquipmentIndexByName(ammo.name)).UseUp(1);
    }

    public override void Apply(Entity caster, int skillLevel)
    {
        ConsumeRequiredWeaponsAmmo(caster);
        Fire(caster, projectile, skillLevel)?.skillLevel = skillLevel;
    }
}

/// <summary>Throws the weapon itself (mind the third "l"). Every other throw loses a piece of its stack.</summary>
public sealed class TargetProjectileSkilll : WeaponProjectileSkill
{
    /// <summary>Takes the place of the projectile's own debuff.</summary>
    public BuffSkill? deBuff { get; init; }

    public override void ConsumeRequiredWeaponsAmmo(Entity caster)
    {
        if (caster.world.random.Next(1, 3) == 2) caster.equipment.At(caster.GetEquippedWeaponIndex()).UseUp(1);
    }

    public override void Apply(Entity caster, int skillLevel)
    {
        // The last piece may leave the hand, so its projectile is looked up first.
        ProjectileEffectTemplate? projectile = caster.equippedWeapon?.projectile;
        ConsumeRequiredWeaponsAmmo(caster);
        if (Fire(caster, projectile, skillLevel) is { } shot)
            (shot.skillLevel, shot.deBuff) = (skillLevel, deBuff ?? shot.deBuff);
    }
}
