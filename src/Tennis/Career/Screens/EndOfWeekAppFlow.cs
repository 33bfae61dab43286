using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using UI;
using Achievement = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis;

/// <summary>
/// "/endofweek": the end-of-week screen after the player's tournament, and its "#next" action that moves the
/// career on by a week. Showing brings the ranking up to date once, notes a newly reached category, saves, and
/// credits the week's achievements once; "#next" advances the calendar once and saves.
/// </summary>
public partial class EndOfWeekAppFlow : SimplePrefabAppFlow<EndOfWeekAppFlow.ExitStatus, EndOfWeekAppFlowView>
{
    public const string HASH_NEXT = "#next";

    public enum ExitStatus
    {
        Next = 0,
    }

    public readonly record struct RequestMatch(RequestMatch.Type type)
    {
        public enum Type
        {
            None = 0,
            Show = 1,
            ActionNext = 2,
        }
    }

    private DataModelView.TournamentInstance? m_ActiveTournament;
    private DataModelView.TournamentInstance.Earnings? m_PlayerEarning;

    public EndOfWeekAppFlow() => m_MainRoute = "/endofweek";

    /// <summary>The finished tournament shown, or null.</summary>
    public DataModelView.TournamentInstance? activeTournament => m_ActiveTournament;

    public RequestMatch ParseRequest(Request request)
    {
        if (!IsURLMatching(request.baseURL))
            return new RequestMatch(RequestMatch.Type.None);
        if (request.hash != HASH_NEXT)
            return new RequestMatch(RequestMatch.Type.Show);
        return Game.currentGameState?.flow is not null ? new RequestMatch(RequestMatch.Type.ActionNext) : new RequestMatch(RequestMatch.Type.None);
    }

    public override bool Match(Request request) => ParseRequest(request).type != RequestMatch.Type.None;

