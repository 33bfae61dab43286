/*
 * Checks an endless list that reuses a fixed set of rows while many items scroll past. List(count)
 * inserts the numbers 0 to count - 1 and steps three frames so that the rows are in place. The
 * scroll position has two parts: itemDataIndexOffset counts the whole rows passed and
 * contentOffset.Y holds the rest, so the full distance is itemDataIndexOffset * itemFullHeight +
 * contentOffset.Y.
 */
using System.Numerics;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI.Lists;

public sealed class UIInfiniteListTests : ListScene
{
    private static readonly Vector2 Middle = new(400, 1700);

    /// <summary>A 600 x 300 content hanging from the top of the screen, rows of 50 with spacing 5.</summary>
    private UIInfiniteList List(int count, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        RectTransform content = Box(root, "Content", 100, 1520, 600, 300);
        UIInfiniteList list = content.gameObject.AddComponent<UIInfiniteList>();
        RectTransform template = RowTemplate(content.gameObject, 50);
        template.pivot = new Vector2(0.5f, 1f);
        list.itemTemplate = template;
        list.content = content;
        list.movementType = movement;
        list.scrollHorizontal = false;
        for (int i = 0; i < count; i++)
            list.TryInsertAt(i, i);
        frames.Step(3);
        return list;
    }

    /// <summary>
    /// Takes a place among the row instances, not a data index: the data shown is place +
    /// itemDataIndexOffset - 2, and null before the first item.
    /// </summary>
    private static object? DataAt(UIInfiniteList list, int position) => list.GetInstanceAtDataIndex(position)!.GetComponent<RowItem>()!.data;

    [Fact]
    public void AFixedSetOfRowsCoversTheViewAndAMargin()
    {
        UIInfiniteList list = List(100);
        Assert.Equal(5, list.CalculateVisibleItemCount());
        Assert.Equal(10, list.itemInstances.Count);
        Assert.Equal(0, DataAt(list, 2));
        Assert.Null(DataAt(list, 0));
        Assert.Equal("Item: -2", list.itemInstances[0].name);
    }

    [Fact]
    public void MovingTheContentWrapsRowsAndKeepsLessThanAStep()
    {
        UIInfiniteList list = List(100);
        // Two and a half steps of 55 are 137.5, which splits into 2 whole rows and 27.5 left over.
        list.SetContentOffset(new Vector2(0, 55f * 2.5f));
        frames.Step();
        Assert.Equal(2, list.itemDataIndexOffset);
        Assert.Equal(27.5f, list.contentOffset.Y, 3);
        Assert.Equal(2, DataAt(list, 2));
        Assert.Equal(9, DataAt(list, 9));
        Assert.Equal(10, list.itemInstances.Count);
    }

    [Fact]
    public void PulledPastTheTopItStretchesLessThanThePullAndSpringsBack()
    {
        UIInfiniteList list = List(100);
        ui.DragAt(Middle, Middle - new Vector2(0, 200), frames: 10, release: false);
        // 180 units of pull once past the drag threshold
        float pulled = -(list.itemDataIndexOffset * list.itemFullHeight + list.contentOffset.Y);
        Assert.InRange(pulled, 40f, 120f);
        ui.Release();
        frames.StepSeconds(2f);
        Assert.Equal(0f, list.itemDataIndexOffset * list.itemFullHeight + list.contentOffset.Y, 1);
    }

    [Fact]
    public void TheClampedTypeStopsAtTheTop()
    {
        UIInfiniteList list = List(100, ScrollRect.MovementType.Clamped);
        ui.DragAt(Middle, Middle - new Vector2(0, 200), frames: 10, release: false);
        // Read while the pointer is still down, so the zero comes from the clamp and not from
        // springing back.
        Assert.Equal(0f, list.contentOffset.Y, 3);
        ui.Release();
    }

    [Fact]
    public void AShortListStaysAtTheTop()
    {
        UIInfiniteList list = List(2);
        // Two rows take about 110 of the 300 in view, so there is nothing to scroll to and the
        // list returns.
        ui.DragAt(Middle, Middle + new Vector2(0, 100), frames: 5);
        frames.StepSeconds(2f);
        Assert.Equal(0f, list.contentOffset.Y, 1);
        Assert.Equal(0, list.itemDataIndexOffset);
    }

    [Fact]
    public void TeleportingShowsTheRequestedItemInTheSecondPlace()
    {
        UIInfiniteList list = List(100);
        list.TeleportTo(40, 0f);
        frames.Step();
        // Item 39 takes the first visible place and item 40 the second, which is place 3. Three
        // rows fit in the view, so the shorter list below does not move.
        Assert.Equal(39, list.itemDataIndexOffset);
        Assert.Equal(40, DataAt(list, 3));

        UIInfiniteList shortList = List(3);
        shortList.TeleportTo(2, 0f);
        frames.Step();
        Assert.Equal(0, shortList.itemDataIndexOffset);
    }

    [Fact]
    public void TheRubberBandNeverPassesAWholeView()
    {
        // The stretch is zero without a pull, nears the view size of 300 for a huge one, and
        // mirrors its sign.
        Assert.Equal(0f, UIInfiniteList.RubberDelta(0f, 300f));
        Assert.InRange(UIInfiniteList.RubberDelta(100000f, 300f), 290f, 300f);
        Assert.Equal(-UIInfiniteList.RubberDelta(50f, 300f), UIInfiniteList.RubberDelta(-50f, 300f));
    }
}
