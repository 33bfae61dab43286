using _Game;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop;

/// <summary>
/// Review pictures of the first-time tutorial on a fresh profile: "ROUTE#ftue(STAGE)" first brings the profile to
/// that stage of the road as the player would have (coach hired or negotiating, the forehand training running or
/// done, the first tournament chosen, the first match played; "start" changes nothing), then opens ROUTE. "/match/play#ftue(match)" plays
/// the scripted first match; "#ftue(energy)" the same with the player tired, for the energy lesson.
/// </summary>
public static class ReviewTutorial
{
    private const string Prefix = "#ftue(";
    private const string CoachClass = "ID_STAFF_COACH_1_1";
    private const string TrainingClass = "ID_TRAINING_FOREHAND_01";

    /// <summary>The request for a tutorial stage, or none when the URL names none.</summary>
    public static Request? RequestFor(string url)
    {
        int at = url.IndexOf(Prefix, StringComparison.Ordinal);
        if (at < 0 || !url.EndsWith(')'))
            return null;
        string route = url[..at], stage = url[(at + Prefix.Length)..^1];
        // the launch's advert question is answered (declined), as a player walking the road has
        if (AdsMediationManager.Instance.ConsentPopupShown)
            AdsMediationManager.Instance.OnSubmitConsentPopup(false);
        if (Game.currentGameState is not { } state || Game.gameState?.players.firstPlayer is not { } player)
        {
            PlatformLog.Error("ReviewTutorial> No game to bring to the tutorial's " + stage);
            return new Request(route);
        }
        if (!Reach(state, player, stage))
        {
            PlatformLog.Error("ReviewTutorial> No tutorial stage " + stage);
            return new Request(route);
        }
        // the world map's step of the review's first arrival goes, as it goes when the player walks on from the map
        if (route.StartsWith("/match", StringComparison.Ordinal))
            GameObject.FindAnyObjectByType<WorldMapFlow>()?.Dismiss();
        PlatformLog.Info($"ReviewTutorial> The profile stands at {stage} ({state.appStatistics.ftue.performedActions}); opening {route}");
        if (route == MatchScreens.GameOverRoute)
            return ReviewMatch.RequestFor(route).SetPost("FTUE", true);
        var request = new Request(route);
        if (route == MatchScreens.PlayRoute && Tournaments.GetActiveTournament(state) is { } tournament)
        {
            request.SetPost("match", MatchSimulationFlow.PendingPlayerMatch(state));
            request.SetPost("tournament", tournament);
            request.SetPost("FTUE", true);
        }
        return request;
    }

    // each stage builds on the one before it, as the road does
    private static readonly string[] s_Stages = ["start", "negotiating", "hired", "inprogress", "trained", "choose", "match", "energy", "played"];

    private static bool Reach(GameState state, DataModelView.PlayerProfile player, string stage)
    {
        int target = Array.IndexOf(s_Stages, stage);
        if (target < 0)
            return false;
        DataModelView.PlayerProfile.Inventory inventory = player.inventory;
        AppStatistics.FTUE ftue = state.appStatistics.ftue;
        if (target == 0)
            return true;
        // every step paid as the player pays it, given what the tutorial gives him when short: the coins and gems
        // on screen are the road's own
        DataModelView.StaffClass? coach = DataModelView.StaffClass.GetById(CoachClass);
        if (coach is not null)
            TutorialGifts.SoftCurrencyFor(inventory, coach.contractSCCost);
        inventory.HireStaff(coach);
        ftue.performedActions |= FTUEType.StaffHiringNegociationStarted;
        if (target >= 2 && inventory.GetStaffInstanceFromStaffClassID(CoachClass) is { } negotiation)
        {
            TutorialGifts.HardCurrencyFor(inventory, negotiation.CalculateSpeedUpHiringCost());
            inventory.SpeedUpHireStaff(negotiation);
            ftue.performedActions |= FTUEType.StaffHiringNegociationCompleted;
        }
        if (target >= 3 && DataModelView.TrainingClass.GetById(TrainingClass) is { } training)
        {
            TutorialGifts.SoftCurrencyFor(inventory, training.softCurrencyCost);
            TutorialGifts.EnergyFor(player._source, training.energyCost);
            inventory.StartTraining(training);
            ftue.performedActions |= FTUEType.TrainingStarted;
        }
        if (target >= 4)
        {
            var running = new List<DataModelView.TrainingInstance>();
            inventory.GetTrainingInstancesByStatus(TrainingInstance.Status.InProgress, running);
            foreach (DataModelView.TrainingInstance started in running)
            {
                TutorialGifts.HardCurrencyFor(inventory, started.CalculateSpeedUpTrainingCost());
                inventory.SpeedUpTraining(started);
            }
            ftue.performedActions |= FTUEType.TrainingCompleted | FTUEType.NotificationRequestAnswered;
        }
        if (target >= 6)
        {
            ftue.performedActions |= FTUEType.TournamentSelectedOnWorldMap | FTUEType.TournamentStarted;
            if (Tournaments.GetTournament(state.currentSeason, TutorialScreens.FirstTournamentId) is { } definition)
                GameObject.FindAnyObjectByType<WorldMapFlow>()?.StartTournament(definition, true);
        }
        if (target == 7 && GameConfiguration.energyConfiguration?.m_VisualImpactCurve is { } curve)
            player._source!.gameplay.energy = Enumerable.Range(0, 101).Reverse().FirstOrDefault(energy => curve.EvaluateStepIndex(energy) == 1);
        if (target >= 8)
        {
            ftue.performedActions |= FTUEType.TournamentMatchStarted | FTUEType.MatchCompleted;
            // the first match as its post-match leaves it: played, and its experience and prize money collected
            if (ReviewMatch.PlayPendingMatch(state) is ({ } match, _))
                match.matchLog!.GetEarning(player._source!.id, true).Collect(player._source);
        }
        return true;
    }
}
