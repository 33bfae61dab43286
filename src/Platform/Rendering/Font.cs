namespace Platform;

/// <summary>
/// A typeface family: one face per style, then fallback faces tried in order for code points the
/// style's face lacks. Glyphs are rendered on first use at each pixel size and kept in atlas pages.
/// A code point no face has shows as the first face's "?", or as an empty space: it never fails. A family of tabular
/// figures gives every digit one width (the face's own tabular digits where it has them), so a number that changes in
/// place keeps its width. Control and format characters and variation selectors are never drawn.
/// Only the regular face's file is read at once; the other styles' when a text first needs them, and each fallback's
/// when a code point first gets past the faces before it (a fallback collection of Chinese, Japanese and Korean is tens
/// of megabytes, the symbols' font a few). The families that name the same file share its one face.
/// </summary>
public sealed class Font : EngineObject
{
    private const string DejaVuFolder = "/usr/share/fonts/truetype/dejavu/";
    /// <summary>The typefaces the game ships beside its executable.</summary>
    public static readonly string ShippedFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly string[] CjkPaths =
    [
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc",
    ];
    // emoji and symbols in one colour, for what a name or a message may hold beyond DejaVu's emoticons
    private const string SymbolsPath = "/usr/share/fonts/truetype/ancient-scripts/Symbola_hint.ttf";

    private static IFontRasterizer s_Rasterizer = new MetricsFontRasterizer();
    // the faces read so far by file, null for a file that cannot be read, for the rasteriser in use
    private static readonly Dictionary<string, IFontFace?> s_Faces = new(StringComparer.Ordinal);
    private static Font? s_Default;
    private static readonly List<WeakReference<Font>> s_Fonts = new();

    private readonly IFontFace?[] m_StyleFaces;
    // the files of the faces not read yet: a style's, then the fallbacks'
    private readonly string?[] m_StylePaths;
    private readonly string[] m_FallbackPaths;
    // the fallbacks read so far, in order, and how many of their files were tried; the built-in faces come last
    private readonly List<IFontFace> m_Fallbacks = new();
    private int m_FallbacksTried;
    private bool m_BuiltInTried;
    private readonly IFontFace m_Metrics;
    private readonly Dictionary<(int codepoint, int size, FontStyle style), Glyph> m_Glyphs = new();
    private readonly Dictionary<(int codepoint, int size, FontStyle style), float> m_Advances = new();
    // every font's glyphs share the pages: a screen draws a few glyphs of each typeface and size, which together fill
    // a fraction of one page, and each page costs its pixels twice (here and in the renderer)
    private static readonly GlyphAtlas s_Atlas = new("Text");

    private Font(string name, IFontFace? regular, string?[] stylePaths, string[] fallbackPaths, bool tabularFigures)
    {
        this.name = name;
        this.tabularFigures = tabularFigures;
        m_StyleFaces = [regular, null, null, null];
        m_StylePaths = stylePaths;
        m_FallbackPaths = fallbackPaths;
        m_Metrics = regular ?? Fallbacks().First();
        lock (s_Fonts)
        {
            s_Fonts.RemoveAll(f => !f.TryGetTarget(out _));
            s_Fonts.Add(new WeakReference<Font>(this));
        }
    }

    /// <summary>Counts the times the glyphs were let go: a text laid out in an earlier count lays out again.</summary>
    public int generation { get; private set; }

    /// <summary>
    /// Lets go every glyph of every font and their atlas pages, once the window settled at a new size: the glyphs of
    /// the sizes the text no longer shows at would otherwise be kept for the whole run. The text on screen renders
    /// again the glyphs it draws, at its new size. Main thread only.
    /// </summary>
    public static void ReleaseGlyphs()
    {
        Font[] fonts;
        lock (s_Fonts)
            fonts = [.. s_Fonts.Select(f => f.TryGetTarget(out Font? font) ? font : null).OfType<Font>()];
        foreach (Font font in fonts)
        {
            font.m_Glyphs.Clear();
            font.generation++;
        }
        s_Atlas.Clear();
    }

