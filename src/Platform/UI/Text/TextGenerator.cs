using System.Numerics;

namespace Platform.UI;

/// <summary>A glyph's quad in the text's own space (canvas units, y up).</summary>
internal struct GlyphQuad
{
    public Rect rect;
    public Vector4 uv;
    public Texture2D texture;
    public Color32 color;
}

/// <summary>A laid-out line: its characters [start, start+count) in logical order, baseline and left edge.</summary>
internal struct TextLine
{
    public int start;
    public int count;
    public float x;
    public float baseline;
    public float height;
    public float width;
}

/// <summary>Where one character landed: its left edge, advance and line (canvas units).</summary>
internal struct CharPlace
{
    public int sourceIndex;
    public float x;
    public float advance;
    public int line;
}

/// <summary>
/// Lays a text out in a rectangle: markup, line breaks at spaces (or inside a word too long for a line),
/// right-to-left runs, truncation, best fit and the nine alignments. Keeps its last result and lays out
/// again only when a setting changes.
/// </summary>
internal sealed class TextGenerator
{
    private const float Epsilon = 0.001f;

    private readonly List<StyledChar> m_Styled = new();
    private readonly List<Glyph> m_Glyphs = new();
    private readonly List<float> m_Advances = new();
    private readonly List<int> m_Order = new();
    // kept from one layout to the next, so laying out a changed text makes nothing but what its glyphs need
    private readonly Stack<Color32> m_OpenColors = new();
    private readonly Stack<int> m_OpenSizes = new();
    private readonly Func<int, int> m_CodepointAt;
    private string? m_ParsedText;
    private bool m_ParsedRich;
    private FontStyle m_ParsedStyle;
    private TextSettings m_Last;
    private bool m_Valid;

    public readonly List<GlyphQuad> quads = new();
    public readonly List<TextLine> lines = new();
    public readonly List<CharPlace> chars = new();

    /// <summary>The font size used by the last layout (differs from the setting under best fit).</summary>
    public int fontSizeUsed { get; private set; }
    public float textHeight { get; private set; }

    public TextGenerator() => m_CodepointAt = i => m_Styled[i].codepoint;

    public void Invalidate() => m_Valid = false;

    /// <summary>The characters of a laid-out line, markup removed, in logical order.</summary>
    public string LineText(int line)
    {
        TextLine l = lines[line];
        var text = new System.Text.StringBuilder(l.count);
        for (int i = l.start; i < l.start + l.count && i < m_Styled.Count; i++)
            text.Append(char.ConvertFromUtf32(m_Styled[i].codepoint));
        return text.ToString();
    }

    public void Populate(in TextSettings s)
    {
        if (m_Valid && m_Last.Equals(s))
            return;
        m_Last = s;
        m_Valid = true;
        Parse(s);
        float wrapWidth = s.horizontalOverflow == HorizontalWrapMode.Wrap ? s.extents.X : float.PositiveInfinity;
        int size = s.fontSize;
        if (s.bestFit && m_Styled.Count > 0)
            size = BestFitSize(s, wrapWidth);
        fontSizeUsed = size;
        Measure(s, size, wrapWidth, out _, out float height, drawn: true);
        textHeight = height;
        Place(s, size, height);
    }

    /// <summary>The width of the longest line with no wrapping, at the set font size.</summary>
    public float PreferredWidth(in TextSettings s)
    {
        Parse(s);
        Measure(s, s.fontSize, float.PositiveInfinity, out float width, out _, drawn: false);
        m_Valid = false;
        return width;
    }

    /// <summary>The height the text takes at the rectangle's width (wrapping as set), at the set font size.</summary>
    public float PreferredHeight(in TextSettings s)
    {
        Parse(s);
        float wrapWidth = s.horizontalOverflow == HorizontalWrapMode.Wrap ? s.extents.X : float.PositiveInfinity;
        Measure(s, s.fontSize, wrapWidth, out _, out float height, drawn: false);
        m_Valid = false;
        return height;
    }

    private void Parse(in TextSettings s)
    {
        if (ReferenceEquals(m_ParsedText, s.text) && m_ParsedRich == s.richText && m_ParsedStyle == s.style)
            return;
        RichText.Parse(s.text ?? "", s.richText, s.style, m_Styled, m_OpenColors, m_OpenSizes);
        m_ParsedText = s.text;
        m_ParsedRich = s.richText;
        m_ParsedStyle = s.style;
    }

