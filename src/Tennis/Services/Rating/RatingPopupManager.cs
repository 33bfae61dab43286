using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The two-step rating question asked on returning to the world map: stars inside the game, then the store page or
/// feedback by e-mail, maybe with a never-ask-again choice. Whether it is asked follows play time, matches, spacing
/// and a draw raised or lowered by how the last tournament and match went; the counters live in the save.
/// </summary>
public sealed partial class RatingPopupManager
{
    public const string HomeRoute = "/home";

    private static RatingPopupManager? s_Instance;
    private bool m_FirstDisplay = true;

    public static RatingPopupManager Instance => s_Instance ??= new RatingPopupManager();

    /// <summary>Makes the next world-map arrival the first of a run again (tests and a new run).</summary>
    public static void ResetForNewRun() => s_Instance = null;

    /// <summary>The draw behind every rating decision: a whole number from 0 to 99.</summary>
    public static Func<int> draw { get; set; } = () => GlobalRandom.Range(0, 100);

    /// <summary>Set by the debug menu: the next world-map arrival shows the question at once.</summary>
    public static bool DebugForceRating { get; set; }

    /// <summary>Stars chosen on the first popup.</summary>
    public int SelectedItemIndex { get; private set; }

    public bool preRatingShown { get; private set; }
    public bool okButtonShown { get; private set; }
    public bool redirectShown { get; private set; }
    public bool neverAgainButtonShown { get; private set; }
    /// <summary>The redirect popup offers the store page (else the feedback mail).</summary>
    public bool rateButtonShown { get; private set; }

    /// <summary>The store page opened by "rate"; a setting.</summary>
    public string storePageUrl { get; set; } = "https://example.com/tennis-career";

    private static AppRatingObject? Config => GameConfiguration.appRatingObject;

