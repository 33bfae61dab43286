using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>One career's day shows one set of daily challenges, whatever the window and whatever the run's generator held at start-up.</summary>
public sealed class DailyChallengesRoadTests
{
    /// <summary>The challenges on the world map of the seed-7 career at week 10 of season 2: id, target and chest of each.</summary>
    private static string TheDaysChallenges(int width, int height, int startUpState)
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            // what the shared generator holds at the first arrival differs from run to run (and with the window)
            GlobalRandom.InitState(startUpState);
        }, width, height);
        road.Step(Road.SettleFrames);
        List<AchievementDataDefinitionContainer> shown = AchievementsManager.Instance.GetToDisplayDailyAchievement()!;
        Assert.NotEmpty(shown);
        return string.Join(", ", shown.Select(c => c.achievementData.achievementId + " " + AchievementsManager.Target(c.achievementData, c.velmoraAchievementDefinition)
            + " " + c.achievementData.dailyAchievementRandomChest));
    }

    [Fact]
    public void OneCareersDayHasTheSameChallengesAtBothWindowSizes()
        => Assert.Equal(TheDaysChallenges(540, 960, 1), TheDaysChallenges(1080, 1920, 2));
}
