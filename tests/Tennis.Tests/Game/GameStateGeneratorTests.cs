/*
 * Checks the generator that builds a game state step by step from configured players, staff,
 * trainings and simulated tournaments. Tests fill a builder, build a generator and drive it until
 * no step is left, then inspect the resulting state. One test rewinds a finished generator to its
 * player steps and runs it again. The last two leave that loop: one calls the deck helper
 * directly, the other runs the generator inside its task to see how a failure is reported.
 */
using _Ranking;
using DataModel;
using Platform;
using Tennis.Tests.Career;
using StaffHiring = Tennis.GameStateGenerator.Builder.StaffHiringBuilder;
using TrainingStart = Tennis.GameStateGenerator.Builder.TrainingBuilder;

namespace Tennis.Tests.Game;

[Collection(GameServiceCollection.Name)]
public sealed class GameStateGeneratorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own world.
    /// </summary>
    private readonly CareerWorld m_World = new(npcCount: 200);

    public void Dispose()
    {
        // The first test registers its ranking process-wide, so it is removed here or it would
        // outlive the test.
        Ranking.Unregister(null);
        m_World.Dispose();
    }

    /// <summary>
    /// Returns a new builder on each call, holding just the shared configuration; a test adds its
    /// own hirings, trainings and tournaments on top.
    /// </summary>
    private GameStateGenerator.Builder Builder() => new GameStateGenerator.Builder()
        .SetNPCs(GameConfiguration.startingPlayers)
        .SetEconomicsConfiguration(GameConfiguration.economicsConfigurationObject)
        .SetTournaments(m_World.tournaments);

    private static GameState Run(GameStateGenerator generator)
    {
        // The result is read after the last step. Calling this again on the same generator does
        // work only if its steps were reset in between.
        while (generator.hasNext)
            generator.Next();
        return generator.result!;
    }

    [Fact]
    public void TheToolsSettingsHireStaffStartTrainingsAndPlayTournamentsForThePlayer()
    {
        TournamentDefinition definition = m_World.Definition("ID_CATEGORY_CONFIGURATION_FU");
        var ranking = new RankingImpl();
        Ranking.Register(ranking);
        GameStateGenerator.Builder builder = Builder()
            .SetRanking(ranking)
            .AddStaffHiring(new StaffHiring { staffClassId = "ID_STAFF_COACH_1_1", overrideRemainingWeeks = true, remainingWeeks = 3 })
            .AddStaffHiring(new StaffHiring { staffClassId = "ID_STAFF_COACH_1_2", hasEnded = true })
            .AddStaffHiring(new StaffHiring { staffClassId = "NO_SUCH_STAFF" })
            .AddTraining(new TrainingStart { trainingClassId = "ID_TRAINING_SERVE_01" })
            .AddTraining(new TrainingStart { trainingClassId = "NO_SUCH_TRAINING" });
        // A count of -1 plays the tournament to its end, as the turn count below confirms.
        builder.AddTournamentSimulation().SetTournamentDefinitionId(definition.tournamentDefinitionId).SetRoundsToSimulateCount(-1);

        GameState state = Run(builder.Build());

        PlayerProfile player = state.playerProfileDB.player!;
        // Three hirings give two records, because the unknown staff id is dropped without stopping
        // the run. The overridden hiring keeps its 3 weeks and is still in process; the ended one
        // is off duty with 0 weeks left.
        Assert.Equal([("ID_STAFF_COACH_1_1", StaffInstance.Status.HiringInProcess, 3), ("ID_STAFF_COACH_1_2", StaffInstance.Status.OffDuty, 0)],
            player.inventory.inventoryStaff.Select(s => (s.staffClassId, s.status, s.simulatedWeekLeft)));
        Assert.Equal("ID_TRAINING_SERVE_01", Assert.Single(player.inventory.inventoryTrainings).trainingClassId);
        Tournament tournament = state.activeTournament!;
        Assert.Equal(definition.tournamentDefinitionId, tournament.definition!.tournamentDefinitionId);
        // the player won every match he played, up to the final
        Assert.Equal(definition.turnCount, tournament.turns.Count);
        // Single also requires that exactly one match of the last turn has a log, which is the
        // player's own.
        Assert.Equal("player", tournament.turns[^1].matches.Single(m => m.matchLog is not null).GetWinner()!.id);
    }

    // the submission's rerun of the player steps replaces the default player: the staff and trainings of the
    // settings go to the submitted player, not to the record he replaced
    [Fact]
    public void ThePlayerStepsRunAgainGiveTheSubmittedPlayerTheStaffAndTrainings()
    {
        GameStateGenerator generator = Builder()
            .SetRanking(new RankingImpl())
            .AddStaffHiring(new StaffHiring { staffClassId = "ID_STAFF_COACH_1_1" })
            .AddTraining(new TrainingStart { trainingClassId = "ID_TRAINING_SERVE_01" })
            .Build();
        Run(generator);

        var submitted = new PlayerProfile();
        submitted.personal.lastName = "Submitted";
        // The submitted profile has no staff or trainings of its own, so those found afterwards
        // must come from the rerun steps.
        generator.ResetToUpdatePlayer(new GameStateGenerator.Builder.PlayerBuilder(GameConfiguration.initialPlayerBuilder).SetPlayer(submitted));
        PlayerProfile player = Run(generator).playerProfileDB.player!;

        Assert.Equal("Submitted", player.personal.lastName);
        Assert.Equal("ID_STAFF_COACH_1_1", Assert.Single(player.inventory.inventoryStaff).staffClassId);
        Assert.Equal("ID_TRAINING_SERVE_01", Assert.Single(player.inventory.inventoryTrainings).trainingClassId);
    }

    /// <summary>
    /// Asking for 2 rounds leaves 3 turns: the two played and the one that follows. Asking for 99
    /// stops at the tournament's 5 turns.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 3)]
    [InlineData(99, 5)]
    public void OnlyTheAskedRoundsAreSimulated(int asked, int turnsAfter)
    {
        TournamentDefinition definition = m_World.Definition("ID_CATEGORY_CONFIGURATION_FU");
        GameStateGenerator.Builder builder = Builder();
        builder.AddTournamentSimulation().SetTournamentDefinitionId(definition.tournamentDefinitionId).SetRoundsToSimulateCount(asked);

        GameState state = Run(builder.Build());

        // With 0 rounds asked the tournament still has its first turn, hence the minimum of 1.
        Assert.Equal(Math.Max(1, turnsAfter), state.activeTournament!.turns.Count);
    }

    [Fact]
    public void AnUnrankedProfileGetsTheDeckAndHandOfRank500()
    {
        string style = GameConfiguration.tacticCardDeckConfiguration!.m_Definitions[0].deckType;
        var profile = new PlayerProfile { playStyle = style };
        profile.id.id = "NOT_RANKED";
        profile.id.type = ProfileType.NONPLAYABLE;
        // Two empty decks go in so that the single deck found afterwards shows the list was
        // replaced, not added to.
        profile.inventory.matchTacticCardDecks.Add(new MatchTacticCardDeck());
        profile.inventory.matchTacticCardDecks.Add(new MatchTacticCardDeck());

        // The profile was never added to this ranking, so the lookup finds no rank and the values
        // for rank 500 apply.
        GameStateGenerator.SetPlayerDeck(profile, m_World.state.ranking);

        MatchTacticCardDeck deck = Assert.Single(profile.inventory.matchTacticCardDecks);
        Assert.Equal(GameStateGenerator.GetDeck(style, 500).matchTacticCardIds, deck.matchTacticCardIds);
        Assert.Equal(0, profile.inventory.equippedMatchTacticCardDeckIndex);
        Assert.Equal(GameConfiguration.tacticCardDeckConfiguration.GetNumberOfCardSlots(style, 500), profile.inventory.numberOfCardSlots);
    }

    [Fact]
    public void AFailingStepIsLoggedAndReportedWithoutEndingTheProcess()
    {
        // The null simulation gets through Build and fails only when the step runs, which puts the
        // exception inside Execute.
        var task = new _Game.GameImpl.GameStateGeneratorTask(Builder()
            .AddTournamentSimulation(null!)
            .Build());
        using var log = new LogCapture();

        task.Execute();

        Assert.NotNull(task.failure);
        // A failed task stays not completed, so code that waits only for completion would never
        // see it end; the failure has to be checked too.
        Assert.False(task.isCompleted);
        Assert.Contains(log.Messages(LogLevel.Error), l => l.StartsWith("GameStateGenerator> A generation step failed: "));
    }
}
