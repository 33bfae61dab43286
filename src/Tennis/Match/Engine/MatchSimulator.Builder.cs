using DataModel;
using Platform;
using _Players;

namespace Tennis;

public sealed partial class MatchSimulator
{
    /// <summary>
    /// Configures one match. Call order: the configurations, rules and depth; exactly two players (player 0 in
    /// team 0, player 1 in team 1); <see cref="Build"/>. Every setter returns the builder.
    /// </summary>
    public sealed class Builder
    {
        /// <summary>Receives the log of every finished step.</summary>
        public delegate void StepCallback(StepLog stepLog);

        public PointSimulationConfiguration? m_PointSimulationConfiguration;
        public GameRulesSimulator.GameSimulationConfiguration? m_GameSimulationConfiguration;
        public EnergySimulator.EnergySimulationConfiguration? m_EnergySimulationConfiguration;
        public SkillInterpolationObject? m_SkillInterpolation;
        public EconomicsConfigurationObject? m_EconomicsConfigurationObject;
        public TennisRules m_Rules;
        public TimeSimulationConfiguration? m_TimeConfiguration;
        public SimulationDepth m_SimulationDepth;
        public GameEventSimulator.EventDecisions? m_PointWonDecision;
        public readonly State m_State = new();
        public EnergySimulator.SimulationMode m_EnergySimulationMode = EnergySimulator.SimulationMode.Simulate | EnergySimulator.SimulationMode.UpdatePlayer;
        public PlayerProfileConfiguration? m_PlayerProfileConfiguration;
        public readonly List<StepCallback> m_StepCallbacks = new();
        public MatchDifficultyConfiguration? m_DifficultyConfiguration;
        public MatchGameplayConfigurationObject? m_MatchGameplayConfiguration;
        public string? m_SurfaceId;

        public PointSimulationConfiguration? pointSimulationConfiguration => m_PointSimulationConfiguration;
        public GameRulesSimulator.GameSimulationConfiguration? gameSimulationConfiguration => m_GameSimulationConfiguration;
        public EnergySimulator.EnergySimulationConfiguration? energySimulationConfiguration => m_EnergySimulationConfiguration;
        public SkillInterpolationObject? SkillInterpolation => m_SkillInterpolation;
        public EconomicsConfigurationObject? economicsConfigurationObject => m_EconomicsConfigurationObject;
        public TennisRules rules => m_Rules;
        public TimeSimulationConfiguration? timeConfiguration => m_TimeConfiguration;
        public SimulationDepth simulationDepth => m_SimulationDepth;
        public GameEventSimulator.EventDecisions? pointWonDecision => m_PointWonDecision;
        public State state => m_State;
        public EnergySimulator.SimulationMode energySimulationMode => m_EnergySimulationMode;
        public PlayerProfileConfiguration? playerProfileConfiguration => m_PlayerProfileConfiguration;
        public List<StepCallback> stepCallbacks => m_StepCallbacks;
        public MatchDifficultyConfiguration? difficultyConfiguration => m_DifficultyConfiguration;
        public MatchGameplayConfigurationObject? matchGameplayConfiguration => m_MatchGameplayConfiguration;
        public string? surfaceId => m_SurfaceId;

        public Builder SetPointSimulationConfiguration(PointSimulationConfiguration? value) { m_PointSimulationConfiguration = value; return this; }
        public Builder SetGameSimulationConfiguration(GameRulesSimulator.GameSimulationConfiguration? value) { m_GameSimulationConfiguration = value; return this; }
        public Builder SetEnergySimulationConfiguration(EnergySimulator.EnergySimulationConfiguration? value) { m_EnergySimulationConfiguration = value; return this; }
        public Builder SetSkillInterpolation(SkillInterpolationObject? value) { m_SkillInterpolation = value; return this; }
        public Builder SetEconomicsConfigurationObject(EconomicsConfigurationObject? value) { m_EconomicsConfigurationObject = value; return this; }
        public Builder SetTimeSimulationConfiguration(TimeSimulationConfiguration? value) { m_TimeConfiguration = value; return this; }
        public Builder SetSimulationDepth(SimulationDepth value) { m_SimulationDepth = value; return this; }
        public Builder SetPlayerProfileConfiguration(PlayerProfileConfiguration? value) { m_PlayerProfileConfiguration = value; return this; }
        public Builder SetPointWonDecision(GameEventSimulator.EventDecisions? value) { m_PointWonDecision = value; return this; }
        public Builder SetEnergySimulationMode(EnergySimulator.SimulationMode value) { m_EnergySimulationMode = value; return this; }
        public Builder SetDifficultyConfiguration(MatchDifficultyConfiguration? value) { m_DifficultyConfiguration = value; return this; }
        public Builder SetMatchGameplayConfiguration(MatchGameplayConfigurationObject? value) { m_MatchGameplayConfiguration = value; return this; }
        public Builder SetSurfaceId(string? value) { m_SurfaceId = value; return this; }

