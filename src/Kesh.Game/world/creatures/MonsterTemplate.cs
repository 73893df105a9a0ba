namespace Kesh.Game;

public sealed record ItemDropChance(ScriptableItem item, float probability);

public sealed class MonsterTemplate : EntityTemplate
{
    /// <summary>The chance per second of starting a stroll.</summary>
    public float moveProbability { get; init; } = 0.1f;

    public float moveDistance { get; init; } = 3;

    /// <summary>It gives up a target that is farther than this from its home.</summary>
    public float followDistance { get; init; } = 5;

    /// <summary>It attacks what comes this near. With 0 it only fights back.</summary>
    public float aggroRange { get; init; }

    public float attackToMoveRangeRatio { get; init; } = 0.8f;
    public long rewardExperience { get; init; } = 10;
    public long rewardSkillExperience { get; init; } = 2;
    public bool isBoss { get; init; }
    public int lootGoldMin { get; init; }

    /// <summary>The first amount that it never drops.</summary>
    public int lootGoldMax { get; init; } = 10;

    public ItemDropChance[] dropChances { get; init; } = [];

    /// <summary>Seconds for which the corpse can be looted.</summary>
    public float deathTime { get; init; } = 30;

    public bool respawn { get; init; } = true;

    /// <summary>Seconds from the corpse's vanishing to the respawn.</summary>
    public float respawnTime { get; init; } = 10;

    public override Monster Instantiate(World world, Vector2 position) =>
        Assemble(world, position, new NetworkNavMeshAgent2D(), new Monster(this),
            aggroRange > 0 ? [new AggroArea(aggroRange, BodyLayer.Player | BodyLayer.Companion)] : []);

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (lootGoldMin < 0 || lootGoldMax < lootGoldMin) complain("lootGoldMin must be between 0 and lootGoldMax");
        if (rewardExperience < 0 || rewardSkillExperience < 0) complain("rewards cannot be negative");
        if (dropChances.Any(drop => drop.probability is < 0 or > 1)) complain("a probability must be between 0 and 1");
    }
}
