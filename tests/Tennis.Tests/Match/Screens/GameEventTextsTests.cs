using QuenaroEngine;
using Tennis.Tests.Game;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>
/// The texts of the match's event lines: each made once in the match and read again at every later line that reads
/// the same, as long as the language stays.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class GameEventTextsTests : IDisposable
{
    private const string AceId = "ID_TEST_ACE";

    private static readonly Dictionary<string, string> s_English = new()
    {
        [GameEventViewModel.ScoreTitleId] = "{0} - {1}",
        [GameEventViewModel.SetTitleId] = "Game {7}",
        [GameEventViewModel.SetSubtitleId] = "Games {2} - {3}",
        [AceId] = "Ace from {7}!",
    };

    private readonly _I18N.I18NImpl m_Texts = TestTexts.Register("en", s_English);

    public void Dispose()
    {
        I18N.Unregister(null);
        TestTexts.ForgetLanguageChoice();
    }

    /// <summary>The step's nine values: the points, the set's games, the set, the server, the receiver, the point's winner and loser.</summary>
    private static object?[] Values(int slot = -1, object? value = null)
    {
        object?[] values = ["15", "0", "3", "2", 1, "Rafa Volley", "Denis Kukushkin", "Rafa Volley", "Denis Kukushkin"];
        if (slot >= 0)
            values[slot] = value;
        return values;
    }

    [Theory]
    // the line's event, a comment alone or under the score, whether the point ended the game, and the line's four texts
    [InlineData(false, false, "", "", "Ace from Rafa Volley!", "")]
    [InlineData(true, false, "", "", "15 - 0", "Ace from Rafa Volley!")]
    [InlineData(true, true, "Game Rafa Volley", "Games 3 - 2", "15 - 0", "Ace from Rafa Volley!")]
    public void A_line_the_match_has_already_made_builds_no_text_again_even_at_another_score_its_texts_do_not_show(bool scoreDisplayed,
        bool gameOver, string setTitle, string setSubtitle, string title, string subtitle)
    {
        var texts = new GameEventTexts();
        var ace = new GameEventSimulator.Event { m_ScoreDisplayed = scoreDisplayed, m_CommentID = AceId };
        object?[] values = Values();
        // the next point: a comment alone reads the same at 30 - 0
        object?[] next = scoreDisplayed ? Values() : Values(0, "30");
        GameEventViewModel Line(object?[] at) => GameEventViewModel.From(ace, 0f, true, default, default, gameOver, at, texts);
        GameEventViewModel first = Line(values);

        long bytes = Allocations.Cleanest(() => Line(next));

        Assert.Equal(0, bytes);
        Assert.Equal((setTitle, setSubtitle, title, subtitle), (first.setCellTitle, first.setCellSubtitle, first.mainCellTitle, first.mainCellSubtitle));
        GameEventViewModel again = Line(next);
        Assert.Equal((setTitle, setSubtitle, title, subtitle), (again.setCellTitle, again.setCellSubtitle, again.mainCellTitle, again.mainCellSubtitle));
    }

    [Theory]
    // a text, a value changed, and the text before and after: a value its placeholders name makes a new text, another never
    [InlineData("Ace from {7}!", 7, "Denis Kukushkin", "Ace from Rafa Volley!", "Ace from Denis Kukushkin!")]
    [InlineData("Ace from {7}!", 5, "Denis Kukushkin", "Ace from Rafa Volley!", "Ace from Rafa Volley!")]
    [InlineData("Set {4:00}", 4, 2, "Set 01", "Set 02")]
    [InlineData("Set{4,3}", 4, 2, "Set  1", "Set  2")]
    [InlineData("{{7}} by {5}", 5, "Denis Kukushkin", "{7} by Rafa Volley", "{7} by Denis Kukushkin")]
    [InlineData("{{7}} by {5}", 7, "Denis Kukushkin", "{7} by Rafa Volley", "{7} by Rafa Volley")]
    [InlineData("{{{7}}}", 7, "Denis Kukushkin", "{Rafa Volley}", "{Denis Kukushkin}")]
    [InlineData("{0} - {1}", 1, "30", "15 - 0", "15 - 30")]
    [InlineData("{07} serves", 7, "Denis Kukushkin", "Rafa Volley serves", "Denis Kukushkin serves")]
    [InlineData("{5} serves to {6} at {0}", 0, "30", "Rafa Volley serves to Denis Kukushkin at 15", "Rafa Volley serves to Denis Kukushkin at 30")]
    public void A_text_is_made_again_when_a_value_it_names_changes_and_only_then(string format, int slot, object value, string before,
        string after)
    {
        TestTexts.SetLanguage(m_Texts, "en", new Dictionary<string, string>(s_English) { [AceId] = format });
        var texts = new GameEventTexts();

        Assert.Equal(before, texts.Get(AceId, Values()));
        Assert.Equal(after, texts.Get(AceId, Values(slot, value)));
        Assert.Equal(before, texts.Get(AceId, Values()));
    }

    [Fact]
    public void A_change_of_language_makes_the_lines_in_the_new_language()
    {
        var texts = new GameEventTexts();
        Assert.Equal("Ace from Rafa Volley!", texts.Get(AceId, Values()));

        TestTexts.SetLanguage(m_Texts, "fr", new() { [AceId] = "Ace de {7} !" });
        object?[] next = Values(0, "30");
        Assert.Equal("Ace de Rafa Volley !", texts.Get(AceId, Values()));
        Assert.Equal(0, Allocations.Cleanest(() => texts.Get(AceId, next)));

        TestTexts.SetLanguage(m_Texts, "en", s_English);
        Assert.Equal("Ace from Rafa Volley!", texts.Get(AceId, Values()));
    }
}
