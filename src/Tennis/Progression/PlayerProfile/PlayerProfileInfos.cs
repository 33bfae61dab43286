using DataModel;

namespace Tennis;

/// <summary>
/// A frozen copy of one career as the profile screen shows it: the running career, or a past one from the hall of
/// fame. Every record and list is a deep copy, so the screen can neither change a past career nor be disturbed by
/// later changes of the running one.
/// </summary>
public sealed class PlayerProfileInfos
{
    public readonly List<MatchFactsStats> matchFactsCarrer;
    public readonly List<TournamentCalendarSave> listTournamentDone;
    public readonly DataModel.PlayerProfile? playerProfile;
    public readonly List<GameState.MostFacedOpponent>? mostFacedOpponents;
    /// <summary>The official tournament in progress; always null for a past career.</summary>
    public readonly Tournament? activeTournament;
    public readonly int currentSeason;
    public readonly int currentWeek;
    public readonly float currentTennisLevel;
    /// <summary>The weekly ranks, the current one last.</summary>
    public readonly List<int> rankingEvolution;
    /// <summary>Index of a past career in the history; the running career has the history's length.</summary>
    public readonly int careerNumber;

    public PlayerProfileInfos(IReadOnlyList<TournamentCalendarSave>? tournamentsDone, DataModel.PlayerProfile? profile, IReadOnlyList<GameState.MostFacedOpponent>? mostFaced,
        Tournament? active, IReadOnlyList<MatchFactsStats>? matchFacts, int season, int week, float tennisLevel, IReadOnlyList<int>? ranks, int career)
    {
        var serializer = new ProtoSerializer();
        listTournamentDone = tournamentsDone?.Select(serializer.DeepClone).ToList() ?? [];
        matchFactsCarrer = matchFacts?.Select(serializer.DeepClone).ToList() ?? [];
        mostFacedOpponents = mostFaced?.Select(serializer.DeepClone).ToList();
        playerProfile = profile is null ? null : serializer.DeepClone(profile);
        activeTournament = active is null ? null : serializer.DeepClone(active);
        currentSeason = season;
        currentWeek = week;
        currentTennisLevel = tennisLevel;
        rankingEvolution = ranks?.ToList() ?? [];
        careerNumber = career;
    }

    /// <summary>The running career, read from the current game state.</summary>
    public static PlayerProfileInfos OfRunningCareer()
    {
        GameState? state = Game.currentGameState;
        List<TournamentCalendarSave> done = state?.calendarTournaments ?? [];
        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state);
        List<GameState.MostFacedOpponent>? faced = state?.playerProfileDB is { } players
            ? PlayerHelpers.GetMostFacedOpponents(done, active, players, state.ranking)
            : null;
        return new PlayerProfileInfos(done, state?.playerProfileDB?.player, faced, active, state?.matchFactsCareer, state?.currentSeason ?? 0,
            state?.currentWeek ?? 0, PlayerHelpers.GetTennisLevel(), PlayerHelpers.GetRankEvolution(), state?.careerHistory.Count ?? 0);
    }
}
