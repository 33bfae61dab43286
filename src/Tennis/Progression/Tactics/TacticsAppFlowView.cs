using System.Numerics;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;

namespace Tennis;

/// <summary>
/// The tactics screen: the hand along the top (bought slots with their cards, the others locked or for sale) and the
/// collection below it, a grid of every card of the catalogue in its state. Cards are dragged between the two.
/// </summary>
public sealed class TacticsAppFlowView : BaseAnimatorAppFlowView
{
    public const int Columns = 4;
    public const float HandHeight = 232f;

    public RectTransform?[] m_PlayerProfileViews = [];

    private Text? m_HandCount, m_CollectionCount;
    private SetTacticSlotsSeenScript? m_SeenScript;

    public PlayerTacticListView? list { get; private set; }

    public TacticsCraftingNotificationButtonView? craftingButton { get; private set; }
    public PlayerHandView? hand { get; private set; }
    public PlayerAvailableTacticsDragAndDrop? listDragAndDrop { get; private set; }
    public PlayerHandViewToAvailableDragAndDrop? handDragAndDrop { get; private set; }
    public UnlockedTacticsAnimationView? unlockPopup { get; private set; }

    public static TacticsAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        TacticsAppFlowView view = screen.gameObject.AddComponent<TacticsAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.Tactics;
        GameObject templates = UIBuilder.Rect(screen.gameObject, "Templates").gameObject;

        RectTransform handTitle = UIBuilder.Rect(screen.gameObject, "HandTitle").TopBar(Theme.RowSmall, Theme.Gutter).Inset();
        view.m_HandCount = Heading(handTitle.gameObject, "ID_TACTICS_HAND");
        (PlayerHandView hand, PlayerHandViewToAvailableDragAndDrop handDrag) = HandRow(screen.gameObject, templates, Theme.RowSmall + Theme.Gutter);
        RectTransform handRow = hand.GetComponent<RectTransform>()!;
        view.hand = hand;
        view.handDragAndDrop = handDrag;

        float collectionTop = Theme.RowSmall + 2f * Theme.Gutter + HandHeight;
        RectTransform collectionTitle = UIBuilder.Rect(screen.gameObject, "CollectionTitle").TopBar(Theme.RowSmall, collectionTop).Inset();
        view.m_CollectionCount = Heading(collectionTitle.gameObject, "ID_TACTICS_COLLECTION");
        // the collection ends above the chest button's band, so the button never stands over a card, at rest or scrolled
        (PlayerTacticListView list, PlayerAvailableTacticsDragAndDrop listDrag) = Collection(screen.gameObject, templates, collectionTop + Theme.RowSmall, hand,
            bottom: RegChestRecommendationScreens.TacticsButtonBottom + RegChestRecommendationScreens.TacticsButtonSize + Theme.Gutter);
        RectTransform area = list.GetComponent<RectTransform>()!;
        // at rest the collection shows its rows whole, never a row cut through above the chest button's band
        WholeRowsGrid rows = area.gameObject.AddComponent<WholeRowsGrid>();
        rows.m_Area = area;
        rows.m_Viewport = list.m_ScrollRect!.viewport;
        rows.m_Matrix = list.m_Content!.GetComponent<MatrixLayout>();
        rows.m_Ratio = 1f / TacticCards.Aspect;
        rows.m_Scroll = list.m_ScrollRect;
        // in the band under the collection, left of the chest button
        RectTransform more = UIBuilder.Rect(area.gameObject, "MoreBelow").Place(new Vector2(0.5f, 0f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f),
            new Vector2(0f, -Theme.Grid), new Vector2(0.5f, 1f));
        Kit.Icon(more.gameObject, "down", Theme.TextSecondary).raycastTarget = false;
        more.gameObject.SetActive(false);
        rows.m_MoreBelow = more.gameObject;
        view.list = list;
        view.listDragAndDrop = listDrag;
        view.craftingButton = TacticsCraftingNotificationButtonView.Build(collectionTitle.gameObject, list);

