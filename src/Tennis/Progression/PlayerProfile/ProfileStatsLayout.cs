/*
 * Builds the cards of the statistics tab in code: the ranking graph, the win ratios, the match
 * statistics and the most faced opponents. Each public method calls Card for the panel, title and
 * body, adds the component that will later fill the card, creates the body's elements and stores
 * them in that component's fields. It returns the card with the component, so the caller can pass
 * the career's data to it. Values start empty or flat here and appear once the component's own
 * display method runs.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>The four panels of the profile's statistics tab, each a titled card of the tab's scroll list.</summary>
public static class ProfileStatsLayout
{
    private const float TitleHeight = 80f;
    private const float CardWidth = 984f;
    private const float RatioHeight = 360f;
    private const float BarHeight = 200f;
    private const int OpponentRows = 3;

    /// <summary>
    /// Pairs each caption with the manager field that receives its value text, in reading order:
    /// even positions go to the left half, odd ones to the right. TennisStats derives both the
    /// placement and the card's height from this table.
    /// </summary>
    private static readonly (string label, Action<PlayerProfileTennisStatsManager, Text> bind)[] s_Statistics =
    [
        ("ID_PLAYER_PROFILE_STATS_ACES", (m, t) => m.m_StatsAcesValue = t),
        ("ID_PLAYER_PROFILE_STATS_DOUBLE_FAULTS", (m, t) => m.m_StatsDoubleFaultsValue = t),
        ("ID_PLAYER_PROFILE_STATS_UNFORCED_ERRORS", (m, t) => m.m_StatsUnforcedErrorsValue = t),
        ("ID_PLAYER_PROFILE_STATS_WINNERS", (m, t) => m.m_StatsWinnersValue = t),
        ("ID_PLAYER_PROFILE_STATS_FASTEST_SERVE", (m, t) => m.m_StatsFastestServeValue = t),
        ("ID_PLAYER_PROFILE_STATS_FIRST_SERVE_PERCENT", (m, t) => m.m_StatsFirstServePercentValue = t),
        ("ID_PLAYER_PROFILE_STATS_FIRST_SERVE_WON", (m, t) => m.m_StatsFirstServePointsWonValue = t),
        ("ID_PLAYER_PROFILE_STATS_SECOND_SERVE_WON", (m, t) => m.m_StatsSecondServePointsWonValue = t),
        ("ID_PLAYER_PROFILE_STATS_FIRST_SERVE_SPEED", (m, t) => m.m_StatsAverageSpeedFirstServeValue = t),
        ("ID_PLAYER_PROFILE_STATS_SECOND_SERVE_SPEED", (m, t) => m.m_StatsAverageSpeedSecondServeValue = t),
    ];

    private static (GameObject card, RectTransform body) Card(GameObject list, string name, string titleId, float bodyHeight)
    {
        // The card's height is title, body and one gutter, and the body below is inset by the
        // title at one end and a gutter at the other. The body therefore comes out exactly
        // bodyHeight tall, which the fixed positions inside the cards rely on.
        RectTransform card = UIBuilder.Rect(list, name).Preferred(CardWidth, TitleHeight + bodyHeight + Theme.Gutter);
        Kit.Panel(card.gameObject, "Panel");
        Text title = Kit.Label(card.gameObject, ShellText.Get(titleId), TextRole.Header, TextAnchor.MiddleLeft, "Title");
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2f * Theme.Gutter, TitleHeight), new Vector2(0f, -TitleHeight / 2f), pivot: new(0.5f, 0.5f));
        RectTransform body = UIBuilder.Rect(card.gameObject, "Body").Stretch(Theme.Gutter, Theme.Gutter, TitleHeight, Theme.Gutter);
        return (card.gameObject, body);
    }

    public static (GameObject, RankEvolutionDisplayer) Graph(GameObject list, float height)
    {
        (GameObject card, RectTransform body) = Card(list, "RankEvolution", "ID_PLAYER_PROFILE_RANK_EVOLUTION", height);
        // Leaves 96 units on the left free for the axis labels, which are 88 wide and belong to
        // the body, so they stay put while the graph scrolls.
        RectTransform viewport = UIBuilder.Rect(body.gameObject, "Viewport").Stretch(96f, 0f, 0f, 0f);
        viewport.gameObject.AddComponent<RectMask2D>();
        viewport.gameObject.AddComponent<InvisibleGraphic>();
        ScrollRect scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.viewport = viewport;
        RectTransform content = UIBuilder.Rect(viewport.gameObject, "Content");
        // Anchored to the left edge over the full height with its pivot in the corner, so a change
        // of width extends the graph to the right and leaves its height equal to the viewport's.
        // The width set here holds until the displayer sizes it by the number of weeks.
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = Vector2.Zero;
        content.sizeDelta = new Vector2(CardWidth, 0f);
        scroll.content = content;
        RankEvolutionDisplayer displayer = content.gameObject.AddComponent<RankEvolutionDisplayer>();
        displayer.m_Content = content;
        displayer.m_Viewport = viewport;
        // The viewport is as tall as the body, so ranks drawn against its height line up with the
        // axis labels anchored in the body.
        displayer.m_ReferenceSizeHeightForRanks = viewport;
        // the rank axis: 100 to 900 at their heights in the graph, whose height is the card's body
        for (int i = 0; i < 9; i++)
        {
            int rank = (i + 1) * 100;
            Text label = Kit.Label(body.gameObject, "#" + rank, TextRole.Caption, TextAnchor.MiddleRight, "Axis" + rank);
            label.color = Theme.TextSecondary;
            // Anchoring by fraction puts the label at its rank's height whatever the body
            // measures: rank 100 at about 0.90, rank 900 at about 0.10.
            label.rectTransform.anchorMin = label.rectTransform.anchorMax = new Vector2(0f, RankEvolutionDisplayer.GetPercentageFromRank(rank));
            label.rectTransform.sizeDelta = new Vector2(88f, 32f);
            label.rectTransform.anchoredPosition = new Vector2(44f, 0f);
        }
        return (card, displayer);
    }

    public static (GameObject, PlayerProfileWinRatioManager) WinRatios(GameObject list)
    {
        (GameObject card, RectTransform body) = Card(list, "WinRatio", "ID_PLAYER_PROFILE_WIN_RATIO", RatioHeight);
        PlayerProfileWinRatioManager ratios = card.AddComponent<PlayerProfileWinRatioManager>();
        // The order must be that of m_ListStatsRatio, clay, grass, hard, indoor, total, because
        // the manager fills columns by index. The colours follow the same order.
        string[] names = ["ID_PLAYER_PROFILE_SURFACE_CLAY", "id_SURFACE_GRASS", "id_SURFACE_HARD", "id_SURFACE_INDOOR", "ID_PLAYER_PROFILE_SURFACE_TOTAL"];
        Color32[] colors = [Theme.Clay, Theme.Grass, Theme.Hard, Theme.Indoor, Theme.Accent];
        float step = (CardWidth - 2f * Theme.Gutter) / names.Length;
        for (int i = 0; i < names.Length; i++)
        {
            RectTransform column = UIBuilder.Rect(body.gameObject, "Column" + i).Place(new Vector2(0f, 0.5f), new Vector2(step, RatioHeight), new Vector2(step * (i + 0.5f), 0f), pivot: new(0.5f, 0.5f));
            // The bar's centre is at 200, so it spans 100 to 300 of the column's 360, with the two
            // texts and the surface name stacked below it. Its height of 200 is what the manager
            // scales percentages by.
            RectTransform bar = UIBuilder.Rect(column.gameObject, "Bar").Place(new Vector2(0.5f, 0f), new Vector2(120f, BarHeight), new Vector2(0f, 100f + BarHeight / 2f), pivot: new(0.5f, 0.5f));
            var entry = new PlayerProfileWinRatioManager.Column
            {
                bar = bar,
                imageWin = BarImage(bar.gameObject, "Win", Theme.Success, -30f),
                imageLose = BarImage(bar.gameObject, "Lose", Theme.Danger, 30f),
                textWin = Kit.Label(column.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "TextWin"),
                textLose = Kit.Label(column.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "TextLose"),
            };
            entry.textWin.color = Theme.Success;
            entry.textWin.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(step, 36f), new Vector2(0f, 78f), pivot: new(0.5f, 0.5f));
            entry.textLose.color = Theme.Danger;
            entry.textLose.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(step, 36f), new Vector2(0f, 44f), pivot: new(0.5f, 0.5f));
            Text name = Kit.Label(column.gameObject, ShellText.Get(names[i]), TextRole.Caption, TextAnchor.MiddleCenter, "Surface");
            name.color = colors[i];
            name.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(step, 36f), new Vector2(0f, 10f), pivot: new(0.5f, 0.5f));
            ratios.m_Columns.Add(entry);
        }
        return (card, ratios);
    }

    private static RectTransform BarImage(GameObject bar, string name, Color32 color, float x)
    {
        Image image = UIBuilder.Panel(bar, name, color);
        RectTransform rect = image.rectTransform;
        // Anchor and pivot are both at the bottom centre, so the manager can change the height
        // alone and the image grows upwards from the bar's foot. It starts at height 0.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.sizeDelta = new Vector2(48f, 0f);
        rect.anchoredPosition = new Vector2(x, 0f);
        return rect;
    }

    public static (GameObject, PlayerProfileTennisStatsManager) TennisStats(GameObject list)
    {
        const float Row = 64f;
        (GameObject card, RectTransform body) = Card(list, "TennisStats", "ID_PLAYER_PROFILE_STATS", Row * s_Statistics.Length / 2f);
        PlayerProfileTennisStatsManager stats = card.AddComponent<PlayerProfileTennisStatsManager>();
        float half = (CardWidth - 2f * Theme.Gutter) / 2f;
        for (int i = 0; i < s_Statistics.Length; i++)
        {
            (string label, Action<PlayerProfileTennisStatsManager, Text> bind) = s_Statistics[i];
            // The integer division gives the row and the remainder the half. Entry 5 is in the
            // right half of the third row, at y = -2 * 64 - 32 = -160.
            float x = (i % 2) * half, y = -(i / 2) * Row - Row / 2f;
            Text caption = Kit.Label(body.gameObject, ShellText.Get(label), TextRole.Caption, TextAnchor.MiddleLeft, "Label" + i);
            caption.color = Theme.TextSecondary;
            caption.rectTransform.Place(new Vector2(0f, 1f), new Vector2(half - 160f, Row), new Vector2(x + (half - 160f) / 2f, y), pivot: new(0.5f, 0.5f));
            Text value = Kit.Label(body.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Value" + i);
            value.fontStyle = FontStyle.Bold;
            // The value's right edge is one gutter inside its half, and the caption's width stops
            // 160 short of that half's end to make room for it.
            value.rectTransform.Place(new Vector2(0f, 1f), new Vector2(150f, Row), new Vector2(x + half - 75f - Theme.Gutter, y), pivot: new(0.5f, 0.5f));
            bind(stats, value);
        }
        return (card, stats);
    }

    public static (GameObject, PlayerProfileMostFacedManager) MostFaced(GameObject list)
    {
        (GameObject card, RectTransform body) = Card(list, "MostFaced", "ID_PLAYER_PROFILE_MOST_FACED", 120f * OpponentRows);
        PlayerProfileMostFacedManager faced = card.AddComponent<PlayerProfileMostFacedManager>();
        VerticalLayoutGroup column = body.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childForceExpandHeight = false;
        column.childForceExpandWidth = true;
        // OpponentRows sets both the number of views and the body's height, 3 * 120 = 360, so the
        // two change together.
        for (int i = 0; i < OpponentRows; i++)
            faced.m_MostSeenOpponentViews.Add(MostSeenOpponentView.Build(body.gameObject, "Opponent" + i));
        return (card, faced);
    }
}
