namespace Kesh.Game;

// The server's state machine. Commands only leave requests behind; the next tick decides what becomes of them.
// In each state the first event that applies decides, so the order of the lines is the rule.
public sealed partial class Player
{
    const float healthAfterRespawn = 0.5f;

    Request cmdEvents;

    [Flags]
    enum Request { Respawn = 1, CancelAction = 2, Craft = 4 }

    bool EventMoveStart => state != State.moving && IsMoving();

    bool EventTradeStarted => tradePartner is not null;

    bool EventTradeDone => tradePartner is not { IsAlive: true } partner || target != partner;

    [Command]
    void CmdRespawn() => cmdEvents |= Request.Respawn;

    [Command]
    void CmdCancelAction()
    {
        // Otherwise cancelling in every tick would put off an agreed trade until the two are a map apart.
        EndTrade();
        cmdEvents |= Request.CancelAction;
    }

    [Command]
    void CmdSetTarget(Entity? entity) => SetTarget(entity);

    public void SetTarget(Entity? entity)
    {
        if (entity is null) return;
        if (state == State.casting) nextTarget = entity;
        if (state is not (State.idle or State.moving or State.stunned)) return;
        // Sent even when it is the old target, since a client that cancels forgets its target on its own.
        target = null;
        target = entity;
    }

    protected override string UpdateServer()
    {
        CallOffInterruptedCraft();
        if (state == State.dead) return UpdateServer_DEAD();
        if (!IsAlive) return Die();
        if (EventStunned) return state == State.stunned ? state : GetStunned();
        return state switch
        {
            State.idle => UpdateServer_IDLE(),
            State.moving => UpdateServer_MOVING(),
            State.casting => UpdateServer_CASTING(),
            State.stunned => State.idle,
            State.trading => UpdateServer_TRADING(),
            State.crafting => UpdateServer_CRAFTING(),
            _ => InvalidState(),
        };
    }

    string UpdateServer_IDLE()
    {
        if (Take(Request.CancelAction))
        {
            (target, useAutoSkill) = (null, -1);
            return State.idle;
        }
        if (EventTradeStarted) return StartTrading();
        if (Take(Request.Craft)) return StartCrafting();
        // A running player stands for a tick between two reports, so a first step must not cancel a skill request.
        if (EventMoveStart) return State.moving;
        if (!EventSkillRequest) return Ignoring(Request.Respawn);

        if (TryStartRequestedSkill()) return State.casting;
        currentSkill = -1;
        return State.idle;
    }

    string UpdateServer_MOVING()
    {
        // A cancel in the idle state drops the target, which only a second press of Esc should do. So the cancel goes
        // before the end of the walk, which a host's Esc brings about in the same tick, and the walk of a remote owner
        // does not end while its copy only waits for the next report.
        if (Take(Request.CancelAction))
        {
            CancelCastSkill();
            return State.idle;
        }
        if (EventMoveEnd && !rubberbanding.IsOwnerWalking) return State.idle;
        if (EventTradeStarted) return StartTrading();
        if (Take(Request.Craft)) return StartCrafting();
        // A request that cannot be met yet stands: the target may come into range, and a rider will stop.
        if (EventSkillRequest && !IsMounted() && TryStartRequestedSkill()) return State.casting;
        return Ignoring(Request.Respawn);
    }

    string UpdateServer_CASTING()
    {
        if (Take(Request.CancelAction) || EventCastLostItsTarget)
        {
            AbandonCast();
            UseNextTargetIfAny();
            return State.idle;
        }
        if (EventTradeStarted) return StartTrading();
        if (!EventSkillFinished) return Ignoring(Request.Craft | Request.Respawn);
        FinishRequestedSkill();
        return State.idle;
    }

    string UpdateServer_TRADING()
    {
        if (EventMoveStart) rubberbanding.ResetMovement();
        if (!Take(Request.CancelAction) && !EventTradeDone) return Ignoring(Request.Craft | Request.Respawn);
        LeaveTrade();
        return State.idle;
    }

    string UpdateServer_CRAFTING()
    {
        if (EventMoveStart) rubberbanding.ResetMovement();
        if (!EventCraftingDone) return Ignoring(Request.CancelAction | Request.Respawn);
        Craft();
        return State.idle;
    }

    string UpdateServer_DEAD()
    {
        if (Take(Request.Respawn))
        {
            Warp(jailCell ?? world.manager.GetNearestStartPosition(position).position);
            Revive(healthAfterRespawn);
            return State.idle;
        }
        if (!EventMoveStart) return Ignoring(Request.CancelAction | Request.Craft);
        world.clientsLog.LogWarning("Player {Name} moved while dead. This should not happen.", name);
        return State.dead;
    }

    string StartTrading()
    {
        AbandonCast();
        if (IsMoving()) rubberbanding.ResetMovement();
        (target, nextTarget) = (tradePartner, null);
        return State.trading;
    }

    void LeaveTrade()
    {
        EndTrade();
        TradeCleanup(); // the partner may be gone already
    }

    string StartCrafting()
    {
        CancelCastSkill();
        if (IsMoving()) rubberbanding.ResetMovement();
        return State.crafting;
    }

    string Die()
    {
        bool wasCasting = state == State.casting;
        if (state == State.trading) LeaveTrade();
        if (IsFlagged()) OnPkDeath();
        OnDeath();
        if (wasCasting) UseNextTargetIfAny();
        return State.dead;
    }

    string GetStunned()
    {
        if (state == State.trading) LeaveTrade();
        if (state == State.casting)
        {
            AbandonCast();
            UseNextTargetIfAny();
        }
        rubberbanding.ResetMovement();
        return State.stunned;
    }

    void UseNextTargetIfAny()
    {
        if (nextTarget is { } next) (target, nextTarget) = (next, null);
    }

    bool Take(Request request)
    {
        bool made = (cmdEvents & request) != 0;
        cmdEvents &= ~request;
        return made;
    }

    /// <summary>Stays in the state, throwing away the requests that make no sense in it.</summary>
    string Ignoring(Request requests)
    {
        cmdEvents &= ~requests;
        return state;
    }
}