    private static GameState.AppRatingPopupStatus? Status()
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return null;
        return state.appRatingPopupStatus ??= new GameState.AppRatingPopupStatus();
    }

    /// <summary>Evaluates the question on the run's first world-map arrival and each return from another screen.</summary>
    public bool AppRatingDisplay(AppAnalytics.ScreenName previousScreen, AppAnalytics.ScreenName currentScreen)
    {
        if (Game.currentGameState == null)
            return false;
        if (DebugForceRating)
        {
            DebugForceRating = false;
            ShowPreRating();
            return false;
        }
        bool arrived = previousScreen != AppAnalytics.ScreenName.WorldMap && currentScreen == AppAnalytics.ScreenName.WorldMap;
        if (!m_FirstDisplay && !arrived)
            return false;
        m_FirstDisplay = false;
        bool can = CanDisplayPopup();
        PlatformLog.Info("can display rating with time /nb tournaments ? " + can);
        if (!can)
            return false;
        int probability = GetDisplayProbability();
        PlatformLog.Info("RatingPopUpManager> probability = " + probability);
        bool display = GetResultProbability(probability);
        PlatformLog.Info("RatingPopUpManager> display = " + display);
        if (!display)
            return false;
        GameState.AppRatingPopupStatus status = Status()!;
        ResetAppRatingDisplayDelays();
        status.hasDisplayedAppRatingPopup = true;
        status.numberOfDisplayTimes++;
        ShowPreRating();
        return true;
    }

    public bool CanDisplayPopup()
    {
        BaseAppRatingProbability? rule = FirstOf(Config?.baseAppRatingProbabilitiesObject?.definitions);
        GameState.AppRatingPopupStatus? status = Config == null ? null : Status();
        if (rule == null || status == null || status.neverAskAgain)
            return false;
        int hours = PlayerHelpers.GetTotalTimePlayedInHours();
        int matches = PlayerHelpers.GetNumberOfOfficialMatchesPlayed();
        return hours >= rule.minimumCumulativeTimePlayed && matches >= rule.minimumNumberOfMatches
            && (!status.hasDisplayedAppRatingPopup
                || (hours - status.lastDisplayTimeRatingPopup >= rule.minimumTimeBetweenTwoDisplays
                    && matches - status.lastDisplayMatchesNumberRatingPopup >= rule.minimumNumberOfMatchesBetweenTwoDisplays));
    }

    /// <summary>Success when the draw is at most the probability: 0 still succeeds once in 100.</summary>
    public static bool GetResultProbability(int probability) => draw() <= probability;

    public void ResetAppRatingDisplayDelays()
    {
        if (Status() is not { } status)
            return;
        status.lastDisplayTimeRatingPopup = PlayerHelpers.GetTotalTimePlayedInHours();
        status.lastDisplayMatchesNumberRatingPopup = PlayerHelpers.GetNumberOfOfficialMatchesPlayed();
    }

    /// <summary>The base probability, with the round reached in the last tournament and the last opponent's level.</summary>
    public int GetDisplayProbability()
    {
        AppRatingObject? config = Config;
        GameState? state = Game.currentGameState;
        BaseAppRatingProbability? rule = FirstOf(config?.baseAppRatingProbabilitiesObject?.definitions);
        if (config == null || state == null || rule == null)
            return 0;
        int probability = rule.baseProbabilityToDisplay;
        bool won;
        DataModel.PlayerProfile? opponent;
        if (Game.hasOfficialActiveTournament)
        {
            Tournament? tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal);
            if (tournament?.definition == null)
                return probability;
            won = PlayerHelpers.WasVictoriousAtLastMatch(tournament);
            if (tournament.isOver)
                probability += RoundModifier(config, tournament.definition.starCount,
                    RoundIndex(tournament.definition.turnCount, tournament.turns.Count, won));
            opponent = PlayerHelpers.GetLastOpponentProfile(tournament);
        }
        else
        {
            TournamentCalendarSave? last = state.calendarTournaments.Count > 0 ? state.calendarTournaments[^1] : null;
            if (last == null)
                return probability;
            TournamentDefinition definition = Tournaments.GetTournament(last.seasonNumber, last.tournamentDefinitionId) ?? new TournamentDefinition();
            TournamentMatchCalendarSave? lastMatch = last.playerTournamentMatchs.Count > 0 ? last.playerTournamentMatchs[^1] : null;
            if (lastMatch == null)
                return 0;
            won = PlayerHelpers.HasPlayerWonTheTournament(last, definition);
            probability += RoundModifier(config, definition.starCount, RoundIndex(definition.turnCount, last.playerTournamentMatchs.Count, won));
            opponent = state.playerProfileDB?.GetPlayerProfile(lastMatch.npc);
        }
        if (opponent == null)
            return probability;
        return probability + LevelModifier(config, won, PlayerHelpers.GetPlayersTennisLevel(opponent),
            PlayerHelpers.GetPlayersTennisLevel(PlayerHelpers.GetManagedPlayerProfileDB()));
    }

    /// <summary>How many rounds short of the title the player stopped: 0 for a won tournament, 1 for a lost final.</summary>
    public static int RoundIndex(int turnCount, int roundsPlayed, bool wonLast)
        => turnCount - roundsPlayed + (turnCount == roundsPlayed && wonLast ? 0 : 1);

    public static int RoundModifier(AppRatingObject config, int starCount, int index)
    {
        TournamentRoundProbabilityModifier? modifier = Array.FindLast(config.tournamentRoundProbabilityModifiersObject?.definitions ?? [],
            m => m?.numStarsTournament == starCount);
        if (modifier == null || modifier.probabilities.Count == 0 || index < 0 || index > modifier.probabilities.Count)
        {
            PlatformLog.Warning("RatingPopUpManager> Error probabilty index out of bound : " + index);
            return 0;
        }
        return modifier.probabilities[Math.Min(index, modifier.probabilities.Count - 1)];
    }

    public static int LevelModifier(AppRatingObject config, bool won, float opponentLevel, float playerLevel)
    {
        TournamentPlayerProbabilityModifier[] rows = config.tournamentPlayerProbabilityModifiersObject?.definitions ?? [];
        TournamentPlayerProbabilityModifier? row = rows.Length > (won ? 0 : 1) ? rows[won ? 0 : 1] : null;
        if (row == null)
        {
            PlatformLog.Warning("RatingPopUpManager> no player modifier for a " + (won ? "won" : "lost") + " match");
            return 0;
        }
        if (opponentLevel >= playerLevel + row.betterPlayerTL)
            return row.betterPlayer;
        if (opponentLevel <= playerLevel - row.worsePlayerTL)
            return row.worsePlayer;
        return row.similarPlayer;
    }

    private void ShowPreRating()
    {
        SendPreRatingDisplayed();
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.AppRating_VirtualRating);
        preRatingShown = true;
        okButtonShown = false;
        Game.SaveGameState();
    }

    public void SetSelectedItemIndex(int stars)
    {
        SelectedItemIndex = stars;
        okButtonShown = true;
    }

    /// <summary>The OK button: the redirect popup, with its buttons chosen by the stars.</summary>
    public void DismissPreRatingAndShowRatingPopupRedirect()
    {
        preRatingShown = okButtonShown = false;
        SendRedirectDisplayed();
        redirectShown = true;
        neverAgainButtonShown = ShouldOfferNeverAskAgain();
        foreach (StarRatingMatch match in Config?.starRatingMatchingObject?.definitions ?? [])
        {
            if (match?.numStars != SelectedItemIndex)
                continue;
            if (match.buttonToDisplay == 1)
                rateButtonShown = true;
            else if (match.buttonToDisplay == 2)
                rateButtonShown = false;
        }
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.AppRating_PostVirtualRating);
    }

    /// <summary>The never-ask-again choice may appear only while the displays are at most the configured number.</summary>
    public bool ShouldOfferNeverAskAgain()
    {
        DontAskAgainProbability? rule = FirstOf(Config?.dontAskAgainProbabilitiesObject?.definitions);
        GameState.AppRatingPopupStatus? status = Status();
        if (rule == null || status == null || rule.minNumberOfDisplay < status.numberOfDisplayTimes || rule.numberOfDisplayProbabilities.Count == 0)
            return false;
        int stars = SelectedItemIndex >= 1 && SelectedItemIndex <= rule.starsProbabilities.Count ? rule.starsProbabilities[SelectedItemIndex - 1] : 0;
        int displays = rule.numberOfDisplayProbabilities[Math.Clamp(status.numberOfDisplayTimes, 0, rule.numberOfDisplayProbabilities.Count - 1)];
        return GetResultProbability(stars + displays);
    }

    public void RateApp()
    {
        ExternalLink.Open(storePageUrl);
        if (Status() is { } status)
            status.userRating = SelectedItemIndex;
        Game.SaveGameState();
    }

    public void NeverAskAgain()
    {
        if (Status() is { } status)
            status.neverAskAgain = true;
        Game.SaveGameState();
    }

    public void DismissPopupPreRating()
    {
        preRatingShown = okButtonShown = false;
        Router.DispatchTo(new Request(HomeRoute));
    }

    public void DismissPopupRedirect()
    {
        redirectShown = false;
        Router.DispatchTo(new Request(HomeRoute));
    }

    private static T? FirstOf<T>(T[]? items) where T : class => items is { Length: > 0 } ? items[0] : null;
}
