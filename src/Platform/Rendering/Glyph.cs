using System.Numerics;

namespace Platform;

/// <summary>
/// A glyph placed in an atlas page. Pixel metrics at the size it was rendered at: the quad's offset from
/// the pen (<see cref="left"/> right, <see cref="top"/> up from the baseline), its size and the advance.
/// </summary>
public sealed class Glyph
{
    public float advance { get; init; }
    public float left { get; init; }
    public float top { get; init; }
    public float width { get; init; }
    public float height { get; init; }
    /// <summary>The atlas page; null for glyphs that draw nothing (spaces).</summary>
    public Texture2D? texture { get; init; }
    /// <summary>(left, top, right, bottom) texture coordinates in the page.</summary>
    public Vector4 uv { get; init; }
}
