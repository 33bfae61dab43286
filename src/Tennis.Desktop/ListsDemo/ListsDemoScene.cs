using System.Numerics;
using Platform;
using Platform.UI;
using _Scheduler;

namespace Tennis.Desktop.ListsDemo;

/// <summary>
/// The toolkit's lists and gestures in the game's look, for checking them by hand: rankings of 1,000
/// players on a pager, a 200-point match log, a training plan grown on demand, tactic cards dragged
/// onto the court and a snapping strip of portrait parts. "lists-demo:match" and "lists-demo:cards" open
/// on the second and third tab.
/// </summary>
public static class ListsDemoScene
{
    public const string SceneName = "lists-demo";

    private static readonly string[] s_Tabs = ["Ranking", "Match", "Cards"];
    private const float TabsHeight = 112f;
    private const float AreaWidth = 1080f - 2f * Theme.Margin;

    public const string MatchTab = SceneName + ":match";
    public const string CardsTab = SceneName + ":cards";

    public static void Boot(string scene)
    {
        int tab = TabOf(scene);
        SceneManager.Register(SceneName, 0, _ => Build(tab));
        SceneManager.LoadSceneAsync(SceneName);
    }

    private static int TabOf(string scene) => scene switch { MatchTab => 1, CardsTab => 2, _ => 0 };

    private static void Build(int tab)
    {
        // the lists redraw through the scheduler
        new GameObject("Services").AddComponent<SchedulerHost>();
        Canvas canvas = UIBuilder.Canvas("ListsDemo");
        GameObject root = canvas.gameObject;
        Kit.Background(root);
        var templates = new GameObject("Templates", root);
        templates.SetActive(false);

        RectTransform header = Kit.HeaderFrame(root);
        GameObject left = header.gameObject.Find("Left")!;
        Kit.Label(left, "Lists & gestures", TextRole.Title, TextAnchor.MiddleLeft, "Title");
        GameObject right = header.gameObject.Find("Right")!;
        Text hint = Kit.Label(right, "", TextRole.Secondary, TextAnchor.MiddleRight, "Hint");

        float top = Theme.HeaderHeight + Theme.Gutter;
        RectTransform tabsBox = UIBuilder.Rect(root, "TabsBox").TopBar(TabsHeight, top);
        tabsBox.offsetMin = new Vector2(Theme.Margin, tabsBox.offsetMin.Y);
        tabsBox.offsetMax = new Vector2(-Theme.Margin, tabsBox.offsetMax.Y);
        float areaTop = top + TabsHeight + Theme.Gutter;

        GameObject[] pages = new GameObject[s_Tabs.Length];
        for (int i = 0; i < pages.Length; i++)
            pages[i] = UIBuilder.Rect(root, s_Tabs[i]).Stretch(Theme.Margin, Theme.Margin, areaTop, Theme.Margin).gameObject;
        RankingDemo.Build(pages[0], templates, AreaWidth);
        MatchDemo.Build(pages[1], templates);
        CardsDemo.Build(pages[2]);

        string[] hints = ["1,000 players, a few rows made", "Drag or use the wheel", "Drag a card onto the court"];
        void Show(int index)
        {
            for (int i = 0; i < pages.Length; i++)
                pages[i].SetActive(i == index);
            hint.text = hints[index];
        }
        Kit.Tabs(tabsBox.gameObject, s_Tabs, tab, Show);
        Show(tab);
    }
}
