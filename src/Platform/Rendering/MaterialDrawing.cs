namespace Platform;

/// <summary>Drawing through a material: the colours are shaded before they reach the renderer.</summary>
public static class MaterialDrawing
{
    public static void FillRect(this IRenderer renderer, float x, float y, float width, float height, Color32 color, Material? material)
    {
        if (material is null || !material)
        {
            renderer.FillRect(x, y, width, height, color);
            return;
        }
        Color32 top = material.Shade(color, 0f), bottom = material.Shade(color, 1f);
        if (top == bottom) renderer.FillRect(x, y, width, height, top);
        else renderer.FillRectGradient(x, y, width, height, top, bottom);
    }

    /// <summary>Text takes the colour of the middle of its line.</summary>
    public static void DrawText(this IRenderer renderer, string text, float x, float y, float size, Color32 color, Material? material) =>
        renderer.DrawText(text, x, y, size, material is null || !material ? color : material.Shade(color, 0.5f));
}
