/*
 * Checks the exchange of events between draggable cards and drop zones, and the bubble components
 * that hand drag events to a parent. Zone and Card attach listeners that all write to m_Events, so
 * the list shows how notifications from both sides interleave. Most tests move a simulated pointer
 * with DragAt over several frames, while others call the handlers directly with a hand-made event.
 * The bubble tests read a DragRecorder on the parent instead.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine.Tests.UI.Lists;
using UI;

namespace QuenaroEngine.Tests.UI.DragAndDrop;

public sealed class DragAndDropTests : ListScene
{
    private readonly List<string> m_Events = new();

    private DropZone Zone(GameObject parent, string name, float x, float y, float size = 400)
    {
        DropZone zone = Box(parent, name, x, y, size, size).gameObject.AddComponent<DropZone>();
        zone.onPotentialDrop.AddListener(e => m_Events.Add("potential " + e.source.name));
        // The suffix marks a cancellation that carries no draggable; no expected list contains it,
        // so such an event would fail the tests that compare the whole list.
        zone.onPotentialDropCancelled.AddListener(e => m_Events.Add($"cancelled {e.source.name}" + (e.draggable is null ? " by nothing" : "")));
        zone.onDrop.AddListener(e => m_Events.Add($"drop {e.source.name} of {e.draggable!.name}"));
        return zone;
    }

    /// <summary>
    /// The default corner (700, 1500) and size 200 put the centre at CardCentre, where the drags
    /// begin. A card parented elsewhere must land on the same spot for that constant to hold.
    /// </summary>
    private Draggable Card(GameObject parent, float x = 700, float y = 1500)
    {
        Draggable card = Box(parent, "Card", x, y, 200, 200).gameObject.AddComponent<Draggable>();
        card.onDragStarted.AddListener(_ => m_Events.Add("started"));
        card.onDragEnded.AddListener(_ => m_Events.Add("ended"));
        card.onDragCancelled.AddListener(_ => m_Events.Add("drag cancelled"));
        card.onDropped.AddListener(e => m_Events.Add("dropped on " + e.dropZone.name));
        return card;
    }

    private static Vector2 CardCentre => new(800, 1600);

    [Fact]
    public void ACardReleasedOnAZoneRaisesItsEventsInOrder()
    {
        Zone(root, "Court", 100, 100);
        Draggable card = Card(root);
        ui.DragAt(CardCentre, new Vector2(300, 300), frames: 8);
        // On release the zone first withdraws its potential drop and the card's drag ends; only
        // then is the drop announced, to the zone before the card.
        Assert.Equal(["started", "potential Court", "cancelled Court", "ended", "drop Court of Card", "dropped on Court"], m_Events);
        Assert.False(card.isDragging);
    }

    [Fact]
    public void ACardReleasedElsewhereIsCancelledAfterLeavingTheZonesItCrossed()
    {
        Zone(root, "Court", 100, 100);
        Card(root);
        // Without a release the pointer stays down, so the next DragAt carries on the same drag.
        ui.DragAt(CardCentre, new Vector2(300, 300), frames: 8, release: false);
        ui.DragAt(new Vector2(300, 300), new Vector2(900, 900), frames: 4, release: true);
        // Distinct compares only the order of first appearances, so the next assertion checks
        // separately that the cancellation came once.
        Assert.Equal(["started", "potential Court", "cancelled Court", "ended", "drag cancelled"], m_Events.Distinct());
        Assert.Single(m_Events, "cancelled Court");
    }

    [Fact]
    public void LeavingTheUpperOfTwoOverlappingZonesCancelsOnlyThatOne()
    {
        Zone(root, "Lower", 100, 100);
        // Lower spans 100 to 500 and Upper 300 to 700 on both axes, so (400, 400) lies in both
        // zones and (200, 200) in Lower alone.
        Zone(root, "Upper", 300, 300);
        Card(root);
        ui.DragAt(CardCentre, new Vector2(400, 400), frames: 8, release: false);
        Assert.Contains("potential Upper", m_Events);
        Assert.Contains("potential Lower", m_Events);
        // Cleared so that the final comparison sees only what leaving Upper raises.
        m_Events.Clear();
        ui.DragAt(new Vector2(400, 400), new Vector2(200, 200), frames: 2, release: false);
        Assert.Equal(["cancelled Upper"], m_Events);
        ui.Release();
    }

    [Fact]
    public void TheCardKeepsTheOffsetAtWhichItWasGrabbed()
    {
        Draggable card = Card(root);
        Vector2 start = card.rectTransform.anchoredPosition;
        Vector2 grab = CardCentre + new Vector2(50, 50), to = new(500, 500);
        ui.DragAt(grab, to, frames: 5, release: false);
        // the drag begins at the first step, once past the drag threshold
        Vector2 begin = Vector2.Lerp(grab, to, 0.2f);
        // The offset is fixed where the drag begins, not where the pointer was pressed. Pressed at
        // (850, 1650), the drag begins one fifth of the way along, at (780, 1420), so the card
        // moves by (-280, -920).
        Assert.Equal(start + to - begin, card.rectTransform.anchoredPosition);
        ui.Release();
        // listeners put it back; the card itself stays where it was let go
        Assert.NotEqual(start, card.rectTransform.anchoredPosition);
    }

    [Fact]
    public void ASecondaryButtonDoesNotDrag()
    {
        Draggable card = Card(root);
        var right = new PointerEventData(EventSystem.current) { button = PointerEventData.InputButton.Right, position = CardCentre };
        // Calling the handlers directly shows that the card itself ignores the button, and that
        // the drag and end calls do nothing when no drag was begun.
        card.OnBeginDrag(right);
        card.OnDrag(right);
        card.OnEndDrag(right);
        Assert.Empty(m_Events);
        Assert.False(card.isDragging);
    }

    [Fact]
    public void TurnedOffMidDragTheDragEndsSilentlyAndALaterDragTellsTheZone()
    {
        Zone(root, "Court", 100, 100);
        Draggable card = Card(root);
        ui.DragAt(CardCentre, new Vector2(300, 300), frames: 8, release: false);
        card.interactable = false;
        ui.DragAt(new Vector2(300, 300), new Vector2(310, 310), frames: 1, release: true);
        // Neither "ended" nor "cancelled Court" is raised, so the zone has not yet been told that
        // the card is gone.
        Assert.Equal(["started", "potential Court"], m_Events);
        Assert.False(card.isDragging);

        card.interactable = true;
        // The card stayed where it was when switched off, so the next grab point is read from its
        // current rectangle and not from CardCentre.
        Vector2 onCard = card.rectTransform.GetWorldRect().center;
        ui.DragAt(onCard, new Vector2(900, 1000), frames: 4);
        // The second drag adds "cancelled Court" without a new "potential Court": it settles the
        // potential drop left open by the first.
        Assert.Equal(["started", "potential Court", "started", "cancelled Court", "ended", "drag cancelled"], m_Events);
    }

    [Fact]
    public void ADropTakenByAnotherKindOfHandlerCountsAsNoDrop()
    {
        Zone(root, "Court", 100, 100);
        // Created after the zone and with the same rectangle, the cover lies on top and receives
        // the drop in its place.
        RectTransform cover = Box(root, "Cover", 100, 100, 400, 400);
        cover.gameObject.AddComponent<DropCatcher>();
        Card(root);
        ui.DragAt(CardCentre, new Vector2(300, 300), frames: 8);
        Assert.Equal("drag cancelled", m_Events[^1]);
        Assert.DoesNotContain("drop Court of Card", m_Events);
    }

    [Fact]
    public void TheZoneHoldingTheCardTakesNoDropWhenTheCardGoesElsewhere()
    {
        Zone(root, "Court", 100, 100);
        DropZone hand = Zone(root, "Hand", 600, 1400, 400);
        // Hand's corner (600, 1400) plus (100, 100) puts the card at (700, 1500), so CardCentre
        // still hits it.
        Card(hand.gameObject, 100, 100);
        ui.DragAt(CardCentre, new Vector2(300, 300), frames: 8);
        // The trailing space matters: "drop " matches the zones' events but not the card's
        // "dropped on".
        Assert.Single(m_Events, e => e.StartsWith("drop "));
        Assert.Equal("dropped on Court", m_Events[^1]);
    }

    [Fact]
    public void TheDropEventsRejectAPlainPointerEvent()
    {
        DropZone zone = Zone(root, "Court", 100, 100);
        var plain = new PointerEventData(EventSystem.current);
        // A plain pointer event compiles here, so the wrong event type only shows at run time, as
        // an exception.
        Assert.Throws<ArgumentException>(() => DnDEvents.potentialDropHandler(zone, plain));
    }

    /// <summary>
    /// With a precision of 30 degrees, 20 is close enough to vertical to be passed up, and so is
    /// 160, which is 20 away from straight down. At 45 the drag counts as sideways and stays with
    /// the slider.
    /// </summary>
    [Theory]
    [InlineData(45f, false, true)]
    [InlineData(20f, true, false)]
    [InlineData(160f, true, false)]
    public void ARestrictedBubbleKeepsSidewaysDragsForItsSlider(float degreesFromVertical, bool passedUp, bool sliderOn)
    {
        RectTransform list = Box(root, "List", 0, 0, 600, 600);
        DragRecorder recorder = list.gameObject.AddComponent<DragRecorder>();
        RectTransform row = Box(list.gameObject, "Row", 0, 0, 600, 100);
        Slider slider = row.gameObject.AddComponent<Slider>();
        // Starts off, so finding it enabled later proves that the bubble switched it on.
        slider.enabled = false;
        DragEventBubbleRestricted bubble = row.gameObject.AddComponent<DragEventBubbleRestricted>();
        bubble.restrictAxis = DragEventBubbleRestricted.RestricAxis.Horizontal;
        bubble.restrictStartDragAxisPrecision = 30f;
        bubble.deactivateSlider = true;

        // Sine goes to x and cosine to y, which makes 0 degrees point straight up.
        float radians = degreesFromVertical * MathF.PI / 180f;
        var drag = new PointerEventData(EventSystem.current) { delta = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 20f };
        bubble.OnBeginDrag(drag);
        bubble.OnDrag(drag);
        Assert.Equal(passedUp ? ["begin", "drag"] : [], recorder.received);
        Assert.Equal(sliderOn, slider.enabled);
        bubble.OnEndDrag(drag);
        // The end of the drag leaves the slider off in every case, including those where it was
        // never switched on.
        Assert.False(slider.enabled);
    }

    [Fact]
    public void ABubblePassesEveryDragToItsParent()
    {
        RectTransform list = Box(root, "List", 0, 0, 600, 600);
        DragRecorder recorder = list.gameObject.AddComponent<DragRecorder>();
        DragEventBubble bubble = Box(list.gameObject, "Row", 0, 0, 600, 100).gameObject.AddComponent<DragEventBubble>();
        var drag = new PointerEventData(EventSystem.current);
        bubble.OnInitializePotentialDrag(drag);
        bubble.OnBeginDrag(drag);
        bubble.OnDrag(drag);
        bubble.OnEndDrag(drag);
        Assert.Equal(["potential", "begin", "drag", "end"], recorder.received);
    }

    /// <summary>
    /// Takes a drop merely by implementing the handler; the empty body tells no zone or card about
    /// it.
    /// </summary>
    private sealed class DropCatcher : Component, IDropHandler
    {
        public void OnDrop(PointerEventData eventData) { }
    }
}

/// <summary>Records the drag events it receives.</summary>
public sealed class DragRecorder : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> received = new();
    public void OnInitializePotentialDrag(PointerEventData eventData) => received.Add("potential");
    public void OnBeginDrag(PointerEventData eventData) => received.Add("begin");
    public void OnDrag(PointerEventData eventData) => received.Add("drag");
    public void OnEndDrag(PointerEventData eventData) => received.Add("end");
}
