namespace Kesh.Game;

/// <summary>
/// What is authored about a kind of living thing. The values with an underscore are the bases of its stats.
/// </summary>
public abstract class EntityTemplate : Prefab
{
    /// <summary>The sheet with all its animations.</summary>
    public Sprite? sprite { get; init; }

    /// <summary>Width and height of its body, which stands on its position.</summary>
    public Vector2 size { get; init; } = new(0.9f, 1.6f);

    public AgentTemplate agent { get; init; } = new();

    public LinearInt _healthMax { get; init; } = new(100);
    public LinearInt _healthRecoveryRate { get; init; } = new(1);
    public LinearInt _healthReduction { get; init; }
    public LinearInt _PkinZone { get; init; }
    public LinearInt _manaMax { get; init; } = new(100);
    public LinearInt _manaRecoveryRate { get; init; } = new(1);
    public LinearInt _damage { get; init; } = new(1);
    public LinearInt _defense { get; init; } = new(1);
    public LinearFloat _blockChance { get; init; }
    public LinearFloat _criticalChance { get; init; }
    public LinearFloat _speed { get; init; } = new(3);
    public LinearInt _Ability { get; init; }
    public LinearInt _Dexterity { get; init; }

    public int level { get; init; } = 1;
    public bool invincible { get; init; }
    public bool healthRecovery { get; init; } = true;
    public bool manaRecovery { get; init; } = true;
    public ScriptableSkill[] skillTemplates { get; init; } = [];

    /// <summary>What it says is shown in a bubble.</summary>
    public bool activeChatBalllon { get; init; } = true;

    /// <summary>The least height of the bubble above the body.</summary>
    public float boundsY { get; init; } = 1;

    /// <summary>Seconds that the bubble takes to appear.</summary>
    public float fadeTime { get; init; } = 0.5f;

    // What a townsperson says to nobody in particular, and the seconds between two lines.
    public bool activeAutoMessages { get; init; } = true;
    public string[] messages { get; init; } = [];
    public float messageMinTime { get; init; } = 10;
    public float messageMaxTime { get; init; } = 30;

    public abstract override Entity Instantiate(World world, Vector2 position);

    /// <summary>Puts an entity together with the parts that every entity has.</summary>
    /// <param name="movement">
    /// Ticks before the entity, so that the entity's steering is the last word of a frame.
    /// </param>
    protected T Assemble<T>(World world, Vector2 position, NetworkBehaviour movement, T entity, params Component[] more)
        where T : Entity
    {
        const float belowTheFeet = 0.2f;
        world.Create(name, position,
        [
            new NetworkIdentity(hash),
            agent.Instantiate(),
            new Body(size, new Vector2(0, size.Y / 2 - belowTheFeet)) { layer = (int)entity.layer },
            new NetworkProximityGridChecker(),
            new NetworkName(),
            movement,
            entity,
            .. more,
        ]);
        return entity;
    }

    protected override void Validate(Action<string> complain)
    {
        if (level < 1) complain("level must be at least 1");
        if (_healthMax.Get(level) <= 0) complain("_healthMax must be above 0");
        if (size.X <= 0 || size.Y <= 0) complain("size must be above 0");
    }
}
