/*
 * Drives a built chest reveal frame by frame to prove that it opens without input, brings out one
 * content and then waits for the player. The constructor shows a silver chest, so both tests start
 * with the reveal already running. Time moves only through m_Frames, and the tests then read the
 * step, chestOpened, shownItem and the hint.
 */
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Steps = Tennis.ChestInstanceEarningsAnimation.Steps;

namespace Tennis.Tests.Economy;

/// <summary>A revealed chest opens by itself and brings out its first content with its amount before asking for a tap.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class ChestRevealOpeningTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Popups");
    private readonly ChestRevealView m_Reveal;
    private readonly FrameDriver m_Frames = new(0.1f);

    public ChestRevealOpeningTests()
    {
        m_Reveal = ChestRevealView.Build(m_Canvas.gameObject, "ChestReveal");
        // The earnings take coins before gems, so this is 300 coins and 100 gems; the gems come
        // out first, hence the +100 expected below.
        m_Reveal.Show(new DataModelView.ChestInstance(DataModelView.ChestClass.GetById("ID_CHEST_SILVER_R1"), true, null),
            new DataModelView.ChestInstance.Earnings(300, 100, 0, 0, [], [], []));
    }

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Fixture.Dispose();
    }

    private bool hintShown => m_Canvas.gameObject.Find("ChestReveal/Hint")!.GetComponentsInChildren<Text>(true).Any(t => t.gameObject.activeInHierarchy);

    [Fact]
    public void The_chest_opens_then_its_first_content_comes_out_and_only_then_the_hint_asks_for_a_tap()
    {
        Assert.Equal((Steps.ChestAppear, false, false), (m_Reveal.steps.currentStep, m_Reveal.chestOpened, hintShown));

        m_Frames.Step(6);
        Assert.Equal((Steps.ChestAppear, true, false), (m_Reveal.steps.currentStep, m_Reveal.chestOpened, hintShown));

        m_Frames.Step(5);
        Assert.Equal(Steps.HC, m_Reveal.steps.currentStep);
        Assert.EndsWith("+100", m_Reveal.shownItem);
        Assert.True(hintShown);

        // the next content waits for the player
        m_Frames.Step(50);
        Assert.Equal(Steps.HC, m_Reveal.steps.currentStep);
    }

    [Fact]
    public void A_tap_while_the_chest_opens_brings_out_the_first_content_once()
    {
        // Two frames are too few for the opening to finish by itself. The tap goes straight to the
        // gems, and the 50 frames after it must not let the automatic advance move on to the
        // coins.
        m_Frames.Step(2);
        m_Reveal.steps.ShowNext();
        Assert.Equal(Steps.HC, m_Reveal.steps.currentStep);

        m_Frames.Step(50);
        Assert.Equal(Steps.HC, m_Reveal.steps.currentStep);
        Assert.True(hintShown);
    }
}
