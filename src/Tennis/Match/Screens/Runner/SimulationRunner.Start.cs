using _Game;
using _GameConfiguration;
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class SimulationRunner
{
    /// <summary>Builds the match from the participants, the tournament and the difficulty entry, and starts it; ignored while running.</summary>
    public void StartSimulation()
    {
        if (m_SimulationRunning)
            return;
        IGameConfiguration? config = configuration ?? GameConfiguration.instance;
        GameState? state = Game.currentGameState;
        int playedMatches = state?.appStatistics?.playedMatchesCount ?? -1;
        MatchDifficultyConfiguration? difficulty = m_DifficultyConfigurationOverride ?? config?.GetMatchDifficultyConfiguration(playedMatches);

        simulatedStepDate = 0;
        m_SimulationRunning = true;
        m_ShouldTriggerEventComplete = false;
        m_GameEventSimulator = new GameEventSimulator();
        if (config?.gameEventDefinitions is { } definitions)
            m_GameEventSimulator.SetEventDefinitions(definitions);
        var builder = new MatchSimulator.Builder().SetSkillInterpolation(config?.skillInterpolation);
        if (m_Tournament?.definition is { } definition)
            builder.SetTieBreakEnabledLastSet(definition.tieBreakEnabledInLastSet);

        m_ParticipantProfiles.Clear();
        m_ParticipantNames.Clear();
        m_ParticipantContexts.Clear();
        m_MyPlayerIndex = 0;
        bool testMatch = PersistentData.Instance.IsTestMatch;
        foreach (TournamentMatch.Participant participant in m_Participants)
        {
            if (state?.playerProfileDB?.GetPlayerProfile(participant.profileId) is not { } profile)
                continue;
            var context = new PlayerContext(new DataModelView.PlayerProfile(profile));
            if (!testMatch && profile.id?.type == ProfileType.PLAYABLE)
                m_MyPlayerIndex = m_ParticipantProfiles.Count;
            m_ParticipantProfiles.Add(profile);
            m_ParticipantNames.Add(PlayerHelpers.GetFullName(profile.personal, profile.id?.type == ProfileType.NONPLAYABLE));
            m_ParticipantContexts.Add(context);
            builder.AddPlayer(profile, context, participant.teamId);
            m_GameEventSimulator.AddPlayer(profile, participant.teamId);
        }

        string surface = "";
        if (PersistentData.Instance.GrindingMatchStarted && PersistentData.Instance.GetCurrentGrindingOpponent() is { } grinding)
        {
            surface = grinding.TrainingSurfaceId;
            m_Tournament = null;
        }
        else if (m_Tournament?.definition is { } played)
            surface = played.surfaceId;

        builder.SetEnergySimulationMode(m_EnergySimulationMode)
            .SetEnergySimulationConfiguration(config?.energyConfiguration)
            .SetEconomicsConfigurationObject(config?.economicsConfigurationObject)
            .SetPointWonDecision(config?.pointWonDecisionConfiguration)
            .SetSimulationDepth(MatchSimulator.SimulationDepth.Point)
            .SetSurfaceId(surface)
            .SetMatchGameplayConfiguration(config?.matchGameplayConfigurationObject)
            .SetPointSimulationConfiguration(config?.pointSimulationConfiguration)
            .SetTimeSimulationConfiguration(config?.timeSimulationConfiguration)
            .SetTennisRules(RulesOf(config, state))
            .SetPlayerProfileConfiguration(config?.playerProfileConfiguration)
            .SetGameSimulationConfiguration(config?.gameSimulationConfiguration)
            .SetDifficultyConfiguration(difficulty);
        m_Simulator = builder.Build();
        if (StartingMatchLogs is { } resumed)
            m_Simulator.SetMatchLogs(resumed);
        SetOpponentBaseEnergy(config, state);
        EnergyRecovery.PauseRecovery(true);
        m_OnSimulationStart.Invoke();
    }

    /// <summary>The tournament's rules; the configured rules without a tournament.</summary>
    private TennisRules RulesOf(IGameConfiguration? config, GameState? state)
        => m_Tournament?.definition is { } definition
            ? DataModelView.TournamentClass.GetById(state?.currentSeason ?? 1, definition).GetTennisRules()
            : config?.tennisRules ?? default;

    /// <summary>
    /// The opponent starts from the player's energy with an offset drawn from the configuration's range for the
    /// tournament's category and his rank, and never below the round's minimum; a practice opponent keeps his own.
    /// The offset's generator is new and seeded from the device's tick count, as a clock-seeded one would be: the
    /// shared generator is left untouched, and a run on a steady clock draws the same offset at any window size.
    /// </summary>
    private void SetOpponentBaseEnergy(IGameConfiguration? config, GameState? state)
    {
        if (m_Simulator is null || PersistentData.Instance.GrindingMatchStarted)
            return;
        PlayerProfile[] players = m_Simulator.players;
        PlayerProfile? player = Array.Find(players, p => p.id?.type == ProfileType.PLAYABLE);
        PlayerProfile? opponent = Array.Find(players, p => p.id?.type == ProfileType.NONPLAYABLE);
        if (player is null || opponent is null)
            return;
        int round = m_Tournament?.GetLastTurnOf(player.id, false) ?? 0;
        float? energy = OpponentBaseEnergy(config?.opponentEnergyRanges, m_Tournament?.definition?.categoryId, opponent.gameplay.rank,
            player.gameplay.energy, round, new Random((int)SystemClock.TickCountMs));
        if (energy is { } value)
            m_Simulator.SetPlayerEnergyLevel(opponent.id, value);
    }

    /// <summary>
    /// The opponent's starting energy: the player's energy plus an offset drawn in [lower, upper) of the first
    /// range of the category holding the opponent's rank, clamped to 0..100 and raised to the minimum of round
    /// <paramref name="round"/> (counted from 1); none without a matching range.
    /// </summary>
    public static float? OpponentBaseEnergy(OpponentEnergyRange[]? ranges, string? categoryId, int opponentRank, float playerEnergy, int round, Random random)
    {
        OpponentEnergyRange? range = ranges?.FirstOrDefault(r => r is not null && r.tournamentCategory == categoryId
            && r.opponentMinRank <= opponentRank && opponentRank <= r.opponentMaxRank);
        if (range is null)
            return null;
        int lower = (int)range.lowerBoundEnergyRange, upper = (int)range.higherBoundEnergyRange;
        // a range written upside down is read the right way round
        if (upper < lower)
            (lower, upper) = (upper, lower);
        int offset = upper > lower ? random.Next(lower, upper) : lower;
        float energy = Math.Clamp(playerEnergy + offset, 0f, 100f);
        if (round >= 1 && round <= range.minEnergyByRound.Count)
            energy = Math.Max(energy, range.minEnergyByRound[round - 1]);
        return energy;
    }
}
