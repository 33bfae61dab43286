using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Classifies a finished tournament match from the managed player's side, victory or defeat, easy, normal or
/// tight, by the score shapes of the social-feed configuration.
/// </summary>
public static class MatchStatusHelpers
{
    public enum VictoryStatus
    {
        NONE = 0,
        EASY = 1,
        NORMAL = 2,
        TIGHT = 3,
    }

    // the lower-case name is the one the social feed and the post-match screens use for it
#pragma warning disable CS8981
    public enum topic
#pragma warning restore CS8981
    {
        NONE = 0,
        VICTORY = 1,
        DEFEAT = 2,
        NEWRANK = 3,
        STAFF = 4,
    }

    public struct MatchStatus
    {
        public VictoryStatus victoryStatus;
        public topic topic;

        public MatchStatus()
        {
            victoryStatus = VictoryStatus.NORMAL;
            topic = topic.NONE;
        }
    }

    /// <summary>The shape of a match seen from its loser.</summary>
    public struct MatchAnalysis
    {
        public int numberSets;

        /// <summary>Most games the loser won in one set.</summary>
        public int maxGamesPerSet;

        /// <summary>Games the loser won in the match.</summary>
        public int GamesInAll;

        /// <summary>Games the loser won in the deciding set.</summary>
        public int gamesFinalSet;

        /// <summary>1-based set numbers, one entry per tie-break game played in that set.</summary>
        public List<int>? tieBreakSets;
    }

    public struct MaxGamesPerSetAndGamesInAllAndGamesFinalSet
    {
        public int gamesFinalSet;
        public int gamesInAll;
        public int maxGamesPerSet;
    }

    /// <summary>Victory or defeat of the managed player, and how it went; NORMAL without data.</summary>
    public static MatchStatus GetMatchStatus(Tournament? tournament, TournamentMatch? match)
    {
        var status = new MatchStatus();
        if (match is null || GameConfiguration.zazededObject is not { } feed)
            return status;
        status.topic = IsManagedPlayer(WinnerId(match)) ? topic.VICTORY : topic.DEFEAT;
        MatchAnalysis analysis = MatchAnalysisFromMatch(tournament, status.topic, match, tournament?.definition?.setsGagnants ?? 0);
        foreach (VictoryDefinition definition in feed.victoryDefinitionsObject?.m_Definitions ?? [])
        {
            foreach (string id in definition.idConfs)
            {
                if (MatchConfiguration(analysis, feed.victoryConfigurationsObject?.GetVictoryConfigurationFromId(id)))
                {
                    status.victoryStatus = definition.type switch
                    {
                        "EASY" => VictoryStatus.EASY,
                        "TIGHT" => VictoryStatus.TIGHT,
                        _ => VictoryStatus.NORMAL,
                    };
                    return status;
                }
            }
        }
        return status;
    }

    public static VictoryStatus GetVictoryStatus(Tournament? tournament, TournamentMatch? match) => GetMatchStatus(tournament, match).victoryStatus;

    /// <summary>
    /// The match's shape from its loser: the player's last opponent in the tournament for a victory, the managed
    /// player for a defeat. A failure while reading the logs is logged and leaves the counts at 0.
    /// </summary>
    public static MatchAnalysis MatchAnalysisFromMatch(Tournament? tournament, topic topic, TournamentMatch match, int winningSets)
    {
        var analysis = new MatchAnalysis();
        try
        {
            analysis.numberSets = match.matchLog?.setLogs.Count ?? 0;
            PlayerProfileId? managed = ManagedPlayerId();
            PlayerProfileId? loser = topic == topic.VICTORY ? PlayerHelpers.GetLastOpponentProfile(tournament)?.id : managed;
            MaxGamesPerSetAndGamesInAllAndGamesFinalSet games = GetMaxGamesPerSetAndGamesInAll(loser, match, winningSets);
            analysis.maxGamesPerSet = games.maxGamesPerSet;
            analysis.GamesInAll = games.gamesInAll;
            analysis.gamesFinalSet = games.gamesFinalSet;
            analysis.tieBreakSets = getTieBreakSets(match);
        }
        catch (Exception e)
        {
            PlatformLog.Error("MatchAnalysisFromMatch> Exception : " + e.Message);
            analysis.maxGamesPerSet = analysis.GamesInAll = analysis.gamesFinalSet = 0;
            analysis.tieBreakSets = null;
        }
        return analysis;
    }

