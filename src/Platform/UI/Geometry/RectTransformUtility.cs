using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Conversions between screen points (pixels from the bottom-left, y up) and rectangles. Screen canvases
/// (overlay and camera) live in screen pixels, so for their rectangles a camera only says which canvas
/// it is; a rectangle of a world canvas, or of no canvas at all, is seen through the camera given. A
/// camera without a transform sees screen pixels (see <see cref="Camera.seesWorld"/>).
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of <paramref name="rect"/>'s plane under a screen point, in the rectangle's own space.
    /// False when the plane is seen edge-on, or lies behind the camera, and no point of it is under the screen point.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        Matrix4x4 toWorld = rect.localToWorldMatrix;
        Vector3 origin = toWorld.Translation;
        Vector3 normal = Vector3.TransformNormal(Vector3.UnitZ, toWorld);
        if (normal.LengthSquared() < 1e-12f || float.IsNaN(normal.X))
            return false;
        normal = Vector3.Normalize(normal);
        // on screen canvases the screen ray runs along z through the pixel
        Camera? view = SeenThrough(rect, camera);
        Ray ray = view is not null ? view.ScreenPointToRay(screenPoint) : new Ray(new Vector3(screenPoint, 0f), Vector3.UnitZ);
        float along = Vector3.Dot(ray.direction, normal);
        if (MathF.Abs(along) < 1e-5f)
            return false;
        float distance = Vector3.Dot(origin - ray.origin, normal) / along;
        if (view is not null && distance < 0f)
            return false;
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
            return false;
        Vector3 local = Vector3.Transform(ray.GetPoint(distance), toLocal);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local) && rect.rect.Contains(local);

    /// <summary>
    /// The world point of <paramref name="rect"/>'s plane under a screen point; false as for
    /// <see cref="ScreenPointToLocalPointInRectangle"/>.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        worldPoint = Vector3.Zero;
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local))
            return false;
        worldPoint = rect.TransformPoint(new Vector3(local, 0f));
        return true;
    }

    /// <summary>The screen point of a world position through a camera; without one the world is screen pixels already.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null || !camera) return new Vector2(worldPoint.X, worldPoint.Y);
        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The camera a rectangle is seen through: the one given, unless the rectangle is on a screen canvas.</summary>
    private static Camera? SeenThrough(RectTransform rect, Camera? camera)
    {
        if (camera is null || !camera) return null;
        Canvas? canvas = rect.GetComponentInParent<Canvas>(includeInactive: true);
        return canvas is null || canvas.rootCanvas.renderMode == RenderMode.WorldSpace ? camera : null;
    }
}
