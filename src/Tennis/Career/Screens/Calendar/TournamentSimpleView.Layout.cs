using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

// How a calendar row is put together, and its animator: a state per narration trigger whose clip calls back.
public sealed partial class TournamentSimpleView
{
    public const float RowHeight = 184f;
    private const float WeekWidth = 200f;
    private const float LogoSize = 104f;
    /// <summary>A week holds up to seven tournaments: their logos on one line, smaller past five, their cities below them (as many as fit, the others counted).</summary>
    private const int LogoSlots = 8, RoomyLogos = 5;
    private const float WeekLogoSize = 72f, SmallLogoSize = 56f, LogoSpacing = 8f, LogoLine = 80f;
    /// <summary>The week's status and next opening, right of its logos.</summary>
    private const float StatusWidth = 280f;
    /// <summary>A played week's three lines, each as its bottom and top above the row's middle: the name and the result's
    /// header, the city and the result, the stars and the points.</summary>
    private static readonly Vector2 NameLine = new(Theme.Grid, 56f), CityLine = new(-36f, Theme.Grid), PointsLine = new(-80f, -36f);
    /// <summary>The widest the result's column grows: past it, its texts shrink together.</summary>
    private const float MaxResultWidth = 440f, ArrowWidth = 40f, TrophySize = 72f;
    /// <summary>The top of the line under the logos: the week's cities and its next opening.</summary>
    private const float WeekLineTop = Theme.Gutter + LogoLine + Theme.Grid;
    /// <summary>How long the highlight takes to move to a row, and the pause before the narration goes on.</summary>
    private const float HighlightSeconds = 0.7f, SeasonTurnSeconds = 0.5f;

    /// <summary>A row of <paramref name="width"/> x <see cref="RowHeight"/>; with a route, a tap hands its week over and opens that route.</summary>
    public static TournamentSimpleView Build(GameObject parent, float width, string? tapRoute, string name = "Row")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Place(new Vector2(0f, 1f), new Vector2(width, RowHeight), pivot: new Vector2(0.5f, 0.5f));
        root.Preferred(width, RowHeight);
        TournamentSimpleView row = root.gameObject.AddComponent<TournamentSimpleView>();
        row.m_Group = root.gameObject.AddComponent<CanvasGroup>();
        RectTransform card = UIBuilder.Rect(root.gameObject, "Card").Stretch(0f, 0f, Theme.Grid, Theme.Grid);
        Kit.Panel(card.gameObject, "Panel");
        // the surface's tint covers the whole card: one panel per row, with no seam after the week label
        RectTransform tint = UIBuilder.Rect(card.gameObject, "Surface").Stretch();
        row.m_BackgroundSurface = Kit.Sliced(tint.gameObject, "Tint", KitArt.Panel, KitArt.PanelBorder, Theme.Panel);
        row.m_BackgroundSurface.raycastTarget = false;
        // the court's colour of the tournament's layout, as a tint under the row's texts
        tint.gameObject.AddComponent<CanvasGroup>().alpha = SurfaceTint;
        LayoutStadiumItem court = row.m_BackgroundSurface.gameObject.AddComponent<LayoutStadiumItem>();
        (court.m_ImageToCustomize, court.m_ThisItemID) = (row.m_BackgroundSurface, TournamentBracketAppFlowView.CourtItemId);
        row.m_StadiumItems.Add(court);
        RectTransform highlight = UIBuilder.Rect(card.gameObject, "Highlight").Stretch();
        Kit.Sliced(highlight.gameObject, "Glow", KitArt.Panel, KitArt.PanelBorder, Theme.WithAlpha(Theme.Accent, 0.12f)).raycastTarget = false;
        Kit.Sliced(highlight.gameObject, "Outline", KitArt.PanelOutline, KitArt.PanelBorder, Theme.Accent).raycastTarget = false;
        row.m_Highlight = highlight.gameObject;
        highlight.gameObject.SetActive(false);

        row.m_Week = Kit.Label(card.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Week");
        row.m_Week.fontStyle = FontStyle.Bold;
        // one line: a label too wide for the box shrinks rather than breaks before its number
        row.m_Week.horizontalOverflow = HorizontalWrapMode.Overflow;
        row.m_Week.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(WeekWidth - Theme.Grid, RowHeight - 2f * Theme.Gutter), new Vector2(WeekWidth / 2f, 0f), pivot: new(0.5f, 0.5f));

