using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The equipment screen: the tennis level, the progress queue as a list with each item's time gone as a bar, the one
/// that ends first on top, then the inventory: the training slots, lit for the trainings running, and two counters
/// (staff contract notices, chests waiting), each part opening the screen where it is acted on. The managed player reaches every view through
/// <see cref="CurrentPlayerProfileView"/> each time the screen shows.
/// </summary>
public sealed class EquipmentAppFlowView : BaseAnimatorAppFlowView, Platform.IUpdatable
{
    private const string TrainingRoute = "/home#training", StaffRoute = "/home#staff", WorldMapRoute = "/home";

    private InventoryProgressQueuePlayerView? m_Queue;
    private GameObject? m_NothingRunning;
    // the tiles' counts with their own colours: a count lights in its colour only while it holds something
    private readonly List<(TextIntView count, Text text, Color32 lit)> m_Counts = new();

    public InventoryProgressQueuePlayerView? progressQueue => m_Queue;

    public static EquipmentAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        EquipmentAppFlowView view = screen.gameObject.AddComponent<EquipmentAppFlowView>();
        // what was just unlocked is announced by the banner under the header: the screen makes room for it
        NotificationBannerSlot.Attach(screen);
        RectTransform box = UIBuilder.Rect(screen.gameObject, "List").Stretch(Theme.Margin, Theme.Margin, Theme.Gutter, Theme.Gutter);
        RectTransform content = ProgressionLayout.ScrollList(box.gameObject, Theme.Gutter);

        Text title = Kit.Label(content.gameObject, ShellText.Get("ID_NAV_EQUIPMENT"), TextRole.Title, TextAnchor.MiddleLeft, "Title");
        title.rectTransform.Preferred(height: Theme.RowSmall);
        PlayerSkillView level = TennisLevel(content.gameObject);

        Text running = Kit.Label(content.gameObject, ShellText.Get("ID_EQUIPMENT_IN_PROGRESS"), TextRole.Header, TextAnchor.LowerLeft, "InProgress");
        running.rectTransform.Preferred(height: Theme.RowSmall);
        RectTransform queue = UIBuilder.Rect(content.gameObject, "Queue");
        VerticalLayoutGroup rows = queue.gameObject.AddComponent<VerticalLayoutGroup>();
        rows.spacing = Theme.Gutter;
        rows.childForceExpandHeight = false;
        rows.childForceExpandWidth = true;
        view.m_Queue = ProgressQueueStrip.Queue(queue, -1f, Theme.RowMedium, TextRole.Body);
        view.m_NothingRunning = NothingRunning(content.gameObject);

        PlayerInventoryView counters = content.gameObject.AddComponent<PlayerInventoryView>();
        TrainingSlots(content.gameObject, counters);
        RectTransform secondRow = TileRow(content.gameObject, "Notices");
        counters.m_UnseenStaffNotificationCount = view.Tile(secondRow.gameObject, "Contracts", "nav-staff", Theme.Warning, "ID_EQUIPMENT_CONTRACT_NOTICES", StaffRoute);
        // the world map holds the button that opens them
        counters.m_AvailableChestCount = view.Tile(secondRow.gameObject, "Chests", "chest", Theme.SoftCurrency, "ID_EQUIPMENT_CHESTS", WorldMapRoute, KitArt.Chest("bronze"));

        CurrentPlayerProfileView current = screen.gameObject.AddComponent<CurrentPlayerProfileView>();
        current.m_CurrentPlayerProfileViews = [content];
        current.m_CurrentPlayerProfileCompatViews = [level.GetComponent<RectTransform>(), queue];
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>"Nothing running" stands where the queue's rows would; a count at zero is told in the secondary colour.</summary>
    public void Update()
    {
        if (m_Queue is not null && m_NothingRunning is not null && m_NothingRunning.activeSelf != (m_Queue.rowCount == 0))
            m_NothingRunning.SetActive(m_Queue.rowCount == 0);
        foreach ((TextIntView count, Text text, Color32 lit) in m_Counts)
        {
            Color32 color = count.value == 0 ? Theme.TextSecondary : lit;
            if (!text.color.Equals(color))
                text.color = color;
        }
    }

    // the empty queue as a card of its own: the timer's picture over the sentence that says how to fill it
    private static GameObject NothingRunning(GameObject content)
    {
        RectTransform card = UIBuilder.Rect(content, "NothingRunning").Preferred(height: Theme.RowLarge + Theme.RowMedium);
        Kit.Panel(card.gameObject, "Panel");
        const float iconSize = Theme.RowSmall * 0.8f;
        RectTransform mark = UIBuilder.Rect(card.gameObject, "Icon")
            .Place(new Vector2(0.5f, 1f), new Vector2(iconSize, iconSize), new Vector2(0f, -Theme.Margin), new Vector2(0.5f, 1f));
        Kit.Icon(mark.gameObject, "timer", Theme.TextSecondary);
        Text text = Kit.Label(card.gameObject, ShellText.Get("ID_EQUIPMENT_NOTHING_RUNNING"), TextRole.Secondary, TextAnchor.MiddleCenter, "Text");
        text.rectTransform.Stretch(Theme.Margin, Theme.Margin, Theme.Margin + iconSize + Theme.Gutter, Theme.Margin);
        return card.gameObject;
    }

