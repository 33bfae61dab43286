/*
 * Drives AdsMediationManager against LocalAdsMediationSdk, a local SDK whose mode decides how a
 * video ends, and moves time by hand through Update and Tick. Consent answers, popup settings and
 * the attribution source are read from preferences, configuration and static state, so tests set
 * them before calling Create. Results are seen through the popup flag, the placement the SDK is
 * showing, the ads-unit event and the captured analytics calls. The constructor and Dispose add
 * and remove the shared listener and advertising id around each test, and tests that change the
 * static consent status put it back to NotRequired.
 */
using System.Globalization;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.Services.Ads;

/// <summary>The ad-consent popup's rule, the TCF purpose strings, the attribution key and the rewarded-video flow.</summary>
public sealed class AdsConsentTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly List<bool> m_AdsUnitEvents = new();
    /// <summary>
    /// Kept in a field because removing a listener needs the same delegate that was added.
    /// </summary>
    private readonly Action<bool> m_OnAdsUnit;

    /// <summary>
    /// xUnit builds a new instance for each test, so the event list starts empty and the
    /// advertising id is "ad-1" before any manager is created.
    /// </summary>
    public AdsConsentTests()
    {
        PersistentData.m_AdvertisingId = "ad-1";
        m_OnAdsUnit = skipped => m_AdsUnitEvents.Add(skipped);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
    }

    /// <summary>
    /// The position in the list selects the popup: the third entry controls the one at launch and
    /// the fourth the one before the first video. The first two entries only fill their places.
    /// </summary>
    private void Popups(bool atLaunch, bool firstVideo)
        => m_Fixture.configuration.m_GDPRPopupsObject = new GDPRPopupsObject
        {
            m_Definitions =
            [
                new GDPRPopups(), new GDPRPopups(),
                new GDPRPopups { gdprPopupEnable = atLaunch }, new GDPRPopups { gdprPopupEnable = firstVideo },
            ],
        };

    /// <summary>
    /// Stores an answer as if the player had given it earlier. The date is written in a fixed
    /// culture-free form, and a null date leaves that preference untouched.
    /// </summary>
    private static void Answered(int value, string advertisingId, DateTime? acceptedOn)
    {
        Preferences.SetInt(AdsMediationManager.m_PlayerPrefsKey_AdConsentValue, value);
        Preferences.SetString(AdsMediationManager.m_PlayerPrefsKey_AdConsentAdvertisingId, advertisingId);
        if (acceptedOn is { } date)
            Preferences.SetString(AdsMediationManager.m_PlayerPrefsKey_LastTimeGdprConsentKey, date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// An acceptance 179 days old still stands, and one 181 days old has expired. The age limit
    /// does not apply to a refusal, so 900 days changes nothing, but an answer stored for "ad-2"
    /// does not match the current "ad-1" and the popup returns even after 10 days.
    /// </summary>
    [Theory]
    [InlineData(1, "ad-1", 179, false)]
    [InlineData(1, "ad-1", 181, true)]
    [InlineData(0, "ad-1", 900, false)]    // a refusal is not asked again
    [InlineData(0, "ad-2", 10, true)]      // the advertising id changed: the answer is dropped
    public void The_launch_popup_asks_again_after_180_days_or_a_new_advertising_id(int value, string id, int daysAgo, bool shown)
    {
        Popups(atLaunch: true, firstVideo: false);
        // Must come before Create, which decides on the popup from the stored answer.
        Answered(value, id, SystemClock.Now.Date.AddDays(-daysAgo));

        AdsMediationManager manager = AdsMediationManager.Create(new LocalAdsMediationSdk());

        Assert.Equal(shown, manager.ConsentPopupShown);
    }

    [Fact]
    public void The_first_video_popup_waits_for_the_answer_then_plays_the_video()
    {
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        Popups(atLaunch: false, firstVideo: true);
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager manager = AdsMediationManager.Create(sdk);
        Assert.False(manager.ConsentPopupShown);

        manager.LaunchAdUnitRewardedVideo(AdsMediationManager.PlacementName.BankHC);
        // One step of the full transition time brings the cover over the screen; the popup then
        // opens in place of the video, so the SDK shows nothing yet.
        manager.Update(AdsMediationManager.TransitionSeconds);
        Assert.True(manager.ConsentPopupShown);
        Assert.Null(sdk.showing);

        // The answer itself starts the waiting video, with no further Update, under the placement
        // name made of "RV-" and the enum member.
        manager.OnSubmitConsentPopup(true);
        Assert.Equal("RV-BankHC", sdk.showing?.placement);
        // the attribution service measures with the player's consent
        Assert.Equal("granted", calls.records.Last(r => r is { service: "attribution", kind: "measurementConsent" }).name);
        Assert.Equal(1, Preferences.GetInt(AdsMediationManager.m_PlayerPrefsKey_AdConsentValue));
        Assert.Equal("ad-1", Preferences.GetString(AdsMediationManager.m_PlayerPrefsKey_AdConsentAdvertisingId));
    }

    /// <summary>
    /// The character at position n stands for purpose n. In "1011111111" purpose 2 is refused,
    /// which denies personalization but not user data; a 1 at the second place of the interests
    /// string makes up for it. The last case does the same for purpose 7, the seventh character. A
    /// string that ends before a needed purpose counts as not granted.
    /// </summary>
    [Theory]
    [InlineData("1111111111", "", true, true)]
    [InlineData("1011111111", "", false, true)]   // purpose 2 has neither consent nor legitimate interest
    [InlineData("1011111111", "0100000000", true, true)]
    [InlineData("111", "", false, false)]          // too short for purpose 4
    [InlineData("1111110111", "0000001000", true, true)]
    public void TCF_purpose_strings_give_the_two_consents(string consents, string interests, bool personalization, bool userData)
    {
        Preferences.SetString("IABTCF_PurposeConsents", consents);
        Preferences.SetString("IABTCF_PurposeLegitimateInterests", interests);
        AdsMediationManager.ConsentManagementStatus = AdsMediationManager.TCFConsentData.TCFConsentStatus.Required;

        AdsMediationManager.TCFConsentData data = AdsMediationManager.ReadConsentData();

        Assert.Equal(personalization, data.AdPersonalization);
        Assert.Equal(userData, data.AdUserData);
        // When consent is not required the strings no longer matter: personalization is allowed
        // even in the cases that denied it above. This also leaves the static status at the value
        // other tests expect.
        AdsMediationManager.ConsentManagementStatus = AdsMediationManager.TCFConsentData.TCFConsentStatus.NotRequired;
        Assert.True(AdsMediationManager.ReadConsentData().AdPersonalization);
    }

    /// <summary>
    /// Known networks become fixed keys, an unfamiliar name passes through unchanged, and an empty
    /// or null name becomes "unknown".
    /// </summary>
    [Theory]
    [InlineData("Organic", "organic")]
    [InlineData("Off-Facebook Installs", "offFacebookInstalls")]
    [InlineData("Some Network", "Some Network")]
    [InlineData("", "unknown")]
    [InlineData(null, "unknown")]
    public void The_attribution_network_maps_to_its_key(string? network, string expected)
        => Assert.Equal(expected, AdsMediationManager.GetAttributionSource(network));

    [Fact]
    public void The_mediation_gets_the_players_attribution_source_at_start()
    {
        // Saved before Create because the segment is handed to the SDK during start; "Facebook
        // Installs" reaches it as its key, facebookInstalls.
        PersistentData.SaveAttributionData("Facebook Installs", "", "token", "device");
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager.Create(sdk);
        Assert.Equal(new Dictionary<string, string> { ["attributionSource"] = "facebookInstalls" }, sdk.segment);
    }

    [Theory]
    [InlineData(LocalAdsMediationSdk.Mode.Watch, false)]
    [InlineData(LocalAdsMediationSdk.Mode.Skip, true)]
    [InlineData(LocalAdsMediationSdk.Mode.Fail, true)]
    [InlineData(LocalAdsMediationSdk.Mode.Unavailable, true)]
    public void An_ad_unit_video_ends_in_one_event_saying_whether_it_was_skipped(LocalAdsMediationSdk.Mode mode, bool skipped)
    {
        var sdk = new LocalAdsMediationSdk { mode = mode };
        AdsMediationManager manager = AdsMediationManager.Create(sdk);

        manager.LaunchAdUnitRewardedVideo(AdsMediationManager.PlacementName.BankSC);
        // The limit of 200 frames, 20 seconds of game time, keeps a flow that never ends from
        // hanging the run; it then fails on the assertions below.
        for (int frame = 0; frame < 200 && manager.AdUnitLaunched; frame++)
        {
            // The SDK moves first, so the manager can react to its callbacks in the same frame.
            sdk.Tick(0.1f);
            manager.Update(0.1f);
        }

        // Comparing the whole list checks the count as well as the value: a second event, or none,
        // fails too.
        Assert.Equal([skipped], m_AdsUnitEvents);
        Assert.False(manager.AdUnitLaunched);
    }

    [Theory]
    [InlineData(LocalAdsMediationSdk.Mode.Watch, AppAnalytics.EventName.interstitialDisplayedSuccess, false)]
    [InlineData(LocalAdsMediationSdk.Mode.Fail, AppAnalytics.EventName.interstitialDisplayedError, true)]
    public void An_interstitial_reports_whether_it_showed(LocalAdsMediationSdk.Mode mode, AppAnalytics.EventName sent, bool logged)
    {
        var sdk = new LocalAdsMediationSdk { mode = mode };
        AdsMediationManager manager = AdsMediationManager.Create(sdk);
        using var calls = AnalyticsSink.CaptureCalls();
        using var log = new LogCapture();

        manager.DisplayInterstitial();

        // Exactly one of the two outcome events may be sent; the next line then checks that it is
        // the expected one.
        Assert.Single(calls.dispatched, d => d.name is AppAnalytics.EventName.interstitialDisplayedSuccess or AppAnalytics.EventName.interstitialDisplayedError);
        Assert.Contains(calls.dispatched, d => d.name == sent);
        // The error line must appear when the advert fails and must be absent when it shows.
        Assert.Equal(logged, log.Lines.Any(l => l.Contains("InterstitialAdShowFailedEvent error: [1] (1) ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_closed_early_counts_as_skipped_once_the_grace_time_has_passed()
    {
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager manager = AdsMediationManager.Create(sdk);
        // A placement value without a name of its own is still played, under the placement
        // "unknown".
        manager.LaunchAdUnitRewardedVideo((AdsMediationManager.PlacementName)7);
        manager.Update(AdsMediationManager.TransitionSeconds);
        Assert.Equal("unknown", sdk.showing?.placement);

        sdk.CloseNow();          // closed before the end: no reward yet
        // After 1.5 seconds the reward may still arrive, so no event is sent. The next step brings
        // the total to 2.1 seconds, past the grace time, and the video is then reported as
        // skipped.
        manager.Update(1.5f);
        Assert.Empty(m_AdsUnitEvents);
        manager.Update(0.6f);

        Assert.Equal([true], m_AdsUnitEvents);
    }

    // the cover fades in over the screen in game time; the video waits for it, and it fades out after
    [Fact]
    public void An_ad_unit_video_starts_once_its_cover_is_over_the_screen_and_the_cover_goes_after_it()
    {
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager manager = AdsMediationManager.Create(sdk);
        // A fifth of the transition per step: four steps leave the cover near 0.8 with no video,
        // and the fifth completes it and starts the video.
        const float frame = AdsMediationManager.TransitionSeconds / 5f;

        manager.LaunchAdUnitRewardedVideo(AdsMediationManager.PlacementName.Staff);
        var covers = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            manager.Update(frame);
            covers.Add(manager.TransitionCover);
            Assert.Null(sdk.showing);
        }
        // Sorting must change nothing, which proves that the cover never shrinks while fading in.
        Assert.Equal(covers.Order(), covers);
        Assert.InRange(covers[^1], 0.7f, 0.9f);
        manager.Update(frame);
        Assert.Equal((1f, "RV-Staff"), (manager.TransitionCover, sdk.showing?.placement));

        for (int i = 0; i < 100 && manager.AdUnitLaunched; i++)
        {
            sdk.Tick(0.1f);
            manager.Update(0.1f);
        }
        Assert.Equal([false], m_AdsUnitEvents);
        Assert.True(manager.TransitionCover < 1f, "the cover fades out once the video is over");
        // A further full transition time is enough to finish the fade, whatever part of it the
        // loop has already done.
        manager.Update(AdsMediationManager.TransitionSeconds);
        Assert.Equal(0f, manager.TransitionCover);
    }

    // every advert shown is reported once with the mediation's name, the dollar currency and what it was shown for
    [Theory]
    [InlineData(false, "rewarded_video", "RV-BankHC")]
    [InlineData(true, "interstitial", "DefaultInterstitial")]
    public void Each_advert_shown_reports_its_impression(bool interstitial, string unit, string placement)
    {
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager manager = AdsMediationManager.Create(sdk);
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();

        // Both calls show their advert at once, without an Update, because neither goes through
        // the ad-unit transition.
        if (interstitial)
            manager.DisplayInterstitial();
        else
            manager.LaunchRewardedVideoPlacement("RV-BankHC");

        var impression = Assert.Single(calls.dispatched, d => d.name == AppAnalytics.EventName.ad_impression);
        // Single throws when a parameter is missing or sent twice, so each lookup also checks that
        // it occurs once.
        object? Value(AppAnalytics.ParamName name) => impression.parameters.Single(p => p.name == name).paramValue;
        // The parameters are compared as objects, so the type counts too: the value must be the
        // double 0.0, not an integer 0.
        Assert.Equal(("local", unit, "USD", 0.0), (Value(AppAnalytics.ParamName.ad_platform), Value(AppAnalytics.ParamName.ad_unit_name),
            Value(AppAnalytics.ParamName.currency), Value(AppAnalytics.ParamName.value)));
        Assert.Equal(placement, sdk.showing?.placement);
    }

    [Fact]
    public void An_interstitial_plays_no_transition()
    {
        var sdk = new LocalAdsMediationSdk();
        AdsMediationManager manager = AdsMediationManager.Create(sdk);
        manager.DisplayInterstitial();
        Assert.NotNull(sdk.showing);
        // A full transition time passes, so a cover started by mistake would be visible here.
        manager.Update(AdsMediationManager.TransitionSeconds);
        Assert.Equal(0f, manager.TransitionCover);
    }

    /// <summary>
    /// Picks the consent records sent to attribution, in the order they were captured, and reduces
    /// each to its three flags for comparison as tuples.
    /// </summary>
    private static IEnumerable<(object? isEEA, object? personalization, object? userData)> PartnerSharing(AnalyticsSink.Capture calls)
        => calls.records.Where(r => r is { service: "attribution", kind: "partnerSharing" })
            .Select(r => (r["isEEA"], r["adPersonalization"], r["adUserData"]));

    /// <summary>
    /// A status of NotRequired shares full consent outside the EEA, and Obtained shares what the
    /// purpose string grants, so refusing purpose 2 denies personalization only. With Required or
    /// Unknown nothing is sent, which the null expectations stand for.
    /// </summary>
    [Theory]
    [InlineData(AdsMediationManager.TCFConsentData.TCFConsentStatus.NotRequired, -1, "", false, true, true)]
    [InlineData(AdsMediationManager.TCFConsentData.TCFConsentStatus.Obtained, 1, "1111111111", true, true, true)]
    [InlineData(AdsMediationManager.TCFConsentData.TCFConsentStatus.Obtained, 1, "1011111111", true, false, true)]
    [InlineData(AdsMediationManager.TCFConsentData.TCFConsentStatus.Obtained, 1, "", true, false, false)]
    [InlineData(AdsMediationManager.TCFConsentData.TCFConsentStatus.Required, 1, "1111111111", null, null, null)]   // not settled: nothing shared
    [InlineData(AdsMediationManager.TCFConsentData.TCFConsentStatus.Unknown, 1, "1111111111", null, null, null)]
    public void The_consent_gathered_at_the_mediations_start_reaches_attribution(AdsMediationManager.TCFConsentData.TCFConsentStatus status,
        int gdprApplies, string consents, bool? isEEA, bool? personalization, bool? userData)
    {
        // A negative value means the preference is left unset, not stored as -1.
        if (gdprApplies >= 0)
            Preferences.SetInt(AdsMediationManager.GdprAppliesKey, gdprApplies);
        Preferences.SetString(AdsMediationManager.PurposeConsentsKey, consents);
        AdsMediationManager.ConsentManagementStatus = status;
        try
        {
            // Attribution starts before the capture, so the records counted below come only from
            // the mediation's start.
            PersistentData.Instance.InitializeAttributionSdk();
            using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();

            AdsMediationManager.Create(new LocalAdsMediationSdk());

            Assert.Equal(isEEA is null ? [] : [((object?)isEEA, (object?)personalization, (object?)userData)], PartnerSharing(calls));
        }
        finally
        {
            // The status is static and would carry over into later tests, so it is reset even when
            // the assertion fails.
            AdsMediationManager.ConsentManagementStatus = AdsMediationManager.TCFConsentData.TCFConsentStatus.NotRequired;
        }
    }

    // the boot starts attribution after the mediation has gathered consent: it takes the consent at once, then every update
    [Fact]
    public void Attribution_started_after_the_mediation_takes_its_consent_at_once_then_follows_it()
    {
        AdsMediationManager.Create(new LocalAdsMediationSdk());
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();

        PersistentData.Instance.InitializeAttributionSdk();
        PersistentData.Instance.InitializeAttributionSdk();
        // Each start sends the current consent at once, so two starts give two equal records.
        Assert.Equal([((object?)false, (object?)true, (object?)true), (false, true, true)], PartnerSharing(calls));

        // The purpose string, status and GDPR preference are all in place before the update is
        // raised, since its listeners read them at that moment.
        Preferences.SetString(AdsMediationManager.PurposeConsentsKey, "1111111111");
        AdsMediationManager.ConsentManagementStatus = AdsMediationManager.TCFConsentData.TCFConsentStatus.Obtained;
        try
        {
            Preferences.SetInt(AdsMediationManager.GdprAppliesKey, 1);
            AdsMediationManager.RaiseConsentUpdated();
        }
        finally
        {
            AdsMediationManager.ConsentManagementStatus = AdsMediationManager.TCFConsentData.TCFConsentStatus.NotRequired;
        }
        // a second start does not make attribution hear an update twice
        Assert.Equal(3, PartnerSharing(calls).Count());
        // The third record reflects the new state: inside the EEA with both consents granted.
        Assert.Equal((true, true, true), PartnerSharing(calls).Last());
    }

    /// <summary>
    /// xUnit calls this after each test, passed or failed. A listener left behind would keep
    /// receiving events from later tests, and the static advertising id would stay at "ad-1".
    /// </summary>
    public void Dispose()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
        PersistentData.m_AdvertisingId = "";
        m_Fixture.Dispose();
    }

    /// <summary>
    /// A missing id says nothing about tracking, so it is Undefined. An id with only zeros and
    /// dashes means tracking is limited, whatever its length, as "0-0" shows; an id with other
    /// digits means it is not.
    /// </summary>
    [Theory]
    [InlineData(null, CustomConsentManager.LATStatusType.Undefined)]
    [InlineData("", CustomConsentManager.LATStatusType.Undefined)]
    [InlineData("00000000-0000-0000-0000-000000000000", CustomConsentManager.LATStatusType.LAT)]
    [InlineData("0-0", CustomConsentManager.LATStatusType.LAT)]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", CustomConsentManager.LATStatusType.NonLAT)]
    public void LimitedAdTrackingIsReadFromTheAdvertisingId(string? id, CustomConsentManager.LATStatusType status)
        => Assert.Equal(status, CustomConsentManager.GetLATStatus(id));
}
