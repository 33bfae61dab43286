using DataModel;
using Platform;
using Tennis;

namespace _Tournaments;

// the matches the player does not play, simulated by the match engine, and the rounds built from their winners
public partial class TournamentsImpl
{
    /// <summary>
    /// Simulates the turn's matches. A group turn moves the whole group phase on by one match day: that day's
    /// matches of every group are simulated, except the managed player's, and the tables are brought up to date.
    /// In a knock-out turn, nonPlayableOnly (unless forced) leaves the managed player's match to him; any other
    /// match is simulated, again when it already has a log.
    /// </summary>
    public virtual void SimulateMatches(PlayerProfileDB? players, TournamentTurn? turn, TennisRules rules, Tournament tournament,
        bool nonPlayableOnly, MatchSimulator.Builder? builder, int turnIndex, bool forceSimulationPlayer)
    {
        if (players is null || turn is null)
            return;
        TournamentDefinition? definition = tournament.definition;
        if (turn.isGroupTurn && definition is not null)
        {
            tournament.groupDayCount++;
            int days = GroupDays(definition);
            int perDay = days <= 0 ? 0 : turn.matches.Count / days;
            int day = tournament.groupDayCount;
            for (int group = 0; group < definition.groupCount && group < tournament.turns.Count; group++)
            {
                List<TournamentMatch> matches = tournament.turns[group].matches;
                for (int m = perDay * (day - 1); m < perDay * day && m < matches.Count; m++)
                {
                    if (!HasPlayableParticipant(matches[m]))
                        matches[m].matchLog = SimulateMatch(players, matches[m], rules, builder, definition, null);
                }
            }
            GetGroupsPlayersResults(tournament, 0);
            return;
        }
        foreach (TournamentMatch match in turn.matches)
        {
            if (nonPlayableOnly && !forceSimulationPlayer && !IsNonPlayableOnly(players, match))
                continue;
            match.matchLog = SimulateMatch(players, match, rules, builder, definition, null);
        }
    }

    private static bool HasPlayableParticipant(TournamentMatch match)
        => match.participants.Exists(static participant => participant.profileId?.type == ProfileType.PLAYABLE);

    /// <summary>
    /// Plays a match through to its end with the match engine, at game depth (point depth when resuming a stored
    /// log), and returns its log. A participant without a profile gives his opponent a walkover; null when the
    /// match cannot be played at all.
    /// </summary>
    public virtual MatchLog? SimulateMatch(PlayerProfileDB? players, TournamentMatch? match, TennisRules rules, MatchSimulator.Builder? builder,
        TournamentDefinition? definition, MatchLog? matchLogToResume)
    {
        if (players is null || match is null || match.participants.Count < 2)
            return null;
        var profiles = new PlayerProfile?[match.participants.Count];
        int missing = -1;
        for (int i = 0; i < profiles.Length; i++)
        {
            profiles[i] = players.GetPlayerProfile(match.participants[i].profileId);
            if (profiles[i] is null)
                missing = missing == -1 ? i : -2;
        }
        if (missing == -2)
            return null;
        if (missing >= 0)
            return Walkover(match, 1 - missing, rules);

        // a fresh builder holds no step callback, and the simulator never leaves this method: at game depth the
        // engine alone touches the players, so the copies of computer players may share their records' read-only parts
        bool resumed = matchLogToResume is not null;
        MatchSimulator.Builder matchBuilder = builder?.Clone() ?? NewMatchBuilder(rules, definition);
        matchBuilder.SetSimulationDepth(resumed ? MatchSimulator.SimulationDepth.Point : MatchSimulator.SimulationDepth.Game);
        for (int i = 0; i < profiles.Length; i++)
        {
            var context = new PlayerContext(new DataModelView.PlayerProfile(profiles[i]));
            if (resumed)
                matchBuilder.AddPlayer(profiles[i]!, context, match.participants[i].teamId);
            else
                matchBuilder.AddPlayerToUnseenMatch(profiles[i]!, context, match.participants[i].teamId);
        }
        MatchSimulator simulator = matchBuilder.Build();
        if (matchLogToResume is not null)
            simulator.SetMatchLogs(matchLogToResume);
        float level0 = TennisLevelOf(matchBuilder.state, 0);
        float level1 = TennisLevelOf(matchBuilder.state, 1);
        while (simulator.HasNext())
            simulator.Next(level0, level1, false, -1, false);
        return simulator.matchLog;
    }

    /// <summary>A builder over the configured match sections, with the tournament's rules; no point-won decisions (on-screen matches only).</summary>
    public static MatchSimulator.Builder NewMatchBuilder(TennisRules rules, TournamentDefinition? definition)
    {
        var builder = new MatchSimulator.Builder()
            .SetPointSimulationConfiguration(GameConfiguration.pointSimulationConfiguration)
            .SetMatchGameplayConfiguration(GameConfiguration.matchGameplayConfigurationObject)
            .SetGameSimulationConfiguration(GameConfiguration.gameSimulationConfiguration)
            .SetTimeSimulationConfiguration(GameConfiguration.timeSimulationConfiguration)
            .SetEnergySimulationConfiguration(GameConfiguration.energyConfiguration)
            .SetSkillInterpolation(GameConfiguration.skillInterpolation)
            .SetEconomicsConfigurationObject(GameConfiguration.economicsConfigurationObject)
            .SetTennisRules(rules)
            .SetPlayerProfileConfiguration(GameConfiguration.playerProfileConfiguration);
        if (definition is not null)
            builder.SetTieBreakEnabledLastSet(definition.tieBreakEnabledInLastSet);
        return builder;
    }

