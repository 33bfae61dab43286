using Platform;
using Tennis.Desktop.Tests.Roads;

namespace Tennis.Desktop.Tests.Frames;

/// <summary>
/// Each main screen, opened as the frame benchmark opens it and left to a steady frame, allocates nothing frame after
/// frame: a steady frame's garbage adds up to collections that stall the game now and then. A frame whose words
/// changed is an event, not a steady frame, and may allocate: a countdown or the match clock written again once a
/// second, a point of the match with its records and its score, a report to analytics (the keep-alive's every few
/// seconds).
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    /// <summary>Four seconds of frames.</summary>
    private const int MeasuredFrames = 240;

    public static TheoryData<SteadyScreen> Screens => new(Enum.GetValues<SteadyScreen>());

    [Theory]
    [MemberData(nameof(Screens))]
    public void ASteadyFrameAllocatesNothing(SteadyScreen screen)
    {
        SteadyScreenCase opened = SteadyScreenCase.For(screen);
        QuietRouteDispatch? watcher = null;
        using Road road = Road.Boot(() =>
        {
            opened.WriteCareer();
            watcher = opened.WatchTheBoot();
        });
        road.WaitUntil(() =>
        {
            Thread.Sleep(1);
            return watcher!.dispatched;
        }, "the route dispatched", 30_000);
        opened.Settle(screen, road.Step);
        var drag = new SteadyDrag(road.input, opened.dragAxis);
        drag.Begin(() => road.Step());

        // a one-off may fall in a window (a pool's first growth, a state's first transition): the cleaner of two windows
        // in a row is the steady frame's, as a frame that allocates every time dirties both
        List<string> allocating = NotEvents(drag, road);
        if (allocating.Count > 0 && NotEvents(drag, road) is { } second && second.Count < allocating.Count)
            allocating = second;
        Assert.True(opened.shown(), $"{screen} was left during the measured frames (last route: {SteadyScreenCase.LastRoute()})");
        Assert.True(allocating.Count == 0, $"{screen}: {allocating.Count} of {MeasuredFrames} frames allocated with the same words on screen: "
            + string.Join(", ", allocating.Take(40)));
    }

    /// <summary>The frames of a window that allocated with neither a point played, a report sent nor a word changed on screen.</summary>
    private static List<string> NotEvents(SteadyDrag drag, Road road)
    {
        // what each frame allocated, showed in words and whether a point of the match was played or a report sent in it
        var allocated = new long[MeasuredFrames];
        var words = new List<string>[MeasuredFrames + 1];
        var pointPlayed = new bool[MeasuredFrames];
        var reported = new bool[MeasuredFrames];
        using AnalyticsSink.Capture reports = AnalyticsSink.CaptureCalls();
        words[0] = DrawnWords();
        SimulationRunner? match = GameObject.FindAnyObjectByType<SimulationRunner>();
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            int points = match?.simulatedStepDate ?? 0;
            int reportsSent = reports.dispatched.Count;
            drag.Move();
            long start = GC.GetAllocatedBytesForCurrentThread();
            road.Step();
            allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - start;
            words[frame + 1] = DrawnWords();
            pointPlayed[frame] = (match?.simulatedStepDate ?? 0) != points;
            reported[frame] = reports.dispatched.Count != reportsSent;
        }
        var allocating = new List<string>();
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            if (allocated[frame] > 0 && !pointPlayed[frame] && !reported[frame] && words[frame + 1].SequenceEqual(words[frame]))
                allocating.Add($"frame {frame}: {allocated[frame]} B");
        }
        return allocating;
    }

    /// <summary>The texts of the labels on screen, in the scenes' order.</summary>
    private static List<string> DrawnWords() =>
        GameObject.FindObjectsByType<Platform.UI.Text>().Where(t => t.isActiveAndEnabled).Select(t => t.text).ToList();
}
