namespace Kesh.Game;

// The owner's side of using a skill: waiting for its turn, walking into range, and auto attack.
public sealed partial class Player
{
    /// <summary>The server drops a request that comes in the same tick as the first step of a walk.</summary>
    const double pauseOnArrival = 0.07;

    double? arrivalTime;

    /// <summary>The skill to use as soon as the target is in range, or -1.</summary>
    public int useSkillWhenCloser
    {
        get;
        private set
        {
            if (field != value) arrivalTime = null;
            field = value;
        }
    } = -1;

    /// <summary>The skill that was asked for during a cast, or -1.</summary>
    public int pendingSkill { get; private set; } = -1;

    /// <summary>Where the player tapped while stunned. It walks there when its next cast ends.</summary>
    public Vector2? pendingDestination { get; private set; }

    public void TryUseSkill(int skillIndex, bool ignoreState = false)
    {
        if (!RequireClient() || !skills.HasIndex(skillIndex)) return;
        if (state == State.casting && !ignoreState)
        {
            pendingSkill = skillIndex;
            return;
        }

        Skill skill = skills[skillIndex];
        if (!CastCheckSelf(skill) || !HasTargetFor(skill)) return;
        if (CastCheckDistance(skill, out Vector2 destination))
        {
            Send.CmdUseSkill(skillIndex, lookDirection);
            return;
        }
        WalkTo(destination, ApproachRange(skill));
        useSkillWhenCloser = skillIndex;
    }

    protected override void OnSkillCastFinished(Skill skill)
    {
        if (!isLocalPlayer) return;
        if (pendingDestination is { } destination) WalkTo(destination);
        else if (pendingSkill != -1) TryUseSkill(pendingSkill, ignoreState: true);
        else if (skill.followupDefaultAttack) useAutoSkill = GetSkillIndexByName(skill.name);
        (pendingDestination, pendingSkill) = (null, -1);
    }

    [Command]
    void CmdAtivarAutoAtk() => AutoAtk = !AutoAtk;

    // The check may put a more fitting target in place, but that is for the server to do.
    bool HasTargetFor(Skill skill)
    {
        Entity? chosen = target;
        bool fits = CastCheckTarget(skill);
        target = chosen;
        return fits;
    }

    float ApproachRange(Skill skill) => skill.castRange * template.attackToMoveRangeRatio;

    void UseWaitingSkills(bool steering)
    {
        if (state != State.casting && pendingSkill != -1)
        {
            // The cast that it waited for was broken off, or had ended before the news of it came.
            TryUseSkill(pendingSkill);
            pendingSkill = -1;
        }
        if (state != State.casting && AutoAtk && useAutoSkill != -1) AutoAttack(steering);
        if (useSkillWhenCloser != -1) WalkThenUse();
    }

    // It gives way to the player: it chases nobody against the steering, and lets a chosen skill go first.
    void AutoAttack(bool steering)
    {
        if (!CanAttack(target)) useAutoSkill = -1;
        else if (useSkillWhenCloser == -1 && (!steering || CastCheckDistance(skills[useAutoSkill], out _)))
            TryUseSkill(useAutoSkill, ignoreState: true);
    }

    void WalkThenUse()
    {
        if (target is not { } victim || !CanAttack(victim))
        {
            useSkillWhenCloser = -1;
        }
        else if (arrivalTime is null)
        {
            Approach(victim, ApproachRange(skills[useSkillWhenCloser]));
        }
        else if (scene.clock.time >= arrivalTime + pauseOnArrival)
        {
            Send.CmdUseSkill(useSkillWhenCloser, lookDirection);
            useSkillWhenCloser = -1;
        }
    }

    void Approach(Entity victim, float range)
    {
        if (Utils.ClosestDistance(collider, victim.collider) > range)
        {
            WalkTo(victim.collider.ClosestPointOnBounds(position), range);
            return;
        }
        agent.ResetMovement();
        rubberbanding.Report();
        arrivalTime = scene.clock.time;
    }
}
