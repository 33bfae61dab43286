/*
 * Maps the scene name given at start-up to the action that boots it. The table `all` pairs each
 * name with a description and a boot action, and `BootFor` searches it for an exact,
 * case-sensitive match. `BootFor` only returns the action, so nothing is registered or loaded
 * until the caller invokes it.
 */
using Platform;
using Platform.Desktop;
using Tennis.Desktop.EngineDemo;
using Tennis.Desktop.ListsDemo;
using Tennis.Desktop.MediaDemo;
using Tennis.Desktop.ToolkitDemo;

namespace Tennis.Desktop;

/// <summary>The scenes the window can start on with "--scene NAME", each with what it shows.</summary>
public static class StartScenes
{
    /// <summary>
    /// `boot` receives the start options, though only the engine demo's entry reads them: it runs
    /// unattended when a frame count was given.
    /// </summary>
    public sealed record Entry(string name, string description, Action<DesktopOptions> boot);

    /// <summary>
    /// Names should stay unique, because the lookup takes the first match and a later duplicate
    /// could not be reached. The last three entries share one scene's boot and differ in the name
    /// they pass to it.
    /// </summary>
    public static readonly Entry[] all =
    [
        new(UiDemoScene.SceneName, "the UI canvas demo: nested panels, a long list with inertia, buttons, toggles, a slider, a text box, clipped and masked content", _ => UiDemoScene.Boot()),
        new(MediaDemoScene.SceneName, "motion, sound and effects: an animated panel, particles, a bouncing ball with its trail, a greyscale picture", _ =>
        {
            // The name is registered before it is loaded; this entry does both steps itself.
            MediaDemoScene.Register();
            SceneManager.LoadSceneAsync(MediaDemoScene.SceneName);
        }),
        new(UiKitScene.SceneName, "the screen kit: every styled part in each of its states, every icon and flag, and the art", _ => UiKitScene.Boot()),
        new(PortraitSheetScene.SceneName, "portraits: the default look and twenty looks of generated computer players, drawn from the portrait parts", _ => PortraitSheetScene.Boot()),
        new(ToolkitDemoScene.SceneName, "the UI toolkit's value-bound views drawn with the screen kit: writes drawn once, countdowns, translated texts, bars, meters, the tennis-level bar", _ => ToolkitDemoScene.Boot()),
        new(EngineDemoScene.SceneName, "the engine's screen services: route buttons, texts in English and French, sound sources and music", options => EngineDemoScene.Boot(unattended: options.frames is not null)),
        new(ListsDemoScene.SceneName, "lists and gestures: rankings of 1,000 players on a pager, a match log, cards onto the court, a snapping strip", _ => ListsDemoScene.Boot(ListsDemoScene.SceneName)),
        new(ListsDemoScene.MatchTab, "the lists demo on its match tab: a 200-point log and a training plan grown on demand", _ => ListsDemoScene.Boot(ListsDemoScene.MatchTab)),
        new(ListsDemoScene.CardsTab, "the lists demo on its cards tab: drag and drop onto the court, the snapping strip", _ => ListsDemoScene.Boot(ListsDemoScene.CardsTab)),
    ];

    /// <summary>The boot of the game itself, or of the named scene; null for a name no scene has.</summary>
    public static Action? BootFor(DesktopOptions options)
    {
        // No name means the game itself. The method is handed back, not called.
        if (options.scene is null) return GameShell.Boot;
        Entry? entry = all.FirstOrDefault(scene => scene.name == options.scene);
        // The closure keeps `options` for the entry's boot to read when it finally runs.
        return entry is null ? null : () => entry.boot(options);
    }
}
