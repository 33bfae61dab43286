/*
 * Builds the demo screen in code and wires it to services that outlive it. Boot registers the
 * builder and asks for the scene; Build then sets up the services, registers the panel template,
 * lays out texts and buttons, and adds the route handlers. The order matters: the status text
 * reads the audio service, and the panel's handler fetches the registered template. Afterwards the
 * buttons change route, language or music, and the DemoText components ask their argument
 * functions again every frame, so no button has to refresh a text.
 */
using System.Numerics;
using _Audio;
using _I18N;
using _Router;
using _Scheduler;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.EngineDemo;

/// <summary>
/// The engine's screen services at work: route buttons open and close a panel through a route handler
/// (it shows with "Show" and leaves with "Dismiss"), every text comes from the text tables, the language
/// switch is kept in the preferences, clicks play on rotating sources and the music crossfades.
/// </summary>
public static class EngineDemoScene
{
    public const string SceneName = "engine-demo";
    private const string PanelTemplate = "EngineDemo/Panel";
    private const string MenuMusic = "ID_AUDIO_MUSIC_MENU";
    private const string MatchMusic = "ID_AUDIO_MUSIC_MATCH";

    private static readonly Color32 s_Background = new(236, 238, 244);
    private static readonly Color32 s_Header = new(20, 83, 45);
    private static readonly Color32 s_Accent = new(214, 232, 66);
    private static readonly Color32 s_Card = Color32.white;

    /// <param name="unattended">Press the buttons at fixed frames (a run with a frame count).</param>
    public static void Boot(bool unattended)
    {
        // Registered before the load below asks for it by name; the closure carries the unattended
        // flag into the builder.
        SceneManager.Register(SceneName, 0, _ => Build(unattended));
        SceneManager.LoadSceneAsync(SceneName);
    }

