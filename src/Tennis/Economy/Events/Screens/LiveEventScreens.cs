/*
 * Assembles the live-event interface in code: it creates the objects, sets their places and sizes,
 * and stores references in the flow and view components that drive them later. Build is the entry
 * for the hub; it calls BuildPopup, the unlock screen's builder and BuildWorldMapWidgets.
 * BuildPopup makes one frame and header, then lets a private builder per page fill the same parts
 * object, which the view also holds. The start, in-progress, finished and download pages cover the
 * same area and are created switched off, as is the popup itself. Heights kept as constants are
 * used for placing here, and the in-progress and download parts depend on the view's fitting to be
 * stacked at all.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Puts the live events on screen: the event popup and the loot-piece unlock popup (both handed to the hub), and
/// on the world map the event button with its badge and the event-currency balance.
/// </summary>
public static class LiveEventScreens
{
    /// <summary>
    /// The popup's tallest frame: the room between the hub's header and navigation bar, less a grid step each side.
    /// The popup is fitted to its page (<see cref="InGameEventPopupAppFlowView"/>); every page stays within this.
    /// </summary>
    internal const float PopupHeight = 1920f - Theme.HeaderHeight - Theme.NavigationHeight - 2f * Theme.Grid;
    /// <summary>
    /// Must hold two stacks at once: the title lines from the top, ending at Gutter + 90 + 50 + 50
    /// = Gutter + 190, and the 48-high countdown one Grid above the foot. Raising any of those
    /// heights in BuildPopup calls for checking this sum against 280.
    /// </summary>
    internal const float HeaderHeight = 280f;
    /// <summary>The header without its countdown line: the logo and the lines beside it.</summary>
    internal const float CompactHeaderHeight = 228f;
    /// <summary>
    /// Shared out in BuildRewards: after the title's 60, the summary's 48 and one and a half Grid
    /// of spacing, the list keeps 262 less 1.5 Grid. A smaller value takes its room from the list
    /// alone.
    /// </summary>
    internal const float RewardsHeight = 370f;
    internal const float NotEnoughHeight = 42f;
    internal const float NextMatchTitleHeight = 80f, RoundHeight = 60f, VersusHeight = 60f;
    /// <summary>The next match's two players, one above the other, with the "versus" between them.</summary>
    internal const float MatchHeight = 2f * Theme.RowSmall + VersusHeight;
    internal const float IllustrationSize = 360f, DownloadProgressHeight = 56f;
    // the rating row: its title and stars, then the rate button once a score is picked
    private const float RatingTitleHeight = 70f, RatingStarsTop = 80f, RatingStarsHeight = 100f;
    // the world map's event button, below the height of today's challenges on the left
    private const float WorldMapButtonTop = Theme.RowSmall + Theme.Grid + RewardScreens.DailyChallengesHeight + Theme.Gutter, WorldMapButtonHeight = 230f;
    /// <summary>How far under the world map screen's top the event button's foot lies.</summary>
    public const float WorldMapButtonFoot = WorldMapButtonTop + WorldMapButtonHeight;

    /// <summary>The rating row's height: its stars, and under them the rate button when it shows.</summary>
    internal static float RatingHeight(bool rateButton)
        => RatingStarsTop + RatingStarsHeight + Theme.Gutter / 2f + (rateButton ? Theme.RowSmall + Theme.Gutter / 2f : 0f);

    /// <summary>
    /// The sections must already contain a child named WorldMap. Both popups are attached to the
    /// hub before that lookup, so they work even when the map is missing.
    /// </summary>
    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections, GameObject popups)
    {
        // The flow lives under the shell and its view under the popups, so the two are tied by a
        // path and not by a direct reference.
        var flow = new GameObject("InGameEventPopup", shell).AddComponent<InGameEventPopupAppFlow>();
        InGameEventPopupAppFlowView view = BuildPopup(popups);
        flow.m_UseInjection = true;
        // The path is put together from the objects' actual names, so renaming the popup's root in
        // BuildPopup needs no change here. Renaming either object after this point would leave the
        // stored path stale.
        flow.m_PathToView = popups.name + "/" + view.gameObject.name;
        hub.m_InGameEventPopupAppFlow = flow;

        // Wired the same way as the event popup: the view is built first because its object's name
        // is needed for the path.
        var unlock = new GameObject("LootPieceUnlocked", shell).AddComponent<LootPieceUnlockedAppFlow>();
        LootPieceUnlockedAppFlowView unlockView = LootPieceUnlockedScreen.Build(popups);
        unlock.m_UseInjection = true;
        unlock.m_PathToView = popups.name + "/" + unlockView.gameObject.name;
        hub.m_LootPieceUnlockedAppFlow = unlock;
        ParticleSystemManager.Build(popups);

        // Find gives null when the child does not exist; the map then simply has no event widgets
        // and the problem is logged, without stopping the rest of the start-up.
        if (sections.Find("WorldMap") is { } worldMap)
            BuildWorldMapWidgets(worldMap);
        else
            PlatformLog.Error("LiveEventScreens> No world map to put the event button on");
    }

    /// <summary>
    /// The event currency under the season line on the right, the event button on the right below the height of
    /// today's challenges on the left: the two at one height would leave the map's cities there no room between them
    /// to be dragged out from under either (northern Europe under the challenges' strip comes out to its right).
    /// </summary>
    public static (InGameEventsWorldMapButton button, InGameEventCurrencyWorldMapDisplay currency) BuildWorldMapWidgets(GameObject worldMap)
    {
        // The pill ends at 1.8 RowSmall + Gutter from the top, while the button starts at RowSmall
        // + Grid + the daily challenges' height + Gutter. The gap is therefore Grid + that height
        // - 0.8 RowSmall, which has to stay positive or the two overlap on the right edge.
        float pillTop = Theme.RowSmall + Theme.Gutter, pillHeight = Theme.RowSmall * 0.8f;
        // Anchor and pivot are both the top right corner, so the negative offsets move the slot
        // inwards by the margin and down by WorldMapButtonTop. WorldMapButtonFoot relies on this
        // same top and height.
        RectTransform slot = UIBuilder.Rect(worldMap, "EventButton")
            .Place(Vector2.One, new Vector2(380f, WorldMapButtonHeight), new Vector2(-Theme.Margin, -WorldMapButtonTop), Vector2.One);
        // The component sits on the slot, not on the content below it, so it stays active while
        // everything visible is switched off and can switch it on again.
        InGameEventsWorldMapButton button = slot.gameObject.AddComponent<InGameEventsWorldMapButton>();
        // the map runs the button's set-up again on each arrival
        if (worldMap.GetComponent<WorldMapFlowView>() is { } view)
            view.m_ToInitializeButtonInGameEventsWorldMapButton = button;
        RectTransform content = UIBuilder.Rect(slot.gameObject, "Content").Stretch();
        button.m_Content = content.gameObject;
        button.m_EventBackground = Kit.Panel(content.gameObject, "Background", raised: true);
        button.m_EventBackgroundPicture = EventTournamentLook.Picture(content.gameObject, "EventBackground");
        // Puts the Button component on the content object; the badge's listener further down
        // fetches this same component, so this has to come first.
        Kit.Tappable<Button>(content.gameObject).onClick.AddListener(button.OnClick);
        RectTransform icon = UIBuilder.Rect(content.gameObject, "Icon").Place(new Vector2(0f, 1f), new Vector2(130f, 130f), new Vector2(Theme.Gutter, -Theme.Gutter), new Vector2(0f, 1f));
        button.m_EventIcon = Kit.Art(icon.gameObject, KitArt.Trophy(EventTournamentLook.EventCategoryId));
        button.m_EventIconPicture = EventTournamentLook.Picture(icon.gameObject, "EventIcon");
        button.m_EventIconPicture.preserveAspect = true;
        // The bottom inset is chosen so that the name is exactly as high as the 130 icon: 230 -
        // Gutter - (230 - Gutter - 130) = 130. The left inset clears the icon with a gutter on
        // each side of it. Changing the icon's size means changing both insets.
        button.m_EventName = Kit.Label(UIBuilder.Rect(content.gameObject, "Name").Stretch(130f + 2f * Theme.Gutter, Theme.Gutter, Theme.Gutter, WorldMapButtonHeight - Theme.Gutter - 130f).gameObject,
            "", TextRole.Header, TextAnchor.MiddleLeft);
        RectTransform chrono = UIBuilder.Rect(content.gameObject, "Chrono").BottomBar(56f, Theme.Gutter * 0.75f);
        // Only the horizontal offsets are replaced; the Y values set by BottomBar are read back,
        // since they carry the bar's height and its distance from the foot.
        chrono.offsetMin = new Vector2(Theme.Gutter, chrono.offsetMin.Y);
        chrono.offsetMax = new Vector2(-Theme.Gutter, chrono.offsetMax.Y);
        button.m_EventChrono = Kit.ProgressBar(chrono.gameObject, "Countdown", Theme.EventCurrency);
        button.m_EventChrono.gameObject.SetActive(false);
        // With its pivot in the middle and a positive offset, the badge is centred one Grid above
        // and to the right of the content's corner, so it sticks out beyond the button on purpose.
        RectTransform badge = UIBuilder.Rect(content.gameObject, "Badge").Place(Vector2.One, new Vector2(64f, 64f), new Vector2(Theme.Grid, Theme.Grid), new Vector2(0.5f, 0.5f));
        InGameNotificationDisplayZone zone = badge.gameObject.AddComponent<InGameNotificationDisplayZone>();
        zone.m_Type = InGameNotificationZoneType.InGameEventButtonWorldMap;
        zone.m_Badge = Kit.Badge(badge.gameObject, 0);
        // A second listener on the button's own tap: one tap runs both button.OnClick and
        // zone.OnClick, in the order they were added. The lookup is not checked for null because
        // the Button was added above.
        content.GetComponent<Button>()!.onClick.AddListener(zone.OnClick);
        // Hides the panel, texts, countdown and badge together until the button component turns
        // its content on.
        content.gameObject.SetActive(false);

        RectTransform pill = UIBuilder.Rect(worldMap, "EventCurrency")
            .Place(Vector2.One, new Vector2(300f, pillHeight), new Vector2(-Theme.Margin, -pillTop), Vector2.One);
        InGameEventCurrencyWorldMapDisplay display = pill.gameObject.AddComponent<InGameEventCurrencyWorldMapDisplay>();
        display.m_Currency = Kit.CurrencyPill(pill.gameObject, Currency.Event, 0);
        // The icon is looked up by the child name the currency pill uses. If no such child is
        // found the field stays null and no event picture is made, so the pill keeps its plain
        // look.
        display.m_Icon = display.m_Currency.gameObject.Find("Icon")?.GetComponent<Image>();
        if (display.m_Icon is not null)
        {
            display.m_IconPicture = EventTournamentLook.Picture(display.m_Icon.gameObject, "EventIcon");
            display.m_IconPicture.preserveAspect = true;
        }
        display.ToggleChildren(false);
        return (button, display);
    }

    /// <summary>
    /// Returns the view with its root still inactive. The parts it fills are set once here; the
    /// texts left empty and the pages switched off are for the view to fill and show.
    /// </summary>
    internal static InGameEventPopupAppFlowView BuildPopup(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "InGameEventPopup").Stretch();
        InGameEventPopupAppFlowView view = root.gameObject.AddComponent<InGameEventPopupAppFlowView>();
        view.m_HideDelay = Theme.PopupDismissSeconds;
        // Built at the tallest size allowed; the view then fits it to the page in use. The title
        // is empty because it depends on the event.
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", PopupHeight, view.OnClose);
        // centred in the room between the header and the navigation bar, not on the screen's middle
        frame.content.gameObject.parent!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, (Theme.NavigationHeight - Theme.HeaderHeight) / 2f);
        // the event's line keeps to one line in the title band, a gutter clear of the close button: it shrinks rather than wrap
        frame.title.horizontalOverflow = HorizontalWrapMode.Overflow;
        frame.title.rectTransform.Stretch(Theme.RowSmall + 2f * Theme.Gutter, Theme.RowSmall + 2f * Theme.Gutter);
        view.m_Frame = frame;
        GameObject content = frame.content.gameObject;
        var p = new InGameEventPopupAppFlowViewParts();
        // The view gets the parts object before its fields are filled. This works because the
        // builders below go on filling that same object, so a replacement object assigned later
        // would leave the view with an incomplete one.
        view.m_Parts = p;
        // The function picks which layout entry supplies the picture, so the choice can wait until
        // a layout is known. The argument before it is the kit graphic that the picture is paired
        // with, or null where there is none.
        p.Picture(content, "EventBackground", null, l => l.genericBackground);

        // the header shared by the tournament presentations
        RectTransform header = UIBuilder.Rect(content, "Header").TopBar(HeaderHeight);
        p.tournamentHeader = header.gameObject;
        p.Picture(header.gameObject, "EventTopBack", null, l => l.horizontalLargeAsset2Top);
        p.headerBand = Kit.Panel(header.gameObject, "Band", raised: true);
        p.Picture(header.gameObject, "EventTop", p.headerBand, l => l.horizontalLargeAsset1);
        // Covers exactly the title's rectangle: 90 high, one Gutter down, starting 240 from the
        // left. Move or resize it together with the Title label below.
        p.Picture(UIBuilder.Rect(header.gameObject, "TitleBack").TopBar(90f, Theme.Gutter).Shifted(240f).gameObject, "Picture", null, l => l.startTournamentTitleBackground);
        // The logo ends at Gutter + 200, and the texts beside it start at 240, which leaves 40 -
        // Gutter between them. A larger logo needs a larger shift on each of the header's lines.
        RectTransform logo = UIBuilder.Rect(header.gameObject, "Logo").Place(new Vector2(0f, 0.5f), new Vector2(200f, 200f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        p.Picture(logo.gameObject, "EventLogo", Kit.Art(logo.gameObject, KitArt.Trophy(EventTournamentLook.EventCategoryId)), l => l.eventTournamentLogo);
        p.title = Kit.Label(UIBuilder.Rect(header.gameObject, "Title").TopBar(90f, Theme.Gutter).Shifted(240f).gameObject, "", TextRole.Title);
        // Starts where the 90-high title ends; the sub-header follows at Gutter + 140, again with
        // no gap, so the three lines form one block.
        p.edition = Kit.Label(UIBuilder.Rect(header.gameObject, "Edition").TopBar(50f, Theme.Gutter + 90f).Shifted(240f).gameObject, "", TextRole.Body);
        p.edition.gameObject.AddComponent<Outline>();
        p.subHeader = Kit.Label(UIBuilder.Rect(header.gameObject, "SubHeader").TopBar(50f, Theme.Gutter + 140f).Shifted(240f).gameObject, "", TextRole.Caption);
        p.subHeader.color = Theme.TextSecondary;
        // The bar takes 48 of the header's height, and the compact header is 280 - 228 = 52 lower,
        // so leaving the countdown out frees about its own height. Unlike the lines above, it also
        // keeps a gutter on the right.
        RectTransform timer = UIBuilder.Rect(header.gameObject, "Timer").BottomBar(48f, Theme.Grid).Shifted(240f, Theme.Gutter);
        p.timer = Kit.ProgressBar(timer.gameObject, "Countdown", Theme.Warning);
        p.timer.gameObject.SetActive(false);

        BuildStart(content, p, view);
        BuildInProgress(content, p, view);
        BuildFinished(content, p, view);
        BuildDownload(content, p, view);
        BuildRewards(content, p);
        // Comes last, once the whole tree exists, so that the popup waits hidden until its flow
        // shows it.
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Stacks its parts with a running offset y measured from the top of the content. Each step
    /// adds the height of the part just placed and its gap, so a part inserted in the middle must
    /// add its own height or the next one covers it.
    /// </summary>
    private static void BuildStart(GameObject content, InGameEventPopupAppFlowViewParts p, InGameEventPopupAppFlowView view)
    {
        RectTransform start = UIBuilder.Rect(content, "Start").Stretch();
        p.start = start.gameObject;
        // the parts stack under the header as high as they are: the popup fits them (InGameEventPopupAppFlowView.Fit)
        float y = HeaderHeight + Theme.Gutter;
        RectTransform description = UIBuilder.Rect(start.gameObject, "Description").TopBar(130f, y);
        p.Picture(UIBuilder.Rect(description.gameObject, "DescriptionBack").Stretch().gameObject, "Picture", null, l => l.descriptionBlockBackground);
        p.Picture(UIBuilder.Rect(start.gameObject, "Corner").Place(Vector2.Zero, new Vector2(200f, 200f), Vector2.Zero, Vector2.Zero).gameObject, "Picture", null,
            l => l.horizontalSmallAsset1);
        p.description = Kit.Label(UIBuilder.Rect(description.gameObject, "Text").Stretch().gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        // 130 for the description and 10 of space below it.
        y += 140f;
        RectTransform wallet = UIBuilder.Rect(start.gameObject, "Wallet").TopBar(Theme.RowSmall, y);
        Kit.Panel(wallet.gameObject, "Panel");
        Kit.Label(UIBuilder.Rect(wallet.gameObject, "YouHave").Stretch(Theme.Gutter, 0f, 0f, 0f).gameObject, ShellText.Get("ID_EVENT_YOU_HAVE"), TextRole.Body);
        // Inside this 260-wide box the icon takes the first 64 and the amount starts at 80,
        // leaving 16 between them. The box is centred 40 to the right of the row's middle, which
        // gives the caption on the left more room.
        RectTransform owned = UIBuilder.Rect(wallet.gameObject, "Owned").Place(new Vector2(0.5f, 0.5f), new Vector2(260f, Theme.RowSmall), new Vector2(40f, 0f), new Vector2(0.5f, 0.5f));
        RectTransform ownedIcon = UIBuilder.Rect(owned.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), Vector2.Zero, new Vector2(0f, 0.5f));
        p.Picture(ownedIcon.gameObject, "EventIcon", Kit.Icon(ownedIcon.gameObject, "event-token", Theme.EventCurrency), l => l.eventCurrencyIcon);
        p.owned = Kit.Label(UIBuilder.Rect(owned.gameObject, "Amount").Stretch(80f, 0f, 0f, 0f).gameObject, "", TextRole.Header);
        // The 300-wide box is split by hand: the caption spans 0 to 150, the icon 158 to 214 (300
        // - 86 - 56 = 158) and the amount 220 to 300. Widening one part means moving the others
        // too.
        RectTransform fee = UIBuilder.Rect(wallet.gameObject, "Fee").Place(new Vector2(1f, 0.5f), new Vector2(300f, Theme.RowSmall), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        Kit.Label(UIBuilder.Rect(fee.gameObject, "Label").Stretch(0f, 150f, 0f, 0f).gameObject, ShellText.Get("ID_EVENT_FEE"), TextRole.Caption, TextAnchor.MiddleRight).color = Theme.TextSecondary;
        RectTransform feeIcon = UIBuilder.Rect(fee.gameObject, "Icon").Place(new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(-86f, 0f), new Vector2(1f, 0.5f));
        p.feeIcon = feeIcon.gameObject;
        p.Picture(feeIcon.gameObject, "EventIcon", Kit.Icon(feeIcon.gameObject, "event-token", Theme.EventCurrency), l => l.eventCurrencyIcon);
        p.fee = Kit.Label(UIBuilder.Rect(fee.gameObject, "Amount").Stretch(220f, 0f, 0f, 0f).gameObject, "", TextRole.Header, TextAnchor.MiddleRight);
        // a free entry's word takes the place of the token it does not ask, to its left
        p.fee.horizontalOverflow = HorizontalWrapMode.Overflow;
        y += Theme.RowSmall + Theme.Gutter;
        RectTransform button = UIBuilder.Rect(start.gameObject, "StartButton").TopBar(Theme.MinTouch, y).Shifted(Theme.Margin * 2f, Theme.Margin * 2f);
        p.startButton = Kit.PrimaryButton(button.gameObject, "", view.OnEventTournamentClick);
        // No gap is added, so the "not enough" line sits directly under the button it explains.
        y += Theme.MinTouch;
        p.notEnoughTooltip = Kit.Label(UIBuilder.Rect(start.gameObject, "NotEnough").TopBar(NotEnoughHeight, y).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        p.notEnoughTooltip.color = Theme.Danger;
        y += NotEnoughHeight + Theme.Grid;
        p.startStats = EventStatsBlock.Build(start.gameObject, y);
        p.Picture(p.startStats.panel.gameObject.parent!, "EventPanel", p.startStats.panel, l => l.statsTitleBackground);
        start.gameObject.SetActive(false);
    }

    /// <summary>
    /// Unlike the start page, each bar is created without a top offset, so they all lie on top of
    /// one another until the view's fitting stacks them. Only their heights and side insets count
    /// here.
    /// </summary>
    private static void BuildInProgress(GameObject content, InGameEventPopupAppFlowViewParts p, InGameEventPopupAppFlowView view)
    {
        // the parts stack under the header as high as they are: the popup fits them (InGameEventPopupAppFlowView.Fit)
        RectTransform progress = UIBuilder.Rect(content, "InProgress").Stretch();
        p.inProgress = progress.gameObject;
        p.nextMatchTitle = Kit.Label(UIBuilder.Rect(progress.gameObject, "NextMatch").TopBar(NextMatchTitleHeight).gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        p.round = Kit.Label(UIBuilder.Rect(progress.gameObject, "Round").TopBar(RoundHeight).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        p.round.color = Theme.Accent;
        RectTransform match = UIBuilder.Rect(progress.gameObject, "Match").TopBar(MatchHeight);
        // The order is fixed: index 0 is the player, index 1 the opponent. The second line starts
        // at RowSmall + 60, just under the "versus" bar, and ends at 2 RowSmall + 60, which is
        // MatchHeight.
        p.players = [EventPlayerLine.Build(match.gameObject, 0f, "Player"), EventPlayerLine.Build(match.gameObject, Theme.RowSmall + VersusHeight, "Opponent")];
        Kit.Label(UIBuilder.Rect(match.gameObject, "Versus").TopBar(VersusHeight, Theme.RowSmall).gameObject, ShellText.Get("ID_EVENT_VERSUS"), TextRole.Header, TextAnchor.MiddleCenter)
            .color = Theme.TextSecondary;
        RectTransform button = UIBuilder.Rect(progress.gameObject, "NextMatchButton").TopBar(Theme.MinTouch).Shifted(Theme.Margin * 2f, Theme.Margin * 2f);
        Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_EVENT_NEXT_MATCH"), view.OnNextEventMatchClick);
        progress.gameObject.SetActive(false);
    }

    private static void BuildFinished(GameObject content, InGameEventPopupAppFlowViewParts p, InGameEventPopupAppFlowView view)
    {
        // the statistics and the rating row stack under the header: the popup fits them (InGameEventPopupAppFlowView.Fit)
        RectTransform finished = UIBuilder.Rect(content, "Finished").Stretch();
        p.finished = finished.gameObject;
        p.finishedStats = EventStatsBlock.Build(finished.gameObject, 0f);
        p.Picture(p.finishedStats.panel.gameObject.parent!, "EventPanel", p.finishedStats.panel, l => l.statsTitleBackground);
        // Created at its full height, with room for the rate button; the shorter form from
        // RatingHeight(false) is RowSmall + Gutter / 2 lower.
        RectTransform rating = UIBuilder.Rect(finished.gameObject, "Rating").TopBar(RatingHeight(true));
        p.ratingRow = rating.gameObject;
        p.ratingPanel = Kit.Panel(rating.gameObject, "Panel");
        p.ratingPicture = EventTournamentLook.Picture(rating.gameObject, "EventBackground");
        p.ratingTitle = Kit.Label(UIBuilder.Rect(rating.gameObject, "Title").TopBar(RatingTitleHeight, Theme.Grid).gameObject, ShellText.Get("ID_EVENT_RATING_TITLE"), TextRole.Header, TextAnchor.MiddleCenter);
        p.ratingTitle.gameObject.AddComponent<Outline>();
        RectTransform stars = UIBuilder.Rect(rating.gameObject, "Stars").Place(new Vector2(0.5f, 1f), new Vector2(560f, RatingStarsHeight), new Vector2(0f, -RatingStarsTop), new Vector2(0.5f, 1f));
        // The count of five has to match the loop below, which expects children named Star0 to
        // Star4 under "Stars". A missing child would fail there, as the lookup's result is used
        // without a check.
        p.rating = ReputationStars.Build(stars.gameObject, 5);
        for (int i = 0; i < 5; i++)
        {
            // Each listener needs its own copy. The lambdas would otherwise share the loop
            // variable and report 6 - 1 = 5, its final value, whichever star was tapped. With the
            // copy, Star0 gives 1 and Star4 gives 5.
            int score = i + 1;
            Kit.Tappable<Button>(stars.gameObject.Find("Stars/Star" + i)!).onClick.AddListener(() => view.OnRatingScoreClicked(score));
        }
        // Anchored to the foot, half a gutter up. In the full-height row its top falls half a
        // gutter below the stars: the row is 180 + Gutter / 2 + RowSmall + Gutter / 2 high, with
        // the stars ending at 180.
        RectTransform rate = UIBuilder.Rect(rating.gameObject, "Rate").BottomBar(Theme.RowSmall, Theme.Gutter * 0.5f).Shifted(Theme.Margin * 3f, Theme.Margin * 3f);
        p.rateButton = Kit.SecondaryButton(rate.gameObject, ShellText.Get("ID_EVENT_RATE"), view.OnRatingClicked);
        finished.gameObject.SetActive(false);
    }

    /// <summary>
    /// The button, progress bar and failure line are alternatives for one place, and every part is
    /// created at the top of the page. The view chooses which of them show and stacks them.
    /// </summary>
    private static void BuildDownload(GameObject content, InGameEventPopupAppFlowViewParts p, InGameEventPopupAppFlowView view)
    {
        // the illustration, the words, then the button, the progress bar or the failure's line: the popup fits them
        RectTransform download = UIBuilder.Rect(content, "Download").Stretch();
        p.download = download.gameObject;
        RectTransform illustration = UIBuilder.Rect(download.gameObject, "Illustration").Place(new Vector2(0.5f, 1f), new Vector2(IllustrationSize, IllustrationSize), Vector2.Zero, new Vector2(0.5f, 1f));
        p.Picture(illustration.gameObject, "EventIllustration", Kit.Icon(illustration.gameObject, "cloud-download", Theme.EventCurrency), l => l.worldMapButtonVisual);
        p.downloadBody = Kit.Label(UIBuilder.Rect(download.gameObject, "Body").TopBar(Theme.RowLarge).gameObject, ShellText.Get("ID_EVENT_DOWNLOAD_BODY"), TextRole.Body, TextAnchor.MiddleCenter);
        RectTransform button = UIBuilder.Rect(download.gameObject, "DownloadButton").TopBar(Theme.MinTouch).Shifted(Theme.Margin * 2f, Theme.Margin * 2f);
        p.downloadButton = Kit.PrimaryButton(button.gameObject, ShellText.Get("ID_EVENT_DOWNLOAD"), view.OnStartDownload);
        RectTransform bar = UIBuilder.Rect(download.gameObject, "Progress").TopBar(DownloadProgressHeight).Shifted(Theme.Margin * 2f, Theme.Margin * 2f);
        p.downloadProgress = Kit.ProgressBar(bar.gameObject, "Progress", Theme.EventCurrency);
        p.retryText = Kit.Label(UIBuilder.Rect(download.gameObject, "Retry").TopBar(Theme.RowSmall).gameObject, ShellText.Get("ID_EVENT_DOWNLOAD_FAILED"), TextRole.Body, TextAnchor.MiddleCenter);
        p.retryText.color = Theme.Danger;
        // the download's title takes the header's title line
        download.gameObject.SetActive(false);
    }

    /// <summary>
    /// Used both for the two labels and for the list's insets in BuildRewards, so the list keeps
    /// clear of them when either height changes.
    /// </summary>
    private const float RewardsTitleHeight = 60f, RewardsSummaryHeight = 48f;

    private static void BuildRewards(GameObject content, InGameEventPopupAppFlowViewParts p)
    {
        // Anchored to the foot of the content, apart from the pages, so that one block can serve
        // whichever page has rewards to show.
        RectTransform block = UIBuilder.Rect(content, "Rewards").BottomBar(RewardsHeight);
        p.rewardBlock = block.gameObject;
        p.rewardPanel = Kit.Panel(block.gameObject, "Panel");
        // This picture and the next share one rectangle behind the title, 70 high against the
        // title's 60, because the layout can supply two separate pieces for it.
        p.Picture(UIBuilder.Rect(block.gameObject, "TitleBack1").TopBar(70f, Theme.Grid).gameObject, "Picture", null, l => l.rewardsTitleBlock1Background);
        p.Picture(UIBuilder.Rect(block.gameObject, "TitleBack2").TopBar(70f, Theme.Grid).gameObject, "Picture", null, l => l.rewardsTitleBlock2Background);
        p.rewardTitle = Kit.Label(UIBuilder.Rect(block.gameObject, "Title").TopBar(RewardsTitleHeight, Theme.Grid).gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        // the list as high as its tiles (LootPieceList), between the title and the summary
        RectTransform list = UIBuilder.Rect(block.gameObject, "List").Stretch(0f, 0f, Theme.Grid + RewardsTitleHeight, Theme.Grid / 2f + RewardsSummaryHeight);
        p.rewards = LootPieceList.Build(list.gameObject);
        p.rewardSummary = Kit.Label(UIBuilder.Rect(block.gameObject, "Summary").BottomBar(RewardsSummaryHeight, Theme.Grid / 2f).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        p.rewardSummary.gameObject.AddComponent<Outline>();
        block.gameObject.SetActive(false);
    }

    /// <summary>Narrows a bar by the given distances on its left and right.</summary>
    private static RectTransform Shifted(this RectTransform rect, float left, float right = 0f)
    {
        // Sets X outright and keeps Y, so the height and vertical place from TopBar or BottomBar
        // survive. A second call replaces the first call's insets instead of adding to them, and
        // leaving out the right value puts that side back to 0.
        rect.offsetMin = new Vector2(left, rect.offsetMin.Y);
        // The right inset is negated because offsetMax is measured from the right anchor, where
        // inwards is negative: Shifted(240, 20) gives X values of 240 and -20.
        rect.offsetMax = new Vector2(-right, rect.offsetMax.Y);
        return rect;
    }
}
