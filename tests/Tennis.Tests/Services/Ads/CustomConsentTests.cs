/*
 * Walks through the game's consent popups by invoking their buttons and checks which question
 * comes next. The constructor builds the advert overlay on a local SDK and hides the advertising
 * consent, so that its later appearance can only come from the sequence under test. Each test then
 * triggers the flow and reads the title of the popup on screen; the first one also captures the
 * analytics calls to check the reported statuses.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.Services.Ads;

/// <summary>The game's own consent sequence on the advert overlay, from its question to the advertising consent.</summary>
public sealed class CustomConsentTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly Platform.UI.Canvas m_Canvas = Platform.UI.UIBuilder.Canvas("Adverts");
    private readonly CustomConsentManager m_Manager;
    private readonly AdsMediationManager m_Ads;

    public CustomConsentTests()
    {
        // the advertising consent asked at launch, not yet answered
        m_Fixture.configuration.m_GDPRPopupsObject = new GDPRPopupsObject
        {
            m_Definitions = [new GDPRPopups(), new GDPRPopups(), new GDPRPopups { gdprPopupEnable = true }],
        };
        var sdk = new LocalAdsMediationSdk();
        AdvertOverlayView.Build(m_Canvas.gameObject, sdk);
        m_Ads = AdsMediationManager.Create(sdk);
        // Without this, the advertising consent enabled above could already be up, and
        // ConsentPopupShown would prove nothing about the order of the questions.
        m_Ads.HideConsentPopup();
        m_Manager = CustomConsentManager.Instance;
    }

    public void Dispose()
    {
        // The advertising id is static and set by one of the tests, so it is blanked for those
        // that follow.
        PersistentData.m_AdvertisingId = "";
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Null while the popup is hidden, so one comparison covers both whether a question is shown
    /// and which one it is.
    /// </summary>
    private string? Title => m_Manager.m_Popup!.isShown ? m_Manager.m_Title!.text : null;

    /// <summary>
    /// Picks the values sent for one user property, in the order they were recorded, so a test can
    /// compare the whole history of a status.
    /// </summary>
    private static IEnumerable<string> Property(AnalyticsSink.Capture calls, AppAnalytics.ParamName name)
        => calls.records.Where(r => r is { service: "eventAnalytics", kind: "userProperty" } && r.name == name.ToString()).Select(r => (string)r["value"]!);

    [Fact]
    public void A_refusal_asks_again_until_accepted_then_tracking_is_asked_and_the_advertising_consent_follows()
    {
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        m_Manager.TriggerCustomConsentFlow();
        Assert.Equal(ShellText.Get("ID_NATIVE_CONSENT_POPUP_TTITLE"), Title);

        m_Manager.m_RefuseButton!.onClick.Invoke();
        Assert.Equal(ShellText.Get("ID_NATIVE_REPETITIVE_CONSENT_POPUP_TITLE"), Title);
        // The refusal is reported but does not remain as the status: the repeated question sets it
        // back to Displayed at once, which gives the second "Displayed" in the list below.
        Assert.Equal(CustomConsentManager.CustomConsentStatusType.Displayed, m_Manager.CustomConsentStatus);
        Assert.False(m_Ads.ConsentPopupShown);

        m_Manager.m_AcceptButton!.onClick.Invoke();
        Assert.Null(Title);
        Assert.Equal(CustomConsentManager.ATTStatusType.Authorized, m_Manager.ATTStatus);
        Assert.True(m_Ads.ConsentPopupShown, "the advertising consent asked last");
        Assert.Equal(["Displayed", "Refused", "Displayed", "Accepted"], Property(calls, AppAnalytics.ParamName.CustomConsentStatus));
        Assert.Equal(["Authorized"], Property(calls, AppAnalytics.ParamName.ATTStatus));
    }

    // tracking denied on the device: accepting points to the settings, whose refusal leads to the advertising consent
    [Fact]
    public void With_tracking_denied_accepting_shows_the_way_to_the_settings()
    {
        // Set before the flow is triggered, so that accepting cannot lead to the tracking request
        // and turns to the settings popup instead.
        m_Manager.ATTStatus = CustomConsentManager.ATTStatusType.Denied;
        m_Manager.TriggerCustomConsentFlow();
        m_Manager.m_AcceptButton!.onClick.Invoke();
        Assert.Equal(ShellText.Get("ID_NATIVE_GO_TO_SETTINGS_POPUP_TITLE"), Title);
        Assert.False(m_Ads.ConsentPopupShown);

        // The same button now answers the settings popup, and refusing here ends the sequence
        // rather than asking again.
        m_Manager.m_RefuseButton!.onClick.Invoke();
        Assert.Null(Title);
        Assert.True(m_Ads.ConsentPopupShown);
    }

    [Theory]
    [InlineData("0000-0000", false, false)]   // ad tracking limited: not asked
    [InlineData("", true, false)]
    [InlineData("", false, true)]             // an answer is stored: not asked
    public void The_question_is_asked_only_when_due(string advertisingId, bool asked, bool answered)
    {
        PersistentData.m_AdvertisingId = advertisingId;
        // The answer has to be stored before the trigger, since the flow decides at that moment
        // whether to ask.
        if (answered)
            Preferences.SetInt(CustomConsentManager.m_PlayerPrefsKey_CustomConsentStatus, 2);

        m_Manager.TriggerCustomConsentFlow();

        Assert.Equal(asked, Title is not null);
    }
}
