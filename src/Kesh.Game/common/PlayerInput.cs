namespace Kesh.Game;

/// <summary>What the player's hands do in one frame, less whatever was meant for a window or a text field.</summary>
public readonly record struct PlayerInput
{
    /// <summary>The point of the world under the pointer; null while it is over the interface.</summary>
    public Vector2? pointer { get; init; }

    /// <summary>The button, or a single finger, went down at the <see cref="pointer"/>.</summary>
    public bool tapped { get; init; }

    /// <summary>The steering keys, each axis from -1 to 1, with y upwards.</summary>
    public Vector2 axes { get; init; }

    public bool cancelActionKey { get; init; }

    public bool targetNearestKey { get; init; }
}
