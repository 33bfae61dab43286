using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The game's main camera, letterboxed to 16:9 on taller screens, and every canvas built from now on drawn in its
/// viewport: on such a screen the game shows as a centred 16:9 band between equal bars.
/// </summary>
public static class ScreenCamera
{
    public const string Name = "Main Camera";
    public const string MainCameraTag = "MainCamera";

    public static Camera Place()
    {
        var view = new GameObject(Name) { tag = MainCameraTag };
        GameObject.DontDestroyOnLoad(view);
        Camera camera = view.AddComponent<Camera>();
        view.AddComponent<QuenaroCameraAspectRatioLimiter>();
        UIBuilder.canvasBuilt = canvas =>
        {
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = Camera.main;
            canvas.gameObject.AddComponent<CanvasCameraInject>();
        };
        return camera;
    }
}
