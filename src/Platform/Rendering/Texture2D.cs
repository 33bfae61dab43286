namespace Platform;

/// <summary>
/// An image in memory, RGBA with 8 bits per channel, rows from the top. Pixel work may happen on any
/// thread; <see cref="Apply"/> (main thread) makes the renderer upload the change before its next use.
/// A texture drawn from art (<see cref="redraw"/>) lets its pixels go once the renderer holds them, and draws
/// them again from the art when they are read.
/// </summary>
public class Texture2D : EngineObject
{
    private byte[]? m_Pixels;
    private Func<byte[]>? m_Redraw;
    private int m_HeldVersion;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
        m_Pixels = new byte[width * height * 4];
        version = 1;
    }

    public string name { get; set; } = "";
    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Draw with linear filtering (smooth) or nearest (crisp pixels).</summary>
    public bool linearFilter { get; set; } = true;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads when it differs from what it holds.</summary>
    public int version { get; private set; }

    /// <summary>The raw RGBA bytes, rows from the top; call <see cref="Apply"/> after writing (a texture drawn from art is written through the setters, which end its <see cref="redraw"/>).</summary>
    public byte[] rawPixels => m_Pixels ??= Redrawn();

    /// <summary>
    /// Draws the texture's pixels again at its size, from the art they came from: with it, the pixels are let go
    /// once the renderer holds them. Any write through this class ends it (the art no longer gives the pixels).
    /// </summary>
    public Func<byte[]>? redraw
    {
        get => m_Redraw;
        set
        {
            m_Redraw = value;
            ReleasePixels();
        }
    }

    /// <summary>Whether the pixels are in managed memory now.</summary>
    public bool holdsPixels => m_Pixels is not null;

    /// <summary>The renderer has copied the pixels of the current version.</summary>
    public void Uploaded()
    {
        m_HeldVersion = version;
        ReleasePixels();
    }

    public Color32 GetPixel(int x, int y)
    {
        int i = Index(x, y);
        byte[] pixels = rawPixels;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        int i = Index(x, y);
        byte[] pixels = Written();
        pixels[i] = color.r;
        pixels[i + 1] = color.g;
        pixels[i + 2] = color.b;
        pixels[i + 3] = color.a;
    }

    public Color32[] GetPixels32()
    {
        byte[] pixels = rawPixels;
        var result = new Color32[width * height];
        for (int i = 0; i < result.Length; i++)
            result[i] = new Color32(pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]);
        return result;
    }

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != width * height)
            throw new ArgumentException("pixel count does not match the texture size", nameof(colors));
        byte[] pixels = Written();
        for (int i = 0; i < colors.Length; i++)
        {
            pixels[i * 4] = colors[i].r;
            pixels[i * 4 + 1] = colors[i].g;
            pixels[i * 4 + 2] = colors[i].b;
            pixels[i * 4 + 3] = colors[i].a;
        }
    }

    /// <summary>Replaces the whole image with new RGBA bytes of a new size (pixels are not rescaled).</summary>
    public void Reinitialize(int newWidth, int newHeight, byte[] rgba)
    {
        if (rgba.Length != newWidth * newHeight * 4)
            throw new ArgumentException("byte count does not match the size", nameof(rgba));
        width = newWidth;
        height = newHeight;
        m_Pixels = rgba;
        m_Redraw = null;
    }

    /// <summary>Marks the pixels changed, so the renderer uploads them before the next draw.</summary>
    public void Apply() => version++;

    /// <summary>Decodes a PNG file's bytes; null (and a log line) when they are not a PNG we can read.</summary>
    public static Texture2D? FromPng(byte[] data)
    {
        if (!PngCodec.TryDecode(data, out int w, out int h, out byte[] rgba))
        {
            PlatformLog.Warning("Texture2D> not a readable PNG");
            return null;
        }
        var texture = new Texture2D(w, h);
        texture.Reinitialize(w, h, rgba);
        return texture;
    }

    public static Texture2D? LoadPng(string path)
    {
        byte[]? bytes = FileBytes.Read(path, "Texture2D");
        Texture2D? texture = bytes is null ? null : FromPng(bytes);
        if (texture is not null)
            texture.name = Path.GetFileNameWithoutExtension(path);
        return texture;
    }

    public byte[] EncodeToPng() => PngCodec.Encode(width, height, rawPixels);

    /// <summary>A 1x1 opaque white texture, the base of plain colour images.</summary>
    public static Texture2D whiteTexture => s_White ??= MakeWhite();
    private static Texture2D? s_White;

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(1, 1) { name = "white" };
        t.SetPixel(0, 0, new Color32(255, 255, 255, 255));
        return t;
    }

    /// <summary>The renderer's copy goes with it; a destroyed texture draws as plain white.</summary>
    internal override void DestroyNow()
    {
        Drawing.current.ReleaseTexture(this);
        m_Redraw = null;
        base.DestroyNow();
    }

    /// <summary>Lets the pixels go when the renderer holds them at this version and the art can draw them again.</summary>
    public void ReleasePixels()
    {
        if (m_Redraw is null || m_HeldVersion != version || m_Pixels is null)
            return;
        ReleasedPixels.Note(m_Pixels.Length);
        m_Pixels = null;
    }

    private byte[] Redrawn()
    {
        byte[]? pixels = null;
        try
        {
            pixels = m_Redraw?.Invoke();
        }
        catch (Exception exception)
        {
            PlatformLog.Warning($"Texture2D> \"{name}\" could not be drawn again: {exception.Message}");
        }
        if (pixels is not null && pixels.Length == width * height * 4)
            return pixels;
        if (m_Redraw is not null)
            PlatformLog.Warning($"Texture2D> \"{name}\" was not drawn again at {width}x{height}: it reads as clear pixels");
        return new byte[width * height * 4];
    }

    // a write makes the pixels the texture's own: the art would no longer give them back
    private byte[] Written()
    {
        byte[] pixels = rawPixels;
        m_Redraw = null;
        return pixels;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) outside {width}x{height}");
        return (y * width + x) * 4;
    }
}
