namespace Kesh.Game;

// The bookkeeping of a cast. The state machines decide when; the skill's template decides what happens.
public abstract partial class Entity
{
    const float castTimeOfSpecialSkills = 0.5f;

    protected bool EventSkillRequest => skills.HasIndex(currentSkill);

    protected bool EventSkillFinished => EventSkillRequest && !skills[currentSkill].IsCasting(now);

    /// <summary>The target is gone or dead, and the skill is one that needs it.</summary>
    protected bool EventCastLostItsTarget =>
        target is not { IsAlive: true } && EventSkillRequest && skills[currentSkill].cancelCastIfTargetDied;

    public int GetSkillIndexByName(string? skillName)
    {
        for (int i = 0; i < skills.Count; i++)
            if (skills[i].name == skillName) return i;
        return -1;
    }

    public bool CastCheckSelf(Skill skill, bool checkSkillReady = true) => skill.CheckSelf(this, checkSkillReady);

    public bool CastCheckTarget(Skill skill) => skill.CheckTarget(this);

    public bool CastCheckDistance(Skill skill, out Vector2 destination) => skill.CheckDistance(this, out destination);

    /// <param name="skill">The one at <see cref="currentSkill"/>.</param>
    public void StartCastSkill(Skill skill)
    {
        float duration = skill.followupDefaultAttack ? skill.castTime : castTimeOfSpecialSkills;
        skill = skill with { castTimeEnd = now + duration };
        skills[currentSkill] = skill;
        Send.RpcSkillCastStarted(skill);
    }

    /// <summary>The distance is not checked again: a target that walked away during the cast is still hit.</summary>
    public void FinishCastSkill(Skill skill)
    {
        if (!CastCheckSelf(skill, checkSkillReady: false) || !CastCheckTarget(skill))
        {
            currentSkill = -1;
            return;
        }
        skill.Apply(this);
        Send.RpcSkillCastFinished(skill);
        mana -= skill.manaCosts;

        (float cooldown, float dexterity) = (skill.cooldown, Dexterity);
        float shortened = cooldown - cooldown * dexterity / (cooldown + dexterity + 500);
        skills[currentSkill] = skill with { cooldownEnd = now + shortened };
    }

    public void CancelCastSkill()
    {
        if (!RequireServer() || !EventSkillRequest) return;
        Skill skill = skills[currentSkill];
        skills[currentSkill] = skill with { castTimeEnd = now - skill.castTime };
        currentSkill = -1;
    }

    /// <summary>On clients, when a cast of this entity has taken effect.</summary>
    protected virtual void OnSkillCastFinished(Skill skill) { }

    [ClientRpc]
    void RpcSkillCastStarted(Skill skill)
    {
        if (IsAlive) skill.data.OnCastStarted(this);
    }

    [ClientRpc]
    void RpcSkillCastFinished(Skill skill)
    {
        if (!IsAlive) return;
        skill.data.OnCastFinished(this);
        OnSkillCastFinished(skill);
    }
}
