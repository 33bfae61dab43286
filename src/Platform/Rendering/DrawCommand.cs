namespace Platform;

public enum DrawKind
{
    Clear,
    Rect,
    Text,
}

/// <summary>One recorded draw call. Fields a kind does not use are zero or empty.</summary>
public readonly record struct DrawCommand(DrawKind kind, float x, float y, float width, float height, Color32 color, string text = "", float size = 0f);
