using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The career calendar and the managed player's ranking history. Weeks are numbered in two ways in saves: the
// calendar numbering (a week is the weekNumber of its tournament definitions, holes included) and the older
// playable-week numbering (1 plus the playable weeks before it in the season, holes skipped).
public static partial class PlayerHelpers
{
    /// <summary>The rank of a career that has no rank history yet: the default first rank, also the start of a rank evolution.</summary>
    public const int NoRank = 1000;

    /// <summary>The next playable week of an ordinary tournament after the week; 1 (the next season's first week) when none is left.</summary>
    public static int GetNextWeekJumpHole(int season, int week)
    {
        int lastWeek = Tournaments.GetSeasonMaxWeek(season);
        for (int w = week + 1; w <= lastWeek; w++)
        {
            if (IsPlayableNormalWeek(season, w))
                return w;
        }
        return 1;
    }

    /// <summary>The previous playable week of an ordinary tournament before the week, week 1 left out; 1 when none.</summary>
    public static int GetPrevWeekJumpHole(int season, int week)
    {
        for (int w = week - 1; w >= 2; w--)
        {
            if (IsPlayableNormalWeek(season, w))
                return w;
        }
        return 1;
    }

    /// <summary>The next week without a playable tournament after the week; -1 when none is left.</summary>
    public static int GetNextWeekHole(int season, int week)
    {
        int lastWeek = Tournaments.GetSeasonMaxWeek(season);
        for (int w = week + 1; w <= lastWeek; w++)
        {
            var first = FirstDefinitionOf(season, w);
            if (first == null)
            {
                PlatformLog.Error("GetNextWeekHole> Error could not find tournament to determine hole week index");
                return -1;
            }
            if (first.weekPlayable == 0)
                return w;
        }
        return -1;
    }

    /// <summary>A calendar week in the playable-week numbering.</summary>
    public static int ConvertWeekForOldSystem(int season, int week)
    {
        int converted = 1;
        for (int w = 1; w < week; w++)
        {
            if (FirstDefinitionOf(season, w) is { weekPlayable: not 0 })
                converted++;
        }
        return converted;
    }

    /// <summary>True when every definition is playable, also for an empty list.</summary>
    public static bool IsPlayableWeek(IReadOnlyList<TournamentDefinition> definitions)
    {
        for (int i = definitions.Count - 1; i >= 0; i--)
        {
            if (definitions[i].weekPlayable == 0)
                return false;
        }
        return true;
    }

    /// <summary>The finished week saved for a week given in either numbering, or null.</summary>
    public static TournamentCalendarSave? GetTournamentCalendarSaveBySeasonTime(int season, int week)
    {
        var save = Tournaments.GetTournamentSave(season, week);
        if (save != null)
            return save;
        var calendar = Game.currentGameState?.calendarTournaments;
        if (calendar == null)
            return null;
        foreach (var candidate in calendar)
        {
            var definition = Tournaments.GetTournament(candidate.seasonNumber, candidate.tournamentDefinitionId);
            if (definition != null && definition.seasonNumber == season && ConvertWeekForOldSystem(season, definition.weekNumber) == week)
                return candidate;
        }
        return null;
    }

    /// <summary>The finished week of a season and week with its definition; both null unless the definition belongs to that week.</summary>
    public static Pair<TournamentDefinition, TournamentCalendarSave> GetBySeasonAndWeekDoneTournamentDefinition(int season, int week)
    {
        var save = Tournaments.GetTournamentSave(season, week);
        if (save != null)
        {
            var definition = Tournaments.GetTournament(save.seasonNumber, save.tournamentDefinitionId);
            if (definition != null && definition.seasonNumber == season && definition.weekNumber == week)
                return new Pair<TournamentDefinition, TournamentCalendarSave>(definition, save);
        }
        return new Pair<TournamentDefinition, TournamentCalendarSave>();
    }

    public static RankingChangesOnTournament GetAllChangesTournament(TournamentCalendarSave save) =>
        GetAllChangesTournementWithNewSystemWeek(save.seasonNumber, save.weekNumber);

    public static RankingChangesOnTournament GetAllChangesTournament(Tournament tournament) =>
        GetAllChangesTournementWithNewSystemWeek(tournament.season, tournament.startWeek);

    public static RankingChangesOnTournament GetAllChangesTournament(int season, int week) =>
        GetAllChangesTournementWithNewSystemWeek(season, week);

