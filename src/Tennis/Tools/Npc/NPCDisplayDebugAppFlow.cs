/*
 * Opens the NPC tools at their route and lays out their screen in code. NPCDisplayDebugAppFlow
 * checks that the tools may run on this device, lets its base class open the view, then resets the
 * browser and turns the request's hash into an event or a tab. NPCDisplayDebugAppFlowView.Build
 * must run first: it creates the three pages, and each page builder attaches a tool component and
 * hands it the widgets it fills. After that the buttons, fields and slider call those components
 * directly, while ShowPage alone decides which page is active and gives the generator and the
 * starting field their content.
 */
using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// "/home/npcdebug": the NPC tools of the debug menu. The browser opens in career mode; "#event(id)" opens it on a
/// live event's bracket, "#generator" and "#startingfield" open the generator and the starting field.
/// </summary>
public sealed class NPCDisplayDebugAppFlow : SimplePrefabAppFlow<bool, NPCDisplayDebugAppFlowView>
{
    /// <summary>
    /// NpcDebugScreens.BuildMenuRows appends its hashes to this route, so those strings and the
    /// ones Dispatch compares must stay the same.
    /// </summary>
    public const string Route = "/home/npcdebug";

    public NPCDisplayDebugAppFlow() => m_MainRoute = Route;

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        // Checked before base.Dispatch, so on a refused device the view is not opened, whether the
        // request came from the debug menu or from elsewhere; the player lands on "/home".
        if (!DebugBuildMaster.ShouldBeActive)
        {
            PlatformLog.Warning("NPCDisplayDebugAppFlow> The NPC tools stay closed on this device");
            Router.DispatchTo(new Request("/home"), true);
            return;
        }
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
        // Runs after Initialize, which puts the browser in career mode; in the reverse order the
        // event would be replaced. The range drops the seven characters of "#event(" and the
        // closing bracket: "#event(cup12)" gives "cup12". Such a hash matches neither named tab
        // below, so it ends on the browser page.
        if (request.hash.StartsWith("#event(", StringComparison.Ordinal) && request.hash.EndsWith(')'))
            view.m_Manager!.InitializeEvent(request.hash["#event(".Length..^1]);
        view.ShowPage(request.hash switch
        {
            "#generator" => NPCDisplayDebugAppFlowView.GeneratorPage,
            "#startingfield" => NPCDisplayDebugAppFlowView.StartingFieldPage,
            _ => NPCDisplayDebugAppFlowView.BrowserPage,
        });
    }
}

/// <summary>The NPC tools screen: the browser, the generator and the starting field, one tab each.</summary>
public sealed class NPCDisplayDebugAppFlowView : BaseAnimatorAppFlowView
{
    /// <summary>
    /// Indexes into both s_Tabs and m_Pages: a tab that moves or is added must change the
    /// constants, the captions and the page builders together.
    /// </summary>
    public const int BrowserPage = 0, GeneratorPage = 1, StartingFieldPage = 2;
    /// <summary>
    /// Number of cells built, and so of players drawn, since NPCGeneratorTool.Generate draws one
    /// per portrait. The grid in BuildGenerator is fixed at two columns by three rows, so a larger
    /// count also needs new cell anchors.
    /// </summary>
    public const int GeneratedCount = 6;
    private const float GeneratedPortraitSize = 220f;
    private static readonly string[] s_Tabs = ["Browser", "Generator", "Starting field"];
    private const float FieldWidth = 280f;

    public NPCDebugManager? m_Manager;
    public NPCGeneratorTool? m_Generator;
    public NPCDefinitionView? m_Definitions;
    private GameObject[] m_Pages = [];
    private KitTabs? m_TabsView;
    private string m_Campaign = "";
    /// <summary>
    /// The last rank typed that parsed as a whole number; the "Show" button reads it, so it is 1
    /// until the field has been edited.
    /// </summary>
    private int m_TypedRank = 1;

    public int shownPage { get; private set; }

