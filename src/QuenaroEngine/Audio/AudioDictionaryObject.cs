using Platform;
using QuenaroEngine;

namespace _Audio;

/// <summary>An asset wrapping one audio dictionary.</summary>
public sealed class AudioDictionaryObject
{
    /// <summary>
    /// A dictionary from a bundle whose sounds would unpack to more samples than this, all together, is refused: as many
    /// as the pixels a bundle's pictures may hold, some twelve minutes of stereo sound at 44.1 kHz.
    /// </summary>
    public const long MaxSamples = 64L * 1024 * 1024;

    public AudioDictionary m_Dictionary = new();

    /// <summary>The dictionary of a bundle's asset (see <see cref="DictionaryAssetFile"/>), each clip named by its key.</summary>
    public static AudioDictionaryObject Read(byte[] bytes)
    {
        long samples = 0;
        AudioClip? Clip(string key, byte[] sound)
        {
            AudioClip? clip = AudioClipLoader.Decode(key, sound, MaxSamples - samples);
            samples += clip is null ? 0 : (long)clip.samples * clip.channels;
            return clip;
        }
        var dictionary = new AudioDictionary { m_Entries = DictionaryAssetFile.Read<AudioClip>(bytes, Clip) };
        dictionary.OnAfterLoad();
        return new AudioDictionaryObject { m_Dictionary = dictionary };
    }
}
