namespace Kesh.Game;

/// <summary>The values of <see cref="Entity.state"/>.</summary>
public static class State
{
    public const string idle = "IDLE";
    public const string moving = "MOVING";
    public const string casting = "CASTING";
    public const string stunned = "STUNNED";
    public const string trading = "TRADING";
    public const string crafting = "CRAFTING";
    public const string dead = "DEAD";
}

/// <summary>The kinds of body, by which a trigger chooses what it notices.</summary>
[Flags]
public enum BodyLayer { Player = 1, Companion = 2, Monster = 4, Bystander = 8, Trap = 16 }

/// <summary>What an entity's sprite is to show. Clients set it at the end of every frame.</summary>
public record struct Pose(bool moving, bool casting, bool atk, bool dead, Vector2 look);