    public string name { get; }

    /// <summary>Every digit takes the width of the face's tabular figures.</summary>
    public bool tabularFigures { get; }

    /// <summary>The atlas pages made so far, which every font's glyphs share (for diagnostics and tests).</summary>
    public IReadOnlyList<Texture2D> atlasPages => s_Atlas.pages;

    /// <summary>What turns font files into faces: the desktop sets its own at start-up; tests keep the stand-in.</summary>
    public static IFontRasterizer rasterizer
    {
        get => s_Rasterizer;
        set
        {
            lock (s_Faces)
            {
                s_Rasterizer = value;
                s_Faces.Clear();
            }
            s_Default = null;
        }
    }

    /// <summary>
    /// Inter as shipped (regular and bold) for Latin, Greek and Cyrillic; DejaVu Sans, shipped or from the system, for
    /// what it lacks (Arabic, Cyrillic extensions, symbols); Noto Sans CJK after it when installed, then Symbola for emoji; the backend's built-in
    /// font last.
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
        tabularFigures && (IsDigit(left) || IsDigit(right)) ? 0f : (StyleFace(style) ?? m_StyleFaces[0])?.Kerning(left, right, pixelSize) ?? 0f;

    private static bool IsDigit(int codepoint) => codepoint is >= '0' and <= '9';

    private Glyph Render(int codepoint, int pixelSize, FontStyle style)
    {
        if (IsInvisible(codepoint))
            return new Glyph();
        foreach (IFontFace face in Faces(style))
            if (face.TryRender(codepoint, pixelSize, out GlyphBitmap bitmap))
                return s_Atlas.Add(Tabular(face, codepoint, pixelSize, bitmap));
        if (codepoint != '?')
            return GetGlyph('?', pixelSize, style);
        return new Glyph { advance = pixelSize * 0.5f };
    }

    // the faces in the order Render tries them, with the same stand-ins
    private float MeasureAdvance(int codepoint, int pixelSize, FontStyle style)
    {
        if (IsInvisible(codepoint))
            return 0f;
        foreach (IFontFace face in Faces(style))
            if (face.TryAdvance(codepoint, pixelSize, out float advance))
                return tabularFigures && IsDigit(codepoint) ? TabularAdvance(face, pixelSize, advance) : advance;
        if (codepoint != '?')
            return Advance('?', pixelSize, style);
        return pixelSize * 0.5f;
    }

    /// <summary>
    /// Code points that are never drawn and take no room: control characters, format characters (joiners, direction
    /// marks and overrides) and variation selectors. A face that has a picture for one would show what is not text.
    /// </summary>
    public static bool IsInvisible(int codepoint)
    {
        if (codepoint is >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF)
            return true;
        if (codepoint is < 0 or > 0x10FFFF or >= 0xD800 and <= 0xDFFF)
            return false;
        return System.Globalization.CharUnicodeInfo.GetUnicodeCategory(codepoint)
            is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format;
    }

    // a digit of a tabular family: the glyph centred in the face's tabular width
    private GlyphBitmap Tabular(IFontFace face, int codepoint, int pixelSize, GlyphBitmap bitmap)
    {
        if (!tabularFigures || !IsDigit(codepoint))
            return bitmap;
        float width = TabularAdvance(face, pixelSize, bitmap.advance);
        return bitmap with { left = bitmap.left + (width - bitmap.advance) / 2f / bitmap.scale, advance = width };
    }

    // the face's tabular figure width; a face without one gives its digits the width of its widest digit
    private static float TabularAdvance(IFontFace face, int pixelSize, float ownAdvance)
    {
        if (face.TryTabularAdvance(pixelSize, out float tabular))
            return tabular;
        float widest = ownAdvance;
        for (int digit = '0'; digit <= '9'; digit++)
            if (face.TryAdvance(digit, pixelSize, out float advance))
                widest = Math.Max(widest, advance);
        return widest;
    }

