using Tennis;

namespace DataModelView;

/// <summary>Views over the records of the logs.</summary>
public static class GameStateLogs
{
    /// <summary>One ranking change of a tournament, as logged when the tournament was scored.</summary>
    public sealed class TournamentRankingDeltaLog : DataModelViewBase<TournamentRankingDeltaLog, DataModel.GameStateLogs.Log>
    {
        private readonly PlayerProfile.Id? m_PlayerId;

        public TournamentRankingDeltaLog(DataModel.GameStateLogs.Log? source) : base(source)
        {
            if (IsValid())
                m_PlayerId = new PlayerProfile.Id(source!.playerProfileId);
        }

        public PlayerProfile.Id? playerId => m_PlayerId;

        /// <summary>The round name of the active tournament, set by the search that made this view.</summary>
        public string tournamentCurrentTurn { get; set; } = "";

        public int season => m_Source?.seasonNumber ?? 0;
        public int week => m_Source?.weekNumber ?? 0;
        public int rankPreviousValue => m_Source?.rankPreviousValue ?? 0;
        public int rankNextValue => m_Source?.rankNextValue ?? 0;
        public int rankScorePreviousValue => m_Source?.rankScorePreviousValue ?? 0;
        public int rankScoreNextValue => m_Source?.rankScoreNextValue ?? 0;
        public int tournamentRankScorePreviousValue => m_Source?.tournamentRankScorePreviousValue ?? 0;
        public int tournamentRankScoreNextValue => m_Source?.tournamentRankScoreNextValue ?? 0;

        public SeasonTime seasonTime => IsValid() ? new SeasonTime(season, week) : SeasonTime.Origin;
    }
}
