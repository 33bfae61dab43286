/*
 * Proves that the service hosts come up by their declared execution order and not by the order
 * they were added in. Small probe components, with orders just before or after the hosts' steps,
 * write down which services are available at the moment they are enabled. The test adds hosts and
 * probes to an inactive object in roughly reverse order, activates it once and compares the five
 * lines written to a static list with the expected ones.
 */
using _Economics;
using _EnergyRecovery;
using _Game;
using _GameConfiguration;
using _MatchTacticCard;
using _Players;
using _Ranking;
using _Tournaments;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.App;

/// <summary>The game's service hosts enable in their declared order, whatever order the boot adds them in.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class HostOrderTests : IDisposable
{
    /// <summary>
    /// Static because AddComponent creates the probes, which hold no reference to the test
    /// instance.
    /// </summary>
    private static readonly List<string> s_Seen = new();
    private readonly GameServiceFixture m_Fixture = new();

    public HostOrderTests()
    {
        // the fixture's own hosts make way for the ones under test
        GameObject.DestroyImmediate(m_Fixture.services);
        // xUnit makes a new instance for each test but the static list stays, so it is emptied
        // here.
        s_Seen.Clear();
    }

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The names come out in the order of this array, whatever order the services started in.
    /// Sprites, for instance, is up before Economics but is written after it, which keeps the
    /// expected lines stable.
    /// </summary>
    private static string Available() => string.Join(",", new (string name, bool up)[]
    {
        ("Game", Tennis.Game.isAvailable), ("Economics", Economics.isAvailable), ("EnergyRecovery", EnergyRecovery.isAvailable),
        ("Tournaments", Tournaments.isAvailable), ("Ranking", Ranking.isAvailable), ("Players", Players.isAvailable),
        ("GameConfiguration", GameConfiguration.isAvailable), ("MatchTacticCard", MatchTacticCard.isAvailable),
        ("Sprites", QuenaroEngine.Sprites.isAvailable), ("DebugMode", DebugMode.isAvailable), ("DevTools", DevTools.isAvailable),
        ("MatchMentalSkill", MatchMentalSkill.isAvailable),
    }.Where(service => service.up).Select(service => service.name));

    /// <summary>
    /// An order one lower than -350 makes this probe enable just before the hosts of that step, so
    /// it sees only what started earlier.
    /// </summary>
    [ExecutionOrder(-351)]
    private sealed class BeforeMinus350 : Component
    {
        protected override void OnEnable() => s_Seen.Add("-351: " + Available());
    }

    [ExecutionOrder(-301)]
    private sealed class BeforeMinus300 : Component
    {
        protected override void OnEnable() => s_Seen.Add("-301: " + Available());
    }

    [ExecutionOrder(-201)]
    private sealed class BeforeMinus200 : Component
    {
        protected override void OnEnable() => s_Seen.Add("-201: " + Available());
    }

    [ExecutionOrder(-51)]
    private sealed class BeforeMinus50 : Component
    {
        protected override void OnEnable() => s_Seen.Add("-51: " + Available());
    }

    /// <summary>
    /// The counterpart of the -51 probe: it enables after the -50 step, so the difference between
    /// their two lines is what that step brought up.
    /// </summary>
    [ExecutionOrder(-49)]
    private sealed class AfterMinus50 : Component
    {
        protected override void OnEnable() => s_Seen.Add("-49: " + Available());
    }

    [Fact]
    public void EachStepOfTheBootSeesExactlyTheServicesOrderedBeforeIt()
    {
        var services = new GameObject("Services");
        // Nothing enables while the object is inactive. If it were active, each component would
        // enable as it is added, and the order of the calls below would decide the result.
        services.SetActive(false);
        // added last-first, the way no order would save them
        services.AddComponent<AfterMinus50>();
        services.AddComponent<_MatchMentalSkill.MatchMentalSkillHost>();
        services.AddComponent<_DevTools.DevToolsHost>();
        services.AddComponent<BeforeMinus50>();
        services.AddComponent<MatchTacticCardHost>();
        services.AddComponent<BeforeMinus200>();
        services.AddComponent<GameConfigurationHost>();
        services.AddComponent<PlayersHost>();
        services.AddComponent<RankingHost>();
        services.AddComponent<TournamentsHost>();
        services.AddComponent<BeforeMinus300>();
        services.AddComponent<_DebugMode.DebugModeHost>();
        services.AddComponent<EnergyRecoveryHost>();
        services.AddComponent<EconomicsHost>();
        services.AddComponent<_Sprites.SpritesHost>();
        services.AddComponent<BeforeMinus350>();
        services.AddComponent<GameHost>();
        services.SetActive(true);

        // The difference between two neighbouring lines gives the services started between those
        // orders. Between -301 and -201, for example, Economics, EnergyRecovery, Tournaments,
        // Ranking and DebugMode come up, while Players and GameConfiguration are still missing
        // until the -51 line.
        Assert.Equal([
            "-351: Game",
            "-301: Game,Sprites",
            "-201: Game,Economics,EnergyRecovery,Tournaments,Ranking,Sprites,DebugMode",
            "-51: Game,Economics,EnergyRecovery,Tournaments,Ranking,Players,GameConfiguration,Sprites,DebugMode",
            "-49: Game,Economics,EnergyRecovery,Tournaments,Ranking,Players,GameConfiguration,MatchTacticCard,Sprites,DebugMode,DevTools,MatchMentalSkill",
        ], s_Seen);
        GameObject.DestroyImmediate(services);
    }
}
