/*
 * Turns a Canvas into the bytes of a PNG file in memory. Encode compresses the pixel rows first,
 * then joins the signature and three chunks, each framed by Chunk with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Kesh.Art;

static class Png
{
    public static byte[] Encode(Canvas picture)
    {
        using var rows = new MemoryStream();
        // The inner block must close before rows is read: disposing flushes the buffer and ends
        // the zlib stream. ToArray still works on the closed MemoryStream.
        using (var packer = new BufferedStream(new ZLibStream(rows, CompressionLevel.SmallestSize)))
        {
            for (int y = 0; y < picture.height; y++)
            {
                packer.WriteByte(0); // no filter
                for (int x = 0; x < picture.width; x++)
                {
                    Rgba pixel = picture[x, y];
                    packer.Write([pixel.r, pixel.g, pixel.b, pixel.a]);
                }
            }
        }
        byte[] size = [.. BigEndian((uint)picture.width), .. BigEndian((uint)picture.height)];
        return
        [
            0x89, .. "PNG\r\n\x1a\n"u8,
            .. Chunk([.. "IHDR"u8, .. size, 8, 6, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. rows.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    /// <summary>
    /// The length leaves out the four type bytes, so IEND gets 0, but the checksum covers them.
    /// </summary>
    static byte[] Chunk(byte[] typeAndData) =>
        [.. BigEndian((uint)typeAndData.Length - 4), .. typeAndData, .. BigEndian(Crc(typeAndData))];

    static byte[] BigEndian(uint value)
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    static uint Crc(byte[] bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte next in bytes)
        {
            crc ^= next;
            // Multiplying by the lowest bit applies the polynomial only when that bit is 1.
            for (int bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ (0xedb88320 * (crc & 1));
        }
        return ~crc;
    }
}
