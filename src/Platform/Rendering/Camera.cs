using System.Numerics;

namespace Platform;

/// <summary>
/// A view of the world onto the screen. The normalised viewport <see cref="rect"/> (0 to 1 from the
/// bottom-left) is the part of the screen it draws to, used to letterbox tall screens; camera canvases
/// fill it. A camera whose object has a <see cref="Transform"/> stands where it puts it and looks along
/// its local z axis, y up, through a perspective (<see cref="fieldOfView"/>) or orthographic
/// (<see cref="orthographicSize"/>) projection. A camera without one only frames the screen canvases,
/// whose world is screen pixels: its conversions leave points where they are. Screen points are pixels
/// from the bottom-left with z the distance in world units in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_Enabled = new();

    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The viewport in screen pixels, y up.</summary>
    public Rect pixelRect => new(rect.x * DeviceInfo.screenWidth, rect.y * DeviceInfo.screenHeight, rect.width * DeviceInfo.screenWidth, rect.height * DeviceInfo.screenHeight);

    public bool orthographic { get; set; }
    /// <summary>Half the viewport's height, in world units, when orthographic.</summary>
    public float orthographicSize { get; set; } = 5f;
    /// <summary>The vertical angle of view in degrees, when in perspective.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    /// <summary>Cameras draw the world by depth, lower first.</summary>
    public float depth { get; set; }

    /// <summary>Viewport width over height.</summary>
    public float aspect
    {
        get
        {
            Rect pixels = pixelRect;
            return pixels.height > 0f ? pixels.width / pixels.height : 1f;
        }
    }

    /// <summary>The camera's placement in the world, without scale.</summary>
    public Matrix4x4 cameraToWorldMatrix
    {
        get
        {
            Matrix4x4 m = WorldSpace.LocalToWorld(gameObject);
            Matrix4x4.Decompose(m, out _, out Quaternion r, out Vector3 t);
            return Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(t);
        }
    }

    public Matrix4x4 worldToCameraMatrix => Matrix4x4.Invert(cameraToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>False for a camera that only frames the screen canvases (no transform): its world is the screen's pixels.</summary>
    public bool seesWorld => GetComponent<Transform>() is not null;

    /// <summary>The screen point of a world point; z is its distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        if (!seesWorld) return world;
        Vector3 view = Vector3.Transform(world, worldToCameraMatrix);
        Vector2 half = HalfExtentAt(view.Z);
        Rect pixels = pixelRect;
        // behind the camera the perspective divide would mirror the point; it is off screen either way
        float x = half.X != 0f ? view.X / half.X : 0f;
        float y = half.Y != 0f ? view.Y / half.Y : 0f;
        return new Vector3(pixels.x + (x + 1f) * 0.5f * pixels.width, pixels.y + (y + 1f) * 0.5f * pixels.height, view.Z);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        if (!seesWorld) return screen;
        Rect pixels = pixelRect;
        Vector2 half = HalfExtentAt(screen.Z);
        float x = pixels.width > 0f ? (screen.X - pixels.x) / pixels.width * 2f - 1f : 0f;
        float y = pixels.height > 0f ? (screen.Y - pixels.y) / pixels.height * 2f - 1f : 0f;
        return Vector3.Transform(new Vector3(x * half.X, y * half.Y, screen.Z), cameraToWorldMatrix);
    }

    /// <summary>The ray from the camera through a screen point (from the near plane, orthographic rays all parallel).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (!seesWorld) return new Ray(new Vector3(screen, 0f), Vector3.UnitZ);
        Vector3 near = ScreenToWorldPoint(new Vector3(screen, nearClipPlane));
        Vector3 far = ScreenToWorldPoint(new Vector3(screen, nearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>The viewport point (0 to 1 from the bottom-left of the viewport) of a world point, z its distance.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 screen = WorldToScreenPoint(world);
        Rect pixels = pixelRect;
        return new Vector3(pixels.width > 0f ? (screen.X - pixels.x) / pixels.width : 0f, pixels.height > 0f ? (screen.Y - pixels.y) / pixels.height : 0f, screen.Z);
    }

    /// <summary>Half the view's width and height, in world units, at a distance in front of the camera.</summary>
    private Vector2 HalfExtentAt(float distance)
    {
        float halfHeight = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled one; null without any.</summary>
    public static Camera? main
    {
        get
        {
            foreach (Camera c in s_Enabled)
                if (c && c.tag == "MainCamera")
                    return c;
            foreach (Camera c in s_Enabled)
                if (c)
                    return c;
            return null;
        }
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras => s_Enabled;

    protected override void OnEnable() => s_Enabled.Add(this);
    protected override void OnDisable() => s_Enabled.Remove(this);

    internal static void ResetAll() => s_Enabled.Clear();
}
