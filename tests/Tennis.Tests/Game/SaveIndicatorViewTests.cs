using DataModel;
using Platform;
using Platform.UI;
using Tennis;

namespace Tennis.Tests.Game;

/// <summary>The save indicator as the game builds it: its ball turns while the pill shows, and a hidden pill moves nothing.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class SaveIndicatorViewTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Notices");
    private readonly FeedbackSaveInProgress m_Indicator;
    private readonly CanvasGroup m_Look;
    private readonly RectTransform m_Ball;

    public SaveIndicatorViewTests()
    {
        m_Indicator = SaveIndicatorView.Build(m_Canvas.gameObject);
        m_Look = m_Indicator.GetComponent<CanvasGroup>()!;
        m_Ball = m_Indicator.gameObject.Find("BallSlot/Ball")!.GetComponent<RectTransform>()!;
        PersistentData.BootEnded = true;
        var state = GameServiceFixture.PlayedState();
        state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        // lets the indicator subscribe and the canvas lay itself out
        m_Fixture.frames.Step(3);
    }

    public void Dispose()
    {
        // the engine reset skips destroy callbacks: unsubscribe the indicator from the process-wide events first
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Fixture.Dispose();
    }

    /// <summary>Steps a second of frames and tells whether any rectangle moved meanwhile.</summary>
    private bool AnyRectangleMovesOverASecond()
    {
        int before = RectTransform.version;
        m_Fixture.frames.StepSeconds(1f);
        return RectTransform.version != before;
    }

    [Fact]
    public void TheBallTurnsWhileTheIndicatorShowsAndAHiddenIndicatorKeepsEveryRectangleCacheValid()
    {
        Assert.Equal(0f, m_Look.alpha);
        Assert.False(AnyRectangleMovesOverASecond());

        Tennis.Game.SaveGameState();
        m_Fixture.frames.StepSeconds(SaveIndicatorView.TurnSeconds / 4f);
        Assert.True(m_Indicator.isShown);
        float angle = m_Ball.localEulerAngles.Z;
        m_Fixture.frames.StepSeconds(SaveIndicatorView.TurnSeconds / 4f);
        Assert.NotEqual(angle, m_Ball.localEulerAngles.Z);

        // dismissed after its minimum, faded out, and the ball at rest once its turn is over
        float minimum = GameConfiguration.saveParametersObject!.definition.numberOfSecondsFeedbackMinimum;
        m_Fixture.frames.StepSeconds(minimum + ClipLibrary.FadeSeconds + SaveIndicatorView.TurnSeconds);
        Assert.False(m_Indicator.isShown);
        Assert.Equal(0f, m_Look.alpha);
        Assert.False(AnyRectangleMovesOverASecond());

        // a second save turns the ball again
        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step(2);
        Assert.True(AnyRectangleMovesOverASecond());
    }
}
