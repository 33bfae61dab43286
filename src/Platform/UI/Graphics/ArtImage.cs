using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Keeps the <see cref="Image"/> on its object showing a piece of SVG art rasterised for the screen pixels
/// it covers, so it stays sharp at every window size. Simple art is rasterised at the rectangle's size
/// (fitted to the art's proportions when the image preserves them); sliced art (a non-zero
/// <see cref="border"/>) at its own size, one art unit per canvas unit, its borders kept unstretched.
/// Soft art that covers much of the screen may ask for fewer pixels (<see cref="detail"/>) and be stretched over it.
/// Until the art is ready, and when it cannot be read, the image draws its plain colour.
/// </summary>
/// <remarks>
/// Sizes follow the canvas scale, not animated scales, so a pressed or popping part is not rasterised
/// again on every frame. Checked after each layout pass.
/// </remarks>
public sealed class ArtImage : UIBehaviour
{
    private static readonly List<ArtImage> s_Enabled = new();

    private string m_Art = "";
    private Vector4 m_Border;
    private (int width, int height) m_Pixels;
    private Image? m_Image;
    private Use? m_Use;
    // what the last check saw: with no rectangle changed since, and the same canvas and proportions, nothing is to do
    [NonSerialized] private int m_CheckedVersion;
    [NonSerialized] private bool m_CheckedAspect;
    // the rectangle's size and the canvas scale the last check rasterised for: a rectangle that only moved keeps its art
    [NonSerialized] private Vector2 m_CheckedSize;
    [NonSerialized] private float m_CheckedScale;
    [NonSerialized] private Canvas? m_Canvas;
    [NonSerialized] private int m_CanvasTreeVersion;

    /// <summary>
    /// The texture this image holds a use of. Not copied with templates (a plain object stays shared), so a
    /// copy knows by the owner that the use is not its own and takes its own. Kept from one art to the next.
    /// </summary>
    private sealed class Use(ArtImage owner)
    {
        public readonly ArtImage owner = owner;
        public ArtCache? cache;
        public Texture2D? texture;
    }

    /// <summary>The art's name in the cache ("icons/coin"); empty shows no art.</summary>
    public string art
    {
        get => m_Art;
        set
        {
            if (m_Art == value)
                return;
            m_Art = value ?? "";
            Recheck();
        }
    }

    /// <summary>Unstretched edges in art units (left, bottom, right, top); zero draws the art simple.</summary>
    public Vector4 border
    {
        get => m_Border;
        set
        {
            m_Border = value;
            Recheck();
        }
    }

    /// <summary>Sliced art only: the borders are fitted to half the rectangle's height, so the ends stay fully round at any height.</summary>
    public bool round
    {
        get => m_Round;
        set
        {
            m_Round = value;
            m_CheckedVersion = 0;
        }
    }
    private bool m_Round;

    /// <summary>
    /// The share of the screen pixels the art is rasterised at, above 0 up to 1 (the default, sharp); below it the texture
    /// is stretched over the rectangle. For faint full-screen decoration, whose texture would otherwise be the screen's size.
    /// </summary>
    public float detail
    {
        get => m_Detail;
        set
        {
            float clamped = float.IsFinite(value) ? Math.Clamp(value, MinDetail, 1f) : 1f;
            if (clamped == m_Detail)
                return;
            m_Detail = clamped;
            Recheck();
        }
    }
    private float m_Detail = 1f;
    public const float MinDetail = 0.05f;

    /// <summary>Where the art comes from; the shared cache by default.</summary>
    public ArtCache? cache
    {
        get => m_Cache;
        set
        {
            m_Cache = value;
            m_CheckedVersion = 0;
        }
    }
    private ArtCache? m_Cache;

    protected override void OnEnable()
    {
        s_Enabled.Add(this);
        Recheck();
    }

    protected override void OnCanvasHierarchyChanged() => Recheck();

    private void Recheck()
    {
        m_Pixels = default;
        m_CheckedVersion = 0;
        m_Canvas = null;
    }

    protected override void OnDisable() => s_Enabled.Remove(this);

    /// <summary>Brings every enabled art image up to date; the UI runs it after laying out.</summary>
    internal static void RefreshAll()
    {
        // by index, without a copy: a refresh only changes its own image, never which art images are enabled
        for (int i = 0; i < s_Enabled.Count; i++)
            if (s_Enabled[i])
                s_Enabled[i].Refresh();
    }

    internal static void ResetAll() => s_Enabled.Clear();

