/*
 * Creates the details page's objects in code and stores them in the view's fields, which
 * Initialize and the tab handlers later fill and switch. Build makes the screen and its frame,
 * then has BuildHeader, BuildResults, CalendarPointsLayout and BuildNotAvailable hang their pieces
 * on it. Header and Body serve a single tournament, NotAvailable a week not played; they are
 * siblings in the frame, so either face can be hidden whole. Controller supplies the animator,
 * whose dismissal clips call back into the view by method name. The height constants and
 * NotAvailableHeight must agree with the layout, because FitFrame sizes the frame from them.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

// How the details page is put together: header, tabs, results, points, and the face of a week not played.
public sealed partial class CalendarDetailsPageAppFlowView
{
    /// <summary>
    /// Used three times: the header band's height, the top inset of Body, and a term of FitFrame's
    /// sum. Changing it moves all three together.
    /// </summary>
    private const float HeaderHeight = 380f;
    /// <summary>
    /// The results and the points both start at this height plus a gutter inside Body, and FitFrame
    /// counts it again.
    /// </summary>
    private const float TabsHeight = 96f;
    /// <summary>
    /// Rows built up front in BuildResults.
    /// </summary>
    private const int ResultRows = 8;
    private const float LogoSize = 160f;
    /// <summary>The close button's distance from the frame's top right corner: the band's inset and its corner's radius.</summary>
    private const float CloseInset = Theme.Grid + Theme.PanelRadius;
    private const int GroupRows = 4;
    /// <summary>The not-played face: its tournament lines under the header and text, above the two finals rules.</summary>
    private const float WeekLinesTop = 260f, FinalsRuleHeight = 104f;

    /// <summary>
    /// Controller registers each name as a trigger parameter and ties no state to it. The names
    /// must match the strings passed to SetTrigger. The two dismissal triggers are missing here
    /// because Controller adds them itself, with their states.
    /// </summary>
    private static readonly string[] s_Triggers =
    [
        "ShowMatchResult", "ShowRankingVariation", "ShowRankingVariationCurrentTournament", "LostTournament", "WonTournament", "CurrentTournament",
        "NACurrentWeek", "NALockedWeek", "NANormalWeek", "Category/CurrentTournamentVODFinalsNextGenCategory", "Category/CurrentTournamentVODFinalsCategory",
        "Category/CurrentTournamentBaseCategory", "Category/NotAvailableVODFinalsCategory", "Category/NotAvailableBaseCategory",
    ];

    /// <summary>
    /// Returns the page inactive and without data: labels are empty until Initialize runs. The view
    /// is added to the screen object itself, beside the Animator, and the builders below receive it
    /// to fill in its fields.
    /// </summary>
    public static CalendarDetailsPageAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = Controller();
        CalendarDetailsPageAppFlowView view = screen.gameObject.AddComponent<CalendarDetailsPageAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.CalendarDetailsPage;
        RectTransform frame = UIBuilder.Rect(screen.gameObject, "Frame").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        Kit.Panel(frame.gameObject, "Panel", raised: true);
        // FitFrame later raises this rectangle's foot, so whatever is stretched inside it shrinks
        // along.
        view.m_GlobalArea = frame;

        BuildHeader(view, frame.gameObject);
        RectTransform body = UIBuilder.Rect(frame.gameObject, "Body").Stretch(Theme.Gutter, Theme.Gutter, HeaderHeight, Theme.Gutter);
        view.m_Body = body.gameObject;
        RectTransform tabs = UIBuilder.Rect(body.gameObject, "Tabs").TopBar(TabsHeight);
        // Index 0 is the results and any other index the points, in the order of the Tabs enum,
        // since SetPanels selects a tab by casting that enum to int. The callbacks run on the
        // view, so it has to exist before the bar.
        view.m_TabsBar = Kit.Tabs(tabs.gameObject, [ShellText.Get("ID_CALENDAR_DETAILS_TAB_RESULTS"), ShellText.Get("ID_CALENDAR_DETAILS_TAB_POINTS")], 0,
            index => { if (index == 0) view.OnClickDisplayMatchResultDetails(); else view.OnClickDisplayRankingPointDetails(); });
        BuildResults(view, body.gameObject);
        // The same top offset as the results area in BuildResults, so both panels take the same
        // place under the tabs.
        view.m_RankingPointsDetails = CalendarPointsLayout.Build(body.gameObject, TabsHeight + Theme.Gutter);
        BuildNotAvailable(view, frame.gameObject);

        // inside the header's band, clear of its rounded corner
        RectTransform close = UIBuilder.Rect(frame.gameObject, "Close").Place(new Vector2(1f, 1f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(-CloseInset, -CloseInset), pivot: new(1f, 1f));
        KitButton closeButton = Kit.IconButton(close.gameObject, "close", view.OnClickClose);
        // the back key leaves as the close button does: to the calendar, or to the end of the week it was opened from
        screen.gameObject.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke = closeButton;
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Items placed with a centred pivot have half their size added to the offset, so the margin is
    /// met by their edge: a 160 wide logo is centred at the margin plus 80.
    /// </summary>
    private static void BuildHeader(CalendarDetailsPageAppFlowView view, GameObject frame)
    {
        RectTransform header = UIBuilder.Rect(frame, "Header").TopBar(HeaderHeight);
        view.m_Header = header.gameObject;
        RectTransform tint = UIBuilder.Rect(header.gameObject, "Surface").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
        view.m_SurfaceTournament = Kit.Sliced(tint.gameObject, "Tint", KitArt.Panel, KitArt.PanelBorder, Theme.Panel);
        // The tint is a background and must not catch touches.
        view.m_SurfaceTournament.raycastTarget = false;
        // Parented to the frame and not to the header: a week not played hides the header but
        // still writes its season and week here.
        view.m_SeasonTime = Kit.Label(frame, "", TextRole.Secondary, TextAnchor.MiddleLeft, "SeasonTime");
        view.m_SeasonTime.rectTransform.Place(new Vector2(0f, 1f), new Vector2(600f, 56f), new Vector2(Theme.Margin + 300f, -Theme.Margin - 12f), pivot: new(0.5f, 0.5f));
        view.m_LogoTournament = TournamentLogo.Build(header.gameObject, "Logo", LogoSize);
        // The logo's top edge lies 56 below the margin. The season label is 56 high and centred 12
        // below the margin, so it ends at 40 and leaves 16 between them.
        view.m_LogoTournament.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(LogoSize, LogoSize), new Vector2(Theme.Margin + LogoSize / 2f, -Theme.Margin - 56f - LogoSize / 2f), pivot: new(0.5f, 0.5f));
        // The logo ends at one margin plus its size, so the texts start half a margin to its
        // right.
        float left = Theme.Margin * 1.5f + LogoSize;
        view.m_TournamentName = Kit.Label(header.gameObject, "", TextRole.Header, TextAnchor.LowerLeft, "Name");
        // the name and the city stop short of the close button
        float right = CloseInset + Theme.MinTouch + Theme.Grid;
        // Top and bottom insets give the line's span: from 96 down to 170, a height of 74. The
        // city below runs from 176 to 224 and the stars from 230 to 266, leaving 6 between
        // neighbours.
        view.m_TournamentName.rectTransform.Stretch(left, right, 96f, HeaderHeight - 170f);
        view.m_TournamentLocation = Kit.Label(header.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "Location");
        view.m_TournamentLocation.rectTransform.Stretch(left, right, 176f, HeaderHeight - 224f);
        RectTransform stars = UIBuilder.Rect(header.gameObject, "Stars").Place(new Vector2(0f, 1f), new Vector2(220f, 36f), new Vector2(left + 110f, -248f), pivot: new(0.5f, 0.5f));
        HorizontalLayoutGroup starRow = stars.gameObject.AddComponent<HorizontalLayoutGroup>();
        starRow.spacing = 4f;
        starRow.childForceExpandWidth = false;
        // Five stars of 32 with four gaps of 4 take 176 of the row's 220. They are added to the
        // counter from left to right, so an index in that list is a position in the row.
        for (int i = 0; i < 5; i++)
        {
            RectTransform star = UIBuilder.Rect(stars.gameObject, "Star" + i).Preferred(32f, 32f);
            Kit.TierStar(star.gameObject);
            view.m_TournamentStarsCounter.Add(star.gameObject);
        }
        view.m_TournamentStatus = Kit.Label(header.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Status");
        view.m_TournamentStatus.rectTransform.Place(new Vector2(0f, 0f), new Vector2(500f, 44f), new Vector2(Theme.Margin + 250f, 80f), pivot: new(0.5f, 0.5f));
        view.m_TournamentBracketPosition = Kit.Label(header.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Round");
        view.m_TournamentBracketPosition.rectTransform.Place(new Vector2(0f, 0f), new Vector2(640f, 60f), new Vector2(Theme.Margin + 320f, 36f), pivot: new(0.5f, 0.5f));
        RectTransform trophy = UIBuilder.Rect(header.gameObject, "Trophy").Place(new Vector2(1f, 0f), new Vector2(140f, 140f), new Vector2(-Theme.Margin - 70f, 90f), pivot: new(0.5f, 0.5f));
        view.m_Trophy = Kit.Art(trophy.gameObject, KitArt.Trophy(null)).GetComponent<ArtImage>();
        // Shares the bottom right corner with the trophy: both right edges lie on the margin, and
        // the ball's box falls inside the trophy's.
        RectTransform ball = UIBuilder.Rect(header.gameObject, "TennisBall").Place(new Vector2(1f, 0f), new Vector2(72f, 72f), new Vector2(-Theme.Margin - 36f, 60f), pivot: new(0.5f, 0.5f));
        Kit.Art(ball.gameObject, KitArt.Ball);
        view.m_TennisBall = ball.gameObject;
    }

    /// <summary>
    /// The results panel, its column of rows and the group table share one area. The component sits
    /// on the area, so switching its object off hides all of them at once.
    /// </summary>
    private static void BuildResults(CalendarDetailsPageAppFlowView view, GameObject body)
    {
        RectTransform area = UIBuilder.Rect(body, "Results").Stretch(0f, 0f, TabsHeight + Theme.Gutter, 0f);
        view.m_ResultsArea = area;
        CalendarMatchResultDetails results = area.gameObject.AddComponent<CalendarMatchResultDetails>();
        RectTransform rows = UIBuilder.Rect(area.gameObject, "Rows").Stretch();
        VerticalLayoutGroup column = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childForceExpandHeight = false;
        column.childForceExpandWidth = true;
        // Each pass overwrites the field, so the template ends up being the last row, Match7.
        for (int i = 0; i < ResultRows; i++)
            view.m_MatchResultTemplate = CalendarTemplateMatchResult.Build(rows.gameObject, "Match" + i).GetComponent<RectTransform>();
        // The width is kept and the height set to the constant by which FitFrame multiplies the
        // number of rows.
        view.m_MatchResultTemplate!.sizeDelta = new Vector2(view.m_MatchResultTemplate.sizeDelta.X, CalendarTemplateMatchResult.Height);
        results.m_ContentTemplateMatch = rows.gameObject;
        view.m_MatchResultDetails = results;
        // a group holds four players in the finals; a larger group's table is clipped, never overlapped
        view.m_GroupPhaseView = GroupTable.Build(area.gameObject, 0f, GroupRows, title: true);
        // Starts hidden, since it lies at the top of the area that the rows also fill.
        view.m_GroupPhaseView.gameObject.SetActive(false);
    }

    /// <summary>
    /// The top inset of the NotAvailable area, which leaves room for the season label above it;
    /// NotAvailableHeight starts its sum with it.
    /// </summary>
    private const float NotAvailableTop = 120f;

    /// <summary>The frame's height for a week not played with <paramref name="tournaments"/> tournaments: its texts, its lines, the finals' rules.</summary>
    private static float NotAvailableHeight(int tournaments)
        => NotAvailableTop + WeekLinesTop + tournaments * CalendarWeekTournamentLine.Height + Theme.Gutter + 2f * FinalsRuleHeight
            + (tournaments + 2) * Theme.Grid + Theme.Margin;

    /// <summary>
    /// The area hangs on the frame and not on Body, which is switched off for a week not played.
    /// Any change to heights or spacing here has to be made in NotAvailableHeight too. There, three
    /// tournaments make six children in the column (three lines, the gap, two rules) and so five
    /// spacings, which is its tournaments + 2.
    /// </summary>
    private static void BuildNotAvailable(CalendarDetailsPageAppFlowView view, GameObject frame)
    {
        RectTransform area = UIBuilder.Rect(frame, "NotAvailable").Stretch(Theme.Margin, Theme.Margin, NotAvailableTop, Theme.Margin);
        view.m_NotAvailable = area.gameObject;
        CalendarNotAvailableDetails details = area.gameObject.AddComponent<CalendarNotAvailableDetails>();
        details.m_HeaderText = Kit.Label(area.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Header");
        details.m_HeaderText.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 80f), new Vector2(0f, -40f), pivot: new(0.5f, 0.5f));
        // the week's tournaments one a line, each named with its city; the finals' entry rules right under them, so no
        // empty band opens between a short week and its rules
        RectTransform lines = UIBuilder.Rect(area.gameObject, "Tournaments").Stretch(0f, 0f, WeekLinesTop, 0f);
        VerticalLayoutGroup column = lines.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = Theme.Grid;
        column.childAlignment = TextAnchor.UpperLeft;
        column.childForceExpandHeight = false;
        column.childForceExpandWidth = true;
        // Gap and the two rules are created first and in this order; tournament lines are later
        // inserted above them. The gap's gutter is the one NotAvailableHeight counts between lines
        // and rules.
        UIBuilder.Rect(lines.gameObject, "Gap").Preferred(-1f, Theme.Gutter);
        details.m_NotAvailableVODFinalsText = Rule(lines.gameObject, "Finals");
        details.m_NotAvailableVODFinalsNextGenText = Rule(lines.gameObject, "FinalsNextGen");
        // a line made for a longer week goes after the lines already there, above the rules
        details.m_LineFactory = () =>
        {
            CalendarWeekTournamentLine line = CalendarWeekTournamentLine.Build(lines.gameObject, "Tournament");
            // With two lines in the list, at indices 0 and 1, the new one goes to index 2 and
            // pushes the gap to 3. This relies on the line being added to the list after the
            // factory returns; added before, it would land below the gap.
            line.gameObject.SetSiblingIndex(details.m_ListTournamentsLogo.Count);
            return line;
        };
        // Spans 120 to 248 from the area's top, between the heading, which ends at 80, and the
        // lines, which start at 260.
        details.m_mainText = Paragraph(area.gameObject, "Text", -120f, TextRole.Body);
        view.m_NotAvailableDetails = details;
        area.gameObject.SetActive(false);
    }

    /// <summary>
    /// Here y is the text's top edge, negative downwards; the pivot is centred, so half of the 128
    /// height is taken off.
    /// </summary>
    private static Text Paragraph(GameObject parent, string name, float y, TextRole role)
    {
        Text text = Kit.Label(parent, "", role, TextAnchor.MiddleCenter, name);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 128f), new Vector2(0f, y - 64f), pivot: new(0.5f, 0.5f));
        return text;
    }

    // a finals rule, a row of the week's column
    private static Text Rule(GameObject column, string name)
    {
        // The column sets the row's size and the text stretches inside it. NotAvailableHeight
        // counts this height twice, once for each rule.
        RectTransform row = UIBuilder.Rect(column, name).Preferred(-1f, FinalsRuleHeight);
        Text text = Kit.Label(row.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Text");
        text.rectTransform.Stretch();
        return text;
    }

    // show and dismiss, and the tab change: each panel's dismissal calls for the other panel at its end
    private static AnimatorController Controller()
    {
        AnimatorController controller = ScreenControllers.Triggers()
            .AddParameter("DismissMatchResult", AnimatorControllerParameterType.Trigger)
            .AddParameter("DismissRankingVariation", AnimatorControllerParameterType.Trigger);
        foreach (string trigger in s_Triggers)
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        // Tab changes get a layer of their own, apart from the states that ScreenControllers
        // provides.
        AnimatorControllerLayer layer = controller.AddLayer("Tabs");
        layer.AddState("Idle", new AnimationClip("Idle"));
        // The clip animates nothing here; it is a timer whose event calls the view's method by its
        // name in text, so renaming that method breaks the tab change without a compile error. A
        // tap on the points tab sets DismissMatchResult, and after PopupDismissSeconds the event
        // shows the points.
        AnimatorState results = layer.AddState("DismissMatchResult", new AnimationClip("DismissMatchResult").AddEvent(Theme.PopupDismissSeconds, "EventShowRankingPointsDetails"));
        // Starts from any state because nothing leads back to Idle: after a first change the layer
        // rests in one dismissal state and must reach the other from there.
        layer.AddAnyStateTransition(results).When("DismissMatchResult");
        AnimatorState points = layer.AddState("DismissRankingVariation", new AnimationClip("DismissRankingVariation").AddEvent(Theme.PopupDismissSeconds, "EventShowDisplayMatchResultDetails"));
        layer.AddAnyStateTransition(points).When("DismissRankingVariation");
        return controller;
    }
}
