using Platform;
using Tennis;

namespace UI;

/// <summary>Letterboxes the camera on its object to 16:9: screens taller than that get equal black bars above and below.</summary>
public sealed class QuenaroCameraAspectRatioLimiter : Component
{
    protected override void OnEnable() => UpdateCameraRect();

    public void UpdateCameraRect()
    {
        if (GetComponent<Camera>() is { } camera && Viewport(QuenaroConstants.GetRatioToUse()) is { } viewport)
            camera.rect = viewport;
    }

    /// <summary>The centred 16:9 band for a share of the height to cut, or null when nothing is cut.</summary>
    public static Rect? Viewport(float ratio) => ratio > 0f ? new Rect(0f, ratio / 2f, 1f, 1f - ratio) : null;
}
