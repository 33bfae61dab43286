using Platform;
using Tennis;
using static Tennis.Desktop.Tests.Roads.FirstLaunchRoadTests;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A level reached by a training started at once opens the level-up popup, closed by a tap or the back key; its reward and refill come once.</summary>
public sealed class TrainingLevelUpRoadTests
{
    private static bool LevelUpShown() => GameObject.FindObjectsByType<LevelUpMainMenuFlowView>().Any(v => v.gameObject.activeInHierarchy);

    private static bool TrainingListShown() => GameObject.FindByPath("Sections/Training") is { activeInHierarchy: true }
        && GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelReachedByATrainingStartedAtOnceShowsItsPopup(bool continueByTap)
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        road.WaitFor("/home");
        road.Step(60);
        road.Tap("Training");
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy), "the training list");
        road.Tap(GameObject.FindObjectsByType<PlayerTrainingTypeView>().First(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_POWER").actionButton!, "Power");
        road.WaitUntil(() => road.VisibleTexts().Any(t => t.text.StartsWith("Tennis level ", StringComparison.Ordinal) && t.text.Contains('→')), "the Power popup");

        // the tutorial's popup starts its training at once; the player stands just short of his next level
        GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single().m_StartHash = "#startImmediate";
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int level = player.currency.experienceLevel;
        player.currency.experience += Economics.GetRequiredExperienceToLevelUp(player);
        player.gameplay.energy = 50f;
        long gems = player.currency.hardCurrency;
        road.Tap("Train");

        road.WaitUntil(() => LevelUpShown() && road.Shows("Level " + (level + 1)), "the level-up popup");
        road.Step(Road.SettleFrames);
        Assert.True(LevelUpShown(), "the level-up popup still open");
        Assert.True(TrainingListShown(), "the training list under the level-up popup");
        Assert.Equal(level + 1, player.currency.experienceLevel);
        Assert.True(player.currency.hardCurrency > gems, "the level's gems");
        // reached by its own route right after the action: shown without delay
        Assert.Equal("ShowNoDelay", GameObject.FindObjectsByType<LevelUpMainMenuFlowView>().Single().m_AnimatorTriggerProperty_Show);
        long rewarded = player.currency.hardCurrency;
        if (continueByTap)
            road.Tap("Continue");
        else
            road.Back();
        road.WaitUntil(() => !LevelUpShown(), "the level-up popup closed");
        road.Step(30);
        Assert.Equal(rewarded, player.currency.hardCurrency);
        Assert.Equal(level + 1, player.currency.experienceLevel);
        Assert.True(player.gameplay.energy >= 99f, "the level's energy refill: " + player.gameplay.energy);
        Assert.Equal(1, Game.gameState!.players.firstPlayer!.inventory.inProgressTrainingCount);
        // on to the training's details, as the start would have gone without a level, over the list
        Assert.StartsWith("/home/training/details/ID_TRAINING_POWER", road.route, StringComparison.Ordinal);
        Assert.True(TrainingListShown(), "the training list under the details");
    }

    [Fact]
    public void TheTutorialsTrainingThatBringsTheNextLevelShowsItsPopupThenTheTutorialGoesOn()
    {
        using Road road = Road.Boot();
        ToTheTutorialsCoachHired(road);
        road.Tap(HandOn(road, MainMenuAppFlowView.NAVBUTTON_TRAINING), MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitFor("/home/training/Technical");
        road.Tap(HandOn(road, PlayerTrainingTypeView.ActionButtonName), PlayerTrainingTypeView.ActionButtonName);

        // the player a point short of his next level: the training the tutorial starts at once brings it
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int level = player.currency.experienceLevel;
        player.currency.experience += Economics.GetRequiredExperienceToLevelUp(player) - 1;
        road.Tap(HandOn(road, "PrimaryButton"), "PrimaryButton");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingStarted), "the training started");
        // the step, done, shows the screen again: the level-up stays over it
        road.WaitUntil(() => LevelUpShown() && road.Shows("Level " + (level + 1)), "the level-up popup over the training list");
        road.Step(60);
        Assert.True(LevelUpShown(), "the level-up popup still open, at " + road.route);
        Assert.True(TrainingListShown(), "the training list under the level-up popup");
        Assert.Equal(level + 1, player.currency.experienceLevel);

        road.Tap("Continue");
        road.WaitUntil(() => !LevelUpShown(), "the level-up popup closed");
        road.WaitFor("/home/training/Technical");
        Assert.Equal(level + 1, player.currency.experienceLevel);
        // the tutorial's next step, the training's end, waits there
        road.Tap(HandOn(road, PlayerTrainingTypeView.ActionButtonName), PlayerTrainingTypeView.ActionButtonName);
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingCompleted), "the training completed");
    }

    private static FTUEType Bits => Game.currentGameState?.appStatistics?.ftue?.performedActions ?? 0;
}
