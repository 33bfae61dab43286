/*
 * Stands in for a real drawing surface by turning nearly every drawing call into a DrawCommand
 * appended to one list, in call order, so a test can check what was drawn and in what sequence.
 * BeginFrame empties that list, while EndFrame only counts, leaving the commands readable until
 * the next frame begins. The last clear colour is kept apart from the list, and pixel reads are
 * answered from it alone.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Records what the current frame drew, for tests. The record is emptied when a frame begins, so it
/// always holds the last frame. Text is measured as if every character were half its size wide.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly List<DrawCommand> m_Commands = new();

    /// <summary>
    /// This is the live list, not a copy: a reference kept across BeginFrame sees its commands
    /// vanish, so copy them to compare two frames.
    /// </summary>
    public IReadOnlyList<DrawCommand> commands => m_Commands;
    public int framesEnded { get; private set; }

    /// <summary>
    /// BeginFrame does not reset this, so a frame that never clears still reads back the colour of
    /// an earlier one, or black before the first Clear.
    /// </summary>
    private Color32 m_ClearColor = Color32.black;

    public void BeginFrame() => m_Commands.Clear();
    public void EndFrame() => framesEnded++;
    public void Clear(Color32 color)
    {
        m_ClearColor = color;
        m_Commands.Add(new DrawCommand(DrawKind.Clear, 0, 0, 0, 0, color));
    }

    public void FillRect(float x, float y, float width, float height, Color32 color) =>
        m_Commands.Add(new DrawCommand(DrawKind.Rect, x, y, width, height, color));

    public void DrawText(string text, float x, float y, float size, Color32 color)
    {
        var measured = MeasureText(text, size);
        m_Commands.Add(new DrawCommand(DrawKind.Text, x, y, measured.X, measured.Y, color, text, size));
    }

    /// <summary>
    /// Four characters at size 20 measure 40 by 20; line breaks count as characters and add no
    /// height.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    public void FillRectGradient(float x, float y, float width, float height, Color32 top, Color32 bottom) =>
        m_Commands.Add(new DrawCommand(DrawKind.GradientRect, x, y, width, height, top, color2: bottom));

    public void FillCircle(float centerX, float centerY, float radius, Color32 color) =>
        m_Commands.Add(new DrawCommand(DrawKind.Circle, centerX, centerY, radius, radius, color));

    /// <summary>
    /// The end point goes into the width and height fields as it is, not as a difference from the
    /// start.
    /// </summary>
    public void DrawLine(float x0, float y0, float x1, float y1, float thickness, Color32 color) =>
        m_Commands.Add(new DrawCommand(DrawKind.Line, x0, y0, x1, y1, color, size: thickness));

    /// <summary>Nothing is rasterised headless: the pixels are the colour the frame was last cleared to.</summary>
    public byte[]? ReadPixels(int x, int y, int width, int height)
    {
        // An empty area gives null rather than an empty array; x and y play no part, as every
        // pixel is alike.
        if (width <= 0 || height <= 0) return null;
        byte[] pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = m_ClearColor.r;
            pixels[i + 1] = m_ClearColor.g;
            pixels[i + 2] = m_ClearColor.b;
            pixels[i + 3] = m_ClearColor.a;
        }
        return pixels;
    }
    public void DrawQuads(Texture2D texture, ReadOnlySpan<UIVertex> vertices)
    {
        if (vertices.Length < 4)
            return;
        // Starting from the opposite extremes lets the first vertex replace all four bounds,
        // whatever the sign of its coordinates.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in vertices)
        {
            x0 = MathF.Min(x0, v.position.X);
            y0 = MathF.Min(y0, v.position.Y);
            x1 = MathF.Max(x1, v.position.X);
            y1 = MathF.Max(y1, v.position.Y);
        }
        // The division drops an incomplete last quad from the count, though its vertices still
        // widen the bounds: 10 vertices record 2 quads.
        m_Commands.Add(new DrawCommand(DrawKind.Quads, x0, y0, x1 - x0, y1 - y0, vertices[0].color, texture.name, vertices.Length / 4, texture: texture));
    }

    /// <summary>
    /// The size of -1 tells a lifted clip from an empty one, whose width or height is 0.
    /// </summary>
    public void SetClip(Rect? clip) => m_Commands.Add(clip is { } c
        ? new DrawCommand(DrawKind.Clip, c.x, c.y, c.width, c.height, default)
        : new DrawCommand(DrawKind.Clip, 0, 0, -1, -1, default));

    /// <summary>
    /// The uv region is not recorded, so a test can check a mask's texture and area only.
    /// </summary>
    public void SetMask(Texture2D? mask, Rect area, Vector4 uv) => m_Commands.Add(mask is null
        ? new DrawCommand(DrawKind.Mask, 0, 0, -1, -1, default)
        : new DrawCommand(DrawKind.Mask, area.x, area.y, area.width, area.height, default, mask.name, texture: mask));

    public void BeginTextureTarget(RenderTexture target) =>
        m_Commands.Add(new DrawCommand(DrawKind.BeginTarget, 0, 0, target.width, target.height, default, target.name));

    public void EndTextureTarget() => m_Commands.Add(new DrawCommand(DrawKind.EndTarget, 0, 0, 0, 0, default));

    public void ReleaseTexture(Texture2D texture) { }
}
