namespace Kesh.Game;

// In each state the first event that applies decides, so the order of the lines is the rule.
public sealed partial class Monster
{
    bool EventTargetTooFarToFollow => IsTargetFartherThan(template.followDistance, startPosition);

    bool EventTargetEnteredSafeZone => target is { inSafeZone: true };

    bool EventDeathTimeElapsed => deathTimeEnd <= now;

    bool EventRespawnTimeElapsed => respawn && respawnTimeEnd <= now;

    protected override string UpdateServer()
    {
        if (state == State.dead) return UpdateServer_DEAD();
        if (!IsAlive)
        {
            OnDeath();
            return State.dead;
        }
        if (EventStunned) return SufferStun();
        return state switch
        {
            State.idle => UpdateServer_IDLE(),
            State.moving => UpdateServer_MOVING(),
            State.casting => UpdateServer_CASTING(),
            State.stunned => State.idle,
            _ => InvalidState(),
        };
    }

    string UpdateServer_IDLE()
    {
        if (KeepUpWithTarget() is { } next) return next;
        if (EventSkillRequest) return CastChosenSkill();
        if (EventAggro)
        {
            antiSafado = 0;
            ChooseSkill();
            return State.idle;
        }
        if (!TryWander(startPosition, template.moveProbability, template.moveDistance)) return State.idle;
        antiSafado = 1;
        return State.moving;
    }

    string UpdateServer_MOVING() => EventMoveEnd ? State.idle : KeepUpWithTarget() ?? StopForTarget();

    string UpdateServer_CASTING()
    {
        if (EventCastLostItsTarget) return LetTargetGo();
        if (EventTargetEnteredSafeZone && skills[currentSkill].cancelCastIfTargetDied) return Vanish();
        return EventSkillFinished ? FinishChosenSkill() : State.casting;
    }

    string UpdateServer_DEAD()
    {
        if (EventRespawnTimeElapsed)
        {
            gold = 0;
            inventory.Clear();
            Show();
            agent.Warp(startPosition);
            Revive();
            return State.idle;
        }
        if (!EventDeathTimeElapsed) return State.dead;
        if (respawn) Hide();
        else sceneObject.Destroy();
        return State.dead;
    }

    /// <returns>The next state, or null while the target is within reach or there is none.</returns>
    string? KeepUpWithTarget()
    {
        if (EventTargetDied) return LetTargetGo();
        if (EventTargetTooFarToFollow) return RetreatTo(startPosition);
        if (EventTargetTooFarToAttack) return Chase(template.attackToMoveRangeRatio);
        return EventTargetEnteredSafeZone ? Vanish() : null;
    }

    // Luring a monster to a safe zone gains nothing: it leaves no corpse and no loot, and comes back at its home.
    string Vanish()
    {
        base.OnDeath();
        respawnTimeEnd = now + template.respawnTime;
        return State.dead;
    }
}
