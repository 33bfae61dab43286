using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The tournament tool's run by taps: its results come in place of the choices, the rounds' tab shows where the
/// players went out, and the final's match-up, from the results or from the last run's bracket under the tool's bar,
/// stands over every other layer down to its last row.
/// </summary>
public sealed class TournamentToolRoadTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void ARunShowsItsResultsAndTheFinalsMatchUpStandsOverTheScreen(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5), width: width, height: height, seed: 3);
        // the tool's own sample of choices, as its debug page opens it filled
        Router.DispatchTo(new _Router.Request(DebugScreens.TournamentToolRoute + "#sample"), true);
        road.WaitForControl("Simulate");
        road.Tap("Simulate");
        road.WaitFor(TournamentSimulationToolResultsAppFlow.Route);
        road.WaitUntil(() => road.Shows("All seeds (80)"), "the runs' distribution");
        Assert.False(road.CanTap("Simulate"), "the choices over the results");

        road.Tap("Results");
        road.WaitUntil(() => road.Shows("Winner") && !road.Shows("All seeds (80)"), "where every player went out");

        road.Tap("Final match-up");
        MatchupDetailToolPopup popup = OverEverything(road, "Export");
        road.Tap(Close(popup), "the match-up's close");
        road.WaitUntil(() => road.CanTap("Export"), "the results back");

        // the last run's bracket, under the tool's bar; a tap on its final opens the same match-up
        road.Tap("Bracket");
        TournamentBracketGUI bracket = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
        road.WaitUntil(() => bracket.isActiveAndEnabled && bracket.layout is not null && road.CanTap("Again"), "the bracket with the tool's bar");
        road.Tap(Road.ControlOf(bracket.matchItems[bracket.layout!.trophyColumn - 1][0].gameObject)!, "the final");
        OverEverything(road, "Again");
        road.Tap(Close(popup), "the match-up's close");
        road.WaitUntil(() => road.CanTap("Again"), "the bar back over the bracket");
    }

    // the match-up shown: its close takes taps, the control under it none, and its last row lies on top
    private static MatchupDetailToolPopup OverEverything(Road road, string under)
    {
        MatchupDetailToolPopup popup = GameObject.FindAnyObjectByType<MatchupDetailToolPopup>()!;
        road.WaitUntil(() => road.Shows("Match-up") && road.Blocker(Close(popup), Road.ClickTarget) is null, "the match-up");
        road.Step(Road.SettleFrames);
        Assert.False(road.CanTap(under), under + " over the match-up");
        Text last = popup.gameObject.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled && t.text == "Final tennis level")
            .OrderBy(t => t.rectTransform.GetWorldRect().yMin).First();
        Assert.True(TopHitIsIn(last, popup.gameObject), "the match-up's last row covered");
        return popup;
    }

    private static GameObject Close(MatchupDetailToolPopup popup)
        => popup.gameObject.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.gameObject).First(b => b.parent?.name == "Close");

    // whether the topmost hit at the text's centre is a part of the popup
    private static bool TopHitIsIn(Text text, GameObject popup)
    {
        var hits = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = Road.CenterOf(text.gameObject) }, hits);
        for (GameObject? at = hits.Count > 0 ? hits[0].gameObject : null; at is not null; at = at.parent)
            if (at == popup)
                return true;
        return false;
    }
}
