using System.Numerics;

namespace Platform.UI;

/// <summary>Conversions between screen points (pixels, y up) and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s plane under a screen point, in the rectangle's own space.
    /// False when the plane is seen edge-on (turned 90 degrees) and no point lies under it. Screen
    /// canvases live in screen pixels, so the camera only matters to say which canvas it is.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        Matrix4x4 toWorld = rect.localToWorldMatrix;
        Vector3 origin = toWorld.Translation;
        Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, toWorld));
        if (float.IsNaN(normal.X) || MathF.Abs(normal.Z) < 1e-5f)
            return false;
        // the screen ray runs along z through the point; meet it with the rectangle's plane
        var rayOrigin = new Vector3(screenPoint, 0f);
        float t = Vector3.Dot(origin - rayOrigin, normal) / normal.Z;
        Vector3 hit = rayOrigin + new Vector3(0f, 0f, t);
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
            return false;
        Vector3 local = Vector3.Transform(hit, toLocal);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local) && rect.rect.Contains(local);

    /// <summary>The screen point (pixels, y up) of a world position; screen canvases are already in pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);
}
