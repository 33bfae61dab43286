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
        // the prize money with the coin's picture just before its words, clear of them
        Text prize = postMatch.gameObject.Find("Card/Earnings")!.GetComponentInChildren<Text>()!;
        Rect coin = postMatch.gameObject.Find("Card/Earnings/CoinIcon")!.GetComponent<RectTransform>()!.GetWorldRect();
        Rect words = prize.rectTransform.GetWorldRect();
        float wordsLeft = words.center.X - prize.preferredWidth * words.width / prize.rectTransform.rect.width / 2f;
        Assert.True(road.Shows(prize.text) && prize.text.Length > 0, "the prize money shown");
        Assert.True(coin.xMax <= wordsLeft + 1f && wordsLeft - coin.xMax < coin.width, $"the coin {coin} just before the words from {wordsLeft}");
        // the cup of the tournament played, in its own colours for a victory and faded for a defeat
        Image trophy = postMatch.gameObject.Find("Card/Trophy/Trophy")!.GetComponent<Image>()!;
        bool won = road.Shows(ShellText.Get("ID_POSTMATCH_WON"));
        Assert.Equal(KitArt.Trophy(Tournaments.GetActiveTournament()!.definition.categoryId), trophy.GetComponent<ArtImage>()!.art);
        Assert.Equal(won ? 255 : (int)MathF.Round(PostMatchFlowView.LostTrophyAlpha * 255f), trophy.color.a);

        road.Tap(TournamentWalk.BackToTheBracket);

        // a player still in the draw sees it with his next match; one who is out goes on to the tournament's result
        bool over = Tournaments.GetActiveTournament()!.isOver;
        road.WaitFor(over ? "/tournament/resolved" : PostMatchFlow.BracketRoute);
        // shown, though the social feed may come over it by chance
        road.WaitUntil(() => road.Shows(over ? "Continue" : "Play"), "the bracket's way on");
        Assert.DoesNotContain("/home", road.routes.SkipWhile(r => !r.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal)));
    }

    [Fact]
    public void AMatchPlayedWhileALiveEventRunsShowsTheTokensItPays()
    {
        try
        {
            InGameEventsManager.Instance = null;
            using Road road = Road.Boot(() =>
            {
                Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
                AdsMediationManager.StoreConsentAnswer(false);
                LiveEventsServer.folderOverride = Path.Combine(ReviewSeedTests.RepositoryRoot(), "screenshots", "live-events");
            });
            road.WaitFor("/home");
            // the events are read again at once rather than at the next refresh: the folder's configuration may have come after the first reading
            road.WaitUntil(() => InGameEventsManager.Instance is not null, "the live events' manager");
            InGameEventsManager.Instance!.TriggerRefresh();
            road.WaitUntil(() => InGameEventsManager.Instance.GetCurrentCollectableInGameEvents().Count > 0, "the live event running");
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
            InGameEventsManager.Instance = null;
        }
    }

    /// <summary>Both player lines under <paramref name="screen"/> show a portrait with at least one part drawn.</summary>
    internal static bool DrawsBothPortraits(GameObject screen)
    {
        UI.PlayerLineView[] lines = screen.GetComponentsInChildren<UI.PlayerLineView>();
        return lines.Length == 2 && lines.All(DrawsPortrait);
    }

    /// <summary>The line's portrait is shown with at least one part drawn.</summary>
    internal static bool DrawsPortrait(UI.PlayerLineView line) => line.playerPortrait is { } portrait && portrait.gameObject.activeInHierarchy
        && portrait.gameObject.GetComponentsInChildren<Image>().Any(image => image.enabled);
}
