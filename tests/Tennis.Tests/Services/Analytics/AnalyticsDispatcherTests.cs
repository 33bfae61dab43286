/*
 * Checks which services receive an analytics event and in what form, by sending events through the
 * AppAnalytics helpers and reading back the records that AnalyticsSink captures. xUnit builds a
 * new instance of the class for every test case, so the fixture, the capture and the
 * initialization flags are set up before the test body and undone in Dispose. The flags, the
 * consent switch and the sink are static or reached through a static instance; sharing a
 * collection keeps these tests from running in parallel with others in it. The last tests look at
 * lookup tables and send no event.
 */
using System.Globalization;
using System.Text.Json;
using Platform;
using Tennis.Tests.PlayerModel;
using static Tennis.AppAnalytics;

namespace Tennis.Tests.Services.Analytics;

/// <summary>How the dispatcher fans an event out to the services, and what each service receives.</summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class AnalyticsDispatcherTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly AnalyticsSink.Capture m_Calls = AnalyticsSink.CaptureCalls();

    /// <summary>
    /// Field initializers run before this body, so the fixture and the capture already exist when
    /// the flags are set. With both flags on, a test that needs a service not started turns its
    /// flag off itself.
    /// </summary>
    public AnalyticsDispatcherTests()
    {
        PersistentData.Instance.m_EventAnalyticsInitialized = true;
        PersistentData.Instance.m_IfAttributionSdkInitialized = true;
    }

    /// <summary>
    /// The consent switch is static and would outlive this instance, so it goes back to false here;
    /// otherwise a consent case that set it to true would change what later tests see. The fixture
    /// goes last, after everything set up on top of it.
    /// </summary>
    public void Dispose()
    {
        m_Calls.Dispose();
        PersistentData.m_AdvertisingTrackingEnabled = false;
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Keeps the order in which the records were captured, which lets callers assert the order of
    /// the services. Records of another kind, such as user properties, are left out.
    /// </summary>
    private IEnumerable<string> Services(string eventName) => m_Calls.records.Where(r => r.kind == "event" && r.name == eventName).Select(r => r.service);

    /// <summary>
    /// The mask is a sum of bits: 2 selects facebook, 16 attribution, and 8 both eventAnalytics and
    /// secondAnalytics. Bits 1, 4 and 32 add no service here, so 20 = 16 + 4 gives attribution
    /// alone, and 26 = 16 + 8 + 2 gives all four, with facebook first whatever the bit values.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(4, "")]
    [InlineData(5, "")]
    [InlineData(32, "")]
    [InlineData(3, "facebook")]
    [InlineData(8, "eventAnalytics secondAnalytics")]
    [InlineData(11, "facebook eventAnalytics secondAnalytics")]
    [InlineData(20, "attribution")]
    [InlineData(26, "facebook attribution eventAnalytics secondAnalytics")]
    public void MaskChoosesTheServicesInOrder(int mask, string services)
    {
        // tournamentFinished has an attribution token
        QuenaroEvent(EventName.tournamentFinished, [new(ParamName.seasonNb, 1)], mask);

        // Without RemoveEmptyEntries, an empty expected text would split into one empty name
        // instead of no service at all.
        Assert.Equal(services.Split(' ', StringSplitOptions.RemoveEmptyEntries), Services("tournamentFinished"));
    }

    [Fact]
    public void AttributionIgnoresEventsWithoutTokenAndDoublesEveryParameter()
    {
        QuenaroEvent(EventName.bankScreenDisplayed, [new(ParamName.itemId, "a")], 16);
        QuenaroEvent(EventName.ftueCompleted, [new(ParamName.itemId, "a"), new(ParamName.slotNb, 3)], 16);

        Assert.Empty(Services("bankScreenDisplayed"));
        AnalyticsRecord tracked = Assert.Single(m_Calls.records, r => r.service == "attribution");
        Assert.Equal(AttributionTokens[EventName.ftueCompleted], tracked["token"]);
        // Two parameters give four keys after the token, a callback and a partner copy of each, in
        // the order the parameters were given.
        Assert.Equal(["token", "callback.itemId", "partner.itemId", "callback.slotNb", "partner.slotNb"], tracked.keys);
        Assert.Equal("3", tracked["partner.slotNb"]);
    }

    [Fact]
    public void AttributionTokensAreSixLowercaseCharactersAllDifferent()
    {
        // An exact count, so adding or removing a token means changing this number too.
        Assert.Equal(106, AttributionTokens.Count);
        Assert.All(AttributionTokens.Values, token => Assert.Matches("^[a-z0-9]{6}$", token));
        Assert.Equal(AttributionTokens.Count, AttributionTokens.Values.Distinct().Count());
    }

    [Fact]
    public void AnalyticsServicesTakeTheFirst25ParametersAndFacebookAllButTheLastName()
    {
        using var log = new LogCapture();
        // Thirty parameters: 29 other names, then the last name. Facebook drops only the last name
        // and gets 29; the other two stop at 25.
        List<EventParam> parameters =
        [
            .. Enum.GetValues<ParamName>().Where(name => name != ParamName.playerLastName).Take(29).Select(name => new EventParam(name, 1)),
            new(ParamName.playerLastName, "Doe"),
        ];

        QuenaroEvent(EventName.showScreen, parameters, 11);

        Assert.Equal(29, m_Calls.records.Single(r => r.service == "facebook").values.Count);
        Assert.Equal(25, m_Calls.records.Single(r => r.service == "eventAnalytics").values.Count);
        Assert.Equal(25, m_Calls.records.Single(r => r.service == "secondAnalytics").values.Count);
        // a routine cut: a debug line, never an error
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void NumericParametersAreNumbersForEventAnalyticsAndTextElsewhere()
    {
        QuenaroEvent(EventName.showScreen, [new(ParamName.playerTL, 12.5f), new(ParamName.playerSC, 40)], 11);

        AnalyticsRecord events = m_Calls.records.Single(r => r.service == "eventAnalytics");
        Assert.Equal(12.5, events["playerTL"]);
        // An int was given, yet text arrives: being a number is not enough for eventAnalytics to
        // receive a parameter as one.
        Assert.Equal("40", events["playerSC"]);
        Assert.Equal("12.5", m_Calls.records.Single(r => r.service == "secondAnalytics")["playerTL"]);
        Assert.Equal(12.5f, m_Calls.records.Single(r => r.service == "facebook")["playerTL"]);
    }

    [Fact]
    public void ValuesAreInvariantUnderACommaDecimalCulture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // French writes 12.5 as "12,5", so any formatting that followed the current culture would
        // show up in the texts asserted below.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            bankConfirmPopupDisplayed("id", "name", 1, 2, 3, 4, 12.5f, 5, 6, 7, 1, 2, 3, 4, 0, -1, -1);
            CollectInfoRankingAll(1, 2, 3, []);
            RevenueEvent(RevenueEventType.Ad, 0.25, "USD");
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal("12.5", m_Calls.records.Single(r => r.service == "secondAnalytics" && r.name == "bankConfirmPopupDisplayed")["playerTL"]);
        Assert.Equal(12.5, m_Calls.records.Single(r => r.service == "eventAnalytics" && r.name == "bankConfirmPopupDisplayed")["playerTL"]);
        Assert.Equal("0.25", m_Calls.records.First(r => r.service == "secondAnalytics" && r.name == "revenue_total_event_custom_060")["value"]);
        Assert.Equal(3.0, m_Calls.records.Single(r => r.service == "eventAnalytics" && r.name == "collectInfoRankingAll")["weekNb"]);
    }

    [Fact]
    public void ADuplicatedNameReachesFacebookOnceEventAnalyticsTwiceAndNotTheSecondService()
    {
        QuenaroEvent(EventName.showScreen, [new(ParamName.itemId, "first"), new(ParamName.itemId, "second")], 11);

        // The later value wins for facebook, while eventAnalytics keeps both entries.
        Assert.Equal("second", Assert.Single(m_Calls.records.Single(r => r.service == "facebook").values).Value);
        Assert.Equal(2, m_Calls.records.Single(r => r.service == "eventAnalytics").values.Count);
        Assert.DoesNotContain(m_Calls.records, r => r.service == "secondAnalytics");
    }

    /// <summary>
    /// A card the player plays is reported at every play of the match: its 24 parameters cost their list and the 17
    /// numbers boxed into it, about 1.1 KB, where a copy of the values given and an object per parameter made near
    /// 2 KB. What the services make of it afterwards is the dispatcher's, the same for every event.
    /// </summary>
    [Fact]
    public void AnEventsParametersCostTheirListAndTheirNumbersOnly()
    {
        // A static local function captures nothing, so no closure adds to the bytes measured.
        static void Played() => TacticUsed("official", "BOOST", "Boost", 3, 120, 45.5f, 80, 1000, 20, 4, "Base", 1, "True", "NPC_1", "Rafa Volley",
            44.2f, 70, 130, 12, 3, 1.5f, -5, 0f, 0);
        long bytes;
        using (HoldBack())
            bytes = Allocations.Cleanest(Played);

        // The limit lies between the 1.1 KB expected and the 2 KB of a copying version, leaving
        // some room without letting such a copy pass.
        Assert.True(bytes < 1_300, bytes + " bytes");
    }

    [Fact]
    public void EventAnalyticsNotStartedLosesTheEventOnly()
    {
        PersistentData.Instance.m_EventAnalyticsInitialized = false;

        QuenaroEvent(EventName.showScreen, [], 11);

        Assert.Equal(["facebook", "secondAnalytics"], Services("showScreen"));
    }

    [Theory]
    [InlineData(false, "<no consent>")]
    [InlineData(true, "Ann")]
    public void IdentifyingValuesNeedTrackingConsent(bool consent, string sent)
    {
        PersistentData.m_AdvertisingTrackingEnabled = consent;

        // The first name and the device id depend on consent; advertisingIdModified passes
        // unchanged in both cases.
        QuenaroEvent(EventName.showScreen, [new(ParamName.playerFirstName, "Ann"), new(ParamName.userDeviceId, "device-1"),
            new(ParamName.advertisingIdModified, "hash"), new(ParamName.slotNb, 3)], 11);

        foreach (AnalyticsRecord record in m_Calls.records)
        {
            Assert.Equal(sent, ValueText(record["playerFirstName"]));
            Assert.Equal(consent ? "device-1" : NoConsent, ValueText(record["userDeviceId"]));
            Assert.Equal("hash", ValueText(record["advertisingIdModified"]));
        }
    }

    [Fact]
    public void TheSecondServiceTakesAChangedUserPropertyOnlyTypedByProperty()
    {
        UpdateUserProperty(ParamName.playerRank, 120);
        UpdateUserProperty(ParamName.playerRank, 120);
        UpdateUserProperty(ParamName.amountPaidInApp, 1.5f);
        UpdateUserProperty(ParamName.attrNetwork, "organic");

        // Four calls give four records, the repeated rank included, whereas secondAnalytics
        // records playerRank once.
        Assert.Equal(4, m_Calls.records.Count(r => r.service == "eventAnalytics" && r.kind == "userProperty"));
        Assert.Equal(120, Assert.Single(m_Calls.records, r => r.service == "secondAnalytics" && r.name == "playerRank")["value"]);
        Assert.Equal(1.5, m_Calls.records.Single(r => r.service == "secondAnalytics" && r.name == "amountPaidInApp")["value"]);
        Assert.Equal("organic", m_Calls.records.Single(r => r.service == "gamesAnalytics" && r.name == "01")["value"]);
    }

    [Fact]
    public void ARecordIsOneJsonLineInTheDataFolder()
    {
        AnalyticsSink.writeFile = true;
        try
        {
            // JSON has no literal for NaN, so the parse below also proves that such a value still
            // leaves a readable line. Mask 3 reaches facebook only, hence a single line.
            QuenaroEvent(EventName.showScreen, [new(ParamName.playerTL, float.NaN), new(ParamName.itemId, "a")], 3);
        }
        finally
        {
            AnalyticsSink.writeFile = false;
        }

        string line = Assert.Single(DataFolder.ReadAllText(AnalyticsSink.FileName)!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using JsonDocument json = JsonDocument.Parse(line);
        Assert.Equal("facebook", json.RootElement.GetProperty("service").GetString());
        Assert.Equal("showScreen", json.RootElement.GetProperty("name").GetString());
        // Parameters are written as an array of pairs, so [1][0] is the name of the second one,
        // and their order is kept.
        Assert.Equal("itemId", json.RootElement.GetProperty("params")[1][0].GetString());
    }

    /// <summary>
    /// The text can differ from the enumeration name, as for Grinding, and a value outside the
    /// enumeration gives an empty text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(ScreenName.Grinding, "HittingPartners")]
    [InlineData(ScreenName.WorldMap, "World Map")]
    [InlineData((ScreenName)(-1), "")]
    [InlineData(ScreenName.None, "")]
    public void ScreenTexts(ScreenName screen, string text) => Assert.Equal(text, GetScreenNameValue(screen));

    [Fact]
    public void TablesMatchTheirEnumerations()
    {
        // A step added to the enumeration without its text in the table fails here. For screens,
        // the table has to end exactly at discountHCPackPopup.
        Assert.Equal(Enum.GetValues<StepName>().Length, StepNameValues.Length);
        Assert.Equal((int)ScreenName.discountHCPackPopup + 1, ScreenNameValues.Length);
        Assert.Equal("ftue_No_Ftue", GetStepNameValue(StepName.noftue));
        Assert.Equal("", GetStepNameValue((StepName)99));
    }

    /// <summary>
    /// A null type is accepted and, like FREE_STAFF, gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("FREE_STAFF", "")]
    [InlineData("CREDIT_ENERGY_RELOAD", "EnergyReloadAdded")]
    [InlineData("CREDIT_UNLIMITED_ENERGY", "UnlimitedEnergyAdded")]
    [InlineData(null, "")]
    public void ContentCodeTypes(string? type, string text) => Assert.Equal(text, GetContentCodeTypeValue(type));
}
