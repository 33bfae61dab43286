/*
 * Calls the senders that live in popups, lists and managers, and checks the events they dispatch
 * together with their parameters. Components are attached to throwaway game objects and called
 * directly, without playing through the screens. Sent flattens a capture into names and
 * "name=value" texts, so parameter order can be checked by position. The last test looks at
 * notification counts instead of events, which is why the settings tab and the notification
 * manager, both static, are put back on disposal.
 */
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services.Analytics;

/// <summary>Screens and managers that send their events: what they send, with its parameters in order.</summary>
public sealed class AnalyticsSendersTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public void Dispose()
    {
        PersistentData.currentSettingsTab = SettingsTab.None;
        InGameNotificationManager.ResetForTests();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Keeps the parameters in the order they were sent, because the tests read them by index.
    /// </summary>
    private static List<(string name, List<string> parameters)> Sent(AnalyticsSink.Capture capture)
        => capture.dispatched.Select(d => (d.name.ToString(), d.parameters.Select(p => p.name + "=" + p.paramValue).ToList())).ToList();

    /// <summary>
    /// Without a card the sender stays silent; once a card is set, the same call sends exactly one
    /// showScreen. Two separate captures keep the silent call and the reporting call apart.
    /// </summary>
    [Fact]
    public void TheTacticDetailsPopupReportsItsScreenOnlyWithACard()
    {
        GameObject holder = new("Requirements");
        TacticClassRequirementView view = holder.AddComponent<TacticClassRequirementView>();
        using (AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls())
        {
            view.SendDetailsPopUpAnalytics();
            Assert.Empty(capture.dispatched);
        }
        view.value = new MatchTacticCardClass { matchTacticCardClassId = "A", level = 1 };
        using (AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls())
        {
            view.SendDetailsPopUpAnalytics();
            (string name, List<string> parameters) = Assert.Single(Sent(capture));
            Assert.Equal("showScreen", name);
            Assert.Equal("screenName=" + AppAnalytics.GetScreenNameValue(AppAnalytics.ScreenName.TacticsPopup), parameters[0]);
            // outside the main menu's scene the popup is the match's
            Assert.Equal(["showScreenParam1=Prematch", "showScreenParam2=", "showScreenParam3="], parameters.Skip(3).Take(3));
        }
        EngineObject.DestroyImmediate(holder);
    }

    [Fact]
    public void ThePreMatchTacticPickerReportsItsScreenOnlyWithAPlayer()
    {
        GameObject holder = new("Tactics");
        // The holder is inactive before the list is added and stays so throughout; the sender is
        // called directly and needs only its value.
        holder.SetActive(false);
        PlayerTacticListView list = holder.AddComponent<PlayerTacticListView>();
        using (AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls())
        {
            list.sendShowChangeTacticsEvent();
            Assert.Empty(capture.dispatched);
        }
        list.value = PlayerHelpers.GetManagedPlayerProfile();
        using (AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls())
        {
            list.sendShowChangeTacticsEvent();
            (string name, List<string> parameters) = Assert.Single(Sent(capture));
            Assert.Equal("showScreen", name);
            Assert.Equal("screenName=" + AppAnalytics.GetScreenNameValue(AppAnalytics.ScreenName.PreMatchTactics), parameters[0]);
            // The three free parameters are still sent, with empty values, so the positions of the
            // parameters do not shift.
            Assert.Equal(["showScreenParam1=", "showScreenParam2=", "showScreenParam3="], parameters.Skip(3).Take(3));
        }
        EngineObject.DestroyImmediate(holder);
    }

    /// <summary>
    /// Only a restore confirmed by the player or raised by an autosave conflict counts as coming
    /// from the settings; the None state falls under the first start.
    /// </summary>
    [Theory]
    [InlineData(QuenaroCloudPopupState.None, "FirstStart")]
    [InlineData(QuenaroCloudPopupState.StartAppRestoration, "FirstStart")]
    [InlineData(QuenaroCloudPopupState.ConfirmRestoreSave, "Settings")]
    [InlineData(QuenaroCloudPopupState.AutosaveConflictDetected, "Settings")]
    public void ARestoreAnswersFromWhereItWasAsked(QuenaroCloudPopupState state, string source)
        => Assert.Equal(source, CloudInfoPopup.RestoreSource(state));

    [Fact]
    public void TheAutosaveConflictWithoutCloudInformationReportsQuestionMarks()
    {
        GameObject holder = new("Cloud");
        FacebookCloudManager cloud = holder.AddComponent<FacebookCloudManager>();
        using AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls();
        cloud.AutoSaveConflictPopup();
        (string name, List<string> parameters) = Sent(capture).Single(e => e.name == "fbAutoSaveConflictPopupDisplayed");
        Assert.Equal(["cloudSaveDate=?", "cloudSaveAdvancement=C?S?W?"], parameters.Take(2));
        EngineObject.DestroyImmediate(holder);
    }

    /// <summary>
    /// A tab that is open needs no mark. The like mark belongs to GameOptions and the autosave mark
    /// to GameSave, so with GameSave open the counts are 1 and 0; with neither open, both zones get
    /// their mark.
    /// </summary>
    [Theory]
    [InlineData(SettingsTab.GameOptions, 0, 1)]
    [InlineData(SettingsTab.GameSave, 1, 0)]
    [InlineData(SettingsTab.None, 1, 1)]
    [InlineData(SettingsTab.CustomerSupport, 1, 1)]
    public void TheFirstLoginPopupMarksTheSettingsTabsNotOnScreen(SettingsTab tab, int likeMarks, int autosaveMarks)
    {
        // Defines a zone for each enum value except Invalid, so both zones checked below exist
        // whatever their position in the enum.
        var zones = Enum.GetValues<InGameNotificationZoneType>().Where(z => z != InGameNotificationZoneType.Invalid)
            .Select(z => new InGameNotificationConfiguration { notificationType = z, onUpdateEventName = "ZONE_" + z, notificationCountLimit = -1 }).ToArray();
        m_Fixture.configuration.m_notificationConfigurationObject = new InGameNotificationConfigurationObject { m_Definitions = zones };
        // Drops what the manager held before, since the expected counts are exact and start from
        // zero.
        InGameNotificationManager.ResetForTests();
        PersistentData.currentSettingsTab = tab;
        GameObject holder = new("FirstLogin");
        holder.AddComponent<FacebookFirstLoginRewardAppFlowView>().Show();
        Assert.Equal(likeMarks, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookLikeNotification));
        Assert.Equal(autosaveMarks, InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.FacebookAutosaveNotification));
        EngineObject.DestroyImmediate(holder);
    }
}
