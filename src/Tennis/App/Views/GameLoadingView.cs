using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The loading screen: the game's emblem and name over the court lines, a progress bar with the loading caption, and the
/// version. At start-up it follows the start-up loader; as a loading flow's view it follows the scene load.
/// </summary>
public sealed class GameLoadingView : LoadingFlowView, Platform.IUpdatable
{
    private KitProgressBar? m_Bar;

    /// <summary>The progress bar.</summary>
    public KitProgressBar? bar => m_Bar;
    private Func<float>? m_ProgressSource;
    private float m_Shown;

    /// <summary>At start-up: where the progress comes from each frame.</summary>
    public Func<float>? progressSource
    {
        get => m_ProgressSource;
        set => m_ProgressSource = value;
    }

    public void Update()
    {
        if (m_ProgressSource is not null)
            SetProgress(m_ProgressSource());
    }

    /// <summary>
    /// The bar never goes back while the view is up: a view that serves a second load (the start-up one, through
    /// the loader and then the main menu's first load) keeps what it has shown.
    /// </summary>
    public override void PerformUpdate()
    {
        base.PerformUpdate();
        m_Shown = MathF.Max(m_Shown, progress);
        m_Bar?.SetFraction(m_Shown, m_LoadingText ? Numbers.Percent(MathF.Round(m_Shown * 100f), 0) : "");
    }

    /// <summary>
    /// Builds the view over the whole of <paramref name="parent"/>. With <paramref name="quotes"/>, the rotating quotes of
    /// that asset show under the title. Without <paramref name="texts"/> (before the texts are loaded) the emblem, the
    /// game's own name and the bar show, with the boot's own loading caption and no percentage.
    /// </summary>
    public static GameLoadingView Build(GameObject parent, string name = "Loading", LoadingQuotesObject? quotes = null, bool texts = true)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        GameLoadingView view = root.gameObject.AddComponent<GameLoadingView>();
        // the screen takes every touch while it shows: a tap meant for the screen coming must not reach the one hidden under it
        Kit.Background(root.gameObject).raycastTarget = true;

        RectTransform logo = UIBuilder.Rect(root.gameObject, "Logo")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(LogoSize, LogoSize), new Vector2(0f, Theme.RowLarge * 2f));
        Kit.Art(logo.gameObject, KitArt.Logo);
        RectTransform titleBand = ShellLayout.Band(root.gameObject, "Title", 0.5f, Theme.RowLarge);
        Kit.Label(titleBand.gameObject, texts ? ShellText.Get("ID_SHELL_TITLE") : AppProperties.ProductName, TextRole.Score, TextAnchor.MiddleCenter);

        RectTransform barSlot = ShellLayout.Band(root.gameObject, "Progress", 0f, Theme.RowSmall * 0.5f, Theme.RowLarge * 2f + Theme.RowSmall, 2f * Theme.Margin);
        view.m_Bar = Kit.ProgressBar(barSlot.gameObject, "Bar", Theme.Accent);
        view.m_Bar.SetFraction(0f, texts ? Numbers.Percent(0, 0) : "");
        RectTransform captionBand = ShellLayout.Band(root.gameObject, "Caption", 0f, Theme.RowSmall, Theme.RowLarge * 2f);
        if (!texts)
        {
            // before the texts: the boot's own loading caption, which the loading flow does not rewrite
            BootLoadingCaption.Attach(Kit.Label(captionBand.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter));
            return view;
        }
        view.m_LoadingText = Kit.Label(captionBand.gameObject, ShellText.Get("ID_LOADING"), TextRole.Secondary, TextAnchor.MiddleCenter);

        if (quotes is not null)
            BuildQuotes(root.gameObject, quotes);

        Text version = Kit.Label(root.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Version");
        version.gameObject.AddComponent<VersionText>();
        version.color = Theme.TextSecondary;
        version.rectTransform.BottomBar(Theme.RowSmall, Theme.Margin);
        return view;
    }

    private const float LogoSize = Theme.RowLarge * 2f;

    private static void BuildQuotes(GameObject root, LoadingQuotesObject asset)
    {
        RectTransform box = ShellLayout.Band(root, "Quotes", 0.5f, Theme.RowLarge * 2f, -Theme.RowLarge * 1.5f);
        box.gameObject.tag = LoadingFlow.QuotesTag;
        Kit.Panel(box.gameObject, "Panel");
        RectTransform quote = UIBuilder.Rect(box.gameObject, "Quote").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        DataModelView.QuoteView view = quote.gameObject.AddComponent<DataModelView.QuoteView>();
        RectTransform heading = UIBuilder.Rect(quote.gameObject, "Type").TopBar(Theme.RowSmall / 2f);
        view.typeText = Kit.Label(heading.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        view.typeText.color = Theme.Accent;
        RectTransform body = UIBuilder.Rect(quote.gameObject, "Content").Stretch(0f, 0f, Theme.RowSmall / 2f + Theme.Grid, 0f);
        view.contentText = Kit.Label(body.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        view.contentText.supportRichText = true;
        var manager = box.gameObject.AddComponent<DataModelView.LoadingQuotesManager>();
        manager.m_CurrentQuoteInstance = quote.gameObject;
        manager.m_LoadingQuotesObject = asset;
    }
}