    /// <summary>
    /// Creates the whole screen under the parent and leaves it inactive. NpcDebugScreens gives the
    /// flow a view path made of the parent's name and this name, so the object must keep both.
    /// </summary>
    public static NPCDisplayDebugAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch();
        NPCDisplayDebugAppFlowView view = screen.gameObject.AddComponent<NPCDisplayDebugAppFlowView>();
        Kit.Background(screen.gameObject);
        // the band: the back button and the title; the tabs under it, a touch high
        RectTransform top = ToolBand.Build(screen.gameObject);
        ToolBand.Button(top, "Back", "back", false, () => Router.DispatchTo(new Request("/home"), true));
        ToolBand.Title(top, "NPC tools");
        RectTransform tabs = UIBuilder.Rect(screen.gameObject, "Tabs").TopBar(DebugMenuView.TabsHeight, ToolBand.Height + Theme.Gutter);
        tabs.sizeDelta = new Vector2(-2f * Theme.Margin, DebugMenuView.TabsHeight);
        view.m_TabsView = Kit.Tabs(tabs.gameObject, s_Tabs, 0, view.ShowPage);

        // The tabs start one gutter below the band; adding their height and a second gutter puts
        // the pages clear of them.
        float pagesTop = ToolBand.Height + DebugMenuView.TabsHeight + 2f * Theme.Gutter;
        view.m_Pages = new GameObject[s_Tabs.Length];
        for (int i = 0; i < s_Tabs.Length; i++)
            view.m_Pages[i] = UIBuilder.Rect(screen.gameObject, "Page" + i).Stretch(Theme.Margin, Theme.Margin, pagesTop, Theme.Margin).gameObject;
        // The builders set m_Manager, m_Generator and m_Definitions. They come before ShowPage,
        // which skips the work of a tool that is still null.
        view.BuildBrowser(view.m_Pages[BrowserPage]);
        view.BuildGenerator(view.m_Pages[GeneratorPage]);
        view.BuildStartingField(view.m_Pages[StartingFieldPage]);
        view.ShowPage(BrowserPage);
        screen.gameObject.SetActive(false);
        return view;
    }

    public void Initialize() => m_Manager?.Initialize();

    /// <summary>
    /// Called by the tabs, by Dispatch and at the end of Build. An index out of range goes to the
    /// nearest page, but the pages must exist: with none, the clamp's upper bound would be -1 and
    /// it would throw. Players are drawn only while the generator's list is empty, so coming back
    /// to its tab keeps the earlier ones; its button draws new ones.
    /// </summary>
    public void ShowPage(int page)
    {
        shownPage = Math.Clamp(page, 0, m_Pages.Length - 1);
        for (int i = 0; i < m_Pages.Length; i++)
            m_Pages[i].SetActive(i == shownPage);
        // Keeps the tab strip in step when the page was chosen by a hash and not by a tab.
        m_TabsView?.Select(shownPage);
        // drawn when first asked for, so building the screen takes nothing from the shared random generator
        if (shownPage == GeneratorPage && m_Generator is { generated.Count: 0 })
            m_Generator.Generate();
        // The configuration is read again on each visit, with an empty field if there are no
        // starting players. The rank last shown is kept, and one below 1 is raised to 1.
        if (shownPage == StartingFieldPage && m_Definitions is { } definitions)
        {
            definitions.m_NPCDefinitionObject = new NPCDefinitionObject { m_Definitions = GameConfiguration.startingPlayers ?? [] };
            definitions.m_SkillInterpolationObject = GameConfiguration.skillInterpolation;
            definitions.SetRank(Math.Max(1, definitions.m_NPCRank));
        }
    }

    // --- pages --------------------------------------------------------------------------------------

    private void BuildBrowser(GameObject page)
    {
        Kit.Panel(page, "Card", raised: true);
        NPCDebugManager manager = page.AddComponent<NPCDebugManager>();
        m_Manager = manager;
        RectTransform portraitBox = UIBuilder.Rect(page, "PortraitBox").Place(new Vector2(0.5f, 1f), new Vector2(400f, 400f), new Vector2(0f, -Theme.Margin), new Vector2(0.5f, 1f));
        Kit.Sliced(portraitBox.gameObject, "Frame", KitArt.Panel, KitArt.PanelBorder, Theme.PanelRaised).rectTransform.Stretch();
        manager.m_Portrait = PortraitCreation.Build(portraitBox.gameObject);
        // Running distance from the page's top edge to the next free spot: the portrait's 400 plus
        // a margin above and below it. Line advances it by itself; boxes placed by hand, like the
        // flag's, must add their own height.
        float y = 400f + 2f * Theme.Margin;
        manager.m_NpcName = Line(page, "Name", TextRole.Title, ref y, Theme.RowMedium);
        RectTransform flagBox = UIBuilder.Rect(page, "FlagBox").Place(new Vector2(0.5f, 1f), new Vector2(90f, 60f), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        manager.m_NpcFlag = Kit.Flag(flagBox.gameObject, "FRA");
        y += 60f + Theme.Gutter;
        manager.m_NpcRank = Line(page, "Rank", TextRole.Header, ref y, Theme.RowSmall);
        manager.m_NpcLevel = Line(page, "Level", TextRole.Body, ref y, Theme.RowSmall);
        manager.m_NpcWinTag = Line(page, "WinTag", TextRole.Secondary, ref y, Theme.RowSmall);

        // The three rows stack upwards from the bottom edge, independent of y: "Mode" at 0, "GoTo"
        // one touch height and gutter above it, "Steps" two.
        RectTransform steps = Row(page, "Steps", 2f * (Theme.MinTouch + Theme.Gutter));
        // Each pass has its own n, so every button keeps its own step. The negative captions use
        // the typographic minus sign, which also ends up in the object names, so a search for
        // "Step-10" with a hyphen finds nothing.
        foreach ((string caption, int n) in new[] { ("−10", -10), ("−1", -1), ("+1", 1), ("+10", 10) })
            Kit.SecondaryButton(steps.gameObject, caption, () => manager.NextRank(n), "Step" + caption);
        RectTransform go = Row(page, "GoTo", Theme.MinTouch + Theme.Gutter);
        // Text that is not a whole number leaves the previous rank in place: "25" then "abc" still
        // shows 25.
        Field(go.gameObject, "Rank", "Rank", t => m_TypedRank = int.TryParse(t, out int r) ? r : m_TypedRank);
        Kit.PrimaryButton(go.gameObject, "Show", () => manager.SetRank(m_TypedRank), "Show");
        RectTransform mode = Row(page, "Mode", 0f);
        Field(mode.gameObject, "Campaign", "Event id", t => m_Campaign = t);
        // Takes the same path as an "#event(id)" hash, with the id typed in the field.
        Kit.SecondaryButton(mode.gameObject, "Event", () => manager.InitializeEvent(m_Campaign), "Event");
        Kit.SecondaryButton(mode.gameObject, "Career", manager.Initialize, "Career");
    }

    private void BuildGenerator(GameObject page)
    {
        NPCGeneratorTool generator = page.AddComponent<NPCGeneratorTool>();
        m_Generator = generator;
        generator.m_Flow = page;
        RectTransform bar = UIBuilder.Rect(page, "Bar").TopBar(Theme.RowMedium);
        HorizontalLayoutGroup layout = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        // SetCountryCode ignores any text that is not three characters long, so the next draw then
        // uses the last accepted code.
        Field(bar.gameObject, "Country", NPCGeneratorTool.DefaultCountryCode, generator.SetCountryCode);
        Kit.PrimaryButton(bar.gameObject, "Generate", generator.Generate, "Generate");
        RectTransform grid = UIBuilder.Rect(page, "Grid").Stretch(0f, 0f, Theme.RowMedium + Theme.Gutter, 0f);
        for (int i = 0; i < GeneratedCount; i++)
        {
            // Integer division picks the row and the remainder the column. For i = 3, x is 0.5 and
            // top is 1/3, so the cell spans 0.5 to 1 across and 1/3 to 2/3 up: right column,
            // middle row.
            float x = i % 2 * 0.5f, top = i / 2 / 3f;
            RectTransform cell = UIBuilder.Rect(grid.gameObject, "Npc" + i);
            cell.anchorMin = new Vector2(x, 1f - top - 1f / 3f);
            cell.anchorMax = new Vector2(x + 0.5f, 1f - top);
            cell.offsetMin = new Vector2(Theme.Grid, Theme.Grid);
            cell.offsetMax = new Vector2(-Theme.Grid, -Theme.Grid);
            Kit.Panel(cell.gameObject, "Card", raised: true);
            RectTransform portraitBox = UIBuilder.Rect(cell.gameObject, "PortraitBox").Place(new Vector2(0f, 0.5f), new Vector2(GeneratedPortraitSize, GeneratedPortraitSize),
                new Vector2(Theme.Grid, 0f), new Vector2(0f, 0.5f));
            // Portraits and texts are matched by index in Generate, so each cell must add exactly
            // one of both, in the same order.
            generator.m_PortraitContener.Add(PortraitCreation.Build(portraitBox.gameObject));
            RectTransform textBox = UIBuilder.Rect(cell.gameObject, "Info").Stretch(0f, Theme.Gutter, Theme.Gutter, Theme.Gutter);
            textBox.anchorMin = new Vector2(0f, 0f);
            textBox.offsetMin = new Vector2(GeneratedPortraitSize + Theme.Gutter, textBox.offsetMin.Y);
            Text info = Kit.Label(textBox.gameObject, "", TextRole.Caption, TextAnchor.MiddleLeft, "Text");
            // NPCGeneratorTool.Describe wraps the potential's marker in a colour tag, which would
            // otherwise show as plain text.
            info.supportRichText = true;
            generator.m_TextInfoPlayer.Add(info);
        }
    }

    private void BuildStartingField(GameObject page)
    {
        Kit.Panel(page, "Card", raised: true);
        NPCDefinitionView definitions = page.AddComponent<NPCDefinitionView>();
        m_Definitions = definitions;
        float y = 3f * Theme.Margin;
        definitions.m_NPCRankText = Line(page, "Rank", TextRole.Score, ref y, Theme.RowLarge);
        RectTransform flagBox = UIBuilder.Rect(page, "FlagBox").Place(new Vector2(0.5f, 1f), new Vector2(135f, 90f), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        definitions.m_NPCFlag = Kit.Flag(flagBox.gameObject, "FRA");
        y += 90f + Theme.Gutter;
        definitions.m_NPCFullName = Line(page, "Name", TextRole.Title, ref y, Theme.RowMedium);
        definitions.m_NPCTennisLevelText = Line(page, "Level", TextRole.Header, ref y, Theme.RowMedium);
        RectTransform sliderBox = UIBuilder.Rect(page, "Rank slider").Place(new Vector2(0.5f, 1f), new Vector2(800f, Theme.MinTouch), new Vector2(0f, -y - Theme.Margin), new Vector2(0.5f, 1f));
        // The upper end is read once, when the screen is built. A missing or empty starting field
        // gives 1, so the range never turns upside down.
        Slider slider = ToolSliderRow.Styled(sliderBox.gameObject, 1f, Math.Max(1, GameConfiguration.startingPlayers?.Length ?? 1), 1f);
        // Ranks are whole, while the slider reports a float: without this, dragging would pass
        // fractions to SetRank.
        slider.wholeNumbers = true;
        slider.onValueChanged.AddListener(definitions.SetRank);
        y += Theme.MinTouch + 2f * Theme.Margin;
        Text hint = Line(page, "Hint", TextRole.Secondary, ref y, Theme.RowSmall);
        hint.text = "Slide through the starting field, rank 1 to " + Math.Max(1, GameConfiguration.startingPlayers?.Length ?? 1);
    }

    /// <summary>
    /// Places a centred label y below the page's top and moves y past it by its height and one grid
    /// step, so the order of the calls is the order on screen.
    /// </summary>
    private static Text Line(GameObject page, string name, TextRole role, ref float y, float height)
    {
        Text text = Kit.Label(page, "", role, TextAnchor.MiddleCenter, name);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, height), new Vector2(0f, -y), new Vector2(0.5f, 1f));
        y += height + Theme.Grid;
        return text;
    }

    // a row of controls a touch high across the bottom of a page, at the given height above its bottom edge
    private static RectTransform Row(GameObject page, string name, float bottom)
    {
        RectTransform row = UIBuilder.Rect(page, name).BottomBar(Theme.MinTouch, Theme.Gutter + bottom);
        // Only the horizontal insets change; keeping Y preserves the height and position BottomBar
        // gave the row.
        row.offsetMin = new Vector2(Theme.Gutter, row.offsetMin.Y);
        row.offsetMax = new Vector2(-Theme.Gutter, row.offsetMax.Y);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        return row;
    }

    /// <summary>
    /// The callback runs when editing ends, not at each key. The minimum width keeps the input
    /// usable where the row's layout shares its space with buttons.
    /// </summary>
    private static InputField Field(GameObject parent, string name, string placeholder, Action<string> onEdit)
    {
        RectTransform box = UIBuilder.Rect(parent, name);
        box.gameObject.AddComponent<LayoutElement>().minWidth = FieldWidth;
        InputField field = Kit.TextField(box.gameObject, "Input", placeholder);
        field.onEndEdit.AddListener(t => onEdit(t));
        return field;
    }
}
