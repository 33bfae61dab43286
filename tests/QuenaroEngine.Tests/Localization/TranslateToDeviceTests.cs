/*
 * Checks how a stored preference and the device locale combine into the application language. The
 * fixture supplies a reset engine and restores LC_ALL afterwards, so a case can change the locale
 * freely.
 */
using Platform;

namespace QuenaroEngine.Tests.Localization;

public sealed class TranslateToDeviceTests : IDisposable
{
    private readonly LocalizationFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Only "ID_French" overrides the device. Nothing stored, "ID_DeviceLanguage" and the bare name
    /// "French" all fall back to German.
    /// </summary>
    [Theory]
    [InlineData(null, SystemLanguage.German)]
    [InlineData("ID_French", SystemLanguage.French)]
    [InlineData("ID_DeviceLanguage", SystemLanguage.German)]
    [InlineData("French", SystemLanguage.German)]
    public void TheStoredChoiceGivesTheApplicationLanguage(string? stored, SystemLanguage expected)
    {
        // A German device makes the fallback distinguishable from a stored French choice.
        m_Fixture.Device("de_DE.UTF-8");
        if (stored is not null)
            Preferences.SetString("LangageChosen", stored);
        Assert.Equal(expected, TranslateToDevice.GetApplicationLanguageSystem());
        // The stored choice must not leak into the device's own language.
        Assert.Equal("ID_German", TranslateToDevice.GetDeviceTrueLangageIDQuenaro());
    }

    [Theory]
    [InlineData("hi_IN.UTF-8", SystemLanguage.Unknown)] // a language the enumeration does not list
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    public void TheDeviceLanguageIsTheEnumerationMemberOfItsName(string locale, SystemLanguage expected)
    {
        m_Fixture.Device(locale);
        Assert.Equal(expected, DeviceLanguage.current);
    }

    [Fact]
    public void TheMapHoldsEveryDeviceLanguage()
        => Assert.Equal(Enum.GetValues<SystemLanguage>().Length, TranslateToDevice.dicoPlayerPrefToSystemLangage.Count);
}
