using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The row of one staff category: its icon and name, the count of contracts about to end, and a ribbon per
/// member hired or in negotiation, in display order, three a page with arrows to turn them; without staff, one
/// placeholder card, the category's first level-1 class, beside the line that says how to hire one.
/// </summary>
public sealed class InventoryStaffCategoryView : Component, _Scheduler.IUpdatable
{
    [Flags]
    public enum PendingOperations
    {
        None = 0,
        UpdateData = 1,
        UpdateNotificationCounter = 2,
    }

    private const int MaxRibbons = 3;

    private StaffCategory m_Category = StaffCategory.DOCTOR;
    private PendingOperations m_PendingOperations;
    private StaffClassView? m_Placeholder;
    private Text? m_PlaceholderLevel;
    // the "+": filled in the accent while the row has nobody, the row's one main action; an outline once staff are
    // shown, an offer to hire one more
    private KitButton? m_Add;
    private Image? m_AddFill, m_AddIcon;
    private PortraitCreation? m_PlaceholderFace;
    private KitBadge? m_Counter;
    private readonly List<StaffRibbonView> m_Ribbons = new();
    private int m_Page;
    private GameObject? m_PreviousPage;
    private GameObject? m_NextPage;
    private readonly List<StaffInstance> m_DisplayedStaff = new();
    private bool m_EventListenerAttached;
    private readonly Action<bool> m_OnFlag;
    private readonly Action<StaffCategory> m_OnFiring;
    private readonly Action<DataModel.StaffClass> m_OnHired;
    private readonly Action<StaffInstance> m_OnSpeedUp;
    private readonly Action<PopupOutOfStockStaff.StaffOutOfStockData> m_OnOutOfStock;

    public InventoryStaffCategoryView()
    {
        m_OnFlag = _ => RefreshStaff();
        m_OnFiring = OnFiringComplete;
        m_OnHired = _ => RefreshStaff();
        m_OnSpeedUp = _ => RefreshStaff();
        m_OnOutOfStock = _ => RefreshStaff();
    }

    public StaffCategory category => m_Category;

    /// <summary>The add button's route, {0} the category's name; the staff screen sets its own.</summary>
    public string m_AddStaffRouteFormat = "/staff/#addpopup({0})";

    /// <summary>The row's add button.</summary>
    public GameObject? m_PlusButtonTransform;

    /// <summary>The count of the category's new candidates, on the add button.</summary>
    public NotificationNewStaffView? m_PastilleNewStaffCategory;

    /// <summary>The ribbon showing that staff member, or none.</summary>
    public StaffRibbonView? GetRibbonOf(string staffInstanceId)
        => m_Ribbons.Find(r => r.gameObject.activeSelf && r.value?.staffInstanceId == staffInstanceId);

    public IReadOnlyList<StaffInstance> displayedStaff => m_DisplayedStaff;

    /// <summary>Shown exactly while the row has nobody to show.</summary>
    public GameObject[] m_ActiveIfNoStaffInstance = [];

    /// <summary>The class the placeholder card shows, none while staff is shown or when the category has no level-1 class.</summary>
    public StaffClass? placeholderClass => m_Placeholder is { } card && card.gameObject.activeSelf ? card.value : null;

    /// <summary>The page of ribbons shown, 0 first.</summary>
    public int page => m_Page;

    public int pageCount => Math.Max(1, (m_DisplayedStaff.Count + MaxRibbons - 1) / MaxRibbons);

    public int contractsEnding { get; private set; }

    private const float PlusSize = Theme.RowSmall;
    private const float HeadHeight = PlusSize + Theme.Grid * 2f;
    /// <summary>The "+"'s right edge from the head's, beyond the counter; and from one head button's centre to the next one's.</summary>
    private const float PlusRight = Theme.Gutter * 2f + Theme.RowSmall * 0.5f;
    private const float ArrowStep = Theme.MinTouch + Theme.Grid;

