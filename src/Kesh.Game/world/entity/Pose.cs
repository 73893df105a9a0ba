namespace Kesh.Game;

/// <summary>What an entity's sprite is to show. Clients set it at the end of every frame.</summary>
public record struct Pose(bool moving, bool casting, bool atk, bool dead, Vector2 look);
