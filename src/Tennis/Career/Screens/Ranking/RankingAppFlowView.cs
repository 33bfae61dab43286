using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The ranking screen: a title band with the season line, then a pooled list of up to 1,000 rows behind a loading overlay.</summary>
public sealed class RankingAppFlowView : BaseAnimatorAppFlowView
{
    private const float BandHeight = 176f;
    private const float ColumnsHeight = 64f;
    /// <summary>The reference canvas width the rows are laid out for.</summary>
    private const float CanvasWidth = 1080f;

    public RankingDataProvider? m_DataProvider;
    public UIPoolingList? m_PoolingList;
    public const string SeasonLineFormatId = "ID_RANKING_SEASON_WEEK";

    public SeasonTimeOneLineView? m_SeasonLineView;
    /// <summary>Covers the list while its rows are being filled.</summary>
    public GameObject? m_LoadingOverlay;
    /// <summary>Hides the list, which stays enabled so its row copies are kept between showings.</summary>
    public CanvasGroup? m_ListGroup;

    public static RankingAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        RankingAppFlowView view = screen.gameObject.AddComponent<RankingAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.Ranking;

        RectTransform frame = UIBuilder.Rect(screen.gameObject, "Frame").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        Kit.Panel(frame.gameObject, "Panel", raised: true);
        RectTransform band = UIBuilder.Rect(frame.gameObject, "Band").TopBar(BandHeight);
        Kit.Icon(UIBuilder.Rect(band.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(Theme.Margin + 44f, 0f), pivot: new(0.5f, 0.5f)).gameObject, "nav-ranking", Theme.Accent);
        Text title = Kit.Label(band.gameObject, ShellText.Get("ID_RANKING_TITLE"), TextRole.Title, TextAnchor.LowerLeft, "Title");
        title.rectTransform.Stretch(Theme.Margin + 160f, Theme.Margin, Theme.Gutter, BandHeight / 2f);
        Text seasonLine = Kit.Label(band.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "SeasonLine");
        seasonLine.rectTransform.Stretch(Theme.Margin + 160f, Theme.Margin, BandHeight / 2f + Theme.Grid, Theme.Gutter);
        view.m_SeasonLineView = seasonLine.gameObject.AddComponent<SeasonTimeOneLineView>();
        view.m_SeasonLineView.m_OneLineFormatID = SeasonLineFormatId;

        float rowWidth = CanvasWidth - 2f * Theme.Margin - 2f * Theme.Gutter;
        RectTransform columns = UIBuilder.Rect(frame.gameObject, "Columns").Stretch(Theme.Gutter, Theme.Gutter, BandHeight, 0f);
        columns.anchorMin = new Vector2(0f, 1f);
        columns.sizeDelta = new Vector2(columns.sizeDelta.X, ColumnsHeight);
        columns.anchoredPosition = new Vector2(columns.anchoredPosition.X, -BandHeight - ColumnsHeight / 2f);
        RankingItemView.ColumnHeaders(columns.gameObject);

        RectTransform box = UIBuilder.Rect(frame.gameObject, "List").Stretch(Theme.Gutter, Theme.Gutter, BandHeight + ColumnsHeight, Theme.Gutter);
        UIPoolingList list = Kit.PooledList(box, templates => RankingItemView.Template(templates, rowWidth), Theme.RowMedium);
        // a fling comes to rest on a whole row, as the list opens: with the list's height in whole rows, none is cut
        list.snapToItems = true;
        RankingDataProvider provider = box.gameObject.AddComponent<RankingDataProvider>();
        provider.m_PoolingList = list;
        list.dataProvider = provider;
        view.m_PoolingList = list;
        view.m_DataProvider = provider;
        view.m_ListGroup = box.gameObject.AddComponent<CanvasGroup>();
        view.m_ListGroup.alpha = 0f;

        RectTransform overlay = UIBuilder.Rect(frame.gameObject, "LoadingOverlay").Stretch(Theme.Gutter, Theme.Gutter, BandHeight + ColumnsHeight, Theme.Gutter);
        Kit.Label(overlay.gameObject, ShellText.Get("ID_RANKING_LOADING"), TextRole.Secondary, TextAnchor.MiddleCenter, "Text");
        view.m_LoadingOverlay = overlay.gameObject;
        screen.gameObject.SetActive(false);
        return view;
    }

    protected override void OnEnable() => FitListAbove(Theme.Gutter);

    /// <summary>
    /// Ends the list, and the loading overlay over it, <paramref name="foot"/> above the frame's foot, raised by what
    /// its last whole row leaves: the rows fill the list exactly, so that a list at rest shows no row cut at its foot.
    /// </summary>
    public void FitListAbove(float foot)
    {
        if (gameObject.Find("Frame/List")?.GetComponent<RectTransform>() is not { } list || m_PoolingList is not { itemHeight: > 0f } rows)
            return;
        list.offsetMin = new Vector2(list.offsetMin.X, foot);
        float height = list.rectSize.Y;
        float bottom = foot + height - MathF.Floor(height / rows.itemHeight) * rows.itemHeight;
        foreach (GameObject? part in new[] { list.gameObject, m_LoadingOverlay })
        {
            if (part?.GetComponent<RectTransform>() is { } rect)
                rect.offsetMin = new Vector2(rect.offsetMin.X, bottom);
        }
    }

    /// <summary>Puts the list away behind the loading overlay until its rows are filled again.</summary>
    public void ClearData()
    {
        SetListShown(false);
        if (m_LoadingOverlay is not null && m_LoadingOverlay)
            m_LoadingOverlay.SetActive(true);
    }

    public void TryInsertAt(int index, object? row) => m_DataProvider?.InsertDataAt(index, row as RankingAppFlow.RankingListData);

    /// <summary>The first row shown puts the player's row (index rank - 1) in the middle of the visible rows.</summary>
    public void TeleportTo(int rank)
    {
        if (m_DataProvider is null)
            return;
        m_DataProvider.startIndex = rank - visibleRowCount / 2 - 1;
    }

    /// <summary>The rows the list shows at once: its own count once made, else as many as its height holds.</summary>
    public int visibleRowCount => m_PoolingList is not { } list ? 0
        : list.itemInitialized ? list.itemCountVisible
        : list.itemHeight > 0f && list.content is { } content ? (int)MathF.Floor(content.rectSize.Y / list.itemHeight) : 0;

    public void SetSeasonTime(int season, int week)
    {
        if (m_SeasonLineView is not null)
            (m_SeasonLineView.seasonNumber, m_SeasonLineView.weekNumber) = (season, week);
    }

    /// <summary>The rows are ready: the overlay goes and the list shows from its start index.</summary>
    public void DismissLoadingOverlay()
    {
        if (m_LoadingOverlay is not null && m_LoadingOverlay)
            m_LoadingOverlay.SetActive(false);
        m_DataProvider?.ShowFromStart();
        SetListShown(true);
    }

    private void SetListShown(bool shown)
    {
        if (m_ListGroup is null)
            return;
        m_ListGroup.alpha = shown ? 1f : 0f;
        m_ListGroup.blocksRaycasts = shown;
    }
}
