using DataModel;

namespace Tennis;

// Summaries of the managed player's careers: averaged match facts kept in the career history, and counters over
// all careers for analytics and popups.
public static partial class PlayerHelpers
{
    /// <summary>Fixed-point factor of averaged match facts: an averaged counting or percentage field holds the average times 1000.</summary>
    public const int CONST_COMPRESSED_MATCH_FACTS = 1000;

    /// <summary>
    /// The average of a run of matches, fixed-point; the fastest serves are the largest seen, unscaled. Week, season
    /// and round stay 0. The list is never empty.
    /// </summary>
    public static MatchFactsStats GetAverageOfMatchFactsInList(List<MatchFactsStats> matchFacts)
    {
        var average = SumOfMatchFacts(matchFacts);
        average.averageFirstServePlayer = AverageOf(matchFacts.Sum(m => (long)m.averageFirstServePlayer), matchFacts.Count);
        average.averageSecondServePlayer = AverageOf(matchFacts.Sum(m => (long)m.averageSecondServePlayer), matchFacts.Count);
        average.averageFirstServeOpponent = AverageOf(matchFacts.Sum(m => (long)m.averageFirstServeOpponent), matchFacts.Count);
        average.averageSecondServeOpponent = AverageOf(matchFacts.Sum(m => (long)m.averageSecondServeOpponent), matchFacts.Count);
        return average;
    }

    /// <summary>One average per run of consecutive matches of the same (season, week), keyed by that week.</summary>
    public static List<MatchFactsStats> CompressedMatchFactsHistory(List<MatchFactsStats> matchFacts)
    {
        var history = new List<MatchFactsStats>();
        var group = new List<MatchFactsStats>();
        foreach (var match in matchFacts)
        {
            if (group.Count > 0 && (group[0].seasonNumber != match.seasonNumber || group[0].weekNumber != match.weekNumber))
            {
                history.Add(WeekAverage(group));
                group.Clear();
            }
            group.Add(match);
        }
        if (group.Count > 0)
            history.Add(WeekAverage(group));
        return history;
    }

    /// <summary>
    /// The average of a whole career, fixed-point, with the average serve speeds of its last match as they are
    /// (the statistics screen reads a career's serve speeds that way). The list is never empty.
    /// </summary>
    public static MatchFactsStats GetAverageOfMatchFactsStatsHistoryForPlayerProfileOldCareer(List<MatchFactsStats> matchFacts)
    {
        var average = SumOfMatchFacts(matchFacts);
        var last = matchFacts[^1];
        average.averageFirstServePlayer = last.averageFirstServePlayer;
        average.averageSecondServePlayer = last.averageSecondServePlayer;
        average.averageFirstServeOpponent = last.averageFirstServeOpponent;
        average.averageSecondServeOpponent = last.averageSecondServeOpponent;
        return average;
    }

    /// <summary>Finished weeks of the current career; 0 without a game state.</summary>
    public static int GetTotalNumberWeekPlayed() => Game.currentGameState?.calendarTournaments.Count ?? 0;

    /// <summary>Best rank over the ended careers and the current one; -1 while no career has ended.</summary>
    public static int GetUserBestRank()
    {
        var state = Game.currentGameState;
        if (state == null)
            return -1;
        int best = -1;
        foreach (var career in state.careerHistory)
        {
            if (career != null && (best == -1 || career.bestRank < best))
                best = career.bestRank;
        }
        // 0 stands for "no rank reached yet" and never counts as a best rank
        int current = state.playerProfileDB?.player?.maxRankAttained ?? 0;
        return current > 0 && current <= best ? current : best;
    }

    /// <summary>Careers, ended ones and the current one, whose best rank is at or above the rank.</summary>
    public static int GetUserNbTop(int rank)
    {
        var state = Game.currentGameState;
        if (state == null)
            return 0;
        int count = state.careerHistory.Count(career => career != null && career.bestRank <= rank);
        int current = state.playerProfileDB?.player?.maxRankAttained ?? 0;
        if (current > 0 && current <= rank)
            count++;
        return count;
    }