    private static void Build(bool unattended)
    {
        AudioImpl audio = BuildServices();
        // Has to come before the panel's handler is set up, which fetches this template and takes
        // the result as not null.
        Templates.Register(PanelTemplate, BuildPanelTemplate);

        Canvas canvas = UIBuilder.Canvas("Demo");
        GameObject root = canvas.gameObject;
        UIBuilder.Panel(root, "Background", s_Background);

        Image header = UIBuilder.Panel(root, "Header", s_Header);
        header.rectTransform.TopBar(180f);
        Localized(UIBuilder.Label(header.gameObject, "Title", "", 64, TextAnchor.MiddleLeft, Color32.white), "ID_ENGINE_DEMO_TITLE")
            .GetComponent<RectTransform>()!.Stretch(left: 40f);

        Text language = UIBuilder.Label(root, "Language", "", 44);
        language.rectTransform.Place(new Vector2(0f, 1f), new Vector2(1000f, 80f), new Vector2(40f, -220f), new Vector2(0f, 1f));
        // A function rather than a value, so the name shown follows a language switch on the next
        // frame.
        Localized(language, "ID_ENGINE_DEMO_LANGUAGE").arguments = () => [I18N.GetCurrentLanguageObject()?.Translation];

        Button open = DemoButton(root, "Open", "ID_ENGINE_DEMO_OPEN", 0);
        // Fits the pattern of the panel's handler further down, with "news" as the topic. The
        // close button's "/demo" does not fit that pattern, only the root handler's.
        open.gameObject.AddComponent<RouteButton>().URL = "/demo/panel/news";
        Button close = DemoButton(root, "Close", "ID_ENGINE_DEMO_CLOSE", 1);
        close.gameObject.AddComponent<RouteButton>().URL = "/demo";
        Button switchLanguage = DemoButton(root, "SwitchLanguage", "ID_ENGINE_DEMO_SWITCH_LANGUAGE", 2);
        switchLanguage.onClick.AddListener(SwitchLanguage);
        Button music = DemoButton(root, "Music", "ID_ENGINE_DEMO_MUSIC", 3);
        // Kept alive by the click handler. It starts false to agree with the menu music started at
        // the end, so the first press changes to the match music.
        bool matchMusic = false;
        music.onClick.AddListener(() =>
        {
            matchMusic = !matchMusic;
            Audio.Play(matchMusic ? MatchMusic : MenuMusic);
        });

        Text status = UIBuilder.Label(root, "Status", "", 40);
        status.rectTransform.Place(new Vector2(0f, 1f), new Vector2(1000f, 70f), new Vector2(40f, -900f), new Vector2(0f, 1f));
        Localized(status, "ID_ENGINE_DEMO_STATUS").arguments = () => AudioStatus(audio);
        Text route = UIBuilder.Label(root, "Route", "", 40);
        route.rectTransform.Place(new Vector2(0f, 1f), new Vector2(1000f, 70f), new Vector2(40f, -970f), new Vector2(0f, 1f));
        // The last history entry is the current route; a dash stands in while there is no router
        // or its history is empty.
        Localized(route, "ID_ENGINE_DEMO_ROUTE").arguments = () => [Router.instance?.history is { Count: > 0 } h ? h[^1].url : "-"];

        // Arabic in its joined letter forms, laid out from the right by the text component
        Text arabic = UIBuilder.Label(root, "Arabic", ArabicShaper.Shape("مرحبا بكم في البطولة 2024"), 40, TextAnchor.MiddleRight);
        arabic.rectTransform.Place(new Vector2(0f, 1f), new Vector2(1000f, 70f), new Vector2(40f, -1040f), new Vector2(0f, 1f));

        // "/demo" is the screen itself: its handler takes it so the router keeps it as the current route
        root.AddComponent<RouteHandler>().m_HandledRegexps.Add("^/demo$");

        // the panel opens here, under the handler that owns it
        RectTransform screens = UIBuilder.Rect(root, "Screens");
        screens.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 700f), new Vector2(0f, 80f), new Vector2(0.5f, 0f));
        RouteHandler handler = screens.gameObject.AddComponent<RouteHandler>();
        // The topic is the only group, so it has number 1, the place the template's events rely
        // on. It needs one or more word characters: "/demo/panel/news" fits, "/demo/panel/" and
        // "/demo/panel/a-b" do not.
        handler.m_HandledRegexps.Add(@"^/demo/panel/(?<topic>\w+)$");
        handler.m_ViewTemplate = Templates.Get(PanelTemplate)!.GetComponent<RouteView>();

        Audio.Play(MenuMusic);
        if (unattended)
        {
            DemoTour tour = root.AddComponent<DemoTour>();
            // Frames are counted by the tour from its first update. The language changes at 50,
            // while the panel opened at 20 is still due to stay until 90, so its texts are seen to
            // change too; a run shorter than 90 frames never presses close.
            tour.m_Steps.AddRange([(20, open), (30, music), (50, switchLanguage), (90, close)]);
        }
    }

    /// <summary>The services the screens use, kept across scene loads: scheduler, router, texts and sound.</summary>
    private static AudioImpl BuildServices()
    {
        var services = new GameObject("Services");
        // Switched off while the hosts are added and filled, so that whatever they do on
        // activation finds the language table, sources and dictionary in place. Set new fields
        // before the object is switched on again below.
        services.SetActive(false);
        GameObject.DontDestroyOnLoad(services);
        services.AddComponent<SchedulerHost>();
        services.AddComponent<RouterHost>();
        services.AddComponent<I18NHost>().service.m_TranslateSystem = DemoLanguage.Table();
        AudioImpl audio = services.AddComponent<AudioHost>().service;
        // AudioStatus reads music sources 0 and 1 by index, so there must be at least two. The
        // number of effect sources is free: the status row draws one circle for each.
        audio.m_MusicSources = Sources(services, "Music", 2);
        audio.m_SFXSources = Sources(services, "SFX", 3);
        audio.m_SFXAmbianceSources = Sources(services, "Ambiance", 1);
        audio.m_DictionariesToLoad = [BuiltInSounds.CreateDictionary()];
        services.SetActive(true);
        return audio;
    }

    private static AudioSource[] Sources(GameObject parent, string name, int count)
        => [.. Enumerable.Range(0, count).Select(i => new GameObject(name + " " + i, parent).AddComponent<AudioSource>())];

    private static GameObject BuildPanelTemplate()
    {
        var panel = new GameObject("Panel");
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Image>().color = s_Card;
        // DemoViewMotion fades the panel through this group; without it the alpha channel would
        // have no effect.
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<DemoViewMotion>();
        panel.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Bool();
        RouteView view = panel.AddComponent<RouteView>();

        Image band = UIBuilder.Panel(panel, "Band", s_Accent);
        band.rectTransform.TopBar(140f);
        Localized(UIBuilder.Label(band.gameObject, "Title", "", 56, TextAnchor.MiddleCenter, s_Header), "ID_ENGINE_DEMO_PANEL_TITLE");
        Text body = UIBuilder.Label(panel, "Body", "", 44, TextAnchor.MiddleCenter);
        body.rectTransform.Stretch(left: 40f, right: 40f, top: 160f, bottom: 40f);
        // Its argument function stays unset on purpose, since DemoText falls back to the value
        // given to SetArgument only then.
        DemoText bodyText = Localized(body, "ID_ENGINE_DEMO_PANEL_BODY");

        // group 1 of the route is the topic; the wiring is copied with the template onto each view
        view.onParameters.Add(new EngineEvent<string>());
        // Goes to index 1, behind the empty event that fills index 0. For "/demo/panel/news"
        // SetArgument receives "news", which the body text shows as its argument {0}.
        var topic = new EngineEvent<string>();
        topic.AddPersistentListener(bodyText.SetArgument);
        view.onParameters.Add(topic);
        return panel;
    }

    private static Button DemoButton(GameObject root, string name, string textId, int row)
    {
        Button button = UIBuilder.Button(root, name, "");
        // Rows are 140 apart and buttons 110 high, which leaves 30 between them: row 0 is at -320
        // and row 3 at -740. The status text is at -900, so a row 4 at -880 would run into it.
        button.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(1000f, 110f), new Vector2(40f, -320f - row * 140f), new Vector2(0f, 1f));
        // Relies on the builder naming the caption's object "Text"; the caption starts empty
        // because DemoText fills it.
        Localized(button.gameObject.Find("Text")!.GetComponent<Text>()!, textId);
        button.gameObject.AddComponent<ButtonAudio>();
        return button;
    }

    /// <summary>
    /// Adds the DemoText to the label's own object, where it looks for its Text, and returns it so
    /// that the caller can attach arguments.
    /// </summary>
    private static DemoText Localized(Text text, string id)
    {
        DemoText localized = text.gameObject.AddComponent<DemoText>();
        localized.m_Id = id;
        return localized;
    }

    private static void SwitchLanguage()
    {
        // Any current language other than "fr" leads to French, so the button alternates between
        // the two.
        DemoLanguage next = I18N.GetCurrentLanguage() == "fr" ? DemoLanguage.English : DemoLanguage.French;
        I18N.SetLanguage(next, null, false, false);
        TextFontOverride.RefreshCurrentFont();
    }

    /// <summary>The effect source that took the last click (●, the others ○) and the two music sources' volumes.</summary>
    private static object?[] AudioStatus(AudioImpl audio)
    {
        AudioSource[] effects = audio.m_SFXSources;
        int next = Array.IndexOf(effects, audio.GetAvailableSource(AudioClipType.SFX));
        // The latest source is the one before the source due next. The length is added before the
        // remainder so that index 0 wraps round: with 3 sources, next 0 gives (0 + 3 - 1) % 3 = 2.
        // Until some source has held a clip the result is -1, which matches no index, and all
        // circles stay hollow.
        int latest = effects.Any(source => source.clip is not null) ? (next + effects.Length - 1) % effects.Length : -1;
        string row = string.Concat(effects.Select((_, i) => i == latest ? '●' : '○'));
        return [row, Volume(audio.m_MusicSources[0]), Volume(audio.m_MusicSources[1])];
    }

    /// <summary>
    /// A source that is not playing keeps its volume setting, so it is reported as 0 to show what
    /// is heard.
    /// </summary>
    private static float Volume(AudioSource source) => source.isPlaying ? source.volume : 0f;
}
