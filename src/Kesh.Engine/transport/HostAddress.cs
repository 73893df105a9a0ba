using System.Net;
using System.Net.Sockets;

namespace Kesh.Engine;

/// <summary>What stands for one host among the addresses that connect.</summary>
public static class HostAddress
{
    /// <summary>
    /// The address itself, or of one in IPv6 the first half: a host chooses the second half freely. An IPv4 address
    /// that a dual-stack socket wrote as IPv6 is its IPv4 host, else every IPv4 client would be one host.
    /// </summary>
    public static IPAddress Of(IPAddress remote) => remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4()
        : remote.AddressFamily == AddressFamily.InterNetworkV6 ? Prefix(remote, 8)
        : remote;

    /// <inheritdoc cref="Of(IPAddress)"/>
    public static string Of(string address) =>
        IPAddress.TryParse(address, out IPAddress? remote) ? Of(remote).ToString() : address;

    /// <summary>
    /// The block that a host's network is handed out in: the /48 of an IPv6 host, the /24 of an IPv4 one. Whoever holds
    /// a block can pose as tens of thousands of IPv6 hosts, or as hundreds of IPv4 ones.
    /// </summary>
    public static string BlockOf(string host) => IPAddress.TryParse(host, out IPAddress? address)
        ? Prefix(address, address.AddressFamily == AddressFamily.InterNetworkV6 ? 6 : 3).ToString()
        : host;

    static IPAddress Prefix(IPAddress address, int bytes)
    {
        byte[] all = address.GetAddressBytes();
        all.AsSpan(bytes).Clear();
        return new IPAddress(all);
    }
}
