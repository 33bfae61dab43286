namespace Platform;

/// <summary>
/// Reads what a frame shows once everything, end-of-frame work included, has been drawn: the
/// request is done in the Capture stage of the frame it was made in.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The whole window, optionally also written as a PNG file at that path.</summary>
    public static CaptureRequest CaptureScreen(string? pngPath = null) =>
        new(0, 0, DeviceInfo.screenWidth, DeviceInfo.screenHeight, pngPath);

    /// <summary>A rectangle of the window in pixels from its top-left corner.</summary>
    public static CaptureRequest CaptureRectangle(int x, int y, int width, int height, string? pngPath = null) =>
        new(x, y, width, height, pngPath);
}
