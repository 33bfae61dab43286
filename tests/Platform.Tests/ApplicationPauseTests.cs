namespace Platform.Tests;

/// <summary>The window reports its focus every frame: only a change reaches the listeners, and an unchanged report costs nothing.</summary>
public sealed class ApplicationPauseTests : EngineTestBase
{
    [Fact]
    public void OnlyAChangeReachesTheListenersAndAnUnchangedReportAllocatesNothing()
    {
        var heard = new List<bool>();
        ApplicationPause.AddPauseListener(heard.Add);
        ApplicationPause.SetPaused(true);
        ApplicationPause.SetPaused(true);
        ApplicationPause.SetPaused(false);
        Assert.Equal([true, false], heard);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 60; frame++)
            ApplicationPause.SetPaused(false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
