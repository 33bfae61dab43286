/*
 * Checks what materials do to the colours and textures that reach the renderer. Each test gives a
 * graphic a material, steps a frame and looks at the quad command that frame drew. Greyscale acts
 * in two ways here: a textured image is drawn with a grey copy of its texture, while plain panels
 * and text have their vertex colour changed. A frame must be stepped after each change, because
 * the commands describe the last frame drawn.
 */
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class MaterialTests : UITestBase
{
    private static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>
    /// Drawing.current is looked up on each use; the cast holds because the tests draw through the
    /// headless renderer.
    /// </summary>
    private HeadlessRenderer renderer => (HeadlessRenderer)Drawing.current;

    /// <summary>The one batch of quads the last frame drew.</summary>
    private DrawCommand Drawn() => Assert.Single(renderer.commands, c => c.kind == DrawKind.Quads);

    /// <summary>A 2 x 1 texture, red then blue, shown by an image.</summary>
    private (Image image, Texture2D texture) RedBlueImage()
    {
        var texture = new Texture2D(2, 1) { name = "redblue" };
        texture.SetPixel(0, 0, Red);
        texture.SetPixel(1, 0, Blue);
        // White as the image's own colour leaves the texture's pixels as the only source of
        // colour.
        Image image = UIBuilder.Panel(root, "Picture", Color32.white, Sprite.Create(texture));
        return (image, texture);
    }

    private static Material Grey(float amount)
    {
        var material = new Material("Grey", MaterialShader.Greyscale);
        material.SetFloat(Material.Amount, amount);
        return material;
    }

    [Fact]
    public void GreyscaleGreysEveryPixelOfATexturedImageAndFollowsTheSharedAmount()
    {
        var (image, texture) = RedBlueImage();
        Material grey = Grey(1f);
        image.material = grey;
        frames.Step();
        Texture2D shown = Drawn().texture!;
        Assert.NotSame(texture, shown);
        // Rec. 601 luma of pure red and pure blue
        Assert.Equal(new Color32(76, 76, 76), shown.GetPixel(0, 0));
        // 0.299 * 255 gives 76 for red and 0.114 * 255 gives 29 for blue.
        Assert.Equal(new Color32(29, 29, 29), shown.GetPixel(1, 0));

        // The material is changed in place and not assigned again, so the image must notice the
        // new amount by itself.
        grey.SetFloat(Material.Amount, 0.5f);
        frames.Step();
        // Halfway between the pixel and its grey: red goes from 255 to 76, about 166, and the
        // other two channels from 0 to 76, which is 38.
        Assert.Equal(new Color32(166, 38, 38), Drawn().texture!.GetPixel(0, 0));

        grey.SetFloat(Material.Amount, 0f);
        frames.Step();
        // With nothing to grey, the image's own texture is drawn and no copy.
        Assert.Same(texture, Drawn().texture);
    }

    [Fact]
    public void TheGreyCopyFollowsChangesToItsTextureAndGoesWithIt()
    {
        var (image, texture) = RedBlueImage();
        image.material = Grey(1f);
        frames.Step();
        Texture2D firstCopy = Drawn().texture!;

        texture.SetPixel(0, 0, Color32.white);
        // White is its own grey, so the copy shows white only if it was made again from the
        // changed pixels.
        texture.Apply();
        frames.Step();
        Assert.Equal(Color32.white, Drawn().texture!.GetPixel(0, 0));

        EngineObject.DestroyImmediate(texture);
        frames.Step();
        // An engine object converts to false once destroyed: the copy has gone together with the
        // texture it was made from.
        Assert.False(firstCopy);
        // a destroyed texture draws as plain white
        Assert.Same(Texture2D.whiteTexture, Drawn().texture);
    }

    /// <summary>
    /// All rows start from the panel colour (200, 100, 50). A green tint multiplies each channel,
    /// leaving (0, 100, 0). Setting just the gradient's top leaves the bottom vertex unchanged.
    /// Greyscale gives 0.299 * 200 + 0.587 * 100 + 0.114 * 50 = 124.
    /// </summary>
    public static TheoryData<MaterialShader, string, Color32> Shades => new()
    {
        // the first vertex drawn is the bottom-left corner
        { MaterialShader.Tint, Material.Color, new Color32(0, 100, 0) },
        { MaterialShader.GradientTint, Material.ColorBottom, new Color32(0, 100, 0) },
        { MaterialShader.GradientTint, Material.ColorTop, new Color32(200, 100, 50) },
        { MaterialShader.Greyscale, "", new Color32(124, 124, 124) },
    };

    [Theory, MemberData(nameof(Shades))]
    public void AnImagesColourIsShadedByItsMaterial(MaterialShader shader, string colorProperty, Color32 expected)
    {
        Image panel = UIBuilder.Panel(root, "Panel", new Color32(200, 100, 50));
        var material = new Material("Shade", shader);
        material.SetFloat(Material.Amount, 1f);
        // The greyscale row names no colour property, so no colour is set for it.
        if (colorProperty != "")
            material.SetColor(colorProperty, new Color32(0, 255, 0));
        panel.material = material;
        frames.Step();
        Assert.Equal(expected, Drawn().color);
    }

    [Fact]
    public void TextDrawnThroughAGreyscaleMaterialKeepsItsAtlasAndGreysItsColour()
    {
        Text label = UIBuilder.Label(root, "Label", "ab", color: Red);
        label.material = Grey(1f);
        frames.Step();
        DrawCommand drawn = Drawn();
        // the glyph atlas is white already: greying it would change nothing. The glyphs may sit on any page of the
        // font's atlas, as the texts drawn before them filled it
        Assert.Contains(drawn.texture, label.font.atlasPages);
        Assert.Equal(new Color32(76, 76, 76), drawn.color);
    }
}
