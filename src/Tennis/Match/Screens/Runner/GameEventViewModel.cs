using Platform;

namespace Tennis;

/// <summary>One line of the match's event list: its texts, icon, who won the point and how long it holds the next line.</summary>
public readonly record struct GameEventViewModel(
    float delay,
    GameEventViewModel.Format format,
    string setCellTitle,
    string setCellSubtitle,
    Sprite? icon,
    Color32 indicatorColor,
    string mainCellTitle,
    string mainCellSubtitle)
{
    public enum Format
    {
        Normal = 0,
        Highlight = 1,
    }

    public const string ScoreTitleId = "ID_GAMEEVENT_SCORE";
    /// <summary>The score line of a game at 40 all.</summary>
    public const string DeuceTitleId = "ID_GAMEEVENT_DEUCE";
    public const string SetTitleId = "ID_GAMEEVENT_SET_TITLE";
    public const string SetSubtitleId = "ID_GAMEEVENT_SET_SUBTITLE";

    /// <summary>
    /// The line of <paramref name="gameEvent"/>, its texts formatted with the step's nine values, or read from
    /// <paramref name="texts"/> when the match has already made them.
    /// </summary>
    public static GameEventViewModel From(GameEventSimulator.Event gameEvent, float realtimeDelay, bool wonByMe, Color32 myColor, Color32 otherColor,
        bool gameHasWinner, object?[] formatValues, GameEventTexts texts)
    {
        string comment = texts.Get(gameEvent.commentId, formatValues);
        return new GameEventViewModel(
            realtimeDelay,
            Format.Normal,
            gameHasWinner ? texts.Get(SetTitleId, formatValues) : "",
            gameHasWinner ? texts.Get(SetSubtitleId, formatValues) : "",
            gameEvent.icon,
            wonByMe ? myColor : otherColor,
            gameEvent.scoreDisplayed ? ScoreLine(formatValues, texts) : comment,
            gameEvent.scoreDisplayed ? comment : "");
    }

    /// <summary>The game's score from the server's and the receiver's points (the first two values): "Deuce" at 40 all.</summary>
    private static string ScoreLine(object?[] values, GameEventTexts texts)
        => texts.Get(values is [GameLogView.Forty, GameLogView.Forty, ..] ? DeuceTitleId : ScoreTitleId, values);
}
