/*
 * Decides whether the week's interview is offered and picks the material it shows, from configured
 * tables and a snapshot of the career. The parameterless ShouldDisplayInterview gathers the facts
 * from the running game, passes them to the overload that tries the conditions by priority until
 * one fires, then saves. Evaluation is not read-only: it writes the current condition to
 * PersistentData and the rank and star count to the save, and the next evaluation compares against
 * those two to detect progress. The cover, reward, sentence and news lookups change nothing and
 * are used once the interview screen opens. Ranks count downwards, so a smaller number is a better
 * rank.
 */
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// What the interview rules read of the career: the save, the player's rank, the tournament categories in
/// configuration order and the tournament definitions. <see cref="Current"/> reads the running game.
/// </summary>
public sealed record InterviewFacts(GameState? state, int rank, IReadOnlyList<InterviewFacts.Category> categories,
    Func<int, string?, TournamentDefinition?> tournamentOf)
{
    public readonly record struct Category(Tournament.TournamentType type, int rankToUnlock, int stars);

    public static InterviewFacts Current()
    {
        var categories = (Tournaments.GetAllTournamentsCategory() ?? [])
            .Select(c => new Category(Tournaments.GetTournamentType(c.tournamentCategoryId),
                Tournaments.GetRankToUnlockTournamentCategory(c.tournamentCategoryId), Tournaments.GetNumberStarsOfTournamentCategory(c.tournamentCategoryId)))
            .ToList();
        // The tournament lookup is handed over as a delegate, so a definition is fetched only when
        // a rule asks for one.
        return new InterviewFacts(Game.currentGameState, PlayerHelpers.GetCurrentPlayerRank(), categories, Tournaments.GetTournament);
    }
}

// The weekly interview rules: whether this week's interview is offered, and the cover, reward, sentences and news
// it shows.
public sealed partial class ShareImageObject
{
    /// <summary>
    /// Compared for exact equality with a tournament definition's surfaceId.
    /// </summary>
    public const string SurfaceClay = "id_SURFACE_CLAY";
    public const string SurfaceHard = "id_SURFACE_HARD";
    public const string SurfaceGrass = "id_SURFACE_GRASS";
    public const string SurfaceIndoor = "id_SURFACE_INDOOR";

    /// <summary>Evaluates the weekly conditions in priority order, records the outcome and requests a save.</summary>
    public bool ShouldDisplayInterview()
    {
        bool shown = ShouldDisplayInterview(InterviewFacts.Current());
        // Saves even when nothing fired, because the evaluation has already moved the recorded
        // rank and star count.
        Game.SaveGameState();
        return shown;
    }

    public bool ShouldDisplayInterview(InterviewFacts facts)
    {
        var order = (m_interviewConditionPriorityOrderObject?.definitions ?? []).Where(e => e is not null)
            .OrderBy(e => e.priorityOrder).ToList(); // a stable sort: equal priorities keep their table order
        bool fired = false;
        // Stands as the condition when the priority table is empty.
        InterviewCondition last = InterviewCondition.NEW_SEASON_START;
        foreach (InterviewConditionPriorityOrder entry in order)
        {
            // Set before the evaluation, so when nothing fires the recorded condition is the last
            // one in priority order.
            last = entry.interviewCondition;
            // Stopping at the first success means the conditions after it neither roll nor touch
            // the save this time.
            if (fired = Evaluate(entry.interviewCondition, facts))
                break;
        }
        PersistentData.Instance.currentCondition = last;
        if (facts.state is { } state)
        {
            // Must follow the loop: the rank and unlock rules compare the facts with the values
            // recorded last time, and updating first would hide the change. It runs whatever
            // fired, so a threshold crossed this week is not offered again next week.
            state.interviewForAGivenRank = facts.rank;
            UpdateGameSaveUnlockTournament(facts);
        }
        return fired;
    }

    /// <summary>
    /// Conditions without a rule here, such as ULTIMATE_INTERVIEW, which the interview screen sets
    /// itself, never fire.
    /// </summary>
    private bool Evaluate(InterviewCondition condition, InterviewFacts facts) => condition switch
    {
        InterviewCondition.UNLOCKING_TOURNAMENT_CATEGORY => ShouldDisplayInterviewUnlockingNewTournament(facts),
        InterviewCondition.WINNING_CLAY_TOURNAMENT => ShouldDisplayInterviewAfterTournament(SurfaceClay, facts),
        InterviewCondition.WINNING_HARD_TOURNAMENT => ShouldDisplayInterviewAfterTournament(SurfaceHard, facts),
        InterviewCondition.WINNING_GRASS_TOURNAMENT => ShouldDisplayInterviewAfterTournament(SurfaceGrass, facts),
        InterviewCondition.WINNING_INDOOR_TOURNAMENT => ShouldDisplayInterviewAfterTournament(SurfaceIndoor, facts),
        InterviewCondition.NEW_SEASON_START => ShouldDisplayInterviewNewSeasonStart(facts),
        InterviewCondition.UNLOCKING_RANK => ShouldDisplayInterviewReachingNewRank(facts),
        _ => false,
    };

