using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The desktop games service's leaderboard screen: one card per board asked for, with the player's position,
/// name and score (no position while the board knows none), or a line saying the board has no score of his yet.
/// </summary>
public sealed class GamesServiceLeaderboardPanel : BaseAnimatorAppFlowView
{
    /// <summary>Where a row's name starts when a position stands before it.</summary>
    public const float RankedNameInset = 160f;

    public readonly List<(string id, Text title, Text rank, Text name, Text score)> m_Boards = [];

    public void Register(LocalGamesServiceLeaderboards service) => service.leaderboardScreen = Open;

    public void Open(IReadOnlyList<LeaderboardEntry> rows, string? leaderboardId)
    {
        foreach ((string id, Text title, Text rank, Text name, Text score) in m_Boards)
        {
            bool shown = leaderboardId is null || leaderboardId == id;
            title.gameObject.parent!.SetActive(shown);
            LeaderboardEntry? entry = rows.FirstOrDefault(row => row.leaderboardId == id);
            // no position until the board knows one: the player alone on it is no "#1"; his name then takes the
            // position's room rather than standing beside an empty column
            bool ranked = entry is not null && entry.rank >= 1;
            rank.text = ranked ? "#" + entry!.rank : "";
            name.rectTransform.offsetMin = new System.Numerics.Vector2(ranked ? RankedNameInset : Theme.Gutter, name.rectTransform.offsetMin.Y);
            name.text = entry?.playerName ?? ShellText.Get("ID_GAMES_SERVICE_NO_SCORE");
            score.text = entry is null ? "" : LeaderBoardDisplayManager.GetFormatVelmoraPoints(entry.score);
        }
        Show();
    }
}
