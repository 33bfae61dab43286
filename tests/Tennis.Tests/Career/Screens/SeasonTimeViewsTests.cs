/*
 * Covers small text views that turn season, week, career or day numbers into one line. Each test
 * puts the view on a label's own object, sets its fields and calls PerformUpdate directly, so no
 * frame has to pass before the text is read. The formats come from English texts registered in the
 * constructor; that registration is static, so Dispose removes it again.
 */
using Platform;
using Platform.UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>The one-line season, week and career texts and the bracket's day separators.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class SeasonTimeViewsTests : IDisposable
{
    private readonly GameObject m_Root = new("Texts");

    public SeasonTimeViewsTests()
        => TestTexts.RegisterEnglish(new()
        {
            ["ID_TEST_SEASON_WEEK"] = "{0}|{1}|{2}|{3}", ["ID_SEASONTIME_CAREER"] = "Career {0}", ["ID_TOURNAMENT_DAY_NUMBER"] = "Day",
        });

    public void Dispose()
    {
        QuenaroEngine.I18N.Unregister(null);
        GameObject.DestroyImmediate(m_Root);
    }

    private Text Label() => Kit.Label(m_Root, "", TextRole.Body);

    /// <summary>
    /// The last two derived numbers are the month, week / 4 + 1 in whole numbers, and the week of
    /// the month, (week - 1) % 4 + 1. Week 8 gives 3 and 4, week 13 gives 4 and 1.
    /// </summary>
    [Theory]
    // the second argument is week / 4 + 1, not (week - 1) / 4 + 1
    [InlineData(1, "3|1|1|1")]
    [InlineData(4, "3|2|4|4")]
    [InlineData(5, "3|2|1|5")]
    [InlineData(8, "3|3|4|8")]
    [InlineData(12, "3|4|4|12")]
    [InlineData(13, "3|4|1|13")]
    public void TheSeasonLineGetsTheSeasonTheMonthTheWeekOfTheMonthAndTheWeek(int week, string text)
    {
        SeasonTimeOneLineView view = Label().gameObject.AddComponent<SeasonTimeOneLineView>();
        view.m_OneLineFormatID = "ID_TEST_SEASON_WEEK";
        (view.seasonNumber, view.weekNumber) = (3, week);

        view.PerformUpdate();

        Assert.Equal(text, view.m_OneLineText!.text);
        // The same line from a SeasonTime value; no text field is linked here, so the view has to
        // write to the Text on its own object.
        SeasonTimeView value = Label().gameObject.AddComponent<SeasonTimeView>();
        value.m_OneLineFormatID = "ID_TEST_SEASON_WEEK";
        value.value = new SeasonTime(3, week);
        value.PerformUpdate();
        Assert.Equal(text, value.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void ASeasonLineWithoutItsFormatLeavesItsTextAlone()
    {
        Text text = Label();
        text.text = "kept";
        // m_OneLineFormatID stays unset, so the update must not overwrite the label, not even with
        // an empty text.
        SeasonTimeOneLineView view = text.gameObject.AddComponent<SeasonTimeOneLineView>();
        view.seasonNumber = 2;
        view.PerformUpdate();
        Assert.Equal("kept", text.text);
    }

    /// <summary>
    /// The first career hides the label by disabling the text component and also empties it.
    /// </summary>
    [Theory]
    [InlineData(1, false, "")]
    [InlineData(3, true, "Career 3")]
    public void TheCareerNumberShowsFromTheSecondCareer(int career, bool shown, string text)
    {
        CareerOneLineView view = Label().gameObject.AddComponent<CareerOneLineView>();
        view.careerNumber = career;
        view.PerformUpdate();
        Assert.Equal((shown, text), (view.m_OneLineText!.enabled, view.m_OneLineText.text));
    }

    [Fact]
    public void TheDaySeparatorCountsFromOneAndColoursOnlyTheCurrentDay()
    {
        Text text = Label();
        // Set before the view is added, as this is the colour the label has to return to when its
        // day is not the current one.
        text.color = Theme.TextSecondary;
        DaySeparatorView view = text.gameObject.AddComponent<DaySeparatorView>();
        view.m_TextField = text;

        // The day is passed counting from zero, so 0 reads "Day 1" and 2 reads "Day 3". The
        // registered text is just "Day"; the view adds the number.
        view.SetTextAndCurrentDay(0, true);
        view.PerformUpdate();
        Assert.Equal(("Day 1", view.m_CurrentDayTextColor), (text.text, text.color));

        view.SetTextAndCurrentDay(2, false);
        view.PerformUpdate();
        Assert.Equal(("Day 3", Theme.TextSecondary), (text.text, text.color));

        using var log = new LogCapture();
        // An unlinked field must end in exactly one logged error and no exception.
        view.m_TextField = null;
        view.PerformUpdate();
        Assert.Equal(["DaySeparatorView: Text field was not linked properly"], log.Messages(LogLevel.Error));
    }
}
