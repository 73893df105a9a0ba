namespace Kesh.Game;

/// <summary>Outlaws who walk in are thrown out again, and slowed.</summary>
public abstract class GuardedZone(Vector2 size, Vector2? ExpulsarPk) : Trigger(size)
{
    /// <summary>Where outlaws are thrown out to ("expel the player killer"). Without it they may stay.</summary>
    public Vector2? ExpulsarPk { get; } = ExpulsarPk;

    protected override void OnEnter(Body body)
    {
        if (body.owner is not Player { isServer: true } player || !player.IsFlagged()) return;
        if (ExpulsarPk is { } outside) player.Expel(outside);
    }

    public abstract class GuardedArea : MapFeature
    {
        /// <summary>The name of a place.</summary>
        public string? ExpulsarPk { get; init; }

        internal override void Validate(GameContent content, Action<string> complain)
        {
            content.CheckDestination(ExpulsarPk, complain);
            if (content.PositionOf(ExpulsarPk) is { } outside && bounds.ClosestPoint(outside) == outside)
                complain($"the place '{ExpulsarPk}' lies inside the zone that expels to it");
        }
    }
}

/// <summary>Nobody inside can attack or be attacked.</summary>
public sealed class SafeZone(Vector2 size, Vector2? ExpulsarPk) : GuardedZone(size, ExpulsarPk)
{
    public sealed class Area : GuardedArea
    {
        internal override Component PlaceIn(World world) =>
            Create(world, new SafeZone(bounds.size, world.content.PositionOf(ExpulsarPk)));
    }
}

/// <summary>Keeps outlaws out, but does not keep the peace.</summary>
public sealed class TeleportZone(Vector2 size, Vector2? ExpulsarPk) : GuardedZone(size, ExpulsarPk)
{
    public sealed class Area : GuardedArea
    {
        internal override Component PlaceIn(World world) =>
            Create(world, new TeleportZone(bounds.size, world.content.PositionOf(ExpulsarPk)));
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
