/*
 * Checks how the interview cover is cut out of a screenshot and shared. CutSize and CoverCut give
 * the size in window pixels, CutOrigin places it, and the picture helper writes the cut to a file.
 * The capture used is synthetic, with each pixel's position in its colour, so a result shows where
 * it was taken from.
 */
using Platform;

namespace Tennis.Tests.Services.Social;

public sealed class InterviewPictureTests : IDisposable
{
    /// <summary>
    /// Each test gets its own temporary folder, so files left by one can't satisfy another.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("interview").FullName;

    public void Dispose() => Directory.Delete(m_Folder, true);

    [Fact]
    public void HalfSizeWindowGivesTheCoverInPixelsBelowTheHeader()
    {
        (float width, float height, float header) = ScreenshotHelpers.CutSize(1080f, 1920f, 540f, 960f, 1000f, 1440f, 1f, 1f, 160f, 1f);
        // The window is half the 1080 x 1920 layout: 1000 becomes 500 and the header 160 becomes
        // 80. The height 660 is 1440/1920 of the 880 pixels below the header.
        Assert.Equal((500f, 660f, 80f), (width, height, header));
        // Centred across, (540 - 500) / 2 = 20. Centred below the header, (960 - 80 - 660) / 2 =
        // 110, counted from the bottom edge.
        Assert.Equal((20, 110), ScreenshotHelpers.CutOrigin(540, 960, 500, 660, 80));
        // A layout without a size gives an empty cut and not a division by zero.
        Assert.Equal((0f, 0f, 0f), ScreenshotHelpers.CutSize(0f, 0f, 540f, 960f, 1000f, 1440f, 1f, 1f, 160f, 1f));
    }

    [Theory]
    [InlineData(540, 960, 0.9f)]
    [InlineData(1080, 1920, 0.9f)]
    [InlineData(540, 960, 1f)]
    public void TheCutHoldsTheWholeCoverAtEveryWindowSize(int pixelWidth, int pixelHeight, float scale)
    {
        var manager = new GameObject("Interview").AddComponent<ShareImageInterviewPlayerManager>();
        (manager.m_CoverSize, manager.m_CoverScale, manager.m_HeaderHeight) = (new System.Numerics.Vector2(900f, 1300f), scale, 200f);
        (float width, float height, float header) = manager.CoverCut(pixelWidth, pixelHeight);
        (int left, int bottom) = ScreenshotHelpers.CutOrigin(pixelWidth, pixelHeight, (int)width, (int)height, (int)header);
        // CutOrigin counts from the bottom, while the layout below is worked out from the top.
        int top = pixelHeight - bottom - (int)height;

        // the screen lays the cover out scaled, centred in the part below the header
        float px = pixelWidth / ShareImageInterviewPlayerManager.CanvasWidth, py = pixelHeight / ShareImageInterviewPlayerManager.CanvasHeight;
        float coverWidth = 900f * scale * px, coverHeight = 1300f * scale * py;
        float centreY = 200f * py + (pixelHeight - 200f * py) / 2f;
        // Whole pixels are cut, so each edge may be off by up to one.
        Assert.InRange(pixelWidth / 2f - coverWidth / 2f - left, -1f, 1f);
        Assert.InRange(left + (int)width - (pixelWidth / 2f + coverWidth / 2f), -1f, 1f);
        Assert.InRange(centreY - coverHeight / 2f - top, -1f, 1f);
        Assert.InRange(top + (int)height - (centreY + coverHeight / 2f), -1f, 1f);
        EngineObject.DestroyImmediate(manager.gameObject);
    }

    // a 540 x 960 capture whose every pixel holds its own column and row
    private string Capture()
    {
        const int w = 540, h = 960;
        byte[] rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // A row can exceed 255 and takes two bytes: row 849 is stored as 81 and 3.
                int i = (y * w + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(x % 256), (byte)(y % 256), (byte)(y / 256), 255);
            }
        string path = Path.Combine(m_Folder, ScreenshotHelpers.CaptureFileName);
        File.WriteAllBytes(path, PngCodec.Encode(w, h, rgba));
        return path;
    }

    [Fact]
    public void CutTakesTheCoverRectangleAndReplacesAnOldPicture()
    {
        string capture = Capture();
        string cover = Path.Combine(m_Folder, ScreenshotHelpers.CoverFileName);
        // An older file stands at the target, to show that it is replaced.
        File.WriteAllText(cover, "old");
        // Fractions are dropped, not rounded: a header of 81 would move the cut by a row.
        Assert.True(ScreenshotHelpers.CreatePictureWithGoodSizeFromScreenshotInterview(capture, cover, (500.9f, 660.2f), 80.7f));

        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(cover), out int width, out int height, out byte[] rgba));
        Assert.Equal((500, 660), (width, height));
        // the bottom edge is 110 pixels up, so the top row is 960 - 110 - 660 = 190 from the top; the left edge is 20
        Assert.Equal((20, 190 % 256, 190 / 256), (rgba[0], rgba[1], rgba[2]));
        // The last pixel is column 20 + 500 - 1 = 519 and row 190 + 660 - 1 = 849, which proves
        // the far corner too.
        int last = ((height - 1) * width + width - 1) * 4;
        Assert.Equal((519 % 256, 849 % 256, 849 / 256), (rgba[last], rgba[last + 1], rgba[last + 2]));
    }

    [Theory]
    [InlineData(false, 500f, 660f)] // no capture at all
    [InlineData(true, 600f, 660f)]  // wider than the screen
    [InlineData(true, 500f, 0f)]    // nothing to cut
    public void NoPictureWhenTheCutCannotBeMade(bool captured, float width, float height)
    {
        string capture = captured ? Capture() : Path.Combine(m_Folder, "missing.png");
        string cover = Path.Combine(m_Folder, ScreenshotHelpers.CoverFileName);
        Assert.False(ScreenshotHelpers.CreatePictureWithGoodSizeFromScreenshotInterview(capture, cover, (width, height), 80f));
        // A refused cut must not leave a file behind that could be taken for a cover.
        Assert.False(File.Exists(cover));
    }

    [Fact]
    public void UnreadableCaptureGivesNoPicture()
    {
        string capture = Path.Combine(m_Folder, ScreenshotHelpers.CaptureFileName);
        File.WriteAllText(capture, "not a picture");
        // Bytes that aren't a picture give null and no exception.
        Assert.Null(ScreenshotHelpers.LoadPNG(capture));
    }

    [Fact]
    public void ShareSheetFailsWithItsErrorWithoutAPicture()
    {
        ShareResult result = ShareSheet.Share(Path.Combine(m_Folder, "none.png"), "text");
        Assert.False(result.ok);
        Assert.Contains("no picture", result.error);
        // The same call succeeds with a real file, so the failure above came from the missing
        // picture.
        Assert.True(ShareSheet.Share(Capture(), "text").ok);
    }
}
