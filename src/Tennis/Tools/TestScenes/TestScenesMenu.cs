using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/testscenes": the list of test scenes, and the way back to the player's career after a synthetic one.</summary>
public sealed class TestScenesMenu : TestScene
{
    /// <summary>Caption and route of every scene on the list, in order.</summary>
    public static IReadOnlyList<(string caption, string route)> Entries =>
    [
        ("Synthetic career: decks and ranks", Tests.SimulationMenuController.Route),
        ("Bracket focus walk", TournamentFocusMatch_Test.Route),
        ("List tests", UI.Test.CanvasMenu_LoadList_Test.Route),
        ("Geo-map markers", UI.GeoMapListDataMockup.Route),
        ("Player statistics", PlayerStats_Test.Route),
        ("End of season", Test.EndOfSeason_Test.Route),
        .. TestDatabaseWWW.isAvailable ? [("HTTP requests", TestDatabaseWWW.Route)] : Array.Empty<(string, string)>(),
    ];

    private GameObject m_Restore = null!;

    public static TestScenesMenu Build(GameObject canvas)
    {
        TestScenesMenu menu = Frame<TestScenesMenu>(canvas, "TestScenesMenu", TestScenesScreens.Route, "Test scenes");
        // the list's scroll bar stands in the right margin, so its rows line up with the status line
        GameObject list = ToolScrollList.Build(UIBuilder.Rect(menu.body.gameObject, "Scenes").Stretch(0f, -Theme.Gutter).gameObject).content!.gameObject;
        int index = 0;
        foreach ((string caption, string route) in Entries)
            ActionRow(list, index++, caption, "Open", () => Router.DispatchTo(new Request(route), true));
        menu.m_Restore = ActionRow(list, index, "Synthetic career in use", "Back to mine", () =>
        {
            if (!Tests.Test_GameStateGenerator.Restore())
            {
                menu.Report("No saved career to go back to");
                return;
            }
            menu.m_Restore.SetActive(false);
            menu.Report("Your career is back");
            // the home screen is drawn again from the player's career
            Router.DispatchTo(new Request("/home"), true);
        }, ButtonStyle.Primary).gameObject;
        return menu;
    }

    public override void Open(Request request)
    {
        m_Restore.SetActive(Tests.Test_GameStateGenerator.isInstalled);
        status.text = Tests.Test_GameStateGenerator.isInstalled ? "A synthetic career is the current game" : "Each scene tries one screen on its own";
    }
}
