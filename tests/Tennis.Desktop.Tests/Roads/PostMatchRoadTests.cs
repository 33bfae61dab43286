using _Tournaments;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The match and post-match screens of a tournament match, by taps: both players' portraits, and the way back to the bracket.</summary>
public sealed class PostMatchRoadTests
{
    [Fact]
    public void ATournamentMatchShowsBothPortraitsAndLeadsBackToItsBracket()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        bool portraitsInPlay = false;
        MatchEnergyRoadTests.PlayTheFirstKasselMatch(road, () => portraitsInPlay |= GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { } match
            && DrawsBothPortraits(match.gameObject));

        Assert.True(portraitsInPlay, "the scoreboard's rows drew both portraits during the match");
        PostMatchFlowView postMatch = GameObject.FindAnyObjectByType<PostMatchFlowView>()!;
        road.WaitUntil(() => DrawsBothPortraits(postMatch.gameObject), "the post-match screen's portraits drawn", 10);
        // the player on the left, his opponent on the right
        UI.PlayerLineView[] lines = postMatch.gameObject.GetComponentsInChildren<UI.PlayerLineView>();
        Assert.Equal(["Player", "Opponent"], lines.Select(l => l.gameObject.name));
        Assert.Same(player, lines[0].value);
        Assert.Equal(DataModel.ProfileType.NONPLAYABLE, lines[1].value!.id.type);
        Assert.False(road.Shows("Continue"), "the post-match screen names the bracket, not a plain Continue");

        road.Tap(TournamentWalk.BackToTheBracket);

        // a player still in the draw sees it with his next match; one who is out goes on to the tournament's result
        bool over = Tournaments.GetActiveTournament()!.isOver;
        road.WaitFor(over ? "/tournament/resolved" : PostMatchFlow.BracketRoute);
        road.WaitForControl(over ? "Continue" : "Play");
        Assert.DoesNotContain("/home", road.routes.SkipWhile(r => !r.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal)));
    }

    [Fact]
    public void AMatchPlayedWhileALiveEventRunsShowsTheTokensItPays()
    {
        try
        {
            using Road road = Road.Boot(() =>
            {
                Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
                AdsMediationManager.StoreConsentAnswer(false);
                LiveEventsServer.folderOverride = Path.Combine(RepositoryRoot(), "screenshots", "live-events");
            });
            road.WaitFor("/home");
            road.WaitUntil(() => (InGameEventsManager.Instance?.GetCurrentCollectableInGameEvents().Count ?? 0) > 0, "the live event running");
            // every match pays the event's tokens, won or lost
            foreach (DataModel.InGameEventCurrencyConfiguration currency in InGameEventsManager.Instance!.currentEventsCurrency.Values)
                (currency.officialPercentageVictory, currency.officialPercentageDefeat) = (100, 100);

            MatchEnergyRoadTests.PlayTheFirstKasselMatch(road);

            DataModel.PlayerProfile.PlayerEarning earning = GameObject.FindAnyObjectByType<PostMatchFlowView>()!.GetComponentInChildren<MatchPlayerEarningView>()!.value!;
            int tokens = earning.GetEventTotalCurrency().amount;
            Assert.True(tokens > 0, "the match paid tokens");
            Assert.True(road.Shows(ShellText.Get("ID_EVENT_SUMMER_MATCH_REWARD_TEXT") + " +" + tokens), "the tokens shown with the event's words");
        }
        finally
        {
            LiveEventsServer.folderOverride = null;
        }
    }

    private static string RepositoryRoot()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Tennis.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("Tennis.slnx");
        return root;
    }

    /// <summary>Both player lines under <paramref name="screen"/> show a portrait with at least one part drawn.</summary>
    internal static bool DrawsBothPortraits(GameObject screen)
    {
        UI.PlayerLineView[] lines = screen.GetComponentsInChildren<UI.PlayerLineView>();
        return lines.Length == 2 && lines.All(line => line.playerPortrait is { } portrait && portrait.gameObject.activeInHierarchy
            && portrait.gameObject.GetComponentsInChildren<Image>().Any(image => image.enabled));
    }
}