    private int BestFitSize(in TextSettings s, float wrapWidth)
    {
        int lo = Math.Max(1, s.minSize), hi = Math.Max(lo, s.maxSize);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            Measure(s, mid, wrapWidth, out float w, out float h, drawn: false);
            bool fits = h <= s.extents.Y + Epsilon && (wrapWidth < float.PositiveInfinity || w <= s.extents.X + Epsilon) && !m_BrokeInsideWord;
            if (fits)
                lo = mid;
            else
                hi = mid - 1;
        }
        // a word too long for a line even at the smallest size shrinks on, to a floor, rather than split inside
        Measure(s, lo, wrapWidth, out _, out _, drawn: false);
        if (!m_BrokeInsideWord)
            return lo;
        int floor = Math.Max(1, lo * 3 / 4);
        for (int size = lo - 1; size >= floor; size--)
        {
            Measure(s, size, wrapWidth, out _, out float h, drawn: false);
            if (!m_BrokeInsideWord && h <= s.extents.Y + Epsilon)
                return size;
        }
        return lo;
    }

    private bool m_BrokeInsideWord;

    private int PixelSize(in TextSettings s, int size) => Math.Max(1, (int)MathF.Round(size * s.scale));

    private int CharSize(in StyledChar c, in TextSettings s, int size) =>
        c.size > 0 ? Math.Max(1, (int)MathF.Round(c.size * (float)size / Math.Max(1, s.fontSize))) : size;

    /// <summary>
    /// Breaks the text into lines at the given size; fills <see cref="lines"/> with starts, counts, widths and heights.
    /// Only a layout to be drawn takes its glyphs: sizes merely tried (best fit) or measured take their advances alone,
    /// so they leave nothing on the glyph pages.
    /// </summary>
    private void Measure(in TextSettings s, int size, float wrapWidth, out float maxWidth, out float totalHeight, bool drawn)
    {
        m_Glyphs.Clear();
        m_Advances.Clear();
        lines.Clear();
        m_BrokeInsideWord = false;
        float scale = s.scale > 0f ? s.scale : 1f;
        foreach (StyledChar c in m_Styled)
        {
            if (c.codepoint == '\n')
            {
                m_Glyphs.Add(null!);
                m_Advances.Add(0f);
                continue;
            }
            int codepoint = c.codepoint == '\t' ? ' ' : c.codepoint, pixels = PixelSize(s, CharSize(c, s, size));
            float advance;
            if (drawn)
            {
                Glyph g = s.font.GetGlyph(codepoint, pixels, c.style);
                m_Glyphs.Add(g);
                advance = g.advance;
            }
            else
                advance = s.font.Advance(codepoint, pixels, c.style);
            m_Advances.Add(advance / scale * (c.codepoint == '\t' ? 4f : 1f));
        }
        AddKerning(s, size, scale);

        int lineStart = 0;
        float x = 0f;
        int lastSpace = -1, lastHyphen = -1;
        int n = m_Styled.Count;
        for (int i = 0; i < n; i++)
        {
            int cp = m_Styled[i].codepoint;
            if (cp == '\n')
            {
                AddLine(lineStart, i - lineStart, s, size);
                lineStart = i + 1;
                x = 0f;
                lastSpace = lastHyphen = -1;
                continue;
            }
            float advance = m_Advances[i];
            if (cp == ' ')
            {
                lastSpace = i;
                x += advance;
                continue;
            }
            if (x + advance > wrapWidth + Epsilon && i > lineStart)
            {
                // after the last space, or the last hyphen of a compound word ("Service-volée"), rather than inside a word
                int breakAt, lastBreak = Math.Max(lastSpace, lastHyphen);
                if (lastBreak >= lineStart)
                    breakAt = lastBreak + 1;
                else
                {
                    breakAt = i;
                    m_BrokeInsideWord = true;
                }
                AddLine(lineStart, breakAt - lineStart, s, size);
                lineStart = breakAt;
                lastSpace = lastHyphen = -1;
                x = 0f;
                for (int k = lineStart; k < i; k++)
                    x += m_Advances[k];
            }
            if (cp == '-' && i > lineStart && m_Styled[i - 1].codepoint != ' ')
                lastHyphen = i;
            x += advance;
        }
        AddLine(lineStart, n - lineStart, s, size);

        maxWidth = 0f;
        totalHeight = 0f;
        for (int l = 0; l < lines.Count; l++)
        {
            maxWidth = MathF.Max(maxWidth, lines[l].width);
            totalHeight += lines[l].height;
        }
    }

    /// <summary>
    /// Each pair of neighbours set in one face and size gets the face's kerning on the first one's advance. Right-to-left
    /// letters keep their own shaping and no kerning: their pairs are reordered for display.
    /// </summary>
    private void AddKerning(in TextSettings s, int size, float scale)
    {
        for (int i = 1; i < m_Styled.Count; i++)
        {
            StyledChar a = m_Styled[i - 1], b = m_Styled[i];
            if (a.codepoint is '\n' or '\t' || b.codepoint is '\n' or '\t' || a.style != b.style || a.size != b.size
                || Bidi.IsRightToLeft(a.codepoint) || Bidi.IsRightToLeft(b.codepoint))
                continue;
            m_Advances[i - 1] += s.font.Kerning(a.codepoint, b.codepoint, PixelSize(s, CharSize(a, s, size)), a.style) / scale;
        }
    }

    private void AddLine(int start, int count, in TextSettings s, int size)
    {
        float scale = s.scale > 0f ? s.scale : 1f;
        float width = 0f, trailing = 0f;
        int pixels = PixelSize(s, size);
        float lineHeight = s.font.LineHeight(pixels) / scale;
        for (int i = start; i < start + count; i++)
        {
            StyledChar c = m_Styled[i];
            if (c.codepoint == ' ')
                trailing += m_Advances[i];
            else
            {
                width += trailing + m_Advances[i];
                trailing = 0f;
            }
            if (c.size > 0)
                lineHeight = MathF.Max(lineHeight, s.font.LineHeight(PixelSize(s, CharSize(c, s, size))) / scale);
        }
        lines.Add(new TextLine { start = start, count = count, width = width, height = lineHeight * s.lineSpacing });
    }

    private void Place(in TextSettings s, int size, float totalHeight)
    {
        quads.Clear();
        chars.Clear();
        float scale = s.scale > 0f ? s.scale : 1f;
        float h = ((int)s.alignment % 3) * 0.5f;
        float v = ((int)s.alignment / 3) * 0.5f;
        Vector2 extents = s.extents;

        // lines that do not fit below the rectangle are dropped when truncating
        int visibleLines = lines.Count;
        if (s.verticalOverflow == VerticalWrapMode.Truncate)
        {
            float used = 0f;
            visibleLines = 0;
            foreach (TextLine line in lines)
            {
                if (used + line.height > extents.Y + Epsilon)
                    break;
                used += line.height;
                visibleLines++;
            }
            totalHeight = used;
        }

        float top = extents.Y - (extents.Y - totalHeight) * v;
        float endPen = 0f;
        float ascentRatio = s.font.Ascent(PixelSize(s, size)) / MathF.Max(1f, s.font.LineHeight(PixelSize(s, size)));
        for (int l = 0; l < lines.Count; l++)
        {
            TextLine line = lines[l];
            line.x = (extents.X - line.width) * h;
            line.baseline = top - line.height / Math.Max(0.01f, s.lineSpacing) * ascentRatio;
            top -= line.height;
            lines[l] = line;

            m_Order.Clear();
            for (int i = line.start; i < line.start + line.count; i++)
                m_Order.Add(i);
            Bidi.ToDisplayOrder(m_Order, 0, m_Order.Count, m_CodepointAt);

            float pen = line.x;
            foreach (int i in m_Order)
            {
                StyledChar c = m_Styled[i];
                float advance = m_Advances[i];
                chars.Add(new CharPlace { sourceIndex = c.sourceIndex, x = pen, advance = advance, line = l });
                Glyph? g = m_Glyphs[i];
                if (l < visibleLines && g?.texture is not null)
                {
                    Color32 color = s.color;
                    if (c.color is { } tagColor)
                        color = new Color32(tagColor.r, tagColor.g, tagColor.b, (byte)(tagColor.a * s.color.a / 255));
                    quads.Add(new GlyphQuad
                    {
                        rect = new Rect(pen + g.left / scale, line.baseline + (g.top - g.height) / scale, g.width / scale, g.height / scale),
                        uv = g.uv,
                        texture = g.texture,
                        color = color,
                    });
                }
                pen += advance;
            }
            endPen = pen;
        }
        // the end of the text, for a caret after the last character
        if (lines.Count > 0)
        {
            chars.Add(new CharPlace { sourceIndex = (s.text ?? "").Length, x = endPen, line = lines.Count - 1 });
        }
    }
}
