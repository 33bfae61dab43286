namespace Platform;

public enum DrawKind
{
    Clear,
    Rect,
    Text,
    /// <summary>A rectangle with <c>color</c> at its top and <c>color2</c> at its bottom.</summary>
    GradientRect,
    /// <summary>(x, y) is the centre; width is the radius.</summary>
    Circle,
    /// <summary>From (x, y) to (width, height); size is the thickness.</summary>
    Line,
    /// <summary>Textured quads: the bounds of the batch, the first vertex's colour, the texture (and its name in text), the quad count in size.</summary>
    Quads,
    /// <summary>Clipping set to the rectangle, or cleared (width and height -1).</summary>
    Clip,
    /// <summary>A shape mask over the rectangle, its texture in texture, or cleared (width and height -1).</summary>
    Mask,
    BeginTarget,
    EndTarget,
}

/// <summary>One recorded draw call. Fields a kind does not use are zero or empty.</summary>
public readonly record struct DrawCommand(DrawKind kind, float x, float y, float width, float height, Color32 color, string text = "", float size = 0f, Color32 color2 = default, Texture2D? texture = null);
