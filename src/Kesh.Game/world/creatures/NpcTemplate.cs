namespace Kesh.Game;

/// <summary>A townsperson and the services it offers.</summary>
public sealed partial class NpcTemplate : EntityTemplate
{
    public string welcome { get; init; } = "";

    public ScriptableItem[] saleItems { get; init; } = [];
    public ScriptableQuestOffer[] quests { get; init; } = [];
    public bool auction { get; init; }
    public bool deposit { get; init; }
    public bool Bank { get; init; }
    public bool map { get; init; }
    public bool Ranking { get; init; }
    public bool Medic { get; init; }
    public bool Arena { get; init; }
    public bool offersGuildManagement { get; init; } = true;
    public bool offersSummonableRevive { get; init; } = true;

    /// <summary>It is there for an event only, and leaves after <see cref="Timer"/> seconds.</summary>
    public bool eventNpc { get; init; }

    public double Timer { get; init; }

    /// <summary>The chance per second of starting a stroll.</summary>
    public float moveProbability { get; init; }

    public float moveDistance { get; init; } = 3;

    public override Npc Instantiate(World world, Vector2 position) =>
        Assemble(world, position, new NetworkNavMeshAgent2D(), new Npc(this));
}
