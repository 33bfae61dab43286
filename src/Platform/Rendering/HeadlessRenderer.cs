using System.Numerics;

namespace Platform;

/// <summary>
/// Records what the current frame drew, for tests. The record is emptied when a frame begins, so it
/// always holds the last frame. Text is measured as if every character were half its size wide.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    private readonly List<DrawCommand> m_Commands = new();

    public IReadOnlyList<DrawCommand> commands => m_Commands;
    public int framesEnded { get; private set; }

    public void BeginFrame() => m_Commands.Clear();
    public void EndFrame() => framesEnded++;
    public void Clear(Color32 color) => m_Commands.Add(new DrawCommand(DrawKind.Clear, 0, 0, 0, 0, color));

    public void FillRect(float x, float y, float width, float height, Color32 color) =>
        m_Commands.Add(new DrawCommand(DrawKind.Rect, x, y, width, height, color));

    public void DrawText(string text, float x, float y, float size, Color32 color)
    {
        var measured = MeasureText(text, size);
        m_Commands.Add(new DrawCommand(DrawKind.Text, x, y, measured.X, measured.Y, color, text, size));
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
}
