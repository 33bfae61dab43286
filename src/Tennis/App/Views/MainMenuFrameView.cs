/*
 * Builds the hub's permanent frame in code and keeps its header in step with the player's profile.
 * Build creates the object tree once, hidden, and hands the header to BuildHeader, the bar to
 * BuildNavigation and the offer above the footer to ChestOffer; these store the widgets in fields
 * of this class and of its base. SetPlayer then writes a profile into those widgets, so it has
 * something to fill only after Build. The flag and the portrait are redrawn only when their
 * remembered value differs, while the rank text and both bars are written on every call. Taps
 * leave through the router or a HeaderActionBar.
 */
using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The hub's frame drawn with the kit: the header with the player's flag, name and rank, his coins and gems,
/// energy and experience; the navigation bar with one button per main section, the current one lit.
/// </summary>
public sealed class MainMenuFrameView : MainMenuAppFlowView
{
    /// <summary>Width of the header's flag (3:2).</summary>
    private const float FlagWidth = Theme.RowSmall * 0.75f;

    /// <summary>
    /// One row per navigation item, in the order the items are added to the bar. The name becomes
    /// the item's object name, the label is a text id looked up while the bar is built, and the
    /// routes share "/home", with a fragment choosing the section for all but the world tour.
    /// </summary>
    private static readonly (string name, string icon, string label, string route)[] s_Buttons =
    [
        (NAVBUTTON_WORLDTOUR, "nav-map", "ID_NAV_WORLD_TOUR", "/home"),
        (NAVBUTTON_TRAINING, "nav-training", "ID_NAV_TRAINING", "/home#training"),
        (NAVBUTTON_STAFF, "nav-staff", "ID_NAV_STAFF", "/home#staff"),
        (NAVBUTTON_TACTICS, "nav-cards", "ID_NAV_TACTICS", "/home#tactics"),
        (NAVBUTTON_EQUIPMENT, "racket", "ID_NAV_EQUIPMENT", "/home#equipment"),
    ];

    private Text? m_Rank;
    private GameObject? m_FlagBox;
    /// <summary>
    /// Country code of the flag now in m_FlagBox, "" for none. Starting at "" matches the empty box
    /// BuildHeader leaves, so a first player without a country needs no redraw and his rank stays
    /// at the box's left edge.
    /// </summary>
    private string m_FlagShown = "";
    private KitProgressBar? m_Energy;
    private KitProgressBar? m_Experience;
    private PortraitCreation? m_Portrait;
    /// <summary>
    /// Joined body part ids of the portrait last drawn. Null until the first draw, so the first
    /// player's look differs from it even when his list is empty and joins to "".
    /// </summary>
    private string? m_LookShown;

    /// <summary>The area between the header and the navigation bar, where the sections' views go.</summary>
    public RectTransform content { get; private set; } = null!;

    /// <summary>
    /// Can be called again for each profile change. The profile's gameplay and personal parts are
    /// read without a null check and must be present; only a missing country code is accepted, and
    /// is treated as "".
    /// </summary>
    public override void SetPlayer(PlayerProfile player)
    {
        base.SetPlayer(player);
        if (m_Rank)
            m_Rank!.text = Numbers.RankLine(player.gameplay.rank);
        string country = player.personal.countryCode ?? "";
        if (m_FlagBox && country != m_FlagShown)
        {
            // The children are copied to an array first, so destroying them cannot disturb the
            // list being walked. The old flag has to go even when the new country is empty, or it
            // would stay under the rank text.
            foreach (GameObject child in m_FlagBox!.children.ToArray())
                Destroy(child);
            if (country.Length > 0)
                Kit.Flag(m_FlagBox, country);
            m_FlagShown = country;
            // the rank follows the flag, or takes its place when the player has no country
            if (m_Rank)
                m_Rank!.rectTransform.offsetMin = new Vector2(m_FlagBox.GetComponent<RectTransform>()!.offsetMin.X + (country.Length > 0 ? FlagWidth + Theme.Gutter : 0f), m_Rank.rectTransform.offsetMin.Y);
        }
        // the saved look, drawn again only when it changed
        string look = string.Join(",", player.personal.bodyPartsIds);
        // The comma keeps different lists apart: ids 1 and 23 give "1,23" while 12 and 3 give
        // "12,3", where plain joining would make both "123". The order of the ids counts too.
        if (m_Portrait && look != m_LookShown)
        {
            m_Portrait!.LoadSavedSprites(player.personal.bodyPartsIds);
            m_LookShown = look;
        }
        EnergyBarView.Show(m_Energy, player);
        ExperienceProgress.Show(m_Experience, player);
    }

