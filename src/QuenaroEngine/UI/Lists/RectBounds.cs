using System.Numerics;
using Platform;
using Platform.UI;

namespace UI;

internal static class RectBounds
{
    /// <summary>The axis-aligned box around a rectangle's corners, in another rectangle's own space; <paramref name="corners"/> is scratch storage of 4.</summary>
    public static Rect In(RectTransform rect, RectTransform space, Vector3[] corners)
    {
        rect.GetWorldCorners(corners);
        Matrix4x4 toSpace = space.worldToLocalMatrix;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector3 p = Vector3.Transform(corner, toSpace);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
