using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Puts the home screen together: the season line, the scrolling world map with its city anchors, the marker
/// template, the off-screen arrows, the practice button and the start and continue popups; its flow, and the
/// flows of the practice matches, all handed to the hub.
/// </summary>
public static class WorldMapScreens
{
    public const string MapArt = "map/world";
    public const string SeasonLineFormatId = "ID_WORLDMAP_SEASON_WEEK";
    public const string CalendarHash = "#calendar";
    /// <summary>The map's height on the reference canvas: the screen between the season line and the navigation bar.</summary>
    /// <summary>
    /// How far above the map's foot its lowest controls stand: clear of the slim pills that the frame lays over the
    /// navigation bar's top edge (the chest offer, the gem discount), with a grid step between.
    /// </summary>
    public const float FootRow = Theme.Grid + HCDiscountNotificationButton.FooterHeight + Theme.Grid;

    private const float MapHeight = 1920f - Theme.HeaderHeight - Theme.NavigationHeight - Theme.RowSmall;
    /// <summary>
    /// Its width, in the picture's own proportions (every longitude across its latitudes), so that the cities' places
    /// on it are those of the picture drawn: about four screens to turn through.
    /// </summary>
    private const float MapWidth = MapHeight * 360f / (WorldMapCities.NorthLatitude - WorldMapCities.SouthLatitude);
    /// <summary>
    /// The open sea the map turns on past each end of the picture, so that a city near an end (Auckland, Canberra low
    /// at the east end) comes out from under the buttons over the map's bottom corners, its card beside it.
    /// </summary>
    private const float EndRoom = 480f;
    private const float ContentWidth = MapWidth + 2f * EndRoom;
    private const float RibbonWidth = 300f, RibbonHeight = 112f, LockBadge = 40f, StarSize = 28f;
    private const float StartPopupHeight = 1120f;

    /// <summary>The world map's flow and screens; gives the map's view.</summary>
    public static WorldMapFlowView Build(MainMenuAppFlow hub, GameObject shell, GameObject sections, GameObject popups)
    {
        WorldMapFlow flow = new GameObject("WorldMap", shell).AddComponent<WorldMapFlow>();
        hub.m_WorldMapFlow = flow;
        WorldMapFlowView view = BuildView(sections, popups);
        flow.m_PopupEnergyAppFlow = EnergyPopup(shell, popups);
        (hub.m_GrindingAppFlow, hub.m_GrindingDetailsAppFlow) = GrindingScreens.Build(shell, sections);
        hub.m_NewTournamentCategoryUnlockedAppFlow = NewTournamentCategoryScreens.Build(shell, popups);
        return view;
    }

    public static WorldMapFlowView BuildView(GameObject sections, GameObject popups)
    {
        RectTransform screen = UIBuilder.Rect(sections, "WorldMap").Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        Kit.Background(screen.gameObject, decorationColor: Theme.WithAlpha(Color32.white, 0f));
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        WorldMapFlowView view = screen.gameObject.AddComponent<WorldMapFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.WorldMap;

        // inside the screen's margins, so that its corners and the settings gear with its badge show whole
        RectTransform season = UIBuilder.Rect(screen.gameObject, "SeasonLine").TopBar(Theme.RowSmall - Theme.Grid, Theme.Grid);
        season.sizeDelta = new Vector2(-2f * Theme.Margin, season.sizeDelta.Y);
        Kit.Panel(season.gameObject, "Panel");
        // a running live event's banner lies across the panel, under the text, once its picture is downloaded
        view.m_TopOfSeasonEventImage = UIBuilder.Panel(season.gameObject, "EventBanner", Color32.white);
        view.m_TopOfSeasonEventImage.raycastTarget = false;
        view.m_TopOfSeasonEventImage.enabled = false;
        // the season line opens the calendar; the settings gear over its right end keeps its own tap
        season.gameObject.AddComponent<InvisibleGraphic>();
        Kit.Tappable<Button>(season.gameObject).onClick.AddListener(() => Router.DispatchTo(new Request(HomeRoute + CalendarHash), true));
        Text seasonText = Kit.Label(season.gameObject, "", TextRole.Header, TextAnchor.MiddleCenter, "Text");
        // the support inbox at the line's left end, with its badge of unread messages
        float inboxSize = Theme.RowSmall - 2f * Theme.Grid;
        RectTransform inbox = UIBuilder.Rect(season.gameObject, "SupportInbox")
            .Place(new Vector2(0f, 0.5f), new Vector2(inboxSize, inboxSize), new Vector2(Theme.Grid, 0f), new Vector2(0f, 0.5f));
        Kit.IconButton(inbox.gameObject, "mail", () => SupportDeskLauncher.OnClickOpenInBox(SupportDeskLauncher.WorldMapSource, view.m_WeekTournamentGeoMap), "Button");
        SupportDeskInboxMessage.Attach(inbox.gameObject);
        SeasonTimeOneLineView line = seasonText.gameObject.AddComponent<SeasonTimeOneLineView>();
        line.m_OneLineText = seasonText;
        line.m_OneLineFormatID = SeasonLineFormatId;
        view.m_SeasonLineView = line;

        RectTransform area = UIBuilder.Rect(screen.gameObject, "Map").Stretch(0f, 0f, Theme.RowSmall, 0f);
        ScrollRect scroll = area.gameObject.AddComponent<ScrollRect>();
        area.gameObject.AddComponent<RectMask2D>();
        area.gameObject.AddComponent<InvisibleGraphic>();
        RectTransform content = UIBuilder.Rect(area.gameObject, "Content");
        // centred on the prime meridian until a tournament under way asks for its own place; of a fixed size, the
        // picture's proportions whatever the window's
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 0.5f);
        content.sizeDelta = new Vector2(ContentWidth, MapHeight);
        scroll.content = content;
        scroll.viewport = area;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        Kit.Art(content.gameObject, MapArt, "World").rectTransform.Stretch(EndRoom, EndRoom);

