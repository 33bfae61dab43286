using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>How the points tab is put together: last season's column beside this season's, the difference, then the points and rank lines.</summary>
public static class CalendarPointsLayout
{
    private const float ColumnHeight = 360f;
    private const float LogoSize = 120f;
    private const float LineHeight = 96f;

    /// <summary>The points' parts from their top: the two seasons' columns, the difference, the tip, the points and the rank lines.</summary>
    public const float ContentHeight = ColumnHeight + Theme.Gutter + 3f * LineHeight + Theme.Gutter + LineHeight;

    public static CalendarRankingPointsDetails Build(GameObject body, float top)
    {
        RectTransform area = UIBuilder.Rect(body, "Points").Stretch(0f, 0f, top, 0f);
        CalendarRankingPointsDetails points = area.gameObject.AddComponent<CalendarRankingPointsDetails>();
        RectTransform previous = UIBuilder.Rect(area.gameObject, "PreviousSeason").Place(new Vector2(0f, 1f), new Vector2(440f, ColumnHeight), new Vector2(220f, -ColumnHeight / 2f), pivot: new(0.5f, 0.5f));
        RectTransform current = UIBuilder.Rect(area.gameObject, "ThisSeason").Place(new Vector2(1f, 1f), new Vector2(440f, ColumnHeight), new Vector2(-220f, -ColumnHeight / 2f), pivot: new(0.5f, 0.5f));
        points.m_ShadowTournament = Kit.Panel(previous.gameObject, "Shadow").gameObject.parent;
        Kit.Panel(current.gameObject, "Panel");
        points.m_CurrentTournamentBackground = Kit.Sliced(current.gameObject, "Running", KitArt.PanelOutline, KitArt.PanelBorder, Theme.Accent).gameObject;
        Caption(previous.gameObject, ShellText.Get("ID_CALENDAR_DETAILS_LAST_SEASON"));
        Caption(current.gameObject, ShellText.Get("ID_CALENDAR_DETAILS_THIS_SEASON"));
        points.m_PreviousLogoTournament = Logo(previous.gameObject);
        points.m_CurrentLogoTournament = Logo(current.gameObject);
        Stars(previous.gameObject, points.m_PreviousStarsCounter);
        Stars(current.gameObject, points.m_CurrentStarsCounter);
        points.m_PreviousBracketPosition = Line(previous.gameObject, "Round", -250f, TextRole.Secondary);
        points.m_CurrentBracketPosition = Line(current.gameObject, "Round", -250f, TextRole.Secondary);
        points.m_PreviousPointsWon = Line(previous.gameObject, "PointsWon", -310f, TextRole.Header);
        points.m_CurrentPointsWon = Line(current.gameObject, "PointsWon", -310f, TextRole.Header);
        points.m_NoneTournament = Line(previous.gameObject, "None", -160f, TextRole.Secondary);
        points.m_NoneTournament.text = ShellText.Get("ID_CALENDAR_DETAILS_NO_TOURNAMENT");

        float y = -ColumnHeight - Theme.Gutter;
        points.m_PointsWonVariationBetweenYears = Line(area.gameObject, "Difference", y - LineHeight / 2f, TextRole.Title);
        y -= LineHeight;
        points.m_TipsText = Line(area.gameObject, "Tips", y - LineHeight / 2f, TextRole.Caption);
        points.m_TipsText.text = ShellText.Get("ID_CALENDAR_DETAILS_TIPS");
        points.m_BackgroundTips = points.m_TipsText.gameObject;
        y -= LineHeight;
        (points.m_TotalPointsVariation, points.m_TotalPointsDeltaVariation, points.m_PointsVariationArrow, points.m_NoPointsVariationArrow)
            = Variation(area.gameObject, "PointsLine", ShellText.Get("ID_CALENDAR_DETAILS_POINTS_LINE"), y);
        y -= LineHeight + Theme.Gutter;
        (points.m_RankVariation, points.m_RankVariationDelta, points.m_RankVariationArrow, points.m_NoRankVariationArrow)
            = Variation(area.gameObject, "RankLine", ShellText.Get("ID_CALENDAR_DETAILS_RANK_LINE"), y);
        area.gameObject.SetActive(false);
        return points;
    }

    private static void Caption(GameObject column, string text)
    {
        Text caption = Kit.Label(column, text, TextRole.Caption, TextAnchor.MiddleCenter, "Caption");
        caption.color = Theme.TextSecondary;
        caption.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(400f, 48f), new Vector2(0f, -40f), pivot: new(0.5f, 0.5f));
    }

    private static TournamentLogo Logo(GameObject column)
    {
        TournamentLogo logo = TournamentLogo.Build(column, "Logo", LogoSize);
        logo.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(LogoSize, LogoSize), new Vector2(0f, -76f - LogoSize / 2f), pivot: new(0.5f, 0.5f));
        return logo;
    }

    private static void Stars(GameObject column, List<GameObject> stars)
    {
        RectTransform row = UIBuilder.Rect(column, "Stars").Place(new Vector2(0.5f, 1f), new Vector2(180f, 32f), new Vector2(0f, -214f), pivot: new(0.5f, 0.5f));
        HorizontalLayoutGroup line = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        line.spacing = 4f;
        line.childAlignment = TextAnchor.MiddleCenter;
        line.childForceExpandWidth = false;
        for (int i = 0; i < 5; i++)
        {
            RectTransform star = UIBuilder.Rect(row.gameObject, "Star" + i).Preferred(28f, 28f);
            Kit.Icon(star.gameObject, "star", Theme.SoftCurrency);
            stars.Add(star.gameObject);
        }
    }

    private static Text Line(GameObject parent, string name, float y, TextRole role)
    {
        Text text = Kit.Label(parent, "", role, TextAnchor.MiddleCenter, name);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(880f, 64f), new Vector2(0f, y), pivot: new(0.5f, 0.5f));
        return text;
    }

    // a labelled line: "before → after" with the change and its arrow on the right
    private static (Text values, Text delta, Image arrow, Image flat) Variation(GameObject parent, string name, string label, float y)
    {
        RectTransform line = UIBuilder.Rect(parent, name).Place(new Vector2(0.5f, 1f), new Vector2(900f, LineHeight), new Vector2(0f, y - LineHeight / 2f), pivot: new(0.5f, 0.5f));
        Kit.Panel(line.gameObject, "Panel");
        Text caption = Kit.Label(line.gameObject, label, TextRole.Caption, TextAnchor.MiddleLeft, "Label");
        caption.color = Theme.TextSecondary;
        caption.rectTransform.Stretch(Theme.Gutter, 640f, 0f, 0f);
        Text values = Kit.Label(line.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Values");
        values.rectTransform.Stretch(260f, 260f, 0f, 0f);
        Text delta = Kit.Label(line.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Delta");
        delta.fontStyle = FontStyle.Bold;
        delta.rectTransform.Stretch(640f, 96f, 0f, 0f);
        RectTransform arrowBox = UIBuilder.Rect(line.gameObject, "Arrow").Place(new Vector2(1f, 0.5f), new Vector2(48f, 48f), new Vector2(-56f, 0f), pivot: new(0.5f, 0.5f));
        Image arrow = Kit.Icon(arrowBox.gameObject, "forward");
        RectTransform flatBox = UIBuilder.Rect(line.gameObject, "NoChange").Place(new Vector2(1f, 0.5f), new Vector2(40f, 40f), new Vector2(-56f, 0f), pivot: new(0.5f, 0.5f));
        Image flat = Kit.Art(flatBox.gameObject, KitArt.Circle);
        return (values, delta, arrow, flat);
    }
}
