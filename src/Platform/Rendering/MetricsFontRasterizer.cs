namespace Platform;

/// <summary>
/// The headless stand-in for real fonts: deterministic widths by character class, so layout can be
/// measured in tests without a font file (and one kerned pair). It knows the scripts below U+3000 (Latin, Greek, Cyrillic,
/// Arabic and the like); CJK and beyond are missing, as in a font without them.
/// </summary>
public sealed class MetricsFontRasterizer : IFontRasterizer
{
    public IFontFace? Load(string path) => new Face(Path.GetFileNameWithoutExtension(path));
    public IFontFace? BuiltIn() => new Face("built-in");

    private sealed class Face(string name) : IFontFace
    {
        public string name { get; } = name;
        public float Ascent(int pixelSize) => pixelSize * 0.8f;
        public float Descent(int pixelSize) => pixelSize * 0.2f;
        public float LineHeight(int pixelSize) => pixelSize * 1.2f;

        public bool TryRender(int codepoint, int pixelSize, out GlyphBitmap glyph)
        {
            if (!TryAdvance(codepoint, pixelSize, out float advance))
            {
                glyph = default;
                return false;
            }
            bool blank = codepoint == ' ' || codepoint == '\t' || codepoint == 0xA0;
            int w = blank ? 0 : Math.Max(1, (int)advance - 1);
            int h = blank ? 0 : Math.Max(1, (int)(pixelSize * 0.7f));
            var alpha = new byte[w * h];
            Array.Fill(alpha, (byte)255);
            glyph = new GlyphBitmap(w, h, alpha, 0f, pixelSize * 0.7f, advance);
            return true;
        }

        public bool TryAdvance(int codepoint, int pixelSize, out float advance)
        {
            advance = codepoint >= 0x3000 ? 0f : MathF.Round(pixelSize * WidthFactor(codepoint));
            return codepoint < 0x3000;
        }

        // one kerned pair, as real fonts pull "AV" together, so that layouts can be checked for kerning
        public float Kerning(int left, int right, int pixelSize) => left == 'A' && right == 'V' ? -0.1f * pixelSize : 0f;

        // narrow letters and punctuation, wide capitals: enough variety that wrapping tests mean something
        private static float WidthFactor(int c) => c switch
        {
            ' ' => 0.3f,
            'i' or 'l' or 'j' or 'I' or '.' or ',' or '\'' or '!' or ':' or ';' or '|' => 0.25f,
            'm' or 'w' or 'M' or 'W' => 0.85f,
            >= 'A' and <= 'Z' => 0.65f,
            >= '0' and <= '9' => 0.55f,
            _ => 0.5f,
        };
    }
}
