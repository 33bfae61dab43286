/*
 * Shows the finished careers of the current save as a scrolling list, with a picture and a line of
 * text in its place when there are none. Build lays out the hidden screen once, and Initialize
 * then fills it from the game state on each visit. Cards are kept in a list and reused, so a later
 * visit creates only those still lacking and hides any surplus. A tapped card calls
 * OnClickOnCareer, which leaves the career in PersistentData for the profile screen to pick up.
 */
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The hall of fame: one card per finished career, the oldest first; a card opens that career's profile.</summary>
public sealed class HallOfFameAppFlowView : BaseAnimatorAppFlowView
{
    public const string ProfileRoute = "/home/playerprofile";
    public const string HomeRoute = "/home";
    private const float TopBarHeight = 160f;

    /// <summary>
    /// Holds every card built so far, hidden ones included; it grows and does not shrink.
    /// </summary>
    private readonly List<OldPlayersView> m_OldPlayersContainer = [];
    private ScrollRect m_Scroll = null!;
    private GameObject m_Empty = null!;
    private LeaderBoardDisplayManager m_LeaderBoardDisplay = null!;

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows whichever cards are active at that moment.
    /// </summary>
    public IEnumerable<OldPlayersView> shownCards => m_OldPlayersContainer.Where(c => c.gameObject.activeSelf);

    public static HallOfFameAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        HallOfFameAppFlowView view = screen.gameObject.AddComponent<HallOfFameAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.HallOfFame;
        Kit.Background(screen.gameObject);
        RectTransform top = UIBuilder.Rect(screen.gameObject, "TopBar").TopBar(TopBarHeight);
        Kit.IconButton(UIBuilder.Rect(top.gameObject, "Back").Place(new Vector2(0f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(Theme.Margin + Theme.MinTouch / 2f, 0f), new Vector2(0.5f, 0.5f)).gameObject,
            "back", () => Router.DispatchTo(new Request(HomeRoute), true));
        Kit.Label(top.gameObject, ShellText.Get("ID_NAV_HALL_OF_FAME"), TextRole.Title, TextAnchor.MiddleCenter, "Title").rectTransform.Stretch(220f, 220f, 0f, 0f);
        view.m_LeaderBoardDisplay = SocialScreens.LeaderboardStrip(screen.gameObject, LeaderBoardDisplayManagerSource.HallOfFame, TopBarHeight);
        float listTop = TopBarHeight + SocialScreens.LeaderboardStripHeight + Theme.Gutter;
        // The right inset is one gutter smaller than the left, which puts the list's centre half a
        // gutter to the right of the screen's. EmptyState shifts its block left by that same half
        // gutter, so the two have to change together.
        RectTransform list = UIBuilder.Rect(screen.gameObject, "Careers").Stretch(Theme.Margin, Theme.Margin - Theme.Gutter, listTop, Theme.Margin);
        view.m_Scroll = Kit.ScrollList(list.gameObject, "List");
        view.m_Scroll.content!.GetComponent<VerticalLayoutGroup>()!.spacing = Theme.Gutter;
        view.m_Empty = EmptyState(list.gameObject);
        screen.gameObject.SetActive(false);
        return view;
    }

    // before the first finished career: the cup that waits for it, over the line that says so, centred on the
    // screen (the list gives up a gutter on its right for the scroll bar)
    private static GameObject EmptyState(GameObject list)
    {
        // The height adds up the cup at the top, a gutter and the text row at the bottom, so the
        // two parts cannot overlap.
        RectTransform empty = UIBuilder.Rect(list, "Empty").Place(new Vector2(0.5f, 0.5f), new Vector2(EmptyWidth, EmptyCup + Theme.Gutter + Theme.RowMedium),
            new Vector2(-Theme.Gutter / 2f, 0f));
        RectTransform cup = UIBuilder.Rect(empty.gameObject, "Cup").Place(new Vector2(0.5f, 1f), new Vector2(EmptyCup, EmptyCup), Vector2.Zero, new Vector2(0.5f, 1f));
        Kit.Art(UIBuilder.Rect(cup.gameObject, "Glow").Stretch(-Theme.Margin, -Theme.Margin, -Theme.Margin, -Theme.Margin).gameObject, KitArt.Glow).color = Theme.WithAlpha(Theme.Accent, 0.25f);
        Kit.Art(UIBuilder.Rect(cup.gameObject, "Trophy").Stretch().gameObject, KitArt.Trophy("ID_TOURNAMENT_GRAND_SLAM"));
        Text line = Kit.Label(UIBuilder.Rect(empty.gameObject, "Text").BottomBar(Theme.RowMedium).gameObject, ShellText.Get("ID_HALL_OF_FAME_EMPTY"), TextRole.Body, TextAnchor.MiddleCenter, "Text");
        line.color = Theme.TextSecondary;
        return empty.gameObject;
    }

    private const float EmptyWidth = 900f;
    private const float EmptyCup = 320f;

    /// <summary>Fills one card per career of the history and marks the hall of fame as seen.</summary>
    public void Initialize()
    {
        // Without a loaded game and its profile database the screen keeps whatever it showed
        // before, and the hall of fame is not marked as seen.
        if (Game.currentGameState is not { playerProfileDB: not null } state)
            return;
        state.hallOfFameSeen = true;
        List<GameState.CareerHistory> history = state.careerHistory;
        m_LeaderBoardDisplay.SetPlayerInformations(history.Count);
        // Counts cards in use, apart from the career index, because null history entries are
        // skipped. For entries A, null, B the cards used are 0 and 1 while the careers are 0 and
        // 2.
        int shown = 0;
        for (int career = 0; career < history.Count; career++)
        {
            if (history[career] is not { } entry)
                continue;
            var snapshot = new PlayerProfileInfos(entry.calendarTournaments, entry.oldPlayer, entry.mostFacedOpponents, null, entry.matchFactsCareer,
                entry.lastSeason, entry.lastWeek, entry.endTennisLevel, entry.rankHistory, career);
            if (m_OldPlayersContainer.Count <= shown)
                m_OldPlayersContainer.Add(OldPlayersView.Build(m_Scroll.content!.gameObject, "Career" + m_OldPlayersContainer.Count, this));
            OldPlayersView card = m_OldPlayersContainer[shown++];
            card.gameObject.SetActive(true);
            // Passes the index in the history, not the card's position, since the card looks up
            // the career's cached points by it.
            card.SetOldPlayer(snapshot, entry.restartDateTicks, entry.bestTennisLevel, entry.bestRank, career);
        }
        // Cards left from an earlier, longer fill would otherwise go on showing old careers.
        for (int i = shown; i < m_OldPlayersContainer.Count; i++)
            m_OldPlayersContainer[i].gameObject.SetActive(false);
        // Exactly one of the empty state and the list is active after this pair of calls.
        m_Empty.SetActive(shown == 0);
        m_Scroll.gameObject.SetActive(shown > 0);
        // A value of 1 is the top of the list, so a revisit starts at the first career again.
        m_Scroll.verticalNormalizedPosition = 1f;
    }

    /// <summary>Opens the profile on that past career; its back button comes back here.</summary>
    public void OnClickOnCareer(PlayerProfileInfos career)
    {
        // Has to be set before the dispatch, because the request carries only the route and not
        // the career.
        PersistentData.Instance.playerInfosToDisplay = career;
        Router.DispatchTo(new Request(ProfileRoute), true);
    }
}
