/*
 * Converts between PNG file bytes and flat RGBA arrays, holding no state between calls. Decoding
 * first walks the chunks to collect the header, palette and compressed data, then inflates that
 * data and takes it row by row through Unfilter and WritePixel. Encoding goes the other way and
 * frames each part through WriteChunk. Malformed input shows up either as a false result or as an
 * exception that TryDecode turns into false, so the helpers index without checking bounds
 * themselves.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform;

/// <summary>
/// Reads and writes PNG images as RGBA bytes, rows from the top. Reads 8- and 16-bit grey, grey with
/// alpha, RGB, RGBA and 8-bit-or-less palette images without interlacing; writes 8-bit RGBA.
/// </summary>
public static class PngCodec
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// The out values mean something only when this returns true: a refusal after the header was
    /// read can leave width and height set.
    /// </summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        try
        {
            return Decode(data, out width, out height, out rgba);
        }
        catch (Exception e) when (e is InvalidDataException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            return false;
        }
    }

    private static bool Decode(byte[] data, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            return false;
        int bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null, paletteAlpha = null;
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 8 <= data.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            // A negative length, or one running past the end of the data, makes AsSpan throw,
            // which TryDecode reports as false.
            var body = data.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    bitDepth = body[8];
                    colorType = body[9];
                    interlace = body[12];
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": paletteAlpha = body.ToArray(); break;
                // One zlib stream may be split over several IDAT chunks, so the bodies are joined
                // in file order before inflating.
                case "IDAT": idat.Write(body); break;
                // Moving pos to the end makes the loop condition fail; continue skips the advance
                // below.
                case "IEND": pos = data.Length; continue;
            }
            // 12 is the length, type and checksum fields at 4 bytes each; length counts the body
            // alone.
            pos += 12 + length;
        }
        // Zero sizes also catch a file without IHDR. The upper limit keeps width * height * 4
        // within an int: at most 2^30 bytes.
        if (width <= 0 || height <= 0 || interlace != 0 || width > 16384 || height > 16384)
            return false;
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || (colorType == 3 && palette is null) || (bitDepth < 8 && colorType != 3 && colorType != 0))
            return false;
        int bitsPerPixel = channels * bitDepth;
        // Rows are padded to whole bytes: 10 pixels of 1 bit give (10 + 7) / 8 = 2 bytes.
        int stride = (width * bitsPerPixel + 7) / 8;
        // Distance in bytes to the left neighbour that the filters use: 3 for 8-bit RGB, 1 for
        // pixels packed below a byte.
        int bpp = Math.Max(1, bitsPerPixel / 8);

        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        // Each row carries one filter byte ahead of its stride bytes.
        var raw = new byte[(stride + 1) * height];
        int read = 0;
        // Read may return fewer bytes than asked for; 0 before the buffer is full means the image
        // data ended early.
        while (read < raw.Length)
        {
            int n = z.Read(raw, read, raw.Length - read);
            if (n == 0)
                return false;
            read += n;
        }

        // Starts as zeros because the first row's filters take the row above as zero.
        var prev = new byte[stride];
        var line = new byte[stride];
        rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            // Works in place and needs prev already unfiltered, hence the swap of the two buffers
            // after each row's pixels are written.
            Unfilter(filter, line, prev, bpp);
            for (int x = 0; x < width; x++)
                WritePixel(line, x, bitDepth, colorType, palette, paletteAlpha, rgba, (y * width + x) * 4);
            (prev, line) = (line, prev);
        }
        return true;
    }

    private static void Unfilter(int filter, byte[] line, byte[] prev, int bpp)
    {
        // Must run left to right: line[i - bpp] has to be restored before it is added here. Sums
        // wrap at 256, so 200 + 100 gives 44.
        for (int i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0;
            int b = prev[i];
            int c = i >= bpp ? prev[i - bpp] : 0;
            line[i] = filter switch
            {
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + ((a + b) >> 1)),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => line[i],
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c, ties going to a, then b. With a = 10, b = 20,
        // c = 12, p is 18 and the distances are 8, 2 and 6, so b is chosen.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WritePixel(byte[] line, int x, int depth, int colorType, byte[]? palette, byte[]? paletteAlpha, byte[] output, int o)
    {
        // index counts samples, not bytes. 16-bit samples are stored high byte first, so keeping
        // the first byte reduces them to 8 bits.
        byte Sample(int index) => depth == 16 ? line[index * 2] : line[index];
        switch (colorType)
        {
            case 0:
            {
                byte g = depth >= 8 ? Sample(x) : SubByte(line, x, depth, scale: true);
                output[o] = output[o + 1] = output[o + 2] = g;
                output[o + 3] = 255;
                break;
            }
            case 2:
                output[o] = Sample(x * 3);
                output[o + 1] = Sample(x * 3 + 1);
                output[o + 2] = Sample(x * 3 + 2);
                output[o + 3] = 255;
                break;
            case 3:
            {
                // Not scaled, since the value is a position in the palette and not a brightness.
                int index = depth == 8 ? line[x] : SubByte(line, x, depth, scale: false);
                output[o] = palette![index * 3];
                output[o + 1] = palette[index * 3 + 1];
                output[o + 2] = palette[index * 3 + 2];
                // tRNS may list fewer entries than the palette; the remaining colours are opaque.
                output[o + 3] = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                break;
            }
            case 4:
                output[o] = output[o + 1] = output[o + 2] = Sample(x * 2);
                output[o + 3] = Sample(x * 2 + 1);
                break;
            default:
                output[o] = Sample(x * 4);
                output[o + 1] = Sample(x * 4 + 1);
                output[o + 2] = Sample(x * 4 + 2);
                output[o + 3] = Sample(x * 4 + 3);
                break;
        }
    }

    // samples packed below a byte: 1, 2 or 4 bits, most significant first
    private static byte SubByte(byte[] line, int x, int depth, bool scale)
    {
        int perByte = 8 / depth;
        // For depth 2 and x = 5, the sample is the second in byte 1: shift = 8 - 2 * 2 = 4, which
        // selects bits 5 and 4.
        int shift = 8 - depth * (x % perByte + 1);
        int value = (line[x / perByte] >> shift) & ((1 << depth) - 1);
        // Scaling stretches the range to 0-255: a 2-bit 2 becomes 2 * 255 / 3 = 170.
        return scale ? (byte)(value * 255 / ((1 << depth) - 1)) : (byte)value;
    }

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("pixel bytes do not match the size", nameof(rgba));
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);

        using var compressed = new MemoryStream();
        // The stream must be disposed before compressed is read, as that writes out the last of
        // the zlib data; leaveOpen keeps the buffer usable afterwards.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                // Filter 0 means the row is stored unchanged.
                z.WriteByte(0);
                z.Write(rgba, y * stride, stride);
            }
        }
        WriteChunk(output, "IDAT", compressed.ToArray());
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        System.Text.Encoding.ASCII.GetBytes(type, typeBytes);
        output.Write(typeBytes);
        output.Write(body);
        // The checksum covers the type and body but not the length. word can be reused because the
        // length has already been written out.
        uint crc = Crc32.Finish(Crc32.Append(Crc32.Append(Crc32.Start, typeBytes), body));
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
