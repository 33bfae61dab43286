using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using UI;
using Reason = DataModelView.CanStartTrainingResult.Reason;

namespace Tennis.Tests.Progression;

/// <summary>
/// The skill line of the training details: the skill's name, the player's value now and after the class, and the
/// bars of the type's range, which ends at his base value plus the impacts of every level the caps allow (the
/// fixture's Serve: 50 + 1 + 1.5 + 2).
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class TrainingClassSkillImpactViewTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();

    public TrainingClassSkillImpactViewTests()
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_SERVE"] = "Serve" });
        // the range of a type is reckoned once a run, from the configuration of its first use: this one's
        PlayerHelpers.InitializeMaxSkillCached();
    }

    public void Dispose()
    {
        QuenaroEngine.I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    private TrainingClassSkillImpactView OpenServeDetails()
    {
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.Show();
        m_Fixture.frames.Step(2);
        return popup.gameObject.GetComponentInChildren<TrainingClassSkillImpactView>(true)!;
    }

    private static string Shown(TrainingClassSkillImpactView view, string part)
        => view.gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == part).text;

    private static float Filled(ProgressBarRange? bar) => bar!.m_ProgressRect!.anchorMax.X;

    [Fact]
    public void TheLineShowsTheSkillNowAndAfterOnTheTypesRange()
    {
        TrainingClassSkillImpactView view = OpenServeDetails();
        Assert.True(view.gameObject.activeInHierarchy);
        Assert.Equal(("Serve", "50.0", "51.0"), (Shown(view, "Skill"), Shown(view, "Current"), Shown(view, "Next")));
        ProgressBarRange? current = view.m_ProgresBarsTennisLevel[0], next = view.m_ProgresBarsTennisLevel[1];
        Assert.Equal(50f / 54.5f, Filled(current), 4);
        Assert.Equal(51f / 54.5f, Filled(next), 4);

        // the first level done, the details show the second: the value now counts the first, the range stays
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        m_Fixture.Advance(TimeSpan.FromSeconds(3601));
        Assert.Equal(0, m_Fixture.inventory.inProgressTrainingCount);
        m_Fixture.frames.Step(2);
        Assert.Equal(("51.0", "52.5"), (Shown(view, "Current"), Shown(view, "Next")));
        Assert.Equal(51f / 54.5f, Filled(current), 4);
        Assert.Equal(52.5f / 54.5f, Filled(next), 4);
    }

    [Fact]
    public void AClassThatRaisesNoSkillGainsNothingOnBackhand()
    {
        m_Fixture.player.skills[SkillType.Backhand] = 20f;
        m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")._source!.skillImpacts.Clear();
        TrainingClassSkillImpactView view = OpenServeDetails();
        Assert.Equal(("Serve", "0.0", "0.0"), (Shown(view, "Skill"), Shown(view, "Current"), Shown(view, "Next")));
        // the range is Backhand's: the type's impacts over the player's base Backhand
        Assert.All(view.m_ProgresBarsTennisLevel, bar => Assert.Equal(4.5f + 20f, bar!.m_Max, 4));
        Assert.All(view.m_ProgresBarsTennisLevel, bar => Assert.Equal(0f, Filled(bar)));
    }

    [Fact]
    public void WithoutAClassTheLineIsEmpty()
    {
        TrainingClassSkillImpactView view = OpenServeDetails();
        view.value = null;
        m_Fixture.frames.Step(2);
        Assert.Equal(("", "0.0", "0.0"), (Shown(view, "Skill"), Shown(view, "Current"), Shown(view, "Next")));
    }
}
