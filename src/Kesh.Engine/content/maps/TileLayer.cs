/*
 * Turns one layer node into a flat array of gids, taken from a list already parsed as cells or
 * unpacked from base64 text by Decode, and rejects a layer whose size differs from the cell count
 * its caller passes in.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Kesh.Engine;

/// <param name="gids">Row by row from the top-left corner, with their flips.</param>
public sealed record TileLayer(string name, uint[] gids)
{
    internal static TileLayer Read(MappingNode node, int cellCount)
    {
        uint[]? gids = node["data"] is CellsNode listed ? listed.cells : Decode(node, cellCount);
        // A null from Decode fails this comparison too, so undecodable data and a wrong count give
        // the same fault.
        if (gids?.Length != cellCount) throw node.Bad("data", $"{cellCount} tiles");
        return new(node.Text("name", ""), gids);
    }

    static uint[]? Decode(MappingNode node, int cellCount)
    {
        try
        {
            var packed = new MemoryStream(Convert.FromBase64String(node.Text("data")));
            using Stream bytes = node.Text("compression", "") switch
            {
                "" => packed,
                "zlib" => new ZLibStream(packed, CompressionMode.Decompress),
                "gzip" => new GZipStream(packed, CompressionMode.Decompress),
                _ => throw node.Bad("compression", "zlib, gzip or empty"),
            };
            // Four bytes a cell: for 6 cells, 23 bytes make ReadExactly throw and a 25th byte
            // makes the result null.
            uint[] gids = new uint[cellCount];
            bytes.ReadExactly(MemoryMarshal.AsBytes(gids.AsSpan()));
            return bytes.ReadByte() < 0 ? gids : null;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or IOException)
        {
            return null;
        }
    }
}
