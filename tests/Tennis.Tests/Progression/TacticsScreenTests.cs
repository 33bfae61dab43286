/*
 * Exercises the tactics screen through its view, its drop handling and its request parsing,
 * against a fixture holding the cards, the hand and a save counter. A test sets ownership and hand
 * first, then calls Screen(), because building the screen already reads them and can fill an empty
 * hand. Results are read back from the TacticSlot behind a cell, the fixture's hand, the count of
 * save requests and the requests recorded by the fake router. Drops are either raised on a drop
 * zone's event or made by a simulated drag.
 */
using _Router;
using DataModelView;
using Platform;
using Platform.UI;
using System.Numerics;
using QuenaroEngine;
using Tennis.Tests.Game;
using State = Tennis.TacticSlot.AnimationState;

namespace Tennis.Tests.Progression;

/// <summary>The tactics screen built as the game builds it: its cells, the hand rules of its drags, and its routes.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class TacticsScreenTests : IDisposable
{
    private readonly TacticsFixture m_Fixture = new();
    private readonly FakeRouter m_Router = new();
    private TacticsAppFlowView? m_View;

    /// <summary>
    /// xUnit makes a new instance for each test case, so a case has its own fixture and router;
    /// they are released in the reverse order of their creation.
    /// </summary>
    public void Dispose()
    {
        m_Router.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>The screen with the player's profile, its catalogue filled (one cell a frame).</summary>
    private TacticsAppFlowView Screen()
    {
        var canvas = UIBuilder.Canvas("Sections");
        m_View = TacticsAppFlowView.Build(canvas.gameObject, "Tactics");
        m_View.gameObject.SetActive(true);
        m_View.SetPlayerProfile(m_Fixture.view);
        Step();
        return m_View;
    }

    /// <summary>
    /// One frame for each catalogue card and four to spare: a catalogue of four cards steps 8
    /// frames.
    /// </summary>
    private void Step() => m_Fixture.inner.frames.Step(m_Fixture.cards.Length + 4);

    /// <summary>
    /// The null passed in is the fallback value; the mark after the call only quiets the compiler,
    /// so a cell without a slot would fail where its members are read.
    /// </summary>
    private static TacticSlot SlotOf(RectTransform cell) => UIHelpers.GetViewValue<TacticSlot?>(cell, null)!;

    [Fact]
    public void EveryCatalogueCardShowsInItsPlaceInItsState()
    {
        // A and B differ only by the number given to Own, and C is not owned here at all: B at 0
        // and C are expected in the same state, and A alone can be dragged.
        m_Fixture.Own("A", 2);
        m_Fixture.Own("B", 0);
        TacticsAppFlowView view = Screen();

        // Sequence equality checks the order too, so a card shown in another's place fails here.
        Assert.Equal(["A", "B", "C", "L"], view.list!.instances.Select(c => SlotOf(c).tacticClass!.tacticClassId));
        Assert.Equal([State.TacticAvailable, State.TacticAvailableButEmpty, State.TacticAvailableButEmpty, State.TacticLocked],
            view.list.instances.Select(c => SlotOf(c).animationState));
        Assert.Equal([true, false, false, false], view.list.instances.Select(c => c.GetComponent<Draggable>()!.interactable));
        Assert.Equal("TacticLocked", view.list.instances[3].GetComponent<TacticSlotDisplayView>()!.lastTrigger);
    }

    /// <summary>
    /// Slots 0 to 2 are bought and 3 and 4 are not. Going from level 4 to 5 turns slot 3 from
    /// locked by level to for sale, while slot 4 stays locked by level.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { State.TacticEquipped, State.SlotEmpty, State.SlotEmpty, State.SlotLockedPL, State.SlotLockedPL })]
    [InlineData(5, new[] { State.TacticEquipped, State.SlotEmpty, State.SlotEmpty, State.SlotLockedSC, State.SlotLockedPL })]
    public void BoughtSlotsHoldTheirCardsAndTheOthersAreLockedByLevelOrForSale(int level, State[] states)
    {
        m_Fixture.Own("A", 1);
        m_Fixture.Hand("A");
        m_Fixture.player.currency.experienceLevel = level;

        List<TacticSlot> cells = PlayerHandView.Cells(m_Fixture.view, 5, false);

        Assert.Equal(states, cells.Select(c => c.animationState));
        Assert.Null(cells[0].tacticCanBuyHandSlot);
        // Slot indexes start at zero, so the fourth cell offers slot 3; a bought slot carries no
        // offer.
        Assert.Equal(3, cells[3].tacticCanBuyHandSlot!.slotIndex);
        Assert.All(PlayerHandView.Cells(m_Fixture.view, 5, true), c => Assert.False(TacticSlot.IsInteractable(c)));
    }

    /// <summary>
    /// The unlock belongs to the change from locked to empty, not to the empty state: the second
    /// SlotEmpty in a row plays the ordinary trigger.
    /// </summary>
    [Fact]
    public void ASlotJustBoughtPlaysItsUnlockOnce()
    {
        var display = new GameObject("Cell", UIBuilder.Canvas("C").gameObject).AddComponent<TacticSlotDisplayView>();
        display.m_TacticDisplayAnimator = display.gameObject.AddComponent<TacticCellLook>();
        var played = new List<string>();
        foreach (State state in new[] { State.SlotLockedSC, State.SlotEmpty, State.SlotEmpty })
        {
            display.value = new TacticSlot(state, TacticSlot.DropZoneOrigin.PlayerHand, null, null, null, 3);
            // The trigger is read after a frame has run on the new value, once for each of the
            // three states.
            m_Fixture.inner.frames.Step(1);
            played.Add(display.lastTrigger);
        }
        Assert.Equal(["SlotLockedSC", "SlotUnlockSC", "SlotEmpty"], played);
    }

    /// <summary>
    /// Source, target and the hand expected from a start of A, B and an empty slot. A list card
    /// replaces what the slot held, but A, already in hand, swaps with B instead of appearing
    /// twice. A hand card dropped on the list gives its slot to the card under it, or swaps when
    /// that card is in hand too. Slot 3 is not bought and a list card dropped on the list has no
    /// slot to take, so both leave the hand alone.
    /// </summary>
    public static TheoryData<string, string, string[]> Drops => new()
    {
        { "list:C", "hand:1", ["A", "C", ""] },
        { "list:A", "hand:1", ["B", "A", ""] },
        { "hand:1", "hand:2", ["A", "", "B"] },
        { "hand:0", "list:C", ["C", "B", ""] },
        { "hand:0", "list:B", ["B", "A", ""] },
        { "list:C", "hand:3", ["A", "B", ""] },
        { "list:C", "list:B", ["A", "B", ""] },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void ADropFollowsTheHandRules(string from, string to, string[] hand)
    {
        foreach (string id in new[] { "A", "B", "C" })
            m_Fixture.Own(id, 1);
        m_Fixture.Hand("A", "B", "");
        TacticsAppFlowView view = Screen();
        // Hand places are found by index and list places by card id, in the cells of the screen
        // just built, so this can only be called after Screen().
        RectTransform Cell(string at)
        {
            string[] parts = at.Split(':');
            return parts[0] == "hand" ? view.hand!.instances[int.Parse(parts[1])]
                : view.list!.instances.First(c => SlotOf(c).tacticClass!.tacticClassId == parts[1]);
        }
        RectTransform target = Cell(to);
        // Read after the screen is up, so that a save asked for while building it is not counted
        // as the drop's.
        int saves = m_Fixture.inner.game.saveRequests;

        // Raised on the zone itself, with no pointer moved: this checks the rules of the handler,
        // and the dragging test below covers the way from pointer to drop.
        target.GetComponent<DropZone>()!.onDrop.Invoke(new DropZone.DropEventArgs(DropZone.EventType.Drop, target.GetComponent<DropZone>()!,
            Cell(from).GetComponent<Draggable>(), new PointerEventData(null)));

        Assert.Equal(hand, m_Fixture.hand);
        // a drop on a hand slot saves even when refused; on the list it saves only when it equips
        bool saved = to.StartsWith("hand", StringComparison.Ordinal) || (from.StartsWith("hand", StringComparison.Ordinal) && to.StartsWith("list", StringComparison.Ordinal));
        Assert.Equal(saved ? saves + 1 : saves, m_Fixture.inner.game.saveRequests);
    }

    [Fact]
    public void ACardDraggedFromTheCollectionOntoASlotTakesIt()
    {
        // The size is set before the canvas is built, since the drag aims at world rectangles that
        // follow from the layout.
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        foreach (string id in new[] { "A", "B", "C" })
            m_Fixture.Own(id, 1);
        m_Fixture.Hand("A", "", "");
        var ui = new UITestDriver(m_Fixture.inner.frames);
        TacticsAppFlowView view = Screen();
        RectTransform card = view.list!.instances.First(c => SlotOf(c).tacticClass!.tacticClassId == "C");
        Vector2 home = card.anchoredPosition;
        int saves = m_Fixture.inner.game.saveRequests;

        // The pointer goes from the card's centre to the centre of the third slot over 8 frames;
        // two more frames then let the release settle before anything is read.
        ui.DragAt(card.GetWorldRect().center, view.hand!.instances[2].GetWorldRect().center, frames: 8);
        m_Fixture.inner.frames.Step(2);

        Assert.Equal(["A", "", "C"], m_Fixture.hand);
        Assert.Equal(saves + 1, m_Fixture.inner.game.saveRequests);
        // The collection's own cell ends where it began and no ghost is left, and it still reads
        // as available although its card is now equipped.
        Assert.Equal(home, card.anchoredPosition);
        Assert.Null(view.listDragAndDrop!.currentGhost);
        Assert.Equal(State.TacticAvailable, SlotOf(card).animationState);
        Assert.Equal(State.TacticEquipped, SlotOf(view.hand.instances[2]).animationState);
    }

    [Fact]
    public void HoveringASlotNotBoughtIsForbidden()
    {
        m_Fixture.Own("C", 1);
        TacticsAppFlowView view = Screen();
        RectTransform card = view.list!.instances.First(c => SlotOf(c).tacticClass!.tacticClassId == "C");
        RectTransform open = view.hand!.instances[1], closed = view.hand.instances[3];
        // The same card hovers over slot 1, bought, and slot 3, not bought; only the
        // potential-drop event is raised, so nothing is equipped by this.
        foreach (RectTransform slot in new[] { open, closed })
        {
            slot.GetComponent<DropZone>()!.onPotentialDrop.Invoke(new DropZone.DropEventArgs(DropZone.EventType.PotentialDrop, slot.GetComponent<DropZone>()!,
                card.GetComponent<Draggable>(), new PointerEventData(null)));
        }
        Assert.Equal(TacticSlotDropZoneStateState.Valid, open.GetComponent<TacticSlotDropZoneState>()!.value);
        Assert.Equal(TacticSlotDropZoneStateState.Forbidden, closed.GetComponent<TacticSlotDropZoneState>()!.value);
    }

    /// <summary>
    /// The angle is measured from the given axis and refused only above the precision: 30 degrees
    /// off passes at 45, 60 does not, and a movement of 90 along an axis of 90 is 0 off.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 45f, false)]
    [InlineData(0f, 60f, 45f, true)]
    [InlineData(90f, 90f, 45f, false)]
    public void ADragStartedOffTheAxisIsRefused(float axis, float movement, float precision, bool refused)
    {
        float radians = movement * MathF.PI / 180f;
        // The direction is stretched to a length of 20, so the angle has to come out right for a
        // vector that is not of unit length.
        float angle = TacticDragAndDrop.AngleToAxis(new System.Numerics.Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 20f, axis);
        Assert.Equal(refused, angle > precision);
    }

    [Fact]
    public void AnEmptyHandGetsTheFirstOwnedCard()
    {
        m_Fixture.Own("B", 0);
        m_Fixture.Own("C", 2);
        // Building the screen is the whole action: it puts a card in slot 0 by itself, passing
        // over B, whose count is 0, for C.
        Screen();
        Assert.Equal("C", m_Fixture.hand[0]);
    }

    /// <summary>
    /// The details hash matches only with a card posted; without one the request is no match. The
    /// details path needs no post and forwards with or without a card id, but an id outside the
    /// catalogue is refused.
    /// </summary>
    [Theory]
    [InlineData("/home/tactics", TacticsAppFlow.RequestMatch.Type.Show, true)]
    [InlineData("/home#tactics", TacticsAppFlow.RequestMatch.Type.Show, false)]
    [InlineData("/home/tactics#details", TacticsAppFlow.RequestMatch.Type.DispatchToDetails, true)]
    [InlineData("/home/tactics#details", TacticsAppFlow.RequestMatch.Type.None, false)]
    [InlineData("/home/tactics/details", TacticsAppFlow.RequestMatch.Type.ForwardToDetails, false)]
    [InlineData("/home/tactics/details/B", TacticsAppFlow.RequestMatch.Type.ForwardToDetails, false)]
    [InlineData("/home/tactics/details/NOT_A_CARD", TacticsAppFlow.RequestMatch.Type.None, false)]
    [InlineData("/home/tactics/sell/A", TacticsAppFlow.RequestMatch.Type.ForwardToSubflow, false)]
    public void TheScreenSendsDetailsToThePopupAndItsPopupsRequestsOn(string url, TacticsAppFlow.RequestMatch.Type type, bool postCard)
    {
        // as in the game, the flows are put together before their shell wakes
        var shell = new GameObject("Shell");
        shell.SetActive(false);
        TacticsAppFlow flow = TacticsScreens.Build(shell, UIBuilder.Canvas("Sections").gameObject, UIBuilder.Canvas("Popups").gameObject);
        var request = new Request(url);
        if (postCard)
            request.SetPost(TacticsScreens.CardKey, m_Fixture.cards[0]);

        // Parsing only classifies the request; the router is reached when the flow dispatches it,
        // which is checked for the details hash alone.
        Assert.Equal(type, flow.ParseRequest(request).type);
        if (type == TacticsAppFlow.RequestMatch.Type.DispatchToDetails)
        {
            flow.Dispatch(request);
            Assert.Equal("dispatch " + TacticsScreens.DetailsRoute, m_Router.sent.Single());
            // The popup must receive the very card that was posted, hence the check on the
            // reference.
            Assert.Same(m_Fixture.cards[0], m_Router.last!.GetPost<DataModel.MatchTacticCardClass?>(TacticsScreens.CardKey));
        }
    }

    [Fact]
    public void TheCraftingButtonTakesThePlayerToEachUnseenCraftInListOrder()
    {
        // C and B have crafts not seen; the locked card's craft does not count
        foreach (string id in new[] { "C", "B", "L" })
            m_Fixture.inventory.SetUnseenTacticCrafting(id, true);
        // The marks were set for C before B, yet the first click below must clear B, which comes
        // first in the list.
        TacticsAppFlowView view = Screen();
        TacticsCraftingNotificationButtonView button = view.craftingButton!;
        Assert.Equal((2, true), (button.m_CountNewTacticsCraft, button.m_TacticsCraftingNotificationButton!.activeSelf));
        Assert.Equal([false, true, true, false], view.list!.instances.Select(c => c.gameObject.Find("NewCraft")!.activeSelf));

        // The click spends the mark of the card it leads to, here B, and the frames stepped after
        // it let the cells redraw.
        button.OnTacticsCraftingNotificationButtonClicked();
        Step();
        Assert.False(m_Fixture.inventory.IsUnseenTacticCrafting("B"));
        Assert.True(m_Fixture.inventory.IsUnseenTacticCrafting("C"));
        Assert.Equal([false, false, true, false], view.list.instances.Select(c => c.gameObject.Find("NewCraft")!.activeSelf));
        Assert.Equal((1, true), (button.m_CountNewTacticsCraft, button.m_TacticsCraftingNotificationButton.activeSelf));

        // No frame is stepped after this click: with the last mark spent, the button has to hide
        // within the click itself.
        button.OnTacticsCraftingNotificationButtonClicked();
        Assert.False(button.m_TacticsCraftingNotificationButton.activeSelf);
    }
}
