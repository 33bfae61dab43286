/*
 * Covers scenes whose builder is an iterator of progress values, advanced one step per frame.
 * While it runs, the half-built scene stays out of lookups and its components stay asleep; once it
 * ends, they wake together and the operation is done. Requests made meanwhile wait their turn, and
 * a builder that throws still leaves a loaded scene holding what it had made.
 */
using Platform;

namespace Platform.Tests;

public sealed class SceneStepsTests : EngineTestBase
{
    private static IEnumerable<float> BuildCourt(Scene scene)
    {
        var root = new GameObject("Court");
        new GameObject("Net", root).AddComponent<PlainProbe>();
        yield return 0.25f;
        new GameObject("Stands", root).AddComponent<PlainProbe>();
        yield return 0.6f;
        // a builder that reports backwards or past the end does not move the progress so
        yield return 0.4f;
        new GameObject("Lights", root).AddComponent<PlainProbe>();
        yield return 7f;
    }

    [Fact]
    public void ASceneBuiltInStepsReportsItsProgressFrameByFrameAndWakesOnceWhole()
    {
        SceneManager.Register("Court", 2, BuildCourt);
        AsyncOperation load = SceneManager.LoadSceneAsync("Court");
        var progress = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            frames.Step();
            progress.Add(load.progress);
            Assert.False(load.isDone);
            Assert.Null(GameObject.FindByPath("Court"));
            Assert.Empty(Probe.log);
        }
        // The reports 0.25, 0.6, 0.4 and 7 were made: 0.4 cannot lower the 0.6 before it, and 7 is
        // held at 0.99 because 1 is kept for a finished load.
        Assert.Equal([0.25f, 0.6f, 0.6f, 0.99f], progress);

        // The four yields took four frames; the fifth finds the builder at its end and wakes the
        // scene.
        frames.Step();
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.NotNull(GameObject.FindByPath("Court/Lights"));
        Assert.Equal(["Net.Awake", "Stands.Awake", "Lights.Awake"], Probe.log.Where(line => line.EndsWith("Awake")));
    }

    [Fact]
    public void ChangesAskedForDuringASteppedLoadWaitForIt()
    {
        SceneManager.Register("Court", 2, BuildCourt);
        SceneManager.Register("Menu", 3, _ => new GameObject("Menu"));
        AsyncOperation court = SceneManager.LoadSceneAsync("Court");
        // Additive, so that the court is still there to be listed before the menu at the end.
        AsyncOperation menu = SceneManager.LoadSceneAsync("Menu", LoadSceneMode.Additive);
        frames.Step(2);
        Assert.False(court.isDone || menu.isDone);
        // the menu starts in the frame the court is done with
        frames.StepUntil(() => court.isDone, "court loaded");
        Assert.True(menu.isDone);
        Assert.Equal(["Court", "Menu"], Enumerable.Range(0, SceneManager.sceneCount).Select(i => SceneManager.GetSceneAt(i).name));
    }

    [Fact]
    public void ABuilderThatFailsMidwayLogsAndLoadsWhatItBuilt()
    {
        SceneManager.Register("Broken", 4, Broken);
        AsyncOperation load = SceneManager.LoadSceneAsync("Broken");
        frames.StepUntil(() => load.isDone, "load ends");
        Assert.NotNull(GameObject.FindByPath("Half"));
        Assert.Contains(errors, e => e.Contains("Building scene \"Broken\" failed"));

        static IEnumerable<float> Broken(Scene scene)
        {
            // Created before the first yield, so it already exists when the next step throws.
            new GameObject("Half");
            yield return 0.5f;
            throw new InvalidOperationException("no more court");
        }
    }
}
