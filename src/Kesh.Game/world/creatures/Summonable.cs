/*
 * Gives creatures a synced, nullable owner and separates pets, mounts and clones by type, so that
 * Monster.CanAttack can accept pets and clones but not mounts.
 */
namespace Kesh.Game;

/// <summary>A creature that belongs to a player.</summary>
public abstract partial class Summonable(EntityTemplate template) : Entity(template)
{
    [Synced] public partial Player? owner { get; set; }
}

public abstract class Pet(EntityTemplate template) : Summonable(template);

public abstract class Mount(EntityTemplate template) : Summonable(template);

public abstract class Clone(EntityTemplate template) : Summonable(template);
