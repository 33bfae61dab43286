/*
 * Covers two lists that hold a limited set of rows and do not scroll: one is fed with data, the
 * other hands out rows by index for the caller to fill. Limited and NoData build them. Changes to
 * data or capacity reach the rows in the next frame, so tests step the frame driver before reading
 * them. The list without data, however, creates a requested row at once.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI.Lists;

public sealed class LimitedListTests : ListScene
{
    private UILimitedList Limited(int capacity)
    {
        RectTransform content = Box(root, "Content", 0, 0, 600, 600);
        UILimitedList list = content.gameObject.AddComponent<UILimitedList>();
        list.itemTemplate = RowTemplate(content.gameObject, 100).gameObject;
        list.content = content.gameObject;
        list.itemCapacity = capacity;
        return list;
    }

    private UILimitedListNoData NoData(MustBeAligned alignment, float spacing)
    {
        RectTransform content = UIBuilder.Rect(root, "Content").Place(new Vector2(0, 1), new Vector2(600, 100), pivot: new Vector2(0, 1));
        UILimitedListNoData list = content.gameObject.AddComponent<UILimitedListNoData>();
        RectTransform template = RowTemplate(content.gameObject, 100);
        template.Place(new Vector2(0, 1), new Vector2(200, 100), pivot: new Vector2(0, 1));
        list.itemTemplate = template;
        list.content = content.gameObject;
        list.alignment = alignment;
        list.spacing = spacing;
        // This builder already runs a frame, whereas Limited leaves stepping to the test.
        frames.Step();
        return list;
    }

    /// <summary>
    /// A missing row throws here, so a null result means that the row exists but holds no data.
    /// </summary>
    private static object? DataOf(RectTransform? row) => row!.GetComponent<RowItem>()!.data;

    [Fact]
    public void ALimitedListShowsOnlyAsManyItemsAsItsCapacity()
    {
        UILimitedList list = Limited(3);
        list.SetDatas(new List<string> { "a", "b", "c", "d", "e" });
        frames.Step();
        Assert.Equal(["a", "b", "c"], Enumerable.Range(0, 3).Select(i => DataOf(list.GetInstanceAtDataIndex(i))));
        // Item "d" exists at index 3, but the capacity of 3 gives it no row; dataCount still
        // counts all five items.
        Assert.Null(list.GetInstanceAtDataIndex(3));
        Assert.Equal("Item: 1", list.GetInstanceAtDataIndex(1)!.name);
        Assert.Equal(5, list.dataCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ARowWithoutDataIsHiddenOnlyWhenAsked(bool disableInactive, bool thirdShown)
    {
        UILimitedList list = Limited(3);
        list.disableInactiveItems = disableInactive;
        list.SetDatas(new List<string> { "a", "b" });
        frames.Step();
        // The capacity alone decides that a third row exists; disableInactiveItems only decides
        // whether it is shown.
        RectTransform third = list.GetInstanceAtDataIndex(2)!;
        Assert.Equal(thirdShown, third.gameObject.activeSelf);
        Assert.Null(DataOf(third));
    }

    [Fact]
    public void ManyChangesInAFrameMakeOneUpdate()
    {
        UILimitedList list = Limited(2);
        frames.Step();
        RectTransform first = list.GetInstanceAtDataIndex(0)!;
        Assert.True(list.TryInsertAt(0, "x"));
        // The data changes at once, so index 0 can be set right after the insert while index 1 is
        // refused. Only the row waits for the next frame, and it then shows just the last value,
        // "y".
        Assert.True(list.TrySetDataAt(0, "y"));
        Assert.False(list.TrySetDataAt(1, "z"));
        Assert.False(list.TryRemoveAt(3));
        Assert.Null(DataOf(first));
        frames.Step();
        Assert.Equal("y", DataOf(first));
        Assert.Same(first, list.GetInstanceAtDataIndex(0));
    }

    [Fact]
    public void AListWithoutDataGrowsOnDemandPlacingEachRowAfterTheLast()
    {
        UILimitedListNoData list = NoData(MustBeAligned.TOP_TO_BOT, 10);
        RectTransform first = list.GetInstanceAtDataIndex(0)!;
        frames.Step();
        list.DeactivateAllInstances();
        Assert.False(first.gameObject.activeSelf);

        Assert.Same(first, list.GetInstanceAtDataIndex(0));
        // Asking for the index just past the last row adds one row and raises the capacity by one.
        RectTransform second = list.GetInstanceAtDataIndex(1)!;
        RectTransform third = list.GetInstanceAtDataIndex(2)!;
        Assert.Equal(3, list.itemCapacity);
        Assert.True(second.gameObject.activeSelf);
        // One step down is the row height of 100 plus the spacing of 10, and y falls on the way
        // down.
        Assert.Equal(first.anchoredPosition.Y - 110f, second.anchoredPosition.Y, 3);
        Assert.Equal(first.anchoredPosition.Y - 220f, third.anchoredPosition.Y, 3);
        // Index 5 is not the next free place, which is 3, so nothing is created.
        Assert.Null(list.GetInstanceAtDataIndex(5));
        frames.Step();
        Assert.Equal(["Item: 0", "Item: 1", "Item: 2"], list.ItemInstances.Select(r => r.name));
        // the update never turns a row back on that the screen turned off
        Assert.False(first.gameObject.activeSelf);
    }

    /// <summary>
    /// Rows are 200 x 100 and n active ones have n - 1 gaps of 10: 4 * 100 + 30 = 430 high, or 4 *
    /// 200 + 30 = 830 wide. With none active the same sum gives 0 - 10 = -10. Across the direction
    /// of the list, the content takes the size of one row.
    /// </summary>
    [Theory]
    [InlineData(MustBeAligned.TOP_TO_BOT, 4, 200f, 430f)]
    [InlineData(MustBeAligned.LEFT_TO_RIGHT, 4, 830f, 100f)]
    [InlineData(MustBeAligned.TOP_TO_BOT, 0, 200f, -10f)]
    public void ResizingFitsTheContentToTheActiveRows(MustBeAligned alignment, int active, float width, float height)
    {
        UILimitedListNoData list = NoData(alignment, 10);
        for (int i = 0; i < 4; i++)
            list.GetInstanceAtDataIndex(i)!.gameObject.SetActive(i < active);
        list.Resize(true);
        Assert.Equal(new Vector2(width, height), list.content!.GetComponent<RectTransform>()!.rectSize);
    }

    [Fact]
    public void DeactivatingARangeHidesTheRowsInsideItOnly()
    {
        UILimitedListNoData list = NoData(MustBeAligned.NONE, 0);
        for (int i = 0; i < 5; i++)
            list.GetInstanceAtDataIndex(i);
        // The range may run past the last of the five rows, but a start beyond them, as in the
        // call below, is logged as an error and does not throw.
        list.DeactivateRangeInstances(2, 10);
        Assert.Equal([true, true, false, false, false], list.ItemInstances.Select(r => r.gameObject.activeSelf));

        using var log = new LogCapture();
        list.DeactivateRangeInstances(6, 1);
        Assert.Contains("UILimitedListNoData: DeactivateRangeInstances: parameter out of range", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void LoweringTheCapacityKeepsTheFirstPlaces()
    {
        UILimitedListNoData list = NoData(MustBeAligned.TOP_TO_BOT, 0);
        RectTransform[] rows = Enumerable.Range(0, 3).Select(i => list.GetInstanceAtDataIndex(i)!).ToArray();
        // Read before the capacity drops, because the row standing here is the one that gets
        // destroyed.
        Vector2 firstPlace = rows[0].anchoredPosition;
        frames.Step();
        list.itemCapacity = 2;
        frames.Step();
        // The oldest row goes and the others move up, so it is the places that are kept, not the
        // rows in them.
        Assert.Equal([rows[1], rows[2]], list.ItemInstances);
        Assert.Equal(firstPlace, rows[1].anchoredPosition);
        Assert.True(rows[0].destroyed);
    }

    [Fact]
    public void TheLimitedListsDoNotScroll()
    {
        UILimitedListNoData list = NoData(MustBeAligned.NONE, 0);
        // Data calls on this list answer with false or zero, while calls to scroll throw on both
        // kinds.
        Assert.False(list.TryInsertAt(0, "a"));
        Assert.False(list.TryGetData(0, out _));
        Assert.Equal(0, list.dataCount);
        Assert.Throws<NotImplementedException>(() => list.TeleportTo(0, 0));
        Assert.Throws<NotImplementedException>(() => Limited(1).ScrollTo(0, 0));
    }
}
