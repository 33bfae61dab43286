using DataModel;
using QuenaroEngine;

namespace Tennis;

// The match's analytics: its start, its end and the energy drinks the player uses, each with both participants'
// rank and energy as they stand, and the tennis level each brought to the match as the screen shows it.
public sealed partial class MatchSimulationFlow
{
    private const string PracticeTournament = "Grinding";

    /// <summary>One participant as the match events report him.</summary>
    private readonly record struct ParticipantStats(PlayerProfile? profile, int rank, float energy, float tennisLevel)
    {
        public string id => profile?.id?.id ?? "";
        public int xpLevel => profile?.currency?.experienceLevel ?? -1;
    }

    private static ParticipantStats Stats(SimulationRunner runner, PlayerProfile? profile)
    {
        int rank = profile is null ? -1 : Game.currentGameState?.ranking?.GetRank(profile.id)?.rank ?? -1;
        return new ParticipantStats(profile, rank, profile?.gameplay?.energy ?? 0f, runner.GetTennisLevelBeforeMatch(profile, true));
    }

    private (ParticipantStats player, ParticipantStats opponent) Participants(SimulationRunner runner)
    {
        PlayerProfile? player = runner.GetFirstProfileOf(ProfileType.PLAYABLE);
        return (Stats(runner, player), Stats(runner, runner.GetFirstOtherPlayerProfile(player?.id)));
    }

    private static (string id, string round) TournamentValues(GameState state)
    {
        if (PersistentData.Instance.GrindingMatchStarted)
            return (PracticeTournament, PracticeTournament);
        DataModelView.TournamentInstance? tournament = Tournaments.GetActiveTournamentInstance(state);
        return (tournament?.tournamentClass?.tournamentClassId ?? "", PlayerHelpers.GetCurrentRoundName(tournament));
    }

    /// <summary>The match has started; during the first match also its tutorial step.</summary>
    private void SendMatchStarted(SimulationRunner runner)
    {
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.Match);
        if (!Game.isAvailable || Game.currentGameState is not { } state)
            return;
        (ParticipantStats player, ParticipantStats opponent) = Participants(runner);
        (string tournamentId, string round) = TournamentValues(state);
        bool resumed = m_AnticheatMatchInfos is not null && m_CurrentMatch is not null;
        // a test match sets two computer players against each other: no one's cards to count
        bool playable = player.profile?.id?.type == ProfileType.PLAYABLE;
        AppAnalytics.MatchStarted(AppAnalytics.CurrentMatchTypeValue(), state.currentSeason, state.currentWeek, tournamentId, round, player.xpLevel,
            player.rank, player.tennisLevel, Util.Round(player.energy), player.profile?.currency?.softCurrency ?? 0,
            player.profile?.currency?.hardCurrency ?? 0, opponent.id, PlayerHelpers.GetFullName(opponent.profile?.personal, true), opponent.tennisLevel,
            Util.Round(opponent.energy), opponent.rank, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays(),
            playable ? PlayerHelpers.GetTacticsInDeckCount(player.profile) : 0, playable ? PlayerHelpers.GetTacticsInInventoryCount(player.profile) : 0, resumed,
            resumed ? AntiCheatMatchManager.GetScoreIsLeading(m_CurrentMatch!, m_AnticheatMatchInfos!.MatchLog) : "null");
        if (!PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.MatchTacticUsed, true))
            AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftueMatch1stMatchStarted);
    }

    /// <summary>The match is over: its result in sets won or lost by the player.</summary>
    private void SendMatchFinished(SimulationRunner runner, MatchLog log)
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state)
            return;
        (ParticipantStats player, ParticipantStats opponent) = Participants(runner);
        (string tournamentId, string round) = TournamentValues(state);
        bool won = runner.GetPlayerProfile(log.winningPlayerIndex)?.id?.type == ProfileType.PLAYABLE;
        string result = (won ? "Victory-" : "Defeat-") + log.setLogs.Count + "sets";
        AppAnalytics.MatchFinished(AppAnalytics.CurrentMatchTypeValue(), state.currentSeason, tournamentId, round, player.xpLevel,
            (int)MathF.Floor(player.energy), player.tennisLevel, player.rank, opponent.id, PlayerHelpers.GetFullName(opponent.profile?.personal, true),
            opponent.tennisLevel, (int)MathF.Floor(opponent.energy), opponent.rank, result, PlayerHelpers.GetTotalTimePlayedInHours(),
            PlayerHelpers.GetCalendarTimePlayedInDays());
    }

    /// <summary>The player is about to drink: his values before the drink (his level without the match's tags), the score of the last step.</summary>
    private void SendEnergyReloadUsed(PlayerProfile profile)
    {
        if (profile.id?.type != ProfileType.PLAYABLE || simulationRunner is not { } runner || Game.currentGameState is not { } state)
            return;
        ParticipantStats player = Stats(runner, profile);
        (int sets, string leading) = runner.GetScoreOfLastStep();
        AppAnalytics.EnergyReloadUsed2(AppAnalytics.CurrentMatchTypeValue(), AppAnalytics.ScreenName.Match.ToString(), player.xpLevel, player.rank,
            runner.GetTennisLevelBeforeMatch(profile, false), (int)MathF.Floor(player.energy), profile.currency?.softCurrency ?? 0, profile.currency?.hardCurrency ?? 0, sets, leading,
            state.currentSeason, state.currentWeek, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
    }
}
