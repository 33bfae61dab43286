/*
 * Exercises the small components that route, share or restrict scrolling, and two that move or
 * size a rect. The drag tests call the handlers directly with hand-made pointer events, so no real
 * input is involved and the handlers must be called in the order a real drag would use.
 * DragRecorder on an ancestor lists the events that reach it. The marker test instead steps
 * frames, because its view moves the rect over time.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine.Tests.UI.DragAndDrop;
using QuenaroEngine.Tests.UI.Lists;
using UI;

namespace QuenaroEngine.Tests.UI.Scrolling;

public sealed class ScrollHelperTests : ListScene
{
    /// <summary>
    /// Fills in only delta; a test that needs the pointer to have travelled sets position itself.
    /// </summary>
    private static PointerEventData Drag(float dx, float dy) => new(EventSystem.current) { delta = new Vector2(dx, dy) };

    /// <summary>
    /// The row scrolls sideways only, and its content of 3000 is wider than its 1000, so it has
    /// room to move. The recorder sits on the parent page to catch what the row passes up.
    /// </summary>
    private (ScrollOnlyOneDirection inner, DragRecorder outer) Nested()
    {
        RectTransform page = Box(root, "Page", 0, 0, 1000, 1000);
        DragRecorder outer = page.gameObject.AddComponent<DragRecorder>();
        RectTransform row = Box(page.gameObject, "Row", 0, 0, 1000, 200);
        ScrollOnlyOneDirection inner = row.gameObject.AddComponent<ScrollOnlyOneDirection>();
        inner.vertical = false;
        inner.content = UIBuilder.Rect(row.gameObject, "Content").Place(Vector2.Zero, new Vector2(3000, 200));
        return (inner, outer);
    }

    /// <summary>
    /// The direction is chosen from the drag's delta: 2 against 10 goes to the parents, 10 against
    /// 2 stays, and the tie of 5 against 5 stays with the horizontal view.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(5f, 5f, false)]
    public void AHorizontalViewHandsMostlyVerticalDragsToItsParents(float dx, float dy, bool handedOver)
    {
        (ScrollOnlyOneDirection inner, DragRecorder outer) = Nested();
        Vector2 before = inner.content!.anchoredPosition;
        PointerEventData drag = Drag(dx, dy);
        inner.OnInitializePotentialDrag(drag);
        inner.OnBeginDrag(drag);
        // Moves the pointer after the drag began, so that content which wrongly followed a
        // handed-over drag would show a changed position.
        drag.position = new Vector2(300, 300);
        inner.OnDrag(drag);
        // The potential drag reaches the parent in both cases, since it comes before the direction
        // is decided.
        Assert.Equal(handedOver ? ["potential", "begin", "drag"] : ["potential"], outer.received);
        if (handedOver)
            Assert.Equal(before, inner.content.anchoredPosition);
        inner.OnEndDrag(drag);
        // Ending the drag must clear the routing flag, or the next drag would start with the old
        // decision.
        Assert.False(inner.routeToParent);
    }

    [Fact]
    public void EveryAncestorsHandlersAreCalledNotOnlyTheNearest()
    {
        (ScrollOnlyOneDirection inner, DragRecorder outer) = Nested();
        DragRecorder top = root.AddComponent<DragRecorder>();
        inner.DoForParents<IBeginDragHandler>(h => h.OnBeginDrag(Drag(0, 0)));
        Assert.Equal(["begin"], outer.received);
        Assert.Equal(["begin"], top.received);
    }

    [Fact]
    public void RowsScrollingTogetherAreMadeEquallyWideFirst()
    {
        RectTransform table = Box(root, "Table", 0, 0, 600, 600);
        SendScrollToChilds together = table.gameObject.AddComponent<SendScrollToChilds>();
        together.content = UIBuilder.Rect(table.gameObject, "Own").Place(Vector2.Zero, new Vector2(600, 600));
        // ToArray makes the lazy Select run now and only once. Without it the rows would not exist
        // when the drag begins, and each later pass over contents would build new ones.
        RectTransform[] contents = new[] { 300f, 500f }.Select((w, i) =>
        {
            RectTransform row = Box(table.gameObject, "Row" + i, 0, i * 100, 200, 100);
            ScrollRect scroll = row.gameObject.AddComponent<ScrollRect>();
            scroll.content = UIBuilder.Rect(row.gameObject, "Content").Place(Vector2.Zero, new Vector2(w, 100));
            return scroll.content;
        }).ToArray();
        together.OnBeginDrag(Drag(0, 0));
        Assert.Equal(2, together.childs.Count);
        // Both contents take the width of the widest, so the one of 300 grows to 500.
        Assert.All(contents, c => Assert.Equal(500f, c.rectSize.X));
        Assert.All(together.childs, c => Assert.True(c.isDragging));
    }

    [Fact]
    public void ADragSwitchesOnTheScrollersOfItsMainDirection()
    {
        ScrollRect horizontal = Box(root, "Horizontal", 0, 0, 100, 100).gameObject.AddComponent<ScrollRect>();
        ScrollRect vertical = Box(root, "Vertical", 0, 0, 100, 100).gameObject.AddComponent<ScrollRect>();
        GameObject unknown = Box(root, "Plain", 0, 0, 100, 100).gameObject;
        HorizontalVerticalScrollRemove switcher = root.AddComponent<HorizontalVerticalScrollRemove>();
        switcher.horizontalScroll = [horizontal.gameObject, unknown];
        switcher.verticalScroll = [vertical.gameObject];

        using var log = new LogCapture();
        // a tie counts as vertical
        switcher.OnBeginDrag(new PointerEventData(EventSystem.current) { pressPosition = new Vector2(100, 100), position = new Vector2(130, 70) });
        Assert.False(horizontal.enabled);
        Assert.True(vertical.enabled);
        // An object in the list without a ScrollRect is reported by name, and the remaining
        // scrollers are still switched.
        Assert.Contains("Unknown scroll Plain", log.Messages(LogLevel.Error));

        // Now 40 across beats 30 down, and the scroller switched off by the previous drag must
        // come back on.
        switcher.OnBeginDrag(new PointerEventData(EventSystem.current) { pressPosition = new Vector2(100, 100), position = new Vector2(140, 70) });
        Assert.True(horizontal.enabled);
        Assert.False(vertical.enabled);
    }

    [Fact]
    public void ARectangleViewJumpsToItsFirstValueThenGlidesToTheLatest()
    {
        RectTransform rect = UIBuilder.Rect(root, "Marker").Place(Vector2.Zero, new Vector2(10, 10), new Vector2(0, 50));
        SetRectangleView view = rect.gameObject.AddComponent<SetRectangleView>();
        view.value = Vector2.Zero;
        frames.Step(2);
        Assert.Equal(new Vector2(0, 50), rect.anchoredPosition);

        view.value = new Vector2(100, 7);
        frames.Step();
        // One frame is enough to reach x = 100. Only x is taken from the value; the 7 is ignored
        // and y stays 50.
        Assert.Equal(new Vector2(100, 50), rect.anchoredPosition);

        view.value = new Vector2(400, 0);
        frames.Step(3);
        // Changes the target again after three frames; the marker must end at -200 and not at the
        // earlier 400.
        view.value = new Vector2(-200, 0);
        frames.StepSeconds(3f);
        Assert.Equal(new Vector2(-200, 50), rect.anchoredPosition);
    }

    [Fact]
    public void AParentTakesTheHeightOfItsFirstChild()
    {
        var holder = new GameObject("Holder", root);
        // Kept inactive while it is put together, so that the component is first enabled when the
        // child and both sizes are in place.
        holder.SetActive(false);
        RectTransform own = holder.AddComponent<RectTransform>();
        own.sizeDelta = new Vector2(300, 20);
        UIBuilder.Rect(holder, "Child").sizeDelta = new Vector2(50, 140);
        holder.AddComponent<SetHorizontalSizeWithChild>();
        holder.SetActive(true);
        // Only the height changes, from 20 to the child's 140, and no frame has to pass after
        // activation.
        Assert.Equal(new Vector2(300, 140), own.sizeDelta);
    }
}
