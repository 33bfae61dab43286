using System.Numerics;
using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The test scenes: small screens that try one screen or one subsystem on its own, on a canvas above the debug
/// tools. "/testscenes" lists them; each has a route of its own under it. They open only behind the debug gate
/// (development builds and test devices); elsewhere the route is answered with a logged refusal.
/// </summary>
public static class TestScenesScreens
{
    public const string Route = "/testscenes";
    private const int TestScenesOrder = 46;

    private static readonly List<TestScene> s_Scenes = new();

    /// <summary>The scenes built by the last <see cref="Build"/>, the list first.</summary>
    public static IReadOnlyList<TestScene> scenes => s_Scenes;

    public static void Build()
    {
        s_Scenes.Clear();
        GameObject canvas = UIBuilder.Canvas("TestScenes", TestScenesOrder).gameObject;
        GameObject.DontDestroyOnLoad(canvas);
        s_Scenes.Add(TestScenesMenu.Build(canvas));
        s_Scenes.Add(Tests.SimulationMenuController.Build(canvas));
        s_Scenes.Add(TournamentFocusMatch_Test.Build(canvas));
        s_Scenes.Add(UI.Test.CanvasMenu_LoadList_Test.Build(canvas));
        s_Scenes.Add(UI.ListData_Test.Build(canvas));
        s_Scenes.Add(UI.GeoMapListDataMockup.Build(canvas));
        s_Scenes.Add(PlayerStats_Test.Build(canvas));
        s_Scenes.Add(Test.EndOfSeason_Test.Build(canvas));
        if (TestDatabaseWWW.isAvailable)
            s_Scenes.Add(TestDatabaseWWW.Build(canvas));
        canvas.AddComponent<TestScenesRoute>();
    }

    /// <summary>Opens the list of test scenes.</summary>
    public static void Open() => Router.DispatchTo(new Request(Route), true);

    /// <summary>Shows the scene answering <paramref name="request"/> and hides the others; false when none does.</summary>
    public static bool Show(Request request)
    {
        TestScene? target = s_Scenes.LastOrDefault(s => s.Accepts(request.baseURL));
        if (target is null)
            return false;
        foreach (TestScene scene in s_Scenes)
        {
            if (scene != target && scene.gameObject.activeSelf)
                scene.gameObject.SetActive(false);
        }
        target.gameObject.SetActive(true);
        target.Open(request);
        return true;
    }

    /// <summary>Hides the scenes; with <paramref name="forGameScreen"/>, those that drive a game screen stay.</summary>
    public static void HideAll(bool forGameScreen = false)
    {
        foreach (TestScene scene in s_Scenes)
        {
            if (!(forGameScreen && scene.overlaysGameScreens))
                scene.gameObject.SetActive(false);
        }
    }

    /// <summary>Takes "/testscenes" and the routes under it, only behind the gate.</summary>
    private sealed class TestScenesRoute : Component, IRouteHandler
    {
        protected override void OnEnable() => Router.Register(this);

        protected override void OnDisable() => Router.Unregister(this);

        public bool OnURL(Request request)
        {
            if (request.baseURL != Route && !request.baseURL.StartsWith(Route + "/", StringComparison.Ordinal))
            {
                // another screen was asked for: the test scenes step aside
                HideAll(true);
                return false;
            }
            if (!DebugBuildMaster.ShouldBeActive)
            {
                PlatformLog.Warning("TestScenes> The test scenes stay closed on this device");
                return true;
            }
            if (!Show(request))
                PlatformLog.Warning("TestScenes> No test scene at " + request.baseURL);
            return true;
        }
    }
}

/// <summary>
/// One test scene: a full-screen panel with a title band whose close button returns to the list, and a body. It
/// answers its route, and the routes under it when <see cref="acceptsSubRoutes"/>.
/// </summary>
public abstract class TestScene : Component
{
    public string route { get; private set; } = "";

    /// <summary>The scene drives a game screen and stays over it when that screen's route is opened.</summary>
    public virtual bool overlaysGameScreens => false;
    protected bool acceptsSubRoutes { get; set; }

    /// <summary>The panel's body, below the title band.</summary>
    protected RectTransform body { get; private set; } = null!;

