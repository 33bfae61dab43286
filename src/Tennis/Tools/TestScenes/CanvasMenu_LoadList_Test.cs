/*
 * Builds a debug menu of three tab rows, for scroll direction, insertion side and item order, with
 * a button that opens the list test for that combination. Every tab change reports the current
 * choice in words. LoadScene joins the three selected values into a scene name and sends it as the
 * fragment of the list test's route, where ListData_Test.Configure splits it again.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;
using _Router;

namespace UI.Test;

/// <summary>"/testscenes/lists": three choices (scroll, insertion, order) naming the list scene that "Load" opens.</summary>
public sealed class CanvasMenu_LoadList_Test : TestScene
{
    public const string Route = TestScenesScreens.Route + "/lists";
    /// <summary>
    /// These words are both tab labels and parts of the scene name. Configure splits that name on
    /// underscores and compares parts with "Vertical", "Append" and "Forward", so a value must hold
    /// no underscore and a renamed one must change there too.
    /// </summary>
    public static readonly string[] ScrollValues = ["Vertical", "Horizontal"];
    public static readonly string[] InsertValues = ["Append", "Prepend"];
    public static readonly string[] OrderingValues = ["Forward", "Reverse"];

    public KitTabs? m_ScrollList, m_InsertList, m_OrderingList;

    /// <summary>The list scene named by the three choices, each an index of its value table.</summary>
    public static string SceneName(int scroll, int insert, int ordering)
        => "UIList_" + ScrollValues[scroll] + "_" + InsertValues[insert] + "_" + OrderingValues[ordering] + "_Test";

    public static CanvasMenu_LoadList_Test Build(GameObject canvas)
    {
        CanvasMenu_LoadList_Test menu = Frame<CanvasMenu_LoadList_Test>(canvas, "ListScenesMenu", Route, "List tests");
        float top = 0f;
        menu.m_ScrollList = menu.Choice("Scroll", ScrollValues, ref top);
        menu.m_InsertList = menu.Choice("Insertion", InsertValues, ref top);
        menu.m_OrderingList = menu.Choice("Order", OrderingValues, ref top);
        Kit.PrimaryButton(menu.Band("Load", top + Theme.Margin, Theme.MinTouch).gameObject, "Load the list scene", menu.LoadScene, "Load");
        return menu;
    }

    /// <summary>
    /// Moves top past the caption, the tabs and a gutter, so the next choice or the button starts
    /// below this one.
    /// </summary>
    private KitTabs Choice(string caption, string[] values, ref float top)
    {
        Kit.Label(Band(caption + "Caption", top, Theme.RowSmall).gameObject, caption, TextRole.Header, TextAnchor.MiddleLeft, "Text");
        KitTabs tabs = Kit.Tabs(Band(caption, top + Theme.RowSmall, DebugMenuView.TabsHeight).gameObject, values, 0, _ => Report(currentCaption));
        top += Theme.RowSmall + DebugMenuView.TabsHeight + Theme.Gutter;
        return tabs;
    }

    /// <summary>
    /// A missing tab row or a negative selection counts as index 0, which gives
    /// UIList_Vertical_Append_Forward_Test when nothing is chosen.
    /// </summary>
    public string currentSceneName => SceneName(Math.Max(0, m_ScrollList?.selected ?? 0), Math.Max(0, m_InsertList?.selected ?? 0), Math.Max(0, m_OrderingList?.selected ?? 0));

    public void LoadScene() => Router.DispatchTo(new Request(ListData_Test.Route + "#" + currentSceneName), true);

    /// <summary>The list scene the choices name, in words.</summary>
    public string currentCaption => "Loads: " + ListData_Test.Caption(ScrollValues[Math.Max(0, m_ScrollList?.selected ?? 0)],
        Math.Max(0, m_InsertList?.selected ?? 0) == 0, Math.Max(0, m_OrderingList?.selected ?? 0) == 0);

    public override void Open(Request request) => Report(currentCaption);
}
