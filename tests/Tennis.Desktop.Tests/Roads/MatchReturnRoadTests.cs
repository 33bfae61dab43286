/*
 * Plays one match to its post-match screen, taps back to the bracket, then samples the transition,
 * the match view and the loaded scenes until the transition is gone and "Play" shows. Flags latch
 * what is seen on the way, because those passing states are over by the time the asserts read
 * them.
 */
using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The way out of a match, by taps: the loading look covers the match while the main menu comes back, then the bracket and, by World Tour, the world map.</summary>
public sealed class MatchReturnRoadTests
{
    [Fact]
    public void LeavingAMatchIsCoveredByTheTransitionUntilTheMainMenuIsBackThenGoesOnToTheWorldMap()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        // Set on a shared instance, so the finally block clears it even when an assert throws.
        PersistentData.Instance.AutoWinMatch = true;
        try
        {
            MatchEnergyRoadTests.PlayTheFirstKasselMatch(road);
            // Taken before the tap, while the view can still be looked up.
            GameObject matchView = GameObject.FindAnyObjectByType<PostMatchFlowView>()!.gameObject;

            road.Tap(TournamentWalk.BackToTheBracket);
            bool covered = false, matchLeftUnderCover = false, bracketUnderCover = false;
            road.WaitUntil(() =>
            {
                // the template stays, hidden; its copy is the transition on screen
                PrefabAppFlowTransitionView? transition = GameObject.FindObjectsByType<PrefabAppFlowTransitionView>().FirstOrDefault(v => v.gameObject.activeInHierarchy);
                // A half-faded transition, alpha 0.5 say, does not count as covering.
                bool covering = transition is not null && transition.GetComponent<CanvasGroup>()!.alpha >= 0.99f;
                covered |= covering;
                // Needs one sample with the cover opaque, the view destroyed or inactive, and its
                // scene no longer found.
                matchLeftUnderCover |= covering && (!matchView || !matchView.activeInHierarchy) && SceneManager.GetSceneByName(MatchScreens.MatchScene) is null;
                // Unlike the cover check, this counts a transition at any alpha, fades included.
                bracketUnderCover |= transition is not null && road.Shows("Play");
                return transition is null && road.Shows("Play");
            }, "the bracket shown once the transition went");

            Assert.True(covered, "the loading look covered the screen");
            Assert.True(matchLeftUnderCover, "the match screens and their scene left while it covered");
            Assert.False(bracketUnderCover, "the bracket came only once the main menu was back");
            // Fails on zero main menu scenes as well as on a duplicate.
            Assert.Single(Enumerable.Range(0, SceneManager.sceneCount), i => SceneManager.GetSceneAt(i).name == GameShell.MainMenuScene);

            NavigationTabs.TapPastPopups(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
            road.WaitFor("/home");
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MainMenuAppFlow>()!.currentState == MainMenuAppFlow.State.Worldmap, "the world map");
        }
        finally
        {
            PersistentData.Instance.AutoWinMatch = false;
        }
    }
}
