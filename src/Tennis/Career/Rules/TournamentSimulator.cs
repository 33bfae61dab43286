/*
 * Plays a tournament to its end, one round per call. A Builder collects the parts, and its Build
 * checks them, has the tournaments service draw the tournament and wraps itself in a simulator.
 * Next then simulates the newest round and asks the service for another, until the service adds
 * none. The simulator keeps no copy of the parts: it reads tournament, service and profiles from
 * the builder on every step, so the two share state for the whole run.
 */
using _Tournaments;
using DataModel;

namespace Tennis;

/// <summary>
/// A balancing tool that plays a whole tournament without the player's hand: each step simulates the last round
/// (the managed player's knock-out matches included) and adds the next.
/// </summary>
public sealed class TournamentSimulator
{
    /// <summary>The result of one step; it carries nothing.</summary>
    public sealed class StepLog
    {
    }

    /// <summary>
    /// Set by Next when CreateNextTurn returns false; nothing clears it, so a finished simulator
    /// stays finished.
    /// </summary>
    private bool m_TournamentComplete;
    private readonly Builder m_Builder;

    private TournamentSimulator(Builder builder) => m_Builder = builder;

    public bool hasNext => !m_TournamentComplete;
    public Tournament? tournament => m_Builder.tournament;
    public Builder builder => m_Builder;

    /// <summary>One round simulated and the next one added; null once the tournament is complete.</summary>
    public StepLog? Next()
    {
        // Both are read again from the builder on each call, so a change made there between two
        // steps takes effect here.
        Tournament? played = m_Builder.tournament;
        ITournaments? service = m_Builder.tournaments;
        if (m_TournamentComplete || played is null || service is null)
            return null;
        // The newest round is the last entry of turns, and it has to be played before
        // CreateNextTurn appends another, which becomes the entry the following call plays.
        service.SimulateMatches(m_Builder.playerProfileDB, played.turns[^1], GameConfiguration.tennisRules, played, false,
            m_Builder.matchSimulatorBuilder, 0, false);
        // The call that ends the tournament still returns a StepLog: if CreateNextTurn first gives
        // false on the third call, that call returns a log, hasNext turns false and the fourth
        // call returns null.
        m_TournamentComplete = !service.CreateNextTurn(played);
        return new StepLog();
    }

    public sealed class Builder
    {
        /// <summary>
        /// Optional: Build does not check it, and Next hands it to the service as it is, null
        /// included.
        /// </summary>
        private MatchSimulator.Builder? m_MatchSimulatorBuilder;
        private Tournament? m_Tournament;
        private ITournaments? m_Tournaments;
        private TournamentDefinition? m_TournamentDefinition;
        private RankingModel? m_Ranking;
        private PlayerProfileDB? m_PlayerProfileDB;
        private DataModelView.IPlayerProfileDB? m_Players;
        private _Players.PlayerProfileConfiguration? m_PlayerProfileConfiguration;
        private TournamentCategorySpecificRulesObject? m_TournamentCategorySpecificRulesObject;
        private int m_SeasonNumber;
        private int m_WeekNumber;

        public MatchSimulator.Builder? matchSimulatorBuilder => m_MatchSimulatorBuilder;
        public Tournament? tournament => m_Tournament;
        /// <summary>
        /// A service set on the builder wins; otherwise the registered one is looked up at each
        /// read, so it may be registered after the builder is created.
        /// </summary>
        public ITournaments? tournaments => m_Tournaments ?? Tournaments.instance;
        public PlayerProfileDB? playerProfileDB => m_PlayerProfileDB;
        public DataModelView.IPlayerProfileDB? players => m_Players;
        public _Players.PlayerProfileConfiguration? playerProfileConfiguration => m_PlayerProfileConfiguration;
        public TournamentCategorySpecificRulesObject? tournamentCategorySpecificRulesObject => m_TournamentCategorySpecificRulesObject;

        public Builder SetMatchSimulationBuilder(MatchSimulator.Builder? value) { m_MatchSimulatorBuilder = value; return this; }
        public Builder SetTournaments(ITournaments? value) { m_Tournaments = value; return this; }
        public Builder SetTournamentDefinition(TournamentDefinition? value) { m_TournamentDefinition = value; return this; }
        public Builder SetRankingModel(RankingModel? value) { m_Ranking = value; return this; }
        public Builder SetPlayerProfileDB(PlayerProfileDB? value) { m_PlayerProfileDB = value; return this; }
        public Builder SetPlayers(DataModelView.IPlayerProfileDB? value) { m_Players = value; return this; }
        public Builder SetPlayerProfileConfiguration(_Players.PlayerProfileConfiguration? value) { m_PlayerProfileConfiguration = value; return this; }
        public Builder SetTournamentCategorySpecificRulesObject(TournamentCategorySpecificRulesObject? value) { m_TournamentCategorySpecificRulesObject = value; return this; }
        public Builder SetSeasonNumber(int value) { m_SeasonNumber = value; return this; }
        public Builder SetWeekNumber(int value) { m_WeekNumber = value; return this; }

        /// <summary>Draws the tournament; fails with "Invalid tournament configuration" when a part is missing.</summary>
        public TournamentSimulator Build()
        {
            // Season and week count from 1, so the 0 of a setter that was never called is rejected
            // like a missing part.
            if (m_TournamentDefinition is null || m_Ranking is null || m_PlayerProfileDB is null || m_PlayerProfileConfiguration is null
                || m_SeasonNumber <= 0 || m_WeekNumber <= 0 || m_TournamentCategorySpecificRulesObject is null || tournaments is null)
                throw new InvalidOperationException("Invalid tournament configuration");
            // The draw happens here, so the tournament can be read before the first Next.
            m_Tournament = tournaments.CreateTournamentFrom(m_TournamentDefinition, m_Ranking, m_PlayerProfileDB, m_SeasonNumber, m_WeekNumber,
                m_TournamentCategorySpecificRulesObject, 0);
            // The simulator holds this same builder: a second Build replaces the tournament that
            // earlier simulators play.
            return new TournamentSimulator(this);
        }
    }
}
