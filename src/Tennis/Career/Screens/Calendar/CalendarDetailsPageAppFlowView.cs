/*
 * Fills the details page from the list of tournaments left in PersistentData and runs it until it
 * closes. Initialize takes a list of exactly one tournament as a tournament to detail, and any
 * other list as a week not played, then sets the animator's triggers to match. A tab tap only
 * starts a dismissal; the clip's event later swaps the panels through SetPanels. FitFrame sizes
 * the frame from currentTab and two counts, m_FittedResults and m_FittedWeekLines, where -1 means
 * not in use. Terminate clears the shared list when the page is left.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A calendar week in detail. One tournament: its header, the player's status and round reached, the trophy when he
/// won, and two tabs: the match results and the ranking points against the same week a season before. Any other
/// list (a week not played): the logos of its tournaments and why it can't be or wasn't played.
/// </summary>
public sealed partial class CalendarDetailsPageAppFlowView : BaseAnimatorAppFlowView
{
    /// <summary>
    /// The values double as indices in the tab bar, which is built with the results first.
    /// </summary>
    public enum Tabs
    {
        MatchResult = 0,
        RankingVariation = 1,
    }

    public const string CalendarRoute = CalendarMainPageAppFlow.Route;
    public const string EndOfWeekRoute = "/endofweek";

    public string m_AudioClickClose = "ID_AUDIO_SFX_CALENDAR_DETAIL_CLICK_CLOSE";
    public string m_AudioClickTab = "ID_AUDIO_SFX_CALENDAR_DETAIL_CLICK_TAB";
    public Text? m_SeasonTime;
    public TournamentLogo? m_LogoTournament;
    public Text? m_TournamentLocation;
    public Text? m_TournamentName;
    public readonly List<GameObject> m_TournamentStarsCounter = new();
    public Text? m_TournamentStatus;
    public Text? m_TournamentBracketPosition;
    public ArtImage? m_Trophy;
    public GameObject? m_TennisBall;
    public Image? m_SurfaceTournament;
    public RectTransform? m_ResultsArea;
    public RectTransform? m_MatchResultTemplate;
    public RectTransform? m_GlobalArea;
    public float m_GroupPhaseOffset = 32f;
    /// <summary>The player's group standings, above the knock-out rows of a tournament with groups.</summary>
    public GroupPhaseResultsView? m_GroupPhaseView;
    public float savedResultAreaHeight;
    public float savedGlobalAreaHeight;
    /// <summary>{0} the city, {1} the country.</summary>
    public string m_FormatLocationTournament = "{0}, {1}";
    public string m_ResultLocID = "ID_CALENDAR_DETAILS_RESULT";
    public string m_NextMatchLocID = "ID_CALENDAR_DETAILS_IN_PROGRESS";
    public string m_WinnerLocID = "ID_CALENDAR_DETAILS_RESULT_WINNER";
    public CalendarRankingPointsDetails? m_RankingPointsDetails;
    public CalendarMatchResultDetails? m_MatchResultDetails;
    public CalendarNotAvailableDetails? m_NotAvailableDetails;
    public GameObject? m_Body;
    public GameObject? m_Header;
    public GameObject? m_NotAvailable;
    public KitTabs? m_TabsBar;
    /// <summary>Where the close button and the back key lead.</summary>
    public string m_BackRoute = CalendarRoute;
    /// <summary>
    /// Changes at the tap, before the panels do, so during a dismissal it already names the tab to
    /// come.
    /// </summary>
    public Tabs currentTab;
    /// <summary>
    /// Tab changes completed since the page opened, sent with each report. The opening itself
    /// reports 0 and the first change 1.
    /// </summary>
    public int m_NbAction;
    public List<TournamentDefinition>? m_ListTournamentsToDetails;
    /// <summary>
    /// Null for a week not played; ReportTab then sends nothing.
    /// </summary>
    public TournamentDefinition? m_TournamentToDetails;
    private readonly TriggerLog m_Triggers = new();

    public IReadOnlyList<string> triggers => m_Triggers.triggers;

    /// <summary>
    /// Runs at each opening on a view that may have been used before, so it first undoes the former
    /// state: counter, frame, trigger log, tab and the not-played panel.
    /// </summary>
    public void Initialize()
    {
        m_NbAction = 0;
        // Both counts go to -1 before FitFrame, which then puts back a foot raised for the
        // previous content. Otherwise the finals' sizing would start from a shrunken frame.
        m_FittedResults = m_FittedWeekLines = -1;
        FitFrame();
        m_Triggers.Clear();
        SetPanels(Tabs.MatchResult);
        m_NotAvailableDetails?.gameObject.SetActive(false);
        PersistentData data = PersistentData.Instance;
        // Terminate empties the shared list but not the view's own, so an opening without a new
        // list shows the previous one again. If both are null, the error below is logged and
        // nothing is filled.
        m_ListTournamentsToDetails = data.m_TournamentsListToDetails ?? m_ListTournamentsToDetails;
        m_TournamentToDetails = m_ListTournamentsToDetails is { Count: 1 } one ? one[0] : null;
        if (m_ListTournamentsToDetails is null && m_TournamentToDetails is null)
        {
            PlatformLog.Error("Problem of data in calendar details : tournament selected is null");
            return;
        }
        GameState? state = Game.currentGameState;
        if (m_TournamentToDetails is { } detailed)
        {
            // Prefers the calendar's own entry for this season and id, and keeps the one handed
            // over when there is none.
            TournamentDefinition tournament = Tournaments.GetTournament(detailed.seasonNumber, detailed.tournamentDefinitionId) ?? detailed;
            m_TournamentToDetails = tournament;
            SetActive(m_Body, true);
            SetActive(m_Header, true);
            SetActive(m_NotAvailable, false);
            // Active means the tournament's season and week are the current ones; without a game
            // state it is false.
            bool isActive = state is not null && tournament.seasonNumber == state.currentSeason && tournament.weekNumber == state.currentWeek;
            m_BackRoute = CalendarRoute;
            // The week is still the current one in the game state, but its tournament must show as
            // finished, with won or lost instead of current, and closing leads to the end of the
            // week.
            if (data.forceActualTournamentEnded)
            {
                m_BackRoute = EndOfWeekRoute;
                isActive = false;
            }
            TournamentCalendarSave? save = PlayerHelpers.GetTournamentCalendarSaveBySeasonTime(tournament.seasonNumber, tournament.weekNumber);
            TournamentDefinition? lastSeason = PlayerHelpers.GetBySeasonAndWeekDoneTournamentDefinition(tournament.seasonNumber - 1, tournament.weekNumber).First;
            m_RankingPointsDetails?.SetRankingPointsDetails(lastSeason, tournament, isActive);
            SetTournamentDetailsArea(isActive);
            int shown = m_MatchResultDetails?.SetMatchResults(tournament, save, isActive) ?? 0;
            Tournament.TournamentType type = Tournaments.GetTournamentType(tournament.categoryId);
            if (type == Tournament.TournamentType.FinalsNextGen)
                SetTrigger("Category/CurrentTournamentVODFinalsNextGenCategory");
            else if (type == Tournament.TournamentType.FinalsNormal)
                SetTrigger("Category/CurrentTournamentVODFinalsCategory");
            else
            {
                // Either this class or SetResultAreaSize fits the frame. An ordinary tournament
                // with 5 rows stores 5 for FitFrame and passes on -1; a finals passes on 5 and
                // leaves m_FittedResults at -1, so FitFrame keeps its hands off.
                m_FittedResults = shown;
                shown = -1;
                SetTrigger("Category/CurrentTournamentBaseCategory");
            }
            SetResultAreaSize(shown);
            // The earlier calls ran before the number of rows was known, so the frame is fitted
            // once more.
            FitFrame();
            SetTrigger(isActive ? "CurrentTournament" : PlayerHelpers.HasPlayerWonTheTournament(save, tournament) ? "WonTournament" : "LostTournament");
            AppAnalytics.CalendarDetailPopupDisplayed(tournament.seasonNumber, tournament.weekNumber, ResultsTab, 0);
            return;
        }
        // Can't be null here: a null list also gives a null tournament, and that pair has already
        // returned.
        List<TournamentDefinition> week = m_ListTournamentsToDetails!;
        SetActive(m_Body, false);
        SetActive(m_Header, false);
        SetActive(m_NotAvailable, true);
        m_RankingPointsDetails?.gameObject.SetActive(false);
        m_MatchResultDetails?.gameObject.SetActive(false);
        m_NotAvailableDetails?.gameObject.SetActive(true);
        // An empty week has no first tournament to read season, week or category from, so it gets
        // the normal face and returns with the frame unfitted, no trigger and no report.
        if (week.Count == 0)
        {
            m_NotAvailableDetails?.SetNotAvailableDetails(week, CalendarNotAvailableDetails.NormalWeek, false);
            return;
        }
        TournamentDefinition first = week[0];
        if (m_SeasonTime is not null)
            m_SeasonTime.text = ShellText.Get("ID_CALENDAR_DETAILS_SEASON_WEEK", data.lastSeasonSeen, first.weekNumber);
        // The first tournament speaks for the whole week, here and in the season and week tests
        // below.
        SetTrigger(TournamentSimpleView.IsFinals(Tournaments.GetTournamentType(first.categoryId))
            ? "Category/NotAvailableVODFinalsCategory" : "Category/NotAvailableBaseCategory");
        bool current = state is not null && first.seasonNumber == state.currentSeason && first.weekNumber == state.currentWeek;
        // Locked comes before current: a week that can't be played shows as locked even when it is
        // the current one. A current week whose tournament is forced to have ended shows the
        // normal face.
        string face = !PlayerHelpers.IsPlayableWeek(week) ? CalendarNotAvailableDetails.LockedWeek
            : current && !data.forceActualTournamentEnded ? CalendarNotAvailableDetails.CurrentWeek : CalendarNotAvailableDetails.NormalWeek;
        // Compares the season first, then the week. From season 2, week 10, both season 2, week 11
        // and season 3, week 1 are future; week 10 itself is not.
        bool future = state is not null && (first.seasonNumber > state.currentSeason || first.seasonNumber == state.currentSeason && first.weekNumber > state.currentWeek);
        m_NotAvailableDetails?.SetNotAvailableDetails(week, face, future);
        m_FittedWeekLines = week.Count;
        FitFrame();
        SetTrigger(face);
        AppAnalytics.CalendarDetailPopupDisplayed(first.seasonNumber, first.weekNumber, "N/A", 0);
    }

    private const string ResultsTab = "Results", PointsTab = "Points Variation";

    private void ReportTab(string tab)
    {
        if (m_TournamentToDetails is { } tournament)
            AppAnalytics.CalendarDetailPopupDisplayed(tournament.seasonNumber, tournament.weekNumber, tab, m_NbAction);
    }

    /// <summary>Closing: the back route returns to the calendar, and the handed-over week is forgotten.</summary>
    public void Terminate()
    {
        m_BackRoute = CalendarRoute;
        Audio.Play(m_AudioClickClose);
        m_NbAction = 0;
        PersistentData.Instance.m_TournamentsListToDetails = null;
    }

    /// <summary>
    /// The route is read at the tap, so Terminate resetting m_BackRoute while the page leaves
    /// doesn't redirect the request.
    /// </summary>
    public void OnClickClose() => Router.DispatchTo(new _Router.Request(m_BackRoute), true);

    /// <summary>
    /// Without a running animator the dismissal's event would not come and the panels would never
    /// change, so the tap is ignored. currentTab is set at once so that a second tap during the
    /// dismissal returns here.
    /// </summary>
    public void OnClickDisplayMatchResultDetails()
    {
        if (currentTab == Tabs.MatchResult || animator is not { } a || !a.isActiveAndEnabled)
            return;
        currentTab = Tabs.MatchResult;
        Audio.Play(m_AudioClickTab);
        SetTrigger("DismissRankingVariation");
    }

    /// <summary>End of the points panel's dismissal: the results show.</summary>
    public void EventShowDisplayMatchResultDetails()
    {
        // An event that arrives when the animator is gone or inactive changes no panel and isn't
        // counted.
        if (animator is not { } a || !a.isActiveAndEnabled)
            return;
        SetTrigger("ShowMatchResult");
        SetPanels(Tabs.MatchResult);
        // Counted before the report, so the number sent includes this change.
        m_NbAction++;
        ReportTab(ResultsTab);
    }

    /// <summary>
    /// Mirrors the results handler: the trigger plays DismissMatchResult, whose event ends in
    /// EventShowRankingPointsDetails.
    /// </summary>
    public void OnClickDisplayRankingPointDetails()
    {
        if (currentTab == Tabs.RankingVariation || animator is not { } a || !a.isActiveAndEnabled)
            return;
        currentTab = Tabs.RankingVariation;
        Audio.Play(m_AudioClickTab);
        SetTrigger("DismissMatchResult");
    }

    /// <summary>End of the results' dismissal: the points show, in the running tournament's form for its own week.</summary>
    public void EventShowRankingPointsDetails()
    {
        if (animator is not { } a || !a.isActiveAndEnabled)
            return;
        GameState? state = Game.currentGameState;
        // The same test as isActive in Initialize, made again from the game state at the moment
        // the tab changes.
        bool current = m_TournamentToDetails is { } t && state is not null && t.seasonNumber == state.currentSeason && t.weekNumber == state.currentWeek
            && !PersistentData.Instance.forceActualTournamentEnded;
        SetTrigger(current ? "ShowRankingVariationCurrentTournament" : "ShowRankingVariation");
        SetPanels(Tabs.RankingVariation);
        m_NbAction++;
        ReportTab(PointsTab);
    }

    /// <summary>
    /// FitFrame comes last because the height depends on the tab just set. currentTab is also set
    /// before Select, so a tap handler reached from there would find its tab already current and
    /// return.
    /// </summary>
    private void SetPanels(Tabs tab)
    {
        currentTab = tab;
        m_MatchResultDetails?.gameObject.SetActive(tab == Tabs.MatchResult);
        m_RankingPointsDetails?.gameObject.SetActive(tab == Tabs.RankingVariation);
        m_TabsBar?.Select((int)tab);
        FitFrame();
    }

    // the results shown on a played week of an ordinary tournament, whose frame fits the tab on show; -1 leaves the frame
    // to the finals' sizing; m_Shrunk: the frame's foot was raised here, to be put back first
    private int m_FittedResults = -1;
    /// <summary>The tournaments of a week not played that the frame was fitted to; -1 when it shows a tournament.</summary>
    private int m_FittedWeekLines = -1;
    private bool m_Shrunk;

    /// <summary>A played week of an ordinary tournament: the frame as high as the tab's content, shrunk from its foot.</summary>
    private void FitFrame()
    {
        if (m_GlobalArea?.gameObject.parent?.GetComponent<RectTransform>() is not { } screen)
            return;
        // Neither count in use: the foot returns to the gutter that Build gave it, but only if
        // this method had raised it, so a size set for the finals isn't overwritten.
        if (m_FittedResults < 0 && m_FittedWeekLines < 0)
        {
            if (m_Shrunk)
                m_GlobalArea.offsetMin = new System.Numerics.Vector2(m_GlobalArea.offsetMin.X, Theme.Gutter);
            m_Shrunk = false;
            return;
        }
        // Points bring their own measured height, 0 without a panel; results are a row count times
        // the row height. A week not played ignores this value.
        float content = currentTab == Tabs.RankingVariation ? m_RankingPointsDetails?.contentHeight ?? 0f : m_FittedResults * CalendarTemplateMatchResult.Height;
        // Two of the gutters are real insets, one under the tabs and one at Body's foot; the third
        // leaves room below the content.
        float height = m_FittedWeekLines >= 0 ? NotAvailableHeight(m_FittedWeekLines) : HeaderHeight + TabsHeight + 2f * Theme.Gutter + content + Theme.Gutter;
        // The frame's top stays a gutter below the screen's, so the foot takes what remains. With
        // a screen of 1500, a gutter of 20 and a wanted height of 900, it rises to 580. Content
        // too tall for the screen stops at the gutter, giving the full frame.
        m_GlobalArea.offsetMin = new System.Numerics.Vector2(m_GlobalArea.offsetMin.X, Math.Max(Theme.Gutter, screen.rect.height - Theme.Gutter - height));
        m_Shrunk = true;
    }

    private void SetTrigger(string trigger) => m_Triggers.Set(animator, trigger);

    private static void SetActive(GameObject? item, bool active) => item?.SetActive(active);
}