    /// <summary>Builds the frame, hidden, over the whole of <paramref name="parent"/>.</summary>
    public static MainMenuFrameView Build(GameObject parent)
    {
        // The order of creation matters: later siblings draw over earlier ones, so the background
        // comes first and the offers above the footer last.
        RectTransform root = UIBuilder.Rect(parent, "MainMenu").Stretch();
        root.gameObject.SetActive(false);
        MainMenuFrameView view = root.gameObject.AddComponent<MainMenuFrameView>();
        Kit.Background(root.gameObject);
        // Stretched with no insets, so it spans the whole frame and runs under the header and the
        // navigation bar. A section's view placed here has to leave room for both itself.
        view.content = UIBuilder.Rect(root.gameObject, "Content").Stretch();
        view.BuildHeader(Kit.HeaderFrame(root.gameObject));
        RectTransform eventStrip = UIBuilder.Rect(root.gameObject, "EventAboveFooter").BottomBar(Theme.MinTouch, Theme.NavigationHeight);
        // Must run before the lines below, which set fields on the m_MainMenuNavigationBar that
        // BuildNavigation assigns.
        view.BuildNavigation(Kit.NavigationBar(root.gameObject));
        view.m_MainMenuNavigationBar!.m_EventImageAboveFooter = EventTournamentLook.Picture(eventStrip.gameObject, "Picture");
        HCDiscountNotificationButton.BuildOnFooter(root.gameObject);
        view.m_MainMenuNavigationBar.m_InGameNotificationChest = ChestOffer(root.gameObject);
        return view;
    }

    private const float ChestOfferWidth = 2.2f * Theme.RowLarge;
    public const string ChestOfferDefaultId = "ID_CHEST_IN_BANK_PREMIUM";

    /// <summary>
    /// The chest offer above the footer's left end, facing the gem discount at its right: while a premium campaign of
    /// the bank is unseen, a chest with the campaign's line; a tap opens the bank's premium chests under the black
    /// screen. It rises over the footer as it comes in.
    /// </summary>
    private static InGameNotificationDisplayZone ChestOffer(GameObject frame)
    {
        // The slot is pinned by its bottom left corner, one margin in from the left and one grid
        // step above the navigation bar.
        RectTransform slot = UIBuilder.Rect(frame, "ChestOffer").Place(Vector2.Zero, new Vector2(ChestOfferWidth, HCDiscountNotificationButton.FooterHeight),
            new Vector2(Theme.Margin, Theme.NavigationHeight + Theme.Grid), new Vector2(0f, 0f));
        RectTransform panel = UIBuilder.Rect(slot.gameObject, "Panel").Stretch();
        Kit.Sliced(panel.gameObject, "Back", KitArt.Pill, KitArt.PillBorder, Theme.SoftCurrency, round: true);
        // The chest is 1.2 footer heights tall, centred on the pill and moved up one grid step, so
        // it sticks out above the pill by 0.1 footer height plus that step. The caption's left
        // inset of 1.3 footer heights keeps the text clear of the chest's width.
        RectTransform chest = UIBuilder.Rect(panel.gameObject, "Chest").Place(new Vector2(0f, 0.5f), new Vector2(HCDiscountNotificationButton.FooterHeight * 1.2f,
            HCDiscountNotificationButton.FooterHeight * 1.2f), new Vector2(Theme.Grid, Theme.Grid), new Vector2(0f, 0.5f));
        Kit.Art(chest.gameObject, KitArt.Chest("gold"));
        Text caption = Kit.Label(UIBuilder.Rect(panel.gameObject, "Caption").Stretch(HCDiscountNotificationButton.FooterHeight * 1.3f, Theme.Gutter, 0f, 0f).gameObject,
            "", TextRole.Caption, TextAnchor.MiddleLeft);
        caption.color = Theme.TextOnAccent;
        caption.fontStyle = FontStyle.Bold;
        // on one line, shrinking rather than breaking
        caption.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.Tappable<Button>(panel.gameObject).onClick.AddListener(() => new HeaderActionBar().OpenBlackScreenThenShowBank(HeaderActionBar.PremiumChestsCategory));
        UIHelpers.SetCanvasSortOrder(panel.gameObject, 0, 0, true);
        // The clip's event at time 0 calls SetCanvasSortOrder by name on the animator's own
        // object, so this helper must sit on the panel beside the Animator. Without it the panel
        // would keep the sort order 0 set above instead of taking the footer's.
        panel.gameObject.AddComponent<MainMenuGenericAnimationHelper>();
        var controller = new AnimatorController("ChestOffer");
        AnimatorControllerLayer layer = controller.AddLayer();
        // each time it comes in, the chest offer rises over the footer
        layer.defaultState = layer.AddState(ScreenControllers.Show, ClipLibrary.Show()
            .AddEvent(new AnimationEvent(0f, nameof(MainMenuGenericAnimationHelper.SetCanvasSortOrder)) { intParameter = HCDiscountNotificationButton.FooterSortingOrder }));
        panel.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        panel.gameObject.SetActive(false);
        // The zone goes on the slot, which stays active, and not on the panel it controls, which
        // starts hidden.
        InGameNotificationDisplayZone zone = slot.gameObject.AddComponent<InGameNotificationDisplayZone>();
        (zone.m_Type, zone.m_ResetOnClick, zone.m_Panel, zone.m_TextField) = (InGameNotificationZoneType.BankHeaderChestGoodDeal, false, panel.gameObject, caption);
        // the name of the bank's page it opens until a campaign gives its line
        zone.BestDealLocalizationIdOverride = ChestOfferDefaultId;
        return zone;
    }