    /// <summary>
    /// The managed player's points before and after a tournament (from the logs of the previous playable week and
    /// of the tournament's week) and his ranks before and after (from the logs of the tournament's week and of the
    /// next playable week); a log missing after the week falls back on his current record, and a week without a log
    /// of its own (the season finals write none) gives what he took into it as both before and after.
    /// </summary>
    public static RankingChangesOnTournament GetAllChangesTournementWithNewSystemWeek(int season, int week)
        => GetAllChangesTournement(season, week, oldSystemWeeks: false);

    /// <summary>
    /// As <see cref="GetAllChangesTournementWithNewSystemWeek"/>, with every ranking log looked up by its
    /// playable-week number (the numbering of saves made before the calendar had unplayable weeks).
    /// </summary>
    public static RankingChangesOnTournament GetAllChangesTournementWithOldSystemWeek(int season, int week)
        => GetAllChangesTournement(season, week, oldSystemWeeks: true);

    private static RankingChangesOnTournament GetAllChangesTournement(int season, int week, bool oldSystemWeeks)
    {
        int Numbered(int logSeason, int logWeek) => oldSystemWeeks ? ConvertWeekForOldSystem(logSeason, logWeek) : logWeek;

        var changes = new RankingChangesOnTournament();
        var player = GetManagedPlayerProfileDB();
        var ranking = Game.currentGameState?.ranking;
        RankingWeekLog? during = null, next = null, before = null;
        if (player != null && ranking != null)
        {
            RankingWeekLog? LogOf(int logSeason, int logWeek) => ranking.GetRankingWeekLogFor(player.id, logSeason, logWeek);
            int nextWeek = GetNextWeekJumpHole(season, week);
            int nextSeason = nextWeek < week ? season + 1 : season;
            during = LogOf(season, Numbered(season, week));
            next = LogOf(nextSeason, Numbered(nextSeason, nextWeek));
            if (week > 1)
            {
                int previous = Numbered(season, GetPrevWeekJumpHole(season, week));
                int converted = ConvertWeekForOldSystem(season, previous);
                before = LogOf(season, previous) ?? LogOf(season, converted);
                if (before == null)
                    PlatformLog.Error("No ranking found for " + season + " " + converted);
            }
            else if (season > 1)
            {
                int last = Numbered(season - 1, Tournaments.GetSeasonMaxWeek(season - 1));
                before = LogOf(season - 1, last) ?? LogOf(season - 1, ConvertWeekForOldSystem(season - 1, last));
                if (before == null && oldSystemWeeks)
                    PlatformLog.Error("No ranking found for tournament.weekNumber <= 1 " + season + " " + last);
            }
        }
        if (during?.profileId == null)
        {
            // a week that wrote no log of its own (the season finals) moved neither rank nor points: before and
            // after are what the player took into it, read from the logs around it or, in its own week, his record
            changes.pointsBeforeTournament = changes.pointsAfterTournament = before?.profileId != null ? before.score : player?.gameplay?.score ?? 0;
            changes.rankBeforeTournament = changes.rankAfterTournament = next?.profileId != null ? next.rank : player?.gameplay?.rank ?? 0;
            return changes;
        }
        changes.pointsAfterTournament = next?.profileId != null ? during.score : player?.gameplay?.score ?? 0;
        changes.rankAfterTournament = next?.profileId != null ? next.rank : player?.gameplay?.rank ?? 0;
        // the week's log holds the rank the player took into it; no week before it (his first week) means no points
        changes.pointsBeforeTournament = before?.profileId != null ? before.score : 0;
        changes.rankBeforeTournament = during.rank;
        return changes;
    }

    /// <summary>The managed player's rank in week 1 of season 1; 1000 when unknown.</summary>
    public static int GetFirstRankOfCarreer()
    {
        var state = Game.currentGameState;
        var player = state?.playerProfileDB?.player;
        if (state?.ranking == null || player == null)
            return NoRank;
        return state.ranking.GetRankingWeekLogFor(player.id, 1, 1)?.rank ?? NoRank;
    }

