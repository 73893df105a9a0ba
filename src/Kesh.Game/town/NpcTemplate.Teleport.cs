namespace Kesh.Game;

// Where a teleporter sends people, and whom.
public sealed partial class NpcTemplate
{
    /// <summary>The name of a place. Without one there is no teleport.</summary>
    public string? teleportTo { get; init; }

    public int levelRequirement { get; init; }
    public int rankRequirement { get; init; }

    /// <summary>A higher rank is refused too ("exact rank").</summary>
    public bool ExatoRank { get; init; }

    /// <summary>The quest that an exact-rank teleport asks to be under way ("active quest needed").</summary>
    public ScriptableQuest? QuestAtivaNecessaria { get; init; }

    /// <summary>The village that one joins by taking an exact-rank teleport that asks for no quest.</summary>
    public string? VillageChoose { get; init; }

    public bool Vip { get; init; }

    /// <summary>Outlaws are refused.</summary>
    public bool teleportPkBlock { get; init; }

    // The levels that an event's host lets through. The lowest also tells which zone the event is in.
    public int minLevel { get; init; }
    public int maxLevel { get; init; }

    public bool OffersTeleport => !string.IsNullOrEmpty(teleportTo);

    internal string? eventZone => minLevel switch
    {
        3 => "Low Zone",
        40 => "Mid Zone",
        80 => "High Zone",
        5 => "Arena",
        _ => null,
    };

    internal override void Validate(GameContent content, Action<string> complain)
    {
        content.CheckDestination(teleportTo, complain);
        Village.Check(VillageChoose, complain);
    }
}
