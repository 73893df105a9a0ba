namespace Kesh.Game;

// How creatures that the server steers pick their prey, close in on it and choose a skill.
public abstract partial class Entity
{
    /// <summary>The index of the last skill that it cast to the end.</summary>
    protected int lastSkill { get; set; } = -1;

    protected bool EventAggro => target is { IsAlive: true };

    protected bool EventTargetTooFarToAttack =>
        target is not null && EventSkillRequest && !CastCheckDistance(skills[currentSkill], out _);

    /// <summary>The skills take turns: the next one after the last that can be cast now, or -1.</summary>
    public int NextSkill()
    {
        for (int i = 1; i <= skills.Count; i++)
        {
            int index = (lastSkill + i) % skills.Count;
            if (CastCheckSelf(skills[index])) return index;
        }
        return -1;
    }

    public float CurrentCastRange() => EventSkillRequest ? skills[currentSkill].castRange : 0;

    protected void LearnTemplateSkills()
    {
        foreach (ScriptableSkill data in template.skillTemplates) skills.Add(new Skill(data, now));
    }

    protected void ChooseSkill()
    {
        if (skills.Count == 0) world.log.LogError("{Name} has no skills to attack with.", name);
        else currentSkill = NextSkill();
    }

    /// <summary>A newcomer replaces the target only when it is a fifth nearer, so that nobody dithers.</summary>
    protected void ConsiderTarget(Entity entity)
    {
        if (target is not { } current
            || Vector2.Distance(position, entity.position) < Vector2.Distance(position, current.position) * 0.8)
            target = entity;
    }

    protected bool IsTargetFartherThan(float leash, Vector2 anchor) =>
        target is { } prey && Vector2.Distance(anchor, prey.collider.ClosestPointOnBounds(position)) > leash;

    // Each of the following steps returns the next state.
    protected string LetTargetGo()
    {
        target = null;
        CancelCastSkill();
        agent.ResetMovement();
        return State.idle;
    }

    protected string RetreatTo(Vector2 home)
    {
        LetTargetGo();
        WalkTo(home);
        return State.moving;
    }

    protected string SufferStun()
    {
        if (state == State.casting) CancelCastSkill();
        agent.ResetMovement();
        return State.stunned;
    }

    /// <summary>Walks on, unless there is somebody to fight.</summary>
    protected string StopForTarget()
    {
        if (!EventAggro) return State.moving;
        ChooseSkill();
        agent.ResetMovement();
        return State.idle;
    }

    protected string Chase(float attackToMoveRangeRatio)
    {
        WalkTo(target!.collider.ClosestPointOnBounds(position), CurrentCastRange() * attackToMoveRangeRatio);
        return State.moving;
    }

    /// <summary>Starts the chosen skill, or gives it up.</summary>
    protected string CastChosenSkill()
    {
        Skill skill = skills[currentSkill];
        if (CastCheckSelf(skill))
        {
            if (CastCheckTarget(skill))
            {
                StartCastSkill(skill);
                return State.casting;
            }
            target = null;
        }
        currentSkill = -1;
        return State.idle;
    }

    protected string FinishChosenSkill()
    {
        FinishCastSkill(skills[currentSkill]);
        if (EventTargetDied) target = null;
        (lastSkill, currentSkill) = (currentSkill, -1);
        return State.idle;
    }

    /// <summary>Now and then starts a stroll to some point near home.</summary>
    protected bool TryWander(Vector2 home, float chancePerSecond, float distance)
    {
        if (chancePerSecond <= 0 || world.random.NextSingle() > chancePerSecond * scene.clock.deltaTime) return false;
        WalkTo(home + world.random.InsideUnitCircle() * distance);
        return true;
    }

    protected void PoseAsCreature() => animator = new Pose(
        moving: state == State.moving && !agent.velocity.IsZero(),
        casting: state == State.casting,
        atk: skills.Count > 0 && skills[0].IsCasting(now),
        dead: state == State.dead,
        lookDirection);
}
