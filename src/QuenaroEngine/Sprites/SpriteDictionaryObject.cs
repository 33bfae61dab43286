namespace _Sprites;

/// <summary>An asset wrapping one sprite dictionary.</summary>
public sealed class SpriteDictionaryObject
{
    public SpriteDictionary m_Dictionary = new();
}
