using System.Net;
using System.Net.Sockets;

namespace Kesh.Engine;

/// <summary>What stands for one host among the addresses that connect.</summary>
public static class HostAddress
{
    /// <summary>The address itself, or of one in IPv6 the first half: a host chooses the second half freely.</summary>
    public static IPAddress Of(IPAddress remote) => remote.AddressFamily == AddressFamily.InterNetworkV6
        ? new IPAddress([.. remote.GetAddressBytes()[..8], .. new byte[8]])
        : remote;

    /// <inheritdoc cref="Of(IPAddress)"/>
    public static string Of(string address) =>
        IPAddress.TryParse(address, out IPAddress? remote) ? Of(remote).ToString() : address;
}
