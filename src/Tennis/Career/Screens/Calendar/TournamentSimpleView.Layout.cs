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
        RectTransform highlight = UIBuilder.Rect(card.gameObject, "Highlight").Stretch();
        Kit.Sliced(highlight.gameObject, "Glow", KitArt.Panel, KitArt.PanelBorder, Theme.WithAlpha(Theme.Accent, 0.12f)).raycastTarget = false;
        Kit.Sliced(highlight.gameObject, "Outline", KitArt.PanelOutline, KitArt.PanelBorder, Theme.Accent).raycastTarget = false;
        row.m_Highlight = highlight.gameObject;
        highlight.gameObject.SetActive(false);

        row.m_Week = Kit.Label(card.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Week");
        row.m_Week.fontStyle = FontStyle.Bold;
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
            root.gameObject.AddComponent<Button>().onClick.AddPersistentListener(row.OnTapped);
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
        // of the weeks not played, and the stars
        AroundMiddle(row.m_TournamentName.rectTransform, left, Theme.Grid, 56f);
        row.m_TournamentLocation = Kit.Label(face.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "Location");
        AroundMiddle(row.m_TournamentLocation.rectTransform, left, -36f, Theme.Grid);
        RectTransform stars = UIBuilder.Rect(face.gameObject, "Stars").Place(new Vector2(0f, 0.5f), new Vector2(200f, 28f), new Vector2(left + 100f, -54f), pivot: new(0.5f, 0.5f));
        HorizontalLayoutGroup starRow = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        starRow.spacing = 4f;
        starRow.childForceExpandWidth = false;
        for (int i = 0; i < 5; i++)
        {
            RectTransform star = UIBuilder.Rect(stars.gameObject, "Star" + i).Preferred(28f, 28f);
            Kit.Icon(star.gameObject, "star", Theme.SoftCurrency);
            row.m_ParentStars.Add(star.gameObject);
        }

        const float ResultWidth = 280f;
        row.m_TextResultHeader = Kit.Label(face.gameObject, "", TextRole.Caption, TextAnchor.LowerRight, "ResultHeader");
        row.m_TextResultHeader.color = Theme.TextSecondary;
        row.m_TextResultHeader.rectTransform.Place(new Vector2(1f, 1f), new Vector2(ResultWidth, 44f), new Vector2(-Theme.Gutter - ResultWidth / 2f, -Theme.Gutter - 22f), pivot: new(0.5f, 0.5f));
        row.m_TextResult = Kit.Label(face.gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Result");
        row.m_TextResult.fontStyle = FontStyle.Bold;
        row.m_TextResult.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(ResultWidth, 52f), new Vector2(-Theme.Gutter - ResultWidth / 2f, 4f), pivot: new(0.5f, 0.5f));
        row.m_PointsEarned = Kit.Label(face.gameObject, "", TextRole.Caption, TextAnchor.MiddleRight, "Points");
        row.m_PointsEarned.rectTransform.Place(new Vector2(1f, 0f), new Vector2(ResultWidth - 44f, 44f), new Vector2(-Theme.Gutter - (ResultWidth - 44f) / 2f, 40f), pivot: new(0.5f, 0.5f));
        row.m_ImagePointsWon = Arrow(face.gameObject, "PointsWon", "\u25B2", Theme.Success);
        row.m_ImagePointsLost = Arrow(face.gameObject, "PointsLost", "\u25BC", Theme.Danger);
        row.m_ImagePointsStatic = Arrow(face.gameObject, "PointsStatic", "\u25CF", Theme.TextSecondary);
        RectTransform trophy = UIBuilder.Rect(face.gameObject, "Trophy").Place(new Vector2(1f, 0.5f), new Vector2(72f, 72f), new Vector2(-ResultWidth - Theme.Gutter * 2f - 36f, 0f), pivot: new(0.5f, 0.5f));
        row.m_Trophy = Kit.Art(trophy.gameObject, KitArt.Trophy(null)).GetComponent<ArtImage>();
    }

    // a box from <paramref name="left"/> to the result column, from <paramref name="bottom"/> to <paramref name="top"/> above the middle
    private static void AroundMiddle(RectTransform box, float left, float bottom, float top)
    {
        box.anchorMin = new Vector2(0f, 0.5f);
        box.anchorMax = new Vector2(1f, 0.5f);
        box.offsetMin = new Vector2(left, bottom);
        box.offsetMax = new Vector2(-300f, top);
    }

    private static GameObject Arrow(GameObject parent, string name, string glyph, Color32 color)
    {
        Text arrow = Kit.Label(parent, glyph, TextRole.Caption, TextAnchor.MiddleCenter, name);
        arrow.color = color;
        arrow.rectTransform.Place(new Vector2(1f, 0f), new Vector2(40f, 44f), new Vector2(-Theme.Gutter - 280f + 20f, 40f), pivot: new(0.5f, 0.5f));
        arrow.gameObject.SetActive(false);
        return arrow.gameObject;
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
