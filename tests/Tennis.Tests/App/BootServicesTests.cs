using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.App;

/// <summary>The boot's services and the start-up loader without a server, over a new game: the career services answer once "/boot" is reached.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class BootServicesTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly List<string> m_Routes = [];
    private readonly GameObject m_Texts = new("Texts");

    public BootServicesTests()
    {
        ServerSettings.current = new ServerSettings();
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        m_Fixture.services.AddComponent<RouterHost>();
        m_Fixture.services.AddComponent<QuenaroServerManager>();
        GameplayServices.AddTo(m_Fixture.services);
        AnalyticsComponents.AddTo(m_Fixture.services);
        // the texts as the game starts them: the host takes its built-in language table before it wakes
        m_Texts.SetActive(false);
        m_Texts.AddComponent<_I18N.I18NHost>().service.m_TranslateSystem = TranslateSystemAsset.LoadBuiltIn();
        m_Texts.SetActive(true);
        // as the game's boot has it
        m_Fixture.services.AddComponent<LiveOpsIngameEventsManager>().m_PersistentSpriteBundle = new LiveOpsBundle(
            LiveOpsConfigurationBundle.PersistentSprites, -1, "eventpersistentsprites", "eventpersistentsprites" + LiveOpsBundle.PlatformSuffix);
        Router.Register(new RouteRecorder(m_Routes));
    }

    public void Dispose()
    {
        ServerSettings.current = new ServerSettings();
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        // disabling the hosts unregisters every service they registered
        GameObject.DestroyImmediate(m_Fixture.services);
        GameObject.DestroyImmediate(m_Texts);
        m_Fixture.Dispose();
    }

    [Fact]
    public void NewGameBootsOfflineAndTheCareerServicesAnswer()
    {
        m_Fixture.game.PrepareNewGameState();
        m_Fixture.game.generatorTask!.workerThread!.Join();
        var player = new PlayerProfile();
        player.personal.firstName = "Ada";
        Tennis.Game.NewGameState(GameServiceFixture.SaveId, player);
        Tennis.Game.SaveGameStateNoFeedback();

        var loading = new GameObject("Loading");
        LiveOpsUpdateManager loader = loading.AddComponent<LiveOpsUpdateManager>();
        loader.StartUpdate();
        m_Fixture.frames.StepUntil(() => m_Routes.Count > 0, "boot dispatched", 100_000);

        Assert.Equal([LiveOpsUpdateManager.BootRoute], m_Routes);
        // an ordinary start, without the optional sprite bundles, logs no error but the general snapshot's, which is
        // longer than the two analytics services take
        Assert.DoesNotContain(m_Fixture.log, line => line.level == LogLevel.Error && !line.message.Contains("over the limit of 25"));
        // nor a word about the language table: offline the built-in one is the one to use
        Assert.DoesNotContain(m_Fixture.log, line => line.message.Contains(_I18N.I18NImpl.TranslateSystemAssetName));
        Assert.DoesNotContain(m_Fixture.log, line => line.message.Contains("unavailable service: Tournaments") || line.message.Contains("unavailable service: Ranking"));
        GameState state = Tennis.Game.currentGameState!;
        Assert.Equal("Ada", state.playerProfileDB.player!.personal.firstName);

        List<TournamentDefinition> thisWeek = Tournaments.GetTournaments(state.currentSeason, state.currentWeek);
        Assert.NotEmpty(thisWeek);
        Assert.All(thisWeek, tournament => Assert.Equal(state.currentWeek, tournament.weekNumber));

        Assert.True(Ranking.isAvailable);
        int rank = PlayerHelpers.GetCurrentPlayerRank();
        Assert.True(rank > 0, "rank " + rank);
        Assert.Equal(state.ranking.GetRank(state.playerProfileDB.player!.id)!.rank, rank);
    }

    private sealed class RouteRecorder(List<string> routes) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            routes.Add(request.url);
            return true;
        }
    }
}
