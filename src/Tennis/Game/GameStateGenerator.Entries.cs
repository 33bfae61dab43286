namespace Tennis;

public sealed partial class GameStateGenerator
{
    public sealed partial class Builder
    {
        /// <summary>A tournament the generation plays for the player, who wins every match he plays.</summary>
        public sealed class TournamentSimulationBuilder
        {
            public string tournamentDefinitionId { get; private set; } = "";
            public int tournamentSeason { get; private set; } = 1;
            /// <summary>Rounds to play; -1 plays every round.</summary>
            public int roundsToSimulateCount { get; private set; } = 1;

            public TournamentSimulationBuilder SetTournamentDefinitionId(string value) { tournamentDefinitionId = value; return this; }
            public TournamentSimulationBuilder SetTournamentSeason(int value) { tournamentSeason = value; return this; }
            public TournamentSimulationBuilder SetRoundsToSimulateCount(int value) { roundsToSimulateCount = value; return this; }
        }

        /// <summary>A staff member the player starts with (the tools' settings).</summary>
        public sealed class StaffHiringBuilder
        {
            public string staffClassId { get; init; } = "";
            /// <summary>Seconds from now to the hiring date.</summary>
            public float hireOffsetFromNow { get; init; }
            public bool overrideRemainingWeeks { get; init; }
            public int remainingWeeks { get; init; }
            public bool hasEnded { get; init; }
        }

        /// <summary>A training the player starts with (the tools' settings).</summary>
        public sealed class TrainingBuilder
        {
            public string trainingClassId { get; init; } = "";
            /// <summary>Seconds from now to the start date.</summary>
            public float startOffsetFromNow { get; init; }
        }
    }
}
