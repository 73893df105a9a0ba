/*
 * Joins a skill's shared template to one entity's level and two end times, and answers for the
 * template at that level. The value is immutable: a change takes effect only when a copy made with
 * "with" is written back to the entity's skills list. A use runs through the three checks, then
 * the cast time, then Apply, after which the entity sets cooldownEnd.
 */
namespace Kesh.Game;

/// <summary>A skill as one entity has it. At level 0 it is known but not learned.</summary>
[Wire]
public readonly partial record struct Skill(
    TemplateRef<ScriptableSkill> template, int level, double castTimeEnd, double cooldownEnd)
{
    /// <summary>A new skill, ready at once.</summary>
    public Skill(ScriptableSkill data, double now) : this(data, data.learnDefault ? 1 : 0, now, now) { }

    public int hash => template.hash;
    public ScriptableSkill data => template.data;
    public string name => data.name;
    public Sprite? image => data.image;
    public int maxLevel => data.maxLevel;
    public ScriptableSkill? predecessor => data.predecessor;
    public int predecessorLevel => data.predecessorLevel;
    public bool followupDefaultAttack => data.followupDefaultAttack;
    public bool cancelCastIfTargetDied => data.cancelCastIfTargetDied;

    public float castTime => data.castTime.Get(level);
    /// <summary>
    /// Includes the cast time although it is counted from the end of the cast: 2 s with a 0.5 s
    /// cast gives 2.5 s, before dexterity shortens it.
    /// </summary>
    public float cooldown => data.cooldown.Get(level) + castTime;
    public float castRange => data.castRange.Get(level);
    public int manaCosts => data.manaCosts.Get(level);
    /// <summary>
    /// Asks for the next level, so a skill at level 0 gives the requirement of level 1.
    /// </summary>
    public int upgradeRequiredLevel => data.requiredLevel.Get(level + 1);
    public long upgradeRequiredSkillExperience => data.requiredSkillExperience.Get(level + 1);

    public float CastTimeRemaining(double now) => (float)Math.Max(castTimeEnd - now, 0);

    public float CooldownRemaining(double now) => (float)Math.Max(cooldownEnd - now, 0);

    /// <summary>
    /// The end itself no longer counts as casting, which makes a skill created with both times at
    /// now ready at once.
    /// </summary>
    public bool IsCasting(double now) => castTimeEnd > now;

    public bool IsOnCooldown(double now) => cooldownEnd > now;

    public bool IsReady(double now) => !IsCasting(now) && !IsOnCooldown(now);

    /// <summary>
    /// Without the ready check, life, mana and weapon are still tested; the end of a cast needs
    /// that, since mana is paid only after Apply.
    /// </summary>
    public bool CheckSelf(Entity caster, bool checkSkillReady = true) =>
        (!checkSkillReady || IsReady(caster.now)) && data.CheckSelf(caster, level);

    /// <summary>
    /// May change caster.target, so a caller that only asks has to put the old one back.
    /// </summary>
    public bool CheckTarget(Entity caster) => data.CheckTarget(caster);

    public bool CheckDistance(Entity caster, out Vector2 destination) =>
        data.CheckDistance(caster, level, out destination);

    public void Apply(Entity caster) => data.Apply(caster, level);

    public string ToolTip(World world, bool showRequirements = false)
    {
        // An unlearned skill shows its numbers for level 1.
        string text = world.hooks.skill.Amend(this, data.ToolTip(Math.Max(level, 1), showRequirements));
        if (level <= 0 || level >= maxLevel) return text;
        return $"{text}\n<i>Upgrade:</i>\n<i>  Required Level: {upgradeRequiredLevel}</i>\n"
            + $"<i>  Required Skill Exp.: {upgradeRequiredSkillExperience}</i>\n";
    }

    public override string ToString() => $"{template} {level}";
}
