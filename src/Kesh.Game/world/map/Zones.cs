namespace Kesh.Game;

/// <summary>Nobody inside can attack or be attacked.</summary>
public sealed class SafeZone(Vector2 size, Vector2? ExpulsarPk) : Trigger(size)
{
    /// <summary>Where outlaws are thrown out to ("expel the player killer").</summary>
    public Vector2? ExpulsarPk { get; } = ExpulsarPk;

    public sealed class Area : MapFeature
    {
        /// <summary>The name of a place.</summary>
        public string? ExpulsarPk { get; init; }

        internal override Component PlaceIn(World world) =>
            Create(world, new SafeZone(bounds.size, world.content.PositionOf(ExpulsarPk)));

        internal override void Validate(GameContent content, Action<string> complain) =>
            content.CheckDestination(ExpulsarPk, complain);
    }
}

/// <summary>Attacks from inside make nobody an outlaw.</summary>
public sealed class PvpZone(Vector2 size) : Trigger(size)
{
    public sealed class Area : MapFeature
    {
        internal override Component PlaceIn(World world) => Create(world, new PvpZone(bounds.size));
    }
}