    /// <summary>0 never fires and draws nothing; otherwise fires when the percentage reaches a whole draw from 1 to 100.</summary>
    public static bool CheckProbabilities(int probabilities)
        => probabilities != 0 && probabilities >= (int)GlobalRandom.Range(1f, 100f);

    /// <summary>
    /// Fires when the first starred, non-finals category within reach has a different star count
    /// from the recorded one, and the roll succeeds.
    /// </summary>
    public bool ShouldDisplayInterviewUnlockingNewTournament(InterviewFacts facts)
    {
        if (facts.state is not { } state)
            return false;
        // The cast to a nullable makes "no match" come back as null instead of a zeroed struct. A
        // category is within reach when its unlock rank is at or above the player's: rank 80
        // reaches one unlocked at 100. The first match in configuration order wins.
        InterviewFacts.Category? reached = facts.categories.Cast<InterviewFacts.Category?>().FirstOrDefault(c =>
            c!.Value.type is not (Tournament.TournamentType.FinalsNormal or Tournament.TournamentType.FinalsNextGen)
            && c.Value.rankToUnlock >= facts.rank && c.Value.stars != 0);
        if (reached is not { stars: var stars })
            return false;
        // 0 means nothing is recorded yet: the present category becomes the baseline, and the next
        // test then returns false, so a first evaluation does not fire.
        if (state.interviewAfterUnlockingTournamentCategory == 0)
            state.interviewAfterUnlockingTournamentCategory = stars;
        if (stars == state.interviewAfterUnlockingTournamentCategory)
            return false;
        state.interviewAfterUnlockingTournamentCategory = stars; // spent whatever the roll gives
        List<int>? row = m_interviewDisplayProbabilitiesAfterUnlockTournament?.definitions.FirstOrDefault()?.probabilities;
        // Star counts start at 1 and the row at 0, so 3 stars read entry 2; a count beyond the row
        // does not fire.
        return row is not null && stars - 1 >= 0 && stars - 1 < row.Count && CheckProbabilities(row[stars - 1]);
    }

    /// <summary>
    /// Looks only at the latest calendar entry, and only if it was played on the given surface.
    /// </summary>
    public bool ShouldDisplayInterviewAfterTournament(string idSurface, InterviewFacts facts)
    {
        if (facts.state is not { calendarTournaments.Count: > 0 } state)
            return false;
        TournamentCalendarSave last = state.calendarTournaments[^1];
        TournamentDefinition? tournament = facts.tournamentOf(last.seasonNumber, last.tournamentDefinitionId);
        if (tournament is null || tournament.surfaceId != idSurface)
            return false;
        // The two percentages are added before one roll, so the bonus alone can fire it: a chance
        // of 0 with a bonus of 10 rolls against 10.
        return CheckProbabilities(GetProbabilitiesByInterviewDone(state) + GetAfterTournamentProbabilities(tournament, last));
    }

    /// <summary>The chance of the tournament's star row at the number of turns the player stopped short of the title.</summary>
    public int GetAfterTournamentProbabilities(TournamentDefinition? tournament, TournamentCalendarSave? lastTournemant)
    {
        if (tournament is null || lastTournemant is not { playerTournamentMatchs.Count: > 0 } entry)
            return 0;
        // With 5 turns, winning the fifth match gives 5 - 5 + 0 = 0, losing it gives 1, and losing
        // the third gives 5 - 3 + 1 = 3.
        int index = tournament.turnCount - entry.playerTournamentMatchs.Count + (entry.playerTournamentMatchs[^1].playerWon ? 0 : 1);
        ShareImageDisplayProbabilities[] rows = m_interviewDisplayProbabilitiesAfterTournament?.definitions ?? [];
        if (index < 0 || tournament.starCount < 0 || tournament.starCount >= rows.Length)
            return 0;
        // Rows are indexed by the star count itself, without the minus one used for the unlock
        // probabilities.
        List<int>? row = rows[tournament.starCount]?.probabilities;
        return row is not null && index < row.Count ? row[index] : 0;
    }

    public int GetProbabilitiesByInterviewDone(GameState? state)
    {
        ShareImageProbabilitiesBonusByInterviewDone[] table = m_probabilitiesBonusByInterviewDoneObject?.definitions ?? [];
        if (state is null || table.Length == 0)
            return 0;
        // Takes the first entry whose count is not below the interviews done, else the last. With
        // entries for 2 and 5, 3 interviews done use the entry for 5, and 9 use it too. The table
        // must therefore run in ascending order.
        return (table.FirstOrDefault(e => e.numberInterviewsDone >= state.nbInterviewDone) ?? table[^1]).probabilitiesPercentNextInterview;
    }

