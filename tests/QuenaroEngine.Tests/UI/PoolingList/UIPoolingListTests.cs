/*
 * Checks UIPoolingList, which shows long data through a few row copies that it moves and refills
 * while scrolling. List builds a content 660 high with rows of 128, gives it a NumberedRows as
 * data provider and initialises it at a chosen index. NumberedRows notes the data index each copy
 * was last given, so tests can ask which row a copy stands for. Positions are local to the
 * content, whose pivot is its top left corner, so rows in view have a negative y. Tests drag or
 * call the handlers, let frames pass where movement has to settle, and then compare copies,
 * indices and positions.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine.Tests.UI.DragAndDrop;
using QuenaroEngine.Tests.UI.Lists;
using UI;

namespace QuenaroEngine.Tests.UI.PoolingList;

public sealed class UIPoolingListTests : ListScene
{
    /// <summary>
    /// Inside the content, which reaches from 100 to 700 across and from 400 to 1060 up.
    /// </summary>
    private static readonly Vector2 Middle = new(400, 700);

    /// <summary>A list of <paramref name="count"/> rows of 128 in a 600 x 660 content at (100, 400).</summary>
    private (UIPoolingList list, NumberedRows rows) List(int count, int first = 0, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic, GameObject? parent = null)
    {
        RectTransform box = Box(parent ?? root, "Ranking", 100, 400, 600, 660);
        RectTransform content = UIBuilder.Rect(box.gameObject, "Content").Stretch();
        // Puts local y = 0 at the content's top edge. The expected positions, such as -660 for the
        // bottom edge, rest on this.
        content.pivot = new Vector2(0f, 1f);
        content.gameObject.AddComponent<RectMask2D>();
        var templates = new GameObject("Templates", root);
        templates.SetActive(false);
        RectTransform template = UIBuilder.Rect(templates, "Row");
        template.sizeDelta = new Vector2(600, 128);
        template.gameObject.AddComponent<Image>();

        NumberedRows rows = box.gameObject.AddComponent<NumberedRows>();
        // The count has to be known before Initialize, which fills the copies and limits the first
        // index by it.
        rows.count = count;
        UIPoolingList list = box.gameObject.AddComponent<UIPoolingList>();
        // Initialising is left to the call below, after template, content and movement type have
        // been set.
        list.shouldInitializeOnEnable = false;
        list.itemTemplate = template.gameObject;
        list.content = content;
        list.movementType = movement;
        list.Initialize(Vector2.Zero, first);
        frames.Step();
        return (list, rows);
    }

    /// <summary>
    /// Looks for the first active copy, because copies standing before the data are inactive. Half
    /// the height is added to get from the row's centre to its top. Zero means the row touches the
    /// content's top, and a negative value means it stands below.
    /// </summary>
    private static float TopOfFirstRow(UIPoolingList list) =>
        list.FindFirstActiveItem()!.GetComponent<RectTransform>()!.localPosition.Y + list.itemHeight * 0.5f;

    [Fact]
    public void TheCopiesCoverTheViewAndAMarginWhateverTheDataCount()
    {
        (UIPoolingList list, NumberedRows rows) = List(100);
        // A row and its spacing take 133, and 660 / 133 is just under 5, so five rows are visible.
        // Two more on either side make 9 copies, which start at -2 when the list begins at 0.
        Assert.Equal(5, list.itemCountVisible);
        Assert.Equal(9, list.GetItemCapacity());
        Assert.Equal(-2, list.firstItemDataIndex);
        Assert.Equal(6, list.lastItemDataIndex);
        Assert.Equal([-2, -1, 0, 1, 2, 3, 4, 5, 6], list.itemInstances.Select(rows.IndexOf));
        // The copies for -2 and -1 exist and keep their places in the list, but the provider
        // deactivates them because they have no datum.
        Assert.Equal([false, false, true], list.itemInstances.Take(3).Select(c => c.activeSelf));
        Assert.Equal("item_0", list.itemInstances[2].name);
    }

    /// <summary>
    /// The first copy stands two before the first index. Asking for 98 of 100 gives copy 92, so the
    /// index was cut to 94, six below the count. The same limit gives -3 for three rows and
    /// therefore copy -5. A negative request is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(100, 98, 92)]
    [InlineData(3, 0, -5)]
    [InlineData(100, -4, -2)]
    public void TheFirstIndexIsKeptWithinTheData(int count, int first, int firstCopy)
    {
        (UIPoolingList list, _) = List(count, first);
        Assert.Equal(firstCopy, list.firstItemDataIndex);
    }

    [Fact]
    public void ScrollingRecyclesCopiesAndRefillsThem()
    {
        (UIPoolingList list, NumberedRows rows) = List(100);
        list.inertia = false;
        // Steps of 65, the first spent on beginning the drag, leave 1235 of travel. That is a
        // little over nine rows of 133 and takes the first copy from -2 to about 7.
        ui.DragAt(Middle, Middle + new Vector2(0, 1300), frames: 20);
        frames.Step(30);
        Assert.Equal(9, list.GetItemCapacity());
        Assert.True(list.firstItemDataIndex >= 7, $"first {list.firstItemDataIndex}");
        // Recycling has to keep the list in data order, so copy k stands for the first index plus
        // k, and its name has to follow the refill.
        for (int k = 0; k < list.GetItemCapacity(); k++)
        {
            Assert.Equal(list.firstItemDataIndex + k, rows.IndexOf(list.itemInstances[k]));
            Assert.Equal("item_" + (list.firstItemDataIndex + k), list.itemInstances[k].name);
        }
        // the copies stay one step apart, in order
        float[] ys = list.itemInstances.Select(c => c.GetComponent<RectTransform>()!.localPosition.Y).ToArray();
        // The step is the row's 128 plus a spacing of 5, compared between each copy and its
        // successor.
        Assert.All(ys.Zip(ys.Skip(1)), pair => Assert.Equal(133f, pair.First - pair.Second, 2));
    }

    [Fact]
    public void TheCopyOfADataIndexIsFoundThroughTheFirstIndex()
    {
        (UIPoolingList list, NumberedRows rows) = List(100, first: 40);
        // The copies cover 38 to 46: two before the requested 40 and nine in all. The indices just
        // outside, 37 and 47, therefore have no copy.
        Assert.Equal(38, list.firstItemDataIndex);
        Assert.Equal(41, rows.IndexOf(list.GetItemAtDataIndex(41)!));
        Assert.Null(list.GetItemAtDataIndex(37));
        Assert.Null(list.GetItemAtDataIndex(47));
    }

    [Fact]
    public void AFlingKeepsGoingThenSettles()
    {
        (UIPoolingList list, _) = List(1000);
        ui.DragAt(Middle, Middle + new Vector2(0, 600), frames: 5);
        float speed = list.velocity.Y;
        int atRelease = list.firstItemDataIndex;
        Assert.True(speed > 1000f, $"speed {speed}");
        frames.StepSeconds(1f);
        Assert.True(list.firstItemDataIndex > atRelease + 3);
        frames.StepSeconds(20f);
        // A flag that is still set after this long would mean that the movement never comes to an
        // end.
        Assert.False(list.isSettling);
    }

    /// <summary>
    /// The pull is far longer than what is allowed. The elastic type gives way by 66, a tenth of
    /// the content's height of 660, while the clamped type stays at its spacing of 5.
    /// </summary>
    [Theory]
    // the elastic return also takes away the spacing left above the first row; the clamped type keeps it
    [InlineData(ScrollRect.MovementType.Elastic, 0f, 66f)]
    [InlineData(ScrollRect.MovementType.Clamped, -5f, 5f)]
    public void PullingTheFirstRowDownStopsWithinTheElasticShare(ScrollRect.MovementType movement, float rest, float furthest)
    {
        (UIPoolingList list, _) = List(100, movement: movement);
        // Lets the elastic type take away the spacing above the first row before its resting place
        // is read.
        frames.StepSeconds(1f);
        Assert.Equal(rest, TopOfFirstRow(list), 1);
        ui.DragAt(Middle, Middle - new Vector2(0, 400), frames: 10, release: false);
        // A row pulled down has a negative top, so the sign is turned to compare it with a
        // distance.
        Assert.Equal(furthest, -TopOfFirstRow(list), 1);
        ui.Release();
        frames.StepSeconds(2f);
        Assert.Equal(rest, TopOfFirstRow(list), 1);
    }

    [Fact]
    public void OnAHalfSizeScreenTheFingerAndTheElasticShareKeepTheirCanvasUnits()
    {
        // a 540 x 960 window: half a pixel per canvas unit
        DeviceInfo.screenWidth = 540;
        DeviceInfo.screenHeight = 960;
        // The canvas takes up the new window size in this step, before the list is built and
        // measured.
        frames.Step();
        Assert.Equal(0.5f, canvas.scaleFactor, 3);
        (UIPoolingList list, _) = List(100);
        list.inertia = false;
        frames.StepSeconds(1f);
        float before = TopOfFirstRow(list);
        list.BeginDrag(new PointerEventData(EventSystem.current) { position = new Vector2(200, 300) });
        // Positions are in window pixels, so 50 pixels at a scale of 0.5 have to move the rows by
        // 100 canvas units.
        list.Drag(new PointerEventData(EventSystem.current) { position = new Vector2(200, 350), delta = new Vector2(0, 50) });
        Assert.Equal(before + 100f, TopOfFirstRow(list), 2);
        // pulled down far: never more than the elastic share of the content's height
        list.Drag(new PointerEventData(EventSystem.current) { position = new Vector2(200, 100), delta = new Vector2(0, -250) });
        list.Drag(new PointerEventData(EventSystem.current) { position = new Vector2(200, 0), delta = new Vector2(0, -100) });
        // The limit is a tenth of the height in canvas units, 66, and is not halved by the screen
        // scale.
        Assert.Equal(-66f, TopOfFirstRow(list), 1);
    }

    [Fact]
    public void RefreshingKeepsTheRowsWhereTheyAre()
    {
        (UIPoolingList list, NumberedRows rows) = List(100, first: 40);
        int first = list.firstItemDataIndex;
        // Fills the copies again without going back to the index given to Initialize and without
        // shifting which datum a copy holds.
        list.RefreshItems();
        Assert.Equal(first, list.firstItemDataIndex);
        Assert.Equal(first, rows.IndexOf(list.itemInstances[0]));
    }

    /// <summary>
    /// The slow drag of 90 is shorter than one step of 133, yet the first index has to change, so
    /// that snap finishes the step and does not fall back. Starting at 300 of 1000 leaves room in
    /// both directions.
    /// </summary>
    [Theory]
    // flings both ways, a slow drag let go with no speed left, and a list without inertia
    [InlineData(600f, 5, true)]
    [InlineData(-900f, 4, true)]
    [InlineData(90f, 40, true)]
    [InlineData(250f, 6, false)]
    public void SnappingToItemsAFreeScrollRestsWithEveryRowWhole(float by, int dragFrames, bool inertia)
    {
        (UIPoolingList list, NumberedRows rows) = List(1000, first: 300);
        list.snapToItems = true;
        list.inertia = inertia;
        int before = list.firstItemDataIndex;
        ui.DragAt(Middle, Middle + new Vector2(0, by), frames: dragFrames);
        frames.StepSeconds(6f);
        Assert.False(list.isSettling);
        Assert.NotEqual(before, list.firstItemDataIndex);
        // every copy where the list placed it from the top: its top a whole number of steps under the content's top
        float step = list.itemHeight + list.itemSpace;
        foreach (GameObject copy in list.itemInstances)
        {
            // The spacing is added because a row placed from the top stands one spacing below the
            // content's top. Without it each row would seem 5 off.
            float top = copy.GetComponent<RectTransform>()!.localPosition.Y + list.itemHeight * 0.5f + list.itemSpace;
            // The distance to the nearest whole step: a top of -267 is nearest to -2 * 133 = -266
            // and would be 1 off.
            float off = top - step * MathF.Round(top / step);
            Assert.True(MathF.Abs(off) < 0.05f, $"row {rows.IndexOf(copy)} rests {off} off a whole row");
        }
    }

    [Fact]
    public void SnappingToItemsTheLastRowStillComesBackToTheBottomAtTheEnd()
    {
        (UIPoolingList list, NumberedRows rows) = List(8);
        list.snapToItems = true;
        ui.DragAt(Middle, Middle + new Vector2(0, 1000), frames: 10);
        frames.StepSeconds(3f);
        Assert.False(list.isSettling);
        // Copies after the last datum are inactive, so the last row is found by its active state
        // and not by its place at the end of the list.
        GameObject last = list.itemInstances[list.FindLastActive()];
        Assert.Equal(7, rows.IndexOf(last));
        // Half the row's height is taken from its centre to get its bottom edge, which has to meet
        // the content's at -660. Here the end of the data wins over snapping, as the rows then
        // stand 5 off a whole step.
        Assert.Equal(-660f, last.GetComponent<RectTransform>()!.localPosition.Y - 64f, 1);
    }

    [Fact]
    public void TheLastRowComesBackToTheBottomAtTheEnd()
    {
        (UIPoolingList list, NumberedRows rows) = List(8);
        // The pull goes well past the end of eight rows, so the list has to come back by itself
        // after the release.
        ui.DragAt(Middle, Middle + new Vector2(0, 1000), frames: 10);
        frames.StepSeconds(2f);
        GameObject last = list.itemInstances[list.FindLastActive()];
        Assert.Equal(7, rows.IndexOf(last));
        Assert.Equal(-660f, last.GetComponent<RectTransform>()!.localPosition.Y - 64f, 1);
    }

    [Fact]
    public void AMostlySidewaysDragGoesToTheParentsForItsWholeLength()
    {
        RectTransform pager = Box(root, "Pager", 0, 0, 1080, 1920);
        // The recorder sits on an ancestor of the list, where drag events arrive when the list
        // passes them on.
        DragRecorder parent = pager.gameObject.AddComponent<DragRecorder>();
        (UIPoolingList list, _) = List(100, parent: pager.gameObject);
        frames.StepSeconds(1f);
        float before = TopOfFirstRow(list);
        // sideways first, then straight down: still the parent's drag
        ui.DragAt(Middle, Middle + new Vector2(-60, 5), frames: 2, release: false);
        // Goes on from where the finger stopped, with no release in between. The direction was
        // settled when the drag began, so even this vertical part belongs to the parent.
        ui.DragAt(Middle + new Vector2(-60, 5), Middle + new Vector2(-60, 400), frames: 5);
        Assert.Equal("begin", parent.received[0]);
        Assert.Equal("end", parent.received[^1]);
        // Compared without a tolerance, since a drag handed to the parent must not move the rows
        // at all.
        Assert.Equal(before, TopOfFirstRow(list));

        parent.received.Clear();
        // A new gesture is judged afresh: this one is vertical, so the list keeps it and the
        // parent hears nothing.
        ui.DragAt(Middle, Middle + new Vector2(0, 300), frames: 5);
        Assert.Empty(parent.received);
        Assert.NotEqual(before, TopOfFirstRow(list));
    }

    [Fact]
    public void ADragEventWithoutMovementChangesNothing()
    {
        (UIPoolingList list, _) = List(100);
        var still = new PointerEventData(EventSystem.current) { position = Middle, delta = new Vector2(0, 1) };
        list.BeginDrag(still);
        list.Drag(still);
        float before = TopOfFirstRow(list);
        // The delta claims 50 but the position is unchanged. The rows must stay, so the movement
        // has to be worked out from positions.
        list.Drag(new PointerEventData(EventSystem.current) { position = Middle, delta = new Vector2(0, 50) });
        Assert.Equal(before, TopOfFirstRow(list));
    }

    [Fact]
    public void HeadersStandAboveTheFirstRowAndScrollWithIt()
    {
        // The list is built by hand here because the headers have to be set before Initialize,
        // which the List helper calls itself.
        RectTransform header = UIBuilder.Rect(root, "Header");
        header.sizeDelta = new Vector2(600, 100);
        RectTransform box = Box(root, "Ranking", 100, 400, 600, 660);
        RectTransform content = UIBuilder.Rect(box.gameObject, "Content").Stretch();
        content.pivot = new Vector2(0f, 1f);
        RectTransform template = UIBuilder.Rect(root, "Row");
        template.sizeDelta = new Vector2(600, 128);
        // This template stands directly under the root with no inactive parent, so it has to be
        // switched off itself.
        template.gameObject.SetActive(false);
        box.gameObject.AddComponent<NumberedRows>().count = 50;
        UIPoolingList list = box.gameObject.AddComponent<UIPoolingList>();
        list.shouldInitializeOnEnable = false;
        list.itemTemplate = template.gameObject;
        list.content = content;
        list.headerItems = [header.gameObject];
        list.Initialize(Vector2.Zero, 0);
        // Initialize takes the header over from the root, and it is placed before any frame
        // passes: its centre at -50 puts the top of its 100 units at the content's top.
        Assert.Same(content.gameObject, header.gameObject.parent);
        Assert.Equal(-50f, header.localPosition.Y, 2);
        frames.StepSeconds(1f);
        // settled: the first row's top at the headers' height below the top
        Assert.Equal(-100f, TopOfFirstRow(list), 1);
        // The distance from the header's bottom edge, 50 below its centre, to the first row's top.
        // It has to be the same after scrolling.
        float gap = header.localPosition.Y - 50f - TopOfFirstRow(list);

        list.inertia = false;
        float before = header.localPosition.Y;
        // Five steps of 40, of which four move the content, give the 160 expected below.
        ui.DragAt(Middle, Middle + new Vector2(0, 200), frames: 5);
        // the first step begins the drag and does not move it
        Assert.Equal(before + 160f, header.localPosition.Y, 1);
        Assert.Equal(gap, header.localPosition.Y - 50f - TopOfFirstRow(list), 1);
    }

    [Fact]
    public void MovingInAListKeepsTheOtherElementsInOrder()
    {
        var list = new List<string> { "a", "b", "c", "d" };
        // The element is taken out first and then put in at the target index of the shortened
        // list, so moving a to 3 makes it the last. The return value is the moved element.
        Assert.Equal("a", UIPoolingList.MoveInList(list, 0, 3));
        Assert.Equal(["b", "c", "d", "a"], list);
        // Index 9 is outside the list: the result is null and the order stays untouched.
        Assert.Null(UIPoolingList.MoveInList(list, 0, 9));
        Assert.Equal(["b", "c", "d", "a"], list);
    }
}

/// <summary>A provider of numbered rows: copies outside the data are deactivated.</summary>
public sealed class NumberedRows : Component, IDataListProvider
{
    /// <summary>
    /// Indices from 0 to count - 1 have a datum. The list also asks for indices outside this range,
    /// for the copies in its margins.
    /// </summary>
    public int count;
    /// <summary>
    /// Holds the last index given to each copy. A recycled copy overwrites its entry, so old
    /// indices don't remain.
    /// </summary>
    private readonly Dictionary<GameObject, int> m_Shown = new();

    public int GetDataCount() => count;

    public void UpdateItem(GameObject item, int dataIndex)
    {
        // Noted before the range is checked, so IndexOf also answers for inactive copies, such as
        // those at -2 and -1.
        m_Shown[item] = dataIndex;
        item.SetActive(dataIndex >= 0 && dataIndex < count);
    }

    /// <summary>
    /// Nothing to undo: the next UpdateItem replaces the index and sets the active state again.
    /// </summary>
    public void ResetItem(GameObject item) { }

    /// <summary>
    /// Throws for an object that was never filled, so a test fails at once instead of comparing a
    /// default index.
    /// </summary>
    public int IndexOf(GameObject item) => m_Shown[item];
}
