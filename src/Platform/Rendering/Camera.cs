
namespace Platform;

/// <summary>
/// A 2D view onto the screen: the normalised viewport <see cref="rect"/> (0 to 1 from the bottom-left)
/// is the part of the screen it draws to, used to letterbox tall screens. Camera canvases fill it.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_Enabled = new();

    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The viewport in screen pixels, y up.</summary>
    public Rect pixelRect => new(rect.x * DeviceInfo.screenWidth, rect.y * DeviceInfo.screenHeight, rect.width * DeviceInfo.screenWidth, rect.height * DeviceInfo.screenHeight);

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

    protected override void OnEnable() => s_Enabled.Add(this);
    protected override void OnDisable() => s_Enabled.Remove(this);

    internal static void ResetAll() => s_Enabled.Clear();
}
