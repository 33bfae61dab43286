using _Ranking;
using _Tournaments;
using DataModel;

namespace Tennis;

public sealed partial class GameStateGenerator
{
    /// <summary>The settings of a generation; each setter returns the builder so settings chain.</summary>
    public sealed partial class Builder
    {
        private NPCDefinition[]? m_NPCs;
        private PlayerProfile.Inventory m_DefaultNPCInventory = new();
        private string m_DefaultNPCPlayStyle = "";
        private SkillInterpolationObject? m_SkillsGeneration;
        private IRanking? m_Ranking;
        private TournamentFirstSeasonPreviousWinner[]? m_TournamentPreviousWinners;
        private ITournaments? m_TournamentsService;
        private EconomicsConfigurationObject? m_EconomicsConfiguration;

        public NPCDefinition[]? npcs => m_NPCs;
        public PlayerProfile.Inventory defaultNPCInventory => m_DefaultNPCInventory;
        public string defaultNPCPlayStyle => m_DefaultNPCPlayStyle;
        public SkillInterpolationObject? skillsGeneration => m_SkillsGeneration;
        public IRanking? ranking => m_Ranking ?? Ranking.instance;
        public TournamentFirstSeasonPreviousWinner[]? tournamentPreviousWinners => m_TournamentPreviousWinners;
        public ITournaments? tournaments => m_TournamentsService ?? Tournaments.instance;
        public EconomicsConfigurationObject? economicsConfiguration => m_EconomicsConfiguration;
        public PlayerBuilder? playerBuilder { get; set; }

        public Builder SetNPCs(NPCDefinition[]? value) { m_NPCs = value; return this; }
        public Builder SetNPCDefaultInventory(PlayerProfile.Inventory value) { m_DefaultNPCInventory = value; return this; }
        public Builder SetNPCDefaultPlayStyle(string value) { m_DefaultNPCPlayStyle = value; return this; }
        public Builder SetSkillsGeneration(SkillInterpolationObject? value) { m_SkillsGeneration = value; return this; }
        public Builder SetRanking(IRanking? value) { m_Ranking = value; return this; }
        public Builder SetTournamentPreviousWinners(TournamentFirstSeasonPreviousWinner[]? value) { m_TournamentPreviousWinners = value; return this; }
        public Builder SetTournaments(ITournaments? value) { m_TournamentsService = value; return this; }
        public Builder SetEconomicsConfiguration(EconomicsConfigurationObject? value) { m_EconomicsConfiguration = value; return this; }
        public Builder SetPlayerBuilder(PlayerBuilder? value) { playerBuilder = value; return this; }

        public GameStateGenerator Build() => new(this);
    }
}
