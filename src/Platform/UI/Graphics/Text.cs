using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Draws a string in its rectangle: font, size (canvas units), style, line spacing, nine alignments,
/// wrapping or overflow per axis, best fit between two sizes, and the markup subset
/// (&lt;color=#RRGGBB[AA]&gt;, &lt;size=n&gt;, &lt;b&gt;, &lt;i&gt;) unless <see cref="supportRichText"/> is off,
/// in which case tags show as written. Reports its preferred size to layouts.
/// </summary>
public class Text : Graphic, ILayoutElement
{
    private string m_Text = "";
    private Font? m_Font;
    private int m_FontSize = 14;
    private FontStyle m_FontStyle = FontStyle.Normal;
    private float m_LineSpacing = 1f;
    private bool m_RichText = true;
    private TextAnchor m_Alignment = TextAnchor.UpperLeft;
    private bool m_AlignByGeometry;
    private HorizontalWrapMode m_HorizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode m_VerticalOverflow = VerticalWrapMode.Truncate;
    private bool m_BestFit;
    private int m_MinSize = 10;
    private int m_MaxSize = 40;
    [NonSerialized]
    private float m_BuiltScale;
    private int m_BuiltGeneration;

    // each made when the text is first laid out or measured: the screens built ahead hold many a text never drawn
    [NonSerialized]
    private TextGenerator? m_Generator;
    [NonSerialized]
    private TextGenerator? m_Measurer;

    public Text() => color = new Color32(50, 50, 50);

    public string text { get => m_Text; set => SetAll(ref m_Text, value ?? ""); }
    /// <summary>The font; the system default (DejaVu Sans with its fallbacks) when none is set.</summary>
    public Font font { get => m_Font ?? Font.defaultFont; set => SetAll(ref m_Font, value); }
    public int fontSize { get => m_FontSize; set => SetAll(ref m_FontSize, Math.Max(0, value)); }
    public FontStyle fontStyle { get => m_FontStyle; set => SetAll(ref m_FontStyle, value); }
    /// <summary>A multiple of the font's line height.</summary>
    public float lineSpacing { get => m_LineSpacing; set => SetAll(ref m_LineSpacing, value); }
    public bool supportRichText { get => m_RichText; set => SetAll(ref m_RichText, value); }
    public TextAnchor alignment { get => m_Alignment; set => SetAll(ref m_Alignment, value); }
    /// <summary>Kept for screens that set it; lines align by their advance widths either way.</summary>
    public bool alignByGeometry { get => m_AlignByGeometry; set => m_AlignByGeometry = value; }
    public HorizontalWrapMode horizontalOverflow { get => m_HorizontalOverflow; set => SetAll(ref m_HorizontalOverflow, value); }
    public VerticalWrapMode verticalOverflow { get => m_VerticalOverflow; set => SetAll(ref m_VerticalOverflow, value); }
    /// <summary>Use the largest size between the two bounds at which all the text fits the rectangle.</summary>
    public bool resizeTextForBestFit { get => m_BestFit; set => SetAll(ref m_BestFit, value); }
    public int resizeTextMinSize { get => m_MinSize; set => SetAll(ref m_MinSize, value); }
    public int resizeTextMaxSize { get => m_MaxSize; set => SetAll(ref m_MaxSize, value); }

    public override Texture2D mainTexture => font.atlasPages.Count > 0 ? font.atlasPages[0] : Texture2D.whiteTexture;
    internal override bool pixelSnap => true;

    /// <summary>The size the last drawing used (the best-fit result when fitting).</summary>
    public int fontSizeUsedForBestFit => GetLayout().fontSizeUsed;

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0f;
    public float minHeight => 0f;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    /// <summary>The widest line with no wrapping (canvas units).</summary>
    public float preferredWidth => (m_Measurer ??= new()).PreferredWidth(Settings(Vector2.Zero));

    /// <summary>The height at the current width, wrapping as set (canvas units).</summary>
    public float preferredHeight => (m_Measurer ??= new()).PreferredHeight(Settings(rectTransform.rect.size));

    /// <summary>Number of lines the text is broken into at the current size.</summary>
    public int lineCount => GetLayout().lines.Count;

    /// <summary>What each line shows at the current size, markup removed: where the text breaks.</summary>
    public IReadOnlyList<string> lineTexts
    {
        get
        {
            TextGenerator layout = GetLayout();
            return [.. Enumerable.Range(0, layout.lines.Count).Select(layout.LineText)];
        }
    }

    /// <summary>The laid-out text, for the input field's caret and selection.</summary>
    internal TextGenerator GetLayout()
    {
        m_Generator ??= new TextGenerator();
        m_Generator.Populate(Settings(rectTransform.rect.size));
        return m_Generator;
    }

    internal override bool MeshOutdated() => Scale() != m_BuiltScale || font.generation != m_BuiltGeneration;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        Rect r = rectTransform.rect;
        m_BuiltScale = Scale();
        m_BuiltGeneration = font.generation;
        foreach (GlyphQuad q in GetLayout().quads)
        {
            Rect g = q.rect;
            vh.AddRect(new Rect(g.x + r.x, g.y + r.y, g.width, g.height), q.uv, q.color, q.texture);
        }
    }

    private TextSettings Settings(Vector2 extents) => new()
    {
        text = m_Text,
        font = font,
        fontSize = m_FontSize,
        style = m_FontStyle,
        lineSpacing = m_LineSpacing,
        richText = m_RichText,
        alignment = m_Alignment,
        horizontalOverflow = m_HorizontalOverflow,
        verticalOverflow = m_VerticalOverflow,
        bestFit = m_BestFit,
        minSize = m_MinSize,
        maxSize = m_MaxSize,
        color = color,
        extents = extents,
        scale = Scale(),
        fontGeneration = font.generation,
    };

    // glyphs are rendered at the root canvas's pixels per unit; scales animated below it stretch them
    // rather than render every in-between size
    private float Scale() => canvas?.rootCanvas.scaleFactor ?? 1f;

    private void SetAll<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetAllDirty();
    }
}
