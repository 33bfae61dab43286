using DataModel;

namespace Tennis;

/// <summary>
/// The lines of the pre-match comparison table, two values each (the first player's, the second's). Every figure
/// comes from the save: the ranking, the seeds of the tournament under way, the winners of the season's weeks, and
/// the managed player's finished weeks (his matches, who he played, whether he won), and the computer players'
/// matches of the season in the draws played out. A line without a figure on either side is left out.
/// </summary>
public static class PreMatchStatistics
{
    /// <summary>One value of a line: its text as shown and the number it stands for.</summary>
    public readonly record struct Figure(string text, double value);

    /// <summary>One line of the table; a value of null has no history behind it.</summary>
    public sealed record Line(string label, Figure? firstFigure, Figure? secondFigure, bool higherIsBetter)
    {
        public string? first => firstFigure?.text;
        public string? second => secondFigure?.text;

        /// <summary>Which value is the better one (0 or 1), -1 when they are level or one is missing.</summary>
        public int better
        {
            get
            {
                if (firstFigure is not { value: var a } || secondFigure is not { value: var b } || a == b)
                    return -1;
                return (a > b) == higherIsBetter ? 0 : 1;
            }
        }
    }

    public const string CurrentRankingId = "ID_MODEL_STATISTICS_CURRENT_RANKING";
    public const string SeedId = "ID_MODEL_STATISTICS_SEED";
    public const string DirectConfrontationId = "ID_MODEL_STATISTICS_DIRECT_CONFRONTATION";
    public const string TitlesThisSeasonId = "ID_MODEL_STATISTICS_NUMBER_OF_TITLES_THIS_SEASON";
    public const string VictoryShareThisSeasonId = "ID_MODEL_STATISTICS_PERCENTAGE_OF_VICTORY_THIS_SEASON";
    public const string UnseededId = "ID_MODEL_STATISTICS_UNSEEDED";

    /// <summary>The managed player's result of one match: whom he played and whether he won.</summary>
    private readonly record struct Result(int season, PlayerProfileId? opponent, bool won);

    /// <summary>Ranking, seed, head-to-head, titles and victories of this season; <paramref name="tournament"/> seeds the players, none in practice.</summary>
    public static List<Line> Statistics(GameState state, PlayerProfile first, PlayerProfile second, Tournament? tournament)
    {
        var lines = new List<Line>();
        Add(lines, CurrentRankingId, Rank(state, first), Rank(state, second), false);
        if (tournament is not null && PlayerHelpers.SeedsShown(state) && (Seed(state, tournament, first) is not null || Seed(state, tournament, second) is not null))
            Add(lines, SeedId, Seed(state, tournament, first) ?? Unseeded, Seed(state, tournament, second) ?? Unseeded, false);
        List<Result> results = PlayerResults(state);
        Add(lines, DirectConfrontationId, HeadToHead(results, first, second), HeadToHead(results, second, first), true);
        Add(lines, TitlesThisSeasonId, Titles(state, first), Titles(state, second), true);
        Add(lines, VictoryShareThisSeasonId, VictoryShare(state, results, first), VictoryShare(state, results, second), true);
        return lines;
    }

    /// <summary>The managed player's decided matches: those of his finished weeks, then those of the tournament under way.</summary>
    private static List<Result> PlayerResults(GameState state)
    {
        var results = new List<Result>();
        foreach (TournamentCalendarSave week in state.calendarTournaments)
        {
            foreach (TournamentMatchCalendarSave match in week.playerTournamentMatchs)
                results.Add(new Result(week.seasonNumber, match.npc, match.playerWon));
        }
        // the tournament under way is in the tournaments' slots (the save's old single field is emptied at load)
        if (Tournaments.GetActiveTournament(state) is { } active && state.playerProfileDB.player?.id is { } player)
        {
            foreach (TournamentMatch match in active.turns.SelectMany(t => t.matches))
            {
                if (!match.IsParticipant(player) || match.GetWinner() is not { } winner)
                    continue;
                PlayerProfileId? opponent = match.participants.Find(p => p.profileId != player)?.profileId;
                results.Add(new Result(active.season, opponent, winner == player));
            }
        }
        return results;
    }

