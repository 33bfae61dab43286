using System.Buffers.Binary;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Renders TrueType and OpenType glyphs with Raylib's font loader, one glyph at a time as the text asks
/// for it; the built-in bitmap font is the last fallback.
/// </summary>
internal sealed class RaylibFontRasterizer : IFontRasterizer
{
    public IFontFace? Load(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            // one copy of the file, read by Raylib's glyph loader and the shaper alike
            byte[] data = FontShaper.ReadPinned(path);
            return FontFileMetrics.TryRead(data, out FontFileMetrics metrics)
                ? new TrueTypeFace(Path.GetFileNameWithoutExtension(path), data, metrics, FontShaper.TryCreate(path, data))
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OverflowException)
        {
            PlatformLog.Warning("RaylibFontRasterizer> cannot read " + path + ": " + e.Message);
            return null;
        }
    }

    public IFontFace? BuiltIn() => new BuiltInFace();

    /// <summary>A face drawn by Raylib and set by the shaper: fractional advances and kerning (whole-pixel advances without one).</summary>
    private sealed class TrueTypeFace(string name, byte[] data, FontFileMetrics metrics, FontShaper? shaper) : IFontFace
    {
        public string name { get; } = name;

        // Raylib sizes glyphs so that ascent minus descent is the pixel size
        private float Scale(int pixelSize) => pixelSize / (float)(metrics.ascender - metrics.descender);
        public float Ascent(int pixelSize) => metrics.ascender * Scale(pixelSize);
        public float Descent(int pixelSize) => -metrics.descender * Scale(pixelSize);
        public float LineHeight(int pixelSize) => (metrics.ascender - metrics.descender + metrics.lineGap) * Scale(pixelSize);

        public bool TryTabularAdvance(int pixelSize, out float advance)
        {
            int units = shaper?.TabularFigureAdvance() ?? 0;
            advance = units * Scale(pixelSize);
            return units > 0;
        }

        public float Kerning(int left, int right, int pixelSize) => shaper is null ? 0f : shaper.Kerning(left, right) * Scale(pixelSize);

        // the shaper knows the advance without drawing; without one, or for a glyph of no width (which Raylib may
        // not draw, so that another face stands in), the glyph is drawn to learn what it shows as
        public bool TryAdvance(int codepoint, int pixelSize, out float advance)
        {
            if (shaper is not null && shaper.TryAdvance(codepoint, out int units) && units > 0)
            {
                advance = units * Scale(pixelSize);
                return true;
            }
            bool known = TryRender(codepoint, pixelSize, out GlyphBitmap glyph);
            advance = glyph.advance;
            return known;
        }

        public unsafe bool TryRender(int codepoint, int pixelSize, out GlyphBitmap glyph)
        {
            glyph = default;
            GlyphInfo* info;
            int cp = codepoint;
            fixed (byte* bytes = data)
                info = Raylib.LoadFontData(bytes, data.Length, pixelSize, &cp, 1, FontType.Default);
            if (info == null)
                return false;
            try
            {
                GlyphInfo g = info[0];
                bool blank = g.Image.Data == null || g.Image.Width == 0 || g.Image.Height == 0;
                // a code point the face lacks comes back with no advance and no image, and so may a blank glyph the
                // face has (a no-break space): the shaper tells them apart
                if (blank && g.AdvanceX == 0 && !(shaper is not null && shaper.TryAdvance(codepoint, out int width) && width > 0))
                    return false;
                int w = blank ? 0 : g.Image.Width, h = blank ? 0 : g.Image.Height;
                var alpha = new byte[w * h];
                if (!blank)
                    new ReadOnlySpan<byte>(g.Image.Data, w * h).CopyTo(alpha);
                float top = Ascent(pixelSize) - g.OffsetY;
                float advance = shaper is not null && shaper.TryAdvance(codepoint, out int units) ? units * Scale(pixelSize) : g.AdvanceX > 0 ? g.AdvanceX : w;
                glyph = new GlyphBitmap(w, h, alpha, g.OffsetX, top, advance);
                return true;
            }
            finally
            {
                Raylib.UnloadFontData(info, 1);
            }
        }
    }

    /// <summary>Raylib's own pixel font: Latin-1 only, drawn at its base size and stretched.</summary>
    private sealed class BuiltInFace : IFontFace
    {
        private readonly Raylib_cs.Font m_Font = Raylib.GetFontDefault();
        private Image m_Atlas;
        private bool m_Loaded;

        public string name => "built-in";
        private float Scale(int pixelSize) => pixelSize / (float)Math.Max(1, m_Font.BaseSize);
        public float Ascent(int pixelSize) => pixelSize * 0.8f;
        public float Descent(int pixelSize) => pixelSize * 0.2f;
        public float LineHeight(int pixelSize) => pixelSize * 1.2f;

        public unsafe bool TryRender(int codepoint, int pixelSize, out GlyphBitmap glyph)
        {
            glyph = default;
            int index = -1;
            for (int i = 0; i < m_Font.GlyphCount; i++)
                if (m_Font.Glyphs[i].Value == codepoint)
                {
                    index = i;
                    break;
                }
            if (index < 0)
                return false;
            if (!m_Loaded)
            {
                m_Atlas = Raylib.LoadImageFromTexture(m_Font.Texture);
                Raylib.ImageFormat(ref m_Atlas, PixelFormat.UncompressedR8G8B8A8);
                m_Loaded = true;
            }
            Rectangle r = m_Font.Recs[index];
            int w = (int)r.Width, h = (int)r.Height;
            var alpha = new byte[w * h];
            byte* pixels = (byte*)m_Atlas.Data;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    alpha[y * w + x] = pixels[(((int)r.Y + y) * m_Atlas.Width + (int)r.X + x) * 4 + 3];
            float scale = Scale(pixelSize);
            GlyphInfo g = m_Font.Glyphs[index];
            glyph = new GlyphBitmap(w, h, alpha, g.OffsetX, Ascent(pixelSize) / scale - g.OffsetY,
                (g.AdvanceX > 0 ? g.AdvanceX : w + 1) * scale, scale);
            return true;
        }
    }
}

/// <summary>The vertical metrics of a font file (its 'hhea' table), in font units; collections use their first font.</summary>
internal readonly record struct FontFileMetrics(short ascender, short descender, short lineGap)
{
    public static bool TryRead(byte[] data, out FontFileMetrics metrics)
    {
        metrics = default;
        if (data.Length < 12)
            return false;
        int start = 0;
        if (data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f')
            start = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(12));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(start + 4));
        for (int i = 0; i < tables; i++)
        {
            int record = start + 12 + i * 16;
            if (record + 16 > data.Length)
                return false;
            if (data[record] == 'h' && data[record + 1] == 'h' && data[record + 2] == 'e' && data[record + 3] == 'a')
            {
                int offset = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(record + 8));
                var t = data.AsSpan(offset);
                metrics = new FontFileMetrics(BinaryPrimitives.ReadInt16BigEndian(t[4..]), BinaryPrimitives.ReadInt16BigEndian(t[6..]), BinaryPrimitives.ReadInt16BigEndian(t[8..]));
                return metrics.ascender > metrics.descender;
            }
        }
        return false;
    }
}
