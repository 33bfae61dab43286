/*
 * Boots a season-2 career with the internet probe pointed at a loopback url, taps the map's
 * support inbox, agrees in the consent popup and waits for the inbox to be reported to analytics.
 * The tap comes only after the probe has answered, and the consent's box is tapped before the
 * popup's button.
 */
using Platform;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The support inbox on the world map's season line, online.</summary>
public sealed class SupportInboxRoadTests
{
    // the support's consent first; once agreed, the inbox is reported with its unread count and the map stays
    [Fact]
    public void TheMapsInboxAsksTheSupportConsentThenReportsTheInbox()
    {
        using Road road = Road.Boot(() =>
        {
            ServerSettings.current = new ServerSettings { internetProbeUrl = LoopbackProbe.url };
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        });
        road.WaitFor("/home");
        road.WaitUntil(() => PersistentData.Instance.InternetAvailability, "the internet probe answered");
        SupportDeskInboxMessage inbox = GameObject.FindObjectsByType<SupportDeskInboxMessage>().Single(b => b.gameObject.name == "SupportInbox");
        Assert.False(inbox.m_Badge!.activeSelf, "no unread message: no badge");

        road.Tap(inbox.gameObject.Find("Button")!, "the map's inbox");
        road.WaitFor("/home/GDPRPopup");
        road.Step(Road.SettleFrames);
        road.Tap(Road.ControlOf(GameObject.FindByPath("Popups/GDPRPopup/Popup/Frame/Content/OptIn/Box")!)!, "the consent's box");
        road.Tap(ShellText.Get("ID_GDPR_SUPPORTDESK_CUSTOMER_SUPPORT_BUTTON"));

        // The event's name alone does not end the wait: one of its values must equal the world map
        // source.
        road.WaitUntil(() => AnalyticsSink.recent.Any(r => r.name == nameof(AppAnalytics.EventName.mailboxScreenDisplayed)
            && r.values.Any(v => Equals(v.Value, SupportDeskLauncher.WorldMapSource))), "the inbox reported from the world map");
        road.WaitFor("/home");
        // Read from the game state, this shows the agreement was recorded, not just the popup
        // closed.
        Assert.True(Tennis.Game.currentGameState!.socialInfo!.gdprSupportDeskPopupAgreed);
    }
}
