/*
 * Reduces the pixels to a palette and one index per pixel, then writes the signature and the IHDR,
 * PLTE, tRNS, IDAT and IEND chunks to a memory stream in that order. Encode drives the work; Chunk
 * frames each block and takes its checksum from Crc, which looks bytes up in CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ArtGen;

/// <summary>
/// Writes RGBA pixels as an 8-bit palette PNG (with per-entry alpha): the colours are cut down to 256 by median
/// cut, without dithering, which suits flat-shaded art and keeps the files small.
/// </summary>
internal static class IndexedPng
{
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var palette = Quantizer.Palette(rgba, 256);
        var indices = Quantizer.Map(rgba, palette);
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 with colour type 3 means one-byte palette indices; the last three header
        // bytes stay zero for standard compression, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 3;
        Chunk(png, "IHDR", header);
        var plte = new byte[palette.Length * 3];
        var trns = new byte[palette.Length];
        for (int i = 0; i < palette.Length; i++)
        {
            // Entries are packed with red in the top byte and alpha in the lowest: 0xFF800040
            // splits into 255, 128, 0 and alpha 64.
            plte[i * 3] = (byte)(palette[i] >> 24);
            plte[i * 3 + 1] = (byte)(palette[i] >> 16);
            plte[i * 3 + 2] = (byte)(palette[i] >> 8);
            trns[i] = (byte)palette[i];
        }
        Chunk(png, "PLTE", plte);
        Chunk(png, "tRNS", trns);
        using (var raw = new MemoryStream())
        {
            // This inner using must end before raw is read, because disposing the stream writes
            // the last compressed data.
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                var row = new byte[width + 1];
                for (int y = 0; y < height; y++)
                {
                    row[0] = 0;
                    indices.AsSpan(y * width, width).CopyTo(row.AsSpan(1));
                    z.Write(row);
                }
            }
            Chunk(png, "IDAT", raw.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the four type letters as well,
    /// so the empty IEND still has a checksum to compute.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        s.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(len, Crc(typed));
        s.Write(len);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