    private IEnumerable<IFontFace> Faces(FontStyle style)
    {
        if (StyleFace(style) is { } styled)
            yield return styled;
        if (style != FontStyle.Normal && m_StyleFaces[0] is { } regular)
            yield return regular;
        foreach (IFontFace f in Fallbacks())
            yield return f;
    }

    // a style's face, read from its file the first time it is asked for (a file that cannot be read is tried once)
    private IFontFace? StyleFace(FontStyle style)
    {
        int index = (int)style;
        if (m_StylePaths[index] is { } path)
        {
            m_StylePaths[index] = null;
            m_StyleFaces[index] = LoadFace(path);
        }
        return m_StyleFaces[index];
    }

    // the fallbacks in order, each read as the one before it is passed
    private IEnumerable<IFontFace> Fallbacks()
    {
        for (int i = 0; i < m_Fallbacks.Count || ReadNextFallback(); i++)
            yield return m_Fallbacks[i];
    }

    // adds the next fallback whose file reads (a file that cannot be read is tried once), then the built-in faces;
    // false when there is none left
    private bool ReadNextFallback()
    {
        while (m_FallbacksTried < m_FallbackPaths.Length)
        {
            if (LoadFace(m_FallbackPaths[m_FallbacksTried++]) is { } face)
            {
                m_Fallbacks.Add(face);
                return true;
            }
        }
        if (m_BuiltInTried)
            return false;
        m_BuiltInTried = true;
        int before = m_Fallbacks.Count;
        if (s_Rasterizer.BuiltIn() is { } builtIn)
            m_Fallbacks.Add(builtIn);
        if (m_StyleFaces[0] is null && m_Fallbacks.Count == 0)
            m_Fallbacks.Add(new MetricsFontRasterizer().BuiltIn()!);
        return m_Fallbacks.Count > before;
    }

    /// <summary>A family from font files; missing files are skipped (with a log line), missing styles use the regular face.</summary>
    public static Font Create(string name, string regularPath, string? boldPath = null, string? italicPath = null,
        string? boldItalicPath = null, IEnumerable<string>? fallbackPaths = null, bool tabularFigures = false) =>
        new(name, LoadFace(regularPath), [null, boldPath, italicPath, boldItalicPath], [.. fallbackPaths ?? []], tabularFigures);

    /// <summary>
    /// A family of the shipped typefaces (file names in <see cref="ShippedFolder"/>), falling back on DejaVu Sans, shipped or
    /// from the system, then Noto Sans CJK when installed. A shipped file that is missing is skipped with a log line.
    /// </summary>
    public static Font Shipped(string name, string regularFile, string? boldFile = null, bool tabularFigures = false) =>
        Create(name, Path.Combine(ShippedFolder, regularFile), boldFile is null ? null : Path.Combine(ShippedFolder, boldFile),
            fallbackPaths: ShippedFallbacks(), tabularFigures: tabularFigures);

    // DejaVu Sans for the glyphs the shipped faces lack (the shipped copy, or the system's when it is missing), then CJK
    private static IEnumerable<string> ShippedFallbacks()
    {
        string shipped = Path.Combine(ShippedFolder, "DejaVuSans.ttf");
        yield return File.Exists(shipped) || !File.Exists(DejaVuFolder + "DejaVuSans.ttf") ? shipped : DejaVuFolder + "DejaVuSans.ttf";
        foreach (string more in CjkPaths.Append(SymbolsPath).Where(File.Exists))
            yield return more;
    }

    private static Font CreateDefault() => Shipped("Inter", "Inter-Regular.otf", "Inter-Bold.otf");

    // the file's face, read the first time a family asks for it
    private static IFontFace? LoadFace(string path)
    {
        lock (s_Faces)
        {
            if (s_Faces.TryGetValue(path, out IFontFace? known))
                return known;
            IFontFace? face = s_Rasterizer.Load(path);
            if (face is null)
                PlatformLog.Warning("Font> cannot load " + path);
            s_Faces[path] = face;
            return face;
        }
    }
}
