/*
 * Derives a player's stats when they are read, with Worn summing the equipment's share; only speed
 * keeps that sum, in wornSpeed. The commands raise power, intelligence, resistance or dexterity,
 * which the getters read and which AttributesSpendable subtracts from what the level grants, so no
 * count of free points is stored. Recover also moves flagged players out of safe zones before the
 * base recovery.
 */
namespace Kesh.Game;

// A player's stats are an entity's, plus what it wears, plus its attribute points.
public sealed partial class Player
{
    public const int AttributesSpendablePerLevel = 2;

    ListSum wornSpeed;

    /// <summary>
    /// Each point of resistance adds 4.5% of the class's own health at this level, gear excluded:
    /// 10 points on 200 add 90.
    /// </summary>
    public override int healthMax => base.healthMax + Worn(item => item.healthBonus)
        + Utils.RoundToInt(resistance * 0.045f * template._healthMax.Get(level));

    public override int manaMax => base.manaMax + Worn(item => item.manaBonus)
        + Utils.RoundToInt(intelligence * 0.06f * template._manaMax.Get(level));

    public override int damage => base.damage + Worn(item => item.damageBonus) + power;

    public override int defense => base.defense + Worn(item => item.defenseBonus) + Utils.RoundToInt(resistance * 0.4f);

    public override int Ability => base.Ability + Worn(item => item.IntBonus) + intelligence;

    public override int Dexterity => base.Dexterity + dexterity;

    public override int healthRecoveryRate =>
        base.healthRecoveryRate + Worn(item => item.healthRecBonus) + Utils.RoundToInt(healthMax * 0.002f);

    public override int manaRecoveryRate => base.manaRecoveryRate + Worn(item => item.manaRecBonus);

    public override float blockChance => Worn(item => item.blockChanceBonus) + base.blockChance;

    public override float criticalChance =>
        Worn(item => item.criticalChanceBonus) + base.criticalChance + dexterity * 0.003f;

    public override float speed
    {
        get
        {
            // Equipment is summed again only when the cache is behind it; dexterity and base speed
            // stay outside the cache, so their changes count at once.
            if (wornSpeed.IsBehind(equipment)) wornSpeed.Renew(equipment, Worn(item => item.speedBonus));
            return IsMounted().ToInt() + (wornSpeed.value + (dexterity * 0.015f + base.speed));
        }
    }

    public override int PkinZone => base.PkinZone + (inSafeZone && IsFlagged()).ToInt();

    bool CanSpendAttribute => IsAlive && AttributesSpendable() > 0;

    /// <summary>
    /// Level 10 grants 20 points, so 12 spent leave 8. If the level falls this can be negative,
    /// which CanSpendAttribute treats as none.
    /// </summary>
    public int AttributesSpendable() =>
        level * AttributesSpendablePerLevel - power - intelligence - resistance - dexterity;

    /// <summary>Gives back all attribute points.</summary>
    public void ResetStatus() => power = intelligence = resistance = dexterity = 0;

    /// <summary>An outlaw who lingers in a safe zone is thrown out within the second.</summary>
    public override void Recover()
    {
        if (isServer && IsAlive && inSafeZone && IsFlagged() && Expulsar is { } outside) Warp(outside);
        base.Recover();
    }

    [Command]
    void CmdIncreaseStrength()
    {
        if (CanSpendAttribute) power++;
    }

    [Command]
    void CmdIncreaseIntelligence()
    {
        if (CanSpendAttribute) intelligence++;
    }

    [Command]
    void CmdIncreaseResistance()
    {
        if (CanSpendAttribute) resistance++;
    }

    [Command]
    void CmdIncreaseDexterity()
    {
        if (CanSpendAttribute) dexterity++;
    }

    T Worn<T>(Func<EquipmentItem, T> bonus) where T : INumber<T>
    {
        T sum = T.Zero;
        // Empty slots and items that are not equipment add nothing.
        foreach (ItemSlot slot in equipment)
            if (slot.amount > 0 && slot.item.data is EquipmentItem item) sum += bonus(item);
        return sum;
    }
}