    /// <summary>
    /// How far above the row its "+" takes taps: its touch area rises from its foot to the touch size, over the gap
    /// between the rows and short of the ribbons of the row above, as the ribbons under it take taps of their own.
    /// </summary>
    public const float TouchReachAbove = Theme.MinTouch - PlusSize - Theme.Grid;

    /// <summary>The row's height: taller while a ribbon on show negotiates, to hold its Finish button.</summary>
    public const float Height = Theme.RowLarge + Theme.RowSmall;
    public const float NegotiatingHeight = HeadHeight + StaffRibbonView.NegotiatingHeight + Theme.Gutter;

    public static InventoryStaffCategoryView Build(GameObject parent, StaffCategory category)
    {
        RectTransform row = UIBuilder.Rect(parent, category.ToString()).Preferred(height: Height);
        Kit.Panel(row.gameObject, "Panel", raised: true);
        InventoryStaffCategoryView view = row.gameObject.AddComponent<InventoryStaffCategoryView>();
        view.m_Category = category;

        RectTransform head = UIBuilder.Rect(row.gameObject, "Head").TopBar(PlusSize, Theme.Grid);
        RectTransform icon = UIBuilder.Rect(head.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.6f, Theme.RowSmall * 0.6f),
            new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        Kit.Icon(icon.gameObject, StaffIcons.Of(category), Theme.Accent);
        Text title = Kit.Label(head.gameObject, ShellText.Get("ID_STAFF_" + category), TextRole.Header, TextAnchor.MiddleLeft, "Title");
        title.rectTransform.Stretch(Theme.Gutter * 2f + Theme.RowSmall * 0.6f, Theme.RowSmall);
        RectTransform badge = UIBuilder.Rect(head.gameObject, "Counter").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f),
            new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        view.m_Counter = Kit.Badge(badge.gameObject, 0);
        RectTransform plus = UIBuilder.Rect(head.gameObject, "Add").Place(new Vector2(1f, 0.5f), new Vector2(PlusSize, PlusSize),
            new Vector2(-PlusRight, 0f), new Vector2(1f, 0.5f));
        // the hiring popup of the category, at the route the staff screen gives its popup
        view.m_AddStaffRouteFormat = StaffScreens.HireRoute;
        KitButton add = Kit.IconButton(plus.gameObject, "plus", () => Router.DispatchTo(new Request(string.Format(view.m_AddStaffRouteFormat, category)), true), filled: true);
        Kit.TouchArea(add.gameObject, new Vector2(PlusSize, PlusSize), above: 1f);
        view.m_PlusButtonTransform = plus.gameObject;
        view.m_Add = add;
        view.m_AddFill = add.gameObject.Find("Fill")?.GetComponent<Image>();
        view.m_AddIcon = add.gameObject.Find("Icon")?.GetComponent<Image>();
        // the category's candidates newly in reach and not yet seen, on its "+": a count badge as big as the counter,
        // lowered from the corner so it stays inside the row, on the rim of the "+", clear of its cross and of the counter
        NotificationNewStaffView newStaff = PlayerMarker.Attach<NotificationNewStaffView>(Kit.CornerBadge(plus.gameObject, 0, Theme.RowSmall * 0.5f,
            new Vector2(0f, -Theme.Grid * 2f), "NewStaff"));
        newStaff.m_Category = category;
        newStaff.m_ShowCloseToEnd = false;
        view.m_PastilleNewStaffCategory = newStaff;
        // the arrows left of the "+", a touch size and a grid step apart, so the touch areas of all three stay apart
        const float plusCentre = PlusRight + PlusSize / 2f;
        view.m_NextPage = PageArrow(head.gameObject, "Next", "forward", plusCentre + ArrowStep, () => view.LaunchAudioSwipeStaff(1));
        view.m_PreviousPage = PageArrow(head.gameObject, "Previous", "back", plusCentre + 2f * ArrowStep, () => view.LaunchAudioSwipeStaff(-1));

