/*
 * Names the entity states as constant strings, which can serve as switch patterns and which the
 * synced state carries as text.
 */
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
