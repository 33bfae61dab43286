using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The end-of-season screen: the counter from the season that ended to the new one, the player's record of the season
/// that ended (his ranking, titles, matches won and lost), and the way on.
/// </summary>
public sealed class EndOfSeasonAppFlowView : BaseAnimatorAppFlowView
{
    public EndOfSeasonView? m_EndOfSeasonView;
    public Text? m_SummaryTitle, m_Ranking, m_Titles, m_Record;

    /// <summary>Starts the counter at <paramref name="season"/>, the season that has just ended, and shows its record.</summary>
    public void SetSeason(int season)
    {
        if (m_EndOfSeasonView)
            m_EndOfSeasonView!.StartAnimation(season);
        ShowSummary(Game.currentGameState, season);
    }

    /// <summary>The record of <paramref name="season"/>: the player's ranking now, his titles, his matches won and lost.</summary>
    public void ShowSummary(DataModel.GameState? state, int season)
    {
        SeasonRecord record = state is null ? default : SeasonRecord.Of(state, season);
        int rank = state?.playerProfileDB.player?.id is { } id && state.ranking?.GetRank(id) is { } entry ? entry.rank : 0;
        m_SummaryTitle?.text = ShellText.Get("ID_ENDOFSEASON_SUMMARY", season);
        m_Ranking?.text = Numbers.IsRanked(rank) ? "#" + Numbers.Place(rank) : Numbers.Place(rank);
        m_Titles?.text = Numbers.Count(record.titles);
        m_Record?.text = Numbers.Count(record.won) + " – " + Numbers.Count(record.lost);
    }

    private void OnContinue()
    {
        if (owner is EndOfSeasonAppFlow flow)
            flow.ExitFlow(true);
    }

    /// <summary>Builds the screen, hidden, over the whole window.</summary>
    public static EndOfSeasonAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        Kit.Background(screen.gameObject);
        EndOfSeasonAppFlowView view = screen.gameObject.AddComponent<EndOfSeasonAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.EndOfSeason;
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();

        // the card in the middle of the room the Continue button leaves above it, a margin clear of the button
        RectTransform card = ShellLayout.Band(screen.gameObject, "Card", 0.5f, CardHeight, (ContinueBottom + Theme.MinTouch + Theme.Margin) / 2f);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        RectTransform icon = UIBuilder.Rect(card.gameObject, "Icon").Place(new Vector2(0.5f, 1f), new Vector2(IconSize, IconSize), new Vector2(0f, -Theme.Margin), new Vector2(0.5f, 1f));
        // the game's emblem over rays that fade out round it: the season's turn is a moment of its own
        Kit.Art(UIBuilder.Rect(icon.gameObject, "Glow").Stretch(-IconSize / 2f, -IconSize / 2f, -IconSize / 2f, -IconSize / 2f).gameObject, KitArt.RayGlow, "Rays").color =
            Theme.WithAlpha(Theme.Accent, 0.4f);
        Kit.Art(icon.gameObject, KitArt.Logo, "Emblem");
        RectTransform caption = UIBuilder.Rect(card.gameObject, "Caption").TopBar(Theme.RowSmall, Theme.Margin + IconSize + Theme.Gutter);
        Kit.Label(caption.gameObject, ShellText.Get("ID_ENDOFSEASON_TITLE"), TextRole.Header, TextAnchor.MiddleCenter);
        RectTransform year = UIBuilder.Rect(card.gameObject, "Year").TopBar(Theme.RowLarge, Theme.Margin + IconSize + Theme.Gutter + Theme.RowSmall);
        EndOfSeasonView counter = year.gameObject.AddComponent<EndOfSeasonView>();
        counter.m_YearText = Kit.Label(year.gameObject, "", TextRole.Score, TextAnchor.MiddleCenter);
        counter.m_YearText.color = Theme.Accent;
        counter.m_I18NYearFormat = "ID_ENDOFSEASON_YEAR";
        // the counter swells as the new season rolls in
        counter.m_ChangeYearAnimator = year.gameObject.AddComponent<Animator>();
        counter.m_AnimatorProperty = "ChangeYear";
        counter.m_ChangeYearAnimator.runtimeAnimatorController = CareerAnimators.Moments(ClipLibrary.Pop, counter.m_AnimatorProperty);
        RectTransform begins = UIBuilder.Rect(card.gameObject, "NewSeason").TopBar(Theme.RowSmall, Theme.Margin + IconSize + Theme.RowLarge + 2f * Theme.Gutter + Theme.RowSmall);
        Kit.Label(begins.gameObject, ShellText.Get("ID_ENDOFSEASON_NEW_SEASON"), TextRole.Secondary, TextAnchor.MiddleCenter);
        view.m_EndOfSeasonView = counter;