    /// <summary>The managed player's own tennis level; an NPC's from the skills he plays this match with.</summary>
    private static float TennisLevelOf(MatchSimulator.State state, int index)
    {
        PlayerProfile profile = state.players[index];
        return profile.id.type == ProfileType.PLAYABLE
            ? PlayerHelpers.GetPlayersTennisLevel(profile)
            : Players.CalculateTennisLevel(profile, state.playerContexts[index]);
    }

    /// <summary>The log of a match won without playing: the winner gets the sets a win needs.</summary>
    private static MatchLog Walkover(TournamentMatch match, int winnerIndex, TennisRules rules)
    {
        TournamentMatch.Participant winner = match.participants[winnerIndex];
        PlatformLog.Warning("TournamentsImpl> Walkover for " + winner.profileId?.id + ": the opponent's profile is missing");
        MatchLog log = MatchLog.New();
        log.winningPlayerIndex = winnerIndex;
        log.winningTeamIndex = winner.teamId;
        log.teamMatchScores![winner.teamId] = rules.match.minSetToWin;
        return log;
    }

    /// <summary>
    /// Adds the next round once the player's current one is decided: the first knock-out round from the group
    /// qualifiers, or the winners of each pair of matches. True while the tournament can go on (a round was added,
    /// or the group phase still runs); false when it is missing, has no round yet, or holds all its rounds.
    /// </summary>
    public virtual bool CreateNextTurn(Tournament? tournament)
    {
        TournamentDefinition? definition = tournament?.definition;
        if (tournament is null || definition is null || tournament.turns.Count == 0
            || tournament.turns.Count >= definition.turnCount + definition.groupCount)
            return false;
        TournamentTurn current = tournament.turns[CurrentTurnIndex(tournament)];
        var next = new TournamentTurn();
        if (current.isGroupTurn)
        {
            MatchLog? lastLog = current.matches.Count > 0 ? current.matches[^1].matchLog : null;
            if (lastLog is null || !lastLog.hasAWinner)
                return true;
            AddFirstKnockOutRound(tournament, next);
        }
        else
        {
            AddNextKnockOutRound(current, next);
        }
        tournament.turns.Add(next);
        return true;
    }

    /// <summary>The player's turn; a group phase without the managed player is followed through its last group.</summary>
    private static int CurrentTurnIndex(Tournament tournament)
    {
        int index = tournament.GetCurrentPlayerTurnIndex();
        return index >= 0 && index < tournament.turns.Count ? index : Math.Min(tournament.turns.Count, tournament.definition!.groupCount) - 1;
    }

    /// <summary>Qualifier i meets qualifier Q − 1 − i: with two groups, each group's winner meets the other's runner-up.</summary>
    private static void AddFirstKnockOutRound(Tournament tournament, TournamentTurn next)
    {
        int groupCount = tournament.definition!.groupCount;
        List<PlayerProfileId> qualified = GetGroupQualifiedProfileID(tournament, (int)KnockOutFieldSize(tournament.definition.turnCount - 1));
        int count = qualified.Count;
        for (int i = 0; i < count / 2; i++)
        {
            var match = new TournamentMatch();
            match.AddParticipant(qualified[i], 0, i % groupCount, i % groupCount);
            match.AddParticipant(qualified[count - 1 - i], 1, (count - 1 - i) % groupCount, (count - 1 - i) % groupCount);
            next.matches.Add(match);
        }
    }

    /// <summary>The winners of matches 2i and 2i + 1 meet in match i, keeping their seeds; a pair without both winners gives no match.</summary>
    private static void AddNextKnockOutRound(TournamentTurn current, TournamentTurn next)
    {
        for (int i = 0; i < current.matches.Count / 2; i++)
        {
            PlayerProfileId? first = GetWinnerProfileId(current.matches[2 * i], out int firstSeed, out int firstDistributed);
            PlayerProfileId? second = GetWinnerProfileId(current.matches[2 * i + 1], out int secondSeed, out int secondDistributed);
            if (first is null || second is null)
                continue;
            var match = new TournamentMatch();
            match.AddParticipant(first, 0, firstSeed, firstDistributed);
            match.AddParticipant(second, 1, secondSeed, secondDistributed);
            next.matches.Add(match);
        }
    }

    /// <summary>The winner's id with its two seeds; null with both seeds -1 while the match is undecided.</summary>
    public static PlayerProfileId? GetWinnerProfileId(TournamentMatch? match, out int seed, out int distributedSeed)
    {
        seed = -1;
        distributedSeed = -1;
        MatchLog? log = match?.matchLog;
        if (match is null || log is null || match.participants.Count < 2
            || log.winningPlayerIndex < 0 || log.winningPlayerIndex >= match.participants.Count)
            return null;
        TournamentMatch.Participant winner = match.participants[log.winningPlayerIndex];
        seed = winner.seed;
        distributedSeed = winner.distributedSeed;
        return winner.profileId;
    }

    /// <summary>True when no participant's profile is the managed player (participants without a profile do not count).</summary>
    public static bool IsNonPlayableOnly(PlayerProfileDB players, TournamentMatch match)
    {
        foreach (TournamentMatch.Participant participant in match.participants)
        {
            if (players.GetPlayerProfile(participant.profileId) is { } profile && profile.id.type == ProfileType.PLAYABLE)
                return false;
        }
        return true;
    }
}
