using System.Numerics;

namespace Platform.UI;

/// <summary>Everything a text layout depends on; two equal settings give the same layout.</summary>
internal struct TextSettings : IEquatable<TextSettings>
{
    public string text;
    public Font font;
    public int fontSize;
    public FontStyle style;
    public float lineSpacing;
    public bool richText;
    public TextAnchor alignment;
    public HorizontalWrapMode horizontalOverflow;
    public VerticalWrapMode verticalOverflow;
    public bool bestFit;
    public int minSize;
    public int maxSize;
    public Color32 color;
    /// <summary>The rectangle to lay out in, canvas units.</summary>
    public Vector2 extents;
    /// <summary>Screen pixels per canvas unit: glyphs are rendered at the size they will show at.</summary>
    public float scale;
    /// <summary>The font's <see cref="Font.generation"/>: glyphs of an earlier one are gone.</summary>
    public int fontGeneration;

    public readonly bool Equals(TextSettings o) =>
        ReferenceEquals(text, o.text) && ReferenceEquals(font, o.font) && fontSize == o.fontSize && style == o.style &&
        lineSpacing == o.lineSpacing && richText == o.richText && alignment == o.alignment &&
        horizontalOverflow == o.horizontalOverflow && verticalOverflow == o.verticalOverflow && bestFit == o.bestFit &&
        minSize == o.minSize && maxSize == o.maxSize && color.Equals(o.color) && extents == o.extents && scale == o.scale &&
        fontGeneration == o.fontGeneration;

    public override readonly bool Equals(object? obj) => obj is TextSettings s && Equals(s);
    public override readonly int GetHashCode() => HashCode.Combine(text, fontSize, extents, scale);
}
