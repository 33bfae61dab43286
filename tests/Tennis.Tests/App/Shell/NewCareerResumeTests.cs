/*
 * Saves a career stopped at one of three steps, relaunches the game over that save and checks
 * which page the hub then opens. The first half of the test works on the game state alone. The
 * second builds a hub with a loading flow and three recording pages, then routes to /home. The
 * state has to be saved and loaded again before the hub opens, because the hub is expected to pick
 * its page from the loaded step.
 */
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

/// <summary>A game killed during the new career's pages reopens, after the save is read again, on the page of the saved step.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class NewCareerResumeTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();

    public void Dispose() => m_Shell.Dispose();

    [Theory]
    [InlineData(GameState.NTUECheckPoint.NoNTUE, "worldmap")]
    [InlineData(GameState.NTUECheckPoint.NTUEBegan, "pre")]
    [InlineData(GameState.NTUECheckPoint.PlayerCreated, "post")]
    public void TheHubOpensThePageOfTheSavedStep(GameState.NTUECheckPoint step, string opened)
    {
        GameState played = GameServiceFixture.PlayedState();
        // The same in all three cases, so the saved step alone decides which page opens.
        played.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted;
        played.currentNTUEStep = step;
        m_Shell.game.game.__SetGameState(GameServiceFixture.SaveId, played, null);
        m_Shell.game.game.SaveGameStateNoFeedback();
        m_Shell.frames.Step(2);
        m_Shell.game.Relaunch();
        Assert.True(m_Shell.game.game.LoadGameState(GameServiceFixture.SaveId));
        // Checked before the hub is built: a step lost in the save fails here and not later as a
        // wrong page.
        Assert.Equal(step, m_Shell.game.game.currentGameState!.currentNTUEStep);

        SceneManager.Register("MainMenu", 1, _ => { });
        MainMenuAppFlow hub = m_Shell.Flow<MainMenuAppFlow>("hub", "/home");
        LoadingFlow loading = m_Shell.Flow<LoadingFlow>("loading", "/loading/mainmenu");
        loading.m_SceneToLoad = "MainMenu";
        var template = new GameObject("LoadingView");
        template.SetActive(false);
        loading.m_PrefabView = template.AddComponent<LoadingFlowView>();
        hub.m_LoadMainMenuFlow = loading;
        var pages = new Dictionary<string, RecordingFlow>
        {
            ["worldmap"] = m_Shell.Flow<RecordingFlow>("worldmap", "/home/worldmap"),
            ["pre"] = m_Shell.Flow<RecordingFlow>("pre", "/home/newcareerftue/pre"),
            ["post"] = m_Shell.Flow<RecordingFlow>("post", "/home/newcareerftue/post"),
        };
        hub.m_WorldMapFlow = pages["worldmap"];
        hub.m_NewCareerFTUE_PreCreationAppFlow = pages["pre"];
        hub.m_NewCareerFTUE_PostCreationAppFlow = pages["post"];
        m_Shell.Router(hub);

        AppShellFixture.Go("/home");
        m_Shell.frames.StepUntil(() => pages.Values.Any(p => p.calls.Exists(c => c.StartsWith("dispatch", StringComparison.Ordinal))), "a page opened", 600);

        // Compares the whole list of pages that were dispatched to, so a second page opening
        // beside the right one fails as well.
        Assert.Equal([opened], pages.Where(p => p.Value.calls.Exists(c => c.StartsWith("dispatch", StringComparison.Ordinal))).Select(p => p.Key));
    }
}
