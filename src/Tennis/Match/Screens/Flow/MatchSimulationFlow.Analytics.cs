using DataModel;
using QuenaroEngine;

namespace Tennis;

// The match's analytics: its start, its end and the energy drinks the player uses, each with both participants'
// rank, energy and tennis level as they stand in the running match.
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
        int index = runner.GetPlayerIndexByProfile(profile?.id);
        int rank = profile is null ? -1 : Game.currentGameState?.ranking?.GetRank(profile.id)?.rank ?? -1;
        // the level the match shows: the played profile with its cards' modifiers, through the displayed level's tags
        float level = runner.GetParticipantTennisLevel(index);
        return new ParticipantStats(profile, rank, profile?.gameplay?.energy ?? 0f, level);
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
        AppAnalytics.MatchStarted(AppAnalytics.CurrentMatchTypeValue(), state.currentSeason, state.currentWeek, tournamentId, round, player.xpLevel,
            player.rank, player.tennisLevel, Util.Round(player.energy), player.profile?.currency?.softCurrency ?? 0,
            player.profile?.currency?.hardCurrency ?? 0, opponent.id, PlayerHelpers.GetFullName(opponent.profile?.personal, true), opponent.tennisLevel,
            Util.Round(opponent.energy), opponent.rank, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays(),
            PlayerHelpers.GetTacticsInDeckCount(player.profile), PlayerHelpers.GetTacticsInInventoryCount(player.profile), resumed,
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

    /// <summary>The player is about to drink: his values before the drink, the score as it stands.</summary>
    private void SendEnergyReloadUsed(PlayerProfile profile)
    {
        if (profile.id?.type != ProfileType.PLAYABLE || simulationRunner is not { } runner || Game.currentGameState is not { } state)
            return;
        ParticipantStats player = Stats(runner, profile);
        MatchLog? log = runner.matchLog;
        int sets = log?.setLogs.Count ?? 0;
        string leading = PlayerHelpers.GetLeadingFromMatchLog(log, runner.playerIndex, runner.opponentIndex);
        AppAnalytics.EnergyReloadUsed2(AppAnalytics.CurrentMatchTypeValue(), AppAnalytics.ScreenName.Match.ToString(), player.xpLevel, player.rank,
            player.tennisLevel, (int)MathF.Floor(player.energy), profile.currency?.softCurrency ?? 0, profile.currency?.hardCurrency ?? 0, sets, leading,
            state.currentSeason, state.currentWeek, PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
    }
}
