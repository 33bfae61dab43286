/*
 * Picks a random loading quote, shows it for its own number of seconds and then drops it from the
 * pool. Start fills m_Quotes and shows the first; Update times it with m_Watch and calls
 * DismissCurrent, which removes it, refills an empty pool and calls Next. While the pool was
 * filled from the built-in quotes, Next looks for the configuration's list at each turn and adds
 * it to what is left.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace DataModelView;

/// <summary>
/// Rotates the loading screen's quotes: each stays its own number of seconds of real time; quotes shown are not
/// repeated until the list is used up; before the tutorial is done only the tutorial's quotes show. The
/// built-in quotes give way to the downloaded configuration's once it is ready.
/// </summary>
public sealed class LoadingQuotesManager : Component, Platform.IUpdatable
{
    public GameObject? m_CurrentQuoteInstance;
    public Tennis.LoadingQuotesObject? m_LoadingQuotesObject;

    private int m_CurrentquoteIndex;
    private readonly EngineStopwatch m_Watch = new();
    private float m_CurrentDelay = 2f;
    private bool m_InitialConfigQuotesUsed = true;
    private readonly List<LoadingQuote> m_Quotes = new();
    private List<LoadingQuote> m_InitialConfigQuotes = new();
    /// <summary>
    /// Ids of dismissed quotes, whichever list they came from. RefillBundleConfigQuotes leaves
    /// these out, and RefillInitialConfigQuotes clears them when it reloads the built-in quotes.
    /// </summary>
    private readonly List<string> m_InitialConfigQuotesUsedIds = new();
    private List<LoadingQuote> m_BundleConfigQuotes = new();

    private LoadingQuote? m_Shown;

    /// <summary>The quote on screen, or null before the first.</summary>
    public LoadingQuote? currentQuote => m_Shown;

    protected override void Start()
    {
        if (gameObject.parent is { } parent)
            GameObject.DontDestroyOnLoad(parent);
        RefillQuotes();
        Next();
    }

    public void Update()
    {
        if (m_Quotes.Count > 0 && m_Watch.ElapsedMilliseconds / 1000f >= m_CurrentDelay)
            DismissCurrent();
    }

    public void Dismiss() => gameObject.SetActive(false);

    public void RefillQuotes()
    {
        // The configuration's list comes first because it is filtered by the used ids, which the
        // next call clears.
        RefillBundleConfigQuotes();
        RefillInitialConfigQuotes();
        m_Quotes.Clear();
        m_InitialConfigQuotesUsed = m_BundleConfigQuotes.Count == 0;
        m_Quotes.AddRange(m_InitialConfigQuotesUsed ? m_InitialConfigQuotes : m_BundleConfigQuotes);
    }

    public void RefillBundleConfigQuotes()
    {
        // Until the configuration's quotes are ready, or if it has none, m_BundleConfigQuotes
        // stays as it was.
        if (!Tennis.Game.isAvailable || !Tennis.GameConfiguration.isAvailable || !Tennis.GameConfiguration.IsLoadingQuoteObjectInitialized()
            || Tennis.GameConfiguration.loadingQuotes is not { Length: > 0 } quotes)
            return;
        m_BundleConfigQuotes = new List<LoadingQuote>(quotes);
        foreach (string id in m_InitialConfigQuotesUsedIds)
        {
            // Each recorded id takes out one entry, so if two quotes share an id and one was
            // dismissed, the other remains.
            int index = m_BundleConfigQuotes.FindLastIndex(quote => quote.id == id);
            if (index >= 0)
                m_BundleConfigQuotes.RemoveAt(index);
        }
    }

    public void RefillInitialConfigQuotes()
    {
        if (m_LoadingQuotesObject is null)
            return;
        m_InitialConfigQuotesUsedIds.Clear();
        m_InitialConfigQuotes = new List<LoadingQuote>(m_LoadingQuotesObject.definitions);
    }

    public void Next()
    {
        if (m_InitialConfigQuotesUsed)
        {
            RefillBundleConfigQuotes();
            if (m_BundleConfigQuotes.Count > 0)
            {
                m_InitialConfigQuotesUsed = false;
                m_Quotes.AddRange(m_BundleConfigQuotes);
            }
        }
        bool tutorialDone = Tennis.Game.isAvailable && Tennis.Game.currentGameState?.appStatistics?.ftue is { } ftue
            && ftue.performedActions.HasFlag(AppStatistics.FTUE.FTUEType.FTUECompleted);
        // Without a game or a game state there is no tutorial progress to read, so any quote may
        // show; during the tutorial only those with a non-zero ftueQuote pass.
        bool anyQuote = !Tennis.Game.isAvailable || Tennis.Game.currentGameState is null || tutorialDone;
        var candidates = new List<LoadingQuote>(m_Quotes);
        // The candidates only track which quotes are not yet rejected, while draws come from the
        // whole of m_Quotes. A rejected quote may be drawn again, which removes nothing; the loop
        // ends when one fits or none is left.
        while (candidates.Count > 0)
        {
            int index = GlobalRandom.Range(0, m_Quotes.Count);
            LoadingQuote quote = m_Quotes[index];
            if (anyQuote || quote.ftueQuote != 0)
            {
                m_CurrentquoteIndex = index;
                m_CurrentDelay = quote.displayDuration;
                Show(quote);
                break;
            }
            candidates.Remove(quote);
        }
        // The watch restarts even when no quote fitted, so Update waits a whole m_CurrentDelay
        // before the next turn.
        m_Watch.Restart();
    }

    public void DismissCurrent()
    {
        if (m_CurrentquoteIndex >= 0 && m_CurrentquoteIndex < m_Quotes.Count)
        {
            m_InitialConfigQuotesUsedIds.Add(m_Quotes[m_CurrentquoteIndex].id);
            m_Quotes.RemoveAt(m_CurrentquoteIndex);
        }
        if (m_Quotes.Count == 0)
            RefillQuotes();
        Next();
    }

    private void Show(LoadingQuote quote)
    {
        m_Shown = quote;
        if (!m_CurrentQuoteInstance)
            return;
        if (Scheduler.isAvailable)
            UIHelpers.SetViewValue(m_CurrentQuoteInstance!.GetComponent<Platform.UI.RectTransform>(), quote);
        else
            m_CurrentQuoteInstance!.GetComponent<QuoteView>()?.UpdateQuoteView(quote);
    }
}
