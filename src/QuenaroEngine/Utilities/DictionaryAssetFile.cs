using System.Text.Json;
using Platform;

namespace QuenaroEngine;

/// <summary>
/// How a sprite or sound dictionary travels in a bundle: one JSON asset listing its entries, each a key and the
/// bytes of its file in base64 (a PNG picture, a WAV or Ogg Vorbis sound): {"entries":[{"key":"...","file":"..."}]}.
/// A file that does not parse, an entry without a key or bytes, or bytes that do not decode refuse the whole
/// dictionary, so that a bundle never passes for holding pictures it lacks.
/// </summary>
public static class DictionaryAssetFile
{
    private sealed record Entry(string? key, byte[]? file);

    private sealed record Content(Entry?[]? entries);

    /// <summary>The asset's bytes for these (key, file bytes) entries.</summary>
    public static byte[] Write(IEnumerable<(string key, byte[] file)> entries)
        => JsonSerializer.SerializeToUtf8Bytes(new Content([.. entries.Select(e => new Entry(e.key, e.file))]));

    /// <summary>The entries of an asset, each file made an asset by <paramref name="decode"/> (null when it does not decode); throws <see cref="JsonException"/> when refused.</summary>
    public static AssetDictionaryBase<T>._Entry[] Read<T>(byte[] bytes, Func<string, byte[], T?> decode) where T : class
    {
        Content content = JsonSerializer.Deserialize<Content>(bytes) ?? throw new JsonException("the dictionary is null");
        if (content.entries is null)
            throw new JsonException("the dictionary lists no entries");
        var read = new AssetDictionaryBase<T>._Entry[content.entries.Length];
        for (int i = 0; i < read.Length; i++)
        {
            if (content.entries[i] is not { key: { Length: > 0 } key, file: { Length: > 0 } file })
                throw new JsonException($"entry {i} has no key or no file");
            read[i] = new(key, decode(key, file) ?? throw new JsonException($"the file of {key} does not decode"));
        }
        return read;
    }

    /// <summary>Adds a sprite dictionary of (key, PNG bytes) pictures to a bundle, as the asset <paramref name="name"/>.</summary>
    public static AssetBundleWriter AddSprites(this AssetBundleWriter bundle, string name, IEnumerable<(string key, byte[] png)> pictures)
        => bundle.Add(name, nameof(_Sprites.SpriteDictionaryObject), name + ".json", Write(pictures));

    /// <summary>Adds an audio dictionary of (key, WAV or Ogg bytes) clips to a bundle, as the asset <paramref name="name"/>.</summary>
    public static AssetBundleWriter AddSounds(this AssetBundleWriter bundle, string name, IEnumerable<(string key, byte[] sound)> clips)
        => bundle.Add(name, nameof(_Audio.AudioDictionaryObject), name + ".json", Write(clips));
}
