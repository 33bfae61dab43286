using Platform;
using QuenaroEngine;

namespace _Sprites;

/// <summary>An asset wrapping one sprite dictionary.</summary>
public sealed class SpriteDictionaryObject
{
    public SpriteDictionary m_Dictionary = new();

    /// <summary>The dictionary of a bundle's asset (see <see cref="DictionaryAssetFile"/>), each picture the whole of its PNG.</summary>
    public static SpriteDictionaryObject Read(byte[] bytes)
    {
        var dictionary = new SpriteDictionary
        {
            m_Entries = DictionaryAssetFile.Read(bytes, (key, png) => Texture2D.FromPng(png) is { } texture ? Sprite.Create(Named(texture, key)) : null),
        };
        dictionary.OnAfterLoad();
        return new SpriteDictionaryObject { m_Dictionary = dictionary };
    }

    private static Texture2D Named(Texture2D texture, string key)
    {
        texture.name = key;
        return texture;
    }
}
