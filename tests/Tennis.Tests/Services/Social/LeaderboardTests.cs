/*
 * Checks how careers are turned into points, cached, sent to the two leaderboards and shown on the
 * display, the sign-in popups and the Hall of Fame. Points come from the level, a factor
 * interpolated from a rank table, and the average rank; LeaderBoardManager caches them per career.
 * ScriptedGamesService stands for the platform's games service, recording what it is asked and
 * answering at once or when released. The manager, the service and the device flags are static, so
 * the constructor sets them before each test and Dispose puts them back.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services.Social;

/// <summary>
/// Shares the collection of the other tests that use the static game, so that they do not run at
/// the same time and overwrite each other's state.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class LeaderboardTests : IDisposable
{
    private readonly GameServiceFixture m_Game = new();
    private readonly ScriptedGamesService m_Service = new();
    private readonly GameConfigurationImpl m_Configuration;

    public LeaderboardTests()
    {
        m_Configuration = m_Game.services.GetComponent<GameConfigurationHost>()!.service;
        // Installed before any score is computed, since the expected numbers below rest on these
        // three rows: factor 3 at rank 1, 2 at rank 100 and 1 at rank 1000.
        m_Configuration.m_RankVelmoraPointsObject = Factors((1, 3f), (100, 2f), (1000, 1f));
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        // Drops the manager of an earlier test together with its cached scores; the next use of
        // Instance starts from the state loaded above.
        LeaderBoardManager.ResetInstance();
        LocalGamesServiceLeaderboards.service = m_Service;
        // Scores are logged instead of sent in a development build, so a debug test run would
        // otherwise report nothing to the scripted service.
        LeaderBoardManager.developmentBuild = false;
        PersistentData.m_IsAnalyticsDisabledSecondAttribution = false;
        PersistentData.Instance.InternetAvailability = true;
        TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            [LeaderBoardDisplayManager.SeparatorTextId] = ",",
            [LeaderBoardDisplayManager.DefaultRankTextId] = "Not ranked",
        });
    }

    public void Dispose()
    {
        // The statics outlive the test, so they are reset here before the fixture itself is
        // released.
        LocalGamesServiceLeaderboards.service = null!;
        LeaderBoardManager.developmentBuild = BuildInfo.isDebug;
        PersistentData.m_IsAnalyticsDisabledSecondAttribution = false;
        LeaderBoardManager.ResetInstance();
        I18N.Unregister(null);
        m_Game.Dispose();
    }

    private static GameState state => Tennis.Game.currentGameState!;
    private static LeaderBoardManager manager => LeaderBoardManager.Instance;

    private static RankVelmoraPointsObject Factors(params (int rank, float factor)[] rows)
        => new() { m_Definitions = rows.Select(r => new RankVelmoraPoints { rank = r.rank, factorVelmoraPoints = r.factor }).ToArray() };

    private static PlayerProfile Player(int level)
    {
        var player = new PlayerProfile();
        player.currency.experienceLevel = level;
        return player;
    }

    /// <summary>
    /// A career's number is its index in the history: the first one added is 0, and the running
    /// career's number is the count of ended ones. Adding one therefore also shifts the running
    /// career's number.
    /// </summary>
    private void AddEndedCareer(int level, params int[] ranks)
    {
        var career = new GameState.CareerHistory { oldPlayer = Player(level) };
        career.rankHistory.AddRange(ranks);
        state.careerHistory.Add(career);
    }

    /// <summary>
    /// For 10, 20 and 31 the mean is 20.33, which rounds up to 21. An empty list gives 0, unlike a
    /// missing one, which the next test covers.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 31 }, 21)] // each rank divided by the count on its own, then the ceiling
    [InlineData(new[] { 1000 }, 1000)]
    [InlineData(new int[0], 0)]
    public void TheAverageRankIsTheCeilingOfTheMean(int[] ranks, int average)
        => Assert.Equal(average, LeaderBoardManager.GetAverageRank(ranks.ToList()));

    [Fact]
    public void TheAverageRankNeedsAListAndAFactorTable()
    {
        Assert.Equal(-1, LeaderBoardManager.GetAverageRank(null));
        // Even a plain average is refused with -1 once the factor table is gone.
        m_Configuration.m_RankVelmoraPointsObject = null;
        Assert.Equal(-1, LeaderBoardManager.GetAverageRank([5]));
    }

    /// <summary>
    /// Between two rows the factor falls in a straight line. Rank 50 is 49 of the 99 steps from 1
    /// to 100, giving 3 - 49/99, about 2.505; rank 550 is halfway from 100 to 1000 and gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(1, 3f)]
    [InlineData(50, 3f - 49f / 99f)]
    [InlineData(100, 2f)]
    [InlineData(550, 1.5f)]
    [InlineData(1000, 1f)]
    [InlineData(0, 0f)]    // outside 1 to 1000: no factor
    [InlineData(1001, 0f)]
    public void TheFactorIsInterpolatedBetweenTheRowsAroundTheRank(int rank, float factor)
        => Assert.Equal(factor, m_Configuration.m_RankVelmoraPointsObject!.GetFactorFromRank(rank), 4);

    [Fact]
    public void ARankOutsideTheTableLogsAndATableEndingEarlyGivesNothing()
    {
        Assert.Equal(0f, m_Configuration.m_RankVelmoraPointsObject!.GetFactorFromRank(0));
        Assert.Contains(m_Game.log, line => line.message.Contains("can't find 0 in RankVelmoraPoints"));
        // Rank 500 is valid but lies past the last row, 10, so there is no second row to
        // interpolate towards and the factor is 0.
        Assert.Equal(0f, Factors((1, 3f), (10, 2f)).GetFactorFromRank(500));
        // When two rows have the same rank, the first one counts.
        Assert.Equal(5f, Factors((1, 5f), (1, 4f), (1000, 1f)).GetFactorFromRank(1));
    }

    /// <summary>
    /// The product is rounded up. Level 12 at average 100 gives 12 x 2 x 900 = 21600. Ranks 50 and
    /// 51 average 50.5, rounded up to 51, and the product 7103.1 becomes 7104. Ranks 1000 and 1001
    /// average 1001, which is outside the table and gives 0.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 100 }, 12 * 2 * 900)]
    [InlineData(7, new[] { 1000 }, 0)] // the last rank earns nothing whatever the level
    [InlineData(3, new[] { 50, 51 }, 7104)] // average 51: ceil(3 x (3 - 50/99) x 949)
    [InlineData(4, new[] { 1001, 1001 }, 0)] // a new player's unranked place earns nothing, without an error
    [InlineData(4, new[] { 1000, 1001 }, 0)]
    [InlineData(4, new int[0], 0)] // no week played yet
    public void PointsAreTheLevelTimesTheFactorTimesTheRanksAboveTheLast(int level, int[] ranks, int points)
    {
        Assert.Equal(points, LeaderBoardManager.GetVelmoraPointsThisPlayer(Player(level), ranks.ToList()));
        // Unranked weeks are a normal state for a new player, so they must not reach the log as
        // errors.
        Assert.DoesNotContain(m_Game.log, line => line.level == LogLevel.Error);
    }

    [Fact]
    public void NoProfileGivesMinusOneAndNegativePointsAreZeroWithAnError()
    {
        // A missing profile is told apart from a score of nothing by -1, while a profile without
        // its currency data gives 0 and logs an error.
        Assert.Equal(-1, LeaderBoardManager.GetVelmoraPointsThisPlayer(null, [10]));
        Assert.Equal(0, LeaderBoardManager.GetVelmoraPointsThisPlayer(new PlayerProfile { currency = null! }, [10]));
        Assert.Contains(m_Game.log, line => line.level == LogLevel.Error && line.message.Contains("Error : "));
    }

    [Fact]
    public void TheCacheHoldsTheRunningCareerFirstAndIsRebuiltWhenACareerEnds()
    {
        AddEndedCareer(10, 100);
        AddEndedCareer(20, 100);
        // Two ended careers make the running one number 2, and it heads the list. The others
        // follow in history order with 10 x 2 x 900 = 18000 and 20 x 2 x 900 = 36000.
        Assert.Equal([2, 0, 1], manager.CachedCareersScore.Select(entry => entry.careerNumber));
        Assert.Equal([18000, 36000], manager.CachedCareersScore.Skip(1).Select(entry => entry.velmorapoints));

        // No refresh is requested after this; the next read has to notice by itself that the
        // history has grown. The added career sat at rank 1000 and is worth 0.
        AddEndedCareer(1, 1000);
        Assert.Equal([3, 0, 1, 2], manager.CachedCareersScore.Select(entry => entry.careerNumber));
        Assert.Equal(36000, manager.GetBestCareerVelmoraPoints());
        // The 54000 is 18000 + 36000 + 0 from the ended careers; the running one, now number 3,
        // comes from the loaded state and is added as computed.
        Assert.Equal(54000 + manager.GetCachedVelmoraPointsThisPlayer(3), manager.GetCachedSumAllCareersVelmoraPoints());
    }

    [Fact]
    public void ARefreshRecomputesOnlyTheRunningCareer()
    {
        AddEndedCareer(10, 100);
        // Read before the changes so that the cache already holds 18000 for career 0. Filled
        // later, it would take in the altered level 99.
        int before = manager.GetCachedVelmoraPointsThisPlayer(1);
        state.playerProfileDB.player!.currency.experienceLevel += 5;
        state.careerHistory[0].oldPlayer!.currency.experienceLevel = 99;
        manager.UpdateCachedVelmorapoints();
        Assert.True(manager.GetCachedVelmoraPointsThisPlayer(1) > before);
        // The ended career keeps its cached 18000 although its level was changed from 10 to 99: a
        // refresh treats finished careers as settled.
        Assert.Equal(18000, manager.GetCachedVelmoraPointsThisPlayer(0));
    }

    [Fact]
    public void AMissingCareerIsLookedUpOnceMoreThenGivesMinusOne()
    {
        Assert.Equal(-1, manager.GetCachedVelmoraPointsThisPlayer(7));
        // The one line shows that the second lookup ends the search; a career that does not exist
        // cannot make it loop.
        Assert.Single(m_Game.log, line => line.message.Contains("Problem career 7"));
    }

    [Fact]
    public void ScoresGoToBothBoardsOnlyWhileSignedIn()
    {
        AddEndedCareer(10, 100);
        // Signed out, the scores are still computed but nothing is reported, and nothing is kept
        // back: the later list holds only the two reports of the second call.
        manager.UpdateCachedScoreAndAllLeaderBoards();
        Assert.Empty(m_Service.reports);

        m_Service.signedIn = true;
        manager.UpdateCachedScoreAndAllLeaderBoards();
        int sum = manager.GetCachedSumAllCareersVelmoraPoints();
        // The sum of the careers goes to the first board and the best single career to the second,
        // in that order.
        Assert.Equal([(sum, LeaderBoardManager.AllCareersLeaderboardId), (manager.GetBestCareerVelmoraPoints(), LeaderBoardManager.BestCareerLeaderboardId)], m_Service.reports);
    }

    [Fact]
    public void DevelopmentBuildsAndTestDevicesLogInsteadOfSending()
    {
        m_Service.signedIn = true;
        LeaderBoardManager.developmentBuild = true;
        manager.UpdateScoreToLeaderboard(42, "BOARD");
        // Switched off again so that the second call is held back by the test-device flag alone.
        // Each of the two conditions is enough by itself.
        LeaderBoardManager.developmentBuild = false;
        PersistentData.m_IsAnalyticsDisabledSecondAttribution = true;
        manager.UpdateScoreToLeaderboard(43, "BOARD");
        Assert.Empty(m_Service.reports);
        Assert.Contains(m_Game.log, line => line.message == "TestDevice/DebugBuild> Do not send score 42 to leaderboard BOARD");
        Assert.Contains(m_Game.log, line => line.message == "TestDevice/DebugBuild> Do not send score 43 to leaderboard BOARD");
    }

    [Fact]
    public void ATestDeviceWhoseAnalyticsAreForcedOnSendsItsScore()
    {
        m_Service.signedIn = true;
        PersistentData.m_IsAnalyticsDisabledSecondAttribution = true;
        // the switch is a debug device's: a support-desk test device is one in any build
        PersistentData.m_IsTestDeviceForSupportDesk = true;
        PersistentData.m_ForceAnalyticsEnabledSecondAttribution = true;
        try
        {
            manager.UpdateScoreToLeaderboard(44, "BOARD");
        }
        finally
        {
            // Dispose does not reset these two static flags, so a failing assertion or exception
            // must not leave them set for later tests.
            PersistentData.m_ForceAnalyticsEnabledSecondAttribution = false;
            PersistentData.m_IsTestDeviceForSupportDesk = false;
        }
        Assert.Equal([(44, "BOARD")], m_Service.reports);
    }

    [Fact]
    public void AFailedReportIsLoggedAndNotRetried()
    {
        m_Service.signedIn = true;
        m_Service.reportsSucceed = false;
        manager.UpdateScoreToLeaderboard(5, "BOARD");
        // Exactly one report was made, so the failure led to the log line and not to a second
        // attempt.
        Assert.Single(m_Service.reports);
        Assert.Contains(m_Game.log, line => line.level == LogLevel.Error && line.message.EndsWith("Update Score FAIL 5 BOARD"));
    }

    [Theory]
    [InlineData(true, true, true, 4, 4)]
    [InlineData(false, true, true, 4, -1)]  // signed out
    [InlineData(true, false, true, 4, -1)]  // offline
    [InlineData(true, false, false, 4, 4)]  // offline, a service on the device
    [InlineData(true, true, true, null, -1)] // no entry of the player on the board
    public void ThePositionComesFromThePlayerCentredPage(bool signedIn, bool online, bool needsInternet, int? rank, int expected)
    {
        m_Service.signedIn = signedIn;
        m_Service.needsInternet = needsInternet;
        m_Service.rank = rank;
        PersistentData.Instance.InternetAvailability = online;
        // Starts at 0, a value no case expects, so a callback that was not run would be noticed.
        int answer = 0;
        manager.GetRankFromLeaderboardAndroid(LeaderBoardManager.LeaderBoards.ALL_CAREERS, r => answer = r);
        Assert.Equal(expected, answer);
        // The home page is not a board of its own and has no position; the answer is -1 even when
        // the player is signed in and ranked.
        manager.GetRankFromLeaderboardAndroid(LeaderBoardManager.LeaderBoards.HOME_PAGE, r => answer = r);
        Assert.Equal(-1, answer);
    }

    /// <summary>
    /// The sign is not counted as a digit, so -1234 becomes -1,234 and -1 gets no separator. The
    /// smallest int has no positive counterpart in 32 bits, so a formatter that simply negates its
    /// input would fail on the last case.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-1234, "-1,234")]
    [InlineData(-1, "-1")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void PointsGetASeparatorEveryThreeDigitsFromTheRight(int points, string text)
        => Assert.Equal(text, LeaderBoardDisplayManager.GetFormatVelmoraPoints(points));

    [Fact]
    public void TheDisplayAsksTheBestCareerPositionOnlyAfterTheAllCareersAnswer()
    {
        m_Service.signedIn = true;
        m_Service.rank = 12;
        m_Service.holdAnswers = true;
        LeaderBoardDisplayManager display = Display();
        // No career has ended here, so 0 is the number of the running one.
        display.SetPlayerInformations(0);
        Assert.Equal([LeaderBoardManager.AllCareersLeaderboardId], m_Service.pageQueries);

        // Releases the first answer, whose callback asks for the second board. That new answer is
        // held in turn, so a second release is needed before both labels are filled.
        m_Service.AnswerAll();
        Assert.Equal([LeaderBoardManager.AllCareersLeaderboardId, LeaderBoardManager.BestCareerLeaderboardId], m_Service.pageQueries);
        m_Service.AnswerAll();
        Assert.Equal("#12", display.m_AllCareersVelmoraRankValue!.text);
        Assert.Equal("#12", display.m_ThisCareersVelmoraRankValue!.text);
        Assert.Equal(LeaderBoardDisplayManager.GetFormatVelmoraPoints(manager.GetCachedVelmoraPointsThisPlayer(0)), display.m_ThisCareerVelmoraPointsValue!.text);
    }

    [Fact]
    public void SignedOutTheDisplayShowsTheDefaultRankText()
    {
        // The scripted service starts signed out, so both positions come back as -1 and the
        // registered default text takes their place.
        LeaderBoardDisplayManager display = Display();
        display.SetPlayerInformations(0);
        Assert.Equal("Not ranked", display.m_AllCareersVelmoraRankValue!.text);
        Assert.Equal("Not ranked", display.m_ThisCareersVelmoraRankValue!.text);
    }

    [Fact]
    public void SigningInFromTheDisplaysBoardButtonShowsThePositionsOnTheDisplayToo()
    {
        var root = new GameObject("Popups");
        GameCenterPopupManager popups = root.AddComponent<GameCenterPopupManager>();
        popups.m_PopupSigninGoogle = new GameObject("Google", root).AddComponent<BaseAnimatorAppFlowView>();
        popups.m_PopupNoConnexion = new GameObject("Offline", root).AddComponent<BaseAnimatorAppFlowView>();
        m_Service.authenticateAnswer = true;
        m_Service.rank = 4;
        LeaderBoardDisplayManager display = Display();
        display.SetPlayerInformations(0);
        Assert.Equal("Not ranked", display.m_AllCareersVelmoraRankValue!.text);

        // Signed out, the button opens the invitation instead of a board. The display has to be
        // refreshed once the sign-in succeeds, or it would keep showing the default text behind
        // the boards.
        display.OnClickHome();
        Assert.True(popups.m_PopupSigninGoogle.gameObject.activeSelf);
        popups.OnClickSignin();

        // the boards and the display behind them agree
        Assert.Equal(("#4", "#4"), (display.m_AllCareersVelmoraRankValue.text, display.m_ThisCareersVelmoraRankValue!.text));
    }

    /// <summary>
    /// Wires the four labels that the display writes to, two for points and two for ranks, without
    /// any other part of the screen.
    /// </summary>
    private static LeaderBoardDisplayManager Display()
    {
        var root = new GameObject("Display");
        LeaderBoardDisplayManager display = root.AddComponent<LeaderBoardDisplayManager>();
        display.m_ThisCareerVelmoraPointsValue = new GameObject("A", root).AddComponent<Platform.UI.Text>();
        display.m_ThisCareersVelmoraRankValue = new GameObject("B", root).AddComponent<Platform.UI.Text>();
        display.m_AllCareersVelmoraPointsValue = new GameObject("C", root).AddComponent<Platform.UI.Text>();
        display.m_AllCareersVelmoraRankValue = new GameObject("D", root).AddComponent<Platform.UI.Text>();
        return display;
    }

    /// <summary>
    /// The action waiting for the sign-in runs when the invitation closes, signed in or declined, and stays remembered:
    /// it runs again at the next close, until the next invitation replaces it (with its own action, or with none).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWaitingActionRunsAtEachCloseUntilTheNextInvitationReplacesIt(bool signIn)
    {
        var root = new GameObject("Popups");
        GameCenterPopupManager popups = root.AddComponent<GameCenterPopupManager>();
        popups.m_PopupSigninGoogle = new GameObject("Google", root).AddComponent<BaseAnimatorAppFlowView>();
        popups.m_PopupNoConnexion = new GameObject("Offline", root).AddComponent<BaseAnimatorAppFlowView>();
        m_Service.authenticateAnswer = true;
        var runs = new List<string>();
        popups.OpenPopupSignInToGameCenter(() => runs.Add("first"));
        Assert.True(popups.m_PopupSigninGoogle.gameObject.activeSelf);
        if (signIn)
            popups.OnClickSignin();
        else
            popups.ClosePopupSignIn();
        Assert.Equal(["first"], runs);
        Assert.True(popups.hasPendingAction, "the action forgotten once it ran");

        // No new invitation was opened, yet closing again repeats the remembered action.
        popups.ClosePopupSignIn();
        Assert.Equal(["first", "first"], runs);

        popups.OpenPopupSignInToGameCenter(() => runs.Add("second"));
        popups.ClosePopupSignIn();
        Assert.Equal(["first", "first", "second"], runs);

        // An invitation without an action also replaces the old one: the count stays at 3 and
        // nothing remains pending.
        popups.OpenPopupSignInToGameCenter(null);
        popups.ClosePopupSignIn();
        Assert.Equal(3, runs.Count);
        Assert.False(popups.hasPendingAction);
        Assert.Equal(signIn, state.gameCenterLoggedIn);
        // Only a stored 1 counts as a wish to reconnect. A key that was not written reads as -1
        // and is treated like 0, so the declined case passes with either.
        Assert.Equal(signIn ? 1 : 0, Preferences.GetInt(GameCenterPopupManager.TryConnectKey, -1) == 1 ? 1 : 0);
    }

    [Fact]
    public void OfflineTheLeaderboardButtonOpensTheNoConnectionPopupUnlessTheServiceNeedsNoConnection()
    {
        var root = new GameObject("Popups");
        GameCenterPopupManager popups = root.AddComponent<GameCenterPopupManager>();
        popups.m_PopupSigninGoogle = new GameObject("Google", root).AddComponent<BaseAnimatorAppFlowView>();
        popups.m_PopupNoConnexion = new GameObject("Offline", root).AddComponent<BaseAnimatorAppFlowView>();
        popups.Initialize();
        m_Service.signedIn = true;
        // Being signed in does not help while the service needs a connection: the offline popup
        // opens and no board screen is requested.
        PersistentData.Instance.InternetAvailability = false;
        manager.ShowLeaderBoard(LeaderBoardManager.LeaderBoards.HOME_PAGE, "PlayerProfile", null);
        Assert.True(popups.m_PopupNoConnexion.gameObject.activeSelf);
        Assert.False(popups.m_PopupSigninGoogle.gameObject.activeSelf);
        Assert.Empty(m_Service.screens);

        PersistentData.Instance.InternetAvailability = true;
        manager.ShowLeaderBoard(LeaderBoardManager.LeaderBoards.BEST_CAREER, "PlayerProfile", null);
        manager.ShowLeaderBoard(LeaderBoardManager.LeaderBoards.HOME_PAGE, "PlayerProfile", null);
        // A null id stands for the home page, that is, the service's screen without a particular
        // board.
        Assert.Equal([LeaderBoardManager.BestCareerLeaderboardId, null], m_Service.screens);

        // a service on the device answers offline: signed out, its invitation; signed in, its boards
        PersistentData.Instance.InternetAvailability = false;
        m_Service.needsInternet = false;
        // Closed by hand, so that finding it inactive further down shows that this click did not
        // open it again.
        popups.m_PopupNoConnexion.gameObject.SetActive(false);
        m_Service.signedIn = false;
        manager.ShowLeaderBoard(LeaderBoardManager.LeaderBoards.HOME_PAGE, "PlayerProfile", null);
        Assert.True(popups.m_PopupSigninGoogle.gameObject.activeSelf);
        Assert.False(popups.m_PopupNoConnexion.gameObject.activeSelf);
        m_Service.signedIn = true;
        manager.ShowLeaderBoard(LeaderBoardManager.LeaderBoards.HOME_PAGE, "PlayerProfile", null);
        Assert.Equal([LeaderBoardManager.BestCareerLeaderboardId, null, null], m_Service.screens);
    }

    /// <summary>A games service whose answers come at once, or when the test releases them.</summary>
    private sealed class ScriptedGamesService : IGamesServiceLeaderboards
    {
        /// <summary>
        /// Unless a test changes these, the service is signed out, answers at once, refuses a
        /// sign-in and accepts reports.
        /// </summary>
        public bool signedIn, holdAnswers, authenticateAnswer, reportsSucceed = true;
        /// <summary>
        /// Null means that the board has no entry for the player; the page query then still
        /// succeeds, but without an entry.
        /// </summary>
        public int? rank = 1;
        public readonly List<(long score, string id)> reports = [];
        public readonly List<string> pageQueries = [];
        public readonly List<string?> screens = [];
        private readonly List<Action> m_Held = [];

        public bool isSignedIn => signedIn;
        public bool needsInternet { get; set; } = true;

        public void Authenticate(Action<bool> completed)
        {
            // The scripted answer becomes the new signed-in state, so a refused attempt also
            // leaves the service signed out.
            signedIn = authenticateAnswer;
            completed(authenticateAnswer);
        }

        public void SignOut() => signedIn = false;

        public void ReportScore(long score, string leaderboardId, Action<bool> completed)
        {
            // Recorded before the outcome is given, so that a failed report is counted too.
            reports.Add((score, leaderboardId));
            completed(reportsSucceed);
        }

        public void LoadPlayerCenteredScores(string leaderboardId, int rowCount, Action<bool, LeaderboardEntry?> completed)
        {
            pageQueries.Add(leaderboardId);
            // The rank is read when the answer runs and not when the page is asked for, so a
            // change made while the answer is held still takes effect.
            Action answer = () => completed(true, rank is { } r ? new LeaderboardEntry(leaderboardId, r, 10, "Me") : null);
            if (holdAnswers)
                m_Held.Add(answer);
            else
                answer();
        }

        public void AnswerAll()
        {
            // An answer may ask for another page, which adds to the held list while the answers
            // run. Running a copy avoids changing the list during its own loop, and leaves the new
            // answer for the next release.
            List<Action> held = m_Held.ToList();
            m_Held.Clear();
            held.ForEach(answer => answer());
        }

        public void ShowLeaderboardUI(string? leaderboardId) => screens.Add(leaderboardId);
    }

    [Fact]
    public void EachHallOfFameCardShowsItsOwnCareersPointsThousandsGrouped()
    {
        // The factors 2 and 3 - 50/99 belong to the average ranks 100 and 51. The two careers have
        // clearly different totals, so a card that showed its neighbour's points would be noticed.
        AddEndedCareer(12, 100);
        AddEndedCareer(3, 50, 51);
        var popups = new GameObject("Sections");
        HallOfFameAppFlowView screen = HallOfFameAppFlowView.Build(popups, "HallOfFame");

        // Fills the cards from the career history, so the careers have to be added before this
        // call.
        screen.Initialize();

        // 12 x 2 x 900 and ceil(3 x (3 - 50/99) x 949), each career by its own number
        Assert.Equal(["21,600", "7,104"], screen.shownCards.Select(c => c.careerPoints));
        GameObject.DestroyImmediate(popups);
    }
}
