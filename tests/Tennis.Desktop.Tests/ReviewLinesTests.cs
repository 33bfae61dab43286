using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Desktop.Tests.Roads;

namespace Tennis.Desktop.Tests;

/// <summary>The review requests of the screenshot lines show the moment their lines name.</summary>
public sealed class ReviewLinesTests : IDisposable
{
    private readonly Func<int> m_Roll = InGameEventsManager.matchRewardRoll;

    public void Dispose()
    {
        InGameEventsManager.matchRewardRoll = m_Roll;
        LiveEventsServer.folderOverride = null;
        InGameEventsManager.Instance = null;
    }

    private static string RepositoryRoot()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Tennis.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("Tennis.slnx");
        return root;
    }

    /// <summary>"/match/gameover#tokens" with the review's live event: the post-match screen shows the tokens the match pays.</summary>
    [Fact]
    public void TheEventTokensLineShowsTheTokensOnThePostMatchScreen()
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            LiveEventsServer.folderOverride = Path.Combine(RepositoryRoot(), "screenshots", "live-events");
            // the events manager of a game booted before is not this one's
            InGameEventsManager.Instance = null;
        });
        road.WaitForControl("Summer Cup");
        GlobalRandom.InitState(7);
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.GameOverRoute + ReviewLiveEvents.TokensHash), true);
        road.WaitUntil(() => road.Shows("Victory") || road.Shows("Defeat"), "the post-match screen", 3000);
        road.WaitUntil(() => road.VisibleTexts().Any(t => t.text.StartsWith("Summer tokens +", StringComparison.Ordinal)), "the event's tokens");
    }

    /// <summary>The frames of the screenshots' default run (take.sh's FRAMES), which the boot and its request fit in.</summary>
    private const int DefaultFrames = 150;

    /// <summary>The frame a screenshot line of screens.txt is taken at: its "frames=N", or the default run's.</summary>
    private static int FramesOfTheLine(string file)
    {
        string[] fields = File.ReadLines(Path.Combine(RepositoryRoot(), "screenshots", "screens.txt"))
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Single(line => line.Length >= 4 && !line[0].StartsWith('#') && line[3] == file);
        return fields.Length > 4 && fields[4].StartsWith("frames=", StringComparison.Ordinal) ? int.Parse(fields[4]["frames=".Length..]) : DefaultFrames;
    }

    /// <summary>
    /// The end-of-week line: its picture comes once every block has faded in, the chest's last, with the frames of a
    /// default picture (the boot's, before the request goes) to spare.
    /// </summary>
    [Fact]
    public void TheEndOfWeekLineShowsEveryBlockAtRest()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 28), rounds: 9);
        int dispatched = Time.frameCount;
        Router.DispatchTo(new Request("/endofweek"), true);
        EndOfWeekAnimation? Shown() => GameObject.FindObjectsByType<EndOfWeekAnimation>().FirstOrDefault(a => a.gameObject.activeInHierarchy);
        road.WaitUntil(() => Shown() is { isPlaying: true }, "the end-of-week screen", 3000);
        EndOfWeekAnimation blocks = Shown()!;
        road.WaitUntil(() => !blocks.isPlaying, "every block shown", 3000);

        Assert.InRange(Time.frameCount - dispatched, 1, FramesOfTheLine("end-of-week.png") - DefaultFrames);
    }

    /// <summary>
    /// "/match/play#fast": at its pace the next point would end a game's banner before it has grown in; the first
    /// banner stays on the band, in full sight, with the match held under it, for as long as a picture waits.
    /// </summary>
    [Fact]
    public void TheBannerLineHoldsTheMatchUnderItsFirstBanner()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GlobalRandom.InitState(7);
        Router.DispatchTo(ReviewMatch.RequestFor(MatchScreens.PlayRoute + ReviewDressing.FastHash), true);
        MatchSimulationFlowView? Match() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>();
        road.WaitUntil(() => Match()?.GetComponent<MatchDressingView>()?.band is { showing: true }, "a banner", 3000);
        MatchSimulationFlowView match = Match()!;
        MatchBannerBand band = match.GetComponent<MatchDressingView>()!.band!;
        string title = band.title;

        road.Step(DefaultFrames);

        Assert.True(band.showing, "the banner is still on the band");
        Assert.Equal(title, band.title);
        Assert.True(road.Shows(title));
        Assert.Equal(1f, match.gameObject.GetComponentsInChildren<CanvasGroup>().Single(g => g.gameObject.name == "EventBanner").alpha);
    }

    /// <summary>
    /// The level-up lines: their picture comes once the popup has played its steps and filled its energy bar, with the
    /// frames of a default picture (the boot's, before the request goes) to spare.
    /// </summary>
    [Theory]
    [InlineData(LevelUpMainMenuAppFlow.Route + ReviewLevelUp.ReviewHash, "levelup.png")]
    [InlineData(MatchScreens.GameOverRoute + ReviewLevelUp.LevelUpHash, "postmatch-levelup.png")]
    public void TheLevelUpLinesShowThePopupAtRest(string url, string file)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GlobalRandom.InitState(7);
        int dispatched = Time.frameCount;
        Router.DispatchTo(ReviewMatch.RequestFor(url), true);
        LevelUpPopupView? Running() => GameObject.FindObjectsByType<LevelUpPopupView>().FirstOrDefault(p => p.gameObject.activeInHierarchy && !p.isDone);
        road.WaitUntil(() => Running() is not null, "the level-up popup", 3000);
        LevelUpPopupView popup = Running()!;
        road.WaitUntil(() => popup.isDone, "the popup at rest", 3000);

        Assert.InRange(Time.frameCount - dispatched, 1, FramesOfTheLine(file) - DefaultFrames);
    }
}
