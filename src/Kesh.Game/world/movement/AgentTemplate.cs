using System.ComponentModel.DataAnnotations;

namespace Kesh.Game;

/// <summary>How a kind of creature walks. Its speed is a stat, and where it stops is decided walk by walk.</summary>
public sealed class AgentTemplate
{
    /// <summary>Brisk, so that a character answers its player at once.</summary>
    [Range(0.1, 10_000)] public float acceleration { get; init; } = 60;

    public bool autoBraking { get; init; } = true;
    public bool autoRepath { get; init; } = true;

    // Each machine steers its own copies, so a creature that avoids others may be seen a little off its true place.
    public AvoidanceQuality quality { get; init; }
    [Range(0.0, 8)] public float radius { get; init; } = 0.5f;
    public int priority { get; init; } = 50;

    internal NavMeshAgent2D Instantiate() => new()
    {
        acceleration = acceleration,
        autoBraking = autoBraking,
        autoRepath = autoRepath,
        obstacleAvoidanceType = quality,
        radius = radius,
        avoidancePriority = priority,
    };
}