    /// <summary>Whether the match has the shape: every limit of 0 or less is no condition.</summary>
    public static bool MatchConfiguration(MatchAnalysis analysis, VictoryConfiguration? victoryconfiguration)
    {
        if (victoryconfiguration is not { } c)
            return false;
        return (c.numberSets <= 0 || c.numberSets == analysis.numberSets)
            && (c.loserMaxGamesPerSets <= 0 || c.loserMaxGamesPerSets >= analysis.maxGamesPerSet)
            && (c.loserMaxGamesInAll <= 0 || c.loserMaxGamesInAll >= analysis.GamesInAll)
            && (c.loserMinGamesInAll <= 0 || analysis.GamesInAll >= c.loserMinGamesInAll)
            && (c.finalSet != 2 || analysis.gamesFinalSet >= c.loserMinGamesFinalSet)
            && (c.finalSet != 1 || analysis.gamesFinalSet == 0)
            && (c.tieBreakAtNthSet <= 0 || (analysis.tieBreakSets?.Contains(c.tieBreakAtNthSet) ?? false));
    }

    /// <summary>The games the player won: in all, the most in one set, and in the deciding set (index 2 × sets to win − 2).</summary>
    public static MaxGamesPerSetAndGamesInAllAndGamesFinalSet GetMaxGamesPerSetAndGamesInAll(PlayerProfileId? profile, TournamentMatch match, int winningSets)
    {
        var result = new MaxGamesPerSetAndGamesInAllAndGamesFinalSet();
        int index = GetPlayerIndex(profile, match);
        List<SetLog> sets = match.matchLog?.setLogs ?? [];
        for (int s = 0; s < sets.Count; s++)
        {
            int won = sets[s].gameLogs.Count(game => game.winningPlayerIndex == index);
            result.gamesInAll += won;
            result.maxGamesPerSet = Math.Max(result.maxGamesPerSet, won);
            if (s == 2 * winningSets - 2)
                result.gamesFinalSet = won;
        }
        return result;
    }

    /// <summary>For every tie-break game, the 1-based number of its set.</summary>
    public static List<int> getTieBreakSets(TournamentMatch match)
    {
        var sets = new List<int>();
        List<SetLog> setLogs = match.matchLog?.setLogs ?? [];
        for (int s = 0; s < setLogs.Count; s++)
        {
            foreach (GameLog game in setLogs[s].gameLogs)
            {
                if (game.gameType == GameLog.GameType.TieBreak)
                    sets.Add(s + 1);
            }
        }
        return sets;
    }

    /// <summary>The index of the first participant with that id; -1 when none.</summary>
    public static int GetPlayerIndex(PlayerProfileId? profile, TournamentMatch match)
        => profile is null ? -1 : match.participants.FindIndex(participant => participant.profileId == profile);

    public static int GetPlayerIndex(PlayerProfile? profile, TournamentMatch match) => GetPlayerIndex(profile?.id, match);

    private static PlayerProfileId? WinnerId(TournamentMatch match)
    {
        int winner = match.matchLog?.winningPlayerIndex ?? -1;
        return winner >= 0 && winner < match.participants.Count ? match.participants[winner].profileId : null;
    }

    private static PlayerProfileId? ManagedPlayerId() => Game.currentGameState?.playerProfileDB?.player?.id;

    private static bool IsManagedPlayer(PlayerProfileId? id) => id is not null && id == ManagedPlayerId();
}
