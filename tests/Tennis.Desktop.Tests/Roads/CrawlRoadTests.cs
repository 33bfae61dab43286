using System.Diagnostics;
using Xunit.Abstractions;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A finger let loose on a career: from home it taps every control of every screen it reaches, screen by screen
/// breadth-first, and checks what the back key does on each. Each start is a career in some state (a plain week, a
/// tournament entered, a career in its tutorial...); every screen of the review list is reached so from one of them,
/// or named in <see cref="CrawlConditions.NotYetReached"/> with what brings it.
/// </summary>
public sealed class CrawlRoadTests(ITestOutputHelper output)
{
    public static TheoryData<string> Starts => [.. CrawlShard.Of(CrawlStart.All, Environment.GetEnvironmentVariable(CrawlShard.Variable)).Select(s => s.name)];

    [CrawlTheory]
    [MemberData(nameof(Starts))]
    public void EveryControlOfEveryScreenReachedDoesSomethingAndTheBackKeyUndoesIt(string start)
    {
        CrawlStart from = CrawlStart.All.Single(s => s.name == start);
        var clock = Stopwatch.StartNew();
        Crawl crawl = Crawl.Run(from, output);

        output.WriteLine($"crawl from {from.name}: {crawl.explored} screens explored, {crawl.reached.Count} reached, {crawl.taps} taps, {crawl.boots} boots ({crawl.bootTime.TotalSeconds:F0} s), {clock.Elapsed.TotalSeconds:F0} s");
        foreach ((string phase, (TimeSpan time, int frames, int count)) in crawl.spent.OrderByDescending(p => p.Value.time))
            output.WriteLine($"time in {phase}: {time.TotalSeconds:F1} s, {frames} frames, {count} times");
        foreach ((CrawlScreen screen, IReadOnlyList<string> path) in crawl.reached)
            output.WriteLine($"reached {screen} by {(path.Count == 0 ? "the boot" : string.Join(" > ", path))}");

        var unexpectedIdle = new List<string>();
        foreach ((CrawlScreen screen, string control, string? chosen) in crawl.idle)
        {
            string? why = chosen ?? CrawlConditions.IdleWhy(screen, control);
            output.WriteLine(why is null ? $"changes nothing: {screen}: {control}"
                : why.StartsWith("fault: ", StringComparison.Ordinal) ? $"changes nothing, a known {why}: {screen}: {control}"
                : $"changes nothing, as it should: {screen}: {control} ({why})");
            if (why is null)
                unexpectedIdle.Add($"{screen}: {control}");
        }

        var unknownBacks = new List<string>();
        foreach (CrawlBack back in crawl.wrongBacks)
        {
            if (CrawlConditions.RightlyBack(back) is { } right)
            {
                output.WriteLine($"back as it should: {back} ({right})");
                continue;
            }
            string? known = CrawlConditions.KnownWrongBack(back);
            output.WriteLine(known is null ? "wrong back: " + back : $"known wrong back: {back}: {known}");
            if (known is null)
                unknownBacks.Add(back.ToString());
        }

        var missing = CrawlConditions.ExpectedFrom(from).Where(r => !CrawlConditions.Reached(r, crawl.reached.Keys)).ToList();
        foreach (string route in missing)
            output.WriteLine($"not reached: {route} ({CrawlConditions.What(route)})");

        // a screen the same taps did not bring again (a list still settling under the finger) is left unexplored
        foreach (string lost in crawl.lost)
            output.WriteLine("not reached again by the same taps, left unexplored: " + lost);
        Assert.True(unknownBacks.Count == 0, "wrong backs: " + string.Join("; ", unknownBacks));
        Assert.True(unexpectedIdle.Count == 0, "controls whose tap changes nothing: " + string.Join("; ", unexpectedIdle));
        Assert.True(missing.Count == 0, $"screens of screenshots/screens.txt not reached from {from.name}: {string.Join("; ", missing.Select(r => $"{r} ({CrawlConditions.What(r)})"))}. Reach a new screen by taps from home, or give it the start that brings it in CrawlConditions.");
    }

    [Fact]
    public void EveryStartRunsInExactlyOneShareOfASharedCrawl()
    {
        for (int n = 1; n <= CrawlStart.All.Length; n++)
        {
            var shares = Enumerable.Range(0, n).Select(k => CrawlShard.Of(CrawlStart.All, $"{k}/{n}")).ToList();
            Assert.All(shares, share => Assert.NotEmpty(share));
            Assert.Equal(CrawlStart.All.Select(s => s.name).Order(), shares.SelectMany(share => share).Select(s => s.name).Order());
        }
        Assert.Equal(CrawlStart.All, CrawlShard.Of(CrawlStart.All, null));
        foreach (string wrong in new[] { "3", "3/3", "-1/3", "a/b", $"0/{CrawlStart.All.Length + 1}" })
            Assert.Throws<ArgumentException>(() => CrawlShard.Of(CrawlStart.All, wrong));
    }

    // the review opens the live event's post-match and end of the week by hashes of the event's popup: the popup alone
    // does not show them, their own screens do
    [Theory]
    [InlineData("/inGameEventsPopup#postmatch", "/inGameEventsPopup", "InGameEventPopup", false)]
    [InlineData("/inGameEventsPopup#postmatch", "/match/preparation", "", false)]
    [InlineData("/inGameEventsPopup#postmatch", "/match/gameover", "", true)]
    [InlineData("/inGameEventsPopup#endofweek", "/inGameEventsPopup", "InGameEventPopup", false)]
    [InlineData("/inGameEventsPopup#endofweek", "/match/gameover", "", false)]
    [InlineData("/inGameEventsPopup#endofweek", "/endofweek", "", true)]
    public void TheLiveEventsPostMatchAndEndOfTheWeekAreReachedOnTheirOwnScreens(string review, string route, string popups, bool reached) =>
        Assert.Equal(reached, CrawlConditions.Reached(review, [new CrawlScreen("/home", "", CrawlScreen.TutorialDone), new CrawlScreen(route, popups, CrawlScreen.TutorialDone)]));

    [Fact]
    public void EveryScreenOfTheReviewListIsReachedFromAStartOrNamedWithWhatBringsIt()
    {
        var claimed = CrawlStart.All.SelectMany(CrawlConditions.ExpectedFrom).ToHashSet();
        var unclaimed = CrawlConditions.ReviewRoutes().Where(r => !claimed.Contains(r) && !CrawlConditions.NotYetReached.ContainsKey(r)).ToList();
        Assert.Empty(unclaimed);
        foreach ((string route, string condition) in CrawlConditions.NotYetReached)
            output.WriteLine($"not yet reached by the crawl: {route} wants {condition}");
        // a start's conditions name routes of the list: a renamed screen must not leave a stale entry behind
        var stale = CrawlConditions.Conditions.Keys.Concat(CrawlConditions.NotYetReached.Keys).Where(r => !CrawlConditions.ReviewRoutes().Contains(r)).ToList();
        Assert.Empty(stale);
    }
}
