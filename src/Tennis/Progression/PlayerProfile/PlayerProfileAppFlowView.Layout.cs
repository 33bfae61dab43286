/*
 * Builds the profile screen's object tree in code and hands its parts to the view that drives
 * them. Build is the entry: it lays out the top bar, header card, leaderboard strip, tab bar and
 * three panels from the top down, calling a private helper for most blocks and storing what they
 * return in the view's fields. Vertical positions are sums of the shared height constants, so a
 * changed height moves what stands below it. The screen is left inactive with empty texts, to be
 * filled and shown later. FitPanelsToFoot is the one method here that adjusts the layout of an
 * existing view.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

// How the profile is put together: a top bar, the header card, the tabs and their three panels.
public sealed partial class PlayerProfileAppFlowView
{
    /// <summary>The portrait opens its customisation, the rank the world ranking.</summary>
    public const string CustomizationRoute = "/home#playercustomization";
    public const string RankingRoute = "/home" + MainMenuAppFlow.HASH_RANKING;

    /// <summary>
    /// The heights are stacked by hand, without a layout group: the card starts at 160, the
    /// leaderboard strip one gutter below the card's end at 600, and the tabs one gutter below the
    /// strip.
    /// </summary>
    private const float TopBarHeight = 160f;
    private const float CardHeight = 440f;
    /// <summary>
    /// Assumes a canvas 1080 units wide. The card itself stretches with its parent; this width
    /// serves to size the second hand tag, which would miss the card's right margin on another
    /// canvas width.
    /// </summary>
    private const float CardWidth = 1080f - 2f * Theme.Margin;
    private const float TabsHeight = 104f;
    private const float GraphHeight = 420f;
    private const float RetirementWidth = 480f;
    // the header card with the leaderboard strip under it
    private const float CardBlock = CardHeight + Theme.Gutter + SocialScreens.LeaderboardStripHeight;

    /// <summary>
    /// Creates the whole screen under the parent and returns its view, inactive. The order matters
    /// in places: the card must exist before the portrait's tap area and badge are hung on it, and
    /// the tab buttons before the record panel, which looks up a label among them.
    /// </summary>
    public static PlayerProfileAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        screen.gameObject.AddComponent<CanvasGroup>();
        // the screen's state machine also hears whether the career shown can still be changed; the screen shows or
        // hides its editing controls itself, so the two triggers lead to no state of their own
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers()
            .AddParameter(EditableTrigger, AnimatorControllerParameterType.Trigger)
            .AddParameter(NotEditableTrigger, AnimatorControllerParameterType.Trigger);
        PlayerProfileAppFlowView view = screen.gameObject.AddComponent<PlayerProfileAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.PlayerProfile;
        Kit.Background(screen.gameObject);

        RectTransform top = UIBuilder.Rect(screen.gameObject, "TopBar").TopBar(TopBarHeight);
        Kit.IconButton(UIBuilder.Rect(top.gameObject, "Back").Place(new Vector2(0f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(Theme.Margin + Theme.MinTouch / 2f, 0f), pivot: new(0.5f, 0.5f)).gameObject, "back", view.OnClickBack);
        // the title stands after the back button, clear of the name edit
        const float titleLeft = Theme.Margin + Theme.MinTouch + Theme.Gutter;
        Kit.Label(top.gameObject, ShellText.Get("ID_PLAYER_PROFILE_TITLE"), TextRole.Title, TextAnchor.MiddleLeft, "Title").rectTransform
            .Stretch(titleLeft, titleLeft, 0f, 0f);
        RectTransform edit = UIBuilder.Rect(top.gameObject, "Edit").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(-Theme.Margin - Theme.MinTouch / 2f, 0f), pivot: new(0.5f, 0.5f));
        Kit.IconButton(edit.gameObject, "edit", view.OnEditPlayerNameClicked);
        // This list gathers the controls that make sense for the running career alone: the name
        // edit here, then the portrait's tap area and its badge. A new editing control has to be
        // added to it too, or it stays usable on a past career.
        view.m_ObjectsToDeactivateIfHallOfFame.Add(edit.gameObject);

        BuildRetirement(view, screen.gameObject);
        view.m_PlayerCommonInformations = BuildCard(screen.gameObject);
        // a past career's player is no longer the one to dress: its portrait is a picture only
        GameObject portrait = view.m_PlayerCommonInformations.m_PlayerPortrait!.gameObject.parent!;
        view.m_ObjectsToDeactivateIfHallOfFame.Add(TapArea(UIBuilder.Rect(portrait, "Customize").Stretch().gameObject, CustomizationRoute));
        // the unseen customisation parts are counted on the portrait, which opens the customisation
        view.m_RedBadgeNewCustomizableItem = CornerBadge(portrait);
        view.m_ObjectsToDeactivateIfHallOfFame.Add(view.m_RedBadgeNewCustomizableItem.gameObject.parent!);
        view.m_LeaderBoardDisplay = SocialScreens.LeaderboardStrip(screen.gameObject, LeaderBoardDisplayManagerSource.PlayerProfile, TopBarHeight + CardHeight + Theme.Gutter);

        RectTransform tabs = UIBuilder.Rect(screen.gameObject, "Tabs").Stretch(Theme.Margin, Theme.Margin, TopBarHeight + CardBlock + Theme.Gutter, 0f);
        // Moving the lower anchor up to the top edge turns the stretched rectangle into a strip
        // hanging from the top. Its height and vertical position must then be set again, while the
        // X values are read back to keep the side margins. The position is that of the strip's
        // centre, hence the added half height.
        tabs.anchorMin = new Vector2(0f, 1f);
        tabs.sizeDelta = new Vector2(tabs.sizeDelta.X, TabsHeight);
        tabs.anchoredPosition = new Vector2(tabs.anchoredPosition.X, -(TopBarHeight + CardBlock + Theme.Gutter + TabsHeight / 2f));
        PlayerProfileTabAnimator tabManager = screen.gameObject.AddComponent<PlayerProfileTabAnimator>();
        view.m_TabManager = tabManager;
        // One gutter under the tabs: 160 + 440 + 104 = 704, plus the leaderboard strip's height
        // and three gutters, one of which is inside CardBlock.
        float contentTop = TopBarHeight + CardBlock + TabsHeight + Theme.Gutter * 2f;
        GameObject record = Panel(screen.gameObject, "Record", contentTop);
        GameObject stats = Panel(screen.gameObject, "Statistics", contentTop);
        GameObject achievements = Panel(screen.gameObject, "Achievements", contentTop);
        // The order must match both the captions below and the values of PlayerPortraitState
        // (Record 0, Statistics 1, Achievement 2), since the tapped tab's index is cast straight
        // to that enum.
        tabManager.m_Contents.AddRange([record, stats, achievements]);
        tabManager.m_View = view;
        tabManager.m_Buttons = Kit.Tabs(tabs.gameObject,
            [ShellText.Get("ID_PLAYER_PROFILE_BUTTON_RECORD", 0), ShellText.Get("ID_PLAYER_PROFILE_BUTTON_STATS"), ShellText.Get("ID_PLAYER_PROFILE_BUTTON_ACHIEVEMENTS")],
            0, index => view.OnTabButton((PlayerPortraitState)index));
        // An empty rectangle over the last third of the tab bar, so that the badge lands on the
        // corner of the third of three equal tabs. With another number of tabs the 2/3 anchor has
        // to change.
        RectTransform achievementsTab = UIBuilder.Rect(tabs.gameObject, "AchievementsBadge");
        (achievementsTab.anchorMin, achievementsTab.anchorMax) = (new Vector2(2f / 3f, 0f), Vector2.One);
        (achievementsTab.offsetMin, achievementsTab.offsetMax) = (Vector2.Zero, Vector2.Zero);
        view.m_NotifAchievement = CornerBadge(achievementsTab.gameObject);
        view.m_PlayerRecordInformations = BuildRecord(record, tabManager.m_Buttons);
        view.m_PlayerStatsInformations = BuildStats(stats);
        view.m_AchievementsDisplay = AchievementsDisplayManager.Build(achievements);
        Text none = Kit.Label(achievements, ShellText.Get("ID_PLAYER_PROFILE_NO_ACHIEVEMENTS"), TextRole.Secondary, TextAnchor.MiddleCenter, "None");
        none.rectTransform.Stretch(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin);
        view.m_AchievementsText = none;
        // Deactivated last, once everything is wired; lookups among the children after this point
        // must ask for inactive objects as well.
        screen.gameObject.SetActive(false);
        return view;
    }

    // the way out of the running career, a rare step that ends it: at the screen's foot, under the tabs' panels, an
    // outline button in the danger colour with the count of end-of-career warnings
    private static void BuildRetirement(PlayerProfileAppFlowView view, GameObject screen)
    {
        // The foot is as high as RetirementFoot and stands one margin above the screen's lower
        // edge, the same figures FitPanelsToFoot uses to keep the panels clear of it.
        RectTransform foot = UIBuilder.Rect(screen, "Retirement").BottomBar(RetirementFoot, Theme.Margin).Inset();
        RectTransform slot = UIBuilder.Rect(foot.gameObject, "Button").Place(new Vector2(0.5f, 0.5f), new Vector2(RetirementWidth, Theme.MinTouch));
        KitButton button = Kit.SecondaryButton(slot.gameObject, "", view.OnRetirementClicked);
        button.label?.color = Theme.Danger;
        // The view holds the whole foot and not the inner button, so switching this object shows
        // or hides the button together with its badge.
        view.m_RetirementButton = foot.gameObject;
        view.m_RetirementButtonText = button.label;
        view.m_RetirementNotification = CornerBadge(slot.gameObject);
        foot.gameObject.SetActive(false);
    }

    /// <summary>
    /// Shared by the foot's own height and the room the panels leave for it; the two would overlap
    /// or gape if they were set apart.
    /// </summary>
    private const float RetirementFoot = Theme.MinTouch;

    /// <summary>The tabs' panels end over the retirement button while it shows, at the screen's margin otherwise.</summary>
    private void FitPanelsToFoot(bool footShown)
    {
        // With the foot hidden this is the plain margin that Panel builds with; with it shown, the
        // button's height and a gutter are added.
        float bottom = Theme.Margin + (footShown ? RetirementFoot + Theme.Gutter : 0f);
        foreach (GameObject panel in m_TabManager?.m_Contents ?? [])
        {
            RectTransform rect = panel.GetComponent<RectTransform>()!;
            // Moves the lower edge alone: X keeps the left margin, and the top edge, held by
            // offsetMax, stays under the tabs.
            rect.offsetMin = new Vector2(rect.offsetMin.X, bottom);
        }
    }

    /// <summary>
    /// Puts a badge with count 0 on the parent's top right corner. The 48-unit square is centred 12
    /// units in from both edges, so it reaches 12 units beyond them. Its graphics, inactive ones
    /// included, ignore touches, so that a tap on the badge reaches the button or tab beneath.
    /// </summary>
    private static KitBadge CornerBadge(GameObject parent)
    {
        RectTransform corner = UIBuilder.Rect(parent, "Corner").Place(new Vector2(1f, 1f), new Vector2(48f, 48f), new Vector2(-12f, -12f), pivot: new(0.5f, 0.5f));
        KitBadge badge = Kit.Badge(corner.gameObject, 0);
        foreach (Graphic graphic in badge.gameObject.GetComponentsInChildren<Graphic>(true))
            graphic.raycastTarget = false;
        return badge;
    }

    /// <summary>
    /// A tab's content area, from the given top down to the screen's margin. It starts inactive,
    /// with the animator controller that PlayerProfileTabAnimator supplies for the contents it
    /// switches.
    /// </summary>
    private static GameObject Panel(GameObject screen, string name, float top)
    {
        RectTransform panel = UIBuilder.Rect(screen, name).Stretch(Theme.Margin, Theme.Margin, top, Theme.Margin);
        panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<Animator>().runtimeAnimatorController = PlayerProfileTabAnimator.ContentController();
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>
    /// Builds the header card and returns the component holding its texts and pictures. Apart from
    /// the flag, the values are left empty here; positions are offsets from the card's edges, with
    /// everything right of the portrait starting at Left.
    /// </summary>
    private static PlayerProfileCommonInformations BuildCard(GameObject screen)
    {
        RectTransform card = UIBuilder.Rect(screen, "Header").Stretch(Theme.Margin, Theme.Margin, TopBarHeight, 0f);
        // The same conversion from stretched rectangle to top strip as for the tabs: the centre
        // ends at -160 - 220 = -380.
        card.anchorMin = new Vector2(0f, 1f);
        card.sizeDelta = new Vector2(card.sizeDelta.X, CardHeight);
        card.anchoredPosition = new Vector2(card.anchoredPosition.X, -TopBarHeight - CardHeight / 2f);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        PlayerProfileCommonInformations header = card.gameObject.AddComponent<PlayerProfileCommonInformations>();
        RectTransform portrait = UIBuilder.Rect(card.gameObject, "Portrait").Place(new Vector2(0f, 0.5f), new Vector2(280f, 280f), new Vector2(Theme.Margin + 140f, 0f), pivot: new(0.5f, 0.5f));
        header.m_PlayerPortrait = PortraitCreation.Build(portrait.gameObject);
        const float Left = 380f;
        header.m_PlayerName = Kit.Label(card.gameObject, "", TextRole.Title, TextAnchor.LowerLeft, "Name");
        // The bottom inset of 440 - 140 = 300 ends the name 140 units below the card's top, just
        // above the flag, which spans 152 to 192.
        header.m_PlayerName.rectTransform.Stretch(Left, Theme.Margin, Theme.Margin, CardHeight - 140f);
        RectTransform flag = UIBuilder.Rect(card.gameObject, "Flag").Place(new Vector2(0f, 1f), new Vector2(60f, 40f), new Vector2(Left + 30f, -172f), pivot: new(0.5f, 0.5f));
        header.m_PlayerFlag = Kit.Flag(flag.gameObject, "FRA").GetComponent<ArtImage>();
        header.m_PlayerAge = Kit.Label(card.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Age");
        // Centred at 380 + 230 = 610 and 300 wide, the age starts at 460, 20 units after the
        // flag's right edge at 440.
        header.m_PlayerAge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(300f, 48f), new Vector2(Left + 80f + 150f, -172f), pivot: new(0.5f, 0.5f));
        header.m_PlayerRank = Stat(card.gameObject, "Rank", ShellText.Get("ID_PLAYER_PROFILE_RANK"), Left, -250f);
        // the rank, caption and figure, opens the world ranking
        TapArea(UIBuilder.Rect(card.gameObject, "RankButton").Place(new Vector2(0f, 1f), new Vector2(200f, 110f), new Vector2(Left + 100f, -274f), pivot: new(0.5f, 0.5f)).gameObject,
            RankingRoute);
        // The rank's tap area spans 380 to 580, so the level's column at 600 stays clear of it.
        const float LevelLeft = Left + 220f;
        header.m_PlayerTennisLevel = Stat(card.gameObject, "TennisLevel", ShellText.Get("ID_PLAYER_PROFILE_TENNIS_LEVEL"), LevelLeft, -250f);
        // the hands as two tags along the card's foot, so neither reads as the caption of the figure above it
        header.m_PlayerRightLeftHand = Tag(card.gameObject, "MainHand", Left, HandTagWidth);
        // The second tag takes the width that is left, ending one margin before the card's right
        // edge.
        header.m_PlayerOneTwoHand = Tag(card.gameObject, "BackHand", Left + HandTagWidth + Theme.Grid, CardWidth - Theme.Margin - Left - HandTagWidth - Theme.Grid);
        return header;
    }

    private const float HandTagWidth = 220f, HandTagHeight = 48f;

    // a tag on a dark pill at the card's foot, from <paramref name="x"/>
    private static Text Tag(GameObject card, string name, float x, float width)
    {
        // The pivot is on the left edge, so x is where the pill begins; half the height is added
        // to leave a full gutter under it.
        RectTransform tag = UIBuilder.Rect(card, name + "Tag").Place(Vector2.Zero, new Vector2(width, HandTagHeight), new Vector2(x, Theme.Gutter + HandTagHeight / 2f), pivot: new(0f, 0.5f));
        Kit.Sliced(tag.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.Backdrop, round: true).raycastTarget = false;
        Text text = Kit.Label(tag.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, name);
        text.rectTransform.Stretch(Theme.Grid, Theme.Grid, 0f, 0f);
        text.color = Theme.TextSecondary;
        return text;
    }

    // an invisible button over a part of the card, opening a section of the hub
    private static GameObject TapArea(GameObject area, string route)
    {
        // Draws nothing but gives the button a surface that receives touches; without a graphic
        // there would be nothing to hit.
        area.AddComponent<InvisibleGraphic>();
        Kit.Tappable<Button>(area).onClick.AddListener(() => QuenaroEngine.Router.DispatchTo(new _Router.Request(route), true));
        return area;
    }

    // a figure with its caption above it
    private static Text Stat(GameObject card, string name, string caption, float x, float y)
    {
        // Both labels are 200 wide and centred at x + 100, so x is their left edge. The figure's
        // centre lies 48 below the caption's: for y = -250 the pair covers 230 to 328 below the
        // card's top, which the rank's tap area (219 to 329) encloses.
        Text label = Kit.Label(card, caption, TextRole.Caption, TextAnchor.MiddleLeft, name + "Caption");
        label.color = Theme.TextSecondary;
        label.rectTransform.Place(new Vector2(0f, 1f), new Vector2(200f, 40f), new Vector2(x + 100f, y), pivot: new(0.5f, 0.5f));
        Text value = Kit.Label(card, "", TextRole.Header, TextAnchor.MiddleLeft, name);
        value.rectTransform.Place(new Vector2(0f, 1f), new Vector2(200f, 60f), new Vector2(x + 100f, y - 48f), pivot: new(0.5f, 0.5f));
        return value;
    }

    private static PlayerProfileRecordManager BuildRecord(GameObject panel, KitTabs tabs)
    {
        ScrollRect scroll = Kit.ScrollList(panel, "Titles");
        PlayerProfileRecordManager record = panel.AddComponent<PlayerProfileRecordManager>();
        PlayerProfileTitlesWonManager titles = panel.AddComponent<PlayerProfileTitlesWonManager>();
        GameObject content = scroll.content!.gameObject;
        // Rows are made on demand: each call adds another category item to the scroll list's
        // content, which the closure keeps hold of.
        titles.m_RowFactory = () => PlayerProfileCategoryItem.Build(content, "Category", 12);
        record.m_PlayerProfileTitlesWonManager = titles;
        record.m_Scroll = scroll;
        // the screen is built hidden: its first tab's label is found among the hidden objects too
        record.m_ButtonText = tabs.gameObject.GetComponentsInChildren<Text>(true).FirstOrDefault();
        return record;
    }

    /// <summary>
    /// Fills one scroll list with four blocks. They are created in the order they are to stand in
    /// the list, and each is also filed under its OrderStats key, so a new block needs both its
    /// manager field and its container entry.
    /// </summary>
    private static PlayerProfileStatsManager BuildStats(GameObject panel)
    {
        ScrollRect scroll = Kit.ScrollList(panel, "Panels");
        GameObject content = scroll.content!.gameObject;
        PlayerProfileStatsManager stats = panel.AddComponent<PlayerProfileStatsManager>();
        (GameObject graph, RankEvolutionDisplayer displayer) = ProfileStatsLayout.Graph(content, GraphHeight);
        stats.m_PlayerProfileRankEvolutionManager = displayer;
        (GameObject ratios, PlayerProfileWinRatioManager winRatio) = ProfileStatsLayout.WinRatios(content);
        stats.m_PlayerProfileWinRatioManager = winRatio;
        (GameObject figures, PlayerProfileTennisStatsManager tennis) = ProfileStatsLayout.TennisStats(content);
        stats.m_PlayerProfileTennisStatsManager = tennis;
        (GameObject faced, PlayerProfileMostFacedManager mostFaced) = ProfileStatsLayout.MostFaced(content);
        stats.m_PlayerProfileMostFacedManager = mostFaced;
        stats.m_Containers[OrderStats.RankEvolution] = graph;
        stats.m_Containers[OrderStats.WinLossRatio] = ratios;
        stats.m_Containers[OrderStats.TennisStats] = figures;
        stats.m_Containers[OrderStats.MostFaced] = faced;
        return stats;
    }
}
