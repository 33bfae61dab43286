/*
 * Drives a UIList with simulated drags, wheel turns and data changes, and checks which rows are
 * live and where the list stands. List builds a vertical list with rows of 100, so 100 units of
 * pointer travel are one item of position. Inserted and removed data reach the rows on a later
 * frame, which is why tests step frames between a change and a check. Position and List share
 * m_Layout, so Position is right just for the list built last.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI.Lists;

public sealed class UIListTests : ListScene
{
    /// <summary>
    /// The centre of the box: 100 + 600 / 2 across and 100 + 1000 / 2 up.
    /// </summary>
    private static readonly Vector2 Middle = new(400, 600);
    private UIListLayout m_Layout = null!;

    /// <summary>A 600 x 1000 vertical list at (100, 100) with rows of 100.</summary>
    private UIList List(int rows, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        RectTransform box = Box(root, "List", 100, 100, 600, 1000);
        RectTransform view = UIBuilder.Rect(box.gameObject, "Viewport").Stretch();
        view.gameObject.AddComponent<RectMask2D>();
        m_Layout = view.gameObject.AddComponent<UIListLayout>();
        m_Layout.childForceExpandWidth = true;
        UIList list = box.gameObject.AddComponent<UIList>();
        list.viewport = m_Layout;
        list.itemTemplate = RowTemplate(box.gameObject, 100);
        list.movementType = movement;
        // Each index equals the count so far, so every insertion appends and the data keep the
        // order of their numbers.
        for (int i = 0; i < rows; i++)
            list.TryInsertAt(i, "row " + i);
        frames.Step(3);
        return list;
    }

    /// <summary>Where the list stands, in items from the first datum.</summary>
    private float Position(UIList list) => list.dataIndex + m_Layout.itemAnchor.Y;

    /// <summary>
    /// Goes through the live instances in list order, so element 0 is the first live row and not
    /// necessarily the first datum.
    /// </summary>
    private static List<string> ShownData(UIList list) =>
        Enumerable.Range(0, list.itemInstanceCount).Select(i => (string)list.GetItemInstanceAt(i)!.GetComponent<RowItem>()!.data!).ToList();

    [Fact]
    public void ALongListMakesOnlyTheRowsInView()
    {
        UIList list = List(200);
        Assert.Equal(200, list.dataCount);
        // ten rows fill the view and the eleventh touches its bottom
        Assert.Equal(11, list.itemInstanceCount);
        Assert.Equal("row 0", ShownData(list)[0]);
        // At the start instance 3 also holds datum 3, so the number in the name agrees with both.
        Assert.Equal("Item: 3", list.GetItemInstanceAt(3)!.name);
    }

    [Fact]
    public void DraggingScrollsAndTheWindowFollows()
    {
        UIList list = List(200);
        // Without inertia the list stays where the finger leaves it, so the position can be
        // compared with a number.
        list.intertia = false;
        // Ten frames make steps of 35. The first one is spent on beginning the drag, which leaves
        // 315 of travel, or 3.15 rows.
        ui.DragAt(Middle, Middle + new Vector2(0, 350), frames: 10);
        frames.Step(5);
        // the drag begins one step into the gesture, once past the drag threshold
        Assert.Equal(3.15f, Position(list), 2);
        Assert.InRange(list.itemInstanceCount, 10, 13);
        // After the idle frames the first live row is again the one at the data index, with no
        // scrolled-out rows kept before it.
        Assert.Equal("row " + (int)list.dataIndex, ShownData(list)[0]);
    }

    [Fact]
    public void AHorizontalDragOnAVerticalListMovesNothing()
    {
        UIList list = List(200);
        ui.DragAt(Middle, Middle + new Vector2(300, 0), frames: 10);
        frames.Step(5);
        Assert.Equal(0f, Position(list), 3);
    }

    [Fact]
    public void AFlingKeepsGoingSlowsDownAndStops()
    {
        UIList list = List(200);
        ui.DragAt(Middle, Middle + new Vector2(0, 400), frames: 4);
        float speed = list.velocity.Y;
        float atRelease = Position(list);
        Assert.True(speed > 5f, $"speed {speed}");
        frames.StepSeconds(1f);
        Assert.True(Position(list) > atRelease + 2f);
        // about 13.5 % of the speed left after a second
        Assert.InRange(list.velocity.Y, speed * 0.1f, speed * 0.17f);
        // Decay by a constant share would still leave a tiny speed after this time, so the exact
        // zero below needs the list to stop by itself.
        frames.StepSeconds(20f);
        Assert.Equal(0f, list.velocity.Y);
    }

    /// <summary>
    /// The pull is the same for each type: steps of 20, the first spent on beginning the drag,
    /// leave 180, or 1.8 rows before the start. The types differ in where the list rests after the
    /// release, and even the clamped one follows the finger until then.
    /// </summary>
    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic, 0f)]
    [InlineData(ScrollRect.MovementType.Clamped, 0f)]
    [InlineData(ScrollRect.MovementType.Unrestricted, -1.8f)]
    public void PulledPastTheStartTheListReturnsByItsMovementType(ScrollRect.MovementType movement, float settled)
    {
        UIList list = List(200, movement);
        ui.DragAt(Middle, Middle - new Vector2(0, 200), frames: 10, release: false);
        Assert.Equal(-1.8f, Position(list), 2);
        ui.Release();
        frames.StepSeconds(2f);
        Assert.Equal(settled, Position(list), 1);
    }

    [Fact]
    public void TheWheelScrollsTowardsWhatIsShownBeforeWhenTurnedAway()
    {
        UIList list = List(200);
        list.intertia = false;
        // The wheel moves 0.4 items per unit: -5 goes two items on, and 2.5 brings the list one
        // item back.
        ui.ScrollAt(Middle, -5f);
        Assert.Equal(2f, Position(list), 2);
        ui.ScrollAt(Middle, 2.5f);
        Assert.Equal(1f, Position(list), 2);
    }

    [Fact]
    public void AnInsertionAtTheTopSlidesInAfterScrollingBackToIt()
    {
        UIList list = List(5);
        list.TryInsertAt(0, "new");
        frames.Step();
        // the screen keeps the same rows, one data index further
        Assert.Equal(1f, list.dataIndex);
        Assert.Equal("row 0", ShownData(list)[0]);

        // ScrollTo travels over several frames, unlike TeleportTo, so time has to pass before the
        // position is read.
        list.ScrollTo(0f);
        frames.StepSeconds(2f);
        Assert.Equal(0f, Position(list), 2);
        Assert.Equal(["new", "row 0", "row 1"], ShownData(list).Take(3));
    }

    [Fact]
    public void RemovingAShownRowReturnsItToThePool()
    {
        UIList list = List(5);
        Assert.True(list.TryRemoveAt(1));
        frames.Step(2);
        Assert.Equal(4, list.itemInstanceCount);
        Assert.Equal(["row 0", "row 2", "row 3", "row 4"], ShownData(list));
        // Four data remain, so removal accepts 0 to 3, while insertion also accepts 4, the place
        // after the last. Refused calls leave the data as they are, which lets the insertion at 4
        // succeed.
        Assert.False(list.TryRemoveAt(4));
        Assert.False(list.TryInsertAt(5, "far"));
        Assert.True(list.TryInsertAt(4, "end"));
        Assert.False(list.TryGetData(-1, out object? none));
        Assert.Null(none);
    }

    [Fact]
    public void RowParityFollowsTheDataIndexAndTheOffset()
    {
        UIList list = List(3);
        list.evenOddOffset = 1;
        // The rows were bound before the offset changed, so they are bound again. Row 0 then
        // counts as 0 + 1, which is odd, and row 1 as 2, which is even.
        list.RebindAllInstances();
        Assert.False(list.GetItemInstanceAt(0)!.GetComponent<RowItem>()!.isEven);
        Assert.True(list.GetItemInstanceAt(1)!.GetComponent<RowItem>()!.isEven);
    }

    [Fact]
    public void TeleportingClampsToTheDataAndKeepsZeroOnAnEmptyList()
    {
        UIList list = List(5);
        // The last index of five rows is 4. Index and rows are checked without a frame step, so
        // the teleport has to take effect within the call.
        list.TeleportTo(7f);
        Assert.Equal(4f, list.dataIndex);
        Assert.Equal("row 4", ShownData(list)[0]);

        // On an empty list, count minus one would be -1, so the index has to be held at zero
        // separately.
        list.Clear();
        list.TeleportTo(3f);
        Assert.Equal(0f, list.dataIndex);
        // an insertion after the teleport still lands in the window
        list.TryInsertAt(0, "again");
        frames.Step();
        Assert.Equal(["again"], ShownData(list));
    }

    [Fact]
    public void ClearingDropsTheInsertionsQueuedBeforeIt()
    {
        UIList list = List(0);
        list.TryInsertAt(0, "dropped");
        // No frame passes between the insertion and this call, so the first datum is still waiting
        // in the queue when the list is cleared.
        list.Clear();
        list.TryInsertAt(0, "kept");
        frames.Step();
        Assert.Equal(["kept"], ShownData(list));
        Assert.Equal(1, list.dataCount);
    }

    [Fact]
    public void RowsThatLeaveDuringADragWaitForThePauseAfterIt()
    {
        UIList list = List(200);
        list.intertia = false;
        // hold the finger: rows scrolled out stay live while drag events keep coming
        ui.DragAt(Middle, Middle + new Vector2(0, 300), frames: 30, release: false);
        int during = list.itemInstanceCount;
        // The finger is still down but no drag events arrive. This pause is enough for the rows
        // out of view to be given back.
        frames.Step(5);
        Assert.True(list.itemInstanceCount < during, $"{during} then {list.itemInstanceCount}");
        ui.Release();
    }

    [Fact]
    public void UnsupportedOperationsSaySo()
    {
        UIList list = List(1);
        // Both calls throw even with a valid index, so a caller can't take the result for an
        // ordinary failure.
        Assert.Throws<NotImplementedException>(() => list.TrySetDataAt(0, "x"));
        Assert.Throws<NotImplementedException>(() => list.GetInstanceAtDataIndex(0));
    }
}