        screen.gameObject.AddComponent<EquipDefaultTactic>();
        view.m_SeenScript = screen.gameObject.AddComponent<SetTacticSlotsSeenScript>();
        TacticUnlockedView unlocked = screen.gameObject.AddComponent<TacticUnlockedView>();
        RectTransform unlockedPopup = UnlockPopup(screen.gameObject);
        unlocked.m_IvalueViewListTacticClass = unlockedPopup;
        view.unlockPopup = unlockedPopup.GetComponent<UnlockedTacticsAnimationView>();
        // what was just unlocked is announced by the banner under the header: the screen makes room for it, its
        // popup of the cards unlocked still over the whole window
        NotificationBannerSlot.Attach(screen).KeepInPlace(unlockedPopup);
        RegChestRecommendationScreens.AddToTactics(screen.gameObject, view.unlockPopup);
        view.m_PlayerProfileViews = [screen, handRow, area];
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>The hand row at <paramref name="top"/>, <paramref name="inset"/> from both sides: its slot cells, dragged between themselves or from the collection.</summary>
    public static (PlayerHandView hand, PlayerHandViewToAvailableDragAndDrop drag) HandRow(GameObject parent, GameObject templates, float top, float inset = Theme.Margin)
    {
        RectTransform handRow = UIBuilder.Rect(parent, "Hand").TopBar(HandHeight, top).Inset(inset);
        Kit.Panel(handRow.gameObject, "Panel");
        RectTransform slots = UIBuilder.Rect(handRow.gameObject, "Slots").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter / 2f, Theme.Gutter / 2f);
        HorizontalLayoutGroup row = slots.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Grid * 2f;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        PlayerHandView hand = handRow.gameObject.AddComponent<PlayerHandView>();
        hand.m_Content = slots;
        hand.m_Template = TacticCards.Cell(templates, "HandSlot", handSlot: true);
        hand.m_Template.gameObject.SetActive(false);
        PlayerHandViewToAvailableDragAndDrop handDrag = handRow.gameObject.AddComponent<PlayerHandViewToAvailableDragAndDrop>();
        handDrag.m_PlayerHandView = hand;
        handDrag.m_GhostPrefab = Ghost(templates, "HandGhost", true);
        return (hand, handDrag);
    }

    /// <summary>
    /// The collection from <paramref name="top"/> down to <paramref name="bottom"/> above the parent's foot, <paramref name="inset"/> from both sides: a scrolling grid of card cells whose cards are dragged into
    /// <paramref name="hand"/>; sideways or slanted gestures scroll.
    /// </summary>
    public static (PlayerTacticListView list, PlayerAvailableTacticsDragAndDrop drag) Collection(GameObject parent, GameObject templates, float top, PlayerHandView hand, float inset = Theme.Margin, float bottom = Theme.Gutter)
    {
        RectTransform area = UIBuilder.Rect(parent, "Collection").Stretch(inset, inset, top, bottom);
        PlayerTacticListView list = TacticCards.Collection(area.gameObject, templates, Columns);
        ScrollRect scroll = list.m_ScrollRect!;
        PlayerAvailableTacticsDragAndDrop listDrag = area.gameObject.AddComponent<PlayerAvailableTacticsDragAndDrop>();
        listDrag.m_PlayerAvailableTacticListView = list;
        listDrag.m_PlayerHandView = hand;
        listDrag.m_ScrollRect = scroll;
        listDrag.m_GhostPrefab = Ghost(templates, "CardGhost", false);
        // a card leaves the list by a drag up or down the screen; sideways or slanted gestures scroll
        listDrag.m_RestrictStartDragOnAxis = false;
        return (list, listDrag);
    }

    /// <summary>The popup of the cards just unlocked: one card at a time with "Next", or all at once with "See all".</summary>
    private static RectTransform UnlockPopup(GameObject screen)
    {
        RectTransform root = UIBuilder.Rect(screen, "Unlocked").Stretch(0f, 0f, -Theme.HeaderHeight, -Theme.NavigationHeight);
        UnlockedTacticsAnimationView view = root.gameObject.AddComponent<UnlockedTacticsAnimationView>();
        const float effectHeight = Theme.RowSmall * 1.2f;
        KitPopup popup = Kit.PopupFrame(root.gameObject, ShellText.Get("ID_TACTICS_UNLOCKED_TITLE"), 1040f + effectHeight, null);
        view.m_AppFlowView = popup;
        // rays round the card that fade out before the popup's edges
        Kit.Art(UIBuilder.Rect(popup.content.gameObject, "Rays").Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(800f, 800f),
            new System.Numerics.Vector2(0f, -Theme.Gutter - 280f), new System.Numerics.Vector2(0.5f, 0.5f)).gameObject, KitArt.RayGlow, "Glow").color =
            Theme.WithAlpha(Theme.Accent, 0.35f);
        RectTransform card = UIBuilder.Rect(popup.content.gameObject, "Card").Place(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(420f, 560f),
            new System.Numerics.Vector2(0f, -Theme.Gutter), new System.Numerics.Vector2(0.5f, 1f));
        TacticClassView face = TacticCards.Face(card.gameObject);
        view.m_TacticClassView = face;
        // the card's name reads at the card's size, and what it does stands under it
        face.m_Title!.fontSize = face.m_Title.resizeTextMaxSize = Theme.HeaderSize;
        face.m_Description = Kit.Label(UIBuilder.Rect(popup.content.gameObject, "Effect").TopBar(effectHeight, Theme.Gutter * 2f + 560f).gameObject,
            "", TextRole.Body, TextAnchor.MiddleCenter);
        view.m_Remaining = Kit.Label(UIBuilder.Rect(popup.content.gameObject, "Remaining").BottomBar(Theme.RowSmall * 0.6f, Theme.MinTouch + Theme.Gutter).gameObject,
            "", TextRole.Secondary, TextAnchor.MiddleCenter);
        RectTransform actions = UIBuilder.Rect(popup.content.gameObject, "Actions").BottomBar(Theme.MinTouch);
        HorizontalLayoutGroup layout = actions.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        view.m_SeeAll = UIBuilder.Rect(actions.gameObject, "SeeAll").gameObject;
        Kit.SecondaryButton(view.m_SeeAll, ShellText.Get("ID_TACTICS_UNLOCKED_SEE_ALL"), view.OnSeeAll);
        view.m_SeeAll.SetActive(false);
        // the back key answers as "Next": the last card's Next closes the popup
        popup.backKeyButton = Kit.PrimaryButton(UIBuilder.Rect(actions.gameObject, "Next").gameObject, ShellText.Get("ID_TACTICS_UNLOCKED_NEXT"), view.OnClick);
        // hidden until a card is to be shown, so it takes no touch meanwhile
        popup.gameObject.SetActive(false);
        return root;
    }

    private static Text Heading(GameObject parent, string titleId)
    {
        Kit.Label(parent, ShellText.Get(titleId), TextRole.Header, TextAnchor.MiddleLeft, "Title");
        Text count = Kit.Label(parent, "", TextRole.Secondary, TextAnchor.MiddleRight, "Count");
        return count;
    }

    /// <summary>The card left in place during a drag: it shows the cell's slot and takes no pointer.</summary>
    private static RectTransform Ghost(GameObject parent, string name, bool handSlot)
    {
        RectTransform ghost = TacticCards.Cell(parent, name, handSlot);
        CanvasGroup group = ghost.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0.5f;
        ghost.gameObject.SetActive(false);
        return ghost;
    }

    /// <summary>Shows the player's hand and collection; without <paramref name="revealUnlocked"/> the cards newly unlocked wait for a later opening.</summary>
    public void SetPlayerProfile(PlayerView? player, bool revealUnlocked = true)
    {
        if (GetComponent<TacticUnlockedView>() is { } unlocked)
            unlocked.m_Waiting = !revealUnlocked;
        if (hand)
            hand!.m_SlotCount = Math.Max(1, TacticSlotRequirements.totalSlotCount);
        UIHelpers.SetViewValue(m_PlayerProfileViews, player);
        if (player is null)
            return;
        if (m_HandCount)
            m_HandCount!.text = ShellText.Get("ID_TACTICS_HAND_SLOTS", player.inventory.tacticHandSize, TacticSlotRequirements.totalSlotCount);
        if (m_CollectionCount)
        {
            var owned = new List<TacticInstance>();
            player.inventory.GetAvailableTactics(owned, 1);
            m_CollectionCount!.text = ShellText.Counted("ID_TACTICS_COLLECTION_COUNT", owned.Sum(o => o.count));
        }
        // the slots the player's level opened are no longer new once he has seen the hand
        m_SeenScript?.SetTacticHandSlotSeen();
    }
}
