using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>Roads that start on a saved career rather than on a first launch.</summary>
internal static class CareerRoads
{
    /// <summary>The game started on the save <paramref name="writeSave"/> writes, up to the world map.</summary>
    public static Road Home(Action writeSave, int width = 1080, int height = 1920)
    {
        Road road = Road.Boot(writeSave, width, height);
        // the start-up reads its configuration on worker threads: the frames go a millisecond apart meanwhile
        road.WaitUntil(() =>
        {
            Thread.Sleep(1);
            return road.route == "/home" && Game.currentGameState is not null;
        }, "the world map", 30_000);
        return road;
    }

    /// <summary>The generated career of <paramref name="seed"/> at <paramref name="week"/> (its tournament entered and played <paramref name="rounds"/> rounds), at the world map.</summary>
    public static Road Home(SeasonTime week, int? rounds = null, int width = 1080, int height = 1920, int seed = 7, int? rank = null)
    {
        Road road = Home(() => Assert.True(ReviewCareer.Write(seed, week, ReviewOptions.SaveId, rounds, rank)), width, height);
        // a post of the social feed may come over the map as it first shows (the career's weeks decide it): closed
        // by its button, as a player leaves it
        road.Step(30);
        for (int i = 0; i < 20 && TournamentWalk.CloseTheFeed(road); i++)
            road.Step(10);
        return road;
    }

    /// <summary>
    /// The career of seed 7 at its Futures of week 30, lost before the final, up to its finished bracket at rest once the
    /// defeat's scroll is over (a post of the social feed that comes over it read and closed).
    /// </summary>
    public static Road LostFuturesBracket(int width, int height, out TournamentBracketGUI bracket)
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId, rounds: 9));
            AdsMediationManager.StoreConsentAnswer(false);
        }, width, height);
        try
        {
            road.WaitFor("/tournament/resolved");
            TournamentBracketGUI shown = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!;
            road.WaitUntil(() =>
            {
                TournamentWalk.CloseTheFeed(road);
                return shown.state == TournamentBracketGUI.TournamentBracketState.UserInputControl;
            }, "the defeat's scroll over");
            bracket = shown;
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    /// <summary>From home, by taps: the tournament's popup, "Play", up to its bracket with its "Play" button ready.</summary>
    public static void ToTheBracket(Road road, string tournament)
    {
        WorldMapWalk.TapTheCity(road, tournament);
        road.WaitForControl("Play");
        road.Tap("Play");
        road.WaitFor("/tournament/bracket");
        road.WaitUntil(() => !road.Shows("Entry fee"), "the tournament popup closed");
        road.WaitForControl("Play");
    }

    /// <summary>
    /// From the technical trainings, by taps: Serve's details, "Train", then "Confirm" with the clock held at that
    /// moment, up to Serve in training; gives the running training. The caller lets the clock go again.
    /// </summary>
    public static DataModel.TrainingInstance StartServeOnAHeldClock(Road road)
    {
        PlayerTrainingTypeView? Serve() => GameObject.FindObjectsByType<PlayerTrainingTypeView>()
            .SingleOrDefault(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        road.WaitUntil(() => Serve() is not null, "the Serve row");
        road.Tap(Serve()!.actionButton!, "Serve's details");
        road.WaitUntil(() => road.Shows("Ready to train"), "the training's details");
        road.Tap("Train");
        road.WaitFor(TrainingScreens.StartConfirmRoute);
        DateTime now = SystemClock.UtcNow;
        SystemClock.Set(() => now);
        road.Tap("Confirm");
        DataModel.TrainingInstance running = Game.gameState!.players.firstPlayer!.inventory.GetBestLevelTrainingInstance("ID_TRAINING_SERVE")!._source!;
        road.WaitUntil(() => running.status == DataModel.TrainingInstance.Status.InProgress, "Serve in training");
        return running;
    }

    /// <summary>From the world map: the practice button, the partners listed, the first partner's details.</summary>
    public static void ToTheFirstPracticePartner(Road road)
    {
        road.WaitForControl("Practice");
        road.Tap("Practice");
        road.WaitFor(GrindingScreens.ListRoute);
        GrindingAppFlowView list = GameObject.FindAnyObjectByType<GrindingAppFlowView>()!;
        road.WaitUntil(() => list.m_GrindingPlayers.Count > 0 && list.m_GrindingPlayers[0].activeInHierarchy, "the partners listed");
        road.Tap(list.m_GrindingPlayers[0], "the first partner's line");
        road.WaitFor(GrindingScreens.DetailsRoute);
    }

    /// <summary>The career of seed 7 at week 30, its ad consent answered, by taps up to Kassel's first match running on its screen.</summary>
    public static Road KasselsMatch(out MatchSimulationFlowView view)
    {
        Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        try
        {
            road.WaitFor("/home");
            ToKasselsPreMatch(road);
            road.WaitForControl("Play the match");
            road.Tap("Play the match");
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
            view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    /// <summary>From the world map of week 30 of that career: Kassel's popup, its bracket, up to its pre-match screen.</summary>
    public static void ToKasselsPreMatch(Road road)
    {
        ToTheBracket(road, "Kassel");
        road.Tap("Play");
        road.WaitFor("/tournament/match/play");
    }

    /// <summary>French chosen from home through the settings' language list, by taps, then back to home.</summary>
    public static void ChooseFrench(Road road)
    {
        GameObject gear = GameObject.FindObjectsByType<KitButton>().Select(b => b.gameObject).First(g => g.parent is { name: "Settings", parent.name: "SeasonLine" });
        road.Tap(gear, "the settings gear");
        road.WaitForControl("Game");
        road.Tap("Game");
        road.Tap("ChangeLanguage");
        road.WaitForControl("Français");
        road.Tap("Français");
        road.Tap("SaveButton");
        road.WaitUntil(() => road.Shows("Réglages") && !road.Shows("Changement de langue…"), "the language changed");
        road.Back();
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
    }
}
