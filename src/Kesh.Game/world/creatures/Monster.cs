namespace Kesh.Game;

/// <summary>Strolls about its home, fights whoever comes too near or hits it, leaves loot and comes back.</summary>
public sealed partial class Monster(MonsterTemplate template) : Entity(template), ILateTick
{
    double deathTimeEnd, respawnTimeEnd;

    /// <summary>1 while it strolls: it then heals fast, so that hit and run is no use ("anti-rascal").</summary>
    int antiSafado;

    public new MonsterTemplate template => (MonsterTemplate)base.template;

    /// <summary>Has its place on the wire, but is never set.</summary>
    [Synced] public partial Entity? killedBy { get; private set; }

    public Vector2 startPosition { get; private set; }

    public bool respawn { get; set; } = template.respawn;

    /// <summary>The guild whose member called it up with a scroll.</summary>
    public string? guildName { get; set; }

    public override int healthRecoveryRate =>
        base.healthRecoveryRate + Utils.RoundToInt(healthMax * antiSafado * 0.05f);

    protected internal override BodyLayer layer => BodyLayer.Monster;

    CreatureHooks<Monster> hooks => world.hooks.monster;

    public bool HasLoot() => gold > 0 || InventorySlotsOccupied() > 0;

    public override bool CanAttack(Entity? entity) => entity is Player or Pet or Clone && base.CanAttack(entity);

    public override void OnAggro(Entity entity)
    {
        if (!isServer || state == State.dead || !CanAttack(entity)) return;
        ConsiderTarget(entity);
        hooks.OnAggro_?.Invoke(this, entity);
    }

    public void LateTick()
    {
        if (isClient) PoseAsCreature();
        hooks.LateTick_?.Invoke(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hooks.Create_?.Invoke(this);
    }

    protected override void OnServerBegin()
    {
        base.OnServerBegin();
        FillUp();
        LearnTemplateSkills();
        hooks.ServerBegin_?.Invoke(this);
    }

    protected override void OnBegin()
    {
        startPosition = position;
        hooks.Begin_?.Invoke(this);
    }

    protected override void UpdateClient() => hooks.UpdateClient_?.Invoke(this);

    protected override void OnDeath()
    {
        base.OnDeath();
        deathTimeEnd = now + template.deathTime;
        respawnTimeEnd = deathTimeEnd + template.respawnTime;
        gold = world.random.Next(template.lootGoldMin, template.lootGoldMax);
        foreach ((ScriptableItem item, float probability) in template.dropChances)
            if (world.random.NextSingle() < probability) inventory.Add(new ItemSlot(new Item(item), 1));
        hooks.OnDeath_?.Invoke(this);
    }
}