    private void Refresh()
    {
        if (m_CheckedVersion == RectTransform.version && m_Image is { sprite: not null } shown && shown.preserveAspect == m_CheckedAspect)
            return;
        if (m_Art.Length == 0 || (m_Image ??= GetComponent<Image>()) is not { } image || CanvasOf(image) is not { } canvas)
            return;
        bool known = m_CheckedVersion != 0 && image.sprite is not null && image.preserveAspect == m_CheckedAspect;
        m_CheckedVersion = RectTransform.version;
        m_CheckedAspect = image.preserveAspect;
        Vector2 size = rectTransform.rect.size;
        float scale = canvas.rootCanvas.scaleFactor;
        if (known && size == m_CheckedSize && scale == m_CheckedScale)
            return;
        // looked at again on the next change until the art can be read
        m_CheckedScale = float.NaN;
        ArtCache source = cache ?? ArtCache.shared;
        bool sliced = m_Border != Vector4.Zero;
        if (sliced && round && size.Y > 0f)
            image.pixelsPerUnitMultiplier = (m_Border.Y + m_Border.W) / size.Y;
        if (PixelsOf(source, m_Art, image, canvas) is not var (pixels, pixelsPerUnit))
            return;
        (m_CheckedSize, m_CheckedScale) = (size, scale);
        if (pixels == m_Pixels && image.sprite is not null)
            return;
        m_Pixels = pixels;
        Sprite? sprite = source.Sprite(m_Art, pixels.Item1, pixels.Item2, m_Border, pixelsPerUnit);
        image.sprite = sprite;
        image.type = sliced ? Image.Type.Sliced : image.type == Image.Type.Sliced ? Image.Type.Simple : image.type;
        ReleaseUse();
        if (sprite is null)
            return;
        m_Use ??= new Use(this);
        m_Use.cache = source;
        m_Use.texture = sprite.texture;
    }

    /// <summary>The pixels <paramref name="name"/> is rasterised at on this image now, and the sprite's pixels per unit; none when it cannot be.</summary>
    private ((int width, int height) pixels, float pixelsPerUnit)? PixelsOf(ArtCache source, string name, Image image, Canvas canvas)
    {
        if (source.SizeOf(name) is not { } own)
            return null;
        float scale = canvas.rootCanvas.scaleFactor * m_Detail;
        bool sliced = m_Border != Vector4.Zero;
        Vector2 units = sliced ? own : Fit(rectTransform.rect.size, own, image.preserveAspect);
        var pixels = ((int)MathF.Ceiling(units.X * scale - 0.01f), (int)MathF.Ceiling(units.Y * scale - 0.01f));
        if (pixels.Item1 < 1 || pixels.Item2 < 1)
            return null;
        // a sliced sprite carries the canvas scale in its pixels per unit, so its borders keep their size in canvas units
        return (pixels, sliced ? 100f * pixels.Item1 / own.X : 100f);
    }

    /// <summary>
    /// Rasterises <paramref name="name"/> at the size this image would draw it now and keeps it until the image is
    /// destroyed, so that showing it later, mid-animation, draws a texture already made. Nothing while the image has
    /// no canvas or size.
    /// </summary>
    public void Prepare(string name)
    {
        if (name.Length == 0 || (m_Image ??= GetComponent<Image>()) is not { } image || CanvasOf(image) is not { } canvas)
            return;
        ArtCache source = cache ?? ArtCache.shared;
        if (PixelsOf(source, name, image, canvas) is not var (pixels, pixelsPerUnit)
            || m_Prepared.Exists(p => p.texture.name == name && p.texture.width == pixels.width && p.texture.height == pixels.height))
            return;
        if (source.Sprite(name, pixels.width, pixels.height, m_Border, pixelsPerUnit) is { } sprite)
            m_Prepared.Add((source, sprite.texture));
    }

    // the uses Prepare holds, given back with the image; a copy holds its own
    [NonSerialized] private readonly List<(ArtCache cache, Texture2D texture)> m_Prepared = new();

    // looked up again after a change of the tree or of the canvases above
    private Canvas? CanvasOf(Image image)
    {
        if (m_Canvas is null || !m_Canvas || m_CanvasTreeVersion != RectTransform.treeVersion)
        {
            m_Canvas = image.canvas;
            m_CanvasTreeVersion = RectTransform.treeVersion;
        }
        return m_Canvas;
    }

    protected override void OnDestroy()
    {
        ReleaseUse();
        foreach ((ArtCache source, Texture2D texture) in m_Prepared)
            source.Release(texture);
        m_Prepared.Clear();
    }

    private void ReleaseUse()
    {
        if (m_Use is not { } use)
            return;
        if (!ReferenceEquals(use.owner, this))
        {
            m_Use = null;
            return;
        }
        use.cache?.Release(use.texture);
        use.cache = null;
        use.texture = null;
    }

    private static Vector2 Fit(Vector2 box, Vector2 own, bool keepProportions)
    {
        if (!keepProportions || own.X <= 0f || own.Y <= 0f || box.X <= 0f || box.Y <= 0f)
            return box;
        float fit = MathF.Min(box.X / own.X, box.Y / own.Y);
        return own * fit;
    }
}
