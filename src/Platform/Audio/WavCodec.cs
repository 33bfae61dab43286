/*
 * Converts between WAV bytes and AudioClip. Decode walks the RIFF chunks, remembers the layout
 * given by "fmt " and ends at the first "data" chunk, so "fmt " has to come before it. Samples
 * turns the raw bytes into floats, and refusals go through Fail, which logs a warning and yields
 * null. Encode goes the other way: a fixed 44-byte header, then 16-bit samples.
 */
using System.Buffers.Binary;

namespace Platform;

/// <summary>RIFF WAVE reading (8, 16, 24 and 32-bit integer PCM and 32-bit float) and 16-bit PCM writing.</summary>
public static class WavCodec
{
    private const ushort FormatPcm = 1, FormatFloat = 3, FormatExtensible = 0xFFFE;

    /// <summary>The clip in a WAV file, or null (logged) when it is not one we can read or holds more than <paramref name="maxSamples"/> samples.</summary>
    public static AudioClip? Decode(string name, ReadOnlySpan<byte> bytes, long maxSamples = long.MaxValue)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            return Fail(name, "not a RIFF WAVE file");

        // Zero means no usable "fmt " chunk was seen yet; a "data" chunk met in that state is
        // refused by the channel check.
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            if (size < 0 || body + size > bytes.Length) size = bytes.Length - body; // a truncated last chunk: read what is there
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
                // The extensible layout keeps the real format code in the first two bytes of its
                // sub-format field, at offset 24, hence the 26 bytes. A shorter chunk keeps
                // 0xFFFE, which Samples refuses.
                if (format == FormatExtensible && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels is < 1 or > 2 || rate <= 0) return Fail(name, $"unsupported layout: {channels} channels at {rate} Hz");
                // Checked before Samples allocates its array. The count covers all channels: 1000
                // bytes of 16-bit stereo are 500 samples. Below 8 bits the division would be by
                // zero, so that case is left for Samples to refuse.
                if (bits >= 8 && size / (bits / 8) > maxSamples) return Fail(name, $"unpacks to more than {maxSamples} samples, refused");
                float[]? samples = Samples(bytes.Slice(body, size), format, bits);
                return samples is null ? Fail(name, $"unsupported sample format {format} of {bits} bits")
                    : new AudioClip(name, samples, channels, rate);
            }
            // A 5-byte body is followed by one pad byte, so the next header starts 6 bytes after
            // the body does.
            at = body + size + (size & 1); // chunks are padded to an even size
        }
        return Fail(name, "no data chunk");
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ReadOnlySpan<float> data = clip.data;
        int dataBytes = data.Length * 2;
        byte[] bytes = new byte[44 + dataBytes];
        Span<byte> s = bytes;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte header: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.frequency);
        // Bytes per second; 44100 Hz mono gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(clip.channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        // Clamping first keeps the cast within a short. 1 is stored as 32767 and decodes to about
        // 0.99997, since Samples divides by 32768.
        for (int i = 0; i < data.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)MathF.Round(Math.Clamp(data[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }

    private static float[]? Samples(ReadOnlySpan<byte> data, ushort format, ushort bits)
    {
        int width = bits / 8;
        if (width == 0 || (format == FormatFloat && bits != 32) || (format != FormatPcm && format != FormatFloat) || width > 4)
            return null;
        // Whole samples only; leftover bytes at the end are dropped.
        float[] samples = new float[data.Length / width];
        for (int i = 0; i < samples.Length; i++)
        {
            ReadOnlySpan<byte> b = data.Slice(i * width, width);
            // The 24-bit case puts its bytes in the top of an int, so the shift back down extends
            // the sign: FF FF FF becomes -1.
            samples[i] = format == FormatFloat ? BinaryPrimitives.ReadSingleLittleEndian(b) : width switch
            {
                1 => (b[0] - 128) / 128f, // 8-bit WAV is unsigned
                2 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
                3 => ((b[0] << 8 | b[1] << 16 | b[2] << 24) >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
            };
        }
        return samples;
    }

    private static AudioClip? Fail(string name, string why)
    {
        PlatformLog.Warning($"WavCodec> {name}: {why}");
        return null;
    }
}
