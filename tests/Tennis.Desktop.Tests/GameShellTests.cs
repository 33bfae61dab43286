using _GameConfiguration;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests;

/// <summary>The game started as the window starts it, headless, in an empty data folder.</summary>
public sealed class GameShellTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tennis-shell-" + Guid.NewGuid().ToString("N"));

    public GameShellTests()
    {
        Engine.Reset();
        Directory.CreateDirectory(m_Folder);
        DataFolder.SetRoot(m_Folder);
        UserData.ResetLocation();
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        SendSaveToQuenaro.ResetForNewRun();
        m_Frames = new FrameDriver();
    }

    public void Dispose()
    {
        Engine.Reset();
        // the router's registration outlives the engine: a later start would read this one's route history
        Router.Unregister((_Router.IRouter?)null);
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        Directory.Delete(m_Folder, true);
    }

    [Fact]
    public void WithoutASaveTheLoadingScreenLeadsToProfileCreation()
    {
        var warnings = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
                lock (warnings)
                    warnings.Add(message);
        }
        PlatformLog.received += Record;
        try
        {
            BootToProfileCreation();
        }
        finally
        {
            PlatformLog.received -= Record;
        }
        // every manager is made before anything asks for it
        lock (warnings)
            Assert.DoesNotContain(warnings, w => w.Contains("Not created yet", StringComparison.Ordinal));
        // the bundle pre-fill runs with the services; with no address it asks for nothing and says nothing
        Assert.NotNull(GameObject.FindAnyObjectByType<_GameConfiguration.DownloadBundle>());
        lock (warnings)
            Assert.DoesNotContain(warnings, w => w.StartsWith("WWW download", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBootedGameRunsTheSpriteAndDeveloperToolsServices()
    {
        BootToProfileCreation();

        Assert.True(DevTools.isAvailable);
        // a dictionary as the bundle loaders hand it over: its sprites are found by key from then on
        var dictionary = new _Sprites.SpriteDictionary { m_Entries = [new("ID_EVENT_BANNER", Sprite.Create(new Texture2D(2, 2)))] };
        dictionary.OnAfterLoad();
        Assert.False(Sprites.HasSprite("ID_EVENT_BANNER"));
        Sprites.LoadDictionary(dictionary, false);
        Assert.NotNull(Sprites.GetSprite("ID_EVENT_BANNER"));
        Assert.NotNull(Util.GetSpriteOrDefault("ID_EVENT_BANNER", "missing"));
    }

    [Fact]
    public void OneEventSystemOutlivesTheBootSceneAndTakesThePointer()
    {
        var driver = new UITestDriver(m_Frames);
        BootToProfileCreation();

        // the boot scene is gone by now; its canvas made the event system, which stays the only one
        Assert.Null(SceneManager.GetSceneByName(GameShell.BootScene));
        EventSystem events = Assert.Single(GameObject.FindObjectsByType<EventSystem>());
        Assert.Same(events, EventSystem.current);

        // a press and release at the consent popup's answer reaches it
        Assert.True(AdsMediationManager.Instance.ConsentPopupShown);
        Button accept = GameObject.FindObjectsByType<Button>().Single(b => b.gameObject.activeInHierarchy && b.gameObject.parent?.name == "Accept");
        driver.ClickAt(accept.GetComponent<RectTransform>()!.GetWorldRect().center);
        Assert.False(AdsMediationManager.Instance.ConsentPopupShown);
        Assert.Single(GameObject.FindObjectsByType<EventSystem>());
    }

    // the data folder named as a plain file, as a folder below a plain file (XDG_DATA_HOME naming a file), or as a
    // folder that takes no file (sysfs refuses new files even to root, as a read-only folder does)
    [Theory]
    [InlineData("plain file")]
    [InlineData("folder below a plain file")]
    [InlineData("folder that takes no file")]
    public void AnUnusableDataFolderShowsOneReadableMessage(string what)
    {
        string file = Path.Combine(m_Folder, "file");
        File.WriteAllText(file, "");
        DataFolder.SetRoot(what switch { "plain file" => file, "folder below a plain file" => Path.Combine(file, "TennisCareer"), _ => "/sys" });
        UserData.ResetLocation();
        var errors = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                lock (errors)
                    errors.Add(message);
        }
        PlatformLog.received += Record;
        try
        {
            Assert.NotNull(GameShell.DataFolderProblem());
            GameShell.Boot();
            m_Frames.Step(60);
        }
        finally
        {
            PlatformLog.received -= Record;
        }
        lock (errors)
            Assert.Single(errors, e => e.Contains("The game cannot write its data folder: ", StringComparison.Ordinal));
        lock (errors)
            Assert.Single(errors);
        // the message is on screen, shown by its own animation
        GameObject? screen = GameObject.FindByPath("BootCanvas/DataFolder");
        Assert.True(screen is { activeInHierarchy: true }, what);
        Assert.True(screen!.GetComponent<CanvasGroup>()!.alpha > 0.9f, what);
    }

    [Fact]
    public void AnUnreadableSaveIsKeptAsideAndProfileCreationWaitsForThePlayersAgreement()
    {
        string saves = Path.Combine(m_Folder, UserData.SavegamesFolder);
        Directory.CreateDirectory(saves);
        byte[] unreadable = [0xFF, 0xFF, 0xFF, 0xFF, 0x0F];
        File.WriteAllBytes(Path.Combine(saves, "Mockup.save"), unreadable);
        bool AtProfileCreation() => Router.history is { Count: > 0 } history && history[^1].url == GameShell.CreateProfileRoute;

        GameShell.Boot();
        m_Frames.StepUntilStarted(() => GameObject.FindByPath("Notices/KeptSave") is { activeSelf: true }, "the kept-save notice");
        m_Frames.Step(120);

        // nothing goes on before the player answers, and the refused save is already aside
        Assert.False(AtProfileCreation());
        Assert.False(File.Exists(Path.Combine(saves, "Mockup.save")));
        Assert.Equal(unreadable, File.ReadAllBytes(Assert.Single(Directory.GetFiles(KeptSaves.folder, "Mockup.save.*"))));
        GameObject.FindByPath("Notices/KeptSave")!.GetComponentsInChildren<KitButton>()
            .First(b => b.label?.text == ShellText.Get("ID_SHELL_KEPT_SAVE_NEW_CAREER")).onClick.Invoke();
        m_Frames.StepUntilStarted(AtProfileCreation, "profile creation reached");
        m_Frames.Step(30);
        Assert.True(GameObject.FindByPath("Sections/CreateProfile") is { activeSelf: true });
    }

    /// <summary>
    /// The boot screen's caption is up on its first frame, before the texts are loaded, in the language the player chose;
    /// a language the game has no boot text for reads English.
    /// </summary>
    [Theory]
    [InlineData("ID_French", "Chargement...")]
    [InlineData("ID_English", "Loading...")]
    [InlineData("ID_German", "Wird geladen...")]
    [InlineData("ID_Dutch", "Loading...")]
    public void TheBootScreenSaysLoadingInTheChosenLanguage(string choice, string caption)
    {
        Preferences.SetString("LangageChosen", choice);
        // the texts' registration outlives the engine: a service of an earlier start must not stand in
        I18N.Unregister(null);
        using var errors = new ErrorLines();

        GameShell.Boot();
        m_Frames.Step();

        Assert.False(I18N.isAvailable);
        Assert.Equal(caption, GameObject.FindByPath("BootCanvas/BootLoading/Caption/Label")?.GetComponent<Text>()?.text);
        Assert.Empty(errors.lines);
    }

    private sealed class ErrorLines : IDisposable
    {
        public readonly List<string> lines = [];

        public ErrorLines() => PlatformLog.received += Record;

        private void Record(LogLevel level, string message)
        {
            if (level >= LogLevel.Error)
                lock (lines)
                    lines.Add(message);
        }

        public void Dispose() => PlatformLog.received -= Record;
    }

    private void BootToProfileCreation()
    {
        GameShell.Boot();
        m_Frames.Step();
        Assert.NotNull(GameObject.FindByPath("BootCanvas/BootLoading"));
        m_Frames.StepUntilStarted(() => Router.history is { Count: > 0 } history && history[^1].url == GameShell.CreateProfileRoute, "profile creation reached");
        m_Frames.Step(30);
        Assert.True(GameObject.FindByPath("Sections/CreateProfile") is { activeSelf: true });
        Assert.Null(GameObject.FindByPath("LoadingCanvas/StartupLoading"));
    }

    [Fact]
    public void WithASaveHomeTakesOverOnceTheMainMenuIsLoadedAndLaterLoadsKeepTheirMinimumTime()
    {
        const float frameSeconds = 1f / 60f;
        Assert.True(ReviewCareer.Write(7, SeasonTime.Origin, ReviewOptions.SaveId));
        float minimum = new GameObject("Probe").AddComponent<LoadingFlow>().m_MinimumDurationBeforeExit;
        GameShell.Boot();
        m_Frames.StepUntilStarted(() => GameObject.FindAnyObjectByType<LiveOpsUpdateManager>() is { liveopsCurrentState: LiveOpsUpdateManager.LiveopsState.Done },
            "the loader's end");

        int frames = 0;
        m_Frames.StepUntil(() => ++frames > 0 && GameObject.FindByPath("LoadingCanvas/StartupLoading") is null, "the start-up loading screen gone", 600);

        Assert.Equal("/home", Router.history is [.., var last] ? last.url : "none");
        // the loading screen was up all along: its hand-over does not wait the main menu's minimum time
        Assert.InRange(frames, 1, (int)(minimum / frameSeconds) - 1);
        LoadingFlow mainMenu = Assert.Single(GameObject.FindObjectsByType<LoadingFlow>(), flow => flow.m_SceneToLoad == GameShell.MainMenuScene);
        Assert.Equal(minimum, mainMenu.m_MinimumDurationBeforeExit);
    }
}
