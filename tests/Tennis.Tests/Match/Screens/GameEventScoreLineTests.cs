/*
 * Follows a score from point counts to the line on screen. GetScoreFor turns the counts into
 * texts, and GameEventViewModel.From puts them into the score title, or takes the deuce title when
 * both read 40. With the score shown, the comment moves to the subtitle.
 */
using QuenaroEngine;
using Tennis.Tests.Game;
using Xunit;

namespace Tennis.Tests.MatchScreens;

/// <summary>An event line that shows the game's score: the points of both sides, or "Deuce" at 40 all.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class GameEventScoreLineTests : IDisposable
{
    public GameEventScoreLineTests() => TestTexts.RegisterEnglish(new Dictionary<string, string>
    {
        [GameEventViewModel.ScoreTitleId] = "{0} - {1}",
        [GameEventViewModel.DeuceTitleId] = "Deuce",
        ["ID_TEST_COMMENT"] = "Ace by {5}",
    });

    public void Dispose() => I18N.Unregister(null);

    [Theory]
    [InlineData(3, 3, "Deuce")]
    [InlineData(5, 5, "Deuce")]
    [InlineData(4, 3, "A - 40")]
    [InlineData(3, 4, "40 - A")]
    [InlineData(3, 2, "40 - 30")]
    [InlineData(0, 0, "0 - 0")]
    public void TheScoreLineReadsDeuceAtFortyAll(int server, int receiver, string title)
    {
        (string first, string second) = GameLogView.GetScoreFor(server, receiver);
        // Texts pick from this array by position, so its order matters: {0} and {1} are the points
        // and {5} is the first name, which gives "Ace by Rafa Volley". At 5-5 the points are "40"
        // and "40", hence "Deuce".
        object?[] values = [first, second, "", "", 1, "Rafa Volley", "Denis Kukushkin", "Rafa Volley", "Denis Kukushkin"];
        var scored = new GameEventSimulator.Event { m_ScoreDisplayed = true, m_CommentID = "ID_TEST_COMMENT" };

        GameEventViewModel line = GameEventViewModel.From(scored, 0f, true, default, default, false, values, new GameEventTexts());

        Assert.Equal((title, "Ace by Rafa Volley"), (line.mainCellTitle, line.mainCellSubtitle));
    }
}
