namespace Kesh.Game;

public sealed partial class Player
{
    /// <summary>
    /// Invitations and offers of every kind that a player may be sent in a minute, from all senders together, and how
    /// many of them one address or network may send.
    /// </summary>
    public const int requestsPerMinute = 12, requestsPerSender = 4;

    // Each sender waits between two requests of his own; that does not stop many together from burying one player.
    readonly Ear requestsHeard = new(requestsPerMinute, requestsPerSender, 60);

    /// <summary>Whether the sender's request reaches this player, who has room to hear it from where he comes.</summary>
    internal bool Hears(Player sender) => requestsHeard.TryHear(sender, now);

    /// <summary>Switches between accepting and blocking requests and invitations of every kind.</summary>
    [Command]
    void CmdAtivarAllow() => allowRequests = !allowRequests;
}
