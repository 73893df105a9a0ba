namespace Kesh.Game;

// The owner's side of using a skill: waiting for its turn, walking into range, and auto attack.
public sealed partial class Player
{
    const double secondsBetweenRequests = 0.1, secondsForAnAnswer = 0.35;

    double nextRequestTime;

    /// <summary>Until then a skill that was asked for within its range is no reason to walk closer.</summary>
    double answerDueTime;

    /// <summary>The skill to use once the target is in range, or -1. It stands until the cast begins.</summary>
    public int useSkillWhenCloser { get; private set; } = -1;

    /// <summary>The skill that was asked for during a cast, or -1.</summary>
    public int pendingSkill { get; private set; } = -1;

    /// <summary>Where the player tapped while stunned. It walks there when its next cast ends.</summary>
    public Vector2? pendingDestination { get; private set; }

    bool MayAskAgain => scene.clock.time >= nextRequestTime;

    bool IsWalkingToTap => indicator is { parent: null } && IsMoving();

    public void TryUseSkill(int skillIndex, bool ignoreState = false)
    {
        if (!RequireClient() || !skills.HasIndex(skillIndex)) return;
        if (state == State.casting && !ignoreState)
        {
            pendingSkill = skillIndex;
            return;
        }

        Skill skill = skills[skillIndex];
        if (!CastCheckSelf(skill))
        {
            // A blow asked for before the last swing has come round waits for it, or a quick second tap is lost.
            if (skill.followupDefaultAttack && skillIndex != useAutoSkill && CastCheckSelf(skill, checkSkillReady: false))
                pendingSkill = skillIndex;
            return;
        }
        if (!HasTargetFor(skill)) return;
        if (CastCheckDistance(skill, out Vector2 destination))
        {
            AskFor(skillIndex);
            useSkillWhenCloser = skill.data is AimedDamageSkill ? skillIndex : -1;
            answerDueTime = scene.clock.time + secondsForAnAnswer;
            return;
        }
        WalkTo(destination, ApproachRange(skill));
        (useSkillWhenCloser, answerDueTime) = (skillIndex, 0);
    }

    protected override void OnSkillCastFinished(Skill skill)
    {
        if (!isLocalPlayer) return;
        (Vector2? destination, int waiting, int finished) =
            (pendingDestination, pendingSkill, GetSkillIndexByName(skill.name));
        (pendingDestination, pendingSkill) = (null, -1);
        bool sameBlowAgain = skill.followupDefaultAttack && waiting == finished;
        if (destination is { } point) WalkTo(point);
        // A tap on the target during its blow asks for one more. The server would refuse it now, while the blow cools
        // down, so it waits for that; with auto attack on, the auto attack gives it anyway.
        else if (sameBlowAgain && !AutoAtk) pendingSkill = waiting;
        else if (waiting != -1 && !sameBlowAgain) TryUseSkill(waiting, ignoreState: true);
        else if (skill.followupDefaultAttack && !IsWalkingToTap) useAutoSkill = finished;
    }

    /// <summary>Switches auto attack on or off.</summary>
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
            // The cast that it waited for was broken off or had ended before the news of it came, or a blow waits
            // for the last swing to come round.
            int waiting = pendingSkill;
            pendingSkill = -1;
            TryUseSkill(waiting);
        }
        if (state != State.casting && AutoAtk && useAutoSkill != -1) AutoAttack(steering);
        if (useSkillWhenCloser != -1) WalkThenUse();
    }

    // It gives way to the player: it chases nobody against the steering, and lets a chosen skill go first.
    void AutoAttack(bool steering)
    {
        if (!CanAttack(target)) useAutoSkill = -1;
        else if (useSkillWhenCloser == -1 && MayAskAgain
            && (!steering || CastCheckDistance(skills[useAutoSkill], out _)))
            TryUseSkill(useAutoSkill, ignoreState: true);
    }

    // The server sees both bodies a moment apart from the client and refuses without a word, so it is asked until
    // the skill shows as being cast.
    void WalkThenUse()
    {
        Skill skill = skills[useSkillWhenCloser];
        if (target is not { } victim || !CanAttack(victim) || !CastCheckSelf(skill))
        {
            useSkillWhenCloser = -1;
            return;
        }
        if (scene.clock.time >= answerDueTime)
        {
            if (Utils.ClosestDistance(collider, victim.collider) > ApproachRange(skill))
            {
                WalkTo(victim.collider.ClosestPointOnBounds(position), ApproachRange(skill));
                return;
            }
            agent.ResetMovement();
        }
        if (MayAskAgain) AskFor(useSkillWhenCloser);
    }

    // The report goes first, so that the range is measured from here and not from the place reported last.
    void AskFor(int skillIndex)
    {
        rubberbanding.Report();
        Send.CmdUseSkill(skillIndex, lookDirection);
        nextRequestTime = scene.clock.time + secondsBetweenRequests;
    }
}
