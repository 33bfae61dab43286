using NVorbis;

namespace Platform;

/// <summary>Sound files to clips: WAV and Ogg Vorbis, told apart by their first bytes.</summary>
public static class AudioClipLoader
{
    /// <summary>The clip in a file, or null (logged) when it is missing or unreadable.</summary>
    public static AudioClip? LoadFile(string path)
    {
        byte[]? bytes = FileBytes.Read(path, "AudioClipLoader");
        return bytes is null ? null : Decode(Path.GetFileNameWithoutExtension(path), bytes);
    }

    /// <summary>
    /// The clip in a file's bytes, or null (logged) when they are no sound we read, or when they would unpack to more
    /// than <paramref name="maxSamples"/> samples (all channels counted): a small Ogg file can hold hours of sound.
    /// </summary>
    public static AudioClip? Decode(string name, byte[] bytes, long maxSamples = long.MaxValue)
    {
        if (bytes.AsSpan().StartsWith("RIFF"u8)) return WavCodec.Decode(name, bytes, maxSamples);
        if (bytes.AsSpan().StartsWith("OggS"u8)) return DecodeVorbis(name, bytes, maxSamples);
        PlatformLog.Warning($"AudioClipLoader> {name}: neither WAV nor Ogg");
        return null;
    }

    private static AudioClip? DecodeVorbis(string name, byte[] bytes, long maxSamples)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
            if (reader.Channels is < 1 or > 2)
            {
                PlatformLog.Warning($"AudioClipLoader> {name}: {reader.Channels} channels, only mono or stereo");
                return null;
            }
            var samples = new List<float>();
            float[] buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if (samples.Count + read > maxSamples)
                {
                    PlatformLog.Warning($"AudioClipLoader> {name}: unpacks to more than {maxSamples} samples, refused");
                    return null;
                }
                samples.AddRange(buffer.AsSpan(0, read));
            }
            return new AudioClip(name, [.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException or InvalidOperationException)
        {
            PlatformLog.Warning($"AudioClipLoader> {name}: not a readable Ogg Vorbis stream: {e.Message}");
            return null;
        }
    }
}
