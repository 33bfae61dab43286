/*
 * Builds a PNG in memory: the signature, then the IHDR, IDAT and IEND chunks in that order. Encode
 * prepares the header and the compressed rows, and WriteChunk frames each block with its length
 * and a checksum from the table-driven Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform;

/// <summary>Writes 8-bit RGBA images as PNG files (no filtering, zlib-compressed).</summary>
internal static class PngWriter
{
    private static readonly uint[] s_CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel bytes do not match the size", nameof(rgba));
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(file, "IHDR"u8, header);

        using var packed = new MemoryStream();
        // The inner block disposes the zlib stream before packed is read; without that its final
        // bytes would be missing from IDAT.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // each row starts with its filter type: none
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        WriteChunk(file, "IDAT"u8, packed.ToArray());
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length. The first call's result feeds the
        // second, so both spans count as one run; the inversion comes only at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = s_CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Bits are taken lowest first, so this is the CRC-32 polynomial in reflected form;
            // entry 1 comes out as 0x77073096.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