        RectTransform strip = UIBuilder.Rect(row.gameObject, "Staff").Stretch(Theme.Gutter, Theme.Gutter, HeadHeight, Theme.Gutter);
        HorizontalLayoutGroup layout = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandHeight = true;
        layout.childForceExpandWidth = false;
        for (int i = 0; i < MaxRibbons; i++)
            view.m_Ribbons.Add(StaffRibbonView.Build(strip.gameObject, "Ribbon" + i));
        view.BuildPlaceholder(strip.gameObject);
        Text empty = Kit.Label(strip.gameObject, ShellText.Get("ID_STAFF_NONE"), TextRole.Secondary, TextAnchor.MiddleLeft, "Empty");
        empty.rectTransform.Preferred(flexibleWidth: 1f);
        view.m_ActiveIfNoStaffInstance = [empty.gameObject];
        view.RefreshStaff();
        return view;
    }

    /// <summary>The placeholder's caption: the candidate's level, said to be available beside the row's way to hire him.</summary>
    public const string PlaceholderLevelId = "ID_STAFF_PLACEHOLDER_LEVEL";

    // how much of the candidate's portrait the placeholder shows
    private const float PlaceholderFaceAlpha = 0.7f;

    // a ribbon's place and size, faded: the first candidate's portrait, his name and his level, available
    private void BuildPlaceholder(GameObject strip)
    {
        RectTransform card = UIBuilder.Rect(strip, "Placeholder").Preferred(width: 4f * Theme.RowSmall);
        Kit.Panel(card.gameObject, "Fill");
        RectTransform face = UIBuilder.Rect(card.gameObject, "Face").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.8f, Theme.RowSmall * 0.8f),
            new Vector2(Theme.Grid * 2f, 0f), new Vector2(0f, 0.5f));
        // the candidate's own portrait, faded as the card is
        face.gameObject.AddComponent<CanvasGroup>().alpha = PlaceholderFaceAlpha;
        m_PlaceholderFace = PortraitCreation.Build(face.gameObject, "Portrait");
        float textLeft = Theme.Grid * 4f + Theme.RowSmall * 0.8f;
        Text name = Kit.Label(card.gameObject, "", TextRole.Body, TextAnchor.LowerLeft, "Name");
        HalfOf(name.rectTransform, 0.5f, 1f, textLeft);
        name.color = Theme.TextSecondary;
        m_PlaceholderLevel = Kit.Label(card.gameObject, "", TextRole.Caption, TextAnchor.UpperLeft, "Level");
        HalfOf(m_PlaceholderLevel.rectTransform, 0f, 0.5f, textLeft);
        m_Placeholder = card.gameObject.AddComponent<StaffClassView>();
        m_Placeholder.m_FullName = name;
    }

    // the upper or lower half of the card, right of its face
    private static void HalfOf(RectTransform text, float bottom, float top, float left)
    {
        text.anchorMin = new Vector2(0f, bottom);
        text.anchorMax = new Vector2(1f, top);
        text.offsetMin = new Vector2(left, 0f);
        text.offsetMax = new Vector2(-Theme.Grid, 0f);
    }

    // a page arrow drawn as large as the "+", centred <paramref name="fromRight"/> from the head's right edge; it takes
    // taps over the touch size as the "+" does
    private static GameObject PageArrow(GameObject head, string name, string icon, float fromRight, Action onClick)
    {
        RectTransform slot = UIBuilder.Rect(head, name).Place(new Vector2(1f, 0.5f), new Vector2(PlusSize, PlusSize), new Vector2(-fromRight, 0f), new Vector2(0.5f, 0.5f));
        KitButton arrow = Kit.IconButton(slot.gameObject, icon, onClick);
        Kit.TouchArea(arrow.gameObject, new Vector2(PlusSize, PlusSize), above: 1f);
        slot.gameObject.SetActive(false);
        return slot.gameObject;
    }

    /// <summary>The arrows turn the ribbons a page with the swipe's sound.</summary>
    public void LaunchAudioSwipeStaff(int step)
    {
        Audio.Play("ID_AUDIO_SFX_STAFF_SWAP");
        DisplayPage(m_Page + step);
    }

    /// <summary>Turns to a page of ribbons (clamped to the pages there are); its members' warnings are then seen.</summary>
    public void DisplayPage(int page)
    {
        m_Page = Math.Clamp(page, 0, pageCount - 1);
        for (int i = 0; i < m_Ribbons.Count; i++)
        {
            int index = m_Page * MaxRibbons + i;
            bool used = index < m_DisplayedStaff.Count;
            m_Ribbons[i].gameObject.SetActive(used);
            if (!used)
                continue;
            m_Ribbons[i].value = m_DisplayedStaff[index];
            OnStaffInstanceShowed(m_DisplayedStaff[index]);
        }
        m_PreviousPage?.SetActive(m_Page > 0);
        m_NextPage?.SetActive(m_Page < pageCount - 1);
        if (gameObject.GetComponent<LayoutElement>() is { } size)
            size.preferredHeight = m_Ribbons.Exists(r => r.gameObject.activeSelf && r.negotiating) ? NegotiatingHeight : Height;
    }

    /// <summary>Turns to the page showing that member.</summary>
    public void DisplayStaffInstance(StaffInstance staffInstance)
    {
        int index = m_DisplayedStaff.IndexOf(staffInstance);
        if (index >= 0)
            DisplayPage(index / MaxRibbons);
    }

    protected override void OnEnable()
    {
        RefreshStaff();
        if (m_EventListenerAttached)
            return;
        m_EventListenerAttached = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_HIRING_COMPLETE, m_OnFlag);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_FIRING_COMPLETE, m_OnFiring);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_HIRED, m_OnHired);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, m_OnSpeedUp);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlag);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_OUT_OF_STOCK, m_OnOutOfStock);
    }

    protected override void OnDisable()
    {
        if (!m_EventListenerAttached)
            return;
        m_EventListenerAttached = false;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_HIRING_COMPLETE, m_OnFlag);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_FIRING_COMPLETE, m_OnFiring);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_HIRED, m_OnHired);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, m_OnSpeedUp);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_RV_FETCHED, m_OnFlag);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_OUT_OF_STOCK, m_OnOutOfStock);
    }

    /// <summary>The category's first level-1 class, the candidate its "+" offers first; none when it has no such class.</summary>
    public static StaffClass? PlaceholderClassOf(StaffCategory category)
    {
        var classes = new List<DataModelView.StaffClass>();
        DataModelView.StaffClass.GetByTypeAndLevel(category, 1, classes);
        return classes.FirstOrDefault()?._source;
    }

    private void StyleAdd(bool main)
    {
        m_Add?.style = main ? ButtonStyle.Primary : ButtonStyle.Secondary;
        m_AddFill?.color = main ? Theme.Accent : Theme.WithAlpha(Color32.white, 0.12f);
        m_AddIcon?.color = main ? Theme.TextOnAccent : Theme.Text;
    }

    /// <summary>Nobody to show: the ribbons empty, the first page, the placeholder card (or none without a class) and the empty line.</summary>
    private void ShowPlaceholder(bool empty)
    {
        foreach (GameObject item in m_ActiveIfNoStaffInstance)
            item.SetActive(empty);
        StyleAdd(empty);
        StaffClass? placeholder = empty ? PlaceholderClassOf(m_Category) : null;
        m_Placeholder?.gameObject.SetActive(placeholder is not null);
        if (m_Placeholder is null || placeholder is null)
            return;
        m_Placeholder.value = placeholder;
        m_PlaceholderFace?.LoadSavedSprites(StaffLook.Of(placeholder));
        if (m_PlaceholderLevel is not null)
            m_PlaceholderLevel.text = ShellText.Get(PlaceholderLevelId, placeholder.level);
    }

    /// <summary>A member fired: the rows refresh, and the row of his category goes back to its first page.</summary>
    public void OnFiringComplete(StaffCategory category)
    {
        if (category == m_Category)
            m_Page = 0;
        RefreshStaff();
    }

    public void RefreshStaff()
    {
        m_PendingOperations |= PendingOperations.UpdateData;
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        // both steps wait, flags kept, for a player
        if (Game.currentGameState?.playerProfileDB?.player is not { inventory: not null } player)
            return;
        if ((m_PendingOperations & PendingOperations.UpdateData) != 0)
        {
            m_PendingOperations = (m_PendingOperations & ~PendingOperations.UpdateData) | PendingOperations.UpdateNotificationCounter;
            m_DisplayedStaff.Clear();
            m_DisplayedStaff.AddRange(StaffRows.DisplayedStaff(player, m_Category));
            m_PastilleNewStaffCategory?.DoPerformUpdate();
            if (m_DisplayedStaff.Count == 0)
            {
                m_Page = 0;
                foreach (StaffRibbonView ribbon in m_Ribbons)
                    ribbon.value = null;
            }
            ShowPlaceholder(m_DisplayedStaff.Count == 0);
            // the ribbons on screen have their members' contract warnings seen
            DisplayPage(m_Page);
        }
        if ((m_PendingOperations & PendingOperations.UpdateNotificationCounter) != 0)
        {
            m_PendingOperations &= ~PendingOperations.UpdateNotificationCounter;
            contractsEnding = StaffRows.ContractsEnding(player, m_Category);
            m_Counter?.SetCount(contractsEnding);
        }
    }

    /// <summary>
    /// A member shown on his row: his class is seen, and so is his contract's end while it lies within its warning weeks
    /// (the navigation's Staff count drops; more weeks left clear it, so the next warning counts again); a hired member
    /// shown within those weeks has had his warning seen: the row's counter drops.
    /// </summary>
    public void OnStaffInstanceShowed(StaffInstance? staffInstance)
    {
        if (staffInstance is null)
            return;
        if (DataModelView.StaffClass.GetById(staffInstance.staffClassId) is not { } staffClass)
        {
            PlatformLog.Warning($"Missing StaffClass for {staffInstance.staffClassId}");
            return;
        }
        if (Game.gameState?.players.firstPlayer?.inventory is { } inventory)
        {
            inventory.SetSeenStaff(DataModelView.StaffClass.Seen.Seen, staffClass.staffClassId);
            if (staffClass.contractEndingWarningBeforeWeek < staffInstance.simulatedWeekLeft)
                inventory.UnsetSeenStaff(DataModelView.StaffClass.Seen.SeenWarning, staffClass.staffClassId);
            else
                inventory.SetSeenStaff(DataModelView.StaffClass.Seen.SeenWarning, staffClass.staffClassId);
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Staff);
        }
        if (staffInstance.status != StaffInstance.Status.Hired || staffInstance.simulatedWeekLeft > staffClass.contractEndingWarningBeforeWeek
            || (staffInstance.notificationSeen & StaffInstance.NotificationStatus.CloseToEnd) != 0)
            return;
        // reaches the save file with the next save
        staffInstance.notificationSeen |= StaffInstance.NotificationStatus.CloseToEnd;
        m_PendingOperations |= PendingOperations.UpdateNotificationCounter;
        Scheduler.Schedule(this);
    }
}

/// <summary>The kit icon of a staff category.</summary>
public static class StaffIcons
{
    public static string Of(StaffCategory category) => category switch
    {
        StaffCategory.TENNIS_COACH => "staff-coach",
        StaffCategory.FITNESS_TRAINER => "staff-fitness",
        StaffCategory.MASSEUR => "staff-masseur",
        StaffCategory.PSYCHOLOGIST => "staff-psychologist",
        _ => "staff-doctor",
    };
}
