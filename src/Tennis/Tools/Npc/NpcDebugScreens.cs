using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>Puts the NPC tools on the hub ("/home/npcdebug") and their entries on the debug menu's tools tab.</summary>
public static class NpcDebugScreens
{
    public const string Name = "NPCDebug";

    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections)
    {
        NPCDisplayDebugAppFlowView.Build(sections, Name);
        NPCDisplayDebugAppFlow flow = new GameObject(Name, shell).AddComponent<NPCDisplayDebugAppFlow>();
        flow.m_UseInjection = true;
        flow.m_PathToView = sections.name + "/" + Name;
        hub.m_NPCAppFlow = flow;
    }

    /// <summary>The debug menu's entries, from the row <paramref name="index"/> on: each closes the menu and opens the tools on its tab.</summary>
    public static void BuildMenuRows(GameObject page, int index, DebugMenuView menu)
    {
        foreach ((string caption, string hash) in new[] { ("NPC browser", ""), ("NPC generator", "#generator"), ("Starting field", "#startingfield") })
        {
            DebugMenuView.ActionRow(page, index++, caption, "Open", () =>
            {
                menu.Close();
                Router.DispatchTo(new Request(NPCDisplayDebugAppFlow.Route + hash), true);
            });
        }
    }
}
