/*
 * Describes a running buff by its template, level, end time and the giver's ability. Starting
 * turns the duration into a point in time and BuffTimeRemaining turns it back, so both need the
 * same clock and nothing has to count down. Bonuses are worked out at each read; ability raises
 * them through Scaled, except the two per-second percentages.
 */
namespace Kesh.Game;

/// <summary>A buff on one entity.</summary>
/// <param name="ability">The giver's ability, which makes most of the bonuses larger.</param>
[Wire]
public readonly partial record struct Buff(TemplateRef<BuffSkill> template, int level, double buffTimeEnd, int ability)
{
    public static Buff Starting(double now, BuffSkill data, int level = 1, int ability = 1) =>
        new(data, level, now + data.buffTime.Get(level), ability);

    public int hash => template.hash;
    public BuffSkill data => template.data;
    public string name => data.name;
    public Sprite? image => data.image;
    public bool remainAfterDeath => data.remainAfterDeath;
    /// <summary>
    /// The full length at this level, which addTime does not alter.
    /// </summary>
    public float buffTime => data.buffTime.Get(level);

    /// <summary>
    /// The divisor is the ability at which a whole-number bonus doubles.
    /// </summary>
    public int healthMaxBonus => Scaled(data.healthMaxBonus, 100);
    public int manaMaxBonus => Scaled(data.manaMaxBonus, 100);
    public int damageBonus => Scaled(data.damageBonus, 102);
    public int defenseBonus => Scaled(data.defenseBonus, 100);
    public int Poison => Scaled(data.Poison, 100);
    public float blockChanceBonus => Scaled(data.blockChanceBonus, 150);
    public float criticalChanceBonus => Scaled(data.criticalChanceBonus, 125);
    /// <summary>
    /// A bonus of 2 at ability 100 gains 200 / 125 = 1.6, cut to 1, and so comes to 3.
    /// </summary>
    public float speedBonus => Scaled(data.speedBonus, 125);
    public float healthPercentPerSecondBonus => data.healthPercentPerSecondBonus.Get(level);
    public float manaPercentPerSecondBonus => data.manaPercentPerSecondBonus.Get(level);

    public float BuffTimeRemaining(double now) => (float)Math.Max(buffTimeEnd - now, 0);

    /// <returns>The same buff, lasting that much longer.</returns>
    public Buff addTime(double seconds) => this with { buffTimeEnd = buffTimeEnd + seconds };

    public string ToolTip(World world) => world.hooks.buff.Amend(this, data.ToolTip(level));

    public override string ToString() => $"{template} {level}";

    /// <summary>
    /// It multiplies before the integer division, which drops the remainder: a bonus of 7 at
    /// ability 50 and divisor 100 gives 7 + 350 / 100 = 10.
    /// </summary>
    int Scaled(LinearInt bonus, int divisor) => bonus.Get(level) + ability * bonus.Get(level) / divisor;

    // Ability adds whole points only, so a small chance gains nothing from it.
    float Scaled(LinearFloat bonus, int divisor) =>
        bonus.Get(level) + MathF.Truncate(bonus.Get(level) * ability / divisor);
}
