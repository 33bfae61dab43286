using System.Numerics;

namespace Platform;

/// <summary>
/// Lines in world space for debugging (contact normals, aims), drawn through every camera on top of the
/// world renderers: for one frame, or for <c>duration</c> scaled seconds.
/// </summary>
public static class DebugDraw
{
    private readonly record struct Segment(Vector3 from, Vector3 to, Color32 color, float until);

    private static readonly List<Segment> s_Lines = new();

    public static void Line(Vector3 from, Vector3 to, Color32 color, float duration = 0f) =>
        s_Lines.Add(new Segment(from, to, color, Time.time + Math.Max(0f, duration)));

    /// <summary>A line from <paramref name="start"/> along <paramref name="direction"/>, as long as the direction.</summary>
    public static void Ray(Vector3 start, Vector3 direction, Color32 color, float duration = 0f) => Line(start, start + direction, color, duration);

    public static int lineCount => s_Lines.Count;

    internal static void Draw(Camera camera, IRenderer renderer)
    {
        float height = DeviceInfo.screenHeight;
        foreach (Segment line in s_Lines)
        {
            Vector3 a = camera.WorldToScreenPoint(line.from), b = camera.WorldToScreenPoint(line.to);
            if (a.Z <= 0f && b.Z <= 0f && !camera.orthographic) continue;
            renderer.DrawLine(a.X, height - a.Y, b.X, height - b.Y, 2f, line.color);
        }
    }

    /// <summary>After the world is drawn: lines whose time is over go, so a one-frame line is drawn once.</summary>
    internal static void EndFrame() => s_Lines.RemoveAll(line => line.until <= Time.time);

    internal static void Reset() => s_Lines.Clear();
}
