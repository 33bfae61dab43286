using System.Numerics;

namespace Platform;

/// <summary>
/// SVG art from a folder (by default <c>assets/art</c> beside the executable), rasterised into textures at
/// the pixel sizes asked for and kept per size, so the same art at the same size is drawn from one texture.
/// Names are paths inside the folder without the ".svg" ending ("icons/coin"). A missing, oversized or
/// unreadable file is logged once and gives null: callers then draw a plain shape instead.
/// </summary>
/// <remarks>
/// Main thread only: textures are created and destroyed here. Each <see cref="Texture"/> or <see cref="Sprite"/>
/// call counts one user of the texture; <see cref="Release"/> gives it back, and a texture nobody uses any more
/// is kept idle while the idle textures fit the cache's idle budget, the least recently given back freed first: a
/// list that shows other players' portraits as it scrolls draws them from textures it had a moment ago instead of
/// rasterising them again, and art that follows a window being resized does not pile up a texture per size.
/// </remarks>
public sealed class ArtCache
{
    public const string FileEnding = ".svg";
    /// <summary>Largest file read; art files are a few kilobytes.</summary>
    public const int MaxFileBytes = 1 << 20;
    /// <summary>Largest side of a rasterised texture, in pixels.</summary>
    public const int MaxPixels = 4096;

    private readonly string m_Root;
    private readonly Dictionary<string, SvgArt?> m_Art = new(StringComparer.Ordinal);
    private sealed class Entry
    {
        public readonly Texture2D texture;
        public readonly LinkedListNode<Entry> idle;
        public readonly long bytes;
        public int users;
        /// <summary>The last sprite made of the texture, given again for the same borders and pixels per unit.</summary>
        public Sprite? sprite;

        public Entry(Texture2D texture)
        {
            this.texture = texture;
            idle = new LinkedListNode<Entry>(this);
            bytes = (long)texture.width * texture.height * 4;
        }
    }

    private readonly Dictionary<(string name, int width, int height), Entry> m_Textures = new();
    /// <summary>Textures nobody uses, the least recently given back first.</summary>
    private readonly LinkedList<Entry> m_Idle = new();
    private readonly long m_IdleBudget;
    private long m_IdleBytes;

    /// <param name="root">The art folder.</param>
    /// <param name="idleBudget">Bytes of pixels (four a pixel) of textures nobody uses that are kept for a later use; none by default.</param>
    public ArtCache(string root, long idleBudget = 0)
    {
        m_Root = Path.GetFullPath(root);
        m_IdleBudget = Math.Max(0, idleBudget);
    }

    /// <summary>The idle budget of the game's own cache: a few screens of portraits and icons.</summary>
    public const long SharedIdleBudget = 8 << 20;

    /// <summary>The game's art, beside the executable.</summary>
    public static ArtCache shared => s_Shared ??= new ArtCache(Path.Combine(AppContext.BaseDirectory, "assets", "art"), SharedIdleBudget);
    private static ArtCache? s_Shared;

    /// <summary>Points the shared cache at another folder (tests); null goes back to the one beside the executable.</summary>
    public static void SetSharedRoot(string? root)
    {
        s_Shared?.Clear();
        s_Shared = root is null ? null : new ArtCache(root);
    }

    /// <summary>Textures rasterised so far.</summary>
    public int textureCount => m_Textures.Count;

    /// <summary>The art's own size in its units (its view box); null when it cannot be read.</summary>
    public Vector2? SizeOf(string name) => Art(name) is { } art ? new Vector2(art.width, art.height) : null;

    /// <summary>The art rasterised at a pixel size (each side clamped to 1 .. <see cref="MaxPixels"/>); null when it cannot be read.</summary>
    public Texture2D? Texture(string name, int pixelWidth, int pixelHeight) => Take(name, pixelWidth, pixelHeight)?.texture;

