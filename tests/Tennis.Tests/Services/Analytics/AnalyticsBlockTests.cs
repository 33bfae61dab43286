/*
 * Checks the building blocks that analytics events share: the common, event, portrait and staff
 * parameters, the maps sent to the server, and the screen event with its memory of the previous
 * screen. A test either hands an empty list to a block and reads what was added, or sends a screen
 * event and reads what AnalyticsSink captured. The player comes from the fixture's save, which
 * tests alter or unregister to reach the fallback values. Since the game, the persistent data and
 * the sink are static, the class shares an xUnit collection with others that use the game, and
 * tests of one collection do not run in parallel.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;
using static Tennis.AppAnalytics;

namespace Tennis.Tests.Services.Analytics;

/// <summary>The parameter blocks, the server maps and the screen events over the player fixture's save.</summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class AnalyticsBlockTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    /// <summary>
    /// Opened after the fixture and closed before it. While it is open, dispatched events land in
    /// its list, where tests read name, parameters and mask.
    /// </summary>
    private readonly AnalyticsSink.Capture m_Calls = AnalyticsSink.CaptureCalls();

    public void Dispose()
    {
        m_Calls.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Turns a block into a lookup by name. ToDictionary throws on a repeated key, so a parameter
    /// added twice fails the test here.
    /// </summary>
    private static Dictionary<string, object?> Values(List<EventParam> parameters) => parameters.ToDictionary(p => p.name.ToString(), p => p.paramValue);

    [Fact]
    public void CommonBlockWithoutATournamentSaysNotApplicableAndKeepsTheRest()
    {
        var parameters = new List<EventParam>();

        AddPlayerCommonParams(parameters);

        Assert.Equal(16, parameters.Count);
        Dictionary<string, object?> values = Values(parameters);
        Assert.Equal(("N/A", "N/A"), (values["tournamentId"], values["tournamentCurrentRound"]));
        Assert.Equal(m_Fixture.view.inventory.softCurrency, values["playerSC"]);
        Assert.Equal(("<none>", -1), (values["playerCurrentECId"], values["playerCurrentEC"]));
    }

    [Fact]
    public void CommonBlockWithoutAManagedPlayerAddsNothing()
    {
        // Takes the game away, and with it the managed player. The block then adds nothing at all,
        // unlike the case without a tournament, where placeholders are sent.
        Tennis.Game.Unregister(null);
        var parameters = new List<EventParam>();

        AddPlayerCommonParams(parameters);

        Assert.Empty(parameters);
    }

    /// <summary>
    /// The live event's id comes first as "none", followed by the six statistics: reputation 0, an
    /// unknown best result and -1 for the four counts. A count of -1 can be told from a real 0.
    /// </summary>
    [Fact]
    public void EventStatisticsWithoutALiveEventAreTheDefaults()
    {
        var parameters = new List<EventParam>();
        AddInGameEventStatistics(parameters, true);
        Assert.Equal(["none", 0, "<unknown>", -1, -1, -1, -1], parameters.Select(p => p.paramValue));
    }

    [Fact]
    public void PortraitBlockNeedsAListOfEverySlot()
    {
        // This is the player's own list, emptied and refilled in place, so the block sees each
        // change without a save or a reload.
        List<string> parts = m_Fixture.player.personal!.bodyPartsIds;
        parts.Clear();
        parts.AddRange(["face", "eyes"]);
        var wrong = new List<EventParam>();
        AddPlayerCustomizationIDs(wrong);

        parts.Clear();
        // The enum's first value is left out and each remaining slot gets a part named after
        // itself. The parameter names can then be checked against the slots: HEADBAND has to
        // arrive as headAccessoryId and SUNGLASSES as sunGlassesId.
        parts.AddRange(Enum.GetValues<SlotPortrait>().Skip(1).Select(slot => "part-" + slot));
        var complete = new List<EventParam>();
        AddPlayerCustomizationIDs(complete);

        // Two parts for fourteen slots is a wrong length, and the block then gives up the whole
        // list instead of filling the first two. The count of 14 below matters because Assert.All
        // would also pass on an empty list.
        Assert.All(wrong, p => Assert.Equal("N/A", p.paramValue));
        Assert.Equal(14, wrong.Count);
        Assert.Equal(("part-HEADBAND", "part-SUNGLASSES"), (Values(complete)["headAccessoryId"], Values(complete)["sunGlassesId"]));
    }

    /// <summary>
    /// Five staff groups with a total, an average and a highest level make 15. An average over no
    /// staff has to come out as 0 and not as the NaN that a float division of zero by zero gives.
    /// </summary>
    [Fact]
    public void StaffBlockWithoutStaffIsAllZero()
    {
        var parameters = new List<EventParam>();
        AddPlayerStaffInfos(parameters);

        Assert.Equal(15, parameters.Count);
        Assert.All(parameters.Where(p => p.name.ToString().EndsWith("Total", StringComparison.Ordinal)), p => Assert.Equal(0, p.paramValue));
        Assert.All(parameters.Where(p => p.name.ToString().EndsWith("AvgLevel", StringComparison.Ordinal)), p => Assert.Equal(0f, p.paramValue));
    }

    [Fact]
    public void UserParametersWithoutASaveHoldThePlayTimeOnlyAndWarn()
    {
        // Without a game there is no save to read, yet the call must not throw: it returns the
        // three play-time entries, in this order, and logs a warning.
        Tennis.Game.Unregister(null);
        using var log = new LogCapture();

        List<KeyValuePair<string, string?>> parameters = GetUserParameters();

        Assert.Equal(["totalTimePlayed", "totalTimePlayedInSec", "calendarTimePlayed"], parameters.Select(p => p.Key));
        Assert.Contains("Game.currentGameState is Null !", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void UserParametersCreateTheSegmentationRecord()
    {
        // The record is removed first, so finding it afterwards proves that collecting the
        // parameters creates it as a side effect on the save.
        m_Fixture.state.segmentationData = null;

        List<KeyValuePair<string, string?>> parameters = GetUserParameters();

        Assert.NotNull(m_Fixture.state.segmentationData);
        Assert.Contains(parameters, p => p.Key == "app_version_short");
    }

    /// <summary>
    /// The advertising_id key is in both maps, as Single requires; consent only decides whether the
    /// raw id is its value.
    /// </summary>
    [Fact]
    public void ServerMapKeepsTheRawAdvertisingIdForTrackingConsentOnly()
    {
        PersistentData.m_AdvertisingId = "raw-ad-id";
        var without = new List<KeyValuePair<string, string?>>();
        AddCommonUserData(without, withFacebook: true);
        PersistentData.m_AdvertisingTrackingEnabled = true;
        var with = new List<KeyValuePair<string, string?>>();
        AddCommonUserData(with, withFacebook: true);
        // The flag is static, so it is switched off again before the assertions, where a failure
        // would otherwise leave tracking enabled for later tests.
        PersistentData.m_AdvertisingTrackingEnabled = false;

        Assert.Equal("", without.Single(p => p.Key == "advertising_id").Value);
        Assert.Equal("raw-ad-id", with.Single(p => p.Key == "advertising_id").Value);
        // nobody is connected to Facebook here
        Assert.DoesNotContain(with, p => p.Key.StartsWith("fb_", StringComparison.Ordinal));
        // The same list is filled a second time here, now without the Facebook part, and the call
        // has to end in an ArgumentException.
        Assert.Throws<ArgumentException>(() => AddCommonUserData(with, withFacebook: false));
    }

    /// <summary>
    /// The world map dispatches nothing, which Assert.Single proves, but it is still remembered
    /// together with its time. Training therefore names it as the previous screen, with the 3
    /// seconds between the two calls given as 3000 ms.
    /// </summary>
    [Fact]
    public void AnIgnoredScreenSendsNothingButBecomesThePreviousScreen()
    {
        SendShowScreenEvent(ScreenName.WorldMap);
        m_Fixture.now = m_Fixture.now.AddSeconds(3);
        SendShowScreenEvent(ScreenName.Training);

        (EventName name, IReadOnlyList<EventParam> parameters, int _) = Assert.Single(m_Calls.dispatched);
        Assert.Equal(EventName.showScreen, name);
        Dictionary<string, object?> values = parameters.ToDictionary(p => p.name.ToString(), p => p.paramValue);
        Assert.Equal(("Training", "World Map", 3000), (values["screenName"], values["previousScreenName"], values["screenDurationInMilliseconds"]));
        Assert.Equal("Training", Tennis.Game.gameState!.screenName);
    }

    /// <summary>
    /// The clock is set back 30 s before the first screen, so the plain difference would be -30000
    /// ms; the duration is held at 0. With no earlier screen in this run, the previous one is given
    /// as "Splash".
    /// </summary>
    [Fact]
    public void TheFirstScreenFollowsTheSplashAndAClockGoneBackGivesZero()
    {
        m_Fixture.now = m_Fixture.now.AddSeconds(-30);

        ShowScreen(ScreenName.Settings, "World Map", "Tab_GameOptions", "2");

        Dictionary<string, object?> values = m_Calls.dispatched[0].parameters.ToDictionary(p => p.name.ToString(), p => p.paramValue);
        Assert.Equal(("Splash", 0, "2"), (values["previousScreenName"], values["screenDurationInMilliseconds"], values["showScreenParam3"]));
        Assert.Equal("", Tennis.Game.gameState!.screenName);
    }

    /// <summary>
    /// A view can be dispatched again while it is already showing, and that repeat must not count.
    /// The first and third dispatch report, the second is swallowed, and OnDismiss in between is
    /// what arms the rule again, which makes 2 events.
    /// </summary>
    [Fact]
    public void AViewRuleReportsItsScreenOncePerShowing()
    {
        var host = new GameObject("Popup");
        ModularRulePrefabAnalyticsShowScreen report = host.AddComponent<ModularRulePrefabAnalyticsShowScreen>();
        report.m_Screen = ScreenName.DailyRewards;
        var request = new _Router.Request("/home/sponsors");

        report.OnDispatch("/home/sponsors", true, System.Text.RegularExpressions.Match.Empty, null, request, null);
        report.OnDispatch("/home/sponsors", true, System.Text.RegularExpressions.Match.Empty, null, request, null);
        report.OnDismiss();
        report.OnDispatch("/home/sponsors", true, System.Text.RegularExpressions.Match.Empty, null, request, null);

        Assert.Equal(2, m_Calls.dispatched.Count(d => d.name == EventName.showScreen));
        GameObject.DestroyImmediate(host);
    }
}
