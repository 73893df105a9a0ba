namespace Kesh.Game;

public sealed partial class Player
{
    /// <summary>Switches between accepting and blocking requests and invitations of every kind.</summary>
    [Command]
    void CmdAtivarAllow() => allowRequests = !allowRequests;
}
