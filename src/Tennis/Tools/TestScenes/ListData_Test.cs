/*
 * Fills a scrolling list with generated rows, one at a time, to try each mix of scroll direction,
 * insertion side and order. Open reads the mix from the request's fragment through Configure,
 * rebuilds the sample items, and starts Fill as a routine that inserts an item, scrolls to it and
 * waits. When the items run out, Fill teleports and scrolls to the configured indexes and reports
 * the count. TestDataRow is the row template: the list's items reach it through its data property,
 * and its shade follows isEven.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;
using UI.Test;

namespace UI;

/// <summary>
/// "/testscenes/list": the game's scrolling list fed with sample items, inserted one by one at the end or at the
/// front, scrolled to each, then teleported and scrolled to the configured indexes. The request's fragment names
/// the list scene ("#UIList_Vertical_Append_Forward_Test"), which sets the direction, the insertion and the order.
/// </summary>
public sealed class ListData_Test : TestScene
{
    public const string Route = TestScenesScreens.Route + "/list";

    /// <summary>One sample item.</summary>
    public sealed class TestData
    {
        public string name = "";
        public float preferredHeight = Theme.RowSmall;
        public float preferredWidth = 360f;
        public string description = "";
        public string sprite = "";
    }

    public UIListBase? m_List;
    /// <summary>
    /// Real seconds that Fill waits after each insertion, the last one included; ten items at 0.2
    /// take about two seconds.
    /// </summary>
    public float m_DelayBetweenInsert = 0.2f;
    public bool m_Append = true;
    /// <summary>
    /// A negative index here, or in m_ScrollToOnComplete, skips that final step. Build sets both to
    /// 0.
    /// </summary>
    public int m_TeleportToOnComplete = -1;
    public float m_TeleportAnchor = 0.5f;
    public int m_ScrollToOnComplete = -1;
    public float m_ScrollToAnchor = 0.5f;
    public int m_GenerateCount = 10;
    public string m_NameFormat = "Test {0}";
    public string m_DescriptionFormat = "test{0}";
    public List<TestData> m_Items = new();

    private UIListLayout m_Layout = null!;
    /// <summary>
    /// The fill in progress, kept so that Open can stop it before starting another; Fill sets it
    /// back to null when it reaches its end.
    /// </summary>
    private Routine? m_Filling;
    private Text m_Caption = null!;

    public static ListData_Test Build(GameObject canvas)
    {
        ListData_Test scene = Frame<ListData_Test>(canvas, "ListDataTest", Route, "List test");
        scene.m_Caption = Kit.Label(scene.Band("Caption", 0f, Theme.RowSmall).gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Text");
        RectTransform box = scene.Band("List", Theme.RowSmall + Theme.Gutter, 1260f);
        Kit.Panel(box.gameObject, "Panel");
        box.gameObject.AddComponent<InvisibleGraphic>();
        RectTransform viewport = UIBuilder.Rect(box.gameObject, "Viewport").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter);
        viewport.gameObject.AddComponent<RectMask2D>();
        // The layout sits on the viewport and is kept in a field because Configure changes its
        // direction and stretching on each opening.
        scene.m_Layout = viewport.gameObject.AddComponent<UIListLayout>();
        scene.m_Layout.space = new Vector2(Theme.Grid, Theme.Grid);
        UIList list = box.gameObject.AddComponent<UIList>();
        list.viewport = scene.m_Layout;
        RectTransform templates = UIBuilder.Rect(box.gameObject, "Templates");
        // The template's parent is inactive, so the template row itself does not show in the box.
        templates.gameObject.SetActive(false);
        list.itemTemplate = TestDataRow.Template(templates.gameObject);
        scene.m_List = list;
        // once filled, the list goes back to its first item (the glide to the last insertion holds it otherwise)
        scene.m_TeleportToOnComplete = 0;
        scene.m_ScrollToOnComplete = 0;
        return scene;
    }

    /// <summary>Replaces the items with m_GenerateCount items named and described by the two formats with their index.</summary>
    public void Generate()
    {
        m_Items.Clear();
        for (int i = 0; i < m_GenerateCount; i++)
        {
            // Indexes start at 0, so the default formats give "Test 0" with "test0" up to "Test 9"
            // with "test9"; even indexes take the cards icon and odd ones the trophy.
            m_Items.Add(new TestData
            {
                name = string.Format(CultureInfo.InvariantCulture, m_NameFormat, i),
                description = string.Format(CultureInfo.InvariantCulture, m_DescriptionFormat, i),
                sprite = i % 2 == 0 ? "nav-cards" : "trophy",
            });
        }
    }

    /// <summary>Applies a list scene's name: "UIList_" scroll "_" insertion "_" order "_Test"; false when it names none.</summary>
    public bool Configure(string sceneName)
    {
        // "UIList_Vertical_Append_Forward_Test" splits into five parts, of which the middle three
        // must be in the menu's value tables, matched with case. The whole name is checked before
        // anything is assigned, so a rejected name leaves the previous setup as it was.
        string[] parts = sceneName.Split('_');
        if (parts.Length != 5 || parts[0] != "UIList" || parts[4] != "Test"
            || Array.IndexOf(CanvasMenu_LoadList_Test.ScrollValues, parts[1]) < 0
            || Array.IndexOf(CanvasMenu_LoadList_Test.InsertValues, parts[2]) < 0
            || Array.IndexOf(CanvasMenu_LoadList_Test.OrderingValues, parts[3]) < 0)
            return false;
        bool vertical = parts[1] == "Vertical", forward = parts[3] == "Forward";
        m_Append = parts[2] == "Append";
        // The order picks which end of the scroll axis the first item lies at: Horizontal with
        // Reverse gives RightToLeft, Vertical with Forward gives TopToBottom.
        m_Layout.itemOrdering = vertical
            ? forward ? Scrollbar.Direction.TopToBottom : Scrollbar.Direction.BottomToTop
            : forward ? Scrollbar.Direction.LeftToRight : Scrollbar.Direction.RightToLeft;
        // Rows stretch across the scroll axis only: to full width in a vertical list, to full
        // height in a horizontal one.
        m_Layout.childForceExpandWidth = vertical;
        m_Layout.childForceExpandHeight = !vertical;
        m_Caption.text = Caption(parts[1], m_Append, forward);
        return true;
    }

    /// <summary>How a list scene lays out its items, in words: its scroll, where items go in and their order.</summary>
    public static string Caption(string scroll, bool append, bool forward) =>
        scroll + " · " + (append ? "appended" : "inserted at the front") + " · " + (forward ? "forward" : "reversed");

    public override void Open(Request request)
    {
        // The fragment is accepted with or without its leading '#'. An empty one falls back to the
        // first value of each table; an unknown one is reported and leaves the items and any
        // running fill alone.
        string sceneName = request.hash.TrimStart('#');
        if (!Configure(sceneName.Length == 0 ? CanvasMenu_LoadList_Test.SceneName(0, 0, 0) : sceneName))
        {
            Report("No list scene " + sceneName);
            return;
        }
        Generate();
        // Generate has just changed the list that an earlier Fill may still be enumerating, and
        // resuming that enumeration would throw. Stopping it here also keeps two fills from
        // inserting into the same list.
        StopRoutine(m_Filling);
        m_Filling = StartRoutine(Fill());
    }

    private IEnumerator Fill()
    {
        if (m_List is null)
            yield break;
        m_List.Clear();
        foreach (TestData item in m_Items)
        {
            // Appending uses the current count as the index, so items go to 0, 1, 2 and on.
            // Prepending uses 0 each time, which leaves the items in reverse: with ten of them,
            // "Test 9" ends up at index 0.
            int index = m_Append ? m_List.dataCount : 0;
            m_List.TryInsertAt(index, item);
            m_List.ScrollTo(index, 0.5f);
            Report("Inserted " + item.name);
            yield return new WaitRealSeconds(m_DelayBetweenInsert);
        }
        // The teleport comes before the scroll, so when both are set the scroll starts from the
        // teleported place.
        if (m_TeleportToOnComplete >= 0)
            m_List.TeleportTo(m_TeleportToOnComplete, m_TeleportAnchor);
        if (m_ScrollToOnComplete >= 0)
            m_List.ScrollTo(m_ScrollToOnComplete, m_ScrollToAnchor);
        Report(m_List.dataCount.ToString(CultureInfo.InvariantCulture) + " items in the list");
        m_Filling = null;
    }
}

/// <summary>A row of the list test: its icon, name and description.</summary>
public sealed class TestDataRow : Component, IListItem
{
    private Image m_Shade = null!;
    private Image m_Icon = null!;
    private Text m_Name = null!, m_Description = null!;
    private object? m_Data;
    private bool m_IsEven;

    public object? data
    {
        get => m_Data;
        // Null or an object of another type blanks both texts. The icon is changed only by an item
        // that names a sprite, so otherwise the row keeps the picture it had.
        set
        {
            m_Data = value;
            var item = value as ListData_Test.TestData;
            m_Name.text = item?.name ?? "";
            m_Description.text = item?.description ?? "";
            if (m_Icon.GetComponent<ArtImage>() is { } art && item is not null && item.sprite.Length > 0)
                art.art = KitArt.Icon(item.sprite);
        }
    }

    public bool isEven
    {
        get => m_IsEven;
        // Repaints the background at once, so neighbouring rows differ in shade when the flag
        // alternates.
        set
        {
            m_IsEven = value;
            m_Shade.color = value ? Theme.Panel : Theme.PanelAlternate;
        }
    }

    /// <summary>
    /// Builds the row and sets its private parts here, because the data and isEven setters use them
    /// without a null check.
    /// </summary>
    public static RectTransform Template(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "Item").Preferred(360f, Theme.RowSmall);
        TestDataRow row = root.gameObject.AddComponent<TestDataRow>();
        row.m_Shade = Kit.Panel(root.gameObject, "Shade", raised: true);
        RectTransform icon = UIBuilder.Rect(root.gameObject, "IconBox").Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f));
        row.m_Icon = Kit.Icon(icon.gameObject, "nav-cards", Theme.Accent);
        row.m_Name = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Name");
        // Name and description share the left inset of 104 that keeps them off the icon. The name
        // stops 140 short of the right edge, while the right-aligned description runs to the
        // gutter.
        row.m_Name.rectTransform.Stretch(104f, 140f);
        row.m_Description = Kit.Label(root.gameObject, "", TextRole.Secondary, TextAnchor.MiddleRight, "Description");
        row.m_Description.rectTransform.Stretch(104f, Theme.Gutter);
        return root;
    }
}
