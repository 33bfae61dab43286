/*
 * Covers the static helpers that push values to views on a rect, read them back, and handle
 * missing targets, texts, sprites and canvases. Part supplies a target with two int views and one
 * string view, so a test can tell apart reaching every view, only the first, or the wrong type.
 * Values arrive at once, while draws are recorded only when a frame is stepped. Destroyed objects
 * are used beside null, because their references are still non-null in C# but must be treated as
 * missing.
 */
using Platform;
using Platform.UI;

namespace QuenaroEngine.Tests.UI;

public sealed class UIHelpersTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    private (RectTransform part, IntRecorderView first, IntRecorderView second, StringRecorderView text) Part(string name)
    {
        var part = new GameObject(name).AddComponent<RectTransform>();
        var first = part.gameObject.AddComponent<IntRecorderView>();
        var second = part.gameObject.AddComponent<IntRecorderView>();
        var text = part.gameObject.AddComponent<StringRecorderView>();
        // Lets the draws caused by enabling happen first, then clears them, so that drawn holds
        // only what a test causes.
        m_Engine.frames.Step();
        first.drawn.Clear();
        second.drawn.Clear();
        text.drawn.Clear();
        return (part, first, second, text);
    }

    [Fact]
    public void PushingAValueReachesEveryViewOfItsTypeOnly()
    {
        var (part, first, second, text) = Part("Part");
        UIHelpers.SetViewValue(part, 8);
        m_Engine.frames.Step();
        Assert.Equal([8], first.drawn);
        Assert.Equal([8], second.drawn);
        Assert.Empty(text.drawn);
        // a child's views are not looked at
        var child = new GameObject("Child", part.gameObject).AddComponent<IntRecorderView>();
        UIHelpers.SetViewValue(part, 9);
        // Read without a frame step, as the helper writes the value straight away; 0 is the
        // untouched default.
        Assert.Equal(0, child.value);
    }

    [Fact]
    public void ArraysSkipMissingTargets()
    {
        var a = Part("A");
        var b = Part("B");
        var c = Part("C");
        // Leaves b.part as a reference to a destroyed object, which must be skipped like the null
        // beside it without stopping c from being reached.
        EngineObject.DestroyImmediate(b.part.gameObject);
        UIHelpers.SetViewValue(new RectTransform?[] { a.part, null, b.part, c.part }, 3);
        // The cast picks the array overload; a null array is accepted and does nothing.
        UIHelpers.SetViewValue((RectTransform?[]?)null, 3);
        Assert.Equal(3, a.first.value);
        Assert.Equal(3, c.second.value);
        Assert.Equal(0, b.first.value);
    }

    [Fact]
    public void ReadingBackTakesTheFirstViewOfTheFirstTargetThatHasOne()
    {
        var empty = new GameObject("Empty").AddComponent<RectTransform>();
        var second = Part("Second");
        second.first.value = 4;
        second.second.value = 5;
        // The null and the rect without views are passed over, and the first view's 4 wins over
        // the second's 5. The fallback of -1 is returned only when no target has a matching view.
        Assert.Equal(4, UIHelpers.GetViewValue(new RectTransform?[] { null, empty, second.part }, -1));
        Assert.Equal(-1, UIHelpers.GetViewValue((RectTransform?[]?)null, -1));
        Assert.Equal(-1, UIHelpers.GetViewValue(empty, -1));

        EngineObject.DestroyImmediate(second.part.gameObject);
        // The view still held 4, yet a destroyed target counts as having none.
        Assert.Equal(-1, UIHelpers.GetViewValue(second.part, -1));
    }

    [Fact]
    public void TypeGivenFormsReachTheViewsOfThatType()
    {
        var (part, first, _, text) = Part("Part");
        UIHelpers.SetViewValue(typeof(int), part, 6);
        UIHelpers.SetViewValue(typeof(string), new RectTransform?[] { part }, "six");
        // a value of another type reaches nothing
        UIHelpers.SetViewValue(typeof(int), part, "seven");
        Assert.Equal(6, first.value);
        Assert.Equal("six", text.value);
        Assert.Equal(6, UIHelpers.GetViewValue(typeof(int), part, null));
        // The part has no float view, so the given fallback comes back, even though it is a
        // string.
        Assert.Equal("none", UIHelpers.GetViewValue(typeof(float), new RectTransform?[] { part }, "none"));
        // no type, or one no view can take, reaches nothing
        UIHelpers.SetViewValue(null, part, 8);
        UIHelpers.SetViewValue(typeof(List<>), part, 8);
        Assert.Equal(6, first.value);
        Assert.Equal("none", UIHelpers.GetViewValue(typeof(void), part, "none"));
    }

    [Fact]
    public void TextsAndSpritesSkipMissingElements()
    {
        var a = new GameObject("A").AddComponent<Text>();
        var b = new GameObject("B").AddComponent<Text>();
        EngineObject.DestroyImmediate(b.gameObject);
        var c = new GameObject("C").AddComponent<Text>();
        UIHelpers.ApplyText(new Text?[] { a, null, b, c }, "Hi");
        Assert.Equal("Hi", a.text);
        Assert.Equal("Hi", c.text);

        var image = new GameObject("Image").AddComponent<Image>();
        Sprite sprite = Sprite.Create(Texture2D.whiteTexture);
        // The same method name, given images, sets their sprite instead of a view's value.
        UIHelpers.SetViewValue(new Image?[] { image }, sprite);
        Assert.Same(sprite, image.sprite);
    }

    [Fact]
    public void ApplyToTypeRunsOncePerComponentOfTargetsThatExist()
    {
        var a = Part("A");
        int calls = 0;
        // The global prefix is needed because, inside this namespace, UI alone would mean
        // QuenaroEngine.Tests.UI.
        UIHelpers.ApplyToType<global::UI.IValueView<int>>(new RectTransform?[] { a.part, null }, _ => calls++);
        UIHelpers.ApplyTo<RectTransform>(new RectTransform?[] { a.part, null }, _ => calls += 10);
        // Two int views add 1 each and the one RectTransform adds 10, so 12 shows both counts at
        // once; the null targets add nothing.
        Assert.Equal(12, calls);
    }

    [Fact]
    public void SortOrderReusesItsCanvasAndRaycaster()
    {
        var part = new GameObject("Lifted");
        UIHelpers.SetCanvasSortOrder(part, 10, 0, true);
        // The second call must update the canvas made by the first, with 201 and the new layer
        // replacing the old settings, instead of adding another.
        UIHelpers.SetCanvasSortOrder(part, 201, SortingLayer.NameToID("PreviewObjects"), true);
        Assert.Single(part.GetComponents<Canvas>());
        Assert.Single(part.GetComponents<GraphicRaycaster>());
        Canvas canvas = part.GetComponent<Canvas>()!;
        Assert.Equal(201, canvas.sortingOrder);
        Assert.Equal("PreviewObjects", canvas.sortingLayerName);

        // Removing switches the sorting override off but leaves the raycaster component in place;
        // the flag decides whether that raycaster is disabled as well.
        UIHelpers.RemoveCanvas(part, false);
        Assert.False(canvas.overrideSorting);
        Assert.True(part.GetComponent<GraphicRaycaster>()!.enabled);
        UIHelpers.RemoveCanvas(part, true);
        Assert.False(part.GetComponent<GraphicRaycaster>()!.enabled);
        // A null object must be ignored; the test passes if this does not throw.
        UIHelpers.SetCanvasSortOrder((GameObject?)null, 1, 0, true);
    }
}
