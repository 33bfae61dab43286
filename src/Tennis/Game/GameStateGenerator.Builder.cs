/*
 * Gathers everything a generation reads: the NPC definitions, the services, the economics
 * settings, the managed player and the lists of staff, trainings and tournaments to start with.
 * The setters only store values; checking and use happen in the generator's steps. Build passes
 * this same object on, not a copy, so a value changed after Build is seen by the steps that have
 * not run yet.
 */
using _Ranking;
using _Staff;
using _Training;
using _Tournaments;
using DataModel;

namespace Tennis;

public sealed partial class GameStateGenerator
{
    /// <summary>The settings of a generation; each setter returns the builder so settings chain.</summary>
    public sealed partial class Builder
    {
        /// <summary>
        /// Null leaves the new world without NPCs, and makes UpdateNPCs return without touching the
        /// loaded state.
        /// </summary>
        private NPCDefinition[]? m_NPCs;
        private PlayerProfile.Inventory m_DefaultNPCInventory = new();
        /// <summary>
        /// When not empty, this replaces the play style of each generated NPC; empty keeps the
        /// style the NPC generator gave it.
        /// </summary>
        private string m_DefaultNPCPlayStyle = "";
        private SkillInterpolationObject? m_SkillsGeneration;
        private IRanking? m_Ranking;
        private ITraining? m_TrainingService;
        private TournamentFirstSeasonPreviousWinner[]? m_TournamentPreviousWinners;
        private readonly List<TournamentSimulationBuilder> m_TournamentsToSimulate = [];
        private readonly List<StaffHiringBuilder> m_StaffHiringBuilders = [];
        private readonly List<TrainingBuilder> m_TrainingBuilders = [];
        private ITournaments? m_TournamentsService;
        private IStaff? m_StaffService;
        private EconomicsConfigurationObject? m_EconomicsConfiguration;

        public NPCDefinition[]? npcs => m_NPCs;
        public PlayerProfile.Inventory defaultNPCInventory => m_DefaultNPCInventory;
        public string defaultNPCPlayStyle => m_DefaultNPCPlayStyle;
        public SkillInterpolationObject? skillsGeneration => m_SkillsGeneration;
        /// <summary>
        /// The fallback to the shared instance is resolved at each read, so an instance registered
        /// after the builder was filled is still found. When both are null, tournaments are
        /// simulated but not scored.
        /// </summary>
        public IRanking? ranking => m_Ranking ?? Ranking.instance;
        public ITraining? training => m_TrainingService ?? Training.instance;
        public TournamentFirstSeasonPreviousWinner[]? tournamentPreviousWinners => m_TournamentPreviousWinners;
        /// <summary>
        /// Played in the order added. Each one replaces the active tournament of the state, so the
        /// last one created is the one the new game holds.
        /// </summary>
        public IReadOnlyList<TournamentSimulationBuilder> tournamentsToSimulate => m_TournamentsToSimulate;
        public IReadOnlyList<StaffHiringBuilder> staffHiringBuilders => m_StaffHiringBuilders;
        public IReadOnlyList<TrainingBuilder> trainingBuilders => m_TrainingBuilders;
        /// <summary>
        /// Null here means that no previous winners are logged and no tournament is simulated.
        /// </summary>
        public ITournaments? tournaments => m_TournamentsService ?? Tournaments.instance;
        public IStaff? staff => m_StaffService ?? Staff.instance;
        /// <summary>
        /// Without it the player gets no starting currency, inventory or skills. The starting
        /// ranking points do not depend on it, as that step reads GameConfiguration.
        /// </summary>
        public EconomicsConfigurationObject? economicsConfiguration => m_EconomicsConfiguration;
        /// <summary>
        /// Null asks for the default player: a blank profile with the starting currency, inventory
        /// and score. ResetToUpdatePlayer replaces this value on the builder the generator already
        /// holds.
        /// </summary>
        public PlayerBuilder? playerBuilder { get; set; }

        public Builder SetNPCs(NPCDefinition[]? value) { m_NPCs = value; return this; }
        public Builder SetNPCDefaultInventory(PlayerProfile.Inventory value) { m_DefaultNPCInventory = value; return this; }
        public Builder SetNPCDefaultPlayStyle(string value) { m_DefaultNPCPlayStyle = value; return this; }
        public Builder SetSkillsGeneration(SkillInterpolationObject? value) { m_SkillsGeneration = value; return this; }
        public Builder SetRanking(IRanking? value) { m_Ranking = value; return this; }
        public Builder SetTraining(ITraining? value) { m_TrainingService = value; return this; }
        public Builder SetStaff(IStaff? value) { m_StaffService = value; return this; }
        public Builder AddTournamentSimulation(TournamentSimulationBuilder value) { m_TournamentsToSimulate.Add(value); return this; }

        /// <summary>Appends a new tournament simulation and returns it, to be set up.</summary>
        public TournamentSimulationBuilder AddTournamentSimulation()
        {
            // The list holds the very object returned, so what the caller sets on it afterwards
            // counts. Left as it is, it asks for one round in season 1 with an empty definition
            // id.
            var simulation = new TournamentSimulationBuilder();
            m_TournamentsToSimulate.Add(simulation);
            return simulation;
        }

        public Builder AddStaffHiring(StaffHiringBuilder value) { m_StaffHiringBuilders.Add(value); return this; }
        public Builder AddTraining(TrainingBuilder value) { m_TrainingBuilders.Add(value); return this; }
        public Builder SetTournamentPreviousWinners(TournamentFirstSeasonPreviousWinner[]? value) { m_TournamentPreviousWinners = value; return this; }
        public Builder SetTournaments(ITournaments? value) { m_TournamentsService = value; return this; }
        public Builder SetEconomicsConfiguration(EconomicsConfigurationObject? value) { m_EconomicsConfiguration = value; return this; }
        public Builder SetPlayerBuilder(PlayerBuilder? value) { playerBuilder = value; return this; }

        public GameStateGenerator Build() => new(this);
    }
}
