using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The GPU copies of our textures: uploaded on first draw, again when a texture's version moves on.</summary>
internal sealed class RaylibTextures : IDisposable
{
    private sealed class Entry
    {
        public Raylib_cs.Texture2D texture;
        public RenderTexture2D target;
        public bool isTarget;
        public int version;
        public int width;
        public int height;
    }

    private readonly Dictionary<Platform.Texture2D, Entry> m_Entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture to draw with; render targets come out upside down, which <paramref name="flipped"/> says.</summary>
    public Raylib_cs.Texture2D Get(Platform.Texture2D texture, out bool flipped)
    {
        if (texture is Platform.RenderTexture rt)
        {
            flipped = true;
            return Target(rt).Texture;
        }
        flipped = false;
        if (!m_Entries.TryGetValue(texture, out Entry? entry))
        {
            entry = new Entry();
            m_Entries[texture] = entry;
            Upload(texture, entry);
        }
        else if (entry.version != texture.version)
        {
            if (entry.width == texture.width && entry.height == texture.height)
            {
                Raylib.UpdateTexture(entry.texture, texture.rawPixels);
                entry.version = texture.version;
                texture.Uploaded();
            }
            else
            {
                Raylib.UnloadTexture(entry.texture);
                Upload(texture, entry);
            }
        }
        return entry.texture;
    }

    public RenderTexture2D Target(Platform.RenderTexture texture)
    {
        if (m_Entries.TryGetValue(texture, out Entry? entry))
            return entry.target;
        entry = new Entry { isTarget = true, target = Raylib.LoadRenderTexture(texture.width, texture.height), width = texture.width, height = texture.height };
        Raylib.SetTextureFilter(entry.target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.target.Texture, TextureWrap.Clamp);
        m_Entries[texture] = entry;
        return entry.target;
    }

    /// <summary>Every texture the GPU holds now, with its size and whether its pixels are also in managed memory.</summary>
    public IEnumerable<HeldTexture> held =>
        m_Entries.Select(e => new HeldTexture(e.Key.name, e.Value.width, e.Value.height, e.Value.isTarget, e.Key.holdsPixels));

    public void Release(Platform.Texture2D texture)
    {
        if (!m_Entries.Remove(texture, out Entry? entry))
            return;
        Unload(entry);
    }

    public void Dispose()
    {
        foreach (Entry entry in m_Entries.Values)
            Unload(entry);
        m_Entries.Clear();
    }

    private static unsafe void Upload(Platform.Texture2D texture, Entry entry)
    {
        fixed (byte* pixels = texture.rawPixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(entry.texture, texture.linearFilter ? TextureFilter.Bilinear : TextureFilter.Point);
        // clamped: a filtered edge repeating the texture would draw its opposite edge's pixels as a thin stroke
        // (a portrait's shirt above its head)
        Raylib.SetTextureWrap(entry.texture, TextureWrap.Clamp);
        entry.version = texture.version;
        entry.width = texture.width;
        entry.height = texture.height;
        texture.Uploaded();
    }

    private static void Unload(Entry entry)
    {
        if (entry.isTarget)
            Raylib.UnloadRenderTexture(entry.target);
        else
            Raylib.UnloadTexture(entry.texture);
    }
}

/// <summary>A texture as the GPU holds it: four bytes a pixel there, and as many again when its pixels are kept in managed memory.</summary>
public readonly record struct HeldTexture(string name, int width, int height, bool isTarget, bool pixelsHeld)
{
    public long bytes => 4L * width * height;
}
