namespace Platform.UI;

/// <summary>
/// Greyed copies of textures for images drawn through a greyscale material, so the greyscale applies to
/// every pixel rather than only to the vertex colours. One copy per texture and amount step, rebuilt
/// when the texture changes and destroyed once the texture is.
/// </summary>
internal static class GreyscaleTextures
{
    // amounts are rounded to this many steps, so an animated amount makes at most this many copies
    private const int Steps = 16;

    private sealed class Entry
    {
        /// <summary>The greyed copy, or the source itself when it holds only greys already (a font atlas).</summary>
        public Texture2D? texture;
        public int version = -1;
    }

    private static readonly Dictionary<(Texture2D source, int step), Entry> s_Entries = new();
    private static readonly List<(Texture2D source, int step)> s_Gone = new();

    /// <summary>The texture to draw for <paramref name="source"/> greyed by an amount in [0, 1].</summary>
    public static Texture2D For(Texture2D source, float amount)
    {
        int step = (int)MathF.Round(Math.Clamp(amount, 0f, 1f) * Steps);
        if (step == 0)
            return source;
        if (!s_Entries.TryGetValue((source, step), out Entry? entry))
            s_Entries[(source, step)] = entry = new Entry();
        if (entry.texture is null || entry.version != source.version || entry.texture.width != source.width || entry.texture.height != source.height)
            Rebuild(entry, source, (float)step / Steps);
        return entry.texture!;
    }

    /// <summary>Destroys the copies of textures that were destroyed (once a frame, before drawing).</summary>
    public static void Sweep()
    {
        foreach (var (key, entry) in s_Entries)
        {
            if (key.source)
                continue;
            s_Gone.Add(key);
            Release(entry, key.source);
        }
        foreach (var key in s_Gone)
            s_Entries.Remove(key);
        s_Gone.Clear();
    }

    public static void Reset()
    {
        foreach (var (key, entry) in s_Entries)
            Release(entry, key.source);
        s_Entries.Clear();
    }

    private static void Rebuild(Entry entry, Texture2D source, float amount)
    {
        entry.version = source.version;
        byte[] pixels = source.rawPixels;
        if (AllGrey(pixels))
        {
            Release(entry, source);
            entry.texture = source;
            source.ReleasePixels();
            return;
        }
        byte[] grey = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            Color32 c = Material.Greyscale(new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]), amount);
            (grey[i], grey[i + 1], grey[i + 2], grey[i + 3]) = (c.r, c.g, c.b, c.a);
        }
        if (entry.texture is null || ReferenceEquals(entry.texture, source))
            entry.texture = new Texture2D(source.width, source.height) { name = $"{source.name} (grey {amount:0.##})", linearFilter = source.linearFilter };
        entry.texture.Reinitialize(source.width, source.height, grey);
        entry.texture.Apply();
        // art drawn again to be read here is let go again
        source.ReleasePixels();
    }

    private static bool AllGrey(byte[] pixels)
    {
        for (int i = 0; i < pixels.Length; i += 4)
            if (pixels[i] != pixels[i + 1] || pixels[i] != pixels[i + 2])
                return false;
        return true;
    }

    private static void Release(Entry entry, Texture2D source)
    {
        if (entry.texture is not null && !ReferenceEquals(entry.texture, source))
            EngineObject.DestroyImmediate(entry.texture);
    }
}
