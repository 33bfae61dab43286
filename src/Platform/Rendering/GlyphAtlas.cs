using System.Numerics;

namespace Platform;

/// <summary>
/// Packs glyph bitmaps into white RGBA pages, row by row. Glyphs never move once placed, so the texture
/// coordinates handed out stay valid; a full page is left as it is and a new one started. Pages are wide and
/// low: a screen's text at a phone window's scale fills a fraction of one, and each page costs its pixels twice
/// (here and in the renderer). A glyph taller than a page starts one of its own height.
/// </summary>
internal sealed class GlyphAtlas(string name)
{
    public const int PageWidth = 1024;
    public const int PageHeight = 256;
    /// <summary>The tallest page, so the tallest glyph placed.</summary>
    public const int MaxPageHeight = 1024;
    private const int Gap = 1;

    private readonly List<Texture2D> m_Pages = new();
    private int m_X, m_Y, m_RowHeight;

    public IReadOnlyList<Texture2D> pages => m_Pages;

    /// <summary>Destroys every page and starts again empty: the glyphs handed out so far are no longer drawable.</summary>
    public void Clear()
    {
        foreach (Texture2D page in m_Pages)
            EngineObject.DestroyImmediate(page);
        m_Pages.Clear();
        m_X = m_Y = m_RowHeight = 0;
    }

    public Glyph Add(GlyphBitmap bitmap)
    {
        if (bitmap.width == 0 || bitmap.height == 0 || bitmap.width + 2 * Gap > PageWidth || bitmap.height + 2 * Gap > MaxPageHeight)
            return new Glyph { advance = bitmap.advance, left = bitmap.left * bitmap.scale, top = bitmap.top * bitmap.scale };

        if (m_Pages.Count == 0 || m_X + bitmap.width + Gap > PageWidth)
        {
            m_X = Gap;
            m_Y += m_RowHeight + Gap;
            m_RowHeight = 0;
        }
        if (m_Pages.Count == 0 || m_Y + bitmap.height + Gap > m_Pages[^1].height)
        {
            int height = PageHeight;
            while (height < bitmap.height + 2 * Gap)
                height *= 2;
            m_Pages.Add(new Texture2D(PageWidth, height) { name = $"{name} glyphs {m_Pages.Count}" });
            m_X = m_Y = Gap;
            m_RowHeight = 0;
        }
        Texture2D page = m_Pages[^1];
        byte[] pixels = page.rawPixels;
        for (int row = 0; row < bitmap.height; row++)
        {
            for (int col = 0; col < bitmap.width; col++)
            {
                int o = ((m_Y + row) * PageWidth + m_X + col) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                pixels[o + 3] = bitmap.alpha[row * bitmap.width + col];
            }
        }
        page.Apply();
        var glyph = new Glyph
        {
            advance = bitmap.advance,
            left = bitmap.left * bitmap.scale,
            top = bitmap.top * bitmap.scale,
            width = bitmap.width * bitmap.scale,
            height = bitmap.height * bitmap.scale,
            texture = page,
            uv = new Vector4((float)m_X / PageWidth, (float)m_Y / page.height,
                (float)(m_X + bitmap.width) / PageWidth, (float)(m_Y + bitmap.height) / page.height),
        };
        m_X += bitmap.width + Gap;
        m_RowHeight = Math.Max(m_RowHeight, bitmap.height);
        return glyph;
    }
}
