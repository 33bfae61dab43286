/*
 * Follows rasterised textures from request to release: their size, their reuse, the count of their
 * uses, the idle budget, and pixels that are dropped and drawn again. Some tests ask the cache
 * directly, where each Texture or Sprite call takes a use that Release gives back. Others put an
 * ArtImage on a box, mostly through HalfIcon, and step a frame to let it take or change its
 * texture. A texture used as a condition is true while it is alive and false once freed. Sizes
 * expected of art images rest on a screen of 1080 x 1920 showing one pixel per canvas unit.
 */
using System.Numerics;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Art;

/// <summary>SVG files of a temporary art folder rasterised through the cache and through art images.</summary>
public sealed class ArtCacheTests : UITestBase, IDisposable
{
    // a red square on the left half, transparent on the right: 40 x 20 units
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20" width="40" height="20">
          <rect x="0" y="0" width="20" height="20" fill="#FF0000"/>
        </svg>
        """;

    /// <summary>
    /// A new name for each instance keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "art-tests-" + Guid.NewGuid().ToString("N"));
    private readonly ArtCache m_Cache;
    /// <summary>
    /// Filled by the log listener set up in the constructor; tests of unreadable art search it.
    /// </summary>
    private readonly List<string> m_Warnings = new();

    public ArtCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Folder, "icons"));
        File.WriteAllText(Path.Combine(m_Folder, "icons", "half.svg"), HalfRed);
        // No idle budget is given, so a texture is freed as soon as its last use is given back.
        // The tests that count textures in this cache rely on that.
        m_Cache = new ArtCache(m_Folder);
        PlatformLog.received += (level, message) =>
        {
            if (level == LogLevel.Warning) m_Warnings.Add(message);
        };
    }

    /// <summary>
    /// Hides the base method. The class lists IDisposable again so that a call through the
    /// interface lands here, and the base clean-up therefore has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        m_Cache.Clear();
        Directory.Delete(m_Folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The sizes are the art's own, ten times that, and one of other proportions. At 7 x 31 the art
    /// is stretched to fill the texture rather than fitted inside it.
    /// </summary>
    [Theory]
    [InlineData(40, 20)]
    [InlineData(400, 200)]
    [InlineData(7, 31)]
    public void ArtIsRasterisedAtTheAskedSizeAndStretchedOverIt(int width, int height)
    {
        Texture2D texture = m_Cache.Texture("icons/half", width, height)!;

        Assert.Equal((width, height), (texture.width, texture.height));
        // straight alpha: the red half is opaque red, the other half fully transparent
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel(width / 4, height / 2));
        // Both samples keep away from the edge at half the width, where a pixel may mix red and
        // clear. For width 40 they are x = 10 and x = 34; for width 7, where the edge falls inside
        // pixel 3, they are x = 1 and x = 6.
        Assert.Equal(0, texture.GetPixel(width - 1 - width / 8, height / 2).a);
    }

    [Fact]
    public void EachSizeIsRasterisedOnceAndKept()
    {
        Texture2D small = m_Cache.Texture("icons/half", 40, 20)!;
        Texture2D large = m_Cache.Texture("icons/half", 80, 40)!;

        Assert.Same(small, m_Cache.Texture("icons/half", 40, 20));
        Assert.NotSame(small, large);
        Assert.Equal(2, m_Cache.textureCount);
        // The size in the art's own units, whatever sizes it has been rasterised at.
        Assert.Equal(new Vector2(40, 20), m_Cache.SizeOf("icons/half"));
    }

    /// <summary>
    /// Each side is limited by itself, from 1 to MaxPixels, without keeping the proportions: -5 x
    /// 10 becomes 1 x 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-5, 10, 1, 10)]
    [InlineData(100000, 2, ArtCache.MaxPixels, 2)]
    public void SizesOutsideTheLimitsAreClamped(int width, int height, int expectedWidth, int expectedHeight)
    {
        Texture2D texture = m_Cache.Texture("icons/half", width, height)!;

        Assert.Equal((expectedWidth, expectedHeight), (texture.width, texture.height));
    }

    /// <summary>
    /// Rows with null content write no file: one name is simply absent, the other points above the
    /// art folder. The rest are broken XML, plain text and an empty file.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("malformed", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=")]
    [InlineData("notsvg", "just some words")]
    [InlineData("empty", "")]
    [InlineData("../outside", null)]
    public void UnreadableArtGivesNothingAndIsLoggedOnce(string name, string? content)
    {
        if (content is not null)
            File.WriteAllText(Path.Combine(m_Folder, name + ".svg"), content);

        // Three different questions about the same name must share one warning between them.
        Assert.Null(m_Cache.Texture(name, 32, 32));
        Assert.Null(m_Cache.Sprite(name, 32, 32));
        Assert.Null(m_Cache.SizeOf(name));

        Assert.Single(m_Warnings, w => w.StartsWith("ArtCache>"));
        // A failed name takes no place among the textures.
        Assert.Equal(0, m_Cache.textureCount);
    }

    [Fact]
    public void OversizedFilesAreNotRead()
    {
        // Valid art padded with spaces, which XML allows after the root element, so its length is
        // the only reason to refuse it.
        File.WriteAllText(Path.Combine(m_Folder, "huge.svg"), HalfRed + new string(' ', ArtCache.MaxFileBytes));

        Assert.Null(m_Cache.Texture("huge", 8, 8));
        Assert.Contains(m_Warnings, w => w.Contains("more than"));
    }

    [Fact]
    public void ASpriteIsGivenAgainForTheSameBordersAndPixelsPerUnit()
    {
        Sprite plain = m_Cache.Sprite("icons/half", 40, 20)!;

        Assert.Same(plain, m_Cache.Sprite("icons/half", 40, 20));
        // A different border or pixels per unit makes another sprite over the same texture, and
        // still counts as a use of it.
        Assert.NotSame(plain, m_Cache.Sprite("icons/half", 40, 20, new Vector4(2f)));
        Assert.NotSame(plain, m_Cache.Sprite("icons/half", 40, 20, pixelsPerUnit: 50f));
        // each call is a use of the texture: the texture stays while one is left
        for (int i = 0; i < 3; i++)
            m_Cache.Release(plain.texture);
        // Four Sprite calls were made above and three uses given back, so one is left.
        Assert.True(plain.texture);
        m_Cache.Release(plain.texture);
        Assert.False(plain.texture);
    }

    /// <summary>
    /// 80 x 40 is twice the art's 40 x 20, so a border of 4 and 2 units becomes 8 and 4 pixels. The
    /// pixels per unit are passed on unchanged.
    /// </summary>
    [Fact]
    public void SlicedSpriteBordersAreScaledFromArtUnitsToPixels()
    {
        Sprite sprite = m_Cache.Sprite("icons/half", 80, 40, new Vector4(4, 2, 4, 2), pixelsPerUnit: 200f)!;

        Assert.Equal(new Vector4(8, 4, 8, 4), sprite.border);
        Assert.Equal(200f, sprite.pixelsPerUnit);
    }

    /// <summary>
    /// The box is 200 x 100 canvas units. A screen of half the width and height halves the scale,
    /// and with it the texture.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 200, 100)]
    [InlineData(540, 960, 100, 50)]
    public void ArtImagesFollowTheCanvasScale(int screenWidth, int screenHeight, int expectedWidth, int expectedHeight)
    {
        DeviceInfo.screenWidth = screenWidth;
        DeviceInfo.screenHeight = screenHeight;
        Image image = HalfIcon().image;

        frames.Step();

        Assert.Equal((expectedWidth, expectedHeight), (image.sprite!.texture.width, image.sprite.texture.height));
        Assert.Equal(Image.Type.Simple, image.type);
    }

    /// <summary>
    /// Detail is the share of the screen's pixels: 0.25 of 200 x 100 is 50 x 25. The row for 0
    /// shows the smallest share, a twentieth, which gives 10 x 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 100, 50)]
    [InlineData(0.25f, 50, 25)]
    // out of range: no detail at all is the least there is; more than the screen's pixels or no number is the screen's
    [InlineData(0f, 10, 5)]
    [InlineData(3f, 200, 100)]
    [InlineData(float.NaN, 200, 100)]
    public void ArtImagesOfLessDetailAreRasterisedAtThatShareOfTheirPixelsAndStretched(float detail, int expectedWidth, int expectedHeight)
    {
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        (Image image, ArtImage art) = HalfIcon();
        frames.Step();
        Texture2D sharp = image.sprite!.texture;

        art.detail = detail;
        frames.Step();

        Assert.Equal((expectedWidth, expectedHeight), (image.sprite!.texture.width, image.sprite.texture.height));
        // the image still covers its whole rectangle, and the sharp texture was given back as the new one came
        Assert.Equal(new Vector2(200f, 100f), image.rectTransform.rect.size);
        // At 200 the size has not changed, so the sharp texture is still the one in use. At a
        // smaller size its only use was given back, and it must be gone.
        Assert.Equal(expectedWidth == 200 ? 1 : 0, sharp ? 1 : 0);
    }

    [Fact]
    public void ArtImagesFollowTheirRectangleAndTheirImagesProportionsAfterSettling()
    {
        Image image = HalfIcon().image;
        // Lets the layout settle, so that the texture noted next is the lasting one.
        frames.Step(3);

        // moved, the same size: the art drawn stays, and a size set afterwards is still followed
        Texture2D first = image.sprite!.texture;
        image.rectTransform.anchoredPosition += new Vector2(40f, 25f);
        frames.Step();
        // The same object, not just the same size: a move must not cause new rasterising.
        Assert.Same(first, image.sprite!.texture);

        image.rectTransform.sizeDelta = new Vector2(300f, 300f);
        frames.Step();
        Assert.Equal((300, 300), (image.sprite!.texture.width, image.sprite.texture.height));

        // nothing moved: the proportions alone change what the art covers
        image.preserveAspect = true;
        frames.Step();
        // The art is twice as wide as it is high, so it covers 300 x 150 of the 300 x 300
        // rectangle.
        Assert.Equal((300, 150), (image.sprite!.texture.width, image.sprite.texture.height));
    }

    /// <summary>An image of 200 x 100 canvas units showing the art of half its width in height.</summary>
    private (Image image, ArtImage art) HalfIcon()
    {
        Image image = Box(root, "Icon", 0, 0, 200, 100);
        ArtImage art = image.gameObject.AddComponent<ArtImage>();
        art.cache = m_Cache;
        art.art = "icons/half";
        return (image, art);
    }

    /// <summary>
    /// Sliced art is rasterised at its own size times the canvas scale, not at the box's 600 x 300.
    /// The pixels per unit shrink with the scale too; otherwise the borders would look thinner on a
    /// small screen.
    /// </summary>
    [Fact]
    public void SlicedArtImagesKeepTheirBordersInCanvasUnitsAtHalfScale()
    {
        DeviceInfo.screenWidth = 540;
        DeviceInfo.screenHeight = 960;
        Image image = Box(root, "Panel", 0, 0, 600, 300);
        ArtImage art = image.gameObject.AddComponent<ArtImage>();
        art.cache = m_Cache;
        art.art = "icons/half";
        art.border = new Vector4(10, 10, 10, 10);

        frames.Step();

        // rasterised at its own 40 x 20 units at half scale; 5 pixel borders at 50 pixels per unit are 10 units
        Assert.Equal(Image.Type.Sliced, image.type);
        Assert.Equal((20, 10), (image.sprite!.texture.width, image.sprite.texture.height));
        Assert.Equal(new Vector4(5, 5, 5, 5), image.sprite.border);
        Assert.Equal(50f, image.sprite.pixelsPerUnit);
    }

    [Fact]
    public void ArtPixelsGoOnceTheRendererHoldsThemAndAreDrawnAgainWhenRead()
    {
        Texture2D texture = m_Cache.Texture("icons/half", 40, 20)!;
        Assert.True(texture.holdsPixels);

        // Called here in place of the renderer, to say that it holds the current version. The
        // texture can then drop its pixels, because the art can give them back.
        texture.Uploaded();
        Assert.False(texture.holdsPixels);
        // Reading draws the art again: x = 10 lies in the red half and x = 35 in the clear one.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel(10, 10));
        Assert.Equal(0, texture.GetPixel(35, 10).a);

        // read again: held until let go, which the renderer's copy of this version allows at once
        Assert.True(texture.holdsPixels);
        texture.ReleasePixels();
        Assert.False(texture.holdsPixels);
    }

    [Fact]
    public void WrittenArtPixelsAreTheTexturesOwnAndStay()
    {
        Texture2D texture = m_Cache.Texture("icons/half", 40, 20)!;
        texture.Uploaded();
        // Written after the pixels were dropped, so the art has to be drawn again before one pixel
        // can change.
        texture.SetPixel(35, 10, Color32.white);
        texture.Apply();

        // the pixels of a new version are kept until it is uploaded, and the art no longer gives them back after
        texture.ReleasePixels();
        Assert.True(texture.holdsPixels);
        texture.Uploaded();
        // Unlike untouched art, a written texture keeps its pixels after the upload, since drawing
        // the art again would lose the white pixel.
        Assert.True(texture.holdsPixels);
        Assert.Equal(Color32.white, texture.GetPixel(35, 10));
        // The rest of the art came back around the written pixel.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel(10, 10));
    }

    /// <summary>
    /// Greying needs the sprite's pixels after they were dropped, so they are drawn again for it
    /// and must not stay behind. With the amount at 1, pure red becomes 0.299 x 255 = 76 in each
    /// channel.
    /// </summary>
    [Fact]
    public void GreyedArtIsDrawnFromTheArtAgainAndItsPixelsGoBack()
    {
        Sprite sprite = m_Cache.Sprite("icons/half", 40, 20)!;
        sprite.texture.Uploaded();
        var grey = new Material("Grey", MaterialShader.Greyscale);
        grey.SetFloat(Material.Amount, 1f);
        UIBuilder.Panel(root, "Picture", Color32.white, sprite).material = grey;
        frames.Step();

        var renderer = (HeadlessRenderer)Drawing.current;
        // The picture is the only thing drawn, so there is one quad command, and its texture is
        // the greyed one rather than the sprite's.
        Texture2D shown = Assert.Single(renderer.commands, c => c.kind == DrawKind.Quads).texture!;
        // Rec. 601 luma of pure red
        Assert.Equal(new Color32(76, 76, 76, 255), shown.GetPixel(10, 10));
        Assert.False(sprite.texture.holdsPixels);
    }

    /// <summary>
    /// With its pixels dropped and the cache cleared, the texture has nothing left to draw from. It
    /// then reads as the default colour, which is fully transparent.
    /// </summary>
    [Fact]
    public void ATextureWhoseArtIsGoneReadsClearWithoutThrowing()
    {
        Texture2D texture = m_Cache.Texture("icons/half", 40, 20)!;
        texture.Uploaded();
        m_Cache.Clear();

        Assert.Equal(default, texture.GetPixel(10, 10));
    }

    [Fact]
    public void ATextureIsFreedWhenItsLastUserGivesItBack()
    {
        Texture2D first = m_Cache.Texture("icons/half", 40, 20)!;
        Texture2D second = m_Cache.Texture("icons/half", 40, 20)!;

        m_Cache.Release(first);
        // Both variables hold the same texture, so this checks that one of its two uses is still
        // left.
        Assert.True(second);
        m_Cache.Release(second);

        Assert.False(first);
        Assert.Equal(0, m_Cache.textureCount);
        // A freed texture is not handed out again; asking once more makes a new one.
        Assert.NotSame(first, m_Cache.Texture("icons/half", 40, 20));
    }

    [Fact]
    public void TexturesGivenBackAreKeptIdleWithinTheBudgetTheOldestFreedFirst()
    {
        // room for two 40 x 20 textures (3,200 bytes each) and not three
        var cache = new ArtCache(m_Folder, idleBudget: 8_000);
        try
        {
            // Three shapes of 800 pixels each, at 4 bytes a pixel, so they are separate entries of
            // equal cost: two take 6,400 of the 8,000 bytes, three would take 9,600.
            Texture2D[] sizes = [cache.Texture("icons/half", 40, 20)!, cache.Texture("icons/half", 20, 40)!, cache.Texture("icons/half", 10, 80)!];
            foreach (Texture2D texture in sizes)
                cache.Release(texture);

            // The third Release goes over the budget, and the texture given back first is freed.
            Assert.False(sizes[0]);
            Assert.Equal(2, cache.textureCount);
            // an idle texture is taken back as it was, and is no longer idle: giving the last one back keeps both again
            Assert.Same(sizes[1], cache.Texture("icons/half", 20, 40));
            cache.Release(sizes[1]);
            Assert.True(sizes[1]);
            Assert.True(sizes[2]);
            // a new texture over the budget frees the one given back longest ago
            cache.Release(cache.Texture("icons/half", 40, 20));
            // Taking and returning sizes[1] made it the newer of the two idle ones, so sizes[2]
            // was the oldest when the new texture came back.
            Assert.False(sizes[2]);
            Assert.True(sizes[1]);
            Assert.Equal(2, cache.textureCount);
        }
        finally
        {
            // Dispose clears only m_Cache, so this cache has to be cleared here.
            cache.Clear();
        }
    }

    [Fact]
    public void ArtImagesFollowingAResizedWindowKeepOnlyTheTexturesInUse()
    {
        Image image = HalfIcon().image;
        frames.Step();
        Texture2D before = image.sprite!.texture;

        // Each width leads to another texture size. One texture left at the end shows that each
        // replaced one was given back.
        foreach (int width in new[] { 1000, 900, 800, 540 })
        {
            DeviceInfo.screenWidth = width;
            DeviceInfo.screenHeight = width * 16 / 9;
            frames.Step();
        }

        Assert.Equal(1, m_Cache.textureCount);
        Assert.False(before);
        // 540 of 1080 is half scale, so the 200 units take 100 pixels.
        Assert.Equal(100, image.sprite!.texture.width);

        GameObject.Destroy(image.gameObject);
        frames.Step();
        Assert.Equal(0, m_Cache.textureCount);
    }

    /// <summary>
    /// If the copy only took over the sprite without counting a use, destroying the first image
    /// would free the texture the copy still shows.
    /// </summary>
    [Fact]
    public void ACopyOfAnArtImageTakesItsOwnUseOfTheTexture()
    {
        Image image = HalfIcon().image;
        frames.Step();
        GameObject copy = GameObject.Instantiate(image.gameObject, root);
        frames.Step();

        GameObject.Destroy(image.gameObject);
        frames.Step();

        Texture2D texture = copy.GetComponent<Image>()!.sprite!.texture;
        Assert.True(texture);
        // Both images asked for the same art at the same size, so they shared one texture with two
        // uses.
        Assert.Equal(1, m_Cache.textureCount);
        GameObject.Destroy(copy);
        frames.Step();
        Assert.False(texture);
    }

    [Fact]
    public void ArtPreparedOnAnImageIsMadeAtItsSizeKeptWhileItShowsOtherArtAndFreedWithIt()
    {
        // The same picture under another name is separate art to the cache, with a texture of its
        // own.
        File.WriteAllText(Path.Combine(m_Folder, "icons", "other.svg"), HalfRed);
        (Image image, ArtImage art) = HalfIcon();
        frames.Step();
        (int width, int height) size = (image.sprite!.texture.width, image.sprite.texture.height);

        art.Prepare("icons/other");
        // Preparing the same art twice must not take a second use; the image would give back only
        // one, and the count at the end would not reach 0.
        art.Prepare("icons/other");
        Assert.Equal(2, m_Cache.textureCount);
        // Asked for only to get hold of the texture. This use is given back at once, so that the
        // image's own uses alone keep it alive.
        Texture2D prepared = m_Cache.Texture("icons/other", size.width, size.height)!;
        m_Cache.Release(prepared);

        // shown, it is drawn from the prepared texture; shown no more, the texture stays for the next time
        art.art = "icons/other";
        frames.Step();
        Assert.Same(prepared, image.sprite!.texture);
        art.art = "icons/half";
        frames.Step();
        Assert.True(prepared);

        // Destroying the image gives back the art it shows and the art it prepared.
        GameObject.Destroy(image.gameObject);
        frames.Step();
        Assert.False(prepared);
        Assert.Equal(0, m_Cache.textureCount);
    }

    [Fact]
    public void ArtImagesOfUnreadableArtKeepTheirPlainColour()
    {
        Image image = Box(root, "Icon", 0, 0, 64, 64);
        image.color = new Color32(10, 20, 30, 255);
        ArtImage art = image.gameObject.AddComponent<ArtImage>();
        art.cache = m_Cache;
        art.art = "icons/nothing";

        // Several frames, to show that the failure is not logged again with each one.
        frames.Step(3);

        Assert.Null(image.sprite);
        Assert.Single(m_Warnings, w => w.StartsWith("ArtCache>"));
    }
}
