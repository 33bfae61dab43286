/*
 * Checks the rules that decide whether a player is offered an interview and what the cover, reward
 * and sentences then are. Rules builds a small rule set whose chances are 0 or 100 percent, so the
 * outcomes do not depend on the random roll, and Facts or AfterTournament supply the player's
 * situation. Most tests pass those facts to one condition of ShareImageObject, while two walk the
 * whole priority table through ShouldDisplayInterview. That walk writes to the GameState it is
 * given and to the shared PersistentData.Instance.currentCondition, which the tests read back
 * after each call.
 */
using DataModel;
using Platform;

namespace Tennis.Tests.Services.Social;

public sealed class InterviewRulesTests
{
    /// <summary>
    /// A starred, non-finals category that a rank of 80 or 300 reaches but 1000 does not; its 3 is
    /// the number recorded in the save.
    /// </summary>
    private static readonly InterviewFacts.Category Normal3 = new(Tournament.TournamentType.Normal, 500, 3);

    private static InterviewConditionPriorityOrder Entry(InterviewCondition condition, int order) => new() { interviewCondition = condition, priorityOrder = order };

    /// <summary>
    /// Only the priority order varies between callers. The thresholds 100 and 50 are sure to fire
    /// once crossed, the star rows give 100 at index 0 and 0 after it, and season 1 has chance 0
    /// against 100 for season 2. Both star rows are equal, so a result does not depend on which of
    /// them is picked.
    /// </summary>
    private static ShareImageObject Rules(params InterviewConditionPriorityOrder[] order)
    {
        var rankTable = new[] { (100, 100), (50, 100) }.Select(e => new ShareImageInterviewProbabilitiesKeyValues { key = e.Item1, valueProbabilities = e.Item2 }).ToArray();
        var unlock = new ShareImageDisplayProbabilities();
        unlock.probabilities.AddRange([100, 100, 100, 100]);
        var starRow = new ShareImageDisplayProbabilities();
        starRow.probabilities.AddRange([100, 0, 0]);
        return new ShareImageObject
        {
            m_interviewConditionPriorityOrderObject = new InterviewConditionPriorityOrderObject { m_Definitions = order },
            m_interviewReachingRankProbabilitiesObject = new InterviewReachingRankProbabilitiesObject { m_Definitions = rankTable },
            m_interviewDisplayProbabilitiesAfterUnlockTournament = new InterviewDisplayProbabilitiesAfterUnlockTournament { m_Definitions = [unlock] },
            m_interviewDisplayProbabilitiesAfterTournament = new InterviewDisplayProbabilitiesAfterTournament { m_Definitions = [starRow, starRow] },
            m_interviewSeasonStartsProbabilitiesObject = new InterviewSeasonStartsProbabilitiesObject
            {
                m_Definitions = [new() { key = 1, valueProbabilities = 0 }, new() { key = 2, valueProbabilities = 100 }],
            },
        };
    }

