using Platform;

namespace Tennis;

/// <summary>
/// The interview's pictures: the whole-screen capture and the cover cut out of it. Both live in the data folder
/// under fixed names and are replaced at every share; nothing outside the folder is touched.
/// </summary>
public static class ScreenshotHelpers
{
    public const string CaptureFileName = "interview_capture.png";
    public const string CoverFileName = "interview_cover.png";

    /// <summary>
    /// The cover's size in pixels and the header's height in pixels, from the canvas (units and pixels), the cover's
    /// size and scale and the header's height and vertical scale. The cover sits below the header.
    /// </summary>
    public static (float width, float height, float header) CutSize(float canvasWidth, float canvasHeight, float pixelWidth, float pixelHeight,
        float coverWidth, float coverHeight, float coverScaleX, float coverScaleY, float headerHeight, float headerScale)
    {
        if (canvasWidth <= 0f || canvasHeight <= 0f)
            return (0f, 0f, 0f);
        float header = pixelHeight * headerHeight / canvasHeight * headerScale;
        return (pixelWidth * coverWidth / canvasWidth * coverScaleX, (pixelHeight - header) * coverHeight / canvasHeight * coverScaleY, header);
    }

    /// <summary>Left and bottom edges of the cut: centred across, and centred in the part of the screen below the header.</summary>
    public static (int left, int bottom) CutOrigin(int screenWidth, int screenHeight, int cutWidth, int cutHeight, int header)
        => (screenWidth / 2 - cutWidth / 2, (screenHeight - header) / 2 - cutHeight / 2);

    /// <summary>Deletes the previous capture, asks for the whole screen at the end of the frame and returns where it lands.</summary>
    public static string TakeScreenShoot(string screenshotName)
    {
        string path = DataFolder.Resolve(screenshotName);
        DataFolder.Delete(screenshotName);
        ScreenCapture.CaptureScreen(path);
        return path;
    }

    /// <summary>Cuts the cover out of the capture into the data folder; its path, or null when there is no picture.</summary>
    public static string? ResizeScreenshotForInterview(string capturePath, string finalFileName, (float width, float height) cut, float headerHeight)
    {
        string path = DataFolder.Resolve(finalFileName);
        return CreatePictureWithGoodSizeFromScreenshotInterview(capturePath, path, cut, headerHeight) ? path : null;
    }

    public static bool CreatePictureWithGoodSizeFromScreenshotInterview(string capturePath, string path, (float width, float height) cut, float headerHeight)
    {
        if (LoadPNG(capturePath) is not { } capture)
            return false;
        int width = (int)cut.width, height = (int)cut.height;
        (int left, int bottom) = CutOrigin(capture.width, capture.height, width, height, (int)headerHeight);
        int top = capture.height - bottom - height; // the capture's rows run from the top
        if (width <= 0 || height <= 0 || left < 0 || bottom < 0 || left + width > capture.width || top < 0)
        {
            PlatformLog.Error($"ScreenshotHelpers> the cut {width}x{height} at ({left}, {bottom}) is not inside the {capture.width}x{capture.height} capture");
            return false;
        }
        byte[] pixels = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
            Array.Copy(capture.rgba, ((top + row) * capture.width + left) * 4, pixels, row * width * 4, width * 4);
        return CreateNewImageOnDevice(width, height, pixels, path);
    }

    public sealed record Picture(int width, int height, byte[] rgba);

    /// <summary>The decoded capture, or null when the file is missing or is not a PNG picture.</summary>
    public static Picture? LoadPNG(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            if (PngCodec.TryDecode(File.ReadAllBytes(path), out int width, out int height, out byte[] rgba))
                return new Picture(width, height, rgba);
            PlatformLog.Error("ScreenshotHelpers> not a PNG picture: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error("ScreenshotHelpers> " + e.Message);
        }
        return null;
    }

    public static bool CreateNewImageOnDevice(int width, int height, byte[] pixels, string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
            File.WriteAllBytes(path, PngCodec.Encode(width, height, pixels));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PlatformLog.Error("ScreenshotHelpers> " + e.Message);
            return false;
        }
    }
}
