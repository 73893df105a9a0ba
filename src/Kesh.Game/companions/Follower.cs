namespace Kesh.Game;

/// <summary>Keeps near its owner and fights for it: the mind of pets and clones.</summary>
public abstract class Follower<TSelf>(FollowerTemplate template) : Companion<TSelf>(template)
    where TSelf : Follower<TSelf>
{
    public new FollowerTemplate template => (FollowerTemplate)base.template;

    protected internal override BodyLayer layer => BodyLayer.Companion;

    /// <summary>Its owner earns the rewards for its blows, and takes the blame.</summary>
    protected override Player? answersForBlows => owner;

    public override bool CanAttack(Entity? entity) => IsFoe(entity) && base.CanAttack(entity);

    public override void OnAggro(Entity entity)
    {
        if (!isServer || !CanAttack(entity)) return;
        ConsiderTarget(entity);
        hooks.OnAggro_?.Invoke(self, entity);
    }

    public override void DealDamageAt(
        Entity entity, int amount, float stunChance = 0, float stunTime = 0, int amountMana = 0)
    {
        if (!RequireServer()) return;
        base.DealDamageAt(entity, amount, stunChance, stunTime, amountMana);
        hooks.DealDamageAt_?.Invoke(self, entity, amount);
    }

    protected virtual bool IsFoe(Entity? entity) =>
        entity is Monster || (entity is Player && entity != owner) || (entity is Pet pet && pet.owner != owner);

    protected abstract Vector2 PlaceBeside(Player master);

    protected override void StrikePose() => PoseAsCreature();

    // In each state the first event that applies decides, so the order of the lines is the rule.
    protected override string Serve(Player master)
    {
        if (!IsAlive) return Die();
        if (EventStunned) return SufferStun();
        return state switch
        {
            State.idle => UpdateServer_IDLE(PlaceBeside(master)),
            State.moving => UpdateServer_MOVING(PlaceBeside(master)),
            State.casting => UpdateServer_CASTING(),
            State.stunned => State.idle,
            _ => InvalidState(),
        };
    }

    string UpdateServer_IDLE(Vector2 place)
    {
        if (KeepUp(place, template.returnDistance) is { } next) return next;
        if (EventSkillRequest)
        {
            next = CastChosenSkill();
            if (next != State.casting) target = null;
            return next;
        }
        if (EventAggro) ChooseSkill();
        return State.idle;
    }

    string UpdateServer_MOVING(Vector2 place)
    {
        if (EventMoveEnd) return State.idle;
        // It finishes its walk before it thinks of turning back.
        return KeepUp(place, returnDistance: float.PositiveInfinity) ?? StopForTarget();
    }

    string UpdateServer_CASTING()
    {
        if (EventCastLostItsTarget) return LetTargetGo();
        return EventSkillFinished ? FinishChosenSkill() : State.casting;
    }

    /// <returns>The next state, or null while it is near enough to both its owner and its target.</returns>
    string? KeepUp(Vector2 place, float returnDistance)
    {
        if (EventTargetDied) return LetTargetGo();
        float distance = Vector2.Distance(place, position);
        if (distance > template.teleportDistance)
        {
            if (!agent.Warp(place)) agent.Warp(owner!.position);
            return State.idle;
        }
        if (distance > returnDistance || IsTargetFartherThan(template.followDistance, place)) return RetreatTo(place);
        return EventTargetTooFarToAttack ? Chase(template.attackToMoveRangeRatio) : null;
    }
}
