namespace Platform;

/// <summary>Pixels read back from a frame: 8-bit RGBA, rows from the top.</summary>
public sealed class CapturedImage(int width, int height, byte[] pixels)
{
    public int width { get; } = width;
    public int height { get; } = height;
    public byte[] pixels { get; } = pixels;

    public Color32 GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public byte[] EncodeToPng() => PngWriter.Encode(width, height, pixels);
}
