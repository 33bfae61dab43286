/*
 * Builds the two practice-match screens in code: a scrolling list of opponent rows, and a details
 * page with a card pager, the match's facts and a start button. Build creates each flow under the
 * shell and its view under the sections container, then joins the two by a path of object names.
 * The private builders lay out rectangles and hand the texts, icons and buttons to the views'
 * fields; most texts start empty and are filled once an opponent is known. Card, band and facts
 * heights are derived from one another, so a change to one must be followed through the others.
 */
using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>Puts the practice-match screens together: the list of hitting partners and the details with the match start.</summary>
public static class GrindingScreens
{
    /// <summary>
    /// The back buttons walk these routes in one direction: details to list, list to home.
    /// </summary>
    public const string ListRoute = "/home/grinding";
    public const string DetailsRoute = "/home/grindingdetails";
    public const string HomeRoute = "/home";

    /// <summary>The energy-usage entries' effort texts, in the order of the configured table.</summary>
    private static readonly string[] s_EffortTexts = ["ID_GRINDING_EFFORT_NORMAL", "ID_GRINDING_EFFORT_DOUBLE_XP", "ID_GRINDING_EFFORT_BONUS_COINS", "ID_GRINDING_EFFORT_LIGHT"];

    /// <summary>
    /// The flows go under the shell and the views under the sections container. The objects of a
    /// pair share a name, so a flow can only tell its view apart by the parent's name in the path
    /// that Inject writes.
    /// </summary>
    public static (GrindingAppFlow list, GrindingDetailsAppFlow details) Build(GameObject shell, GameObject sections)
    {
        GrindingAppFlow list = new GameObject("Grinding", shell).AddComponent<GrindingAppFlow>();
        Inject(list, BuildList(sections));
        GrindingDetailsAppFlow details = new GameObject("GrindingDetails", shell).AddComponent<GrindingDetailsAppFlow>();
        Inject(details, BuildDetails(sections));
        return (list, details);
    }

    /// <summary>
    /// The flow is given no reference to the view, only the path by which to find it. The view must
    /// therefore already have a parent when this runs, and renaming either object afterwards would
    /// leave the path pointing at nothing.
    /// </summary>
    private static void Inject<TView>(SimplePrefabAppFlow<bool, TView> flow, TView view) where TView : Component, ISimplePrefabAppFlowView
    {
        flow.m_UseInjection = true;
        // For a view called Grinding in a container called X, the path is X/Grinding.
        flow.m_PathToView = view.gameObject.parent!.name + "/" + view.gameObject.name;
    }

    /// <summary>
    /// The frame both screens share: a background between the header and the navigation bar, an
    /// animator with the caller's controller, and a title bar holding the back button. Callers
    /// place their own content below the title, whose bottom edge lies at RowSmall + Gutter.
    /// </summary>
    private static RectTransform Screen(GameObject sections, string name, string titleId, AnimatorController controller)
    {
        RectTransform screen = UIBuilder.Rect(sections, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        Kit.Background(screen.gameObject);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        RectTransform title = UIBuilder.Rect(screen.gameObject, "Title").TopBar(Theme.RowSmall, Theme.Gutter);
        Kit.Label(title.gameObject, ShellText.Get(titleId), TextRole.Title, TextAnchor.MiddleCenter);
        RectTransform back = UIBuilder.Rect(title.gameObject, "Back").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(Theme.Margin, 0f), new Vector2(0f, 0.5f));
        // The object name also decides where back leads: exactly "GrindingDetails" returns to the
        // list, and any other name goes home. Renaming the details screen would silently change
        // its back button.
        Kit.IconButton(back.gameObject, "back", () => Router.DispatchTo(new Request(name == "GrindingDetails" ? ListRoute : HomeRoute), true));
        return screen;
    }

