using System.Numerics;

namespace Platform;

/// <summary>
/// The drawing surface. Coordinates are pixels from the top-left corner of the window, y downwards;
/// text sizes are pixel heights. Every call between <see cref="BeginFrame"/> and <see cref="EndFrame"/>
/// draws into the frame, which is shown at <see cref="EndFrame"/>.
/// </summary>
public interface IRenderer
{
    void BeginFrame();
    void EndFrame();
    void Clear(Color32 color);
    void FillRect(float x, float y, float width, float height, Color32 color);
    /// <summary>Draws text with its top-left corner at (x, y).</summary>
    void DrawText(string text, float x, float y, float size, Color32 color);
    /// <summary>Width and height in pixels the text would take, without drawing it.</summary>
    Vector2 MeasureText(string text, float size);

    /// <summary>A rectangle whose colour runs from <paramref name="top"/> at its top edge to <paramref name="bottom"/> at its bottom edge.</summary>
    void FillRectGradient(float x, float y, float width, float height, Color32 top, Color32 bottom);
    void FillCircle(float centerX, float centerY, float radius, Color32 color);
    /// <summary>A straight line of the given thickness in pixels.</summary>
    void DrawLine(float x0, float y0, float x1, float y1, float thickness, Color32 color);
    /// <summary>
    /// What the frame shows so far in a rectangle of the window, as RGBA bytes, rows from the top;
    /// null when it cannot be read. Called from the Capture stage, after everything was drawn.
    /// </summary>
    byte[]? ReadPixels(int x, int y, int width, int height);
    /// <summary>
    /// Draws textured quads: four vertices each (bottom-left, top-left, top-right, bottom-right on screen),
    /// colours multiplying the texture. A texture is uploaded on first use and again after it changed.
    /// </summary>
    void DrawQuads(Texture2D texture, ReadOnlySpan<UIVertex> vertices);

    /// <summary>Limits drawing to a rectangle of pixels (from the top-left); null draws everywhere again.</summary>
    void SetClip(Rect? clip);

    /// <summary>
    /// Cuts what is drawn next to the shape of a texture's region: the <paramref name="uv"/> part of
    /// <paramref name="mask"/> (left, top, right, bottom, 0 to 1 from the top-left) stretched over
    /// <paramref name="area"/> (pixels from the top-left), its alpha multiplying the colours drawn over it;
    /// nothing shows outside the area. A null mask draws everywhere again.
    /// </summary>
    void SetMask(Texture2D? mask, Rect area, Vector4 uv);

    /// <summary>Draws into a texture until <see cref="EndTextureTarget"/>; its pixel space replaces the window's.</summary>
    void BeginTextureTarget(RenderTexture target);
    void EndTextureTarget();

    /// <summary>Frees the renderer's copy of a texture (it is uploaded again if drawn later).</summary>
    void ReleaseTexture(Texture2D texture);
}
