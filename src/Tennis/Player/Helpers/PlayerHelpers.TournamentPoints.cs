using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// Ranking points of tournament results, qualification for the two season finals, and the kind of match being played.
public static partial class PlayerHelpers
{
    /// <summary>Best-players count and age limit of the finals when the configuration names none.</summary>
    private const int DefaultFinalsBestPlayersCount = 8;
    private const int DefaultNextGenAgeLimit = 21;

    /// <summary>
    /// Points from the category's table for a result: index 0 is the winner's share, 1 the finalist's, and so on
    /// down the rounds; 0 without a definition or category.
    /// </summary>
    public static int GetScoreOfTournamentByCategory(TournamentDefinition? definition, int turnPassed, bool isWinner)
    {
        if (definition == null)
            return 0;
        List<int>? points = Tournaments.GetTournamentCategoryConfiguration(definition)?.points;
        if (points == null || points.Count == 0)
            return 0;
        int index = Math.Clamp(definition.turnCount - turnPassed, 0, points.Count - 1);
        if (!isWinner)
            index++;
        return points[Math.Min(index, points.Count - 1)];
    }

    /// <summary>The points of a finished week: its matches are the turns passed, and winning the last one makes the winner.</summary>
    public static int GetScoreOfPlayerOnTournament(TournamentDefinition? definition, TournamentCalendarSave? calendarSave)
    {
        if (calendarSave == null || calendarSave.playerTournamentMatchs.Count == 0)
            return 0;
        return GetScoreOfTournamentByCategory(definition, calendarSave.playerTournamentMatchs.Count, calendarSave.playerTournamentMatchs[^1].playerWon);
    }

    /// <summary>The points of a week minus those of the same week of the previous season (all of them without a previous week).</summary>
    public static int GetDeltaScoreCalendarOnly(TournamentDefinition? definition, TournamentCalendarSave? calendarSave, bool playerWon)
    {
        if (definition == null && calendarSave == null)
            return 0;
        TournamentDefinition? currentDefinition = definition;
        TournamentCalendarSave? currentSave = calendarSave;
        if (calendarSave == null)
        {
            var current = GetBySeasonAndWeekDoneTournamentDefinition(definition!.seasonNumber, definition.weekNumber);
            currentDefinition = current.First;
            currentSave = current.Second;
        }
        int season = definition?.seasonNumber ?? calendarSave!.seasonNumber;
        int week = definition?.weekNumber ?? calendarSave!.weekNumber;
        var previous = GetBySeasonAndWeekDoneTournamentDefinition(season - 1, week);
        int points = GetScoreOfPlayerOnTournament(currentDefinition, currentSave);
        return previous.First == null ? points : points - GetScoreOfPlayerOnTournament(previous.First, previous.Second);
    }

    /// <summary>
    /// The rolling points at a week of the calendar: the weeks before it in this season and the weeks after it in
    /// the previous season; the week itself (this season's, else the previous season's) only with <paramref name="withWeekScore"/>.
    /// </summary>
    public static int GetScoreAt(int seasonNumber, int weekNumber, bool withWeekScore)
    {
        int lastWeek = Tournaments.GetSeasonMaxWeek(seasonNumber);
        int total = 0;
        for (int week = 1; week <= lastWeek; week++)
        {
            Pair<TournamentDefinition, TournamentCalendarSave> done;
            if (week < weekNumber)
                done = GetBySeasonAndWeekDoneTournamentDefinition(seasonNumber, week);
            else if (week > weekNumber)
                done = GetBySeasonAndWeekDoneTournamentDefinition(seasonNumber - 1, week);
            else if (!withWeekScore)
                continue;
            else
            {
                done = GetBySeasonAndWeekDoneTournamentDefinition(seasonNumber, week);
                if (done.First == null || done.Second == null)
                    done = GetBySeasonAndWeekDoneTournamentDefinition(seasonNumber - 1, week);
            }
            if (done.First != null && done.Second != null)
                total += GetScoreOfTournamentByCategory(done.First, done.Second.playerTournamentMatchs.Count, HasPlayerWonTheTournament(done.Second, done.First));
        }
        return total;
    }

    /// <summary>Whether the managed player's rank is within the best players who play the season finals.</summary>
    public static bool IsQualifiedForMasterFinals()
    {
        int bestPlayers = DefaultFinalsBestPlayersCount;
        if (GameConfiguration.tournamentCategorySpecificRulesObject is { } rulesObject)
        {
            if (rulesObject.GetDefinition("ID_TOURNAMENT_FINALS") is { } rules)
                bestPlayers = rules.bestPlayersCount;
            else
                PlatformLog.Error("ERROR> Invalid SpecificRules for Tournament VOD FInals");
        }
        PlayerProfile? managed = GetManagedPlayerProfileDB();
        return managed?.gameplay != null && managed.gameplay.rank <= bestPlayers;
    }

    /// <summary>
    /// Whether the managed player qualifies for the finals of young players: young enough, and fewer young players
    /// than the best-players count ranked above him (with the overall top excluded, a player in the top itself
    /// plays the season finals instead).
    /// </summary>
    public static bool IsQualifiedForNextGenFinals()
    {
        GameState? state = Game.currentGameState;
        PlayerProfile? managed = GetManagedPlayerProfileDB();
        if (state?.playerProfileDB == null || managed?.gameplay == null)
            return false;
        int bestPlayers = DefaultFinalsBestPlayersCount, ageLimit = DefaultNextGenAgeLimit;
        bool excludeOverallTop = true;
        TournamentCategorySpecificRulesObject? rulesObject = GameConfiguration.tournamentCategorySpecificRulesObject;
        if (rulesObject == null)
            PlatformLog.Error("ERROR> Invalid TournamentCategorySpecificRules for Tournament VOD FInals");
        else if (rulesObject.GetDefinition("ID_TOURNAMENT_FINALS_NEXTGEN") is not { } rules)
            PlatformLog.Error("ERROR> Invalid Specific Rules for Tournament VOD FInals");
        else
        {
            ageLimit = rules.ageLimitForBestPlayers;
            bestPlayers = rules.bestPlayersCount;
            excludeOverallTop = rules.excludeOverallTopPlayers;
        }
        if (GetPlayerAge() > ageLimit)
            return false;
        int rank = managed.gameplay.rank;
        if (excludeOverallTop && rank <= bestPlayers)
            return false;
        int youngerAbove = 0;
        for (int above = rank - 1; above >= 1 && youngerAbove <= bestPlayers; above--)
        {
            RankingEntry? entry = state.ranking?.GetRank(above);
            PlayerProfile? profile = entry == null ? null : state.playerProfileDB.GetPlayerProfile(entry.profileId);
            if (profile?.personal != null && profile.personal.age <= ageLimit)
                youngerAbove++;
        }
        return youngerAbove < bestPlayers;
    }

    /// <summary>A practice match against a hitting partner is being played.</summary>
    public static bool CurrentMatchIsGrindingMatch() => PersistentData.Instance.GrindingMatchStarted;

    public static bool CurrentMatchIsEventTournament() => !CurrentMatchIsGrindingMatch() && Tournaments.IsEventTournament();

    public static bool CurrentMatchIsOfficialTournament() => !CurrentMatchIsGrindingMatch() && !Tournaments.IsEventTournament();

    /// <summary>The active tournament is the one the pre-match screen and the unfinished-match record treat apart.</summary>
    public static bool ZevirizodIsTheActiveTournament()
        => Tournaments.GetActiveTournament()?.definition?.tournamentDefinitionId == "AITournament0085";
}
