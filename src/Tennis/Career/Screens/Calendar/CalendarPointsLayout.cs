using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>How the points tab is put together: last season's column beside this season's, the difference, then the points and rank lines.</summary>
public static class CalendarPointsLayout
{
    private const float ColumnHeight = 360f, ColumnWidth = 440f;
    private const float LogoSize = 120f, StarSize = 28f;
    /// <summary>A column's lines, each as its top and bottom below the column's top: the season, the round reached, the points won.</summary>
    private static readonly Vector2 CaptionLine = new(-Theme.Grid, -56f), RoundLine = new(-228f, -280f), PointsWonLine = new(-288f, -344f);
    /// <summary>The tops of a column's logo and stars, between its season and its round.</summary>
    private const float LogoTop = -60f, StarsTop = -188f;
    private const float LineHeight = 96f;
    /// <summary>A variation line: its label, then from <see cref="ValuesLeft"/> its values, from <see cref="DeltaLeft"/> its change, then the arrow's room.</summary>
    private const float VariationWidth = 900f, ValuesLeft = 220f, DeltaLeft = 620f, ArrowRoom = 96f;

    /// <summary>The points' parts from their top: the two seasons' columns, the difference, the tip while it shows, the points and the rank lines.</summary>
    public static float ContentHeight(bool tip) => ColumnHeight + Theme.Gutter + (tip ? 3f : 2f) * LineHeight + Theme.Gutter + LineHeight;

    /// <summary>The points and rank lines under the tip while it shows, in its place under the difference once it goes.</summary>
    public static void PlaceLines(RectTransform lines, bool tip) => lines.Stretch(0f, 0f, tip ? 0f : -LineHeight, tip ? 0f : LineHeight);

    public static CalendarRankingPointsDetails Build(GameObject body, float top)
    {
        RectTransform area = UIBuilder.Rect(body, "Points").Stretch(0f, 0f, top, 0f);
        CalendarRankingPointsDetails points = area.gameObject.AddComponent<CalendarRankingPointsDetails>();
        RectTransform previous = UIBuilder.Rect(area.gameObject, "PreviousSeason").Place(new Vector2(0f, 1f), new Vector2(ColumnWidth, ColumnHeight), new Vector2(ColumnWidth / 2f, -ColumnHeight / 2f), pivot: new(0.5f, 0.5f));
        RectTransform current = UIBuilder.Rect(area.gameObject, "ThisSeason").Place(new Vector2(1f, 1f), new Vector2(ColumnWidth, ColumnHeight), new Vector2(-ColumnWidth / 2f, -ColumnHeight / 2f), pivot: new(0.5f, 0.5f));
        points.m_ShadowTournament = Kit.Panel(previous.gameObject, "Shadow").gameObject.parent;
        Kit.Panel(current.gameObject, "Panel");
        points.m_CurrentTournamentBackground = Kit.Sliced(current.gameObject, "Running", KitArt.PanelOutline, KitArt.PanelBorder, Theme.Accent).gameObject;
        // each column from its top: the season, the logo, the stars, the round reached and the points it gave, clear of one another
        Text lastSeason = ColumnLine(previous.gameObject, "Caption", CaptionLine, TextRole.Secondary);
        lastSeason.text = ShellText.Get("ID_CALENDAR_DETAILS_LAST_SEASON");
        Text thisSeason = ColumnLine(current.gameObject, "Caption", CaptionLine, TextRole.Secondary);
        thisSeason.text = ShellText.Get("ID_CALENDAR_DETAILS_THIS_SEASON");
        points.m_PreviousLogoTournament = Logo(previous.gameObject);
        points.m_CurrentLogoTournament = Logo(current.gameObject);
        Stars(previous.gameObject, points.m_PreviousStarsCounter);
        Stars(current.gameObject, points.m_CurrentStarsCounter);
        points.m_PreviousBracketPosition = ColumnLine(previous.gameObject, "Round", RoundLine, TextRole.Secondary);
        points.m_CurrentBracketPosition = ColumnLine(current.gameObject, "Round", RoundLine, TextRole.Secondary);
        points.m_PreviousPointsWon = ColumnLine(previous.gameObject, "PointsWon", PointsWonLine, TextRole.Header);
        points.m_CurrentPointsWon = ColumnLine(current.gameObject, "PointsWon", PointsWonLine, TextRole.Header);
        // in the place of the logo, the stars and the round when no tournament was played a season before
        points.m_NoneTournament = ColumnLine(previous.gameObject, "None", new Vector2(LogoTop, RoundLine.Y), TextRole.Secondary);
        points.m_NoneTournament.text = ShellText.Get("ID_CALENDAR_DETAILS_NO_TOURNAMENT");
        // the two columns' texts side by side at one size, so a long round name never makes its neighbour look larger
        Kit.ShareTextSize(area.gameObject, [lastSeason, thisSeason]);
        Kit.ShareTextSize(area.gameObject, [points.m_PreviousBracketPosition, points.m_CurrentBracketPosition, points.m_NoneTournament]);
        Kit.ShareTextSize(area.gameObject, [points.m_PreviousPointsWon, points.m_CurrentPointsWon]);

        float y = -ColumnHeight - Theme.Gutter;
        points.m_PointsWonVariationBetweenYears = Line(area.gameObject, "Difference", y - LineHeight / 2f, TextRole.Title);
        y -= LineHeight;
        // the tip may take two lines
        points.m_TipsText = Line(area.gameObject, "Tips", y - LineHeight / 2f, TextRole.Secondary, LineHeight);
        points.m_TipsText.text = ShellText.Get("ID_CALENDAR_DETAILS_TIPS");
        points.m_BackgroundTips = points.m_TipsText.gameObject;
        y -= LineHeight;
        RectTransform lines = UIBuilder.Rect(area.gameObject, "Lines");
        PlaceLines(lines, true);
        points.m_VariationLines = lines;
        Text[] pointsLine;
        (points.m_TotalPointsVariation, points.m_TotalPointsDeltaVariation, points.m_PointsVariationArrow, points.m_NoPointsVariationArrow, pointsLine)
            = Variation(lines.gameObject, "PointsLine", ShellText.Get("ID_CALENDAR_DETAILS_POINTS_LINE"), y);
        y -= LineHeight + Theme.Gutter;
        Text[] rankLine;
        (points.m_RankVariation, points.m_RankVariationDelta, points.m_RankVariationArrow, points.m_NoRankVariationArrow, rankLine)
            = Variation(lines.gameObject, "RankLine", ShellText.Get("ID_CALENDAR_DETAILS_RANK_LINE"), y);
        // the two lines' labels, values and changes read as one table
        Kit.ShareTextSize(area.gameObject, [.. pointsLine, .. rankLine]);
        area.gameObject.SetActive(false);
        return points;
    }

