using System.Net;

namespace Kesh.Engine;

/// <summary>Counts each host's unfinished handshakes, so that one host cannot take the places of all.</summary>
sealed class HandshakeShares
{
    const int perHost = 128;

    readonly Dictionary<IPAddress, int> taken = [];

    public bool TryTake(IPAddress remote)
    {
        IPAddress host = HostAddress.Of(remote);
        lock (taken)
        {
            int count = taken.GetValueOrDefault(host);
            if (count < perHost) taken[host] = count + 1;
            return count < perHost;
        }
    }

    public void GiveBack(IPAddress remote)
    {
        IPAddress host = HostAddress.Of(remote);
        lock (taken)
            if (--taken[host] == 0) taken.Remove(host);
    }
}