    // one more use of the texture of that art and size, rasterised when there is none
    private Entry? Take(string name, int pixelWidth, int pixelHeight)
    {
        var key = (name, Math.Clamp(pixelWidth, 1, MaxPixels), Math.Clamp(pixelHeight, 1, MaxPixels));
        if (m_Textures.TryGetValue(key, out Entry? entry) && entry.idle.List is not null)
            Wake(entry);
        if (entry is null || !entry.texture)
        {
            if (Art(name) is not { } art)
                return null;
            Texture2D texture = art.Rasterize(key.Item2, key.Item3);
            texture.name = name;
            m_Textures[key] = entry = new Entry(texture);
        }
        entry.users++;
        return entry;
    }

    /// <summary>Gives back one use of a texture this cache made; the last one frees it.</summary>
    public void Release(Texture2D? texture)
    {
        if (texture is null || !m_Textures.TryGetValue((texture.name, texture.width, texture.height), out Entry? entry)
            || !ReferenceEquals(entry.texture, texture) || --entry.users > 0)
            return;
        m_Idle.AddLast(entry.idle);
        m_IdleBytes += entry.bytes;
        while (m_IdleBytes > m_IdleBudget && m_Idle.First is { } oldest)
        {
            Entry freed = oldest.Value;
            Wake(freed);
            m_Textures.Remove((freed.texture.name, freed.texture.width, freed.texture.height));
            EngineObject.DestroyImmediate(freed.texture);
        }
    }

    private void Wake(Entry entry)
    {
        m_Idle.Remove(entry.idle);
        m_IdleBytes -= entry.bytes;
    }

    /// <summary>
    /// A sprite of the art at a pixel size. <paramref name="border"/> (left, bottom, right, top) is in the
    /// art's own units and is scaled with it, for sliced images; <paramref name="pixelsPerUnit"/> is the
    /// sprite's pixels per canvas unit at the reference 100.
    /// </summary>
    public Sprite? Sprite(string name, int pixelWidth, int pixelHeight, Vector4 border = default, float pixelsPerUnit = 100f)
    {
        if (Take(name, pixelWidth, pixelHeight) is not { } entry || Art(name) is not { } art)
            return null;
        Texture2D texture = entry.texture;
        var scale = new Vector4(texture.width / art.width, texture.height / art.height, texture.width / art.width, texture.height / art.height);
        if (entry.sprite is { } known && known.pixelsPerUnit == pixelsPerUnit && known.border == border * scale)
            return known;
        return entry.sprite = Platform.Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border * scale);
    }

    /// <summary>Frees every texture and parsed file; art read again later is rasterised anew.</summary>
    public void Clear()
    {
        foreach (Entry entry in m_Textures.Values)
            if (entry.texture)
                EngineObject.DestroyImmediate(entry.texture);
        m_Textures.Clear();
        m_Idle.Clear();
        m_IdleBytes = 0;
        foreach (SvgArt? art in m_Art.Values)
            art?.Dispose();
        m_Art.Clear();
    }

    // a failure is remembered as null, so it is logged once per name
    private SvgArt? Art(string name)
    {
        if (m_Art.TryGetValue(name, out SvgArt? known))
            return known;
        SvgArt? art = Read(name);
        m_Art[name] = art;
        return art;
    }

    private SvgArt? Read(string name)
    {
        string path = Path.GetFullPath(Path.Combine(m_Root, name + FileEnding));
        if (!path.StartsWith(m_Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            PlatformLog.Warning($"ArtCache> \"{name}\" is not an art name inside the art folder.");
            return null;
        }
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                PlatformLog.Warning($"ArtCache> No art file {path}; drawing a plain shape instead.");
                return null;
            }
            if (file.Length > MaxFileBytes)
            {
                PlatformLog.Warning($"ArtCache> {path} is {file.Length} bytes, more than {MaxFileBytes}; drawing a plain shape instead.");
                return null;
            }
            SvgArt? art = SvgArt.Parse(File.ReadAllText(path), out string error);
            if (art is null)
                PlatformLog.Warning($"ArtCache> Cannot read {path}: {error}; drawing a plain shape instead.");
            return art;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"ArtCache> Cannot read {path}: {exception.Message}; drawing a plain shape instead.");
            return null;
        }
    }
}