    /// <summary>
    /// Fills the "Left" and "Right" children that the header frame must already hold: portrait,
    /// name, flag and rank on the left, currencies over progress bars on the right.
    /// </summary>
    private void BuildHeader(RectTransform header)
    {
        GameObject left = header.gameObject.Find("Left")!;
        RectTransform portrait = UIBuilder.Rect(left, "Portrait");
        portrait.gameObject.AddComponent<SquareToHeight>();
        Kit.Panel(portrait.gameObject, "Frame", raised: true);
        RectTransform face = UIBuilder.Rect(portrait.gameObject, "Face").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid);
        face.gameObject.AddComponent<RectMask2D>();
        m_Portrait = PortraitCreation.Build(face.gameObject);
        Kit.Tappable<Button>(portrait.gameObject).onClick.AddListener(() => new HeaderActionBar().OpenBlackScreenThenPlayerProfile());
        // Comes to the header height less one gutter. The name, the flag box and the rank all
        // start at this x, to the right of the portrait.
        float textLeft = Theme.HeaderHeight - 2f * Theme.Gutter + Theme.Gutter;
        Text name = Kit.Label(left, "", TextRole.Header, TextAnchor.LowerLeft, "Name");
        name.rectTransform.Stretch(textLeft, 0f, 0f, Theme.RowSmall * 0.75f);
        m_PlayerLineView = left.AddComponent<UI.PlayerLineView>();
        m_PlayerLineView.m_DisplayName = name;
        // Two thirds of the width gives the 3:2 shape: 0.75 of a small row wide, so 0.5 of a small
        // row high. SetPlayer reads this box's left edge to place the rank.
        RectTransform flag = UIBuilder.Rect(left, "FlagBox").Place(new Vector2(0f, 0f), new Vector2(FlagWidth, FlagWidth * 2f / 3f), new Vector2(textLeft, Theme.Grid), new Vector2(0f, 0f));
        m_FlagBox = flag.gameObject;
        m_Rank = Kit.Label(left, "", TextRole.Secondary, TextAnchor.MiddleLeft, "Rank");
        // The top inset is one grid step more than the 0.75 small row the name keeps free below
        // itself. The left edge is the one for a player with no country; SetPlayer moves it past
        // the flag when there is one.
        m_Rank.rectTransform.Stretch(textLeft, 0f, Theme.RowSmall * 0.75f + Theme.Grid, 0f);
        // the rank opens the world ranking, the player's row in the middle of it
        m_Rank.raycastTarget = true;
        Kit.Tappable<Button>(m_Rank.gameObject).onClick.AddListener(() => Router.DispatchTo(new Request(PlayerProfileAppFlowView.RankingRoute), true));

