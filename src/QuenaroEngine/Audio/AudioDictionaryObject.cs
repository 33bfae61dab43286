namespace _Audio;

/// <summary>An asset wrapping one audio dictionary.</summary>
public sealed class AudioDictionaryObject
{
    public AudioDictionary m_Dictionary = new();
}
