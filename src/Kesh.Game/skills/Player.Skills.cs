namespace Kesh.Game;

public sealed partial class Player
{
    const string normalAttack = "Normal Attack", naturePower = "Nature Power";

    /// <summary>What was asked for during a cast. It has its turn, and its checks, when that cast is over.</summary>
    (int index, Vector2 direction)? waitingSkill;

    /// <summary>The skill that auto attack repeats, or -1.</summary>
    public int useAutoSkill { get; set; } = -1;

    /// <summary>Element skills and the nature skill have to be earned; a class has the rest from the start.</summary>
    public bool HasAccessTo(ScriptableSkill skill) =>
        skill.elemento != "" ? skill.elemento == element : nature || skill.name != naturePower;

    public bool HasLearnedSkill(string skillName) => HasLearnedSkillWithLevel(skillName, 1);

    public bool HasLearnedSkillWithLevel(string skillName, int skillLevel) =>
        GetSkillIndexByName(skillName) is >= 0 and int index && skills[index].level >= skillLevel;

    public bool CanUpgradeSkill(Skill skill) =>
        skill.level < skill.maxLevel
        && level >= skill.upgradeRequiredLevel
        && skillExperience >= skill.upgradeRequiredSkillExperience
        && (skill.predecessor is not { } first || HasLearnedSkillWithLevel(first.name, skill.predecessorLevel));

    /// <summary>Learning a skill is raising it from level 0.</summary>
    [Command]
    void CmdUpgradeSkill(int skillIndex)
    {
        if (!IsFreeToAct || !skills.HasIndex(skillIndex) || !CanUpgradeSkill(skills[skillIndex])) return;
        Skill skill = skills[skillIndex];
        skillExperience -= skill.upgradeRequiredSkillExperience;
        skills[skillIndex] = skill with { level = skill.level + 1 };
    }

    [Command]
    void CmdUseSkill(int skillIndex, Vector2 direction)
    {
        if (!IsFreeToAct || !skills.HasIndex(skillIndex)) return;
        if (skills[skillIndex].level <= 0 || !skills[skillIndex].IsReady(now)) return;
        if (state == State.casting) waitingSkill = (skillIndex, direction);
        else RequestSkill(skillIndex, direction);
    }

    void RequestSkill(int index, Vector2 direction) =>
        (currentSkill, lookDirection) = (index, Utils.OrthonormalVector2(direction, lookDirection));

    // The checks may turn the skill on the caster. The chosen target returns after the cast, or at once without one.
    bool TryStartRequestedSkill()
    {
        (Skill skill, Entity? chosen) = (skills[currentSkill], target);
        target2 = null;
        if (!CastCheckSelf(skill) || !CastCheckTarget(skill) || !CastCheckDistance(skill, out _))
        {
            target = chosen;
            return false;
        }
        nextTarget = chosen;
        StartCastSkill(skill);
        return true;
    }

    void FinishRequestedSkill()
    {
        agent.stoppingDistance = 0;
        FinishCastSkill(skills[currentSkill]);
        // A buff or heal may have fallen back on the caster; whoever it was aimed at becomes the target again.
        if (target2 is { } aimedAt) (nextTarget, target2) = (aimedAt, null);
        currentSkill = -1;
        UseNextTargetIfAny();
        if (waitingSkill is (int index, Vector2 direction)) RequestSkill(index, direction);
        waitingSkill = null;
    }

    void AbandonCast()
    {
        CancelCastSkill();
        waitingSkill = null;
    }
}