    /// <summary>The line under the body telling the scene's last result.</summary>
    protected Text status { get; private set; } = null!;

    public string statusText => status.text;

    public bool Accepts(string baseURL) => baseURL == route || (acceptsSubRoutes && baseURL.StartsWith(route + "/", StringComparison.Ordinal));

    public abstract void Open(Request request);

    /// <summary>Builds a hidden scene of type <typeparamref name="T"/> on the canvas, with its title band.</summary>
    protected static T Frame<T>(GameObject canvas, string name, string route, string title) where T : TestScene, new()
    {
        RectTransform root = UIBuilder.Rect(canvas, name).Stretch();
        root.gameObject.SetActive(false);
        T scene = root.gameObject.AddComponent<T>();
        scene.Setup(route, root.gameObject, title);
        return scene;
    }

    /// <summary>
    /// Lays the scene out: with a title, a full-screen panel with its band, body and status line; without, only a
    /// status bar with a close button at the bottom, over the game screen the scene drives.
    /// </summary>
    protected void Setup(string sceneRoute, GameObject root, string? title)
    {
        route = sceneRoute;
        if (title is null)
        {
            // the bar takes the navigation bar's place whole, so no half-covered item peeks out round it
            RectTransform bar = UIBuilder.Rect(root, "Status").BottomBar(Theme.NavigationHeight);
            UIBuilder.Panel(bar.gameObject, "Back", Theme.PanelRaised);
            status = Kit.Label(bar.gameObject, "", TextRole.Body, TextAnchor.MiddleLeft, "Text");
            status.rectTransform.Stretch(Theme.Margin, Theme.Margin + Theme.MinTouch + Theme.Gutter);
            Kit.IconButton(UIBuilder.Rect(bar.gameObject, "Close").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch),
                new Vector2(-Theme.Margin - Theme.MinTouch / 2f, 0f), new Vector2(0.5f, 0.5f)).gameObject, "close", () => root.SetActive(false));
            body = UIBuilder.Rect(root, "Body");
            return;
        }
        Kit.Background(root);
        RectTransform statusBox = UIBuilder.Rect(root, "Status").BottomBar(Theme.RowSmall, Theme.Margin);
        // the band with the title centred between the back and close buttons; the status line inside the screen's margins
        RectTransform band = ToolBand.Build(root);
        statusBox.sizeDelta = new Vector2(-2f * Theme.Margin, Theme.RowSmall);
        ToolBand.Title(band, title);
        if (sceneRoute != TestScenesScreens.Route)
            ToolBand.Button(band, "Back", "back", false, TestScenesScreens.Open);
        ToolBand.Button(band, "Close", "close", true, () => TestScenesScreens.HideAll(false));
        Kit.Panel(statusBox.gameObject, "Back");
        status = Kit.Label(statusBox.gameObject, "", TextRole.Secondary, TextAnchor.MiddleCenter, "Text");
        status.rectTransform.Stretch(Theme.Gutter, Theme.Gutter);
        body = UIBuilder.Rect(root, "Body").Stretch(Theme.Margin, Theme.Margin, ToolBand.Height + Theme.Gutter, Theme.Margin + Theme.RowSmall + Theme.Gutter);
    }

    /// <summary>Tells the result on the status line and in the log.</summary>
    public void Report(string line)
    {
        status.text = line;
        PlatformLog.Info(GetType().Name + "> " + line);
    }

    /// <summary>A list row with a caption and a button on its right.</summary>
    protected static Image ActionRow(GameObject parent, int index, string caption, string action, Action onClick, ButtonStyle style = ButtonStyle.Secondary)
        => DebugMenuView.ActionRow(parent, index, caption, action, onClick, style);

    /// <summary>A box at a vertical place of the body, stretched across it.</summary>
    protected RectTransform Band(string name, float top, float height)
    {
        RectTransform box = UIBuilder.Rect(body.gameObject, name);
        box.anchorMin = new Vector2(0f, 1f);
        box.anchorMax = Vector2.One;
        box.offsetMin = new Vector2(0f, -(top + height));
        box.offsetMax = new Vector2(0f, -top);
        return box;
    }
}