    /// <summary>
    /// The tournament lookup finds nothing here; tests that need a definition build their facts
    /// with AfterTournament instead.
    /// </summary>
    private static InterviewFacts Facts(GameState state, int rank, params InterviewFacts.Category[] categories)
        => new(state, rank, categories, (_, _) => null);

    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(100, true)]
    [InlineData(250, true)]
    public void PercentageRollsAtTheEnds(int percent, bool fires)
    {
        // The roll is random, so one call could pass by luck; 200 repeats make a wrong edge at 0
        // or 100 likely to show.
        for (int i = 0; i < 200; i++)
            Assert.Equal(fires, ShareImageObject.CheckProbabilities(percent));
    }

    [Fact]
    public void HalfChanceFiresAboutHalfTheTime()
    {
        // A fixed seed makes the draws repeatable. The accepted range is still wide, about 220 on
        // either side of the expected 2020, which is near seven standard deviations.
        GlobalRandom.InitState(11);
        int fired = Enumerable.Range(0, 4000).Count(_ => ShareImageObject.CheckProbabilities(50));
        Assert.InRange(fired, 1800, 2240); // 50/99 of 4000 is about 2020
    }

    [Fact]
    public void FirstFiringConditionStopsTheWalkAndTheCategoryIsRecordedAnyway()
    {
        // rank and category share a priority: the rank entry comes first in the table and fires
        ShareImageObject rules = Rules(Entry(InterviewCondition.NEW_SEASON_START, 5), Entry(InterviewCondition.UNLOCKING_RANK, 2),
            Entry(InterviewCondition.UNLOCKING_TOURNAMENT_CATEGORY, 2));
        // Both conditions of priority 2 have a reason to fire: 120 to 80 crosses the threshold
        // 100, and the stored category 1 differs from 3. Only the order in the table decides which
        // one is reported. Week 4 keeps the season start out of it.
        var state = new GameState { interviewForAGivenRank = 120, interviewAfterUnlockingTournamentCategory = 1, currentWeek = 4 };

        Assert.True(rules.ShouldDisplayInterview(Facts(state, 80, Normal3)));
        Assert.Equal(InterviewCondition.UNLOCKING_RANK, PersistentData.Instance.currentCondition);
        Assert.Equal(80, state.interviewForAGivenRank);
        // The walk stopped at the rank entry, yet the category moved from 1 to 3. Without that
        // update the same category change would still be pending at the next evaluation.
        Assert.Equal(3, state.interviewAfterUnlockingTournamentCategory); // by the save update, not by the condition
    }

    [Fact]
    public void NothingFiringLeavesTheLastConditionTriedAndAnEmptyTableTheSeasonStart()
    {
        // Week 5 rules out the season start, and the ultimate interview does not fire in this
        // state either, so both walks reach the end of their table.
        var state = new GameState { currentWeek = 5 };
        Assert.False(Rules(Entry(InterviewCondition.ULTIMATE_INTERVIEW, 0), Entry(InterviewCondition.NEW_SEASON_START, 1)).ShouldDisplayInterview(Facts(state, 300)));
        Assert.Equal(InterviewCondition.NEW_SEASON_START, PersistentData.Instance.currentCondition);

        // The same two entries in the opposite order leave the other condition behind, which shows
        // that the value follows the walk and is not a fixed default.
        Assert.False(Rules(Entry(InterviewCondition.NEW_SEASON_START, 0), Entry(InterviewCondition.ULTIMATE_INTERVIEW, 1)).ShouldDisplayInterview(Facts(state, 300)));
        Assert.Equal(InterviewCondition.ULTIMATE_INTERVIEW, PersistentData.Instance.currentCondition);

        // The previous call left ULTIMATE_INTERVIEW in the shared field, so reading
        // NEW_SEASON_START afterwards proves that the empty walk set it. Moving this block up
        // would weaken the check.
        Assert.False(Rules().ShouldDisplayInterview(Facts(state, 300)));
        Assert.Equal(InterviewCondition.NEW_SEASON_START, PersistentData.Instance.currentCondition);
    }

    [Theory]
    [InlineData(120, 80, true)]   // crosses 100
    [InlineData(0, 80, false)]    // first evaluation: nothing to compare with
    [InlineData(1, 1, false)]     // number one stays number one
    [InlineData(80, 120, false)]  // worse
    [InlineData(90, 60, false)]   // no threshold between
    [InlineData(60, 40, true)]    // crosses 50
    public void RankInterviewNeedsAThresholdCrossedSinceLastTime(int previous, int rank, bool fires)
    {
        // The stored rank is the one from the previous evaluation, and 0 means there was none. A
        // threshold counts when it lies between the old and the better new rank: 120 to 80 passes
        // 100, while 90 to 60 passes neither 100 nor 50.
        var state = new GameState { interviewForAGivenRank = previous };
        Assert.Equal(fires, Rules().ShouldDisplayInterviewReachingNewRank(Facts(state, rank)));
    }

    [Fact]
    public void RankInterviewUsesTheFirstCrossedThresholdInTableOrder()
    {
        ShareImageObject rules = Rules();
        // Going from 120 to 40 crosses both thresholds. The entry for 100 comes first with chance
        // 0 and settles the answer; the sure entry for 50 is not tried after it.
        rules.m_interviewReachingRankProbabilitiesObject!.m_Definitions = [new() { key = 100, valueProbabilities = 0 }, new() { key = 50, valueProbabilities = 100 }];
        Assert.False(rules.ShouldDisplayInterviewReachingNewRank(Facts(new GameState { interviewForAGivenRank = 120 }, 40)));
    }

    [Fact]
    public void CategoryConditionFirstRecordsThenFiresOnAChangeSkippingFinalsAndUnstarred()
    {
        ShareImageObject rules = Rules();
        // The finals and the zero-star entry come first and have the widest limit, 900, so either
        // would be chosen at rank 300 if it were not skipped.
        InterviewFacts.Category[] categories =
        [
            new(Tournament.TournamentType.FinalsNormal, 900, 5), new(Tournament.TournamentType.Normal, 900, 0), new(Tournament.TournamentType.Normal, 200, 2), Normal3,
        ];
        var state = new GameState();
        // With nothing stored yet the call only records 3. The next one sees the same category and
        // stays silent, and rank 150 then falls within the limit of 200, so the category becomes 2
        // and the condition fires. The four calls share one state and must run in this order.
        Assert.False(rules.ShouldDisplayInterviewUnlockingNewTournament(Facts(state, 300, categories)));
        Assert.Equal(3, state.interviewAfterUnlockingTournamentCategory);
        Assert.False(rules.ShouldDisplayInterviewUnlockingNewTournament(Facts(state, 300, categories)));
        Assert.True(rules.ShouldDisplayInterviewUnlockingNewTournament(Facts(state, 150, categories)));
        Assert.Equal(2, state.interviewAfterUnlockingTournamentCategory);
        // Rank 1000 is beyond the listed limits, so no category applies and nothing fires.
        Assert.False(rules.ShouldDisplayInterviewUnlockingNewTournament(Facts(state, 1000, categories)));
    }

    /// <summary>
    /// Builds a three-turn tournament in which the player won each recorded match, except the last
    /// one when lostLast is set. The calendar entry and the definition are tied by the id T; the
    /// lookup ignores the season it is given.
    /// </summary>
    private static (GameState state, InterviewFacts facts) AfterTournament(string surface, int stars, int played, bool lostLast, int interviewsDone = 0)
    {
        var entry = new TournamentCalendarSave { seasonNumber = 1, tournamentDefinitionId = "T" };
        for (int i = 0; i < played; i++)
            entry.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { playerWon = !(lostLast && i == played - 1) });
        var state = new GameState { nbInterviewDone = interviewsDone };
        state.calendarTournaments.Add(entry);
        var definition = new TournamentDefinition { surfaceId = surface, turnCount = 3, starCount = stars };
        return (state, new InterviewFacts(state, 50, [], (_, id) => id == "T" ? definition : null));
    }

    [Theory]
    [InlineData(3, false, 100)] // the title: index 0
    [InlineData(3, true, 0)]    // a lost final: index 1
    [InlineData(0, false, 0)]   // no match recorded
    [InlineData(5, false, 0)]   // more matches than turns: a negative index
    public void TournamentChanceIndexCountsTheTurnsShortOfTheTitle(int played, bool lostLast, int expected)
    {
        (GameState state, InterviewFacts facts) = AfterTournament(ShareImageObject.SurfaceClay, 1, played, lostLast);
        // The index is the turn count less the matches won: three wins of three give 0 and the
        // chance 100, a lost final gives 3 - 2 = 1 and the chance 0. Five wins would give -2,
        // which must yield 0 and not an exception.
        TournamentCalendarSave entry = state.calendarTournaments[0];
        Assert.Equal(expected, Rules().GetAfterTournamentProbabilities(facts.tournamentOf(1, "T"), entry));
    }

    [Fact]
    public void TournamentConditionChecksTheSurfaceAndAddsTheBonusEvenWithoutAStarRow()
    {
        ShareImageObject rules = Rules();
        // The bonus comes from the first entry whose count is at least the interviews done, so 0
        // done adds nothing, while 1 to 3 done add 100.
        rules.m_probabilitiesBonusByInterviewDoneObject = new ProbabilitiesBonusByInterviewDoneObject
        {
            m_Definitions = [new() { numberInterviewsDone = 0, probabilitiesPercentNextInterview = 0 }, new() { numberInterviewsDone = 3, probabilitiesPercentNextInterview = 100 }],
        };
        // A title on clay has a sure chance, so only the mismatch with the requested hard surface
        // can make this false.
        Assert.False(rules.ShouldDisplayInterviewAfterTournament(ShareImageObject.SurfaceHard, AfterTournament(ShareImageObject.SurfaceClay, 1, 3, false).facts));
        // 9 stars has no row; two interviews done take the 100 bonus of the entry at 3
        Assert.True(rules.ShouldDisplayInterviewAfterTournament(ShareImageObject.SurfaceClay, AfterTournament(ShareImageObject.SurfaceClay, 9, 1, true, interviewsDone: 2).facts));
        // beyond the table the last entry holds
        Assert.Equal(100, rules.GetProbabilitiesByInterviewDone(new GameState { nbInterviewDone = 40 }));
        // Without a game state there is no count to look up, and the bonus is 0.
        Assert.Equal(0, rules.GetProbabilitiesByInterviewDone(null));
    }

    /// <summary>
    /// The week is tested as well as the season's chance: the last case has the sure season 2 and
    /// still fails because the week is 2. Season 7 has no entry and takes the last one, which is
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]   // season 2 has its own sure entry
    [InlineData(1, 1, false)]  // season 1 has 0
    [InlineData(1, 7, true)]   // no entry: the last one
    [InlineData(2, 2, false)]  // past the first week
    public void SeasonStartFiresOnlyInTheFirstWeek(int week, int season, bool fires)
        => Assert.Equal(fires, Rules().ShouldDisplayInterviewNewSeasonStart(Facts(new GameState { currentWeek = week, currentSeason = season }, 100)));

    [Fact]
    public void CoverAndRewardFollowTheRank()
    {
        var rules = new ShareImageObject
        {
            m_coverMagazineObject = new CoverMagazineObject
            {
                m_Definitions = new[] { 100000, 500, 10 }.Select(r => new CoverMagazine { rankToUnlock = r, titleTopCoverMagazine = "C" + r }).ToArray(),
            },
            m_interviewRewardObject = new InterviewRewardObject { m_Definitions = [new() { rank = 10, reward = 30 }, new() { rank = 500, reward = 10 }] },
        };
        // The cover is the one with the tightest limit that still admits the rank. Rank 3 is
        // within all three limits and gets C10, whereas 11 just misses 10 and gets C500.
        Assert.Equal("C10", rules.GetCoverMagazine(3)!.titleTopCoverMagazine);
        Assert.Equal("C500", rules.GetCoverMagazine(11)!.titleTopCoverMagazine);
        Assert.Equal("C10", rules.GetCoverMagazine(200000)!.titleTopCoverMagazine); // worse than all: the last
        // The limit is inclusive: rank 10 still earns 30 and rank 11 drops to 10. Unlike the
        // cover, a rank past the last limit has no fallback and earns 0.
        Assert.Equal(30, rules.GetReward(10));
        Assert.Equal(10, rules.GetReward(11));
        Assert.Equal(0, rules.GetReward(600));
        Assert.Null(new ShareImageObject().GetCoverMagazine(5));
    }

    [Fact]
    public void SentencesAreDistinctAndFilteredByRank()
    {
        var rules = new ShareImageObject
        {
            m_playerSentenceObject = new PlayerSentenceObject
            {
                m_Definitions = [Quote("A", 1, 100), Quote("B", 1, 100), Quote("C", 50, 60), Quote("D", 101, 1000)],
            },
            m_ultimatePlayerSentenceObject = new UltimatePlayerSentenceObject { m_Definitions = [Quote("U", 1, 1000)] },
        };
        // At rank 55 exactly three quotes qualify, so a draw of three must return each of them
        // once; a repeated quote would push another out. The draw order is random, hence the sort
        // before comparing.
        for (int i = 0; i < 20; i++)
            Assert.Equal(["A", "B", "C"], rules.GetListOfRandomPlayerSentences(3, 55, false)!.Order());
        // Rank 20 leaves only A and B, and a request for three gives null rather than a shorter
        // list.
        Assert.Null(rules.GetListOfRandomPlayerSentences(3, 20, false));
        // The last argument switches to the ultimate table, so A and B are not candidates although
        // they also admit rank 20.
        Assert.Equal(["U"], rules.GetListOfRandomPlayerSentences(1, 20, true));
        Assert.Null(rules.GetListOfRandomMagazineNews(1));
    }

    /// <summary>
    /// Id and value are the same text, so the expected lists can name the quotes directly.
    /// </summary>
    private static ShareImageQuotePlayer Quote(string id, int min, int max) => new() { quoteId = id, quoteValue = id, quoteRankMin = min, quoteRankMax = max };

    [Theory]
    [InlineData(new[] { 9 }, 0)]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 3 }, 2)]
    public void CoverLayoutFallsBackToTheFirst(int[] numbers, int expected)
    {
        // Covers list layouts counted from 1 while Pick returns an index from 0, so 3 becomes 2.
        // With five layouts, 9 is too high and 0 would become -1; these and an empty list fall
        // back to index 0.
        var cover = new CoverMagazine();
        cover.afterWinningClayTournament.AddRange(numbers);
        Assert.Equal(expected, InterviewCoverLayouts.Pick(cover, InterviewCondition.WINNING_CLAY_TOURNAMENT, 5));
    }

    [Fact]
    public void CoverLayoutDrawsEachListedLayout()
    {
        var cover = new CoverMagazine();
        cover.afterNewSeasonStart.AddRange([2, 3]);
        cover.ultimateInterview.Add(5);
        // Two hundred draws make it practically certain that both listed layouts turn up, and the
        // set also shows that no unlisted one does.
        var seen = Enumerable.Range(0, 200).Select(_ => InterviewCoverLayouts.Pick(cover, InterviewCondition.NEW_SEASON_START, 5)).ToHashSet();
        Assert.Equal([1, 2], seen.Order());
        // Layout 5 of 5 is the highest valid number, so it must give 4 and not the fallback.
        Assert.Equal(4, InterviewCoverLayouts.Pick(cover, InterviewCondition.ULTIMATE_INTERVIEW, 5));
    }
}
