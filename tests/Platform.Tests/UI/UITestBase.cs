using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A clean engine with a 1080 x 1920 screen, so one canvas unit is one pixel, and a root canvas.</summary>
public abstract class UITestBase : EngineTestBase
{
    protected readonly UITestDriver ui;
    protected readonly Canvas canvas;

    protected UITestBase()
    {
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        ui = new UITestDriver(frames);
        canvas = UIBuilder.Canvas();
    }

    protected GameObject root => canvas.gameObject;

    /// <summary>An image placed by its bottom-left corner at (x, y) in the canvas, size w x h.</summary>
    protected Image Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        RectTransform rt = UIBuilder.Rect(parent, name).Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y));
        return rt.gameObject.AddComponent<Image>();
    }

    protected static List<string> HitNames(Vector2 point)
    {
        var data = new PointerEventData(EventSystem.current) { position = point };
        var results = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(data, results);
        return results.Select(r => r.gameObject!.name).ToList();
    }
}
