/*
 * Gives skills a set of stat bonuses that depend on the level, and the tooltip that shows them.
 * The fields hold only the skill's own numbers; code that applies a bonus asks for its value at a
 * level. PassiveSkill carries these numbers and nothing else, since its target check refuses every
 * cast and its Apply is empty.
 */
namespace Kesh.Game;

/// <summary>A skill that adds to stats. Chances and percentages are fractions: 0.05 is 5%.</summary>
public abstract class BonusSkill : ScriptableSkill
{
    public LinearInt healthMaxBonus { get; init; }
    public LinearInt manaMaxBonus { get; init; }
    public LinearInt damageBonus { get; init; }
    public LinearInt defenseBonus { get; init; }
    public LinearFloat blockChanceBonus { get; init; }
    public LinearFloat criticalChanceBonus { get; init; }
    public LinearFloat healthPercentPerSecondBonus { get; init; }
    public LinearFloat manaPercentPerSecondBonus { get; init; }
    public LinearFloat speedBonus { get; init; }

    /// <summary>Health lost every second. Only buffs poison.</summary>
    public LinearInt Poison { get; init; }

    /// <summary>
    /// The chances and per-second shares are fractions and go through FillPercent. Speed is a plain
    /// amount with two decimals, so 1.5 is shown as 1.50.
    /// </summary>
    public override string ToolTip(int level, bool showRequirements = false) => base.ToolTip(level, showRequirements)
        .Fill("{HEALTHMAXBONUS}", healthMaxBonus.Get(level))
        .Fill("{MANAMAXBONUS}", manaMaxBonus.Get(level))
        .Fill("{DAMAGEBONUS}", damageBonus.Get(level))
        .Fill("{DEFENSEBONUS}", defenseBonus.Get(level))
        .FillPercent("{BLOCKCHANCEBONUS}", blockChanceBonus.Get(level))
        .FillPercent("{CRITICALCHANCEBONUS}", criticalChanceBonus.Get(level))
        .FillPercent("{HEALTHPERCENTPERSECONDBONUS}", healthPercentPerSecondBonus.Get(level))
        .FillPercent("{MANAPERCENTPERSECONDBONUS}", manaPercentPerSecondBonus.Get(level))
        .Fill("{SPEEDBONUS}", speedBonus.Get(level), "F2")
        .Fill("{POISON}", Poison.Get(level));
}

/// <summary>Adds its bonuses for as long as it is learned, and is never cast.</summary>
public sealed class PassiveSkill : BonusSkill
{
    /// <summary>
    /// Being false for every caster, this keeps a cast that asks for a valid target from going
    /// ahead.
    /// </summary>
    public override bool CheckTarget(Entity caster) => false;

    public override bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination) =>
        IsInRange(caster, null, skillLevel, out destination);

    public override void Apply(Entity caster, int skillLevel) { }
}
