using DataModel;
using Tennis;

namespace Tennis.Tests.MatchEngine;

/// <summary>A started scoreboard of two players and helpers that play points, games and sets through the rules.</summary>
internal sealed class MatchRulesFixture
{
    public MatchRulesFixture(TennisRules rules, bool tieBreakLastSet = true, ProfileType player0 = ProfileType.NONPLAYABLE)
    {
        this.rules = rules;
        var builder = new MatchSimulator.Builder().SetTieBreakEnabledLastSet(tieBreakLastSet);
        builder.AddPlayer(NewPlayer("p0", player0), new PlayerContext(), 0);
        builder.AddPlayer(NewPlayer("p1", ProfileType.NONPLAYABLE), new PlayerContext(), 1);
        state = builder.state;
        state.Initialize();
    }

    public TennisRules rules { get; }
    public MatchSimulator.State state { get; }
    public GameLog game { get; private set; } = GameLog.New();
    public SetLog set { get; private set; } = SetLog.New();
    public MatchLog match { get; } = MatchLog.New();
    public EventSimulator events { get; } = new();

    /// <summary>Events the set rules added after the last game (changes of ends).</summary>
    public List<EventLog> setEvents { get; } = new();

    /// <summary>Career rules: 4/2 games, 7/2 tie-breaks changing server after points 1, 3, 5 ..., 6-game sets to 7, tie-break at 6-6.</summary>
    public static TennisRules Standard(int setsToWin = 2, int minPointDeltaToWin = 2) => new()
    {
        normalGame = new TennisRules.GameRule { minPointToWin = 4, minPointDeltaToWin = minPointDeltaToWin, changeServerEvery = -1, changeServerAfter = -1 },
        tieBreakGame = new TennisRules.GameRule { minPointToWin = 7, minPointDeltaToWin = 2, changeServerEvery = 1, changeServerAfter = 2 },
        set = new TennisRules.SetRule { minGameToWin = 6, minGameDeltaToWin = 2, gameWinLimit = 7, gameLimitForTieBreak = 6 },
        match = new TennisRules.MatchRule { minSetToWin = setsToWin },
    };

    public static PlayerProfile NewPlayer(string id, ProfileType type)
    {
        var player = new PlayerProfile();
        player.id.id = id;
        player.id.type = type;
        return player;
    }

    /// <summary>Scores points for the given teams in the current game (players are in their own team).</summary>
    public void Points(params int[] winners)
    {
        foreach (int winner in winners)
            GameRulesSimulator.ApplyTennisRules(state, rules, game, winner);
    }

    /// <summary>Sets the current game's score directly, for point-flag tests.</summary>
    public void GameScore(int team0, int team1)
    {
        state.teamGameScores.Clear();
        if (team0 > 0)
            state.teamGameScores[0] = team0;
        if (team1 > 0)
            state.teamGameScores[1] = team1;
        state.teamGameScores.CopyTo(game.teamGameScores!);
    }

    /// <summary>Plays a whole game won by <paramref name="team"/> to love, and scores it into the set and the match.</summary>
    public void WinGame(int team, NPCWinTag tag0 = NPCWinTag.NoNPCWinTag, NPCWinTag tag1 = NPCWinTag.NoNPCWinTag, float level0 = -1f, float level1 = -1f)
    {
        bool tieBreak = GameRulesSimulator.IsSingleTieBreak(state, rules);
        game.gameType = tieBreak ? GameLog.GameType.TieBreak : GameLog.GameType.Normal;
        while (!game.hasAWinner)
            Points(team);
        EndStep(new List<EventLog>(), tag0, tag1, level0, level1);
    }

    /// <summary>Wins games for the teams in order.</summary>
    public void WinGames(params int[] teams)
    {
        foreach (int team in teams)
            WinGame(team);
    }

    /// <summary>The set and match rules of a step with these events, then the next game or set begins as in the simulator.</summary>
    public void EndStep(List<EventLog> stepEvents, NPCWinTag tag0 = NPCWinTag.NoNPCWinTag, NPCWinTag tag1 = NPCWinTag.NoNPCWinTag,
        float level0 = -1f, float level1 = -1f)
    {
        setEvents.Clear();
        SetRulesSimulator.ApplySetRules(state, rules, game, set, stepEvents, setEvents, events, level0, level1, tag0, tag1);
        MatchRulesSimulator.ApplyMatchRules(state, rules, game, set, match, stepEvents, events, level0, level1, tag0, tag1);
        if (game.hasAWinner)
            game = GameLog.New();
        if (set.hasAWinner)
            set = SetLog.New();
    }

    public string SetScores() => string.Join(" ", match.setLogs.Select(s => $"{s.teamSetScores![0]}-{s.teamSetScores![1]}"));
}
