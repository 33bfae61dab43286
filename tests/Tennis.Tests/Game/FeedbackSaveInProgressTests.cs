/*
 * Checks the order between the save indicator and the disk write when a save with feedback is
 * requested. The constructor creates the indicator, marks boot as ended, installs a played state
 * and runs one frame. Each test then requests a save and steps frames by hand, because requests
 * are served only as frames pass. Write hooks on the temporary file count the writes or make them
 * fail.
 */
using DataModel;
using Platform;
using Tennis;

namespace Tennis.Tests.Game;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which the static state driven here
/// needs.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class FeedbackSaveInProgressTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly FeedbackSaveInProgress m_Indicator;

    public FeedbackSaveInProgressTests()
    {
        m_Indicator = new GameObject("SaveIndicator").AddComponent<FeedbackSaveInProgress>();
        PersistentData.BootEnded = true;
        var state = GameServiceFixture.PlayedState();
        // With the tutorial completed, the tutorial's own save restriction cannot drop the
        // requests.
        state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        // lets the indicator subscribe
        m_Fixture.frames.Step();
    }

    public void Dispose()
    {
        // the engine reset skips destroy callbacks: unsubscribe the indicator from the process-wide events first
        GameObject.DestroyImmediate(m_Indicator.gameObject);
        m_Fixture.Dispose();
    }

    [Fact]
    public void TheWriteWaitsForTheIndicatorAndTheIndicatorStaysItsMinimum()
    {
        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step();
        Assert.True(m_Indicator.isShown);
        // The first frame only shows the indicator; the file is written one frame later.
        Assert.False(File.Exists(GameServiceFixture.SavePath("Mockup")));

        m_Fixture.frames.Step();
        Assert.True(File.Exists(GameServiceFixture.SavePath("Mockup")));
        Assert.True(m_Indicator.isShown);

        float minimum = GameConfiguration.saveParametersObject!.definition.numberOfSecondsFeedbackMinimum;
        m_Fixture.frames.StepSeconds(minimum + 0.1f);
        Assert.False(m_Indicator.isShown);
    }

    [Fact]
    public void AWriteThatFailsBehindTheIndicatorIsRequestedAgain()
    {
        bool diskFull = true;
        UserData.SetWriteHookForTests(path => { if (diskFull && path.EndsWith("Mockup.save.tmp", StringComparison.Ordinal)) throw new IOException("No space left on device"); });

        Tennis.Game.SaveGameState();
        // Enough frames to show the indicator and reach the failing write behind it.
        m_Fixture.frames.Step(3);
        Assert.True(Tennis.Game.isSaveFailing);
        Assert.Equal(_Game.GameImpl.PendingOperations.SaveGameState, m_Fixture.game.pendingOperations);

        diskFull = false;
        // The retry is measured on this clock, so stepping frames is not enough.
        m_Fixture.now += TimeSpan.FromSeconds(_Game.GameImpl.SaveRetrySeconds + 1);
        m_Fixture.frames.Step(3);
        Assert.False(Tennis.Game.isSaveFailing);
        Assert.True(File.Exists(GameServiceFixture.SavePath("Mockup")));
    }

    [Fact]
    public void ASaveRequestedWhileTheIndicatorIsShownWritesAtOnce()
    {
        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step(2);
        int writes = 0;
        // Installed after the first save is written, so only the second one is counted.
        UserData.SetWriteHookForTests(path => { if (path.EndsWith("Mockup.save.tmp", StringComparison.Ordinal)) writes++; });

        Tennis.Game.SaveGameState();
        m_Fixture.frames.Step();
        Assert.Equal(1, writes);
        Assert.True(m_Indicator.isShown);
    }
}
