using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The "New" badge of the tactics collection, met after the tutorial.</summary>
public sealed class TacticNewBadgeRoadTests
{
    /// <summary>
    /// A new card whose details were opened, from the collection or from the hand, is new no more: its badge is gone
    /// when the tactics are opened again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardSeenInItsDetailsLosesItsNewBadge(bool fromTheHand)
    {
        using Road road = TutorialEnd.Boot();
        TournamentWalk.TapPastAChanceCover(road, MainMenuAppFlowView.NAVBUTTON_TACTICS);
        road.WaitFor("/home#tactics");
        road.Step(Road.SettleFrames);
        // the cards just unlocked are revealed first, one by one
        for (int i = 0; i < 40 && road.CanTap("Next"); i++)
        {
            road.Tap("Next");
            road.Step(Road.SettleFrames);
        }
        TacticSlotViewPastilleNew? marked = GameObject.FindObjectsByType<TacticSlotViewPastilleNew>()
            .FirstOrDefault(b => b.m_PastilleTactique is { activeInHierarchy: true } && b.gameObject.activeInHierarchy);
        Assert.True(marked is not null, "a new card after the tutorial");
        string id = marked!.value!.tacticClass!.tacticClassId;
        // the hand's cell of a new card, when it is tapped there
        GameObject? inTheHand = GameObject.FindObjectsByType<TacticCellTap>().Select(t => t.gameObject).FirstOrDefault(g => g.activeInHierarchy
            && g.GetComponent<TacticSlotViewPastilleNew>() is null && UIHelpers.GetViewValue<TacticSlot?>(g.GetComponent<RectTransform>(), null)?.tacticClass is { } card
            && GameObject.FindObjectsByType<TacticSlotViewPastilleNew>().Any(b => b.m_PastilleTactique is { activeInHierarchy: true } && b.value?.tacticClass?.tacticClassId == card.tacticClassId));
        if (fromTheHand)
        {
            Assert.True(inTheHand is not null, "a new card in the hand after the tutorial");
            id = UIHelpers.GetViewValue<TacticSlot?>(inTheHand!.GetComponent<RectTransform>(), null)!.tacticClass!.tacticClassId;
        }
        road.Tap(fromTheHand ? inTheHand! : marked.gameObject, "the new card");
        road.WaitFor(TacticsScreens.DetailsRoute);
        road.Step(Road.SettleFrames);
        road.Back();
        road.WaitFor("/home#tactics");
        TournamentWalk.TapPastAChanceCover(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
        TournamentWalk.TapPastAChanceCover(road, MainMenuAppFlowView.NAVBUTTON_TACTICS);
        road.WaitFor("/home#tactics");
        road.Step(Road.SettleFrames);

        TacticSlotViewPastilleNew again = GameObject.FindObjectsByType<TacticSlotViewPastilleNew>().Single(b => b.gameObject.activeInHierarchy && b.value?.tacticClass?.tacticClassId == id);
        Assert.False(again.m_PastilleTactique!.activeInHierarchy, id + " still marked new");
    }
}
