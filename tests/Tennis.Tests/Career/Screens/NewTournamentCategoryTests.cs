/*
 * Drives the popup that announces a newly unlocked tournament category, from its route to the
 * return home. Open puts the category in the game state and dispatches the route to the flow,
 * which builds the view the tests inspect. Requests sent through the router end in m_Sent, so the
 * end of the chain can be checked. Animations finish at once in the chain test, where stepping the
 * frames and tapping the two popups moves it on.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>The new-category popup built as the game builds it, walked through its animation chain headless.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class NewTournamentCategoryTests : IDisposable
{
    private readonly ViewFixture m_Fixture = new();
    private readonly CareerWorld m_World = new(npcCount: 200, playerRank: 100);
    private readonly RouterImpl m_Router = new();
    private readonly List<string> m_Sent = [];
    private readonly NewTournamentCategoryUnlockedAppFlow m_Flow;

    /// <summary>
    /// The router is registered before the flow is built, and the recorder with it, so that
    /// requests sent by the popup are caught.
    /// </summary>
    public NewTournamentCategoryTests()
    {
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
        m_Flow = NewTournamentCategoryScreens.Build(new GameObject("Shell"), UIBuilder.Canvas("Popups").gameObject);
    }

    public void Dispose()
    {
        // A static switch that would otherwise stay on for later tests that use animators.
        Animator.finishClipsAtOnce = false;
        Router.Unregister((IRouter?)null);
        m_World.Dispose();
        m_Fixture.Dispose();
    }

    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        /// <summary>
        /// Notes the URL and returns false for each request, so the recorder just listens.
        /// </summary>
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return false;
        }
    }

    /// <summary>
    /// The category must be in the state before the dispatch, because the flow reads it while
    /// opening. The instance exists once the dispatch returns.
    /// </summary>
    private NewTournamentCategoryUnlockedAppFlowView Open(string category)
    {
        m_World.state.newUnlockedTournamentCategory = category;
        m_Flow.Dispatch(new Request(WorldMapFlowView.NewCategoryRoute));
        return m_Flow.instance!;
    }

    [Theory]
    [InlineData("ID_TOURNAMENT_GRAND_SLAM", 0)]
    [InlineData("ID_TOURNAMENT_CHALLENGER", 4)]
    [InlineData("ID_TOURNAMENT_FINALS", -1)]
    public void TheLadderHoldsTheBasicCategoriesAndFindsTheNewOne(string category, int index)
    {
        NewTournamentCategoryUnlockedAppFlowView view = Open(category);

        Assert.Equal(index, view.currentUnlockedCategoryIndex);
        Assert.Equal(6, view.m_TournamentCategoriesList.Count(row => row.activeSelf));
    }

    /// <summary>Of the ladder's rows, only those below the new one start unlocked; the rows it leaves hidden are left alone, with no warning.</summary>
    [Fact]
    public void OnlyTheCategoriesBelowTheNewOneStartUnlocked()
    {
        NewTournamentCategoryUnlockedAppFlowView view = Open("ID_TOURNAMENT_CHALLENGER");
        using var log = new LogCapture();
        view.SetUnlockedState();

        // The Challenger row is at index 4 of six, so just index 5, the row below it, is unlocked.
        // The new category itself starts locked.
        Assert.Equal([false, false, false, false, false, true],
            view.m_TournamentCategoriesList.Where(row => row.activeSelf).Select(row => row.GetComponent<Animator>()!.GetBool("Unlocked")));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheChainEndsHomeWithTheCategoryCleared()
    {
        // Set before opening, since the chain starts with the popup. The frames stepped afterwards
        // let it run as far as the first recap.
        Animator.finishClipsAtOnce = true;
        TestTexts.RegisterEnglish(new() { ["ID_CATEGORY_CH_NAME"] = "Challenger", ["ID_NEWCATEGORY_BODY1"] = "Now open: {0}" });
        NewTournamentCategoryUnlockedAppFlowView view = Open("ID_TOURNAMENT_CHALLENGER");
        m_Fixture.frames.Step(5);
        Assert.True(view.m_Recap1!.activeSelf);
        Assert.Equal("Now open: Challenger", view.m_BodyRecap1!.text);

        view.OnTapFirstPopup();
        Assert.True(view.m_Recap2!.activeSelf);
        view.OnTapSecondPopup();
        m_Fixture.frames.Step(5);

        Assert.Equal("", m_World.state.newUnlockedTournamentCategory);
        // One request in total. The opening request went straight to the flow and not through the
        // router, so it isn't in the list.
        Assert.Equal(["/home"], m_Sent);
    }

    [Fact]
    public void AnUnknownCategoryLeavesThePopupAsItWas()
    {
        // Both this id and the Finals give index -1, but the Finals still show six rows while an
        // unknown id shows none.
        NewTournamentCategoryUnlockedAppFlowView view = Open("ID_NOT_A_CATEGORY");
        Assert.Equal(-1, view.currentUnlockedCategoryIndex);
        Assert.All(view.m_TournamentCategoriesList, row => Assert.False(row.activeSelf));
    }

    /// <summary>
    /// One step is row plus spacing, 168 + 24 = 192. Index 3 gives 4 × 192 = 768, less half the
    /// view (500), plus half a row (84) and a spacing (24), so 376. Index -1 is treated as 0 and
    /// gives -200.
    /// </summary>
    [Theory]
    [InlineData(168f, 24f, 1000f, 0, 192f - 500f + 84f + 24f)]
    [InlineData(168f, 24f, 1000f, 3, 768f - 500f + 84f + 24f)]
    [InlineData(168f, 24f, 1000f, -1, 192f - 500f + 84f + 24f)]
    public void TheLadderScrollsTheNewCategoryToTheMiddle(float row, float spacing, float view, int index, float expected)
        => Assert.Equal(expected, NewTournamentCategoryUnlockedAppFlowView.ScrollTo(row, spacing, view, index), 3);
}