        BuildPlayedFace(row, card.gameObject);
        BuildWeekFace(row, card.gameObject);

        RectTransform band = UIBuilder.Rect(root.gameObject, "EndOfSeason").Place(new Vector2(0.5f, 1f), new Vector2(width, 48f), new Vector2(0f, 12f), pivot: new(0.5f, 0.5f));
        UIBuilder.Panel(band.gameObject, "Fill", Theme.Accent).rectTransform.Stretch();
        Text end = Kit.Label(band.gameObject, ShellText.Get("ID_CALENDAR_END_OF_SEASON"), TextRole.Caption, TextAnchor.MiddleCenter, "Text");
        end.color = Theme.TextOnAccent;
        row.m_EndOfSeasonBand = band.gameObject;
        band.gameObject.SetActive(false);

        if (tapRoute is not null)
        {
            row.m_TapRoute = tapRoute;
            root.gameObject.AddComponent<InvisibleGraphic>();
            // bound where the template is built, so every copy of the row answers for itself
            Kit.Tappable<Button>(root.gameObject).onClick.AddPersistentListener(row.OnTapped);
        }
        row.m_Animator = root.gameObject.AddComponent<Animator>();
        row.m_Animator.runtimeAnimatorController = Controller();
        row.ApplyLook();
        return row;
    }

    private static void BuildPlayedFace(TournamentSimpleView row, GameObject card)
    {
        RectTransform face = UIBuilder.Rect(card, "Played").Stretch(WeekWidth, 0f, 0f, 0f);
        row.m_PlayedFace = face.gameObject;
        row.m_TournamentImage = TournamentLogo.Build(face.gameObject, "Logo", LogoSize);
        row.m_TournamentImage.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0.5f), new Vector2(LogoSize, LogoSize), new Vector2(Theme.Gutter + LogoSize / 2f, 0f), pivot: new(0.5f, 0.5f));
        float left = Theme.Gutter * 2f + LogoSize;
        row.m_TournamentName = Kit.Label(face.gameObject, "", TextRole.Body, TextAnchor.LowerLeft, "Name");
        row.m_TournamentName.fontStyle = FontStyle.Bold;
        // three lines around the row's middle, whatever its height: the name, its city at the body size as the cities
        // of the weeks not played, and the stars; each ends short of the result's column beside it (FitResultColumn)
        AroundMiddle(row.m_TournamentName.rectTransform, left, NameLine);
        row.m_TournamentLocation = Kit.Label(face.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "Location");
        AroundMiddle(row.m_TournamentLocation.rectTransform, left, CityLine);
        RectTransform stars = UIBuilder.Rect(face.gameObject, "Stars").Place(new Vector2(0f, 0.5f), new Vector2(200f, 28f), new Vector2(left + 100f, (PointsLine.X + PointsLine.Y) / 2f), pivot: new(0.5f, 0.5f));
        HorizontalLayoutGroup starRow = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        starRow.spacing = 4f;
        starRow.childForceExpandWidth = false;
        for (int i = 0; i < 5; i++)
        {
            RectTransform star = UIBuilder.Rect(stars.gameObject, "Star" + i).Preferred(28f, 28f);
            Kit.TierStar(star.gameObject);
            row.m_ParentStars.Add(star.gameObject);
        }

        // the result's three lines at the body size, level with the name, the city and the stars beside them; they
        // share one size, so a round name too long for the row never leaves its header and points looking larger
        row.m_TextResultHeader = Kit.Label(face.gameObject, "", TextRole.Secondary, TextAnchor.LowerRight, "ResultHeader");
        row.m_TextResult = Kit.Label(face.gameObject, "", TextRole.Body, TextAnchor.UpperRight, "Result");
        row.m_TextResult.fontStyle = FontStyle.Bold;
        row.m_PointsEarned = Kit.Label(face.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Points");
        Kit.ShareTextSize(face.gameObject, [row.m_TextResultHeader, row.m_TextResult, row.m_PointsEarned]);
        row.m_ImagePointsWon = Arrow(face.gameObject, "PointsWon", "\u25B2", Theme.Success);
        row.m_ImagePointsLost = Arrow(face.gameObject, "PointsLost", "\u25BC", Theme.Danger);
        row.m_ImagePointsStatic = Arrow(face.gameObject, "PointsStatic", "\u25CF", Theme.TextSecondary);
        RectTransform trophy = UIBuilder.Rect(face.gameObject, "Trophy").Place(new Vector2(1f, 0.5f), new Vector2(TrophySize, TrophySize), Vector2.Zero, pivot: new(0.5f, 0.5f));
        row.m_Trophy = Kit.Art(trophy.gameObject, KitArt.Trophy(null)).GetComponent<ArtImage>();
    }

    // a box from <paramref name="left"/> to the result column, on a line given as its bottom and top above the middle
    private static void AroundMiddle(RectTransform box, float left, Vector2 line)
    {
        box.anchorMin = new Vector2(0f, 0.5f);
        box.anchorMax = new Vector2(1f, 0.5f);
        box.offsetMin = new Vector2(left, line.X);
        box.offsetMax = new Vector2(-Theme.Gutter, line.Y);
    }

    private static GameObject Arrow(GameObject parent, string name, string glyph, Color32 color)
    {
        Text arrow = Kit.Label(parent, glyph, TextRole.Body, TextAnchor.MiddleCenter, name);
        arrow.color = color;
        arrow.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(ArrowWidth, PointsLine.Y - PointsLine.X), pivot: new(0.5f, 0.5f));
        arrow.gameObject.SetActive(false);
        return arrow.gameObject;
    }

    /// <summary>What the result's column was last fitted to: its texts, whether the trophy shows, the screen's scale.</summary>
    private (string?, string?, string?, bool, float) m_ResultFittedTo;

    /// <summary>The played face fits its result's column again once its texts, its trophy or the screen's scale change.</summary>
    public void Update()
    {
        if (m_PlayedFace is null || !m_PlayedFace.activeSelf)
            return;
        var now = (m_TextResultHeader?.text, m_TextResult?.text, m_PointsEarned?.text, m_Trophy is not null && m_Trophy.gameObject.activeSelf,
            m_TextResult?.canvas?.rootCanvas.scaleFactor ?? 1f);
        if (now == m_ResultFittedTo)
            return;
        m_ResultFittedTo = now;
        FitResultColumn();
    }

    /// <summary>
    /// The result's column, right-aligned, takes line by line the width its texts need at the body size (up to
    /// <see cref="MaxResultWidth"/>): the name ends short of the header, the city short of the result, the points' arrow
    /// stands just left of the points, and the trophy of a won week left of the column, the name and city short of it.
    /// </summary>
    private void FitResultColumn()
    {
        float header = ResultLine(m_TextResultHeader, NameLine), result = ResultLine(m_TextResult, CityLine);
        float points = ResultLine(m_PointsEarned, PointsLine);
        float arrowX = -Theme.Gutter - points - Theme.Grid - ArrowWidth / 2f;
        foreach (GameObject? arrow in (GameObject?[])[m_ImagePointsWon, m_ImagePointsLost, m_ImagePointsStatic])
        {
            if (arrow?.GetComponent<RectTransform>() is { } box)
                box.anchoredPosition = new Vector2(arrowX, (PointsLine.X + PointsLine.Y) / 2f);
        }
        float nameEnd = Theme.Gutter + header + Theme.Gutter, cityEnd = Theme.Gutter + result + Theme.Gutter;
        if (m_Trophy is not null && m_Trophy.gameObject.activeSelf)
        {
            float trophyLeft = MathF.Max(nameEnd, cityEnd) + TrophySize;
            m_Trophy.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-trophyLeft + TrophySize / 2f, 0f);
            nameEnd = cityEnd = trophyLeft + Theme.Gutter;
        }
        EndAt(m_TournamentName, nameEnd);
        EndAt(m_TournamentLocation, cityEnd);
    }

    // a text of the result's column on its line, as wide as it reads at its own size; its width
    private static float ResultLine(Text? text, Vector2 line)
    {
        if (text is null)
            return 0f;
        float width = text.text.Length == 0 ? 0f : MathF.Min(MathF.Ceiling(text.preferredWidth) + 2f, MaxResultWidth);
        text.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(width, line.Y - line.X), new Vector2(-Theme.Gutter - width / 2f, (line.X + line.Y) / 2f), pivot: new(0.5f, 0.5f));
        return width;
    }

    private static void EndAt(Text? text, float right)
    {
        if (text is not null)
            text.rectTransform.offsetMax = new Vector2(-right, text.rectTransform.offsetMax.Y);
    }

    private static void BuildWeekFace(TournamentSimpleView row, GameObject card)
    {
        RectTransform face = UIBuilder.Rect(card, "Week").Stretch(WeekWidth, 0f, 0f, 0f);
        row.m_WeekFace = face.gameObject;
        RectTransform logos = UIBuilder.Rect(face.gameObject, "Logos").TopBar(LogoLine, Theme.Gutter);
        logos.offsetMin = new Vector2(Theme.Gutter, logos.offsetMin.Y);
        logos.offsetMax = new Vector2(-StatusWidth - 2f * Theme.Gutter, logos.offsetMax.Y);
        row.m_LogoGrid = logos.gameObject.AddComponent<GridLayoutGroup>();
        row.m_LogoGrid.childAlignment = TextAnchor.MiddleLeft;
        row.m_LogoGrid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        row.m_LogoGrid.constraintCount = 1;
        for (int i = 0; i < LogoSlots; i++)
            row.m_ParentLogosOfTheWeek.Add(TournamentLogo.Build(logos.gameObject, "Logo" + i, WeekLogoSize));
        row.FitLogos();
        // the week's cities under their logos, in the same order, on one line; the week's next opening, when it has one,
        // at the end of that line. Both at the body size, as the week's status above
        row.m_WeekNames = Kit.Label(face.gameObject, "", TextRole.Body, TextAnchor.UpperLeft, "Names");
        row.m_WeekNames.horizontalOverflow = HorizontalWrapMode.Overflow;
        row.m_WeekNames.color = Theme.Text;
        row.m_WeekNames.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, WeekLineTop, Theme.Grid);
        // the week's status ("This week", "Open") at the body size, which every language's statuses fit
        row.m_WeekStatus = Kit.Label(face.gameObject, "", TextRole.Body, TextAnchor.LowerRight, "Status");
        row.m_WeekStatus.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(StatusWidth, 48f), new Vector2(-Theme.Gutter - StatusWidth / 2f, 26f), pivot: new(0.5f, 0.5f));
        row.m_TextNextUnlock = Kit.Label(face.gameObject, "", TextRole.Secondary, TextAnchor.UpperRight, "NextUnlock");
        row.m_TextNextUnlock.horizontalOverflow = HorizontalWrapMode.Overflow;
        row.m_TextNextUnlock.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, WeekLineTop, Theme.Grid);
    }

    /// <summary>The cities' line ends short of the week's next opening, when the row shows one.</summary>
    private void FitWeekLine()
    {
        if (m_WeekNames is null)
            return;
        float right = Theme.Gutter;
        if (m_TextNextUnlock is { } unlock && unlock.text.Length > 0)
            right += unlock.preferredWidth + Theme.Gutter;
        RectTransform names = m_WeekNames.rectTransform;
        names.offsetMax = new Vector2(-right, names.offsetMax.Y);
    }

    /// <summary>The logos stand on one line, at full size up to five and smaller past; the cities they name follow them, in the room the next opening leaves.</summary>
    private void FitLogos()
    {
        if (m_LogoGrid is null)
            return;
        float size = m_ParentLogosOfTheWeek.Count(logo => logo.isSet) > RoomyLogos ? SmallLogoSize : WeekLogoSize;
        m_LogoGrid.cellSize = new Vector2(size, size);
        m_LogoGrid.spacing = new Vector2(LogoSpacing, 0f);
        FitWeekLine();
        if (m_WeekNames is not null)
            m_WeekNames.text = WeekNames();
    }

    // a state per narration trigger: its clip plays the sounds and calls the narration on at its end
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("CalendarRow");
        foreach (string trigger in TriggerNames)
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Idle", new AnimationClip("Idle"));
        AddState(layer, "HighlightMoveBot", Move("HighlightMoveBot", "EndNarration"));
        AddState(layer, "HighlightMoveBotAndEndOfYear", Move("HighlightMoveBotAndEndOfYear", "LaunchAnimationNextSeason"));
        AddState(layer, "HighlightJumpToBotAndEndOfYear", Move("HighlightJumpToBotAndEndOfYear", "LaunchAnimationNextSeason"));
        return controller;
    }

    private static AnimationClip Move(string name, string then) => new AnimationClip(name)
        .AddEvent(0f, "LaunchSoundCursorMoves")
        .AddEvent(HighlightSeconds, "LaunchSoundCursorPositionned")
        .AddEvent(HighlightSeconds + SeasonTurnSeconds, then);

    private static void AddState(AnimatorControllerLayer layer, string trigger, AnimationClip clip)
    {
        AnimatorState state = layer.AddState(trigger, clip);
        layer.AddAnyStateTransition(state).When(trigger);
    }
}