    private static PlayerSkillView TennisLevel(GameObject parent)
    {
        RectTransform card = UIBuilder.Rect(parent, "TennisLevel").Preferred(height: Theme.RowLarge);
        Kit.Panel(card.gameObject, "Panel", raised: true);
        RectTransform mark = UIBuilder.Rect(card.gameObject, "Icon")
            .Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        Kit.Icon(mark.gameObject, "racket", Theme.Accent);
        Text caption = Kit.Label(card.gameObject, ShellText.Get("ID_TRAINING_TENNIS_LEVEL"), TextRole.Secondary, TextAnchor.MiddleLeft, "Caption");
        caption.rectTransform.Stretch(Theme.RowSmall + 2f * Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter);
        Text value = Kit.Label(card.gameObject, "", TextRole.Score, TextAnchor.MiddleRight, "Value");
        value.rectTransform.Stretch(Theme.Gutter, Theme.Margin, Theme.Grid, Theme.Grid);
        value.gameObject.AddComponent<TextFloatView>().m_Format = "{0:F1}";
        PlayerSkillView skill = card.gameObject.AddComponent<PlayerSkillView>();
        skill.m_TennisLevel = value.rectTransform;
        return skill;
    }

    /// <summary>
    /// The training queue's slots as the player fills them: one dumbbell per slot, lit for each training running, the
    /// free ones greyed, with how many are free; a tap opens the trainings.
    /// </summary>
    private static void TrainingSlots(GameObject parent, PlayerInventoryView counters)
    {
        RectTransform card = UIBuilder.Rect(parent, "Slots").Preferred(height: Theme.RowLarge);
        TappablePanel(card.gameObject, TrainingRoute);
        Text title = Kit.Label(card.gameObject, ShellText.Get("ID_TRAINING_SLOTS"), TextRole.Body, TextAnchor.UpperLeft, "Title");
        title.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.RowSmall);
        Text free = Kit.Label(card.gameObject, "", TextRole.Secondary, TextAnchor.UpperRight, "Free");
        free.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.RowSmall);
        free.gameObject.AddComponent<TextIntView>().m_Format = ShellText.Get("ID_TRAINING_FREE_SLOTS");
        counters.m_FreeTrainingSlotCount = free.rectTransform;
        // the lit row lies over the grey one, slot for slot
        counters.m_TotalTrainingQueueCapacity = SlotRow(card.gameObject, "Capacity", Theme.TextDisabled);
        counters.m_TrainingInProgressCount = SlotRow(card.gameObject, "Running", Theme.Accent);
    }

    private static RectTransform SlotRow(GameObject card, string name, Color32 color)
    {
        RectTransform row = UIBuilder.Rect(card, name).BottomBar(Theme.RowSmall * 2f / 3f, Theme.Gutter);
        row.offsetMin = new Vector2(Theme.Gutter, row.offsetMin.Y);
        row.offsetMax = new Vector2(-Theme.Gutter, row.offsetMax.Y);
        Meter meter = row.gameObject.AddComponent<Meter>();
        meter.m_Alignment = TextAlignment.Left;
        meter.m_ItemSpacing = Theme.Gutter;
        meter.m_ItemTemplate = Kit.Icon(row.gameObject, "nav-training", color, "Slot").rectTransform;
        return row;
    }

    // a raised panel that opens the screen where what it shows is acted on
    private static void TappablePanel(GameObject card, string route)
    {
        Image panel = Kit.Panel(card, "Panel", raised: true);
        Button button = Kit.Tappable<Button>(card);
        button.targetGraphic = panel;
        button.onClick.AddListener(() => Router.DispatchTo(new Request(route)));
    }

    private static RectTransform TileRow(GameObject parent, string name)
    {
        RectTransform row = UIBuilder.Rect(parent, name).Preferred(height: Theme.RowLarge + Theme.RowSmall);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        return row;
    }

    /// <summary>
    /// A counter tile: its icon (or the full-colour <paramref name="art"/> of what it counts), the count in its colour and
    /// what it counts; a tap opens <paramref name="route"/>.
    /// </summary>
    private RectTransform Tile(GameObject row, string name, string icon, Color32 color, string captionId, string route, string? art = null)
    {
        RectTransform tile = UIBuilder.Rect(row, name);
        TappablePanel(tile.gameObject, route);
        const float iconSize = Theme.RowSmall * 0.8f;
        RectTransform mark = UIBuilder.Rect(tile.gameObject, "Icon")
            .Place(new Vector2(0f, 1f), new Vector2(iconSize, iconSize), new Vector2(Theme.Gutter, -Theme.Gutter), new Vector2(0f, 1f));
        if (art is null)
            Kit.Icon(mark.gameObject, icon, color);
        else
            Kit.Art(mark.gameObject, art).preserveAspect = true;
        Text count = Kit.Label(tile.gameObject, "0", TextRole.Score, TextAnchor.MiddleRight, "Count");
        count.color = color;
        count.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Theme.RowSmall * 0.6f);
        m_Counts.Add((count.gameObject.AddComponent<TextIntView>(), count, color));
        Text caption = Kit.Label(tile.gameObject, ShellText.Get(captionId), TextRole.Caption, TextAnchor.LowerLeft, "Caption");
        caption.color = Theme.TextSecondary;
        caption.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.RowLarge, Theme.Gutter);
        return count.rectTransform;
    }
}
