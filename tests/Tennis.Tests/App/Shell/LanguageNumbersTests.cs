/*
 * Checks that numbers and counted texts follow the language set, while saved data does not. Each
 * test registers a language's shipped texts, or a small set of its own, then compares what
 * Numbers, ShellText or a view writes with the expected string. One test switches the language on
 * texts already shown, and another compares save bytes across languages and system cultures.
 * Language and culture are shared by the whole process, so Dispose puts both back.
 */
using System.Globalization;
using _I18N;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using Tennis.Tests.Game;
using Tennis.Tests.Data;
using Tennis.Tests.Data.Save;

namespace Tennis.Tests.App.Shell;

/// <summary>
/// Numbers shown in the language set, in its grouping and decimal mark ("2 590", "1,5" in French), switched with it;
/// the counts' singular texts; saves written the same whatever the language and the system's culture.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class LanguageNumbersTests : IDisposable
{
    /// <summary>
    /// The expected strings in the tables use a plain space for legibility; it is replaced with
    /// this character before comparing.
    /// </summary>
    private const char NoBreakSpace = '\u00A0';
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Numbers");
    /// <summary>
    /// Taken when the test object is created, before a test can change the culture, so that Dispose
    /// can restore it.
    /// </summary>
    private readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        I18N.Unregister(null);
        TestTexts.ForgetLanguageChoice();
    }

    private static I18NImpl Speak(string language) => TestTexts.Register(language, TestTexts.Shipped(language));

    /// <summary>
    /// Each kind picks one method of Numbers. A value that rounds to zero loses its sign: -0.004
    /// reads "0" as a decimal and 0.001 reads "0" as a change, without a plus. Decimals drop
    /// trailing zeros (12 reads "12"), while the fixed and percent kinds keep their one digit (12
    /// reads "12.0").
    /// </summary>
    [Theory]
    [InlineData("en", "count", 0d, "0")]
    [InlineData("en", "count", 999d, "999")]
    [InlineData("en", "count", 2590d, "2,590")]
    [InlineData("en", "count", 1234567d, "1,234,567")]
    // a negative number carries the minus sign, never the hyphen
    [InlineData("en", "count", -2500d, "\u22122,500")]
    [InlineData("fr", "count", 0d, "0")]
    [InlineData("fr", "count", 999d, "999")]
    [InlineData("fr", "count", 2590d, "2 590")]
    [InlineData("fr", "count", 1234567d, "1 234 567")]
    [InlineData("fr", "count", -2500d, "\u22122 500")]
    [InlineData("en", "decimal", 1.5d, "1.5")]
    [InlineData("en", "decimal", 12d, "12")]
    [InlineData("en", "decimal", 1234.25d, "1,234.25")]
    [InlineData("en", "decimal", -0.75d, "\u22120.75")]
    [InlineData("en", "decimal", 0.004d, "0")]
    [InlineData("en", "decimal", -0.004d, "0")]
    [InlineData("fr", "decimal", 1.5d, "1,5")]
    [InlineData("fr", "decimal", 12d, "12")]
    [InlineData("fr", "decimal", 1234.25d, "1 234,25")]
    [InlineData("fr", "decimal", -0.75d, "\u22120,75")]
    [InlineData("fr", "decimal", -0.004d, "0")]
    [InlineData("en", "fixed", 12d, "12.0")]
    [InlineData("en", "fixed", -0.04d, "0.0")]
    [InlineData("fr", "fixed", 12d, "12,0")]
    [InlineData("fr", "fixed", 1500.26d, "1 500,3")]
    // an exact half rounds away from zero, as the player counts, never to the even neighbour
    [InlineData("en", "fixed", 1500.25d, "1,500.3")]
    [InlineData("fr", "fixed", 1500.25d, "1 500,3")]
    [InlineData("en", "fixed", -2.25d, "\u22122.3")]
    [InlineData("fr", "fixed", 0.25d, "0,3")]
    [InlineData("en", "decimal", 0.125d, "0.13")]
    [InlineData("fr", "decimal", 2.625d, "2,63")]
    [InlineData("en", "change", 0.125d, "+0.13")]
    [InlineData("en", "change", 1.5d, "+1.5")]
    [InlineData("en", "change", -0.25d, "\u22120.25")]
    [InlineData("en", "change", 0.001d, "0")]
    [InlineData("fr", "change", 1.5d, "+1,5")]
    [InlineData("fr", "change", -0.25d, "\u22120,25")]
    // a share's sign stands as the language writes it: after the number in English, a space before it in French
    [InlineData("en", "percent", 12.5d, "12.5%")]
    [InlineData("en", "percent", 0d, "0.0%")]
    [InlineData("en", "percent", 66.65d, "66.7%")]
    [InlineData("fr", "percent", 12.5d, "12,5 %")]
    [InlineData("fr", "percent", 100d, "100,0 %")]
    public void NumbersReadInTheLanguagesGroupingAndDecimalMark(string language, string kind, double value, string shown)
    {
        Speak(language);
        // A kind outside the four named ones falls through to Change, so a misspelt kind in the
        // table would be tested as a change.
        string written = kind switch
        {
            "count" => Numbers.Count((long)value),
            "decimal" => Numbers.Decimal(value),
            "fixed" => Numbers.Fixed(value, 1),
            "percent" => Numbers.Percent(value, 1),
            _ => Numbers.Change(value, 2),
        };
        // the French thousands gap and percent space are spaces that never break a line, never the narrow one the font may lack
        Assert.Equal(shown.Replace(' ', NoBreakSpace), written);
    }

    [Fact]
    public void ALabelsCoinsAndALevelLineFollowTheLanguageWhenItChanges()
    {
        I18NImpl texts = Speak("en");
        // The label receives a finished English text. After the switch nothing assigns it again,
        // so Retranslate has to find it and write it anew with its number regrouped.
        Text coins = Label(ShellText.Get("ID_ACHIEVEMENT_REWARD_SC", 2590));
        // A bonus with a fraction is needed to see the decimal mark change from "1.5" to "1,5".
        var clay = new StaffClass
        {
            uniqueBonusType = UniqueBonusCategory.TENNIS_LEVEL_CLAY,
            uniqueBonusDescriptionID = "ID_STAFF_BONUS_TENNIS_LEVEL_CLAY",
            uniqueBonusValue = 1.5f,
        };
        CurrencyPill pill = Tennis.Kit.CurrencyPill(m_Canvas.gameObject, Currency.Soft, 12500);
        Assert.Equal("2,590 coins", coins.text);
        // BonusText returns a new string at each call, so it is called again after the switch,
        // while the label and the pill are expected to change in place.
        Assert.Equal("+1.5 tennis level on clay", StaffHireCard.BonusText(clay));
        Assert.Equal("12,500", pill.amountText!.text);

        // The language must be set before Retranslate, which rewrites the shown texts in the
        // language current at that moment.
        TestTexts.SetLanguage(texts, "fr", TestTexts.Shipped("fr"));
        ShellText.Retranslate();
        Assert.Equal("2" + NoBreakSpace + "590 pièces", coins.text);
        Assert.Equal("+1,5 de niveau de tennis sur terre battue", StaffHireCard.BonusText(clay));
        Assert.Equal("12" + NoBreakSpace + "500", pill.amountText.text);
    }

    /// <summary>
    /// Only a count of 1 takes the singular here: 0 reads "+0 autres" in French, with the plural.
    /// The number itself still goes through the language's grouping, as the 1200 case shows.
    /// </summary>
    [Theory]
    [InlineData("en", "ID_CALENDAR_ROW_MORE", 1, "+1 more")]
    [InlineData("en", "ID_CALENDAR_ROW_MORE", 3, "+3 more")]
    [InlineData("fr", "ID_CALENDAR_ROW_MORE", 1, "+1 autre")]
    [InlineData("fr", "ID_CALENDAR_ROW_MORE", 3, "+3 autres")]
    [InlineData("fr", "ID_CALENDAR_ROW_MORE", 0, "+0 autres")]
    [InlineData("en", "ID_STAFF_WEEKS_LEFT", 1, "1 week left")]
    [InlineData("fr", "ID_STAFF_WEEKS_LEFT", 1, "1 semaine restante")]
    [InlineData("fr", "ID_STAFF_WEEKS_LEFT", 2, "2 semaines restantes")]
    [InlineData("fr", "ID_TACTICS_DURATION", 1, "Dure 1 point")]
    [InlineData("fr", "ID_TACTICS_COLLECTION_COUNT", 1, "1 carte possédée")]
    [InlineData("fr", "ID_ENERGY_BAR_UNLIMITED", 1, "1 match gratuit")]
    [InlineData("fr", "ID_ENERGY_BAR_UNLIMITED", 3, "3 matchs gratuits")]
    // a count in the thousands keeps the language's grouping
    [InlineData("fr", "ID_TACTICS_COLLECTION_COUNT", 1200, "1\u00A0200 cartes possédées")]
    public void ACountOfOneReadsInTheSingular(string language, string id, int count, string shown)
    {
        Speak(language);
        Assert.Equal(shown, ShellText.Counted(id, count));
    }

    [Fact]
    public void ALanguageWithoutTheSingularUsesTheCountsOwnText()
    {
        // The only text registered is the count's own one, with no singular beside it, so a count
        // of 1 has to fall back to it and fill {0}.
        TestTexts.Register("fr", new() { ["ID_TEST_MORE"] = "+{0} de plus" });
        Assert.Equal("+1 de plus", ShellText.Counted("ID_TEST_MORE", 1));
    }

    /// <summary>
    /// The last case pairs French texts with a German culture, so that neither setting can hide an
    /// effect of the other.
    /// </summary>
    [Theory]
    [InlineData("en", "en-US")]
    [InlineData("fr", "fr-FR")]
    [InlineData("fr", "de-DE")]
    public void ASaveIsWrittenAndReadTheSameWhateverTheLanguageAndCulture(string language, string culture)
    {
        // The reference bytes are written under the invariant culture and before any language is
        // registered. The career is then built and written again under the tested settings, and a
        // single differing byte fails the comparison.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        byte[] reference = Wire.Write(CareerFixture.Career());

        Speak(language);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        byte[] written = Wire.Write(CareerFixture.Career());
        Assert.Equal(reference, written);
        GameState read = Wire.Read<GameState>(written);
        // A skill with a fraction is read back, since a decimal mark taken from the culture would
        // spoil 58.5 but leave a whole number intact.
        Assert.Equal(58.5f, read.playerProfileDB.player!.skills[SkillType.Forehand]);

        // the preferences' numbers go through their file in the invariant form too
        Preferences.SetFloat("numbers-test", 1234.5f);
        // Saving and then reloading makes the value pass through the stored file; without the
        // reload, the check could be met from memory.
        Preferences.Save();
        Preferences.Reload();
        Assert.Equal(1234.5f, Preferences.GetFloat("numbers-test"));
        // The key was saved to the preferences, so it is removed from them here.
        Preferences.DeleteKey("numbers-test");
    }

    // a view's own format ("{0:F2}", the equipment screen's tennis level) writes its number as the game does
    [Theory]
    [InlineData("en", "{0:F2}", 1.25f, "1.25")]
    [InlineData("fr", "{0:F2}", 1.25f, "1,25")]
    [InlineData("fr", "{0:F2}", 1234.5f, "1234,50")]
    [InlineData("en", "{0:N0}", 12500f, "12,500")]
    [InlineData("fr", "{0:N0}", 12500f, "12 500")]
    public void AViewsOwnFormatWritesItsNumberInTheLanguage(string language, string format, float value, string shown)
    {
        Speak(language);
        // as the game's boot does
        ShellText.FollowLanguageChanges();
        Text label = Label("");
        TextFloatView view = label.gameObject.AddComponent<TextFloatView>();
        view.SetFormat(format);
        view.value = value;
        // No frames are stepped in this test, so the view's update is called by hand to write the
        // label.
        view.PerformUpdate();
        Assert.Equal(shown.Replace(' ', NoBreakSpace), label.text);
    }

    private Text Label(string text)
    {
        Text label = UIBuilder.Label(m_Canvas.gameObject, "Label", "", 20, TextAnchor.MiddleLeft, Color32.white);
        label.text = text;
        return label;
    }
}