    /// <summary>Matches (or only victories) of the current career's finished weeks; -1 without a game state.</summary>
    public static int GetUserNbMatches(bool onlyVictory)
    {
        var calendar = Game.currentGameState?.calendarTournaments;
        if (calendar == null)
            return -1;
        return calendar.Sum(week => week.playerTournamentMatchs.Count(match => !onlyVictory || match.playerWon));
    }

    /// <summary>All titles of the current career.</summary>
    public static int GetUserAllCareerTitles()
    {
        var data = TitleCounters();
        return data.m_tournamentResults.Values.Sum() + data.m_tournamentResultsVODFinals + data.m_tournamentResultsVODFinalsNextGen;
    }

    /// <summary>Titles of one kind: season finals, young-players finals, or ordinary tournaments of a star count.</summary>
    public static int GetUserNbCareerTitles(Tournament.TournamentType tournamentType, int nbStars)
    {
        var data = TitleCounters();
        return tournamentType switch
        {
            Tournament.TournamentType.FinalsNormal => data.m_tournamentResultsVODFinals,
            Tournament.TournamentType.FinalsNextGen => data.m_tournamentResultsVODFinalsNextGen,
            _ => data.m_tournamentResults.GetValueOrDefault(nbStars),
        };
    }

    // built on the first call made while a game state exists, then kept for the run
    private static PersistentData TitleCounters()
    {
        var data = PersistentData.Instance;
        if (!data.m_tournamentStatsInitialized)
            data.InitTournamentsStats();
        return data;
    }

    private static MatchFactsStats WeekAverage(List<MatchFactsStats> group)
    {
        var average = GetAverageOfMatchFactsInList(group);
        average.seasonNumber = group[0].seasonNumber;
        average.weekNumber = group[0].weekNumber;
        return average;
    }

    // The fields both averages share: counting fields and percentages summed, scaled and divided (integer fields
    // truncated), fastest serves the largest seen.
    private static MatchFactsStats SumOfMatchFacts(List<MatchFactsStats> matchFacts)
    {
        int n = matchFacts.Count;
        float FloatAverage(Func<MatchFactsStats, float> field) => matchFacts.Sum(field) * CONST_COMPRESSED_MATCH_FACTS / n;
        int IntAverage(Func<MatchFactsStats, int> field) => AverageOf(matchFacts.Sum(m => (long)field(m)), n);
        return new MatchFactsStats
        {
            isHistory = true,
            acesPlayer = IntAverage(m => m.acesPlayer),
            acesOpponent = IntAverage(m => m.acesOpponent),
            doubleFaultsPlayer = FloatAverage(m => m.doubleFaultsPlayer),
            doubleFaultsOpponent = FloatAverage(m => m.doubleFaultsOpponent),
            firstServePercentPlayer = FloatAverage(m => m.firstServePercentPlayer),
            firstServePercentOpponent = FloatAverage(m => m.firstServePercentOpponent),
            firstServePointsWonPlayer = FloatAverage(m => m.firstServePointsWonPlayer),
            firstServePointsWonOpponent = FloatAverage(m => m.firstServePointsWonOpponent),
            secondServePointsWonPlayer = FloatAverage(m => m.secondServePointsWonPlayer),
            secondServePointsWonOpponent = FloatAverage(m => m.secondServePointsWonOpponent),
            winnersPlayer = FloatAverage(m => m.winnersPlayer),
            winnersOpponent = FloatAverage(m => m.winnersOpponent),
            unforcedErrorsPlayer = IntAverage(m => m.unforcedErrorsPlayer),
            unforcedErrorsOpponent = IntAverage(m => m.unforcedErrorsOpponent),
            breakPointsBallsWonPlayer = IntAverage(m => m.breakPointsBallsWonPlayer),
            breakPointsBallsTotalPlayer = IntAverage(m => m.breakPointsBallsTotalPlayer),
            breakPointsBallsWonOpponent = IntAverage(m => m.breakPointsBallsWonOpponent),
            breakPointsBallsTotalOpponent = IntAverage(m => m.breakPointsBallsTotalOpponent),
            fastestServePlayer = matchFacts.Max(m => m.fastestServePlayer),
            fastestServeOpponent = matchFacts.Max(m => m.fastestServeOpponent),
        };
    }

    private static int AverageOf(long sum, int count) => (int)(sum * CONST_COMPRESSED_MATCH_FACTS / count);
}
