namespace Platform;

/// <summary>
/// A typeface family: one face per style, then fallback faces tried in order for code points the
/// style's face lacks. Glyphs are rendered on first use at each pixel size and kept in atlas pages.
/// A code point no face has shows as the first face's "?", or as an empty space: it never fails.
/// </summary>
public sealed class Font : EngineObject
{
    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu/";
    private static readonly string[] CjkPaths =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc",
    ];

    private static IFontRasterizer s_Rasterizer = new MetricsFontRasterizer();
    private static Font? s_Default;

    private readonly IFontFace?[] m_StyleFaces;
    private readonly List<IFontFace> m_Fallbacks;
    private readonly IFontFace m_Metrics;
    private readonly Dictionary<(int codepoint, int size, FontStyle style), Glyph> m_Glyphs = new();
    private readonly Dictionary<(int codepoint, int size, FontStyle style), float> m_Advances = new();
    private readonly GlyphAtlas m_Atlas;

    private Font(string name, IFontFace?[] styleFaces, List<IFontFace> fallbacks)
    {
        this.name = name;
        m_StyleFaces = styleFaces;
        m_Fallbacks = fallbacks;
        m_Metrics = styleFaces[0] ?? fallbacks[0];
        m_Atlas = new GlyphAtlas(name);
    }

    public string name { get; }

    /// <summary>The atlas pages made so far (for diagnostics and tests).</summary>
    public IReadOnlyList<Texture2D> atlasPages => m_Atlas.pages;

    /// <summary>What turns font files into faces: the desktop sets its own at start-up; tests keep the stand-in.</summary>
    public static IFontRasterizer rasterizer
    {
        get => s_Rasterizer;
        set
        {
            s_Rasterizer = value;
            s_Default = null;
        }
    }

    /// <summary>
    /// DejaVu Sans from the system for Latin, Greek, Cyrillic and Arabic, with its bold and oblique
    /// faces; Noto Sans CJK after it when installed; the backend's built-in font last.
    /// </summary>
    public static Font defaultFont => s_Default ??= CreateDefault();

    public float Ascent(int pixelSize) => m_Metrics.Ascent(pixelSize);
    public float Descent(int pixelSize) => m_Metrics.Descent(pixelSize);
    public float LineHeight(int pixelSize) => m_Metrics.LineHeight(pixelSize);

    public Glyph GetGlyph(int codepoint, int pixelSize, FontStyle style)
    {
        var key = (codepoint, pixelSize, style);
        if (m_Glyphs.TryGetValue(key, out Glyph? glyph))
            return glyph;
        glyph = Render(codepoint, pixelSize, style);
        m_Glyphs[key] = glyph;
        return glyph;
    }

    /// <summary>
    /// How far the pen moves past the code point at this size, the same as its glyph's advance, without rendering it:
    /// measuring a text at sizes it is not drawn at (best fit) puts nothing on the atlas pages.
    /// </summary>
    public float Advance(int codepoint, int pixelSize, FontStyle style)
    {
        var key = (codepoint, pixelSize, style);
        if (m_Glyphs.TryGetValue(key, out Glyph? glyph))
            return glyph.advance;
        if (m_Advances.TryGetValue(key, out float known))
            return known;
        float advance = MeasureAdvance(codepoint, pixelSize, style);
        m_Advances[key] = advance;
        return advance;
    }

    /// <summary>The number of glyphs rendered so far, at every size (for diagnostics and tests).</summary>
    public int glyphCount => m_Glyphs.Count;

    /// <summary>The kerning of a pair in the style's own face, in pixels at this size; 0 when the face has none.</summary>
    public float Kerning(int left, int right, int pixelSize, FontStyle style) =>
        (m_StyleFaces[(int)style] ?? m_StyleFaces[0])?.Kerning(left, right, pixelSize) ?? 0f;

    private Glyph Render(int codepoint, int pixelSize, FontStyle style)
    {
        foreach (IFontFace face in Faces(style))
            if (face.TryRender(codepoint, pixelSize, out GlyphBitmap bitmap))
                return m_Atlas.Add(bitmap);
        if (codepoint != '?')
            return GetGlyph('?', pixelSize, style);
        return new Glyph { advance = pixelSize * 0.5f };
    }

    // the faces in the order Render tries them, with the same stand-ins
    private float MeasureAdvance(int codepoint, int pixelSize, FontStyle style)
    {
        foreach (IFontFace face in Faces(style))
            if (face.TryAdvance(codepoint, pixelSize, out float advance))
                return advance;
        if (codepoint != '?')
            return Advance('?', pixelSize, style);
        return pixelSize * 0.5f;
    }

    private IEnumerable<IFontFace> Faces(FontStyle style)
    {
        if (m_StyleFaces[(int)style] is { } styled)
            yield return styled;
        if (style != FontStyle.Normal && m_StyleFaces[0] is { } regular)
            yield return regular;
        foreach (IFontFace f in m_Fallbacks)
            yield return f;
    }

    /// <summary>A family from font files; missing files are skipped (with a log line), missing styles use the regular face.</summary>
    public static Font Create(string name, string regularPath, string? boldPath = null, string? italicPath = null,
        string? boldItalicPath = null, IEnumerable<string>? fallbackPaths = null)
    {
        var faces = new IFontFace?[4];
        faces[0] = LoadFace(regularPath);
        faces[1] = boldPath is null ? null : LoadFace(boldPath);
        faces[2] = italicPath is null ? null : LoadFace(italicPath);
        faces[3] = boldItalicPath is null ? null : LoadFace(boldItalicPath);
        var fallbacks = new List<IFontFace>();
        foreach (string path in fallbackPaths ?? [])
            if (LoadFace(path) is { } f)
                fallbacks.Add(f);
        if (s_Rasterizer.BuiltIn() is { } builtIn)
            fallbacks.Add(builtIn);
        if (faces[0] is null && fallbacks.Count == 0)
            fallbacks.Add(new MetricsFontRasterizer().BuiltIn()!);
        return new Font(name, faces, fallbacks);
    }

    private static Font CreateDefault() => Create("DejaVu Sans",
        DejaVuFolder + "DejaVuSans.ttf",
        DejaVuFolder + "DejaVuSans-Bold.ttf",
        DejaVuFolder + "DejaVuSans-Oblique.ttf",
        DejaVuFolder + "DejaVuSans-BoldOblique.ttf",
        CjkPaths.Where(File.Exists));

    private static IFontFace? LoadFace(string path)
    {
        IFontFace? face = s_Rasterizer.Load(path);
        if (face is null)
            PlatformLog.Warning("Font> cannot load " + path);
        return face;
    }
}
