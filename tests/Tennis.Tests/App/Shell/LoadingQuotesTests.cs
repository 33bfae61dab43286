/*
 * Checks which loading quotes are shown, how their colours are filled in and how long each stays.
 * Quotes builds a LoadingQuotesManager with a view and a given set of quotes, and the tests read
 * the manager's current quote or the view's text after a few frames.
 */
using DataModel;
using DataModelView;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

[Collection(GameServiceCollection.Name)]
public sealed class LoadingQuotesTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();

    public void Dispose() => m_Shell.Dispose();

    /// <summary>
    /// In the format, {0} takes the quote's colour and {1} the name's colour. A ftue value other
    /// than 0 marks a quote for the tutorial.
    /// </summary>
    private static LoadingQuote Quote(string id, int ftue, int seconds = 5)
        => new() { id = id, type = "ID_LOADING_QUOTE_HEADER", formatUS = "<color={0}>" + id + "</color> <color={1}>x</color>", displayDuration = seconds, ftueQuote = ftue, colorQuote = "#FFFFFF", colorName = "#D7F548" };

    private (LoadingQuotesManager manager, QuoteView view) Quotes(params LoadingQuote[] quotes)
    {
        var holder = new GameObject("Quotes", m_Shell.root);
        // The holder stays inactive until the manager has its view and its quotes, so it does not
        // start without them.
        holder.SetActive(false);
        var shown = new GameObject("Quote", holder);
        shown.AddComponent<RectTransform>();
        QuoteView view = shown.AddComponent<QuoteView>();
        view.contentText = new GameObject("Text", shown).AddComponent<Text>();
        LoadingQuotesManager manager = holder.AddComponent<LoadingQuotesManager>();
        manager.m_CurrentQuoteInstance = shown;
        manager.m_LoadingQuotesObject = new LoadingQuotesObject { m_Definitions = quotes };
        holder.SetActive(true);
        m_Shell.frames.Step(2);
        return (manager, view);
    }

    [Fact]
    public void TheBuiltInQuotesLoadAndFillTheirColours()
    {
        LoadingQuotesObject quotes = BuiltInConfiguration.Load<LoadingQuotesObject>("default.LoadingQuotes.asset")!;
        Assert.NotEmpty(quotes.definitions);
        (LoadingQuotesManager manager, QuoteView view) = Quotes(quotes.definitions);
        Assert.StartsWith("<color=#FFFFFF>", view.contentText!.text);
        Assert.Contains("<color=#D7F548>", view.contentText.text);
    }

    [Fact]
    public void BeforeTheTutorialEndsOnlyTheTutorialsQuotesShowAndEachStaysItsRealSeconds()
    {
        // with the configuration ready its quotes replace the scene's; some of them are for the tutorial
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, new DataModel.GameState { currentCareer = 1, currentSeason = 1, currentWeek = 1 }, null);
        (LoadingQuotesManager manager, QuoteView view) = Quotes(Quote("SCENE", 0));
        // Four quotes in a row are checked, since a single one could be a tutorial quote by
        // chance. The "SCENE" quote has 0 and would fail.
        for (int i = 0; i < 4; i++)
        {
            LoadingQuote shown = manager.currentQuote!;
            Assert.NotEqual(0, shown.ftueQuote);
            // With game time stopped, half a second before its end (4.5 s for a quote of 5 s) the
            // same quote must still be there.
            Time.timeScale = 0f;
            m_Shell.frames.StepSeconds(shown.displayDuration - 0.5f);
            Assert.Same(shown, manager.currentQuote);
            // The time scale is global, so it is set back before moving on to the next quote.
            Time.timeScale = 1f;
            manager.DismissCurrent();
        }
    }
}
