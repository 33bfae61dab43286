using _GameConfiguration;
using DataModel;
using Platform;
using Tennis.Tests.Career;

namespace Tennis.Tests.Economy.LiveEvents;

/// <summary>
/// A career with the built-in configuration (its summer cup: layout, texts, currency, reputation, loot pieces,
/// event players and tournament) whose live-event list holds only the editions a test adds, the event bundle
/// service in the scene, a settable UTC clock, and new event, badge and dictionary managers (an earlier test may have
/// left an event's pictures loaded).
/// </summary>
public sealed class LiveEventWorld : IDisposable
{
    public const string Recurring = "ID_EVENT_SUMMER_CUP";
    public const string Currency = "ID_EC_SUMMER";
    public static readonly DateTime Now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameObject m_Services;
    private readonly InGameEventConfiguration m_Template;

    public LiveEventWorld(int npcCount = 200)
    {
        Engine.Reset();
        career = new CareerWorld(npcCount, playerRank: npcCount / 2);
        now = Now;
        SystemClock.Set(() => now);
        m_Template = career.configuration.inGameEventConfigurationObject!.definitions[0];
        career.configuration.m_InGameEventConfigurationObject = new InGameEventConfigurationObject();
        m_Services = new GameObject("LiveEventServices");
        m_Services.AddComponent<LiveOpsIngameEventsManager>();
        InGameEventsManager.Instance = null;
        InGameNotificationManager.ResetForTests();
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.InitializeLootPieces();
    }

    public CareerWorld career { get; }
    public GameState state => career.state;
    public DateTime now { get; set; }
    public InGameEventsManager manager => InGameEventsManager.Instance ?? InGameEventsManager.Create();

    /// <summary>An edition of the summer cup, started <paramref name="startedSecondsAgo"/> before now, with no bundle to download.</summary>
    public InGameEventConfiguration Edition(string campaignId, double startedSecondsAgo = 3600, int duration = 7 * 86400, int warning = 86400,
        int disappearance = 86400, int collectability = 0, int timeReference = 0)
    {
        var edition = new InGameEventConfiguration
        {
            eventCampaignConfigID = Recurring,
            campaignID = campaignId,
            enabled = true,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1,
            firstAvailableRank = -1, lastAvailableRank = -1,
            timeReference = timeReference,
            startDate = now.AddSeconds(-startedSecondsAgo).ToOADate(),
            timeDuration = duration,
            remainingTimeEventWarning = warning,
            disappearanceTime = disappearance,
            collectabilityPeriod = collectability,
            eventLayoutConfigID = m_Template.eventLayoutConfigID,
            eventTextConfigID = m_Template.eventTextConfigID,
            eventCurrencyConfigID = m_Template.eventCurrencyConfigID,
            eventReputationConfigID = m_Template.eventReputationConfigID,
            eventTournamentID = m_Template.eventTournamentID,
            eventCurrencyID = Currency,
        };
        edition.eventLootPieces.AddRange(m_Template.eventLootPieces);
        edition.achievementsIDS.AddRange(m_Template.achievementsIDS);
        return edition;
    }

    /// <summary>Makes these editions the whole live-event list.</summary>
    public void SetEditions(params InGameEventConfiguration[] editions)
        => career.configuration.m_InGameEventConfigurationObject = new InGameEventConfigurationObject { m_Definitions = editions };

    public InGameEventCurrencyConfiguration currency => career.configuration.inGameEventCurrencyConfigurationObject!.definitions[0];

    public InGameEventReputationConfiguration reputation => career.configuration.inGameEventReputationConfigurationObject!.definitions[0];

    public PlayerProfile.CurrencyState.InGameEventCurrency? Balance() => state.playerProfileDB.player!.currency.inGameEventCurrencies.Find(c => c.currencyEventID == Currency);

    public void AddResult(string campaignId, int turnsWon, string? tournamentId = null)
    {
        state.eventTournamentResults ??= new GameState.InGameEventTournamentResults();
        state.eventTournamentResults.values.Add(new GameState.InGameEventTournamentResult
        {
            tournamentID = tournamentId ?? m_Template.eventTournamentID,
            turnsWon = turnsWon,
            campaignID = campaignId,
            eventCampaignConfigID = Recurring,
        });
    }

    public void Dispose()
    {
        InGameEventsManager.Instance = null;
        InGameNotificationManager.ResetForTests();
        LoadableAssetDictionnaryManager.ResetForNewRun();
        GameObject.DestroyImmediate(m_Services);
        SystemClock.Set(null);
        // a test's segments must not stay the run's cached ones
        PlayerHelpers.ResetPlayerSegments();
        career.Dispose();
        Engine.Reset();
    }
}