        /// <summary>The rules are held by value: later changes to the caller's copy do not reach the match.</summary>
        public Builder SetTennisRules(TennisRules rules) { m_Rules = rules; return this; }

        public Builder SetTieBreakEnabledLastSet(bool enabled) { m_State.tieBreakEnabledLastSet = enabled; return this; }

        public Builder AddStepCallback(StepCallback callback) { m_StepCallbacks.Add(callback); return this; }

        /// <summary>
        /// Adds a participant. A generated opponent plays as a deep copy, so the match never changes his stored
        /// record, and (unless he is a special NPC) with the skills of his rank; the managed player's record is
        /// used directly, so his energy changes during the match.
        /// </summary>
        public Builder AddPlayer(PlayerProfile player, PlayerContext playerContext, int playerTeam)
            => Add(player, playerContext, playerTeam, false);

        /// <summary>
        /// As <see cref="AddPlayer"/>, for a match at game depth that its caller plays through alone (the tournaments
        /// service's other matches): no card, screen or step callback reaches the simulator, so the engine's own writes
        /// are all that touch the players, and on a generated opponent it writes his energy and his skills only. His
        /// copy then has its own gameplay state and skills and shares the rest of his record, which the match only reads.
        /// </summary>
        public Builder AddPlayerToUnseenMatch(PlayerProfile player, PlayerContext playerContext, int playerTeam)
            => Add(player, playerContext, playerTeam, true);

        private Builder Add(PlayerProfile player, PlayerContext playerContext, int playerTeam, bool unseen)
        {
            if (player.id?.type == ProfileType.NONPLAYABLE)
                player = MatchCopy(player, unseen);
            m_State.players.Add(player);
            m_State.playerContexts.Add(playerContext);
            m_State.playerTeams.Add(playerTeam);
            m_State.playerTags.Add(new HashSet<string>(StringComparer.Ordinal));
            return this;
        }

        /// <summary>
        /// A generated opponent's copy for the match, with the skills of his rank unless he is a special NPC. For an
        /// unseen match it shares his record's parts but for a gameplay state and skills of its own; a record missing
        /// either part is deep-copied, as a deep copy creates them.
        /// </summary>
        private PlayerProfile MatchCopy(PlayerProfile player, bool unseen)
        {
            PlayerProfile copy;
            if (unseen && player.gameplay is not null && player.skills is not null)
            {
                copy = player.ShallowCopy();
                copy.gameplay = player.gameplay.DeepCopy();
                // stored skills the rank's replace are not copied
                copy.skills = RankSkills(copy) ?? player.skills.DeepCopy();
            }
            else
            {
                copy = player.DeepCopy();
                copy.skills = RankSkills(copy) ?? copy.skills;
            }
            return copy;
        }

        /// <summary>The skills of the copy's rank; null for a special NPC, or (logged) without a skill interpolation.</summary>
        private Skills? RankSkills(PlayerProfile copy)
        {
            if (copy.isASpecialNPC)
                return null;
            if (m_SkillInterpolation is null)
            {
                PlatformLog.Error("MatchSimulator> Error, no m_SkillInterpolation object present to create IA Tennis Level");
                return null;
            }
            return m_SkillInterpolation.CreateSkillFor(copy.gameplay.rank, true, true, false);
        }

        /// <summary>
        /// The same configurations, decision, energy mode, rules and depth over a fresh state (no players, tie-break
        /// in the last set allowed), without step callbacks or surface.
        /// </summary>
        public Builder Clone() => new Builder
        {
            m_PointSimulationConfiguration = m_PointSimulationConfiguration,
            m_GameSimulationConfiguration = m_GameSimulationConfiguration,
            m_EnergySimulationConfiguration = m_EnergySimulationConfiguration,
            m_SkillInterpolation = m_SkillInterpolation,
            m_EconomicsConfigurationObject = m_EconomicsConfigurationObject,
            m_TimeConfiguration = m_TimeConfiguration,
            m_PlayerProfileConfiguration = m_PlayerProfileConfiguration,
            m_DifficultyConfiguration = m_DifficultyConfiguration,
            m_MatchGameplayConfiguration = m_MatchGameplayConfiguration,
            m_PointWonDecision = m_PointWonDecision,
            m_EnergySimulationMode = m_EnergySimulationMode,
            m_Rules = m_Rules,
            m_SimulationDepth = m_SimulationDepth,
        };

        /// <summary>A simulator working on this builder's state, initialised.</summary>
        public MatchSimulator Build()
        {
            var simulator = new MatchSimulator(this);
            simulator.Initialize();
            return simulator;
        }
    }
}
