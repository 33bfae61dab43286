using DataModel;
using Platform;
using QuenaroEngine;
using static Tennis.Desktop.Tests.Roads.FirstLaunchRoadTests;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A new player closes the game during the tutorial and starts it again: the tutorial goes on where it was.</summary>
public sealed class TutorialResumeRoadTests
{
    private static FTUEType Bits => Game.currentGameState?.appStatistics?.ftue?.performedActions ?? 0;

    private static PlayerProfile Player => Game.currentGameState!.playerProfileDB.player!;

    // the data folder as the closed game left it, copied out before the road clears it
    private static string KeepDataFolder()
    {
        string kept = Path.Combine(Path.GetTempPath(), "tennis-resume-" + Guid.NewGuid().ToString("N"));
        Road.CopyFolder(DataFolder.path, kept);
        return kept;
    }


    // the game started again on the kept data folder
    private static Road Restart(string kept)
    {
        try
        {
            return CareerRoads.Home(() =>
            {
                Road.CopyFolder(kept, DataFolder.path);
                UserData.ResetLocation();
                Preferences.Reload();
            });
        }
        finally
        {
            Directory.Delete(kept, true);
        }
    }

    [Fact]
    public void ClosedAfterTheTrainingOrInTheMatchTheTutorialGoesOnAtTheFirstTournament()
    {
        string kept;
        (int coins, int gems) money;
        using (Road road = Road.Boot())
        {
            ToTheTutorialsCoachHired(road);
            road.Tap(HandOn(road, MainMenuAppFlowView.NAVBUTTON_TRAINING), MainMenuAppFlowView.NAVBUTTON_TRAINING);
            road.WaitFor("/home/training/Technical");
            road.Tap(HandOn(road, PlayerTrainingTypeView.ActionButtonName), PlayerTrainingTypeView.ActionButtonName);
            road.Tap(HandOn(road, "PrimaryButton"), "PrimaryButton");
            road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingStarted), "the training started");
            road.Tap(HandOn(road, PlayerTrainingTypeView.ActionButtonName), PlayerTrainingTypeView.ActionButtonName);
            road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingCompleted), "the training completed");
            road.Step(30);
            money = (Player.currency.softCurrency, Player.currency.hardCurrency);

            // into the tutorial match, then the game is closed
            road.Tap(HandOn(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR), MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
            road.Tap(HandOn(road, "ItemRect"), "ItemRect");
            road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the tutorial match");
            road.Step(60);
            kept = KeepDataFolder();
        }

        using Road again = Restart(kept);
        Assert.Equal(("Theo", "Marlow"), (Player.personal.firstName, Player.personal.lastName));
        Assert.Contains(Player.inventory.inventoryStaff, s => s.status == StaffInstance.Status.Hired);
        Assert.Contains(Player.inventory.inventoryTrainings, t => t.status == TrainingInstance.Status.Available);
        Assert.Equal(money, (Player.currency.softCurrency, Player.currency.hardCurrency));
        Assert.True(Bits.HasFlag(FTUEType.TrainingCompleted) && !Bits.HasFlag(FTUEType.TournamentStarted), "the tutorial stands before its tournament: " + Bits);
        // the hand points at the tutorial's tournament again, and the match is played from there
        again.WaitUntil(() => Hands().Any(h => h.gameObject.parent?.name == "ItemRect"), "the hand on the map");
        // the map settles first (its markers are laid out, the training's banner comes and goes)
        again.Step(600);
        again.Tap(HandOn(again, "ItemRect"), "ItemRect");
        again.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the tutorial match");
    }

    [Fact]
    public void ClosedRightAfterTheProfileIsCreatedTheTutorialStartsWithThatProfile()
    {
        Road road = Road.Boot();
        try
        {
            road.WaitFor(GameShell.CreateProfileRoute);
            road.WaitForControl("Accept");
            road.Tap("Accept");
            CreateTheoMarlow(road);
            road.Step(2);

            road = road.Reboot();
            road.WaitUntil(() => Game.currentGameState is not null && road.route.Length > 0 && road.route != "/boot", "the first screen after the restart");
            road.Step(60);
            Assert.NotEqual(GameShell.CreateProfileRoute, road.route);
            Assert.Equal(("Theo", "Marlow", "AUS"), (Player.personal.firstName, Player.personal.lastName, Player.personal.countryCode));
            // the tutorial's first step: the hand on the staff button
            HandOn(road, MainMenuAppFlowView.NAVBUTTON_STAFF);
        }
        finally
        {
            road.Dispose();
        }
    }
}
