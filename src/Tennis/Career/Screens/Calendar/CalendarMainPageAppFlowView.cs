/*
 * Builds and runs the calendar's main page, where each season is a page of a Pager holding a
 * pooled list of its weeks. Build creates the objects and wires pager, title and arrows together,
 * leaving the page inactive; Initialize then loads the seasons and moves to the right one. Two
 * shared values in PersistentData, lastSeasonSeen and lastWeekSeen, decide whether Initialize
 * starts afresh or leaves the pages as they were. The shared list of tournaments to detail tells a
 * departure to the details page from a real exit.
 */
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The calendar's view: the season title with its arrows, the rank and points, and a pager of season pages.</summary>
public sealed class CalendarMainPageAppFlowView : BaseAnimatorAppFlowView
{
    public const string DetailsRoute = "/home/calendarDetailsPage";
    /// <summary>
    /// The height of the title band and also the top inset of the season strip below it.
    /// </summary>
    private const float BandHeight = 200f;
    /// <summary>
    /// Sets the title's width and, less two margins, the width of the week rows.
    /// </summary>
    private const float CanvasWidth = 1080f;

    public Text? m_RankPointsText;
    public Pager? m_PagerCalendarYears;
    public YearDisplayer? m_YearDisplayer;

    /// <summary>Sets the pages up, unless the page is shown again after its details page (then it is kept as it was).</summary>
    public void Initialize()
    {
        PersistentData data = PersistentData.Instance;
        // ForgetWeekSeen writes -1, so a positive week means the calendar wasn't left for good.
        // Returning here keeps the season and the scroll position.
        if (data.lastWeekSeen > 0)
            return;
        if (Game.currentGameState is not { } state || m_PagerCalendarYears is not { } pager)
            return;
        if (state.playerProfileDB?.player is { } player && m_RankPointsText is not null)
            m_RankPointsText.text = RankPointsLine(player.gameplay.rank, player.gameplay.score);
        // Also hands the pages to the pager, so it must run before the pages are opened at a week
        // and the pager is moved.
        List<YearInfos> pages = GetTournamentsInformations();
        pager.SetActionsWhenSwipe(SwipedPrevious, SwipedNext);
        // -1 stands for no season seen, and the current one is taken.
        int season = data.lastSeasonSeen == -1 ? state.currentSeason : data.lastSeasonSeen;
        int week = state.currentWeek;
        // Weeks count from 1 and OpenAt is given an index from 0: week 12 opens at 11. Each page
        // found under the pager gets the same week, whatever its season.
        foreach (CalendarYearView page in pager.gameObject.GetComponentsInChildren<CalendarYearView>())
            page.OpenAt(week - 1);
        // Season 3 is page 2. The clamp keeps a season beyond the calendar on the last page, and
        // the inner Max gives 0 when there are no pages, where Clamp would otherwise throw on an
        // upper bound of -1.
        pager.TeleportTo(Math.Clamp(season - 1, 0, Math.Max(0, pages.Count - 1)));
    }

    /// <summary>The line under the season title: the header's own "Rank 723" (or "Unranked"), then the points.</summary>
    public static string RankPointsLine(int rank, int points) => ShellText.Get("ID_CALENDAR_MAIN_RANK_POINTS", Numbers.RankLine(rank), points);

    /// <summary>One page per season from 1 to the season after the current one, as far as the calendar has seasons.</summary>
    public List<YearInfos> GetTournamentsInformations()
    {
        var pages = new List<YearInfos>();
        TournamentDefinitionObject[] seasons = Tournaments.GetAllTournaments() ?? [];
        // Without a game state the current season counts as 1, which gives pages for seasons 1 and
        // 2 if both exist.
        int current = Game.currentGameState?.currentSeason ?? 1;
        // Both limits apply: in season 3 with ten seasons the pages are 1 to 4, with only two
        // seasons they are 1 and 2.
        for (int year = 1; year <= current + 1 && year <= seasons.Length; year++)
        {
            var page = new YearInfos { yearNumber = year };
            // The definitions are added to the page's own list, so changing that list leaves the
            // calendar's array alone.
            page.tournamentsThisYear.AddRange(seasons[year - 1].definitions);
            pages.Add(page);
        }
        m_PagerCalendarYears?.SetItems(pages);
        return pages;
    }

