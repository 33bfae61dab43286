/*
 * Checks the text AchievementTexts.Progress builds for a serve-speed entry. The English texts go
 * into the static I18N registry before each test and are removed after it.
 */
using System.Globalization;
using DataModel;
using QuenaroEngine;

namespace Tennis.Tests.Economy;

/// <summary>The progress line of the serve-speed achievement: a speed once one is measured, nothing before.</summary>
public sealed class AchievementTextsTests : IDisposable
{
    public AchievementTextsTests() => TestTexts.RegisterEnglish(Tennis.Tests.Data.Assets.Texts());

    public void Dispose() => I18N.Unregister(null);

    private static readonly VelmoraAchievement s_BigServe = new()
    {
        achievementId = "ID_ACHIEVEMENT_BIG_SERVE",
        displayType = VelmoraAchievement.DisplayType.BigServe,
        validationArgInt = 200,
        progressLocaFormatId = "ID_ACHIEVEMENT_SERVE_{0}",
    };

    /// <summary>
    /// Zero and a negative speed both mean that no serve was measured.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void NoServeMeasuredShowsNoSpeed(int fastest)
        => Assert.Equal("", AchievementTexts.Progress(new GameState.AchievementData { savedArgInt = fastest }, s_BigServe, 200));

    [Fact]
    public void AMeasuredServeShowsItsSpeedInThePlayersUnit()
    {
        string line = AchievementTexts.Progress(new GameState.AchievementData { savedArgInt = 187 }, s_BigServe, 200);
        // Uses the game's own conversion, so the test holds whichever unit the language selects.
        string speed = PlayerHelpers.ConvertSpeedInMphByUserLanguage(187).ToString(CultureInfo.InvariantCulture);
        // Compares the beginning alone, leaving the unit after the space open.
        Assert.StartsWith("Fastest: " + speed + " ", line);
    }
}
