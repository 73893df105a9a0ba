namespace Kesh.Game;

public sealed class CloneTemplate : FollowerTemplate
{
    public override Clone Instantiate(World world, Vector2 position) => Assemble(world, position, new Clone(this));
}

/// <summary>A fighting copy of a player. It has no item, so nothing is left of it when it dies.</summary>
public sealed partial class Clone(CloneTemplate template) : Follower<Clone>(template)
{
    const float damageShare = 0.75f, extraSpeed = 3;

    // The pet's two settings have their places on a clone's wire too, but no rule reads them.
    [Synced] public partial bool defendOwner { get; set; } = true;
    [Synced] public partial bool autoAttack { get; set; } = true;

    /// <summary>Its maximum health ("life").</summary>
    [Synced] public partial int vida { get; set; }

    public override int healthMax => owner is null ? base.healthMax : vida;

    public override int damage =>
        owner is { } master ? (int)(master.damage * damageShare) + (int)(base.damage * damageShare) : base.damage;

    public override float speed => owner is { } master ? master.speed + extraSpeed : base.speed;

    protected override CreatureHooks<Clone> hooks => world.hooks.clone;

    public override void DealDamageAt(
        Entity entity, int amount, float stunChance = 0, float stunTime = 0, int amountMana = 0) =>
        base.DealDamageAt(entity, amount, stunChance, stunTime, amountMana: 0);

    protected override bool IsFoe(Entity? entity) =>
        base.IsFoe(entity) || (entity is Clone other && other.owner != owner);

    protected override Vector2 PlaceBeside(Player master) => master.CloneDestination;

    protected override void OnServerBegin()
    {
        health = healthMax;
        base.OnServerBegin();
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        sceneObject.Destroy();
    }

    [Command]
    void CmdSetAutoAttack(bool value) => autoAttack = value;

    [Command]
    void CmdSetDefendOwner(bool value) => defendOwner = value;
}