        GeoMap map = UIBuilder.Rect(content.gameObject, "Anchors").Stretch(EndRoom, EndRoom).gameObject.AddComponent<GeoMap>();
        foreach ((string city, (float lon, float lat)) in WorldMapCities.Locations)
        {
            RectTransform anchor = UIBuilder.Rect(map.gameObject, city);
            anchor.anchorMin = anchor.anchorMax = WorldMapCities.ToMap(lon, lat);
            anchor.sizeDelta = Vector2.Zero;
        }

        RectTransform listRect = UIBuilder.Rect(content.gameObject, "Markers").Stretch(EndRoom, EndRoom);
        RectTransform hidden = UIBuilder.Rect(screen.gameObject, "Templates");
        hidden.gameObject.SetActive(false);
        GeoMapList list = listRect.gameObject.AddComponent<GeoMapList>();
        list.m_GeoMap = map;
        list.m_Scroll = scroll;
        list.m_ItemTemplate = MarkerTemplate(hidden.gameObject);
        list.m_GeoMapPreventOverlapLayout = listRect.gameObject.AddComponent<GeoMapPreventOverlapLayout>();
        list.m_GeoMapPreventOverlapLayout.m_PathToItemRect = "Ribbon/ItemRect";
        list.m_GeoMapPreventOverlapLayout.m_VisibleArea = area;
        GeoMapParallax parallax = listRect.gameObject.AddComponent<GeoMapParallax>();
        parallax.m_GeoMapList = list;
        parallax.m_Scroll = scroll;

        GeoMapOffscreenIndicatorsLayout arrows = area.gameObject.AddComponent<GeoMapOffscreenIndicatorsLayout>();
        arrows.m_LeftArrow = Arrow(area.gameObject, "LeftArrow", "back", 0f, () => TurnMap(scroll, -1f));
        arrows.m_RightArrow = Arrow(area.gameObject, "RightArrow", "forward", 1f, () => TurnMap(scroll, 1f));
        arrows.m_PathToItemRect = "Ribbon/ItemRect";
        list.m_GeoMapOffscreenLayout = arrows;
        RectTransform indicators = UIBuilder.Rect(area.gameObject, "OffscreenIndicators");
        list.m_OffscreenIconsContainer = indicators.gameObject;
        RectTransform indicator = UIBuilder.Rect(hidden.gameObject, "Indicator");
        indicator.gameObject.AddComponent<GeoMapOffscreenTournamentIndicatorView>();
        list.m_OffscreenItemTemplate = indicator.gameObject;

        WeekTournamentGeoMap geo = screen.gameObject.AddComponent<WeekTournamentGeoMap>();
        geo.m_GeoMapList = list;
        view.m_WeekTournamentGeoMap = geo;

        RectTransform practice = UIBuilder.Rect(screen.gameObject, "Practice")
            .Place(new Vector2(1f, 0f), new Vector2(2f * Theme.RowLarge, Theme.MinTouch), new Vector2(-Theme.Margin, FootRow), new Vector2(1f, 0f));
        Kit.SecondaryButton(practice.gameObject, ShellText.Get("ID_NAV_PRACTICE"), () => Router.DispatchTo(new Request(GrindingScreens.ListRoute), true));
        view.m_GrindingButton = practice.gameObject;
        GrindingBestDealAnimationView deals = practice.gameObject.AddComponent<GrindingBestDealAnimationView>();
        deals.m_NotificationCount = Kit.CornerBadge(practice.gameObject, 0, Theme.RowSmall * 0.5f, new Vector2(Theme.Grid, Theme.Grid), "Deals");
        view.m_ToInitializeButtonGrindingBestDealAnimationView = deals;

