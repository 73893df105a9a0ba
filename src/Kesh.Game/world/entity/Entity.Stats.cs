namespace Kesh.Game;

// A stat is its base at the entity's level, plus the passive skills, plus the buffs. Only the speed, which
// every tick asks for, keeps its sums.
public abstract partial class Entity
{
    ListSum passiveSpeed;

    public virtual int healthMax =>
        template._healthMax.Get(level) + Passive(skill => skill.healthMaxBonus) + Buffed(buff => buff.healthMaxBonus);

    public virtual int manaMax =>
        template._manaMax.Get(level) + Passive(skill => skill.manaMaxBonus) + Buffed(buff => buff.manaMaxBonus);

    // Damage and defense grow with every second level only.
    public virtual int damage =>
        template._damage.Get(level / 2) + Passive(skill => skill.damageBonus) + Buffed(buff => buff.damageBonus);

    public virtual int defense =>
        template._defense.Get(level / 2) + Passive(skill => skill.defenseBonus) + Buffed(buff => buff.defenseBonus);

    public virtual float blockChance => template._blockChance.Get(level)
        + Passive(skill => skill.blockChanceBonus) + Buffed(buff => buff.blockChanceBonus);

    public virtual float criticalChance => template._criticalChance.Get(level)
        + Passive(skill => skill.criticalChanceBonus) + Buffed(buff => buff.criticalChanceBonus);

    public virtual float speed
    {
        get
        {
            if (passiveSpeed.IsBehind(skills)) passiveSpeed.Renew(skills, Passive(skill => skill.speedBonus));
            float sum = template._speed.Get(level) + passiveSpeed.value + Buffed(buff => buff.speedBonus);
            return sum < 0 ? 0.1f : sum;
        }
    }

    /// <summary>Makes skills and the buffs that the entity gives stronger.</summary>
    public virtual int Ability => template._Ability.Get(level);

    /// <summary>Shortens cooldowns and makes critical hits harder.</summary>
    public virtual int Dexterity => template._Dexterity.Get(level);

    /// <summary>1 when poison may take the last of its health ("player killer in a zone").</summary>
    public virtual int PkinZone => template._PkinZone.Get(level);

    /// <summary>Health lost to poison every second.</summary>
    public virtual int healthReduction => template._healthReduction.Get(level) + Buffed(buff => buff.Poison);

    public virtual int healthRecoveryRate => template._healthRecoveryRate.Get(level)
        + Utils.RoundToInt(Passive(skill => skill.healthPercentPerSecondBonus) * healthMax)
        + Utils.RoundToInt(Buffed(buff => buff.healthPercentPerSecondBonus) * healthMax);

    public virtual int manaRecoveryRate
    {
        get
        {
            (int rate, int max) = (template._manaRecoveryRate.Get(level), manaMax);
            return rate + max * rate / 150
                + Utils.RoundToInt(Passive(skill => skill.manaPercentPerSecondBonus) * max)
                + Utils.RoundToInt(Buffed(buff => buff.manaPercentPerSecondBonus) * max);
        }
    }

    /// <summary>The entity is out to fight its own kind, so its buffs and heals stay with itself.</summary>
    public virtual bool buffon => false;

    // A maximum can drop below the stored value, when a buff ends for one, so reading clamps too.
    public int health
    {
        get => Math.Min(_health, healthMax);
        set => _health = (int)Utils.Clamp(value, 0, healthMax);
    }

    public int mana
    {
        get => Math.Min(_mana, manaMax);
        set => _mana = (int)Utils.Clamp(value, 0, manaMax);
    }

    public long gold
    {
        get => _gold;
        set => _gold = Math.Max(value, 0);
    }

    public long goldBank
    {
        get => _goldBank;
        set => _goldBank = Math.Max(value, 0);
    }

    /// <summary>Its health is above 0. This is the cheap way to ask: it needs no maximum.</summary>
    public bool IsAlive => _health > 0;

    public float HealthPercent() => Fraction(health, healthMax);

    public float ManaPercent() => Fraction(mana, manaMax);

    /// <summary>Brings health and mana to their maxima.</summary>
    public void FillUp() => (health, mana) = (healthMax, manaMax);

    /// <summary>One second's regeneration, then one second's poison.</summary>
    public virtual void Recover()
    {
        if (!RequireServer() || !IsAlive) return;
        if (template.healthRecovery) health = health.Plus(healthRecoveryRate);
        if (template.manaRecovery) mana = mana.Plus(manaRecoveryRate);

        int poison = healthReduction;
        if (poison <= 0 || (poison >= health && PkinZone != 1)) return;
        health -= poison;
        Send.RpcOnDamageReceived(poison, DamageType.Normal);
    }

    protected static float Fraction(long part, long whole) => part == 0 || whole == 0 ? 0 : (float)part / whole;

    int Passive(Func<PassiveSkill, LinearInt> bonus)
    {
        int sum = 0;
        foreach (Skill skill in skills)
            if (skill.level > 0 && skill.data is PassiveSkill passive) sum += bonus(passive).Get(skill.level);
        return sum;
    }

    float Passive(Func<PassiveSkill, LinearFloat> bonus)
    {
        float sum = 0;
        foreach (Skill skill in skills)
            if (skill.level > 0 && skill.data is PassiveSkill passive) sum += bonus(passive).Get(skill.level);
        return sum;
    }

    T Buffed<T>(Func<Buff, T> bonus) where T : INumber<T>
    {
        T sum = T.Zero;
        foreach (Buff buff in buffs) sum += bonus(buff);
        return sum;
    }
}
