/*
 * Checks which item a horizontal snapping scroll view picks after a drag, click or fling, and
 * where its content comes to rest. View() builds the strip and stores the view and its content in
 * fields that the other helpers read, so each test calls it first. A test then moves the content
 * by pointer input, by DragBy or by writing its position, steps frames, and compares ContentX with
 * PlaceOf(item).
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine.Tests.UI.Lists;

namespace QuenaroEngine.Tests.UI.Carousel;

public sealed class SnapScrollViewTests : ListScene
{
    /// <summary>
    /// Distance between the left edges of neighbouring items: 200 of width plus 20 of spacing.
    /// </summary>
    private const float Pitch = 220f;
    private SnapScrollView m_View = null!;
    private RectTransform m_Content = null!;

    /// <summary>A horizontal strip of 200-wide items 20 apart, snapping at the view's centre, item <paramref name="first"/> targeted first.</summary>
    private SnapScrollView View(int items = 8, int first = 2, int inactiveFirst = 0)
    {
        RectTransform box = Box(root, "Slots", 100, 800, 880, 300);
        // Kept inactive until the settings, first target and content are assigned, so the view
        // does not start half configured.
        box.gameObject.SetActive(false);
        m_Content = UIBuilder.Rect(box.gameObject, "Content").Place(new Vector2(0, 0.5f), new Vector2(2000, 200), pivot: new Vector2(0, 0.5f));
        HorizontalLayoutGroup layout = m_Content.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20f;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        var slots = new List<RectTransform>();
        for (int i = 0; i < items; i++)
        {
            Button slot = UIBuilder.Button(m_Content.gameObject, "Slot" + i, i.ToString());
            slot.rectTransform.Preferred(200, 200);
            slot.gameObject.SetActive(i >= inactiveFirst);
            slots.Add(slot.rectTransform);
        }
        SnapScrollViewSettings settings = box.gameObject.AddComponent<SnapScrollViewSettings>();
        settings.snapPosition = UIBuilder.Rect(box.gameObject, "Snap").Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        settings.firstItemTarget = slots[first];
        m_View = box.gameObject.AddComponent<SnapScrollView>();
        m_View.content = m_Content;
        m_View.horizontal = true;
        m_View.vertical = false;
        box.gameObject.SetActive(true);
        frames.Step(2);
        return m_View;
    }

    private float ContentX => m_Content.localPosition.X;
    // the snap point is the view's centre, 440 from its left edge; an item's centre is 100 into it
    private static float PlaceOf(int item) => 340f - Pitch * item;
    /// <summary>
    /// Builds a new event on each read, placed at the centre of the 880 x 300 box whose corner is
    /// at (100, 800).
    /// </summary>
    private PointerEventData Pointer => new(EventSystem.current) { position = new Vector2(540, 950) };

    /// <summary>A drag that leaves the content <paramref name="pitches"/> item pitches further right.</summary>
    private void DragBy(float pitches)
    {
        m_View.OnBeginDrag(Pointer);
        // Moving the content directly makes the travel exact, with no drag threshold taking a
        // share of it.
        m_Content.localPosition += new Vector3(pitches * Pitch, 0, 0);
        m_View.OnEndDrag(Pointer);
    }

    [Fact]
    public void TheFirstTargetedItemStartsAtTheSnapPoint()
    {
        View();
        Assert.Equal(PlaceOf(2), ContentX, 2);
        Assert.Equal(Pitch, m_View.itemPitch);
        Assert.Equal("Slot2", m_View.GetCurrentElementSnap()!.name);
    }

    /// <summary>
    /// Starting from item 2, -1.5 and -2.5 pitches both round to -2 and give item 4, -1.4 gives 3,
    /// 0.5 rounds to 0 and stays at 2, and 1.5 rounds to 2 and gives 0. Travel of 40 pitches either
    /// way is held to the end items, 0 and 7.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 4)]
    [InlineData(-2.5f, 4)]
    [InlineData(-1.4f, 3)]
    [InlineData(0.5f, 2)]
    [InlineData(1.5f, 0)]
    [InlineData(-40f, 7)]
    [InlineData(40f, 0)]
    public void TheItemIsPickedByWholePitchesTravelledHalvesToEven(float pitches, int chosen)
    {
        View();
        DragBy(pitches);
        frames.Step();
        Assert.Equal(chosen, m_View.indexItemTargeted);
        frames.StepSeconds(5f);
        Assert.False(m_View.isSnapping);
        // Compared to whole units only, as a glide may stop a fraction away from its target.
        Assert.Equal(PlaceOf(chosen), ContentX, 0);
        Assert.Equal("Slot" + chosen, m_View.GetCurrentElementSnap()!.name);
    }

    [Fact]
    public void AClickOnAnItemGlidesToIt()
    {
        View();
        ui.Click("Canvas/Slots/Content/Slot3");
        Assert.True(m_View.isSnapping);
        frames.StepSeconds(5f);
        Assert.Equal(PlaceOf(3), ContentX, 0);
    }

    [Fact]
    public void ButtonsCountActiveItemsOnly()
    {
        // Slots 0 and 1 are off, so Slot2 is the only active item and has index 0; asking for
        // index 2 then changes nothing.
        View(items: 3, first: 2, inactiveFirst: 2);
        Assert.Equal(0, m_View.indexItemTargeted);
        m_View.OnClickSnapTo(2);
        Assert.Equal(0, m_View.indexItemTargeted);
    }

    [Fact]
    public void NoItemIsChosenWhileTheInertiaIsFast()
    {
        View();
        ui.DragAt(new Vector2(540, 950), new Vector2(200, 950), frames: 3);
        Assert.True(m_View.isWaitingToSnap);
        // The choice waits until the speed falls below 50, so the same limit is checked on both
        // sides of the wait.
        Assert.True(MathF.Abs(m_View.velocity.X) > 50f);
        frames.StepUntil(() => !m_View.isWaitingToSnap, "inertia slowed", 600);
        Assert.True(MathF.Abs(m_View.velocity.X) < 50f);
        frames.StepSeconds(5f);
        Assert.Equal(PlaceOf(m_View.indexItemTargeted), ContentX, 0);
        Assert.InRange(m_View.indexItemTargeted, 3, 7);
    }

    [Fact]
    public void ContentPushedPastAnEndIsPutBackInTheSameStep()
    {
        View();
        m_Content.localPosition = new Vector3(500, 0, 0);
        frames.Step();
        // The content may lie between PlaceOf(7) = -1200 and PlaceOf(0) = 340. One frame is enough
        // here because the position is corrected at once, without a glide.
        Assert.Equal(PlaceOf(0), ContentX, 2);
        m_Content.localPosition = new Vector3(-9000, 0, 0);
        frames.Step();
        Assert.Equal(PlaceOf(7), ContentX, 2);
    }
}
