using System.Numerics;
using Platform.UI;

namespace Platform;

/// <summary>Horizontal alignment of the lines of a <see cref="TextMesh"/> against each other.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text standing in the world, drawn by the <see cref="MeshRenderer"/> on the same object. One world
/// unit holds <see cref="PixelsPerUnit"/> font pixels at a <see cref="characterSize"/> of 1; the
/// <see cref="anchor"/> says which point of the text block sits on the object's position, the
/// <see cref="alignment"/> how lines line up. The markup subset of <see cref="Text"/> applies unless
/// <see cref="richText"/> is off.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>Font pixels per world unit at character size 1.</summary>
    public const float PixelsPerUnit = 10f;
    /// <summary>The size used when <see cref="fontSize"/> is 0 (the font's own size).</summary>
    public const int DefaultFontSize = 13;

    private Font? m_Font;

    public string text { get; set; } = "Hello World";

    /// <summary>The system default font when none is set.</summary>
    public Font font
    {
        get => m_Font ?? Font.defaultFont;
        set => m_Font = value;
    }

    /// <summary>Font pixels; 0 takes <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get; set; }
    public FontStyle fontStyle { get; set; }
    /// <summary>World size of one font pixel, a tenth of a unit at 1.</summary>
    public float characterSize { get; set; } = 1f;
    /// <summary>A multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;
    public TextAnchor anchor { get; set; } = TextAnchor.UpperLeft;
    public TextAlignment alignment { get; set; } = TextAlignment.Left;
    /// <summary>Width of a tab, in spaces.</summary>
    public float tabSize { get; set; } = 4f;
    public bool richText { get; set; } = true;
    public Color32 color { get; set; } = Color32.white;
    /// <summary>Depth of the text along the object's z axis, in world units (outlines sit a little behind).</summary>
    public float offsetZ { get; set; }

    internal void Render(Camera camera, IRenderer renderer) => TextMeshDrawing.Draw(this, camera, renderer);

    internal int pixelSize => fontSize > 0 ? fontSize : DefaultFontSize;

    /// <summary>The text with its tabs widened to spaces, as it is laid out.</summary>
    internal string laidOutText => text.Contains('\t') ? text.Replace("\t", new string(' ', Math.Max(0, (int)MathF.Round(tabSize)))) : text;

    /// <summary>The fraction of the text block's width and height (from its top-left) that sits on the object's position.</summary>
    internal Vector2 anchorFraction => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}
