using System.Buffers.Binary;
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

    /// <summary>How many networks an address is counted in: its wider network, its block and its host.</summary>
    public const int levels = 3;

    /// <summary>
    /// The address as a number, an IPv4 one where IPv6 writes it, so that the two families never share a network.
    /// </summary>
    public static UInt128 Key(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        Span<byte> bytes = stackalloc byte[16];
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            bytes[10] = bytes[11] = 0xff;
            address.TryWriteBytes(bytes[12..], out _);
        }
        else address.TryWriteBytes(bytes, out _);
        return BinaryPrimitives.ReadUInt128BigEndian(bytes);
    }

    /// <inheritdoc cref="Key(IPAddress)"/>
    /// <remarks>What is not an address at all is one of its own, in no network with any other.</remarks>
    public static UInt128 Key(string address) => IPAddress.TryParse(address, out IPAddress? parsed) ? Key(parsed)
        : (UInt128)(uint)StringComparer.Ordinal.GetHashCode(address) << 64 | UInt128.One << 127;

    /// <summary>
    /// The network that holds the address, at a level from 1 to <see cref="levels"/>: an IPv4 address in its /16, its
    /// /24 and itself; an IPv6 one in its /32, its /48 (the block a site is handed) and its /64 (one host). Whoever
    /// holds a block can pose as tens of thousands of IPv6 hosts, or as hundreds of IPv4 ones.
    /// </summary>
    public static UInt128 Prefix(UInt128 key, int level)
    {
        int bits = key >> 32 == 0xffff ? 96 + 8 * (level + 1) : 16 * (level + 1);
        return bits >= 128 ? key : key & ~(UInt128.MaxValue >> bits);
    }

    static IPAddress Prefix(IPAddress address, int bytes)
    {
        byte[] all = address.GetAddressBytes();
        all.AsSpan(bytes).Clear();
        return new IPAddress(all);
    }
}
