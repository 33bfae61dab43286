using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The navigation bar, tab by tab, as a player looks round his hub.</summary>
internal static class NavigationTabs
{
    public static readonly string[] Sections =
        [MainMenuAppFlowView.NAVBUTTON_TRAINING, MainMenuAppFlowView.NAVBUTTON_STAFF, MainMenuAppFlowView.NAVBUTTON_TACTICS, MainMenuAppFlowView.NAVBUTTON_EQUIPMENT];

    /// <summary>
    /// From the world map, each section's tab, then World Tour back to the map: every tap answers (a popup a section
    /// opens with, the cards just unlocked, is read through by its "Next").
    /// </summary>
    public static void EachAnswers(Road road)
    {
        foreach (string tab in Sections)
        {
            TapPastPopups(road, tab);
            road.WaitUntil(() => road.route != "/home", $"the section of {tab}");
            road.Step(Road.SettleFrames);
            for (int i = 0; i < 20 && road.CanTap(ShellText.Get("ID_TACTICS_UNLOCKED_NEXT")); i++)
            {
                road.Tap(ShellText.Get("ID_TACTICS_UNLOCKED_NEXT"));
                road.Step(30);
            }
            TapPastPopups(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
            road.WaitUntil(() => road.route == "/home", $"World Tour from {tab}", 300);
            road.Step(Road.SettleFrames);
        }
    }

    // a popup the map's arrival brings late (the page's like, a rating) may lie over the bar: closed by the back key, as
    // a player closes it, before the tab is tapped; an advert or the feed are passed as well
    public static void TapPastPopups(Road road, string tab)
    {
        for (int step = 0; step < 10 && road.Blocker(road.Control(tab), Road.ClickTarget) is { } why
            && why.StartsWith("Popups/", StringComparison.Ordinal) && why.Contains(" lies on top at ", StringComparison.Ordinal); step++)
        {
            // a popup that goes on by its Continue (a new category unlocked) is read through; any other is closed
            if (road.CanTap(ShellText.Get("ID_SHELL_CONTINUE")))
                road.Tap(ShellText.Get("ID_SHELL_CONTINUE"));
            else
                road.Back();
            road.Step(30);
        }
        TournamentWalk.TapPastAChanceCover(road, tab);
    }
}