    // a text across a season's column, inside its panel, on a line given as its top and bottom below the column's top
    private static Text ColumnLine(GameObject column, string name, Vector2 line, TextRole role)
    {
        Text text = Kit.Label(column, "", role, TextAnchor.MiddleCenter, name);
        text.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, -line.X, ColumnHeight + line.Y);
        return text;
    }

    private static TournamentLogo Logo(GameObject column)
    {
        TournamentLogo logo = TournamentLogo.Build(column, "Logo", LogoSize);
        logo.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(LogoSize, LogoSize), new Vector2(0f, LogoTop - LogoSize / 2f), pivot: new(0.5f, 0.5f));
        return logo;
    }

    private static void Stars(GameObject column, List<GameObject> stars)
    {
        RectTransform row = UIBuilder.Rect(column, "Stars").Place(new Vector2(0.5f, 1f), new Vector2(180f, StarSize), new Vector2(0f, StarsTop - StarSize / 2f), pivot: new(0.5f, 0.5f));
        HorizontalLayoutGroup line = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        line.spacing = 4f;
        line.childAlignment = TextAnchor.MiddleCenter;
        line.childForceExpandWidth = false;
        for (int i = 0; i < 5; i++)
        {
            RectTransform star = UIBuilder.Rect(row.gameObject, "Star" + i).Preferred(StarSize, StarSize);
            Kit.TierStar(star.gameObject);
            stars.Add(star.gameObject);
        }
    }

    private static Text Line(GameObject parent, string name, float y, TextRole role, float height = 64f)
    {
        Text text = Kit.Label(parent, "", role, TextAnchor.MiddleCenter, name);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(880f, height), new Vector2(0f, y), pivot: new(0.5f, 0.5f));
        return text;
    }

    // a labelled line: "before → after" with the change and its arrow on the right; its three texts last
    private static (Text values, Text delta, Image arrow, Image flat, Text[] texts) Variation(GameObject parent, string name, string label, float y)
    {
        RectTransform line = UIBuilder.Rect(parent, name).Place(new Vector2(0.5f, 1f), new Vector2(VariationWidth, LineHeight), new Vector2(0f, y - LineHeight / 2f), pivot: new(0.5f, 0.5f));
        Kit.Panel(line.gameObject, "Panel");
        Text caption = Kit.Label(line.gameObject, label, TextRole.Secondary, TextAnchor.MiddleLeft, "Label");
        caption.rectTransform.Stretch(Theme.Gutter, VariationWidth - ValuesLeft + Theme.Grid, 0f, 0f);
        Text values = Kit.Label(line.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Values");
        values.rectTransform.Stretch(ValuesLeft, VariationWidth - DeltaLeft + Theme.Grid, 0f, 0f);
        Text delta = Kit.Label(line.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Delta");
        delta.fontStyle = FontStyle.Bold;
        delta.rectTransform.Stretch(DeltaLeft, ArrowRoom, 0f, 0f);
        RectTransform arrowBox = UIBuilder.Rect(line.gameObject, "Arrow").Place(new Vector2(1f, 0.5f), new Vector2(48f, 48f), new Vector2(-56f, 0f), pivot: new(0.5f, 0.5f));
        Image arrow = Kit.Icon(arrowBox.gameObject, "forward");
        RectTransform flatBox = UIBuilder.Rect(line.gameObject, "NoChange").Place(new Vector2(1f, 0.5f), new Vector2(40f, 40f), new Vector2(-56f, 0f), pivot: new(0.5f, 0.5f));
        Image flat = Kit.Art(flatBox.gameObject, KitArt.Circle);
        return (values, delta, arrow, flat, [caption, values, delta]);
    }
}