    /// <summary>
    /// Creates a fixed set of MaxOpponents rows, as many as can ever be proposed, so rows are never
    /// added as the opponents change. Their order in m_GrindingPlayers is the index each row
    /// reports when tapped.
    /// </summary>
    private static GrindingAppFlowView BuildList(GameObject sections)
    {
        RectTransform screen = Screen(sections, "Grinding", "ID_GRINDING_TITLE", ScreenControllers.Triggers());
        GrindingAppFlowView view = screen.gameObject.AddComponent<GrindingAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.Grinding;
        // The top inset is the title's own offset and height, Gutter + RowSmall, plus one more
        // Gutter as a gap below it.
        RectTransform area = UIBuilder.Rect(screen.gameObject, "List").Stretch(Theme.Margin, Theme.Margin, Theme.RowSmall + 2f * Theme.Gutter, Theme.Gutter);
        RectTransform content = ProgressionLayout.ScrollList(area.gameObject, Theme.Grid * 2f);
        for (int i = 0; i < GrindingOpponents.MaxOpponents; i++)
            view.m_GrindingPlayers.Add(Line(content.gameObject, i));
        view.m_EmptyState = EmptyState(screen.gameObject);
        // The screen is switched off only once it is complete, and nothing in this class switches
        // it on again.
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>One opponent: flag, name, rank and tennis level, the surface, the winner's coins and a deal badge.</summary>
    private static GameObject Line(GameObject parent, int index)
    {
        RectTransform row = UIBuilder.Rect(parent, "Opponent" + index).Preferred(height: Theme.RowMedium);
        Kit.Panel(row.gameObject, "Panel", raised: index % 2 == 0);
        // The handler captures the method's parameter, which is separate for each call, so every
        // row keeps its own number. Written inside the caller's for loop with its variable i, all
        // the handlers would share one variable and report its final value.
        Kit.Tappable<Button>(row.gameObject).onClick.AddListener(() => GrindingAppFlowView.ChooseOpponent(index));
        PlayerGrindingDetailsView card = row.gameObject.AddComponent<PlayerGrindingDetailsView>();
        card.m_FlagImage = Kit.Flag(UIBuilder.Rect(row.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(72f, 48f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject, "");
        // The side insets keep the text clear of its neighbours: 120 on the left passes the 72
        // wide flag, and 420 on the right passes the surface icon, which reaches 280 + 96 = 376
        // from the right edge. Name and level meet at 55% of the row's height, as the name's
        // bottom inset is 45% and the level's top inset 55%.
        card.m_DisplayName = Kit.Label(UIBuilder.Rect(row.gameObject, "Name").Stretch(120f, 420f, Theme.Grid, Theme.RowMedium * 0.45f).gameObject, "", TextRole.Body);
        card.m_TennisLevelText = Kit.Label(UIBuilder.Rect(row.gameObject, "Level").Stretch(120f, 420f, Theme.RowMedium * 0.55f, Theme.Grid).gameObject, "", TextRole.Caption);
        card.m_TennisLevelFormat = ShellText.Get("ID_GRINDING_LEVEL");
        // A row sets only the surface icon, the winner's coins and the badge. The effort, defeat,
        // experience and tactics fields stay null here, which the component's update tolerates.
        PlayerGrindingAdditionalInfos infos = row.gameObject.AddComponent<PlayerGrindingAdditionalInfos>();
        infos.m_SurfaceIcon = Kit.Art(UIBuilder.Rect(row.gameObject, "Surface").Place(new Vector2(1f, 0.5f), new Vector2(96f, 64f), new Vector2(-280f, 0f), new Vector2(1f, 0.5f)).gameObject,
            KitArt.Court(Surface.Hard));
        infos.m_VictorySCText = Kit.Label(UIBuilder.Rect(row.gameObject, "Reward").Place(new Vector2(1f, 0.5f), new Vector2(220f, 56f), new Vector2(-Theme.Gutter, -Theme.Grid * 2f), new Vector2(1f, 0.5f)).gameObject,
            "", TextRole.Body, TextAnchor.MiddleRight);
        infos.m_VictorySCText.color = Theme.SoftCurrency;
        infos.m_VictorySCI18NFormat = "ID_GRINDING_VICTORY_SC";
        RectTransform badge = UIBuilder.Rect(row.gameObject, "Deal").Place(new Vector2(1f, 1f), new Vector2(200f, 44f), new Vector2(-Theme.Gutter, -Theme.Grid), new Vector2(1f, 1f));
        Kit.Sliced(badge.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true);
        Text deal = Kit.Label(badge.gameObject, ShellText.Get("ID_GRINDING_DEAL"), TextRole.Caption, TextAnchor.MiddleCenter);
        deal.color = Theme.TextOnAccent;
        // The whole pill is the badge, so switching this one object hides its fill and its text
        // together. Its caption is fixed here, and the row needs no m_SpecialMatchI18NId.
        infos.m_SpecialMatchBadge = badge.gameObject;
        return row.gameObject;
    }

    /// <summary>
    /// Both screens use this message, each with its own copy. It starts hidden, and the view that
    /// receives it decides when to show it.
    /// </summary>
    private static GameObject EmptyState(GameObject screen)
    {
        RectTransform empty = UIBuilder.Rect(screen, "Empty").Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 2f * Theme.RowLarge));
        Kit.Label(empty.gameObject, ShellText.Get("ID_GRINDING_EMPTY"), TextRole.Body, TextAnchor.MiddleCenter).color = Theme.TextSecondary;
        empty.gameObject.SetActive(false);
        return empty.gameObject;
    }

    /// <summary>
    /// The order of the steps matters: the court panel comes first, with the band, the card strip,
    /// the facts and the pager bar added over it in turn, so the portrait is drawn over the band.
    /// The start button lies outside the panel, below it.
    /// </summary>
    private static GrindingDetailsAppFlowView BuildDetails(GameObject sections)
    {
        AnimatorController controller = ScreenControllers.Triggers().AddParameter(GrindingDetailsAppFlow.SHOW_INSTANT_TRIGGER, AnimatorControllerParameterType.Trigger)
            .AddParameter(GrindingDetailsAppFlowView.ShowAnimTrigger, AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer layer = controller.layers[0];
        // The state, its trigger and the parameter declared above share one name. The transition
        // starts from any state, so the trigger works whatever the screen's animator is playing.
        layer.AddAnyStateTransition(layer.AddState(GrindingDetailsAppFlow.SHOW_INSTANT_TRIGGER, ClipLibrary.FadeIn())).When(GrindingDetailsAppFlow.SHOW_INSTANT_TRIGGER);
        RectTransform screen = Screen(sections, "GrindingDetails", "ID_GRINDING_DETAILS_TITLE", controller);
        GrindingDetailsAppFlowView view = screen.gameObject.AddComponent<GrindingDetailsAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.GrindingDetails;

        // The bottom inset leaves room for the start button: its offset Gutter, its height
        // MinTouch and another Gutter between it and the panel.
        RectTransform court = UIBuilder.Rect(screen.gameObject, "Court").Stretch(Theme.Margin, Theme.Margin, Theme.RowSmall + 2f * Theme.Gutter, Theme.MinTouch + 2f * Theme.Gutter);
        Kit.Panel(court.gameObject, "Panel", raised: true);
        // the opponent's court as a band along the panel's top, clear of its rounded corners, the portrait standing
        // half on it: the band shows the middle of the court, about its net
        RectTransform band = UIBuilder.Rect(court.gameObject, "SurfaceBand").TopBar(SurfaceBandHeight, Theme.Grid);
        // The negative width delta takes one corner radius off each side. SurfaceArtHeight
        // subtracts the same two radii, so both must change together or the art no longer keeps
        // its 12:5 shape.
        band.sizeDelta = new Vector2(-2f * Theme.PanelRadius, band.sizeDelta.Y);
        band.gameObject.AddComponent<RectMask2D>();
        const float overhang = (SurfaceArtHeight - SurfaceBandHeight) / 2f;
        view.m_Surface = Kit.Art(band.gameObject, KitArt.WideCourt(Surface.Hard), "Surface");
        // Negative top and bottom insets make the art taller than the band by the same amount at
        // both ends, and the mask cuts off the excess. With art 400 high in a band of 200, the
        // overhang is 100 and the middle half stays visible.
        view.m_Surface.rectTransform.Stretch(0f, 0f, -overhang, -overhang);

        RectTransform strip = UIBuilder.Rect(court.gameObject, "Opponents").TopBar(CardHeight, Theme.Margin);
        strip.gameObject.AddComponent<InvisibleGraphic>();
        // Clips the pages to the strip, so a neighbouring card does not show over the panel's
        // edges while the pager scrolls.
        strip.gameObject.AddComponent<RectMask2D>();
        RectTransform pages = UIBuilder.Rect(strip.gameObject, "Pages").Stretch();
        // The card template lives under an inactive object, so it is never drawn itself and only
        // serves the list as its pattern.
        var templates = new GameObject("CardTemplates", screen.gameObject);
        templates.SetActive(false);
        UILimitedListNoData cards = pages.gameObject.AddComponent<UILimitedListNoData>();
        cards.itemTemplate = OpponentCard(templates);
        cards.content = pages.gameObject;
        Pager pager = strip.gameObject.AddComponent<Pager>();
        pager.defaultScrollDuration = Theme.ScreenChangeSeconds;
        pager.defaultEndDragAnimationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        pager.itemList = cards;
        view.m_GrindingPlayers = pager;

        // the match's facts, with the gift's line while one runs, centred on a panel of their own between the card and
        // the pager: a line not shown takes no room
        const float factsTop = CardHeight + Theme.Margin + Theme.Gutter, factsFoot = Theme.RowSmall + 2f * Theme.Gutter;
        // The strip ends at Margin + CardHeight from the top and the pager bar at Gutter +
        // RowSmall from the bottom; one more Gutter on either side gives factsTop and factsFoot.
        // The panel is a sibling of the facts, not a child, because the layout group would
        // otherwise stack it as one of the lines.
        Kit.Panel(UIBuilder.Rect(court.gameObject, "MatchPanel").Stretch(Theme.Margin, Theme.Margin, factsTop, factsFoot).gameObject, "Panel");
        RectTransform facts = UIBuilder.Rect(court.gameObject, "Match").Stretch(Theme.Margin, Theme.Margin, factsTop, factsFoot);
        VerticalLayoutGroup lines = facts.gameObject.AddComponent<VerticalLayoutGroup>();
        lines.childAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the lines keep their preferred heights and stay together in the
        // middle when one of them is hidden.
        lines.childForceExpandHeight = false;
        lines.childForceExpandWidth = true;
        facts.gameObject.AddComponent<CanvasGroup>();
        var fade = new AnimatorController("UpdateInfo").AddParameter("UpdateInfo", AnimatorControllerParameterType.Trigger);
        AnimatorControllerLayer fadeLayer = fade.AddLayer();
        // The empty Idle state gives the animator somewhere to rest, so the fade plays when the
        // UpdateInfo trigger is set.
        fadeLayer.AddState("Idle", new AnimationClip("Idle"));
        fadeLayer.AddAnyStateTransition(fadeLayer.AddState("UpdateInfo", ClipLibrary.FadeIn())).When("UpdateInfo");
        facts.gameObject.AddComponent<Animator>().runtimeAnimatorController = fade;
        view.m_InfoAnimator = facts.gameObject.GetComponent<Animator>();
        PlayerGrindingAdditionalInfos infos = facts.gameObject.AddComponent<PlayerGrindingAdditionalInfos>();
        // The helpers advance this offset as they add rows, but here the layout group decides the
        // final positions. What counts is the order of the calls, which is the order of the lines
        // on screen.
        float y = 0f;
        infos.m_TrainingSurfaceText = Text(facts, "Surface", ref y, TextRole.Header);
        // Makes the component look up the details screen's surface icon; the list rows leave it
        // false and get the court picture.
        infos.m_Details = true;
        infos.m_SurfaceIcon = LineIcon(infos.m_TrainingSurfaceText, KitArt.Icon("surface-hard"));
        infos.m_EffortText = Text(facts, "Effort", ref y, TextRole.Body);
        infos.m_EffortTextI18NFormat.AddRange(s_EffortTexts);
        infos.m_EffortIcon = LineIcon(infos.m_EffortText, KitArt.Icon(s_EffortIcons[0]));
        // Texts and icons are parallel lists, both read with the opponent's EnergyLossIndex: entry
        // 1 pairs the double experience text with the "xp" icon. A new entry in the energy table
        // needs a new item in both.
        infos.m_EffortIconSpriteNames.AddRange(s_EffortIcons);
        // the rewards as a table, a label and its value a row
        infos.m_VictorySCText = Fact(facts, "Victory", "ID_GRINDING_FACT_WIN", ref y, 0);
        infos.m_VictorySCI18NFormat = "ID_GRINDING_COINS";
        infos.m_DefeatSCText = Fact(facts, "Defeat", "ID_GRINDING_FACT_LOSS", ref y, 1);
        infos.m_DefeatSCI18NFormat = "ID_GRINDING_COINS";
        infos.m_XPText = Fact(facts, "Experience", "ID_GRINDING_FACT_XP", ref y, 2);
        infos.m_XPI18NFormat = "ID_GRINDING_XP";
        infos.m_TacticsText = Text(facts, "Tactics", ref y, TextRole.Secondary);
        infos.m_TacticsI18NFormatIfUsed = "ID_GRINDING_TACTICS_USED";
        infos.m_TacticsI18NFormatIfNotUsed = "ID_GRINDING_TACTICS_NOT_USED";
        infos.m_SpecialMatchText = Text(facts, "Deal", ref y, TextRole.Body);
        infos.m_SpecialMatchText.color = Theme.Accent;
        infos.m_SpecialMatchI18NId = "ID_GRINDING_SPECIAL_MATCH";
        // The badge here is the row around the label, not the label itself. Switching the row off
        // takes it out of the layout, so an ordinary match shows no gap where the deal would be.
        infos.m_SpecialMatchBadge = infos.m_SpecialMatchText.gameObject.parent!;
        view.m_PlayerGrindingAdditionalInfos = facts;

        RectTransform bar = UIBuilder.Rect(court.gameObject, "Pager").BottomBar(Theme.RowSmall, Theme.Gutter);
        RectTransform previous = UIBuilder.Rect(bar.gameObject, "Previous").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(Theme.Margin, 0f), new Vector2(0f, 0.5f));
        // The buttons get no action of their own, as they are handed to the pager to drive.
        pager.previousButton = Kit.IconButton(previous.gameObject, "back", null);
        RectTransform next = UIBuilder.Rect(bar.gameObject, "Next").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(-Theme.Margin, 0f), new Vector2(1f, 0.5f));
        pager.nextButton = Kit.IconButton(next.gameObject, "forward", null);
        view.m_PageText = Kit.Label(bar.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Page");
        // Called after all the other facts, so the gift becomes the last line of the layout.
        CommunityGiftPanel(facts.gameObject, view);

        RectTransform start = UIBuilder.Rect(screen.gameObject, "Start").BottomBar(Theme.MinTouch, Theme.Gutter);
        // Only the horizontal offsets are replaced. The vertical ones set by BottomBar are carried
        // over, so this has to come after it.
        start.offsetMin = new Vector2(Theme.Margin * 2f, start.offsetMin.Y);
        start.offsetMax = new Vector2(-Theme.Margin * 2f, start.offsetMax.Y);
        view.m_StartButton = Kit.PrimaryButton(start.gameObject, ShellText.Get("ID_GRINDING_START"), view.OnStartMatchButtonPressed);
        view.m_EmptyState = EmptyState(screen.gameObject);
        screen.gameObject.SetActive(false);
        return view;
    }

    // the opponent's card: his portrait, then his name and three lines
    private const float CardHeight = PortraitSize + Theme.Grid + Theme.RowSmall * (0.8f + 3f * 0.6f);
    /// <summary>
    /// Height of the gift's visible panel; the line holding it is one Gutter taller.
    /// </summary>
    private const float GiftHeight = 64f;

    /// <summary>The energy-usage entries' effort icons, in the order of the configured table.</summary>
    private static readonly string[] s_EffortIcons = ["energy", "xp", "coin", "energy-drink"];

    /// <summary>A page of the pager: the opponent's portrait with his flag, his name, level, play style and hand.</summary>
    private static RectTransform OpponentCard(GameObject templates)
    {
        RectTransform card = UIBuilder.Rect(templates, "Opponent").Stretch();
        PlayerGrindingDetailsView details = card.gameObject.AddComponent<PlayerGrindingDetailsView>();
        RectTransform portrait = UIBuilder.Rect(card.gameObject, "Portrait").Place(new Vector2(0.5f, 1f), new Vector2(PortraitSize, PortraitSize), Vector2.Zero, new Vector2(0.5f, 1f));
        Kit.Panel(portrait.gameObject, "Frame", raised: true);
        PortraitCreation.Build(portrait.gameObject);
        details.playerPortrait = portrait.gameObject;
        // The flag is centred on the portrait's right edge, 220 × 0.5 = 110 from the middle, and
        // its top lies at -220 + 56 = -164. Being 56 high, it ends level with the portrait's foot.
        details.m_FlagImage = Kit.Flag(UIBuilder.Rect(card.gameObject, "Flag")
            .Place(new Vector2(0.5f, 1f), new Vector2(84f, 56f), new Vector2(PortraitSize * 0.5f, -PortraitSize + 56f), new Vector2(0.5f, 1f)).gameObject, "");
        // The card has no layout group, so this offset really places the lines. One title of 0.8
        // and three lines of 0.6 RowSmall add up to the 2.6 RowSmall in CardHeight; a further line
        // must be counted there too, or the strip's mask cuts it off.
        float y = PortraitSize + Theme.Grid;
        details.m_DisplayName = Text(card, "Name", ref y, TextRole.Title);
        details.m_TennisLevelText = Text(card, "Level", ref y, TextRole.Body);
        details.m_TennisLevelFormat = ShellText.Get("ID_GRINDING_LEVEL");
        details.m_PlayStyleText = Text(card, "PlayStyle", ref y, TextRole.Secondary);
        details.m_MainHandText = Text(card, "MainHand", ref y, TextRole.Caption);
        return card;
    }

    /// <summary>
    /// Also feeds CardHeight and SurfaceBandHeight, so a new size moves the facts and the band
    /// along with the portrait.
    /// </summary>
    private const float PortraitSize = 220f;
    /// <summary>
    /// The band starts at Grid and the portrait at Margin. Grid + this height equals Margin + 110,
    /// which puts the band's lower edge exactly at the middle of the 220 high portrait.
    /// </summary>
    private const float SurfaceBandHeight = Theme.Margin + PortraitSize / 2f - Theme.Grid;
    // the wide court's height at the band's width on the reference canvas (its art is 12:5)
    private const float SurfaceArtHeight = (1080f - 2f * Theme.Margin - 2f * Theme.PanelRadius) * 5f / 12f;

    /// <summary>Under the match's facts: a community gift's bonus on the coins of every match, while one runs.</summary>
    private static void CommunityGiftPanel(GameObject facts, GrindingDetailsAppFlowView view)
    {
        // The outer line carries the gap to the line above as part of its height. Hiding it
        // therefore removes the gap together with the panel.
        RectTransform line = UIBuilder.Rect(facts, "CommunityGift").Preferred(height: GiftHeight + Theme.Gutter);
        RectTransform panel = UIBuilder.Rect(line.gameObject, "Gift").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, 0f);
        Kit.Panel(panel.gameObject, "Panel").color = Theme.WithAlpha(Theme.Accent, 0.18f);
        Kit.Icon(UIBuilder.Rect(panel.gameObject, "Gift").Place(new Vector2(0f, 0.5f), new Vector2(GiftHeight * 0.7f, GiftHeight * 0.7f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject,
            "gift", Theme.Accent);
        view.m_CommunityGiftIcon = UIBuilder.Panel(UIBuilder.Rect(panel.gameObject, "Icon")
            .Place(new Vector2(1f, 0.5f), new Vector2(GiftHeight * 0.7f, GiftHeight * 0.7f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f)).gameObject, "Image", Color32.white);
        // The same inset on both sides keeps the text centred between the two icons. Each icon
        // ends at Gutter + 64 × 0.7 = Gutter + 44.8, which leaves 19.2 before the text area begins
        // at Gutter + 64.
        view.m_CommunityGiftText = Kit.Label(UIBuilder.Rect(panel.gameObject, "Text").Stretch(GiftHeight + Theme.Gutter, GiftHeight + Theme.Gutter).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        view.m_CommunityGiftPanel = line.gameObject;
        line.gameObject.SetActive(false);
    }

    /// <summary>An icon leading a centred line of the match's facts (placed beside its text as the facts are shown).</summary>
    private static Image LineIcon(Text line, string art)
        => Kit.Art(UIBuilder.Rect(line.gameObject.parent!, "Icon")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f), Vector2.Zero, new Vector2(1f, 0.5f)).gameObject, art);

    /// <summary>A row of the match's table: its label, and the value the opponent's facts fill; the rows alternate their shade.</summary>
    private static Text Fact(RectTransform parent, string name, string labelId, ref float y, int index)
    {
        const float height = Theme.RowSmall * 0.6f;
        // Sets both a position from the top and a preferred height; under the facts' layout group
        // it is the preferred height that matters.
        RectTransform row = UIBuilder.Rect(parent.gameObject, name).TopBar(height, y).Preferred(height: height);
        y += height;
        // Even rows get the raised shade and odd ones none, so victory (0) and experience (2) are
        // shaded and defeat (1) is plain.
        RectTransform inside = UIBuilder.Rect(row.gameObject, "Row").Stretch(Theme.Gutter, Theme.Gutter);
        (Text label, Text value) = Kit.FactRow(inside.gameObject, index % 2 == 0 ? Theme.PanelRaised : null);
        label.text = ShellText.Get(labelId);
        return value;
    }

    /// <summary>
    /// Adds one centred, empty line at y and moves y past it, so consecutive calls stack downwards.
    /// The label sits in a row of its own, and LineIcon and the deal badge reach that row through
    /// the label's parent.
    /// </summary>
    private static Text Text(RectTransform parent, string name, ref float y, TextRole role)
    {
        float height = role is TextRole.Title or TextRole.Header ? Theme.RowSmall * 0.8f : Theme.RowSmall * 0.6f;
        // placed from the top, or by the parent's layout where it has one
        RectTransform row = UIBuilder.Rect(parent.gameObject, name).TopBar(height, y).Preferred(height: height);
        y += height;
        return Kit.Label(row.gameObject, "", role, TextAnchor.MiddleCenter, "Text");
    }
}
