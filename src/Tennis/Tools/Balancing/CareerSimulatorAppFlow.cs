using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The career simulator: plays the running week's main tournament for the managed player with the tournament
/// simulation engine, makes it the career's own, closes the week as the end-of-week rules do, and appends the
/// ranking variations of the week to its table. Unlike the tournament tool it works on the running career.
/// </summary>
public static class CareerSimulatorAppFlow
{
    /// <summary>The week's tournament with the most stars, the first listed on a tie; null for a week without one.</summary>
    public static TournamentDefinition? MainTournament(int season, int week)
    {
        TournamentDefinition? best = null;
        foreach (TournamentDefinition definition in Tournaments.GetTournaments(season, week))
        {
            if (best is null || definition.starCount > best.starCount)
                best = definition;
        }
        return best;
    }

    /// <summary>Simulates the running week; gives a line telling the result (the table's path when written).</summary>
    public static string SimulateWeek()
    {
        if (Game.currentGameState is not { } state || PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return "No career";
        if (MainTournament(state.currentSeason, state.currentWeek) is not { } definition)
            return "No tournament in week " + state.currentWeek;
        var choices = new ChoicesMade
        {
            UseAutoBalancing = false,
            NumberSimulation = 1,
            UseNormalSeed = true,
            CustomRank = player.gameplay.rank,
            UseNormalTL = false,
            UsePlayer = true,
            UseUniqueBonus = true,
            CustomTL = 1000f,
            SeasonNumber = state.currentSeason,
            Tournament = definition.tournamentDefinitionId,
        };
        PlatformLog.Info("CareerSimulator > simulate season " + state.currentSeason + " : tournament " + definition.tournamentDefinitionId);
        CareerSimulatorTool tool = CareerSimulatorTool.Instance;
        tool.Init();
        RecordRanks(state, tool, before: true);
        TournamentSimulationToolSimulator simulator = TournamentSimulationToolSimulator.Instance;
        simulator.RunAtOnce(choices, false);
        return TournamentSimulationFinished(state, tool, simulator) ?? "The week could not be simulated";
    }

    /// <summary>The run's end: the tournament becomes the career's, the week ends and the table grows; the table's path, or null.</summary>
    private static string? TournamentSimulationFinished(GameState state, CareerSimulatorTool tool, TournamentSimulationToolSimulator simulator)
    {
        PlatformLog.Info("CareerSimulator > Finished simulate tournament");
        string? written = null;
        if (simulator.StockedResults is [{ definition: { } definition } tournament, ..])
        {
            PlatformLog.Info("CareerSimulator > SetActiveTournament " + definition.tournamentDefinitionId + " (" + definition.categoryConfigurationID + ")");
            Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
            // the tool's players are copies: the career's own profiles play on in the running table
            Tournaments.SetActiveTournament(tournament, type, state);
            Tournaments.SetCurrentActiveTournamentType(type);
            PlatformLog.Info("CareerSimulator > AutoEndOfWeek() called");
            EndOfWeekAppFlow.AutoEndOfWeek();
            RecordRanks(state, tool, before: false);
            RecordParticipants(tool, tournament, definition);
            written = tool.PrintLogs();
        }
        simulator.Leave();
        PlatformLog.Info("CareerSimulator > Finished");
        return written is null ? null : "Week simulated: " + Path.Combine(CareerSimulatorTool.Folder, Path.GetFileName(written));
    }

    // the ranking before and after the week: every entry's rank and score
    private static void RecordRanks(GameState state, CareerSimulatorTool tool, bool before)
    {
        foreach (RankingEntry entry in state.ranking.entries)
        {
            if (entry.profileId?.id is not { } id)
                continue;
            if (before)
                tool.UpdatePlayerLogInfos(id, entry.rank, entry.score, 0, true);
            else
            {
                tool.UpdatePlayerCurrentRank(id, entry.rank, entry.score);
                if (tool.variations.TryGetValue(id, out CareerSimulatorTool.PlayerVariation? v))
                    v.scoreDelta = entry.score - v.previousScore;
            }
        }
    }

    // everyone who played the week's tournament, with the rounds he won
    private static void RecordParticipants(CareerSimulatorTool tool, Tournament tournament, TournamentDefinition definition)
    {
        var roundsWon = new Dictionary<string, int>();
        foreach (TournamentTurn turn in tournament.turns)
        {
            foreach (TournamentMatch match in turn.matches)
            {
                for (int i = 0; i < match.participants.Count; i++)
                {
                    if (match.participants[i].profileId?.id is not { } id)
                        continue;
                    roundsWon[id] = roundsWon.GetValueOrDefault(id) + (match.matchLog?.winningPlayerIndex == i ? 1 : 0);
                }
            }
        }
        foreach ((string id, int won) in roundsWon)
        {
            int score = tool.variations.TryGetValue(id, out CareerSimulatorTool.PlayerVariation? v) ? v.scoreDelta : 0;
            tool.AddPlayerLog(tool.m_CurrentSeason, tool.m_CurrentWeek, id, definition.tournamentDefinitionId, definition.categoryConfigurationID, score, won,
                CareerSimulatorTool.PlayerVariation.CalculationMethod.ParticipatedCurrentTournament);
        }
    }
}
