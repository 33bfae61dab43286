using _Tournaments;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.App;

/// <summary>
/// Data for the start-up's hosts is read on worker threads while their object is inactive: every host must wake with
/// its data in place whatever order it was added in, and a failed read must be said without keeping the hosts down.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class PendingReadsTests : IDisposable
{
    public PendingReadsTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    /// <summary>Stands for the earliest of the game's hosts; notes what it holds when it wakes.</summary>
    [ExecutionOrder(-300)]
    private sealed class Host : Component
    {
        public int data;
        public int dataOnWaking = -1;

        protected override void Awake() => dataOnWaking = data;
    }

    [Fact]
    public void HostsAddedBeforeTheReadWakeWithWhatItReadEvenWhileItIsStillUnderWay()
    {
        var services = new GameObject("Services");
        services.SetActive(false);
        Host host = services.AddComponent<Host>();
        using var gate = new ManualResetEventSlim();
        PendingReads.Start(services, () =>
        {
            gate.Wait();
            host.data = 42;
        });
        PendingReads pending = services.GetComponent<PendingReads>()!;
        Assert.False(pending.done);

        // the read ends only after the object is woken: waking waits for it
        var opener = new Thread(() =>
        {
            Thread.Sleep(50);
            gate.Set();
        });
        opener.Start();
        services.SetActive(true);
        opener.Join();

        Assert.True(pending.done);
        Assert.Equal(42, host.dataOnWaking);
    }

    [Fact]
    public void AFailedReadIsLoggedAndTheHostsStillWake()
    {
        var logged = new List<string>();
        void Note(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                logged.Add(message);
        }
        PlatformLog.received += Note;
        try
        {
            var services = new GameObject("Services");
            services.SetActive(false);
            Host host = services.AddComponent<Host>();
            PendingReads.Start(services, () => host.data = 7);
            PendingReads.Start(services, () => throw new IOException("the asset folder is gone"));
            SpinWait.SpinUntil(() => services.GetComponent<PendingReads>()!.done, TimeSpan.FromSeconds(10));

            services.SetActive(true);

            Assert.Equal(7, host.dataOnWaking);
            Assert.Contains(logged, message => message.Contains("PendingReads", StringComparison.Ordinal) && message.Contains("the asset folder is gone", StringComparison.Ordinal));
        }
        finally
        {
            PlatformLog.received -= Note;
        }
    }

    [Fact]
    public void TheCalendarReadInTheBackgroundIsTheOneADirectReadGivesAndIsNotReadAgain()
    {
        var direct = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(direct);
        var services = new GameObject("Services");
        services.SetActive(false);
        TournamentsHost host = services.AddComponent<TournamentsHost>();

        host.LoadBuiltInCalendarInBackground();
        SpinWait.SpinUntil(() => services.GetComponent<PendingReads>()!.done, TimeSpan.FromSeconds(30));
        TournamentCareerObject? calendar = host.service.m_DefaultTournamentSeasonsObject;
        TournamentCategoryObject? categories = host.service.m_TournamentCategoriesObject;
        services.SetActive(true);

        Assert.True(direct.maxSeason > 0);
        Assert.Equal(direct.maxSeason, host.service.maxSeason);
        Assert.Equal(direct.m_TournamentCategoriesObject!.definitions.Length, categories!.definitions.Length);
        // waking the host keeps what the background read put in
        Assert.Same(calendar, host.service.m_DefaultTournamentSeasonsObject);
        Assert.Same(categories, host.service.m_TournamentCategoriesObject);
        GameObject.DestroyImmediate(services);
    }
}