    public override void Dispatch(Request request)
    {
        // the tournament balancing tool's tournaments are not the career's: they never end its week
        if (TournamentSimulationToolSimulator.Instance.ToolInUse)
        {
            PlatformLog.Warning("EndOfWeekAppFlow> The tournament tool is in use: the week goes on");
            Router.DispatchTo(new Request(TournamentSimulationToolResultsAppFlow.Route), true);
            return;
        }
        switch (ParseRequest(request).type)
        {
            case RequestMatch.Type.Show:
                AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.EndOfWeek);
                PerformShow(request);
                break;
            case RequestMatch.Type.ActionNext:
                Next();
                break;
        }
    }

    /// <summary>The show step: the screen, the week's ranking update, its values, the unlocked category, a save, the achievements.</summary>
    public void PerformShow(Request request)
    {
        base.Dispatch(request);
        int previousRank = ManagedRank();
        try
        {
            CalculateAndUpdateRankingLogs();
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e);
        }

        m_ActiveTournament = null;
        m_PlayerEarning = null;
        GameState? state = Game.currentGameState;
        var time = new SeasonTime(state?.currentSeason ?? 1, state?.currentWeek ?? 1);
        DataModelView.PlayerProfile? player = null;
        if (Game.gameState is { } view && Game.gameLogs is not null && Tournaments.GetActiveTournamentInstance() is { } shown)
        {
            player = view.players.firstPlayer;
            m_ActiveTournament = shown;
            m_PlayerEarning = shown.GetEarningsOfPlayer(player?.id) ?? shown.GetOrCalculateEarningsForPlayer(player?.id);
        }
        RankingChangesOnTournament? changes = Game.gameLogs is not null && m_ActiveTournament?._source is { } tournament
            ? PlayerHelpers.GetAllChangesTournament(tournament) : null;
        if (instance is { } screen)
        {
            // the chest is offered until it is taken
            screen.m_ChestOpener?.gameObject.SetActive(m_PlayerEarning is { canConsume: true });
            UIHelpers.SetViewValue(screen.m_ValueViews, changes);
            UIHelpers.SetViewValue(screen.m_ValueViews, m_ActiveTournament);
            UIHelpers.SetViewValue(screen.m_ValueViews, player);
            if (screen.m_EarningsView is { } earnings)
            {
                // the player first: the earnings draw the chest as they are written
                earnings.value2 = player;
                earnings.value = m_PlayerEarning;
            }
            UIHelpers.SetViewValue(screen.m_ValueViews, time);
            screen.ShowTakenChest(m_ActiveTournament);
        }

        int currentRank = ManagedRank();
        if (currentRank < previousRank && currentRank >= 1)
        {
            if (NewlyReachedCategory(Tournaments.GetAllBasicTournamentsCategory(), previousRank, currentRank) is { } category && state is not null)
                state.newUnlockedTournamentCategory = category.tournamentCategoryId;
            SendRankReachedAnalytics(currentRank, previousRank);
        }
        Game.SaveGameStateNoFeedback();
        CreditWeekAchievements(currentRank);
    }

    private static int ManagedRank() => PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay.rank ?? 0;

    /// <summary>Of the categories whose entry rank was crossed (below the previous rank, at or above the current one), the one of the smallest entry rank; the later of equals.</summary>
    public static DataModel.TournamentCategory? NewlyReachedCategory(DataModel.TournamentCategory[]? categories, int previousRank, int currentRank)
    {
        DataModel.TournamentCategory? chosen = null;
        int best = 1000;
        foreach (DataModel.TournamentCategory category in categories ?? [])
        {
            if (category.minRank < previousRank && category.minRank >= currentRank && category.minRank <= best)
            {
                chosen = category;
                best = category.minRank;
            }
        }
        return chosen;
    }

    /// <summary>The week's achievements, once per week key (an event tournament: once per event tournament).</summary>
    private static void CreditWeekAchievements(int currentRank)
    {
        GameState? state = Game.currentGameState;
        DataModelView.TournamentInstance? instance = Tournaments.GetActiveTournamentInstance();
        bool won = instance?._source?.GetWinner() is { type: ProfileType.PLAYABLE };
        AchievementsManager achievements = AchievementsManager.Instance;
        if (Tournaments.IsEventTournament())
        {
            if (instance is null || !won)
            {
                PlatformLog.Error("No currentTournament event");
                return;
            }
            if (state is null || state.isAchievementCreditedForActiveEventTournament)
                return;
            state.isAchievementCreditedForActiveEventTournament = true;
            achievements.RefreshProgress(Achievement.WinTournamentOnTournamentId, [], [instance.tournamentClass?.tournamentClassId ?? ""], false);
            return;
        }
        if (state is null)
            return;
        int weekKey = QuenaroConstants.ProgressKey(state.currentCareer, state.currentSeason, state.currentWeek);
        if (weekKey == state.achievementsCareerSeasonWeekEndOfWeek)
            return;
        state.achievementsCareerSeasonWeekEndOfWeek = weekKey;
        int age = state.playerProfileDB.player?.personal.age ?? 0;
        if (currentRank >= 1)
        {
            achievements.RefreshProgress(Achievement.BreakThroughRank, currentRank);
            achievements.RefreshProgress(Achievement.BreakthroughTop100BeforeAge, [age, currentRank], [], false);
        }
        if (currentRank == 1)
            achievements.RefreshProgress(Achievement.BecomeNumber1WithNumberOfTimeDifferentPlayers, state.currentCareer);
        if (instance is null)
        {
            PlatformLog.Error("No currentTournament");
            return;
        }
        int season = instance.seasonStart;
        if (!won)
        {
            achievements.RefreshProgress(Achievement.WinNumberOfTournamentInTheSameSeason, [season], [""], false);
            return;
        }
        string classId = instance.tournamentClass?.tournamentClassId ?? "";
        TournamentDefinition? definition = instance._source?.definition;
        achievements.RefreshProgress(Achievement.WinTournamentNumberOfTimes, 1);
        achievements.RefreshProgress(Achievement.WinTournamentOnSurfaceType, [], [definition?.surfaceId ?? ""], false);
        achievements.RefreshProgress(Achievement.WinTournamentOnTournamentId, [], [classId], false);
        achievements.RefreshProgress(Achievement.WinAllTournamentIds, [], [classId], false);
        achievements.RefreshProgress(Achievement.WinAllTournamentIdsInTheSameYear, [season], [classId], false);
        achievements.RefreshProgress(Achievement.WinNumberOfTournamentInTheSameSeason, [season], [classId], false);
        achievements.RefreshProgress(Achievement.WinAnyTournamentIdsNumberOfTime, [], [classId], false);
        achievements.RefreshProgress(Achievement.WinCategoryTournamentAtAge, [age], [definition?.categoryId ?? ""], false);
        achievements.RefreshProgress(Achievement.WinCareerTitleNumberOfTime, 1);
    }

    /// <summary>A chest the player went on without opening is his all the same: it is opened into his inventory before the week moves on.</summary>
    private void TakeUnopenedChest()
    {
        if (m_PlayerEarning is not { canConsume: true } reward)
            return;
        instance?.m_ChestOpener?.UnsetEarnings();
        if (reward.canConsume)
            PlayerHelpers.GetManagedPlayerProfile()?.inventory.Collect(reward);
    }

    /// <summary>
    /// "#next": moves the career on from the week's finished tournament, then exits. Without a tournament (the week
    /// has already moved on) it does nothing, so a second tap cannot advance the calendar twice.
    /// </summary>
    private void Next()
    {
        PersistentData data = PersistentData.Instance;
        if (Tournaments.GetActiveTournament() is null && !data.MustSkipNarration)
            return;
        TakeUnopenedChest();
        string exitRoute = m_DefaultExitRoute;
        bool dismissOnExit = m_DismissOnExit;
        if (Tournaments.IsEventTournament())
        {
            OnInGameEventTournamentEnded();
            // a loot piece waiting to be shown is announced by the home screen first
            DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
            bool pieceWaits = inventory is null || !string.IsNullOrEmpty(inventory.GetToDisplayUnlockLootPieceId());
            m_DefaultExitRoute = pieceWaits ? "/home" : "/inGameEventsPopup";
            if (pieceWaits && inventory is not null)
                data.m_OverrideAudioWorldMapEvent = true;
            Tournaments.SetActiveTournament(null, Tournament.TournamentType.EventTournament);
            m_DismissOnExit = true;
        }
        else if (Tournaments.IsNormalTournament())
        {
            IncreaseWeek();
        }
        if (data.MustSkipNarration)
        {
            m_DefaultExitRoute = "/home";
            m_DismissOnExit = true;
            data.MustSkipNarration = false;
        }
        // the save follows the week advance, so the main save is never older than the backup just written
        Game.SaveGameStateNoFeedback();
        ExitFlow(ExitStatus.Next);
        m_DefaultExitRoute = exitRoute;
        m_DismissOnExit = dismissOnExit;
        FacebookCloudManager.Instance?.TryAutoSaveToCloud();
    }

    /// <summary>The next week of a normal tournament: interview flags, the calendar, staff contracts, the periodic backup.</summary>
    public static void IncreaseWeek()
    {
        GameState? state = Game.currentGameState;
        PersistentData data = PersistentData.Instance;
        if (state is not null && data.SkipWeekToNumber != -1 && data.SkipYearToNumber != -1)
        {
            int previousSeason = state.currentSeason;
            state.currentWeek = data.SkipWeekToNumber - 1;
            state.currentSeason = data.SkipYearToNumber;
            data.SkipWeekToNumber = data.SkipYearToNumber = -1;
            if (state.playerProfileDB.player is { } managed)
                managed.personal.age += state.currentSeason - previousSeason;
            SeasonRollOverAchievements();
        }
        if (state is not null)
        {
            state.stateButtonInterviewInitForThisWeek = false;
            state.stateButtonInterview = false;
            state.gaveInterviewThisWeek = false;
        }
        EndTournamentAndIncreaseWeek(false);
        if (Game.gameState is { } view)
            Staff.IncreaseWeekFor(view.players.firstPlayer);
        if (state?.socialInfo is { } social)
        {
            social.lastNoFriendsSeen = false;
            if (social.instagramPopupStatus is { } instagram)
                instagram.weekToWaitBeforeDisplay++;
        }
        InGameEventsManager.Instance?.TriggerRefresh();
        BackupSaveManager.Instance.OnWeekAdvanced(state);
    }
}
