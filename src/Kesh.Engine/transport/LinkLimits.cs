namespace Kesh.Engine;

/// <summary>How much one end of a link puts up with, in bytes.</summary>
/// <param name="message">The longest message that it takes.</param>
/// <param name="sendQueue">How far the other end may fall behind before the link is given up.</param>
/// <param name="receiveQueue">How much may wait for the game before the socket is no longer read.</param>
public sealed record LinkLimits(int message, int sendQueue, int receiveQueue)
{
    const int kibi = 1024, mebi = 1024 * kibi;

    public static readonly LinkLimits server = new(message: 64 * kibi, sendQueue: 8 * mebi, receiveQueue: 32 * kibi);
    public static readonly LinkLimits client = new(message: 16 * mebi, sendQueue: 8 * mebi, receiveQueue: mebi);
}
