/*
 * Sets default waits, in seconds, for guild invites and wars.
 */
namespace Kesh.Game;

public sealed partial class PlayerTemplate
{
    public float guildInviteWaitSeconds { get; init; } = 5;
    public float guildWarWaitSeconds { get; init; } = 60;
}
