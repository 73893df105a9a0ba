namespace Kesh.Game;

/// <summary>A pet or a clone. Its distances are measured from its place at the owner's side.</summary>
public abstract class FollowerTemplate : SummonableTemplate
{
    /// <summary>When it is idle and farther away than this, it walks back.</summary>
    public float returnDistance { get; init; } = 5;

    /// <summary>It gives up a target that is farther away than this.</summary>
    public float followDistance { get; init; } = 10;

    /// <summary>When it is farther away than this, it is back at once.</summary>
    public float teleportDistance { get; init; } = 15;

    /// <summary>It attacks monsters that come this near to itself. With 0 it starts no fights.</summary>
    public float aggroRange { get; init; }

    public float attackToMoveRangeRatio { get; init; } = 0.8f;

    protected T Assemble<T>(World world, Vector2 position, T follower) where T : Summonable =>
        Assemble(world, position, new NetworkNavMeshAgent2D(), follower,
            aggroRange > 0 ? [new AggroArea(aggroRange, BodyLayer.Monster)] : []);

    protected override void Validate(Action<string> complain)
    {
        base.Validate(complain);
        if (skillTemplates.Length == 0) complain("it has no skills to attack with");
    }
}
