using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The week's entered tournament played on by taps until the player is out or champion: each pre-match screen
/// checked for the player's own deck under "Your tactics", each match at the fastest speed with its cards dragged
/// onto the court, each post-match screen left by "Back to the bracket"; the energy popup passed with a drink he owns.
/// </summary>
internal sealed class TournamentWalk(Road road)
{
    public int matches { get; private set; }
    public int cardsPlayed { get; private set; }
    public int preMatchesSeen { get; private set; }
    public int drinksTaken { get; private set; }

    /// <summary>What the energy popup is answered with; by default a drink the player owns.</summary>
    public Action? recoverEnergy { get; init; }

    /// <summary>The cards under "Your tactics" at the first pre-match screen (the cards played are spent: a deck may run empty).</summary>
    public int firstDeckShown { get; private set; }

    private static DataModel.PlayerProfile player => Game.currentGameState!.playerProfileDB.player!;

    /// <summary>Plays on until the tournament has no match left for the player; ends on the screen that follows.</summary>
    public void PlayToTheEnd(string marker = "Heraklion") => Walk(marker, intoAMatch: false);

    /// <summary>Walks on until a match runs, the fastest speed chosen and a card dragged; leaves it running.</summary>
    public void WalkIntoAMatch(string marker = "Heraklion") => Walk(marker, intoAMatch: true);

