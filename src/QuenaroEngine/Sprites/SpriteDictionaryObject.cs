using System.Buffers.Binary;
using System.Text.Json;
using Platform;
using QuenaroEngine;

namespace _Sprites;

/// <summary>An asset wrapping one sprite dictionary.</summary>
public sealed class SpriteDictionaryObject
{
    /// <summary>A dictionary from a bundle that would unpack to more pixels than this, all pictures together, is refused.</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    public SpriteDictionary m_Dictionary = new();

    /// <summary>
    /// The dictionary of a bundle's asset (see <see cref="DictionaryAssetFile"/>), each picture the whole of its PNG;
    /// the pictures' sizes are read from their headers first, so that a few small files never unpack to gigabytes.
    /// </summary>
    public static SpriteDictionaryObject Read(byte[] bytes)
    {
        long pixels = 0;
        Sprite? Picture(string key, byte[] png)
        {
            // the header's width and height, bytes 16 to 23; the decoder checks the rest
            if (png.Length >= 24)
                pixels += (long)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)) * BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20));
            if (pixels > MaxPixels)
                throw new JsonException($"the pictures unpack to more than {MaxPixels} pixels");
            return Texture2D.FromPng(png) is { } texture ? Sprite.Create(Named(texture, key)) : null;
        }
        var dictionary = new SpriteDictionary { m_Entries = DictionaryAssetFile.Read<Sprite>(bytes, Picture) };
        dictionary.OnAfterLoad();
        return new SpriteDictionaryObject { m_Dictionary = dictionary };
    }

    private static Texture2D Named(Texture2D texture, string key)
    {
        texture.name = key;
        return texture;
    }
}
