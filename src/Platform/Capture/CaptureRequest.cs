namespace Platform;

/// <summary>A capture waiting for the end of the frame; done in that frame's Capture stage.</summary>
public sealed class CaptureRequest : AsyncOperation
{
    private readonly int m_X, m_Y, m_Width, m_Height;
    private readonly string? m_PngPath;
    private readonly Action m_Run;

    internal CaptureRequest(int x, int y, int width, int height, string? pngPath)
    {
        (m_X, m_Y, m_Width, m_Height, m_PngPath) = (x, y, width, height, pngPath);
        m_Run = Run;
        Engine.Hook(FrameStage.Capture, m_Run);
    }

    /// <summary>The pixels once done, as a texture of the captured size; null when they could not be read.</summary>
    public Texture2D? image { get; private set; }
    /// <summary>True once done when the PNG file (if one was asked for) was written.</summary>
    public bool saved { get; private set; }

    private void Run()
    {
        Engine.Unhook(FrameStage.Capture, m_Run);
        byte[]? pixels = Drawing.current.ReadPixels(m_X, m_Y, m_Width, m_Height);
        if (pixels is null) PlatformLog.Warning($"ScreenCapture> cannot read {m_Width}x{m_Height} pixels at ({m_X}, {m_Y})");
        else image = ToTexture(pixels);
        if (image is not null && m_PngPath is not null) saved = Save(image, m_PngPath);
        Complete();
    }

    private Texture2D ToTexture(byte[] pixels)
    {
        var texture = new Texture2D(m_Width, m_Height) { name = "Screen capture" };
        texture.Reinitialize(m_Width, m_Height, pixels);
        return texture;
    }

    private static bool Save(Texture2D image, string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, image.EncodeToPng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"ScreenCapture> cannot write {path}: {e.Message}");
            return false;
        }
    }
}
