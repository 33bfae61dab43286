/*
 * Exercises the language popup from the selected row to the stored preference, the current
 * language and the change event. The constructor registers the texts, installs a two-language
 * configuration and records GEVENT_LANGUAGE_CHANGED; Popup then builds a fresh view, as one
 * opening of the screen. Tests set the starting language before they call Popup, because the view
 * picks its selected row while initializing. Dispose undoes the global registrations before the
 * fixture goes.
 */
using _I18N;
using Platform;
using QuenaroEngine;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services;

[Collection(Tests.Game.GameServiceCollection.Name)]
public sealed class LanguageChoiceTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly I18NImpl m_Texts = new() { m_TranslateSystem = TranslateSystemAsset.LoadBuiltIn() };
    private readonly List<string> m_Announced = [];
    /// <summary>
    /// Held in a field so that Dispose removes the very delegate that was added.
    /// </summary>
    private readonly Action<string> m_OnChanged;

    public LanguageChoiceTests()
    {
        I18N.Register(m_Texts);
        m_Fixture.configuration.m_SettingsConfigObject = new SettingsConfigObject
        {
            definitionsTranslate = [new TranslateSettingsConfig { m_IdQuenaro = "ID_English" }, new TranslateSettingsConfig { m_IdQuenaro = "ID_French" }],
        };
        m_OnChanged = m_Announced.Add;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, m_OnChanged);
    }

    public void Dispose()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_LANGUAGE_CHANGED, m_OnChanged);
        I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Calls Initialize by hand, so the rows and the selection can be read as soon as this returns.
    /// </summary>
    private static ChangeLanguageAppFlowView Popup()
    {
        var view = new GameObject("Language").AddComponent<ChangeLanguageAppFlowView>();
        view.Initialize();
        return view;
    }

    [Fact]
    public void FollowingTheDeviceSelectsItsRowAndSavingThatRowChangesNothing()
    {
        // With no saved language the texts follow the device, which is why the extra first row,
        // absent from the configuration, is the selected one.
        m_Texts.SetLanguageFromSaveOrSystem(null, false);
        ChangeLanguageAppFlowView popup = Popup();
        Assert.Equal(["ID_DeviceLanguage", "ID_English", "ID_French"], popup.rows.Keys);
        Assert.Equal("ID_DeviceLanguage", popup.selectedRow!.m_ThisLanguageQuenaroID);
        Assert.Same(m_Texts.GetActualSystemLanguage(), popup.rows["ID_DeviceLanguage"].thisLanguageTranslate);

        popup.OnClickOnLanguage("ID_DeviceLanguage");
        popup.OnClickSaveChange();
        Assert.Empty(m_Announced);
        // The stored value is the device marker itself, not the language the device resolved to.
        Assert.Equal("ID_DeviceLanguage", Preferences.GetString(I18NImpl.KeyInPlayerPref));
    }

    [Fact]
    public void ChoosingFrenchStoresItAndAnnouncesTheChangeOnceThenTheDeviceRowStoresTheMarker()
    {
        m_Texts.SetLanguageFromSaveOrSystem(null, false);
        ChangeLanguageAppFlowView popup = Popup();
        popup.OnClickOnLanguage("ID_French");
        popup.OnClickSaveChange();
        popup.OnFilterAppeared();
        // The second call checks that an applied change is not announced again: m_Announced must
        // hold a single entry.
        popup.OnFilterAppeared();
        Assert.Equal("ID_French", Preferences.GetString(I18NImpl.KeyInPlayerPref));
        Assert.Equal("fr", I18N.GetCurrentLanguage());
        Assert.Equal(["useless"], m_Announced);
        Assert.True(PersistentData.worldMapNeedToBeReloaded);

        popup = Popup();
        Assert.Equal("ID_French", popup.selectedRow!.m_ThisLanguageQuenaroID);
        popup.OnClickOnLanguage("ID_DeviceLanguage");
        // No OnFilterAppeared follows here, so the save click alone has to replace the stored
        // "ID_French" with the marker.
        popup.OnClickSaveChange();
        Assert.Equal("ID_DeviceLanguage", Preferences.GetString(I18NImpl.KeyInPlayerPref));
    }

    [Fact]
    public void QuittingAfterAClickAppliesNothingAndTheNextOpeningSelectsTheCurrentLanguage()
    {
        // Starts from an explicit language, so the row expected at the next opening is English and
        // not the device row.
        m_Texts.SetLanguage(m_Texts.GetLanguageObject("ID_English"), null, false, false);
        ChangeLanguageAppFlowView popup = Popup();
        popup.OnClickOnLanguage("ID_French");
        // Leaves without saving, so the click on French must affect neither the current language
        // nor the next popup's selection.
        popup.OnClickQuit();
        Assert.Equal("en", I18N.GetCurrentLanguage());
        Assert.Equal("ID_English", Popup().selectedRow!.m_ThisLanguageQuenaroID);
    }

    [Fact]
    public void WithoutTheLanguageConfigurationTheListIsEmpty()
    {
        // Must come before Popup, which reads the configuration. Without it even the device row is
        // missing, and an error is logged.
        m_Fixture.configuration.m_SettingsConfigObject = null;
        Assert.Empty(Popup().rows);
        Assert.Contains(m_Fixture.log, line => line.message == "Error config settingsConfigObject");
    }
}
