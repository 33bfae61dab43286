namespace Platform;

/// <summary>
/// An image in memory, RGBA with 8 bits per channel, rows from the top. Pixel work may happen on any
/// thread; <see cref="Apply"/> (main thread) makes the renderer upload the change before its next use.
/// </summary>
public class Texture2D : EngineObject
{
    private byte[] m_Pixels;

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

    /// <summary>The raw RGBA bytes, rows from the top; call <see cref="Apply"/> after writing.</summary>
    public byte[] rawPixels => m_Pixels;

    public Color32 GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Color32(m_Pixels[i], m_Pixels[i + 1], m_Pixels[i + 2], m_Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        int i = Index(x, y);
        m_Pixels[i] = color.r;
        m_Pixels[i + 1] = color.g;
        m_Pixels[i + 2] = color.b;
        m_Pixels[i + 3] = color.a;
    }

    public Color32[] GetPixels32()
    {
        var result = new Color32[width * height];
        for (int i = 0; i < result.Length; i++)
            result[i] = new Color32(m_Pixels[i * 4], m_Pixels[i * 4 + 1], m_Pixels[i * 4 + 2], m_Pixels[i * 4 + 3]);
        return result;
    }

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException("pixel count does not match the texture size", nameof(pixels));
        for (int i = 0; i < pixels.Length; i++)
        {
            m_Pixels[i * 4] = pixels[i].r;
            m_Pixels[i * 4 + 1] = pixels[i].g;
            m_Pixels[i * 4 + 2] = pixels[i].b;
            m_Pixels[i * 4 + 3] = pixels[i].a;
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

    public byte[] EncodeToPng() => PngCodec.Encode(width, height, m_Pixels);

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
        base.DestroyNow();
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) outside {width}x{height}");
        return (y * width + x) * 4;
    }
}
