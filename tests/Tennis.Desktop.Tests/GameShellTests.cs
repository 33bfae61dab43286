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
