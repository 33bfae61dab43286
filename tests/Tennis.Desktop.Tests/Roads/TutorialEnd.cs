using Platform;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A first launch played by taps through the whole tutorial, as a new player goes, up to the world map after "Let's go".</summary>
internal static class TutorialEnd
{
    private static FTUEType Bits => Game.currentGameState?.appStatistics?.ftue?.performedActions ?? 0;

    /// <summary>A fresh game booted and played through the tutorial to the world map after "Let's go".</summary>
    public static Road Boot(int width = 1080, int height = 1920)
    {
        Road road = Road.Boot(width: width, height: height);
        try
        {
            Reach(road);
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    /// <summary>From the profile creation, every step of the tutorial where its hands point, up to the world map after "Let's go".</summary>
    public static void Reach(Road road)
    {
        ToTheFirstMatch(road);
        FirstLaunchRoadTests.PlayTheScriptedMatch(road);
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal), "the post-match screen", 6000);
        road.Tap("Continue");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.StaffAndTrainingCompletedPopupRead), "the congratulations");
        road.Tap("Let's go");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.FTUECompleted), "the end of the tutorial");
        road.WaitFor("/home");
        road.Step(Road.SettleFrames);
    }

    /// <summary>From the profile creation, the tutorial's steps up to its first match, started by the tournament's marker.</summary>
    public static void ToTheFirstMatch(Road road)
    {
        FirstLaunchRoadTests.ToTheTutorialsCoachHired(road);
        FirstLaunchRoadTests.Tap(road, FirstLaunchRoadTests.HandOn(road, MainMenuAppFlowView.NAVBUTTON_TRAINING));
        road.WaitFor("/home/training/Technical");
        FirstLaunchRoadTests.Tap(road, FirstLaunchRoadTests.HandOn(road, PlayerTrainingTypeView.ActionButtonName));
        FirstLaunchRoadTests.Tap(road, FirstLaunchRoadTests.HandOn(road, "PrimaryButton"));
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingStarted), "the training started");
        FirstLaunchRoadTests.Tap(road, FirstLaunchRoadTests.HandOn(road, PlayerTrainingTypeView.ActionButtonName));
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingCompleted), "the training completed");
        FirstLaunchRoadTests.Tap(road, FirstLaunchRoadTests.HandOn(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR));
        FirstLaunchRoadTests.Tap(road, FirstLaunchRoadTests.HandOn(road, "ItemRect"));
    }
}
