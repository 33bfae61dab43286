using Tennis.Tests.Game;
using Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context;

namespace Tennis.Tests.App.Shell;

/// <summary>A countdown text asked for every second is made again only when it reads differently.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class CountdownTextTests : IDisposable
{
    private _UIUX.UIUXImpl? m_Formats;

    public void Dispose()
    {
        if (m_Formats is not null)
            UIUX.Unregister(m_Formats);
        QuenaroEngine.I18N.Unregister(null);
        TestTexts.ForgetLanguageChoice();
    }

    private _I18N.I18NImpl Speak(string language, bool builtInFormats)
    {
        _I18N.I18NImpl texts = TestTexts.Register(language, TestTexts.Shipped(language));
        if (builtInFormats)
            UIUX.Register(m_Formats = new _UIUX.UIUXImpl { m_Configuration = BuiltInConfiguration.Load<_UIUX.UIUXConfigurationObject>(_UIUX.UIUXImpl.AssetName) });
        return texts;
    }

    // a second before a day is left the countdown reads the last hour of its days, made once for that hour, and a
    // second after a day it reads hours and minutes; in the game's formats and in its own when none is configured, and
    // in a context's own formats (the hours-at-most one counts the day in its hours) when one is asked for
    [Theory]
    [InlineData("en", true, null, null, "1d 0h", "23h 59m")]
    [InlineData("fr", true, null, null, "1 j 0 h", "23 h 59 min")]
    [InlineData("en", true, null, "ID_HCDISCOUNT_ENDS_IN", "Ends in 1d 0h", "Ends in 23h 59m")]
    [InlineData("fr", true, null, "ID_SPECIALOFFER_ENDS_IN", "Se termine dans 1 j 0 h", "Se termine dans 23 h 59 min")]
    [InlineData("fr", false, null, "ID_HCDISCOUNT_ENDS_IN", "Fin dans 1d 0h", "Fin dans 23h 59m")]
    [InlineData("en", true, Context.TimeLeftHoursMax, null, "24h 0m", "23h 59m")]
    [InlineData("fr", false, Context.TimeLeftHoursMax, "ID_HCDISCOUNT_ENDS_IN", "Fin dans 1d 0h", "Fin dans 23h 59m")]
    public void ACountdownIsMadeAgainOnlyWhenItReadsDifferently(string language, bool builtInFormats, Context? context, string? formatId, string lastDay, string lastHours)
    {
        Speak(language, builtInFormats);
        var countdown = new CountdownText();
        string Of(TimeSpan time) => context is { } asked ? countdown.Of(time, asked, formatId) : countdown.Of(time, formatId);
        TimeSpan left = new(1, 0, 0, 3);
        string first = Of(left);
        Assert.Equal(lastDay, first);

        long allocated = Allocations.Cleanest(() =>
        {
            left -= TimeSpan.FromSeconds(1);
            Of(left);
        });

        Assert.Equal(0, allocated);
        Assert.Same(first, Of(left));
        Assert.Equal(lastHours, Of(new TimeSpan(23, 59, 59)));
    }

    // the same time left reads anew in another language or inside another text
    [Fact]
    public void ACountdownIsMadeAgainInAnotherLanguageOrText()
    {
        _I18N.I18NImpl texts = Speak("en", false);
        var countdown = new CountdownText();
        TimeSpan left = TimeSpan.FromSeconds(8);
        Assert.Equal("Ends in 8s", countdown.Of(left, "ID_HCDISCOUNT_ENDS_IN"));

        TestTexts.SetLanguage(texts, "fr", TestTexts.Shipped("fr"));
        Assert.Equal("Fin dans 8s", countdown.Of(left, "ID_HCDISCOUNT_ENDS_IN"));
        Assert.Equal("Se termine dans 8s", countdown.Of(left, "ID_SPECIALOFFER_ENDS_IN"));
        Assert.Equal("8s", countdown.Of(left));
    }
}
