using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Puts the debug tools on screen, above every other canvas: the gate with the menu's entry (a small tab on the
/// left edge, under the popups so that their backdrops dim it, and left out of screenshots), the debug menu, the frame-rate readout shown in debug mode, and the "/debug" route that opens the
/// menu ("/debug#player", "#saves", "#tools" pick a tab), the match test chooser ("/matchtest") and its match
/// ("/matchtest/matchStart"). Nothing of it shows on a player's device.
/// </summary>
public static class DebugScreens
{
    public const string Route = "/debug";
    public const string TournamentToolRoute = "/home/tournamentsimulationtool";
    private const int DebugOrder = 45;
    /// <summary>The entry's canvas: above the sections and the match, under the popups' canvas (20) and the tutorial's.</summary>
    private const int EntryOrder = 19;
    /// <summary>The tab's width on the left edge: narrower than the screens' side margin, so it never covers their panels.</summary>
    private const float EntryWidth = 32f;

    private static DebugMenuView? s_Menu;
    private static IAChoseTestMatch? s_MatchTest;

    /// <summary>The menu built by the last <see cref="Build"/>.</summary>
    public static DebugMenuView? menu => s_Menu;

    /// <summary>False for a run that ends in a screenshot: the picture shows the game as a player sees it.</summary>
    public static bool showEntry { get; set; } = true;

    public static void Build()
    {
        GameObject canvas = UIBuilder.Canvas("Debug", DebugOrder).gameObject;
        GameObject.DontDestroyOnLoad(canvas);
        var root = new GameObject("DebugTools", canvas);
        root.SetActive(false);

        GameObject entryCanvas = UIBuilder.Canvas("DebugEntryCanvas", EntryOrder).gameObject;
        GameObject.DontDestroyOnLoad(entryCanvas);
        GameObject entry = EdgeTab(entryCanvas, "DebugEntry", "settings", 0, () => Open(0));
        entry.SetActive(false);

        s_Menu = DebugMenuView.Build(canvas);
        s_MatchTest = IAChoseTestMatch.Build(canvas);
        TournamentToolBracketBar.Build(canvas);

        DebugWidgetsOverlay.Build(canvas);
        FpsDisplay fps = FpsDisplay.Build(canvas);
        // a debug-mode object wakes, and so subscribes, only once its object is active: it then hides itself
        fps.gameObject.SetActive(true);
        fps.gameObject.AddComponent<DebugModeObject>();

        DebugBuildMaster gate = root.AddComponent<DebugBuildMaster>();
        if (showEntry)
            gate.m_ToActivateIfDebug.Add(entry);
        root.AddComponent<DebugRoute>();
        root.AddComponent<MatchTestFlow>();
        root.SetActive(true);
    }

    /// <summary>A slim tab on the left edge, the <paramref name="index"/>-th from the debug menu's down: its icon and its action.</summary>
    public static GameObject EdgeTab(GameObject parent, string name, string icon, int index, Action onClick)
    {
        RectTransform entry = UIBuilder.Rect(parent, name).Place(new Vector2(0f, 0.62f), new Vector2(EntryWidth, Theme.MinTouch),
            new Vector2(0f, -index * (Theme.MinTouch + Theme.Grid)), new Vector2(0f, 0.5f));
        Image tab = Kit.Sliced(entry.gameObject, "Tab", KitArt.Pill, KitArt.PillBorder, Theme.WithAlpha(Theme.PanelRaised, 0.6f), round: true);
        tab.rectTransform.Stretch(-EntryWidth, 0f);
        RectTransform markBox = UIBuilder.Rect(entry.gameObject, "Mark").Place(new Vector2(0.5f, 0.5f), new Vector2(EntryWidth - Theme.Grid, EntryWidth - Theme.Grid));
        Kit.Icon(markBox.gameObject, icon, Theme.WithAlpha(Theme.Accent, 0.7f));
        Button button = Kit.Tappable<Button>(entry.gameObject);
        button.targetGraphic = tab;
        button.onClick.AddListener(onClick);
        return entry.gameObject;
    }

    /// <summary>Opens the menu on a tab, only behind the gate; a player's device only logs the attempt.</summary>
    public static void Open(int tab)
    {
        if (!DebugBuildMaster.ShouldBeActive)
        {
            PlatformLog.Warning("DebugScreens> The debug menu stays closed on this device");
            return;
        }
        s_Menu?.Open(tab);
    }

    /// <summary>Opens the match test chooser, only behind the gate.</summary>
    public static void OpenMatchTest()
    {
        if (DebugBuildMaster.ShouldBeActive)
            s_MatchTest?.Open();
        else
            PlatformLog.Warning("DebugScreens> The match test stays closed on this device");
    }

    public static void OpenTournamentTool() => Router.DispatchTo(new Request(TournamentToolRoute), true);

    /// <summary>Takes "/debug" and its tab fragments.</summary>
    private sealed class DebugRoute : Component, IRouteHandler
    {
        protected override void OnEnable() => Router.Register(this);

        protected override void OnDisable() => Router.Unregister(this);

        public bool OnURL(Request request)
        {
            if (request.baseURL == IAChoseTestMatch.Route)
            {
                // "#play" starts the match on the last choices at once
                if (request.hash == "#play")
                    PersistentData.Instance.LaunchTestMatch = true;
                OpenMatchTest();
                return true;
            }
            if (request.baseURL != Route)
                return false;
            // the NPC tools' entries stand on the tools tab
            int tab = request.hash == "#npc" ? DebugMenuView.ToolsTab : Array.FindIndex(DebugMenuView.TabNames, n => "#" + n.ToLowerInvariant() == request.hash);
            Open(Math.Max(0, tab));
            return true;
        }
    }
}