        RectTransform summary = UIBuilder.Rect(card.gameObject, "Summary").TopBar(Theme.RowSmall, SummaryTop);
        view.m_SummaryTitle = Kit.Label(summary.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        RectTransform cells = UIBuilder.Rect(card.gameObject, "Record").TopBar(CellHeight, SummaryTop + Theme.RowSmall + Theme.Grid).Inset(Theme.Margin);
        view.m_Ranking = Cell(cells, 0, "Ranking", "ID_ENDOFSEASON_RANKING");
        view.m_Titles = Cell(cells, 1, "Titles", "ID_ENDOFSEASON_TITLES");
        view.m_Record = Cell(cells, 2, "WonLost", "ID_ENDOFSEASON_RECORD");

        RectTransform next = UIBuilder.Rect(screen.gameObject, "Continue").BottomBar(Theme.MinTouch, ContinueBottom);
        next.offsetMin = new Vector2(Theme.Margin * 2f, next.offsetMin.Y);
        next.offsetMax = new Vector2(-Theme.Margin * 2f, next.offsetMax.Y);
        // the back key goes on as Continue does: the season has turned already, the screen only shows it
        screen.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke =
            Kit.PrimaryButton(next.gameObject, ShellText.Get("ID_ENDOFSEASON_CONTINUE"), view.OnContinue);
        screen.gameObject.SetActive(false);
        return view;
    }

    // the season's moment told large: its picture, then its record in big figures
    private const float IconSize = Theme.RowLarge * 2f;
    private const float ContinueBottom = Theme.Margin * 2f;
    private const float SummaryTop = Theme.Margin + IconSize + Theme.RowLarge + 3f * Theme.Gutter + 2f * Theme.RowSmall;
    private const float FigureHeight = Theme.RowMedium;
    private const float CellHeight = Theme.Grid * 2f + FigureHeight + Theme.RowSmall / 2f + Theme.Grid * 3f;
    private const float CardHeight = SummaryTop + Theme.RowSmall + Theme.Grid + CellHeight + Theme.Margin;

    // one of the record's three cells: the figure, as big numbers are, over what it counts
    private static Text Cell(RectTransform row, int index, string name, string labelId)
    {
        RectTransform cell = UIBuilder.Rect(row.gameObject, name).Stretch();
        cell.anchorMin = new Vector2(index / 3f, 0f);
        cell.anchorMax = new Vector2((index + 1) / 3f, 1f);
        cell.offsetMin = new Vector2(index == 0 ? 0f : Theme.Grid, 0f);
        cell.offsetMax = new Vector2(index == 2 ? 0f : -Theme.Grid, 0f);
        Kit.Panel(cell.gameObject, "Panel");
        Text figure = Kit.Label(UIBuilder.Rect(cell.gameObject, "Figure").TopBar(FigureHeight, Theme.Grid * 2f).Inset(Theme.Gutter).gameObject, "", TextRole.Score, TextAnchor.MiddleCenter, "Figure");
        figure.color = Theme.Accent;
        Kit.Label(UIBuilder.Rect(cell.gameObject, "Label").BottomBar(Theme.RowSmall / 2f, Theme.Grid * 2f).gameObject, ShellText.Get(labelId), TextRole.Caption, TextAnchor.MiddleCenter);
        return figure;
    }
}
