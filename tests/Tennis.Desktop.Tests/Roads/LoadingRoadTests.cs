/*
 * Boots the game from a written save and samples the loading screens inside the wait conditions,
 * so what is seen on any poll is kept until the asserts run after the wait. The same road then
 * goes on to a match, whose load is watched the same way.
 */
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The loading screens of a start with a save and of a match: a bar that only grows, a quote on each load.</summary>
public sealed class LoadingRoadTests
{
    [Fact]
    public void TheBootsBarOnlyGrowsAndEveryLoadShowsAQuote()
    {
        var shown = new List<float>();
        bool quoteAtStartUp = false;
        bool updatingAtStartUp = false;
        Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 30), ReviewOptions.SaveId)));
        using (road)
        {
            // The condition doubles as the sampler: its side effects must run before the return,
            // or the last poll would go unrecorded.
            road.WaitUntil(() =>
            {
                Thread.Sleep(1);
                // the loading view drawn last is the one the player sees
                if (GameObject.FindObjectsByType<KitProgressBar>().LastOrDefault(b => b.gameObject.activeInHierarchy && b.gameObject.parent?.parent?.GetComponent<GameLoadingView>() is not null) is { } bar)
                    shown.Add(bar.fraction);
                // Or-ing keeps a single sighting, since the quote may be gone by the last poll.
                quoteAtStartUp |= ShowsAQuote();
                updatingAtStartUp |= road.Shows("Updating...");
                return road.route == "/home" && Game.currentGameState is not null && !AnyLoadingView();
            }, "the world map after the loading screens", 30_000);

            // With fewer than two samples the loop below would compare nothing and pass.
            Assert.True(shown.Count > 1, "the loading bar seen over several frames");
            // Equal neighbours pass, as polls may read an unchanged bar: 0.2, 0.2, 0.5 holds, 0.5,
            // 0.4 fails.
            for (int i = 1; i < shown.Count; i++)
                Assert.True(shown[i] >= shown[i - 1], $"the bar went back from {shown[i - 1]} to {shown[i]} at its {i}th frame");
            Assert.True(quoteAtStartUp, "a quote while the game starts");
            Assert.True(updatingAtStartUp, "the loader's caption while it brings the game up to date");

            // the match scene's load shows a quote too
            CareerRoads.ToTheBracket(road, "Kassel");
            // A fresh flag, because the start-up one is already true here.
            bool quoteAtMatchLoad = false;
            road.Tap("Play");
            road.WaitUntil(() =>
            {
                quoteAtMatchLoad |= ShowsAQuote();
                return road.Shows("Play the match");
            }, "the pre-match screen");
            Assert.True(quoteAtMatchLoad, "a quote while the match loads");
        }
    }

    private static bool AnyLoadingView() => GameObject.FindObjectsByType<GameLoadingView>().Any(v => v.gameObject.activeInHierarchy);

    /// <summary>
    /// An active manager with a null quote does not count, nor does an inactive one holding a
    /// quote.
    /// </summary>
    private static bool ShowsAQuote() =>
        GameObject.FindObjectsByType<DataModelView.LoadingQuotesManager>().Any(q => q.gameObject.activeInHierarchy && q.currentQuote is not null);
}
