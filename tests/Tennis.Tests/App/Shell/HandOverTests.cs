/*
 * Drives AppFlow's HandOver through a small sub-flow that exits with a number. HandOver runs the
 * opening, waits for the exit, asks a predicate about its status and runs the next step after the
 * given ends of frame. The tests read the order of these calls from a shared log.
 */
using _Router;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

/// <summary>The hand-over of the match, main-menu and resolved-tournament flows to a sub-flow and back.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class HandOverTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly List<string> m_Log = [];
    private readonly SubFlow m_Flow;

    public HandOverTests() => m_Flow = m_Fixture.services.AddComponent<SubFlow>();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>A sub-flow that ends with a number.</summary>
    private sealed class SubFlow : AppFlow<int>
    {
        /// <summary>
        /// The tests call ExitFlow twice on one flow, so an exit must not dismiss it.
        /// </summary>
        public SubFlow() => m_DismissOnExit = false;

        public override void Dispatch(Request request)
        {
        }

        public override void PrepareDispatch(Request request)
        {
        }
    }

    /// <summary>
    /// Only a status above zero is accepted: 4 goes on to log "then 4", 0 is refused.
    /// </summary>
    private void HandOver(int endOfFramePoints) => m_Flow.HandOver(() => m_Log.Add("open"), status => status > 0, endOfFramePoints, status => m_Log.Add("then " + status));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void TheNextStepComesAfterTheExitAndItsEndsOfFrameOnceOnly(int endOfFramePoints, int framesAfterTheExit)
    {
        HandOver(endOfFramePoints);
        Assert.Equal(["open"], m_Log);

        // Frames that pass before the exit do not bring the next step on.
        m_Fixture.frames.Step(3);
        m_Flow.ExitFlow(4);
        // With 2 the log still holds only "open" before each of the two frames; with 0 the loop is
        // skipped, so the step must have run inside ExitFlow.
        for (int frame = 0; frame < framesAfterTheExit; frame++)
        {
            Assert.Equal(["open"], m_Log);
            m_Fixture.frames.Step(1);
        }
        Assert.Equal(["open", "then 4"], m_Log);

        // the waiter went with its exit
        m_Flow.ExitFlow(5);
        m_Fixture.frames.Step(3);
        Assert.Equal(["open", "then 4"], m_Log);
    }

    [Fact]
    public void AnExitItsStepRefusesEndsTheHandOver()
    {
        HandOver(2);
        m_Flow.ExitFlow(0);
        // This status would be accepted, so an unchanged log shows that the refused 0 had already
        // ended the wait.
        m_Flow.ExitFlow(4);
        m_Fixture.frames.Step(3);
        Assert.Equal(["open"], m_Log);
    }

    [Fact]
    public void AnOpeningThatFailsIsLoggedAndGoesNoFurther()
    {
        using var log = new LogCapture();
        m_Flow.HandOver(() => throw new InvalidOperationException("no scene"), _ => true, 0, status => m_Log.Add("then " + status));
        m_Flow.ExitFlow(4);

        Assert.Empty(m_Log);
        Assert.Contains(log.Messages(LogLevel.Error), line => line.StartsWith("SubFlow> The hand-over failed: ", StringComparison.Ordinal) && line.Contains("no scene", StringComparison.Ordinal));
    }
}
