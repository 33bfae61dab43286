/*
 * Lays out the menu once and then keeps it in step with the game's state. Build creates the root
 * inactive, adds the components the controls call, makes the title band, tab strip, status line
 * and one scroll page for each tab, and lets one builder fill each page. Open activates the root
 * and goes through ShowTab, which shows a single page and calls Refresh to copy the current state
 * into the switches; Update covers what may change between refreshes. The tab number ties it
 * together: TabNames, m_Pages and the builder calls must keep the same order.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The debug menu on screen: a title whose seventh tap toggles the debug mode, tabs of controls bound to the
/// cheat panel and the balancing tools, and a line telling the last result. Built hidden; <see cref="Open"/> shows it.
/// </summary>
public sealed partial class DebugMenuView : Component, IUpdatable
{
    public const string Title = "Debug menu";
    public const string ResetConfirmCaption = "Delete this career and start the game again?";
    /// <summary>
    /// The position in this array is the tab number used by Open, ShowTab and m_Pages. Moving a
    /// name means moving its builder call in Build, the Saves check in Refresh and ToolsTab too.
    /// </summary>
    public static readonly string[] TabNames = ["Match", "Player", "Saves", "Tools", "Events", "Services"];
    /// <summary>The tab that holds the NPC tools' entries, under the other tools.</summary>
    public const int ToolsTab = 3;

    private const float ControlWidth = 300f;
    private const float FieldWidth = 260f;
    /// <summary>Buttons and fields in a row are drawn this high and take taps over the touch size.</summary>
    private const float ControlHeight = Theme.RowSmall;
    /// <summary>A strip of tabs whose segments, inset in it by a grid step, are the touch size high.</summary>
    public const float TabsHeight = Theme.MinTouch + 2f * Theme.Grid;
    /// <summary>
    /// Twice as wide as high, both taken from the small row height: a RowSmall of 100 would give
    /// 140 by 70.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(2f * Theme.RowSmall * 0.7f, Theme.RowSmall * 0.7f);

    private IsDebugBuild m_Panel = null!;
    private FillDropdownWithFolder m_Saves = null!;
    private SaveCarreerInputField m_SaveCopy = null!;
    private RankingTool m_RankingTool = null!;
    /// <summary>
    /// Holds the scrolled content of each page, where rows are added, and not the page object that
    /// is shown or hidden; ShowTab climbs from one to the other.
    /// </summary>
    private RectTransform[] m_Pages = [];
    private Text m_Status = null!;
    private Text m_ModeText = null!;
    /// <summary>
    /// The Match page's rows: the object the panel relabels, the caption that serves as the key of
    /// the state, and the switch to set.
    /// </summary>
    private readonly List<(GameObject control, string caption, KitSwitch toggle)> m_SwitchRows = new();
    private RectTransform m_SaveList = null!;
    // rows that show a state read afresh when the menu opens
    private readonly List<Action> m_Refreshers = new();
    /// <summary>
    /// Checks run on every frame by Update, unlike m_Refreshers, because the panel fills its
    /// pickers after the menu has opened and Refresh has run.
    /// </summary>
    private readonly List<Action> m_PickerRows = new();

    public IsDebugBuild panel => m_Panel;
    public int shownTab { get; private set; }

    /// <summary>The last result line ("" at first).</summary>
    public string status => m_Status.text;

    public static DebugMenuView Build(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "DebugMenu").Stretch();
        // Switched off before any component is added, so that the panel and the tools do not start
        // until Open activates the root for the first time.
        root.gameObject.SetActive(false);
        DebugMenuView view = root.gameObject.AddComponent<DebugMenuView>();
        Kit.Background(root.gameObject);
        // Must come before the page builders: they bind handlers such as m_Panel.SkipEndOfWeek
        // directly, which needs the panel to exist at that moment.
        view.m_Panel = root.gameObject.AddComponent<IsDebugBuild>();
        view.m_Saves = root.gameObject.AddComponent<FillDropdownWithFolder>();
        view.m_SaveCopy = root.gameObject.AddComponent<SaveCarreerInputField>();
        view.m_SaveCopy.dropdown = view.m_Saves;
        view.m_RankingTool = root.gameObject.AddComponent<RankingTool>();
        // FillSaveList writes into m_SaveList, which BuildSavesPage creates further down, so the
        // options must not change before Build is done.
        view.m_Saves.onOptionsChanged = view.FillSaveList;

        // the band: the title over the debug mode's state, the close button at its right
        RectTransform top = ToolBand.Build(root.gameObject);
        RectTransform titleBox = UIBuilder.Rect(top.gameObject, "Title").Stretch(Theme.Margin + Theme.Gutter, ToolBand.TitleInset, Theme.Gutter + Theme.Grid, ToolBand.Height * 0.45f);
        Kit.Label(titleBox.gameObject, Title, TextRole.Title, TextAnchor.MiddleLeft);
        // the hidden tap sequence sits on the title
        titleBox.gameObject.AddComponent<InvisibleGraphic>();
        // The button and the graphic that takes its taps share one object with DebugModeButton,
        // which handles the tap sequence.
        titleBox.gameObject.AddComponent<Button>();
        titleBox.gameObject.AddComponent<DebugModeButton>();
        RectTransform modeBox = UIBuilder.Rect(top.gameObject, "Mode").Stretch(Theme.Margin + Theme.Gutter, ToolBand.TitleInset, ToolBand.Height * 0.58f, Theme.Gutter);
        view.m_ModeText = Kit.Label(modeBox.gameObject, "", TextRole.Secondary, TextAnchor.MiddleLeft);
        ToolBand.Button(top, "Close", "close", true, view.Close);

        RectTransform tabs = UIBuilder.Rect(root.gameObject, "Tabs").TopBar(TabsHeight, ToolBand.Height + Theme.Gutter);
        tabs.sizeDelta = new Vector2(-2f * Theme.Margin, TabsHeight);
        KitTabs strip = Kit.Tabs(tabs.gameObject, TabNames, 0, view.ShowTab);
        // each tab as wide as its caption and the same room either side of it, so a short caption is no tighter than a long one
        LayoutElement[] segments = strip.gameObject.GetComponentsInChildren<LayoutElement>(true);
        // Stops at the shorter of the two lengths, so an additional LayoutElement inside the strip
        // is left alone.
        for (int i = 0; i < segments.Length && i < TabNames.Length; i++)
        {
            Text caption = segments[i].GetComponentInChildren<Text>(true)!;
            caption.resizeTextMaxSize = Theme.CaptionSize;
            // The size has to be set before preferredWidth is read below, since the measured width
            // depends on it.
            caption.fontSize = Theme.CaptionSize;
            caption.rectTransform.Stretch(Theme.Grid, Theme.Grid);
            // Used as a weight for sharing out the strip's width: with a gutter of 20, captions 80
            // and 120 wide weigh 120 and 160, so the second tab takes four parts to the first
            // one's three.
            segments[i].flexibleWidth = caption.preferredWidth + 2f * Theme.Gutter;
        }

        // The band, a gutter, the tab strip and another gutter. It has to match the strip's own
        // offset of ToolBand.Height + Theme.Gutter, or the pages would slide under the tabs.
        float pagesTop = ToolBand.Height + 2f * Theme.Gutter + TabsHeight;
        RectTransform statusBox = UIBuilder.Rect(root.gameObject, "Status").BottomBar(Theme.RowSmall, Theme.Margin);
        statusBox.sizeDelta = new Vector2(-2f * Theme.Margin, Theme.RowSmall);
        Kit.Panel(statusBox.gameObject, "Back");
        view.m_Status = Kit.Label(statusBox.gameObject, "Switches last until the game closes", TextRole.Secondary, TextAnchor.MiddleCenter, "Text");
        view.m_Status.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        view.m_Pages = new RectTransform[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // The bottom inset adds up the status line's margin and height and one gutter, so the
            // last rows scroll clear of that line.
            RectTransform page = UIBuilder.Rect(root.gameObject, "Page" + TabNames[i]).Stretch(Theme.Margin, Theme.Margin - Theme.Gutter, pagesTop, Theme.Margin + Theme.RowSmall + Theme.Gutter);
            view.m_Pages[i] = ToolScrollList.Build(page.gameObject).content!;
            page.gameObject.SetActive(i == 0);
        }
        // The indices follow TabNames. By now the panel, the save components and the ranking tool
        // are all set, and the builders depend on them.
        view.BuildMatchPage(view.m_Pages[0].gameObject);
        view.BuildPlayerPage(view.m_Pages[1].gameObject);
        view.BuildSavesPage(view.m_Pages[2].gameObject);
        view.BuildToolsPage(view.m_Pages[3].gameObject);
        view.BuildEventsPage(view.m_Pages[4].gameObject);
        view.BuildServicesPage(view.m_Pages[5].gameObject);
        return view;
    }

    /// <summary>Shows the menu on a tab, its values read afresh.</summary>
    public void Open(int tab = 0)
    {
        gameObject.SetActive(true);
        // The number is clamped, so Open(9) shows tab 5 and Open(-1) tab 0. Select moves the
        // strip's highlight, and ShowTab is called as well, so the page and its values are brought
        // up to date without relying on the strip's callback.
        gameObject.GetComponentInChildren<KitTabs>()?.Select(Math.Clamp(tab, 0, TabNames.Length - 1));
        ShowTab(Math.Clamp(tab, 0, TabNames.Length - 1));
    }

    /// <summary>
    /// Hides the root and keeps everything built, so typed texts and relabelled rows are still
    /// there at the next Open.
    /// </summary>
    public void Close() => gameObject.SetActive(false);

    /// <summary>
    /// Writes the line to the log too, where it can still be read after the next report has
    /// replaced it on screen.
    /// </summary>
    public void Report(string line)
    {
        m_Status.text = line;
        PlatformLog.Info("DebugMenu> " + line);
    }

    /// <summary>
    /// Expects a number within TabNames; Open clamps its argument, but a number outside the range
    /// would hide every page here.
    /// </summary>
    public void ShowTab(int tab)
    {
        // Set before Refresh, which looks at shownTab to decide whether the saves need updating.
        shownTab = tab;
        for (int i = 0; i < m_Pages.Length; i++)
            m_Pages[i].gameObject.parent!.parent!.parent!.SetActive(i == tab);
        Refresh();
    }

    /// <summary>
    /// Brings the controls in line with the current state without running their handlers. Called
    /// when a tab is shown and after a Match switch is flipped.
    /// </summary>
    public void Refresh()
    {
        m_ModeText.text = (BuildInfo.isDebug ? "Development build" : "Test device") + "  ·  debug mode " + (DebugMode.isAvailable && DebugMode.debugModeActive ? "ON" : "OFF");
        foreach ((GameObject control, string caption, KitSwitch toggle) in m_SwitchRows)
        {
            IsDebugBuild.SetupOnOffDebugButton(control, caption, IsDebugBuild.IsOn(caption));
            // Set silently: a notification would run the row's flip handler and undo the very
            // state being shown.
            toggle.SetIsOnWithoutNotify(IsDebugBuild.IsOn(caption));
        }
        foreach (Action refresh in m_Refreshers)
            refresh();
        // Tab 2 is Saves. The folder's options are brought up to date just while that page shows,
        // and FillSaveList redraws the list when they change.
        if (shownTab == 2)
            m_Saves.DoUpdate();
    }

    public void Update()
    {
        foreach (Action show in m_PickerRows)
            show();
        // Taps on the title can change the debug mode without a Refresh, so the line is written
        // again here while the mode is available.
        if (DebugMode.isAvailable)
            m_ModeText.text = (BuildInfo.isDebug ? "Development build" : "Test device") + "  ·  debug mode " + (DebugMode.debugModeActive ? "ON" : "OFF");
    }

    // --- pages --------------------------------------------------------------------------------------

    private void BuildMatchPage(GameObject page)
    {
        // Keyed by the captions listed in IsDebugBuild.Switches. A switch added there needs an
        // entry here as well, otherwise the lookup in the loop throws while the menu is being
        // built.
        var handlers = new Dictionary<string, Action<GameObject?>>
        {
            [IsDebugBuild.AutoWinCaption] = m_Panel.OnClickAutoWinMatch,
            [IsDebugBuild.AutoLoseCaption] = m_Panel.OnClickAutoLoseMatch,
            [IsDebugBuild.SkipMatchCaption] = m_Panel.OnClickSkipMatch,
            [IsDebugBuild.AutoMatchCaption] = m_Panel.OnClickAutoLaunchMatch,
            [IsDebugBuild.InstantTrainingCaption] = m_Panel.OnClickInstantTraining,
            [IsDebugBuild.ForceRetireCaption] = m_Panel.OnClickForceRetirement,
            [IsDebugBuild.FinalSetCaption] = m_Panel.OnClickFinalSet,
            [IsDebugBuild.SkipEndOfWeekCaption] = m_Panel.SkipEndOfWeek,
        };
        int index = 0;
        foreach ((string caption, _, _) in IsDebugBuild.Switches)
        {
            Image row = Kit.ListRow(page, index++, "", "", false, Theme.RowMedium, caption);
            // This object holds the lamp and the caption and is what the panel's handlers and
            // SetupOnOffDebugButton receive, so both must stay below it for the relabelling to
            // reach them.
            RectTransform control = UIBuilder.Rect(row.gameObject, "Switch").Stretch(Theme.Gutter, Theme.Gutter);
            Image lamp = Kit.Sliced(control.gameObject, "Lamp", KitArt.Pill, KitArt.PillBorder, Theme.Danger, round: true);
            lamp.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(Theme.Gutter, Theme.Gutter), Vector2.Zero, new Vector2(0f, 0.5f));
            Text label = Kit.Label(control.gameObject, caption, TextRole.Body, TextAnchor.MiddleLeft, "Caption");
            label.rectTransform.Stretch(2f * Theme.Gutter);
            Action<GameObject?> flip = handlers[caption];
            RectTransform switchBox = UIBuilder.Rect(row.gameObject, "Toggle").Place(new Vector2(1f, 0.5f), SwitchSize, new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
            // The new position is ignored because the handler flips the stored state by itself;
            // Refresh then reads that state back and sets the switch to it.
            KitSwitch toggle = Kit.Switch(switchBox.gameObject, false, _ =>
            {
                flip(control.gameObject);
                Refresh();
            });
            Kit.TouchArea(toggle.gameObject, SwitchSize);
            // The whole row is tappable and does the same as the switch, which gives the tester a
            // larger target.
            Button button = Kit.Tappable<Button>(row.gameObject);
            button.targetGraphic = row;
            button.onClick.AddListener(() =>
            {
                flip(control.gameObject);
                Refresh();
            });
            m_SwitchRows.Add((control.gameObject, caption, toggle));
        }
    }

    /// <summary>
    /// Typing in a field hands the text to the panel, which keeps it; the row's button then applies
    /// it through a method without arguments. The rows take the numbers 0 to 9, and
    /// BuildPlayerExtras goes on from 10.
    /// </summary>
    private void BuildPlayerPage(GameObject page)
    {
        int index = 0;
        FieldRow(page, index++, "Level", m_Panel.InitNewPlayerLevel, "Set", () => { m_Panel.SetLevel(); Report("Level set"); });
        FieldRow(page, index++, "Rank", m_Panel.InitNewPlayerRank, "Set", () => { m_Panel.SetRank(); Report("Rank set"); });
        FieldRow(page, index++, "Coins", m_Panel.ChangeInputSC, "Set", () => { m_Panel.SetSC(); Report("Coins set"); });
        FieldRow(page, index++, "Gems", m_Panel.ChangeInputHC, "Set", () => { m_Panel.SetHC(); Report("Gems set"); });
        FieldRow(page, index++, "Energy", m_Panel.ChangeInputEnergy, "Add", () => { m_Panel.CreditEnergy(); Report("Energy added"); });
        FieldRow(page, index++, "Experience", m_Panel.ChangeInputXP, "Add", () => { m_Panel.CreditXP(); Report("Experience added"); });
        ActionRow(page, index++, "Amount spent", "Reset", () => { m_Panel.ResetAmountSpent(); Report("Amount spent reset"); });
        ActionRow(page, index++, "Ranking: back to its start next week", "Reset", () => { m_Panel.ResetRankingToInitial(); Report("The ranking resets at the next end of week"); });
        ActionRow(page, index++, "End of career", "Open", () => { Close(); m_Panel.DisplayEndOfCareer(); });
        ActionRow(page, index++, "New career", "Open", () => { Close(); m_Panel.CreateNewCareer(); });
        BuildPlayerExtras(page, index);
    }

    private void BuildSavesPage(GameObject page)
    {
        int index = 0;
        // The edit handler does nothing because SaveCarreerInputField is given the field itself
        // just below and can read the name there when saving.
        InputField name = FieldRow(page, index++, "Save a copy as", _ => { }, "Save", () =>
        {
            m_SaveCopy.saveGameState();
            Report("Copies: " + m_Saves.options.Count);
        });
        m_SaveCopy.inputField = name;
        // Keeps the name to ASCII letters, digits, "-" and "_", since it is used for a file.
        // Returning '\0' drops the character: typing "my save.1" leaves "mysave1".
        name.onValidateInput = (_, _, c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '\0';
        m_SaveList = UIBuilder.Rect(page, "SaveFiles");
        VerticalLayoutGroup layout = m_SaveList.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Theme.Grid;
        layout.childForceExpandHeight = false;
        // Lets the list's height follow its rows, as FillSaveList may rebuild it with a different
        // number of files.
        m_SaveList.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ActionRow(page, index++, "Chosen save", "Load", () => { m_Saves.LoadGameState(); Report("Loaded " + ChosenSave()); });
        ActionRow(page, index++, "Corrupt save (cut to 80 %)", "Cut", () => Report(IsDebugBuild.CutSaveFile(BootGame.savegameId) ? "Save cut: the next start recovers it" : "No save to cut"));
        ActionRow(page, index++, "Games-service saved game", "Restore", () => { m_Panel.DisplayFile(); Report("Restore asked"); });
        ActionRow(page, index++, "Cloud save", "Save", () => { m_Panel.SaveToCloud(); Report("Cloud save asked"); });
        ActionRow(page, index++, "Currency hashes", "Reset", () => { m_Panel.OnCurrencyHashReset(); Report("The next load writes fresh hashes"); });
        ActionRow(page, index++, "Downloaded bundles", "Remove", () => { m_Panel.RemoveBundles(); Report("Bundles removed"); });
        // Close comes last and there is no Report, since the tester would no longer see the status
        // line.
        ActionRow(page, index++, "Debug tools of this save", "Hide for ever", () => { m_Panel.HideDebugButton(); Close(); }, ButtonStyle.Destructive);
        index = BuildSavesExtras(page, index);
        // starting over asks first: the row that confirms it carries the reset
        Image? confirm = null;
        // Shows the confirming row, or hides it again on a second tap. The row is created on the
        // next line, which works because the lambda reads the variable when tapped.
        ActionRow(page, index++, "Start over from nothing", "Start over", () => confirm!.gameObject.SetActive(!confirm.gameObject.activeSelf), ButtonStyle.Destructive);
        confirm = ActionRow(page, index++, ResetConfirmCaption, "Delete", () => Report("Save deleted: the game starts again"), ButtonStyle.Destructive);
        // The reset comes from this component on the row's button; the row's own action just
        // reports. The confirming row is then hidden until it is asked for.
        confirm.gameObject.GetComponentInChildren<KitButton>(true)!.gameObject.AddComponent<ResetButton>();
        confirm.gameObject.SetActive(false);
        ActionRow(page, index, "Quit without saving", "Quit", m_Panel.ForceSaveAndQuit, ButtonStyle.Destructive);
    }

    private void BuildToolsPage(GameObject page)
    {
        int index = 0;
        // The action is empty on purpose: DebugModeEditorAPI, added to the same button, listens
        // for the tap and raises the two events that are reported below.
        Image mode = ActionRow(page, index++, "Debug mode: the widgets over the screens", "Switch", () => { });
        DebugModeEditorAPI modeSwitch = mode.gameObject.GetComponentInChildren<KitButton>(true)!.gameObject.AddComponent<DebugModeEditorAPI>();
        modeSwitch.m_ListenToButton = true;
        modeSwitch.onDebugActive.AddListener(() => Report("Debug mode on"));
        modeSwitch.onDebugInactive.AddListener(() => Report("Debug mode off"));
        ActionRow(page, index++, "Tournament simulation", "Open", () => { Close(); DebugScreens.OpenTournamentTool(); });
        // SimulateWeek returns the text to show, so its result goes straight to the status line.
        ActionRow(page, index++, "Career simulator: this week", "Play", () => Report(CareerSimulatorAppFlow.SimulateWeek()));
        ActionRow(page, index++, "Ranking: one week", "Simulate", () => { RankingTool.Simulate(); Report("Ranking simulated one week"); });
        ActionRow(page, index++, "Ranking table: followed NPCs", "Write", () => Report(Written(m_RankingTool.SimulateAndLogNPCRanking())));
        ActionRow(page, index++, "Ranking table: ranks and scores", "Write", () => Report(Written(m_RankingTool.SimulateAndLogRanksAndScores())));
        ActionRow(page, index++, "Match test", "Open", () => { Close(); DebugScreens.OpenMatchTest(); });
        ActionRow(page, index++, "Test scenes", "Open", () => { Close(); TestScenesScreens.Open(); });
        // The NPC tools add their own rows from this number on and are given the menu itself to
        // work with.
        NpcDebugScreens.BuildMenuRows(page, index, this);
    }

    /// <summary>
    /// Shows the tool's folder and the file name in place of the full path, which would be too long
    /// for the status line; null means that no table was produced.
    /// </summary>
    private static string Written(string? path) => path is null ? "No table written" : "Wrote " + Path.Combine(RankingTool.Folder, Path.GetFileName(path));

    /// <summary>
    /// Checks the range first because the value can point at nothing, for example -1, in which case
    /// the word "nothing" is reported.
    /// </summary>
    private string ChosenSave() => m_Saves.value >= 0 && m_Saves.value < m_Saves.options.Count ? SaveLabel(m_Saves.options[m_Saves.value]) : "nothing";

    /// <summary>What a save file of the saves folder is to a tester: the game's save, one of its backups, or a copy by the name it was given.</summary>
    public static string SaveLabel(string fileName)
    {
        // The label is chosen by the name without its extension. Exact names are compared before
        // the career prefix, and whatever matches none of them counts as a copy named by the
        // tester, so a new kind of save file needs its own case above the last line.
        string id = Path.GetFileNameWithoutExtension(fileName);
        if (id == BootGame.SAVEGAME_ID)
            return "The game's save";
        if (id == QuenaroConstants.BackupCommonFileName)
            return "Weekly backup";
        if (id == QuenaroConstants.CloudFileName)
            return "Start-up backup";
        if (id.StartsWith(UserData.CareerBackupPrefix, StringComparison.Ordinal))
            return "Ended career " + id[UserData.CareerBackupPrefix.Length..];
        return "Copy \u201c" + id + "\u201d";
    }

    private void FillSaveList()
    {
        // Works on a snapshot, since destroying a child may change the collection being walked.
        foreach (GameObject child in m_SaveList.gameObject.children.ToArray())
            GameObject.Destroy(child);
        for (int i = 0; i < m_Saves.options.Count; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, each row
            // would choose options.Count, the value left after the loop.
            int option = i;
            Image row = Kit.ListRow(m_SaveList.gameObject, i, SaveLabel(m_Saves.options[i]), i == m_Saves.value ? "chosen" : "", i == m_Saves.value, Theme.RowMedium);
            Button button = Kit.Tappable<Button>(row.gameObject);
            button.targetGraphic = row;
            button.onClick.AddListener(() =>
            {
                m_Saves.value = option;
                // Rebuilds the list so that the "chosen" mark moves to the tapped row.
                FillSaveList();
            });
        }
    }

    // a row with a caption, a number or name field and a button
    private InputField FieldRow(GameObject page, int index, string caption, Action<string> onEdit, string action, Action onClick)
    {
        Image row = Kit.ListRow(page, index, caption, "", false, Theme.RowMedium, caption);
        // Puts the field to the left of the button: the button takes 300 units starting one gutter
        // from the right edge, and the offset of 300 plus two gutters leaves one gutter between
        // the two.
        RectTransform fieldBox = UIBuilder.Rect(row.gameObject, "Field").Place(new Vector2(1f, 0.5f), new Vector2(FieldWidth, ControlHeight),
            new Vector2(-ControlWidth - 2f * Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        InputField field = Kit.TextField(fieldBox.gameObject, "Input", "…", Theme.PanelRaised);
        Kit.TouchArea(field.gameObject, new Vector2(FieldWidth, ControlHeight));
        field.onEndEdit.AddListener(t => onEdit(t));
        // Listening to changes as well as to the end of editing means that a tap on the button
        // finds the latest text already delivered. Handlers must therefore accept half-typed input
        // and repeated calls.
        field.onValueChanged.AddListener(t => onEdit(t));
        Control(row.gameObject, action, onClick, ButtonStyle.Primary);
        return field;
    }

    /// <summary>
    /// Returns the row so that a caller can hand it to a handler that relabels it, hide it, or add
    /// a component to its button.
    /// </summary>
    public static Image ActionRow(GameObject page, int index, string caption, string action, Action onClick, ButtonStyle style = ButtonStyle.Secondary)
    {
        Image row = Kit.ListRow(page, index, caption, "", false, Theme.RowMedium, caption);
        Control(row.gameObject, action, onClick, style);
        return row;
    }

    /// <summary>
    /// Places the button that ActionRow, FieldRow and PickerRow share, one gutter from the row's
    /// right edge. FieldRow's offset counts on this width and position, so change them together.
    /// </summary>
    private static void Control(GameObject row, string action, Action onClick, ButtonStyle style)
    {
        RectTransform slot = UIBuilder.Rect(row, "Action").Place(new Vector2(1f, 0.5f), new Vector2(ControlWidth, ControlHeight),
            new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        KitButton button = Kit.Button(slot.gameObject, "Button", action, style, onClick);
        Kit.TouchArea(button.gameObject, new Vector2(ControlWidth, ControlHeight));
    }
}