    public bool ShouldDisplayInterviewNewSeasonStart(InterviewFacts facts)
    {
        ShareImageInterviewProbabilitiesKeyValues[] table = m_interviewSeasonStartsProbabilitiesObject?.definitions ?? [];
        if (facts.state is not { } state || state.currentWeek > 1 || table.Length == 0)
            return false;
        // A season without its own entry uses the last one in the table.
        return CheckProbabilities((table.FirstOrDefault(e => e.key == state.currentSeason) ?? table[^1]).valueProbabilities);
    }

    /// <summary>Fires on the first rank threshold, in table order, crossed since the last evaluation.</summary>
    public bool ShouldDisplayInterviewReachingNewRank(InterviewFacts facts)
    {
        if (facts.state is not { } state)
            return false;
        int rank = facts.rank;
        // With no rank recorded yet, the current one stands in for it, so the next test finds no
        // progress and returns false.
        int previous = state.interviewForAGivenRank == 0 ? rank : state.interviewForAGivenRank;
        if (previous == 1 || rank >= previous)
            return false;
        // The upper bound is strict so that a threshold already reached does not count twice.
        // Going from 120 to 90 crosses 100, since 90 <= 100 < 120; going from 100 to 90 does not.
        // Only the first match rolls, even if several were crossed.
        ShareImageInterviewProbabilitiesKeyValues? crossed = (m_interviewReachingRankProbabilitiesObject?.definitions ?? [])
            .FirstOrDefault(e => rank <= e.key && e.key < previous);
        return crossed is not null && CheckProbabilities(crossed.valueProbabilities);
    }

    /// <summary>Records the star count of the first category the rank reaches, finals and unstarred ones included.</summary>
    public static void UpdateGameSaveUnlockTournament(InterviewFacts facts)
    {
        if (facts.state is null)
            return;
        foreach (InterviewFacts.Category category in facts.categories)
        {
            // If the rank reaches no category, the loop ends without a write and the recorded star
            // count stays.
            if (category.rankToUnlock >= facts.rank)
            {
                facts.state.interviewAfterUnlockingTournamentCategory = category.stars;
                return;
            }
        }
    }

    /// <summary>The cover earned at a rank: the last entry, scanning back, whose unlock rank the player reaches.</summary>
    public CoverMagazine? GetCoverMagazine(int playerRank)
    {
        CoverMagazine[] covers = m_coverMagazineObject?.definitions ?? [];
        // With unlock ranks 1000, 500 and 100 in that order, rank 300 gets the cover for 500. A
        // rank that reaches none gets the last entry.
        return covers.LastOrDefault(c => c.rankToUnlock >= playerRank) ?? covers.LastOrDefault();
    }

    /// <summary>
    /// Relies on ascending ranks: with entries for 10, 100 and 1000, rank 50 gets the reward for
    /// 100. A rank beyond the last entry earns 0.
    /// </summary>
    public int GetReward(int playerRank)
        => (m_interviewRewardObject?.definitions ?? []).FirstOrDefault(e => e.rank >= playerRank)?.reward ?? 0;

    /// <summary>Distinct sentences for the rank, in draw order; null when the rank has too few.</summary>
    public List<string>? GetListOfRandomPlayerSentences(int numberOfPlayerSentences, int rankPlayer, bool isUltimateInterview)
    {
        ShareImageQuotePlayer[] source = (isUltimateInterview ? m_ultimatePlayerSentenceObject?.definitions : m_playerSentenceObject?.definitions) ?? [];
        return DrawDistinct(SelectQuoteForRankPlayer(source, rankPlayer), numberOfPlayerSentences)?.Select(q => q.quoteValue).ToList();
    }

    public List<MagazineNews>? GetListOfRandomMagazineNews(int numberOfNews)
        => DrawDistinct(m_magazineTitleObject?.definitions ?? [], numberOfNews);

    /// <summary>
    /// Both ends of a quote's rank range are inclusive.
    /// </summary>
    public static ShareImageQuotePlayer[] SelectQuoteForRankPlayer(ShareImageQuotePlayer[] allQuotes, int rankPlayer)
        => allQuotes.Where(q => q is not null && q.quoteRankMin <= rankPlayer && rankPlayer <= q.quoteRankMax).ToArray();

    public static bool ContainRand(int rand, List<int> randomSelected) => randomSelected.Contains(rand);

    /// <summary>
    /// Distinct by position, not by value: two equal entries in the table can both be drawn.
    /// </summary>
    private static List<T>? DrawDistinct<T>(IReadOnlyList<T> candidates, int count)
    {
        // Besides reporting a shortage as null, this guarantees that the loop below can end, since
        // it redraws until it has enough different indices.
        if (count < 0 || candidates.Count < count)
            return null;
        var chosen = new List<int>(count);
        while (chosen.Count < count)
        {
            int rand = GlobalRandom.Range(0, candidates.Count);
            if (!ContainRand(rand, chosen))
                chosen.Add(rand);
        }
        return chosen.Select(i => candidates[i]).ToList();
    }
}
