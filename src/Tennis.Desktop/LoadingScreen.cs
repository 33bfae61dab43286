using System.Collections;
using _Game;
using _GameConfiguration;
using _Router;
using _Scheduler;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The first screen: the game's name and the start-up's progress bar. The first frame shows the screen alone;
/// the built-in configuration is then read a step a frame (the first part of the bar), the services start on an
/// object kept across scenes, and the loader runs (the rest of the bar). "/boot" shows a placeholder line until
/// the app shell takes the route.
/// </summary>
public sealed class LoadingScreen : Component, IRouteHandler
{
    public const string SceneName = "Loading";
    public const string Title = "Tennis Career";
    public const string BootReached = "Ready";
    public const string SaveFailing = "The game could not be saved; trying again";
    public const string DataFolderUnusable = "The game cannot write its data folder";

    /// <summary>The shared bundle of live-event sprites kept across events.</summary>
    private const string PersistentSpritesBundle = "eventpersistentsprites";

    private static readonly Color32 s_Background = new(20, 83, 45);
    private static readonly Color32 s_Title = Color32.white;
    private static readonly Color32 s_BarBack = new(10, 40, 22);
    private static readonly Color32 s_BarFill = new(214, 232, 66);

    /// <summary>The share of the bar that reading the built-in configuration fills; the loader fills the rest.</summary>
    private const float ConfigurationShare = 0.4f;

    private GameObject? m_Services;
    private GameConfigurationHost? m_Configuration;
    private LiveOpsUpdateManager? m_Loader;
    private float m_ConfigurationRead;
    private bool m_BootReached;
    /// <summary>Why the data folder cannot be used; the screen then shows it and nothing starts.</summary>
    private string? m_DataFolderProblem;

    /// <summary>Builds the loading scene with the services (not started yet), and loads it; without a usable data folder, only the screen telling so.</summary>
    public static void Boot()
    {
        if (DataFolderProblem() is { } problem)
        {
            PlatformLog.Error($"{DataFolderUnusable}: {problem}. Check that XDG_DATA_HOME (or ~/.local/share) names a folder this user can write.");
            SceneManager.Register(SceneName, 0, _ => new GameObject(SceneName).AddComponent<LoadingScreen>().m_DataFolderProblem = problem);
            SceneManager.LoadSceneAsync(SceneName);
            return;
        }
        SceneManager.Register(SceneName, 0, _ =>
        {
            var services = new GameObject("Services");
            // inactive until the configuration is read, so each service starts with its data in place
            services.SetActive(false);
            GameObject.DontDestroyOnLoad(services);
            services.AddComponent<LogManager>();
            services.AddComponent<SchedulerHost>();
            services.AddComponent<RouterHost>();
            GameConfigurationHost configuration = services.AddComponent<GameConfigurationHost>();
            services.AddComponent<GameHost>();
            services.AddComponent<QuenaroServerManager>();
            GameplayServices.AddTo(services);
            GameScreenServices.AddTo(services);
            services.AddComponent<LiveOpsIngameEventsManager>().m_PersistentSpriteBundle = new LiveOpsBundle(
                LiveOpsConfigurationBundle.PersistentSprites, -1, PersistentSpritesBundle, PersistentSpritesBundle + LiveOpsBundle.PlatformSuffix);
            var loading = new GameObject(SceneName);
            LoadingScreen screen = loading.AddComponent<LoadingScreen>();
            screen.m_Services = services;
            screen.m_Configuration = configuration;
        });
        SceneManager.LoadSceneAsync(SceneName);
    }

    // the saves, the cache and the settings all live in the data folder: it must exist and take a file
    private static string? DataFolderProblem()
    {
        try
        {
            string probe = Path.Combine(DataFolder.path, ".write-check");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }

    /// <summary>0 to 1: how full the bar is.</summary>
    public float progress => m_Loader is null ? m_ConfigurationRead * ConfigurationShare
        : ConfigurationShare + (1f - ConfigurationShare) * m_Loader.currentProgress;

    /// <summary>Whether the loader has reached "/boot".</summary>
    public bool bootReached => m_BootReached;

    public bool OnURL(Request request)
    {
        if (request.url != LiveOpsUpdateManager.BootRoute)
            return false;
        m_BootReached = true;
        LogManager.DebugLog("LoadingScreen> " + LiveOpsUpdateManager.BootRoute + " reached", "Router");
        return true;
    }

    protected override void OnEnable() => Engine.Hook(FrameStage.Draw, Draw);

    protected override void Start() => StartRoutine(StartUp());

    protected override void OnDisable()
    {
        if (m_Loader is not null)
            Router.Unregister(this);
        Engine.Unhook(FrameStage.Draw, Draw);
    }

    /// <summary>After the first frame: the configuration a step a frame, then the services, then the loader.</summary>
    private IEnumerator StartUp()
    {
        yield return null;
        if (m_Services is null || m_Configuration is null)
            yield break;
        foreach (float read in m_Configuration.LoadBuiltInSectionsStepwise())
        {
            m_ConfigurationRead = read;
            yield return null;
        }
        m_Services.SetActive(true);
        Router.Register(this);
        m_Loader = gameObject.AddComponent<LiveOpsUpdateManager>();
        m_Loader.StartUpdate();
    }

    private void Draw()
    {
        var renderer = Drawing.current;
        float width = DeviceInfo.screenWidth;
        float height = DeviceInfo.screenHeight;
        renderer.Clear(s_Background);

        var titleSize = MathF.Round(width / 10f);
        var titleExtent = renderer.MeasureText(Title, titleSize);
        renderer.DrawText(Title, (width - titleExtent.X) / 2f, height * 0.4f - titleExtent.Y / 2f, titleSize, s_Title);
        var lineSize = MathF.Round(width / 20f);
        if (m_DataFolderProblem is not null)
        {
            float y = height * 0.55f;
            foreach (string line in Wrap(renderer, DataFolderUnusable + ": " + m_DataFolderProblem, lineSize * 0.8f, width * 0.9f))
            {
                renderer.DrawText(line, width * 0.05f, y, lineSize * 0.8f, s_Title);
                y += lineSize * 1.1f;
            }
            return;
        }

        var barWidth = width * 0.6f;
        var barHeight = MathF.Max(8f, height / 60f);
        var barX = (width - barWidth) / 2f;
        var barY = height * 0.55f;
        renderer.FillRect(barX, barY, barWidth, barHeight, s_BarBack);
        renderer.FillRect(barX, barY, barWidth * progress, barHeight, s_BarFill);

        // the game service starts once the configuration is read
        string? status = Game.isAvailable && Game.isSaveFailing ? SaveFailing : m_BootReached ? BootReached : null;
        if (status is not null)
        {
            var lineExtent = renderer.MeasureText(status, lineSize);
            renderer.DrawText(status, (width - lineExtent.X) / 2f, barY + barHeight * 3f, lineSize, s_Title);
        }
    }

    // words laid out in lines no wider than the width (a path without spaces stays one long line)
    private static List<string> Wrap(IRenderer renderer, string text, float size, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && renderer.MeasureText(longer, size).X > width)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        lines.Add(line);
        return lines;
    }
}