        RectTransform fame = UIBuilder.Rect(screen.gameObject, "HallOfFame")
            .Place(new Vector2(0f, 0f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(Theme.Margin, FootRow), Vector2.Zero);
        Kit.IconButton(fame.gameObject, "trophy", () => Router.DispatchTo(new Request(HallOfFameRoute), true));
        view.m_HallOfFameButton = fame.gameObject;
        view.m_HallOfFamePastille = Kit.CornerBadge(fame.gameObject, 1, Theme.RowSmall * 0.4f).gameObject;

        view.m_TennisClubButton = SocialScreens.AddClubButton(screen.gameObject);
        view.m_InterviewButton = SocialScreens.AddInterviewButton(screen.gameObject);
        view.m_PastilleApplySave = SupportSaveButton(screen.gameObject);
        PromotionRail promotions = PromotionRail.Build(screen.gameObject);
        view.m_ButtonDiscountTop = HCDiscountNotificationButton.BuildOnWorldMap(screen.gameObject);
        promotions.Add(view.m_ButtonDiscountTop.GetComponent<RectTransform>()!, view.m_ButtonDiscountTop.m_Content);
        SpecialOfferNotificationButton offer = SpecialOfferNotificationButton.Build(screen.gameObject);
        promotions.Add(offer.GetComponent<RectTransform>()!, offer.m_Content);
        ButtonChestDisplay chests = ButtonChestDisplay.Build(screen.gameObject, offer);
        promotions.Add(chests.GetComponent<RectTransform>()!, chests.m_ChestButton);
        view.m_OfferWallButton = OfferWallButtonView.Build(screen.gameObject);
        promotions.Add(view.m_OfferWallButton.GetComponent<RectTransform>()!, view.m_OfferWallButton.m_Button);
        AdWorldMapSponsorButton sponsor = AdsScreens.AddSponsorButton(screen.gameObject);
        promotions.Add(sponsor.GetComponent<RectTransform>()!, sponsor.m_Button);
        OfferwallFeedbackDisplay.Build(screen.gameObject);
        view.m_DailyChallenges = RewardScreens.DailyChallenges(screen.gameObject);
        // the strip over the map's top left, the screen's buttons and the arrows over its edges: the markers' labels
        // keep out from under them
        list.m_GeoMapPreventOverlapLayout.m_CoverColumns.Add(view.m_DailyChallenges.GetComponent<RectTransform>()!);
        list.m_GeoMapPreventOverlapLayout.m_ControlsOver = screen.gameObject;
        foreach (GameObject? arrow in new[] { arrows.m_LeftArrow, arrows.m_RightArrow })
        {
            if (arrow?.GetComponent<RectTransform>() is { } cover)
                list.m_GeoMapPreventOverlapLayout.m_Covers.Add(cover);
        }

        // what was just unlocked is announced by the banner under the header: the screen makes room for it (the
        // markers' next pass lays them out in the map's new view)
        NotificationBannerSlot.Attach(screen);

        view.m_StartTournamentPopup = StartPopup(popups);
        view.m_StartTournamentPopup.m_StartAnimationHolder = FinalsStartAnimation(popups, view.m_StartTournamentPopup);
        view.m_ContinueTournamentPopup = ContinuePopup(popups);
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The energy popup over the continue popup, on a route of its own so the bracket's stays over the bracket: its
    /// way out (the back key's too) goes back to the screen it was opened over, the tournament's popup still open;
    /// its play button asks the bracket to start the match, which checks the energy again.
    /// </summary>
    private static PopupEnergyAppFlow EnergyPopup(GameObject shell, GameObject popups)
    {
        // over the continue popup it opens from; the bank's confirmations, built later, open over it
        PopupEnergyAppFlowView.Build(popups, EnergyPopupCloseRoute, EnergyPopupScreens.PlayRoute, EnergyPopupViewName);
        PopupEnergyAppFlow flow = new GameObject("WorldMapPopupEnergy", shell).AddComponent<PopupEnergyAppFlow>();
        flow.m_MainRoute = EnergyPopupRoute;
        flow.m_UseInjection = true;
        flow.m_PathToView = popups.name + "/" + EnergyPopupViewName;
        return flow;
    }

    public const string EnergyPopupRoute = "/home/energy";
    private const string EnergyPopupCloseRoute = "#back(1)";
    private const string EnergyPopupViewName = "WorldMapEnergyPopup";

    /// <summary>Beside the practice button: the save prepared by support, waiting to be taken, with its badge.</summary>
    private static GameObject SupportSaveButton(GameObject screen)
    {
        RectTransform slot = UIBuilder.Rect(screen, "SupportSave")
            .Place(new Vector2(1f, 0f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(-(Theme.Margin + 2f * Theme.RowLarge + Theme.Gutter), FootRow), new Vector2(1f, 0f));
        Kit.IconButton(slot.gameObject, "cloud-download", () => Router.DispatchTo(new Request(SupportScreens.DownloadSaveRoute), true));
        Kit.CornerBadge(slot.gameObject, 1, Theme.RowSmall * 0.4f);
        slot.gameObject.SetActive(false);
        return slot.gameObject;
    }

    // the width along each side of the map that its arrow and the room around it take
    private const float ArrowBand = 2f * Theme.Gutter + Theme.RowSmall;

    // an arrow on a side of the map, shown while a tournament lies off screen that way; a tap turns the map towards it
    private static GameObject Arrow(GameObject parent, string name, string icon, float side, Action onTap)
    {
        RectTransform slot = UIBuilder.Rect(parent, name)
            .Place(new Vector2(side, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(side == 0f ? Theme.Gutter : -Theme.Gutter, 0f), new Vector2(side, 0.5f));
        Kit.Panel(slot.gameObject, "Panel", raised: true);
        Kit.Icon(slot.gameObject, icon, Theme.Accent).rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter);
        Kit.Tappable<Button>(slot.gameObject).onClick.AddListener(onTap);
        slot.gameObject.SetActive(false);
        return slot.gameObject;
    }

    // a screen's width of the map sideways, less the bands along its sides where the arrows stand (a city there shows
    // no marker), so that a city left in a band comes into view; within the map's ends, not while the tutorial holds
    // the map still
    private static void TurnMap(ScrollRect scroll, float direction)
    {
        if (!scroll.horizontal)
            return;
        float step = (1080f - 2f * ArrowBand) / (ContentWidth - 1080f);
        scroll.StopMovement();
        scroll.horizontalNormalizedPosition = Math.Clamp(scroll.horizontalNormalizedPosition + direction * step, 0f, 1f);
    }

    /// <summary>The marker: a city dot, a line and the ribbon above it (category colour, trophy, city, stars, rank asked for).</summary>
    private static GameObject MarkerTemplate(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "Marker");
        root.sizeDelta = Vector2.Zero;
        CanvasGroup group = root.gameObject.AddComponent<CanvasGroup>();
        AnimatorController controller = ScreenControllers.Bool()
            .AddParameter("IsActive", AnimatorControllerParameterType.Bool, 1f)
            .AddParameter("IsCurrent", AnimatorControllerParameterType.Bool)
            .AddParameter("Quadrant", AnimatorControllerParameterType.Int)
            .AddParameter("LabelShift", AnimatorControllerParameterType.Float)
            .AddParameter("LabelSideShift", AnimatorControllerParameterType.Float)
            .AddParameter("TriggerVODFinals", AnimatorControllerParameterType.Trigger)
            .AddParameter("TriggerVODFinalsNextGen", AnimatorControllerParameterType.Trigger);
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        SimpleTournamentDefinitionViewModel marker = root.gameObject.AddComponent<SimpleTournamentDefinitionViewModel>();
        TournamentMarkerLook look = root.gameObject.AddComponent<TournamentMarkerLook>();

        // the leader from the card to its city point, in the point's colour
        RectTransform line = UIBuilder.Panel(root.gameObject, "Line", Theme.WithAlpha(Theme.Accent, 0.7f)).rectTransform;
        line.sizeDelta = new Vector2(Theme.BorderWidth * 2f, 0f);
        marker.m_Line = line.gameObject;

        RectTransform ribbon = UIBuilder.Rect(root.gameObject, "Ribbon");
        ribbon.sizeDelta = new Vector2(RibbonWidth, RibbonHeight);
        ribbon.pivot = Vector2.Zero;
        marker.m_Ribbon = ribbon;
        RectTransform item = UIBuilder.Rect(ribbon.gameObject, "ItemRect").Stretch();
        marker.m_Card = item;
        Kit.Panel(item.gameObject, "Panel", raised: true);
        // a tournament open to the player this week is the map's main action: filled with the accent, as the
        // screen's one primary button would be
        Image open = Kit.Sliced(item.gameObject, "Open", KitArt.Panel, KitArt.PanelBorder, Theme.Accent);
        open.raycastTarget = false;
        look.m_OpenFill = open.gameObject;
        Kit.Tappable<Button>(item.gameObject);
        marker.m_RouteButton = item.gameObject.AddComponent<RouteButton>();
        // what the card shows dims when the tournament is not open; its panel stays opaque over the map
        RectTransform content = UIBuilder.Rect(item.gameObject, "Content").Stretch();
        look.m_Group = content.gameObject.AddComponent<CanvasGroup>();
        // the category's colour as a disc behind the trophy, clear of the card's rounded corners
        Image band = Kit.Sliced(content.gameObject, "Category", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
        float disc = Theme.RowSmall - Theme.Gutter;
        band.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(disc, disc), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        marker.m_TournamentCategoryRibbonImage = band;
        look.m_CategoryBand = band;
        // over the disc at the card's left, however wide a long name makes the card
        RectTransform trophy = UIBuilder.Rect(content.gameObject, "Trophy").Stretch(Theme.Gutter, 0f, Theme.Grid * 2f, Theme.Grid * 2f);
        trophy.anchorMax = new Vector2(0f, 1f);
        trophy.offsetMin = new Vector2(Theme.Gutter, Theme.Grid * 2f);
        trophy.offsetMax = new Vector2(Theme.RowSmall, -Theme.Grid * 2f);
        marker.m_TournamentDefinitionIconImage = Kit.Art(trophy.gameObject, KitArt.Trophy(null), "Icon");
        look.m_Trophy = marker.m_TournamentDefinitionIconImage.GetComponent<ArtImage>();
        RectTransform name = UIBuilder.Rect(content.gameObject, "Name").Stretch(Theme.RowSmall + Theme.Grid, Theme.Grid * 2f, Theme.Grid, RibbonHeight * 0.5f);
        marker.m_TournamentDefinitionNameText = Kit.Label(name.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Text");
        look.m_Name = marker.m_TournamentDefinitionNameText;
        // the stars and the rank share the lower row, at the card's foot however tall its name makes it: the rank
        // takes the room the stars leave
        RectTransform stars = UIBuilder.Rect(content.gameObject, "Stars").BottomBar(StarSize, Theme.Grid * 2f);
        stars.offsetMin = new Vector2(Theme.RowSmall + Theme.Grid, stars.offsetMin.Y);
        stars.offsetMax = new Vector2(-Theme.Grid * 2f, stars.offsetMax.Y);
        Meter meter = stars.gameObject.AddComponent<Meter>();
        RectTransform star = Kit.TierStar(stars.gameObject, "Star").rectTransform;
        meter.m_ItemTemplate = star;
        marker.m_TournamentStarCountMeter = meter;
        look.m_Stars = meter;
        RectTransform rank = UIBuilder.Rect(content.gameObject, "Rank").BottomBar(RibbonHeight * 0.45f - Theme.Grid, Theme.Grid);
        rank.offsetMin = new Vector2(RibbonWidth * 0.55f, rank.offsetMin.Y);
        rank.offsetMax = new Vector2(-Theme.Grid * 2f, rank.offsetMax.Y);
        look.m_RankBox = rank;
        IntTextView rankView = rank.gameObject.AddComponent<IntTextView>();
        rankView.m_Text = Kit.Label(rank.gameObject, "", TextRole.Caption, TextAnchor.MiddleRight, "Text");
        rankView.m_Kind = IntTextView.Kind.EntryLimit;
        look.m_Rank = rankView.m_Text;
        marker.m_MinimumRankIntView = rank;
        // the tournament under way says so in the rank's place, on an accent tag as wide as its words
        RectTransform tag = UIBuilder.Rect(rank.gameObject, "InProgress");
        look.m_InProgressFill = Kit.Sliced(tag.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
        look.m_InProgressFill.raycastTarget = false;
        Text tagText = Kit.Label(UIBuilder.Rect(tag.gameObject, "Text").Stretch(TournamentMarkerLook.TagPadding, TournamentMarkerLook.TagPadding).gameObject,
            ShellText.Get("ID_WORLDMAP_IN_PROGRESS"), TextRole.Caption, TextAnchor.MiddleCenter, "Label");
        tagText.color = Theme.TextOnAccent;
        // on one line, shrinking rather than breaking
        tagText.horizontalOverflow = HorizontalWrapMode.Overflow;
        tag.gameObject.SetActive(false);
        look.m_InProgress = tag;
        look.m_InProgressText = tagText;
        // a badge over the trophy's lower corner, clear of the name and the stars (at full opacity: it says why the
        // card is dimmed)
        RectTransform locked = UIBuilder.Rect(item.gameObject, "Lock").Place(Vector2.Zero, new Vector2(LockBadge, LockBadge),
            new Vector2(Theme.RowSmall + Theme.Grid * 0.5f - LockBadge * 0.5f, Theme.Gutter), new Vector2(0.5f, 0.5f));
        Kit.Sliced(locked.gameObject, "Disc", KitArt.Pill, KitArt.PillBorder, Theme.PanelRaised, round: true).raycastTarget = false;
        Kit.Icon(UIBuilder.Rect(locked.gameObject, "Icon").Stretch(Theme.Grid * 0.75f, Theme.Grid * 0.75f, Theme.Grid * 0.75f, Theme.Grid * 0.75f).gameObject, "lock", Theme.Danger);
        look.m_Lock = locked.gameObject;
        marker.m_IsForbiddenByRankBoolView = root;
        look.m_Label = item;
        // the city point over the label's corner
        Image dot = Kit.Sliced(root.gameObject, "City", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
        dot.rectTransform.sizeDelta = new Vector2(Theme.Gutter, Theme.Gutter);
        marker.m_City = dot.rectTransform;
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static WorldMapStartTournamentPopupView StartPopup(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "WorldMapStartTournament").Stretch();
        WorldMapStartTournamentPopupView view = root.gameObject.AddComponent<WorldMapStartTournamentPopupView>();
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", StartPopupHeight, () => Router.DispatchTo(new Request(HomeRoute), true), "Popup");
        view.m_Frame = frame;
        TournamentDefinitionView definition = frame.content.gameObject.AddComponent<TournamentDefinitionView>();
        definition.m_Title = frame.title;
        definition.m_TournamentLocationFormat = TournamentHeaderText.LocationFormat;
        view.m_TournamentDefinitionView = definition;
        float y = 0f;
        RectTransform category = UIBuilder.Rect(frame.content.gameObject, "Category").TopBar(Theme.RowMedium, y);
        TournamentCategoryView categoryView = category.gameObject.AddComponent<TournamentCategoryView>();
        categoryView.m_Icon = Kit.Art(UIBuilder.Rect(category.gameObject, "Trophy").Stretch(0f, 0f, 0f, 0f).gameObject, KitArt.Trophy(null));
        definition.m_Category = category;
        y += Theme.RowMedium;
        definition.m_Location = Row(frame.content, "Location", ref y, TextRole.Body, TextAnchor.MiddleCenter);
        definition.m_SurfaceTitle = Row(frame.content, "Surface", ref y, TextRole.Secondary, TextAnchor.MiddleCenter);
        RectTransform stars = UIBuilder.Rect(frame.content.gameObject, "Stars").TopBar(Theme.RowSmall * 0.5f, y);
        stars.offsetMin = new Vector2(Theme.RowLarge * 1.5f, stars.offsetMin.Y);
        stars.offsetMax = new Vector2(-Theme.RowLarge * 1.5f, stars.offsetMax.Y);
        Meter meter = stars.gameObject.AddComponent<Meter>();
        meter.m_ItemTemplate = Kit.TierStar(stars.gameObject, "Star").rectTransform;
        meter.m_Alignment = TextAlignment.Center;
        definition.m_StarCount = stars;
        y += Theme.RowSmall * 0.75f;
        definition.m_MinimumRankRequired = Fact(frame.content, "MinimumRank", "ID_WORLDMAP_RANK_REQUIRED", IntTextView.Kind.EntryLimit, ref y);
        definition.m_Rank = Fact(frame.content, "PlayerRank", "ID_WORLDMAP_YOUR_RANK", IntTextView.Kind.Rank, ref y);
        definition.m_ParticipationFeeSC = Fact(frame.content, "Fee", "ID_WORLDMAP_FEE", IntTextView.Kind.Fee, ref y);
        RectTransform winner = FactRow(frame.content, "PreviousWinner", "ID_WORLDMAP_PREVIOUS_WINNER", ref y);
        PlayerLineView winnerLine = winner.gameObject.AddComponent<PlayerLineView>();
        winnerLine.m_DisplayName = Kit.Label(UIBuilder.Rect(winner.gameObject, "Value").Stretch(0f, 0f, 0f, 0f).gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Name");
        definition.m_PreviousWinner = winner;
        y += Theme.Gutter;
        (view.m_GroupsTop, view.m_GroupLineHeight) = (y, GroupLineHeight);
        // as high as the players the preview lists
        RectTransform groups = UIBuilder.Rect(frame.content.gameObject, "Groups").TopBar(0f, y);
        view.m_GroupView = groups.gameObject;
        view.m_GroupTable = GroupTableView.Build(groups.gameObject, GroupLineHeight);

        RectTransform refusal = UIBuilder.Rect(frame.content.gameObject, "Refusal").BottomBar(WorldMapStartTournamentPopupView.RefusalHeight, Theme.MinTouch + Theme.Gutter);
        view.m_RefusalText = Kit.Label(refusal.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Text");
        view.m_RefusalText.color = Theme.Danger;
        RectTransform play = UIBuilder.Rect(frame.content.gameObject, "Play").BottomBar(Theme.MinTouch);
        view.m_PlayButton = Kit.PrimaryButton(play.gameObject, ShellText.Get("ID_BRACKET_PLAY"), view.StartTournament);
        root.gameObject.SetActive(false);
        return view;
    }

    private const float GroupLineHeight = Theme.RowSmall * 0.6f;

    /// <summary>Seconds the finals' opening holds before the tournament starts.</summary>
    public const float FinalsAnimationSeconds = 1.6f;

    /// <summary>The finals' opening over the start popup: the trophy swells in over the tournament's name, then the draw opens.</summary>
    private static WorldMapStartVODFinalsAnimationView FinalsStartAnimation(GameObject popups, WorldMapStartTournamentPopupView popup)
    {
        RectTransform root = UIBuilder.Rect(popups, "WorldMapStartFinals").Stretch();
        // nearly opaque: the finals' moment, the popup behind all but gone
        UIBuilder.Panel(root.gameObject, "Backdrop", Theme.WithAlpha(Theme.BackgroundTop, 0.94f)).rectTransform.Stretch();
        root.gameObject.AddComponent<CanvasGroup>();
        WorldMapStartVODFinalsAnimationView view = root.gameObject.AddComponent<WorldMapStartVODFinalsAnimationView>();
        view.m_StartTournamentPopup = popup;
        RectTransform trophy = UIBuilder.Rect(root.gameObject, "Trophy")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowLarge * 3f, Theme.RowLarge * 3f), new Vector2(0f, Theme.RowLarge), new Vector2(0.5f, 0.5f));
        view.m_Trophy = Kit.Art(trophy.gameObject, KitArt.Trophy(null)).GetComponent<ArtImage>();
        RectTransform title = UIBuilder.Rect(root.gameObject, "Title")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(1080f - 2f * Theme.Margin, Theme.RowMedium), new Vector2(0f, -Theme.RowLarge), new Vector2(0.5f, 0.5f));
        view.m_Title = Kit.Label(title.gameObject, "", TextRole.Title, TextAnchor.MiddleCenter);
        view.m_Title.color = Theme.Accent;
        var controller = new AnimatorController("FinalsStart").AddParameter("StartVODFinalsAnimation", AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.AddState("Idle", ClipLibrary.Hidden());
        var swell = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.45f, 1.1f), new Keyframe(0.7f, 1f));
        AnimatorState opening = layer.AddState("Opening", new AnimationClip("Opening")
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleX, swell))
            .Add(AnimationTrack.Curve(AnimatedProperty.ScaleY, swell))
            .Add(AnimationTrack.Tween(AnimatedProperty.Alpha, 0f, 1f, ClipLibrary.FadeSeconds))
            .AddEvent(FinalsAnimationSeconds, nameof(WorldMapStartVODFinalsAnimationView.OnAnimationFinished)));
        layer.AddAnyStateTransition(opening).When("StartVODFinalsAnimation");
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        root.gameObject.SetActive(false);
        return view;
    }

    public const string HomeRoute = "/home";
    public const string HallOfFameRoute = "/home/halloffame";

    private static Text Row(RectTransform parent, string name, ref float y, TextRole role, TextAnchor anchor)
    {
        RectTransform row = UIBuilder.Rect(parent.gameObject, name).TopBar(Theme.RowSmall * 0.75f, y);
        y += Theme.RowSmall * 0.75f;
        return Kit.Label(row.gameObject, "", role, anchor, "Text");
    }

    /// <summary>A caption on the left; the row itself takes the value on the right.</summary>
    private static RectTransform FactRow(RectTransform parent, string name, string captionId, ref float y)
    {
        RectTransform row = UIBuilder.Rect(parent.gameObject, name).TopBar(Theme.RowSmall * 0.75f, y);
        y += Theme.RowSmall * 0.75f;
        Kit.Label(UIBuilder.Rect(row.gameObject, "Caption").Stretch().gameObject, ShellText.Get(captionId), TextRole.Secondary, TextAnchor.MiddleLeft);
        return row;
    }

    private static RectTransform Fact(RectTransform parent, string name, string captionId, IntTextView.Kind kind, ref float y)
    {
        RectTransform row = FactRow(parent, name, captionId, ref y);
        IntTextView view = row.gameObject.AddComponent<IntTextView>();
        view.m_Text = Kit.Label(UIBuilder.Rect(row.gameObject, "Value").Stretch().gameObject, "", TextRole.Body, TextAnchor.MiddleRight, "Text");
        view.m_Kind = kind;
        return row;
    }

    private static WorldMapContinueTournamentPopupView ContinuePopup(GameObject popups)
    {
        RectTransform root = UIBuilder.Rect(popups, "WorldMapContinueTournament").Stretch();
        WorldMapContinueTournamentPopupView view = root.gameObject.AddComponent<WorldMapContinueTournamentPopupView>();
        KitPopup frame = Kit.PopupFrame(root.gameObject, "", 0f, () => Router.DispatchTo(new Request(HomeRoute), true), "Popup");
        view.m_Frame = frame;
        view.m_FrameRect = frame.content.parentRect;
        TournamentDefinitionView definition = frame.content.gameObject.AddComponent<TournamentDefinitionView>();
        definition.m_Title = frame.title;
        definition.m_TournamentLocationFormat = TournamentHeaderText.LocationFormat;
        view.m_TournamentDefinitionView = definition;
        float y = 0f;
        definition.m_Location = Row(frame.content, "Location", ref y, TextRole.Body, TextAnchor.MiddleCenter);
        float roundY = y;
        view.m_RoundView = Row(frame.content, "Round", ref y, TextRole.Header, TextAnchor.MiddleCenter);
        view.m_RoundView.color = Theme.Accent;
        view.m_RoundViewVODFinals = Row(frame.content, "FinalsRound", ref roundY, TextRole.Header, TextAnchor.MiddleCenter);
        view.m_RoundViewVODFinals.color = Theme.Accent;
        view.m_1stPlayerDisplay = PlayerRow(frame.content, "Player", ref y);
        Row(frame.content, "Versus", ref y, TextRole.Secondary, TextAnchor.MiddleCenter).text = ShellText.Get("ID_WORLDMAP_VERSUS");
        view.m_2ndPlayerDisplay = PlayerRow(frame.content, "Opponent", ref y);
        y += Theme.Gutter;
        // the frame ends under the match-up and its buttons; a group phase adds its table between them
        view.m_HeightWithoutGroups = KitPopup.FrameHeightFor(y + Theme.MinTouch);
        view.m_HeightWithGroups = view.m_HeightWithoutGroups + GroupTable.Height(4, true) + Theme.Gutter;
        frame.SetHeight(view.m_HeightWithoutGroups);
        RectTransform groups = UIBuilder.Rect(frame.content.gameObject, "Group").Stretch(0f, 0f, y, Theme.MinTouch + Theme.Gutter);
        view.m_GroupPhaseView = groups;
        RectTransform actions = UIBuilder.Rect(frame.content.gameObject, "Actions").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = actions.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        Kit.SecondaryButton(UIBuilder.Rect(actions.gameObject, "Bracket").gameObject, ShellText.Get("ID_WORLDMAP_BRACKET"), view.GoToBracket);
        Kit.PrimaryButton(UIBuilder.Rect(actions.gameObject, "Play").gameObject, ShellText.Get("ID_BRACKET_PLAY"), view.PlayNextMatch);
        root.gameObject.SetActive(false);
        return view;
    }

    private static PlayerLineView PlayerRow(RectTransform parent, string name, ref float y)
    {
        RectTransform row = UIBuilder.Rect(parent.gameObject, name).TopBar(Theme.RowSmall, y);
        y += Theme.RowSmall;
        Kit.Panel(row.gameObject, "Panel");
        PlayerLineView line = row.gameObject.AddComponent<PlayerLineView>();
        // his face and his flag before his name, as the bracket and the match draw a player
        const float portrait = Theme.RowSmall - Theme.Grid * 2f, flagWidth = 60f, flagHeight = 40f;
        line.AddPortrait(UIBuilder.Rect(row.gameObject, "PortraitFrame").Place(new Vector2(0f, 0.5f), new Vector2(portrait, portrait), new Vector2(Theme.Grid * 2f, 0f),
            new Vector2(0f, 0.5f)).gameObject);
        const float flagLeft = Theme.Grid * 2f + portrait + Theme.Grid * 2f;
        line.m_FlagImage = Kit.Flag(UIBuilder.Rect(row.gameObject, "FlagArea").Place(new Vector2(0f, 0.5f), new Vector2(flagWidth, flagHeight), new Vector2(flagLeft, 0f),
            new Vector2(0f, 0.5f)).gameObject, "FRA");
        const float nameLeft = flagLeft + flagWidth + Theme.Gutter;
        line.m_DisplayName = Kit.Label(UIBuilder.Rect(row.gameObject, "Name").Stretch(nameLeft, Theme.RowLarge, 0f, 0f).gameObject, "", TextRole.Body, TextAnchor.MiddleLeft);
        line.m_RankText = Kit.Label(UIBuilder.Rect(row.gameObject, "Rank").Stretch(Theme.RowLarge * 3f, Theme.Gutter, 0f, 0f).gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight);
        line.m_RankAsLine = true;
        return line;
    }
}
