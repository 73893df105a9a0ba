namespace Kesh.Game;

public enum DamageType : byte { Normal, Block, Crit }

public abstract partial class Entity
{
    public bool invincible { get; set; }

    public double stunTimeEnd { get; set; }

    protected bool EventStunned => now <= stunTimeEnd;

    protected bool EventTargetDied => target is { IsAlive: false };

    protected bool EventMoveEnd => state == State.moving && !IsMoving();

    /// <summary>Whoever earns the rewards for this entity's blows and takes the blame for them.</summary>
    protected virtual Player? answersForBlows => null;

    /// <summary>
    /// Both live, neither is in a safe zone, the other is not hidden, and no wall is between them. Each kind adds whom
    /// it fights.
    /// </summary>
    public virtual bool CanAttack(Entity? entity) =>
        IsAlive && entity is { IsAlive: true } && entity != this && !inSafeZone && !entity.inSafeZone
        && !entity.IsHidden() && !world.navMesh.Raycast(position, entity.position, out _);

    /// <summary>Both are players, or both monsters, and so on.</summary>
    public bool IsKinOf(Entity other) => GetType() == other.GetType();

    /// <summary>One blow. Poison aside, all damage in the world goes through here.</summary>
    /// <param name="amount">Before spread and defense.</param>
    public virtual void DealDamageAt(
        Entity entity, int amount, float stunChance = 0, float stunTime = 0, int amountMana = 0)
    {
        if (!RequireServer()) return;
        bool wasAlive = entity.IsAlive;
        Random dice = world.random;
        (int dealt, int drained, DamageType type) = (0, 0, DamageType.Normal);

        if (!entity.invincible && dice.NextSingle() < entity.blockChance)
        {
            type = DamageType.Block;
        }
        else if (!entity.invincible)
        {
            (int one, int other) = ((int)(amount * 0.9f), (int)(amount * 1.1f));
            amount = (int)dice.NextInt64(Math.Min(one, other), Math.Max(one, other) + 1L);
            dealt = Math.Max(amount - entity.defense, 1);
            if (amountMana > 0) drained = Math.Max(amountMana - entity.defense, 1);
            if (dice.NextSingle() < criticalChance)
                (dealt, drained, type) =
                    ((int)((1.75f + Dexterity * 0.0025f) * dealt), (int)(drained * 1.75f), DamageType.Crit);

            entity.health -= dealt;
            if (amountMana > 0) entity.mana -= drained;
            if (dice.NextSingle() < stunChance) entity.stunTimeEnd = Math.Max(entity.stunTimeEnd, now + stunTime);
        }

        entity.OnAggro(this);
        entity.Send.RpcOnDamageReceived(dealt, type);
        if (amountMana > 0) entity.Send.RpcOnDamageReceivedMana(drained, type);
        lastCombatTime = entity.lastCombatTime = now;
        world.hooks.entity.DealDamageAt_?.Invoke(this, entity, amount);
        if (wasAlive) answersForBlows?.AnswerForBlow(entity);
    }

    /// <summary>That entity hit this one, or is inside its aggro area.</summary>
    public virtual void OnAggro(Entity entity) { }

    public void Revive(float healthPercentage = 1)
    {
        if (RequireServer()) health = Utils.RoundToInt(healthMax * healthPercentage);
    }

    protected virtual void OnDeath()
    {
        agent.ResetMovement();
        target = null;
        CancelCastSkill();
        for (int i = 0; i < buffs.Count; i++)
            if (!buffs[i].remainAfterDeath) buffs.RemoveAt(i--);
        world.hooks.entity.OnDeath_?.Invoke(this);
    }
}