    /// <summary>The managed player's weekly ranks in calendar order, then his current rank.</summary>
    public static List<int> GetRankEvolution()
    {
        var evolution = new List<int>();
        var state = Game.currentGameState;
        if (state?.ranking == null)
            return evolution;
        if (state.ranking.entries.Count == 0 || (state.currentSeason == 1 && state.currentWeek == 1))
        {
            evolution.Add(NoRank);
            return evolution;
        }
        var player = state.playerProfileDB?.player;
        var table = new List<List<int>>();
        foreach (var log in state.ranking.weekLogs)
        {
            if (player == null || log.profileId != player.id)
                continue;
            int s = log.seasonNumber - 1;
            int w = log.weekNumber - 1;
            if (s < 0)
            {
                PlatformLog.Error("Critical rank evolution : " + w + " " + s + " " + table.Count);
                continue;
            }
            while (table.Count <= s)
                table.Add(new List<int>());
            var row = table[s];
            if (w < 0)
            {
                PlatformLog.Error("Critical rank evolution : " + w + " " + s + " " + row.Count);
                continue;
            }
            while (row.Count <= w)
                row.Add(-1);
            row[w] = log.rank;
        }
        foreach (var row in table)
        {
            foreach (int rank in row)
            {
                if (rank != -1)
                    evolution.Add(rank);
            }
        }
        evolution.Add(player?.gameplay?.rank ?? 0);
        return evolution;
    }

    /// <summary>Ranking points of the player at a 1-based rank; -1 when there is none.</summary>
    public static int GetScoreForRank(int rank) => Game.currentGameState?.ranking?.GetRank(rank)?.score ?? -1;

    /// <summary>
    /// The three opponents the player met most often over the finished weeks and the decided matches of the active
    /// tournament, the most faced last, each with his current rank.
    /// </summary>
    public static List<GameState.MostFacedOpponent> GetMostFacedOpponents(List<TournamentCalendarSave> finishedWeeks, Tournament? activeTournament,
        PlayerProfileDB profileDatabase, RankingModel? ranking)
    {
        var byId = new Dictionary<string, GameState.MostFacedOpponent>(StringComparer.Ordinal);
        var inOrder = new List<GameState.MostFacedOpponent>();

        GameState.MostFacedOpponent? EntryFor(string opponentId)
        {
            if (byId.TryGetValue(opponentId, out var known))
                return known;
            var opponent = profileDatabase.GetPlayerProfile(opponentId, ProfileType.NONPLAYABLE);
            if (opponent == null)
            {
                PlatformLog.Error("Can't find " + opponentId);
                return null;
            }
            var entry = new GameState.MostFacedOpponent { opponent = opponent };
            byId[opponentId] = entry;
            inOrder.Add(entry);
            return entry;
        }

        foreach (var week in finishedWeeks)
        {
            foreach (var match in week.playerTournamentMatchs)
            {
                var entry = match.npc == null ? null : EntryFor(match.npc.id);
                if (entry == null)
                    continue;
                if (match.playerWon)
                    entry.nbWin++;
                else
                    entry.nbLoss++;
            }
        }

        var player = profileDatabase.player;
        if (activeTournament != null && player != null)
        {
            foreach (var turn in activeTournament.turns)
            {
                foreach (var match in turn.matches)
                {
                    if (match.matchLog == null || !match.matchLog.hasAWinner || !match.IsParticipant(player.id))
                        continue;
                    var opponentId = match.participants.LastOrDefault(p => p.profileId != null && p.profileId.id != player.id.id)?.profileId;
                    var entry = opponentId == null ? null : EntryFor(opponentId.id);
                    if (entry == null)
                        continue;
                    if (match.GetWinner() == player.id)
                        entry.nbWin++;
                    else
                        entry.nbLoss++;
                }
            }
        }

        var mostFaced = inOrder.OrderBy(entry => entry.nbWin + entry.nbLoss).ToList();
        if (mostFaced.Count > 3)
            mostFaced.RemoveRange(0, mostFaced.Count - 3);
        foreach (var entry in mostFaced)
            entry.rank = ranking?.GetRank(entry.opponent!.id)?.rank ?? entry.opponent!.gameplay.rank;
        return mostFaced;
    }

    private static TournamentDefinition? FirstDefinitionOf(int season, int week)
    {
        var definitions = Tournaments.GetTournaments(season, week);
        return definitions.Count > 0 ? definitions[0] : null;
    }

    private static bool IsPlayableNormalWeek(int season, int week)
    {
        var first = FirstDefinitionOf(season, week);
        return first != null && first.weekPlayable != 0 && Tournaments.GetTournamentType(first.categoryId) == Tournament.TournamentType.Normal;
    }
}
