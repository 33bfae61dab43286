using Platform;
using QuenaroEngine;

namespace _Audio;

/// <summary>An asset wrapping one audio dictionary.</summary>
public sealed class AudioDictionaryObject
{
    public AudioDictionary m_Dictionary = new();

    /// <summary>The dictionary of a bundle's asset (see <see cref="DictionaryAssetFile"/>), each clip named by its key.</summary>
    public static AudioDictionaryObject Read(byte[] bytes)
    {
        var dictionary = new AudioDictionary { m_Entries = DictionaryAssetFile.Read(bytes, AudioClipLoader.Decode) };
        dictionary.OnAfterLoad();
        return new AudioDictionaryObject { m_Dictionary = dictionary };
    }
}