    /// <summary>
    /// Passed to the pager by Initialize as its swipe action; it adds the sound and doesn't move
    /// the page.
    /// </summary>
    public void SwipedPrevious() => Audio.Play("ID_AUDIO_SFX_CALENDAR_SCREEN_SWITCH_YEAR");

    public void SwipedNext() => Audio.Play("ID_AUDIO_SFX_CALENDAR_SCREEN_SWITCH_YEAR");

    /// <summary>Leaves the calendar: the next opening starts from the current season and week.</summary>
    public void ExitFromButton()
    {
        // Has to happen before the calendar is opened again, or Initialize would take the week
        // seen for a return from the details and set nothing up.
        ForgetWeekSeen();
        Router.DispatchTo(new Request(MainMenuHome), true);
    }

    private const string MainMenuHome = "/home";

    /// <summary>Once shown, the screens behind may switch their objects off, and the opening's measurement ends.</summary>
    public override void OnShowComplete()
    {
        base.OnShowComplete();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_SHOW_COMPLETE_REQUEST_DEACTIVATE, true);
        PersistentData.Instance.StopLoadingScreenAnalytics();
    }

    /// <summary>As it starts leaving, the screens behind switch their objects on again, unless the details page opens over it.</summary>
    public void OnHideStarted()
    {
        // A list waiting to be detailed means the details page is opening, so the screens behind
        // stay off.
        if (PersistentData.Instance.m_TournamentsListToDetails is null)
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_HIDE_STARTED_REQUEST_ACTIVATE, true);
    }

    public override void DismissView()
    {
        // A view that isn't visible has no departure to announce. The check comes before the base
        // dismissal, while the view's active state is still the one it had on screen.
        if (gameObject.activeInHierarchy)
            OnHideStarted();
        base.DismissView();
    }

    /// <summary>
    /// The two values work together: week -1 lets Initialize run through, and season -1 makes it
    /// choose the current season. Static, so the flow can call it without a view.
    /// </summary>
    public static void ForgetWeekSeen()
    {
        PersistentData data = PersistentData.Instance;
        data.lastSeasonSeen = -1;
        data.lastWeekSeen = -1;
    }

    /// <summary>
    /// Order matters near the end: the pager needs the season title and the page list, and the
    /// arrows need the pager for their actions.
    /// </summary>
    public static CalendarMainPageAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        screen.gameObject.AddComponent<CanvasGroup>();
        // OnShowComplete is reached through this event at the end of the show clip; without it the
        // screens behind would not be asked to switch off and the loading measurement would not be
        // stopped.
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController =
            ScreenControllers.Triggers(ClipLibrary.Show().AddEvent(ClipLibrary.ShowSeconds, nameof(OnShowComplete)));
        CalendarMainPageAppFlowView view = screen.gameObject.AddComponent<CalendarMainPageAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.CalendarMainPage;

        RectTransform band = UIBuilder.Rect(screen.gameObject, "Band").TopBar(BandHeight);
        RectTransform title = UIBuilder.Rect(band.gameObject, "Season").Place(new Vector2(0.5f, 1f), new Vector2(CanvasWidth, 112f), new Vector2(0f, -Theme.Gutter - 56f), pivot: new(0.5f, 0.5f));
        YearDisplayer year = title.gameObject.AddComponent<YearDisplayer>();
        year.m_YearToDisplay = Kit.Label(title.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter, "Year");
        // 200 is left free on each side for the arrows, so the season text has 680 of the 1080.
        year.m_YearToDisplay.rectTransform.Stretch(200f, 200f, 0f, 0f);
        view.m_RankPointsText = Kit.Label(band.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "RankPoints");
        view.m_RankPointsText.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 56f), new Vector2(0f, -Theme.Gutter - 140f), pivot: new(0.5f, 0.5f));
        view.m_YearDisplayer = year;

        RectTransform strip = UIBuilder.Rect(screen.gameObject, "Seasons").Stretch(0f, 0f, BandHeight, 0f);
        strip.gameObject.AddComponent<InvisibleGraphic>();
        // Clips the pages to the strip, so neighbouring seasons don't show outside it while
        // sliding.
        strip.gameObject.AddComponent<RectMask2D>();
        RectTransform pages = UIBuilder.Rect(strip.gameObject, "Pages").Stretch();
        var templates = new GameObject("PageTemplates", screen.gameObject);
        // Keeps the page template inactive in the hierarchy; it serves as the list's pattern and
        // isn't a page to be seen.
        templates.SetActive(false);
        UILimitedListNoData list = pages.gameObject.AddComponent<UILimitedListNoData>();
        list.itemTemplate = PageTemplate(templates).GetComponent<RectTransform>();
        list.content = pages.gameObject;

        Pager pager = strip.gameObject.AddComponent<Pager>();
        pager.defaultScrollDuration = Theme.ScreenChangeSeconds;
        pager.defaultEndDragAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // The title object doubles as the pager's page indicator, so the season shown follows the
        // page.
        pager.paginationView = year;
        pager.itemList = list;
        view.m_PagerCalendarYears = pager;
        // The arrows mirror each other: anchored to opposite edges, with offsets of opposite sign
        // pointing inwards.
        year.m_LeftArrow = Arrow(title.gameObject, "Previous", "back", new Vector2(0f, 0.5f), Theme.Margin + 56f, pager.GoToPrevious);
        year.m_RightArrow = Arrow(title.gameObject, "Next", "forward", new Vector2(1f, 0.5f), -Theme.Margin - 56f, pager.GoToNext);
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Returns the slot around the button, so the season title holds the arrow as one whole object.
    /// x is measured from the anchor to the slot's centre.
    /// </summary>
    private static GameObject Arrow(GameObject parent, string name, string icon, Vector2 anchor, float x, Action onClick)
    {
        RectTransform slot = UIBuilder.Rect(parent, name).Place(anchor, new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(x, 0f), pivot: new(0.5f, 0.5f));
        Kit.IconButton(slot.gameObject, icon, onClick);
        return slot.gameObject;
    }

    // a season page: its pooled list of week rows; the rows' tap opens the details page
    private static GameObject PageTemplate(GameObject templates)
    {
        RectTransform root = UIBuilder.Rect(templates, "Season").Stretch();
        var animator = root.gameObject.AddComponent<Animator>();
        // Declares the visibility flag that CalendarYearView names; no transition reads it here,
        // and the layer stays in Idle.
        var controller = new AnimatorController("SeasonPage").AddParameter(CalendarYearView.IsVisible, AnimatorControllerParameterType.Bool);
        controller.AddLayer().AddState("Idle", new AnimationClip("Idle"));
        animator.runtimeAnimatorController = controller;
        CalendarYearView page = root.gameObject.AddComponent<CalendarYearView>();

        RectTransform box = UIBuilder.Rect(root.gameObject, "List").Stretch(Theme.Margin, Theme.Margin, 0f, Theme.Grid);
        // The row width equals the canvas less the two margins that inset the list's box. It is
        // fixed when the rows are built, so a change to that inset must be repeated here.
        UIPoolingList list = Kit.PooledList(box, rows => TournamentSimpleView.Build(rows, CanvasWidth - 2f * Theme.Margin, DetailsRoute).gameObject,
            TournamentSimpleView.RowHeight);
        TournamentCalendarItemDataProvider provider = box.gameObject.AddComponent<TournamentCalendarItemDataProvider>();
        // The list and the page share this one provider: the page holds it as its container of
        // tournaments, and the list draws its rows from it.
        list.dataProvider = provider;
        page.m_TournamentDisplayContener = provider;
        page.m_TournamentPoolingList = list;
        return root.gameObject;
    }
}
