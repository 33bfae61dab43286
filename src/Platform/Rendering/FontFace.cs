namespace Platform;

/// <summary>
/// One glyph rendered at a pixel size: an alpha bitmap (rows from the top), where it sits against the
/// pen position, and how far the pen moves. All in pixels; <see cref="scale"/> stretches the bitmap when
/// a face can only render at a fixed size.
/// </summary>
public readonly record struct GlyphBitmap(int width, int height, byte[] alpha, float left, float top, float advance, float scale = 1f);

/// <summary>A loaded typeface that renders glyphs on demand.</summary>
public interface IFontFace
{
    string name { get; }
    /// <summary>Distance from the baseline up to the top of the tallest letters, in pixels at this size.</summary>
    float Ascent(int pixelSize);
    /// <summary>Distance from the baseline down to the bottom of descenders, in pixels (positive).</summary>
    float Descent(int pixelSize);
    /// <summary>Baseline-to-baseline distance of single-spaced lines, in pixels.</summary>
    float LineHeight(int pixelSize);
    /// <summary>False when the face has no glyph for the code point.</summary>
    bool TryRender(int codepoint, int pixelSize, out GlyphBitmap glyph);
    /// <summary>How far the pen moves past the code point's glyph, in pixels, without keeping an image; false when the face lacks it.</summary>
    bool TryAdvance(int codepoint, int pixelSize, out float advance)
    {
        bool known = TryRender(codepoint, pixelSize, out GlyphBitmap glyph);
        advance = glyph.advance;
        return known;
    }
    /// <summary>The width of the face's tabular figures (its "tnum" digits), in pixels; false when it has none.</summary>
    bool TryTabularAdvance(int pixelSize, out float advance)
    {
        advance = 0f;
        return false;
    }
    /// <summary>How much further (negative: nearer) the pen goes from <paramref name="left"/> to <paramref name="right"/>, in pixels at this size.</summary>
    float Kerning(int left, int right, int pixelSize) => 0f;
}

/// <summary>Turns font files into faces. The desktop backend reads TrueType files; tests use a metrics stand-in.</summary>
public interface IFontRasterizer
{
    /// <summary>A face from a font file; null when the file is missing or unreadable.</summary>
    IFontFace? Load(string path);
    /// <summary>The backend's built-in face, the last fallback; null when it has none.</summary>
    IFontFace? BuiltIn();
}
