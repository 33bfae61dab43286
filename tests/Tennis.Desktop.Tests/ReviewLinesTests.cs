using _Router;
using Platform;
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
}
