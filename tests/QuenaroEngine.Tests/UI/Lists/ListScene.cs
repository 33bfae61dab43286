using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI.Lists;

/// <summary>
/// A clean engine with a scheduler, a 1080 x 1920 screen (one canvas unit is one pixel), a root canvas
/// and a test driver, for the list and gesture tests.
/// </summary>
public abstract class ListScene : IDisposable
{
    protected readonly EngineFixture engine = new();
    protected readonly UITestDriver ui;
    protected readonly Canvas canvas;

    protected ListScene()
    {
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        ui = new UITestDriver(engine.frames);
        canvas = UIBuilder.Canvas();
    }

    protected GameObject root => canvas.gameObject;
    protected FrameDriver frames => engine.frames;

    public void Dispose()
    {
        engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A rectangle placed by its bottom-left corner at (x, y), size w x h, with a hit-catching graphic.</summary>
    protected static RectTransform Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        RectTransform rt = UIBuilder.Rect(parent, name).Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y));
        rt.gameObject.AddComponent<InvisibleGraphic>();
        return rt;
    }

    /// <summary>A row template reporting a preferred height (and width, when given) and recording its data.</summary>
    protected static RectTransform RowTemplate(GameObject parent, float height, float width = -1f)
    {
        RectTransform row = UIBuilder.Rect(parent, "Row");
        row.Preferred(width, height);
        row.gameObject.AddComponent<Image>();
        row.gameObject.AddComponent<RowItem>();
        return row;
    }
}

/// <summary>A list row that keeps what the list handed it.</summary>
public sealed class RowItem : Component, IListItem
{
    public object? data { get; set; }
    public bool isEven { get; set; }
}