        GameObject right = header.gameObject.Find("Right")!;
        RectTransform pills = UIBuilder.Rect(right, "Pills").TopBar(Theme.RowSmall * 2f / 3f);
        HorizontalLayoutGroup pillRow = pills.gameObject.AddComponent<HorizontalLayoutGroup>();
        pillRow.childForceExpandWidth = true;
        pillRow.childForceExpandHeight = true;
        pillRow.spacing = Theme.Gutter;
        CurrencyPill coins = Kit.CurrencyPill(UIBuilder.Rect(pills.gameObject, "Coins").gameObject, Currency.Soft, 0, () => OpenBank(ProgressionPopup.SoftCurrencyBank));
        CurrencyPill gems = Kit.CurrencyPill(UIBuilder.Rect(pills.gameObject, "Gems").gameObject, Currency.Hard, 0, () => OpenBank(ProgressionPopup.HardCurrencyBank));
        Kit.ShareAmountSize(pills.gameObject, coins, gems);
        m_PlayerEconomicsView = header.gameObject.AddComponent<PlayerEconomicsView>();
        m_PlayerEconomicsView.m_DrawOnWrite = true;
        m_PlayerEconomicsView.m_SoftCurrency = CurrencyPillCountView.On(coins).rectTransform;
        m_PlayerEconomicsView.m_HardCurrency = CurrencyPillCountView.On(gems).rectTransform;
        // the bank's entry: lit by its videos, extras and chest deals, which clear their own counts
        InGameNotificationDisplayZone.Corner(gems.gameObject, InGameNotificationZoneType.BankWorldmapButton, 40f, resetOnClick: false,
            shift: new Vector2(12f, 12f));
        // The bars take 5/12 of a small row above a grid step and the pills 8/12 from the top, so
        // the right side needs at least 13/12 of a small row plus that step for the two not to
        // overlap.
        RectTransform bars = UIBuilder.Rect(right, "Bars").BottomBar(Theme.RowSmall * 5f / 12f, Theme.Grid);
        HorizontalLayoutGroup barRow = bars.gameObject.AddComponent<HorizontalLayoutGroup>();
        barRow.childForceExpandWidth = true;
        barRow.childForceExpandHeight = true;
        barRow.spacing = Theme.Margin;
        // The figures here only give the bars a first state; SetPlayer overwrites them from the
        // profile. Experience is created first and so stands left of energy.
        m_Experience = Kit.ExperienceBar(UIBuilder.Rect(bars.gameObject, "Experience").gameObject, 1, 0, 1);
        m_Energy = Kit.EnergyBar(UIBuilder.Rect(bars.gameObject, "Energy").gameObject, 100, 100);
    }

    private void BuildNavigation(RectTransform bar)
    {
        MainMenuNavigationBar navigation = bar.gameObject.AddComponent<KitNavigationBar>();
        foreach ((string name, string icon, string label, string route) in s_Buttons)
        {
            // Created unlit: KitNavigationBar.Update recolours the item from its animator's "IsOn"
            // flag. The loop variables are new on each pass, so each handler keeps its own route.
            KitButton item = Kit.NavigationItem(bar, icon, ShellText.Get(label), false, () => Router.DispatchTo(new Request(route), true));
            item.gameObject.name = name;
            Animator animator = item.gameObject.AddComponent<Animator>();
            // The controller declares the "IsOn" flag that the bar reads, so it must be set before
            // the animator is of use in m_Items.
            animator.runtimeAnimatorController = KitNavigationBar.ItemController();
            navigation.m_Items.Add(animator);
            if (name == NAVBUTTON_WORLDTOUR)
            {
                // The world tour item fills both roles, the section the bar starts on and the
                // world map's own item. Removing its row from s_Buttons would leave both fields
                // unset here.
                navigation.m_StartAnimator = animator;
                navigation.m_WorldMapAnimator = animator;
            }
        }
        m_MainMenuNavigationBar = navigation;
    }

    private static void OpenBank(int bankCategory) => new HeaderActionBar().OpenBank(bankCategory);
}