    /// <summary>How often <paramref name="profile"/> beat <paramref name="other"/>; none when they never met.</summary>
    private static Figure? HeadToHead(List<Result> results, PlayerProfile profile, PlayerProfile other)
    {
        bool isPlayer = IsPlayer(profile);
        PlayerProfileId? opponent = isPlayer ? other.id : profile.id;
        if (!isPlayer && !IsPlayer(other))
            return null;
        List<Result> met = results.FindAll(r => r.opponent is not null && r.opponent == opponent);
        return met.Count == 0 ? null : Number(met.Count(r => r.won == isPlayer));
    }

    /// <summary>
    /// Titles this season: the managed player's finished weeks of the season whose last match he won, as his record counts
    /// them; a computer player's, the season's weeks whose logged winner he is (every tournament of a week logs one).
    /// </summary>
    private static Figure? Titles(GameState state, PlayerProfile profile)
    {
        if (IsPlayer(profile))
            return Number(SeasonRecord.Of(state, state.currentSeason).titles);
        if (profile.id?.id is not { Length: > 0 } id)
            return null;
        int titles = 0;
        foreach (TournamentLogsDB.TournamentWeekLog log in state.tournamentLogsDB.weekLogs)
        {
            if (log.seasonNumber == state.currentSeason && log.winnerId == id)
                titles++;
        }
        return Number(titles);
    }

    /// <summary>
    /// Matches won over matches played this season, in percent with one decimal: the managed player's from his results;
    /// a computer player's from the season's finished draws and the decided matches of the tournament under way.
    /// </summary>
    private static Figure? VictoryShare(GameState state, List<Result> results, PlayerProfile profile)
    {
        int won, played;
        if (IsPlayer(profile))
        {
            List<Result> season = results.FindAll(r => r.season == state.currentSeason);
            won = season.Count(r => r.won);
            played = season.Count;
        }
        else if (profile.id is { id.Length: > 0 } id)
            (won, played) = NPCSeasonRecords.Of(state, id) ?? (0, 0);
        else
            return null;
        if (played == 0)
            return null;
        double share = Math.Round(won * 100.0 / played, 1, MidpointRounding.ToEven);
        return new Figure(Numbers.Percent(share, 1), share);
    }

    /// <summary>
    /// The place in the game's format, "Unranked" past the field; an unranked player is behind every ranked one. A player
    /// outside the ranking (an event's) stands at the place of his profile, as his card above the table shows it.
    /// </summary>
    private static Figure Rank(GameState state, PlayerProfile profile)
    {
        int rank = state.ranking?.GetRank(profile.id)?.rank ?? profile.gameplay.rank;
        return new Figure(Numbers.Place(rank), Numbers.IsRanked(rank) ? rank : double.PositiveInfinity);
    }

    /// <summary>An unseeded player's side of the seed line: behind every seed.</summary>
    private static Figure Unseeded => new(ShellText.Get(UnseededId), double.PositiveInfinity);

    private static Figure? Seed(GameState state, Tournament tournament, PlayerProfile profile)
        => tournament.GetSeedOfPlayer(profile, state.playerProfileDB, false) is var seed and > 0 ? Number(seed) : null;

    private static bool IsPlayer(PlayerProfile profile) => profile.id?.type == ProfileType.PLAYABLE;

    private static void Add(List<Line> lines, string label, Figure? first, Figure? second, bool higherIsBetter)
    {
        if (first is not null || second is not null)
            lines.Add(new Line(label, first, second, higherIsBetter));
    }

    private static Figure Number(int value) => new(Numbers.Count(value), value);
}
