using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Platform.Desktop;

/// <summary>
/// One font file as the HarfBuzz shaper sets it: each glyph's advance and each pair's kerning, in font units, unrounded
/// (Raylib's own advances are whole pixels, which at small sizes crowd some letters and open others).
/// </summary>
internal sealed class FontShaper
{
    // a pair is shaped as two glyphs: a ligature would leave nothing to kern
    private static readonly HarfBuzzSharp.Feature[] s_NoLigatures = [HarfBuzzSharp.Feature.Parse("-liga"), HarfBuzzSharp.Feature.Parse("-clig")];

    // a digit shaped with the face's tabular figures
    private static readonly HarfBuzzSharp.Feature[] s_TabularFigures = [HarfBuzzSharp.Feature.Parse("tnum")];

    private readonly HarfBuzzSharp.Font m_Font;
    private int? m_TabularAdvance;
    // HarfBuzz reads the file's bytes where they are, for as long as the shaper lives
    private readonly byte[] m_File;
    private readonly Dictionary<(int left, int right), int> m_Kerning = new();

    private FontShaper(HarfBuzzSharp.Font font, byte[] file)
    {
        m_Font = font;
        m_File = file;
    }

    /// <summary>
    /// The shaper of the first face of a font file's bytes, read in place (not copied): <paramref name="pinnedFile"/> must be
    /// allocated pinned (<see cref="ReadPinned"/>), so the collector never moves it under HarfBuzz. Null when HarfBuzz
    /// cannot read it (or its native library is missing).
    /// </summary>
    public static FontShaper? TryCreate(string name, byte[] pinnedFile)
    {
        try
        {
            using var blob = new Blob(Marshal.UnsafeAddrOfPinnedArrayElement(pinnedFile, 0), pinnedFile.Length, MemoryMode.ReadOnly);
            var face = new Face(blob, 0);
            if (face.GlyphCount == 0)
                return null;
            var font = new HarfBuzzSharp.Font(face);
            font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
            return new FontShaper(font, pinnedFile);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException or ArgumentException)
        {
            PlatformLog.Warning("FontShaper> " + name + " is set with Raylib's whole-pixel advances: " + e.Message);
            return null;
        }
    }

    /// <summary>A file's bytes in an array the collector never moves, which both the rasteriser and the shaper read.</summary>
    public static byte[] ReadPinned(string path)
    {
        using FileStream file = File.OpenRead(path);
        byte[] bytes = GC.AllocateUninitializedArray<byte>(checked((int)file.Length), pinned: true);
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The advance of the code point's glyph in font units; false when the face lacks the glyph.</summary>
    public bool TryAdvance(int codepoint, out int advance)
    {
        advance = 0;
        if (!m_Font.TryGetGlyph(codepoint, out uint glyph) || glyph == 0)
            return false;
        advance = m_Font.GetHorizontalGlyphAdvance(glyph);
        return true;
    }

    /// <summary>The advance of the face's tabular figures ("tnum"), in font units; 0 when the face has no digits.</summary>
    public int TabularFigureAdvance()
    {
        if (m_TabularAdvance is { } known)
            return known;
        int advance = 0;
        if (TryAdvance('0', out _))
        {
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddCodepoints(['0']);
            buffer.GuessSegmentProperties();
            m_Font.Shape(buffer, s_TabularFigures);
            ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
            if (positions.Length == 1)
                advance = positions[0].XAdvance;
        }
        m_TabularAdvance = advance;
        return advance;
    }

    /// <summary>How much the shaper moves the second glyph of the pair beyond the first one's own advance, in font units.</summary>
    public int Kerning(int left, int right)
    {
        if (m_Kerning.TryGetValue((left, right), out int known))
            return known;
        int kerning = 0;
        if (TryAdvance(left, out int advance) && TryAdvance(right, out _))
        {
            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddCodepoints([left, right]);
            buffer.GuessSegmentProperties();
            m_Font.Shape(buffer, s_NoLigatures);
            ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
            if (positions.Length == 2 && buffer.Direction == Direction.LeftToRight)
                kerning = positions[0].XAdvance - advance;
        }
        m_Kerning[(left, right)] = kerning;
        return kerning;
    }
}
