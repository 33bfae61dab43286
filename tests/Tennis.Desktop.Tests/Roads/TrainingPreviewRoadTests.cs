using System.Text.RegularExpressions;
using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The training details opened by taps, at both sizes: a first-level class previews the tennis level with the one
/// decimal its type asks for below its level of two, on the popup and on the screen's header (its level too), and the
/// skill it raises on the bar of its type's range; Endurance the energy a hundred points use, and late in a career
/// the age cap's penalty stands on its own line in the colour of a loss.
/// </summary>
public sealed class TrainingPreviewRoadTests
{
    private static TrainingDetailPopupAppFlowView Details() => GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single();

    private static string PreviewLine() => Details().gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "TennisLevel").text;

    // the type's row on the list, its details opened by its button
    private static void OpenTheDetailsOf(Road road, string trainingType)
    {
        PlayerTrainingTypeView? Row() => GameObject.FindObjectsByType<PlayerTrainingTypeView>()
            .SingleOrDefault(r => r.gameObject.activeInHierarchy && r.value.trainingType == trainingType);
        road.WaitUntil(() => Row() is not null, trainingType + "'s row");
        road.Tap(Row()!.actionButton!, trainingType + "'s details");
        road.WaitUntil(() => Details().popup!.frame.isShown && road.Shows("Ready to train"), "the training's details");
        road.Step(Road.SettleFrames);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheDetailsPreviewInTheDecimalsAndUnitsAPlayerReads(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        OpenTheDetailsOf(road, "ID_TRAINING_SERVE");
        // Serve's first level is below the level from which its details show two decimals
        Assert.True(GameConfiguration.trainingDisplayDecimalsObject!.GetTrainingDisplayDecimalsDetailsMin("ID_TRAINING_SERVE") > 1);
        Match popup = Regex.Match(PreviewLine(), @"^Tennis level (\d+\.\d) → (\d+\.\d) (\(\+\d\.\d\))$");
        Assert.True(popup.Success, PreviewLine());
        // the screen's header, seen above the popup, reads the level, its preview and the gain in the same decimals
        TrainingAppFlowView screen = GameObject.FindObjectsByType<TrainingAppFlowView>().Single();
        Text After(string name) => screen.tennisLevelPreviewTransform!.gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == name);
        Text level = screen.tennisLevelPreviewTransform!.parentRect!.gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Value");
        Assert.True(screen.tennisLevelPreviewTransform!.gameObject.activeInHierarchy, "the header's preview");
        Assert.Equal(popup.Groups[1].Value, level.text);
        Assert.Equal(popup.Groups[2].Value, After("After").text);
        Assert.Equal(popup.Groups[3].Value, "(" + After("Delta").text + ")");
        Assert.False(Details().m_AgeLimitText!.gameObject.activeInHierarchy, "an age cap before the end of the career");
        SkillLineReadsServeOnItsRange(road);
        road.Tap("Close");
        road.WaitUntil(() => !Details().popup!.frame.isShown, "the details closed");
        // with no training in view the header's level reads one decimal, as across the game
        Assert.False(screen.tennisLevelPreviewTransform!.gameObject.activeInHierarchy, "the header's preview closed");
        Assert.Matches(new Regex(@"^\d+\.\d$"), level.text);
        Assert.True(road.Shows(level.text));

        road.Tap("Physical");
        road.WaitUntil(() => GameObject.FindObjectsByType<TrainingAppFlowView>().Single().m_DisplayedCategory == DataModel.TrainingCategory.Physical, "the physical trainings");
        road.Step(Road.SettleFrames);
        OpenTheDetailsOf(road, "ID_TRAINING_ENDURANCE");
        Match line = Regex.Match(PreviewLine(), @"^Energy used over 100 points (\d+\.\d) → (\d+\.\d) \(\u2212(\d\.\d)\)$");
        Assert.True(line.Success, PreviewLine());
        // the fall, written with the minus sign, is the one of the two values shown
        double Value(int group) => double.Parse(line.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Value(1) - Value(2), Value(3), 3);
        road.Tap("Close");
    }

    /// <summary>
    /// The skill Serve raises, its value now and after the level on show, over a bar whose end is the player's base
    /// Serve plus what every level the caps allow can give.
    /// </summary>
    private static void SkillLineReadsServeOnItsRange(Road road)
    {
        TrainingClassSkillImpactView line = Details().gameObject.GetComponentInChildren<TrainingClassSkillImpactView>()!;
        string Part(string name) => line.gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == name).text;
        Assert.Equal("Serve", Part("Skill"));
        float now = float.Parse(Part("Current"), System.Globalization.CultureInfo.InvariantCulture);
        float next = float.Parse(Part("Next"), System.Globalization.CultureInfo.InvariantCulture);
        foreach (string shown in new[] { "Serve", Part("Current"), "→", Part("Next") })
            Assert.True(road.Shows(shown), shown);
        DataModel.TrainingClass[] serve = [.. GameConfiguration.trainingClasses!.Where(c => c.trainingTypeId == "ID_TRAINING_SERVE")];
        Assert.Equal(serve.Single(c => c.level == 1).skillImpacts.Sum(i => i.impact), next - now, 1);
        DataModel.TrainingLimits limits = GameConfiguration.trainingLimitsObject!.definitions.Single(l => l.trainingType == "ID_TRAINING_SERVE");
        int top = Math.Max(limits.trainingMaxLevelReference, limits.ageLimits.Max());
        float end = Game.gameState!.players.firstPlayer!._source!.skills[DataModel.SkillType.Serve]
            + serve.Where(c => c.level <= top).Sum(c => c.skillImpacts.Sum(i => i.impact));
        float Filled(string name) => line.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == name).anchorMax.X;
        Assert.Equal(now / end, Filled("CurrentFillArea"), 2);
        Assert.Equal(next / end, Filled("NextFillArea"), 2);
        Assert.True(Filled("CurrentFillArea") < Filled("NextFillArea"));
    }

    [Fact]
    public void LateInACareerTheAgePenaltyStandsOnItsOwnLine()
    {
        using Road road = CareerRoads.Home(new SeasonTime(13, 10), width: 540, height: 960);
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        OpenTheDetailsOf(road, "ID_TRAINING_SERVE");
        Text age = Details().m_AgeLimitText!;
        Assert.True(age.isActiveAndEnabled, "the age cap's line");
        Assert.Matches(new Regex(@"^Age penalty: level cap -\d+ for this training$"), age.text);
        Assert.Equal(Theme.Danger, age.color);
        Assert.True(road.Shows(age.text));
        road.Tap("Close");
    }

    /// <summary>
    /// After the tutorial a first-level training's small gain still shows: Focus previews the tennis level with as many
    /// decimals as its gain needs, never "+0.0", on the popup and the header alike.
    /// </summary>
    [Fact]
    public void AFirstLevelTrainingsSmallGainShowsAfterTheTutorial()
    {
        using Road road = TutorialEnd.Boot(540, 960);
        TournamentWalk.TapPastAChanceCover(road, MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitUntil(() => road.route.StartsWith("/home", StringComparison.Ordinal) && GameObject.FindObjectsByType<TrainingAppFlowView>().Single().gameObject.activeInHierarchy, "the trainings");
        road.Step(Road.SettleFrames);
        road.Tap("Mental");
        road.WaitUntil(() => GameObject.FindObjectsByType<TrainingAppFlowView>().Single().m_DisplayedCategory == DataModel.TrainingCategory.Mental, "the mental trainings");
        road.Step(Road.SettleFrames);
        OpenTheDetailsOf(road, "ID_TRAINING_FOCUS");
        Match popup = Regex.Match(PreviewLine(), @"^Tennis level (\d+\.\d+) → (\d+\.\d+) \(\+(\d\.\d+)\)$");
        Assert.True(popup.Success, PreviewLine());
        double Value(int group) => double.Parse(popup.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(Value(3) > 0, PreviewLine());
        Assert.Equal(Value(2) - Value(1), Value(3), 3);
        TrainingAppFlowView screen = GameObject.FindObjectsByType<TrainingAppFlowView>().Single();
        Assert.Equal("+" + popup.Groups[3].Value, screen.tennisLevelPreviewTransform!.gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Delta").text);
        road.Tap("Close");
    }
}