    private void Walk(string marker, bool intoAMatch)
    {
        int preMatchCheckedFor = -1;
        for (int step = 0; step < 400 && MatchSimulationFlow.PendingPlayerMatch(Game.currentGameState!) is not null; step++)
        {
            if (CloseTheFeed() || CloseTheAdvert(road))
                continue;
            string at = road.route;
            PreMatchFlowView? preMatch = GameObject.FindObjectsByType<PreMatchFlowView>().FirstOrDefault(v => v.currentlyShown);
            if (at.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal))
            {
                if (intoAMatch)
                {
                    cardsPlayed += PlayTheMatch(untilAWinner: false);
                    return;
                }
                cardsPlayed += PlayTheMatch();
                matches++;
                road.WaitUntil(() => !road.route.StartsWith(MatchScreens.PlayRoute, StringComparison.Ordinal), "the end of the match screen");
            }
            else if (at.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal))
                LeaveThePostMatchScreen();
            else if (at.StartsWith(MatchScreens.TournamentPlayRoute, StringComparison.Ordinal) && preMatch is null)
                road.Step(10); // the pre-match screen is on its way
            else if (at is WorldMapScreens.EnergyPopupRoute or EnergyPopupScreens.Route)
                (recoverEnergy ?? Drink)();
            else if (road.Shows("Play the match"))
            {
                if (preMatch is not null && preMatchCheckedFor != matches)
                {
                    CheckOwnDeck(preMatch);
                    preMatchCheckedFor = matches;
                }
                TapOn("Play the match");
            }
            else if (road.Shows("Play"))
                TapOn("Play");
            else if (at == "/home")
                WorldMapWalk.TapTheCity(road, marker);
            else
                road.Step(30);
        }
    }

    /// <summary>The post-match screen's way on after a tournament match.</summary>
    public const string BackToTheBracket = "Back to the bracket";

    /// <summary>The running match played to its end, its post-match screen left by "Back to the bracket" for the next screen.</summary>
    public void FinishTheMatch()
    {
        cardsPlayed += PlayTheMatch();
        matches++;
        road.WaitFor(MatchScreens.GameOverRoute);
        for (int tap = 0; tap < 5 && road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal); tap++)
        {
            LeaveThePostMatchScreen();
            road.Step(30);
        }
        road.WaitUntil(() => !road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal), "the post-match screen left");
    }

    /// <summary>From the last post-match screen, back to the bracket and on by "Continue", to the end of the week.</summary>
    public void LeaveForTheEndOfTheWeek()
    {
        for (int step = 0; step < 100 && road.route != "/endofweek"; step++)
        {
            if (CloseTheFeed() || CloseTheAdvert(road))
                continue;
            if (road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal))
                LeaveThePostMatchScreen();
            else if (road.Shows("Continue"))
                TapOn("Continue");
            else
                road.Step(30);
        }
        road.WaitFor("/endofweek");
    }

    // "Continue" over the post-match screen is a level-up popup's, closed first; then back to the bracket
    private void LeaveThePostMatchScreen() => TapOn(road.Shows("Continue") ? "Continue" : BackToTheBracket);

    // a tap on the way; the social feed coming over it meanwhile is closed first, as a player would
    private void TapOn(string textOrName)
    {
        try
        {
            road.Tap(textOrName);
        }
        catch (InvalidOperationException) when (Feed() is not null || Advert() is not null)
        {
            if (!CloseTheFeed())
                CloseTheAdvert(road);
        }
    }

    /// <summary>
    /// A tap that an advert, the social feed or the chest recommendation's popup, come by chance over its control, does
    /// not stop: the cover is closed as a player would and the tap made again (a refused tap sends nothing to the game).
    /// </summary>
    public static void TapPastAChanceCover(Road road, string textOrName)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                road.Tap(textOrName);
                return;
            }
            catch (InvalidOperationException) when (attempt < 5 && (Feed() is not null || Advert() is not null || ChestRecommendation() is not null))
            {
                if (!CloseTheFeed(road) && !CloseTheAdvert(road))
                    AnswerTheChestRecommendation(road, road.Control(textOrName));
            }
        }
    }

    private static RegChestRecommendationTactics? ChestRecommendation() =>
        GameObject.FindObjectsByType<RegChestRecommendationTactics>().FirstOrDefault(r => r.m_PopupAnimator is { gameObject.activeInHierarchy: true });

    /// <summary>
    /// The chest recommendation's popup over the tactics screen, whose dim lies over the header and the navigation bar:
    /// the player taps the dimmed control he wants, which answers the popup, and waits for the popup to go.
    /// </summary>
    private static void AnswerTheChestRecommendation(Road road, GameObject dimmed)
    {
        if (ChestRecommendation() is not { } recommendation)
            return;
        road.TapWhereItShows(dimmed);
        road.WaitUntil(() => !recommendation.m_PopupAnimator!.gameObject.activeInHierarchy, "the chest recommendation answered");
    }

    private static GameObject? Advert() => GameObject.FindByPath("Adverts/Advert/Cover") is { activeInHierarchy: true } cover ? cover : null;

    /// <summary>An advert come between two screens is closed by its button, as a player skips it; false when none shows.</summary>
    public static bool CloseTheAdvert(Road road)
    {
        if (Advert() is not { } cover)
            return false;
        road.Tap(cover.GetComponentsInChildren<Button>().First().gameObject, "the advert's Close");
        road.Step(30);
        return true;
    }

    private static RectTransform? Feed() =>
        GameObject.FindObjectsByType<RectTransform>().FirstOrDefault(r => r.gameObject.name == "Zazeded" && r.gameObject.activeInHierarchy);

    /// <summary>The texts of the feed's posts the walk read before closing the feed.</summary>
    public List<string> postsRead { get; } = new();

    // the social feed comes by chance after a match, over the bracket: its posts read, then its "Close" button, as a
    // player reads and leaves it
    private bool CloseTheFeed()
    {
        if (Feed() is { } feed)
            foreach (TweetInstanceview post in feed.gameObject.GetComponentsInChildren<TweetInstanceview>())
                if (post.gameObject.activeInHierarchy && post.contentText is { text.Length: > 0 } text && !postsRead.Contains(text.text))
                    postsRead.Add(text.text);
        return CloseTheFeed(road);
    }

    /// <summary>The social feed, come by chance over the screen, closed by its button as a player leaves it; false when it does not show.</summary>
    public static bool CloseTheFeed(Road road)
    {
        if (Feed() is not { } feed)
            return false;
        GameObject? close = feed.gameObject.GetComponentsInChildren<Button>().Select(b => b.gameObject).FirstOrDefault(b => b.parent?.name == "Close");
        if (close is null || road.Blocker(close, Road.ClickTarget) is not null)
        {
            road.Step(10);
            return true;
        }
        road.Tap(close, "Close");
        road.Step(30);
        return true;
    }

    // the cards under "Your tactics" are the player's equipped deck, in its order
    private void CheckOwnDeck(PreMatchFlowView preMatch)
    {
        GameObject deck = preMatch.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "PlayerDeck").gameObject;
        string[] shown = deck.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled && t.text.Length > 0).Select(t => t.text).ToArray();
        string[] own = PreMatchFlow.EquippedDeck(player).Select(id => MatchTacticCard.GetTacticCardClass(id)).OfType<DataModel.MatchTacticCardClass>()
            .Select(c => ShellText.Get(c.titleId)).ToArray();
        if (preMatchesSeen == 0)
            firstDeckShown = shown.Length;
        Assert.Equal(own, shown);
        preMatchesSeen++;
    }

    /// <summary>How long a player out of energy leaves the game before he comes back to play.</summary>
    public static readonly TimeSpan RestTime = TimeSpan.FromHours(2);

    /// <summary>
    /// The energy popup answered as a player without money answers it: he plays tired when he may, drinks what he
    /// owns, watches the energy videos while they last, else leaves the game a while to rest; <paramref name="note"/>
    /// hears what he did.
    /// </summary>
    public static void AnswerTheEnergyPopup(Road road, Action<string>? note = null)
    {
        string play = ShellText.Get("ID_ENERGY_POPUP_PLAY"), watch = ShellText.Get("ID_ENERGY_POPUP_WATCH");
        for (int step = 0; step < 20; step++)
        {
            if (road.CanTap(play))
            {
                road.Tap(play);
                return;
            }
            int drinks = player.inventory.energyDrinkCount;
            if (drinks > 0 && road.CanTap("ID_ENERGY_DRINK"))
            {
                road.Tap("ID_ENERGY_DRINK");
                string drinkNow = ShellText.Get("ID_BANK_ENERGY_DRINK_NOW", drinks);
                road.WaitForControl(drinkNow);
                road.Tap(drinkNow);
                road.WaitUntil(() => player.inventory.energyDrinkCount == drinks - 1, "the drink taken");
                note?.Invoke($"a drink taken: energy {player.gameplay.energy:F0}");
                road.Back();
                road.Step(30);
                continue;
            }
            if (road.CanTap(watch))
            {
                float before = player.gameplay.energy;
                road.Tap(watch);
                road.WaitUntil(() => player.gameplay.energy >= before + 5f, "the video's energy", 60 * 60);
                note?.Invoke($"a video watched: energy {before:F0} -> {player.gameplay.energy:F0}");
                road.Step(30);
                continue;
            }
            // nothing left but rest: he leaves the game for a couple of hours and comes back to the popup
            float tired = player.gameplay.energy;
            ApplicationPause.SetPaused(true);
            FrameDriver.DriveTheDate(SystemClock.UtcNow + RestTime);
            ApplicationPause.SetPaused(false);
            road.WaitUntil(() => road.CanTap(play) || player.gameplay.energy > tired + 1f, "the energy back after a rest", 600);
            note?.Invoke($"rested: energy {tired:F0} -> {player.gameplay.energy:F0}");
        }
        throw new InvalidOperationException($"Road> no way on from the energy popup at energy {player.gameplay.energy:F0}: "
            + string.Join(" | ", road.VisibleTexts().Select(t => t.text.Trim()).Distinct().Take(30)));
    }

    // the energy popup: the drink row, "Drink now" until the energy is full or no drink is left, back to the popup, Play
    private void Drink()
    {
        int drinks = player.inventory.energyDrinkCount;
        Assert.True(drinks > 0, "the energy popup came with no drink left to take");
        road.Tap("ID_ENERGY_DRINK");
        road.WaitForControl($"Drink now ({drinks})");
        road.Tap($"Drink now ({drinks})");
        road.WaitUntil(() => player.inventory.energyDrinkCount == drinks - 1, "the drink taken");
        drinksTaken++;
        road.Back();
        road.WaitForControl("Play");
        road.Tap("Play");
    }

    /// <summary>Deciding sets whose pick the player made.</summary>
    public int decidingSetPicks { get; private set; }

    // the deciding set's pick: a tap on each offered card allowed; the cards taken are in the hand once the pick is gone
    private void PickForTheDecidingSet(MatchSimulationFlowView view, GameObject pick)
    {
        road.Step(10);
        PickableTacticsFinalSetHandler handler = view.GetComponent<MatchDressingView>()!.pick!;
        foreach (GameObject slot in pick.Find("Card/Player")!.children.Where(c => c.activeInHierarchy).Take(handler.m_NumberOfPickableTacticsPlayer).ToList())
        {
            if (pick.activeInHierarchy && road.Blocker(slot, Road.ClickTarget) is null)
                road.Tap(slot, "an offered card");
        }
        List<string> taken = [.. handler.m_ChosenTacticsPlayer.Select(c => c.matchTacticCardClassId)];
        road.WaitUntil(() => !pick.activeInHierarchy, "the pick gone", 60 * 30);
        road.Step(30);
        DataModel.PlayerProfileId id = view.runner!.GetFirstProfileOf(DataModel.ProfileType.PLAYABLE)!.id;
        Assert.Subset(view.cardPlay!.HandOf(id).ToHashSet(), taken.ToHashSet());
        if (taken.Count > 0)
            Assert.False(road.Shows(ShellText.Get("ID_MATCH_NO_CARDS")), "the hand reads empty after the pick");
        decidingSetPicks++;
    }

    // the fastest speed, then every card that can be played is dragged onto the court, until the match has a winner
    private int PlayTheMatch(bool untilAWinner = true)
    {
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        List<string> speeds = MatchSpeeds.Labels();
        // before the speeds are unlocked (the first weeks of a career) the match runs at its one speed
        if (MatchSpeeds.Open(Game.currentGameState!.settings))
        {
            for (int i = 0; i < speeds.Count && !road.Shows(speeds[^1]); i++)
                road.Tap(speeds.First(road.Shows));
            Assert.True(road.Shows(speeds[^1]), "the fastest speed chosen");
        }
        GameObject court = view.gameObject.GetComponentInChildren<DropZone>()!.gameObject;
        GameObject? pick = view.gameObject.Find("FinalSetPick");
        int played = 0;
        for (int frame = 0; frame < 100_000 && view.runner!.matchLog is not { hasAWinner: true } && (untilAWinner || played == 0); frame++)
        {
            road.Step();
            if (frame % 30 != 0)
                continue;
            if (pick is { activeInHierarchy: true })
            {
                PickForTheDecidingSet(view, pick);
                continue;
            }
            GameObject? card = view.playerHand!.gameObject.children.FirstOrDefault(c =>
                c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal) && road.Blocker(c, Road.DragTarget) is null);
            if (card is null)
                continue;
            // a card played leaves the hand shown at once, and the hand itself when it lands on the court
            int before = view.cardPlay!.HeldOf(player.id).Count;
            road.Drag(card, court);
            if (view.cardPlay.HeldOf(player.id).Count < before)
                played++;
        }
        Assert.True(!untilAWinner || view.runner!.matchLog?.hasAWinner == true, "the match won or lost");
        return played;
    }
}
