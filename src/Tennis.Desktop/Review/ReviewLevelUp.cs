using _Router;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// "/match/gameover#levelup" (review only): the post-match screen of the week's match for a player one point short
/// of his next level, so that the match's experience opens the level-up popup.
/// </summary>
public static class ReviewLevelUp
{
    public const string LevelUpHash = "#levelup";

    public static Request? RequestFor(Request request)
    {
        if (request.url != MatchScreens.GameOverRoute + LevelUpHash)
            return null;
        if (Game.currentGameState?.playerProfileDB.player is { } player && Economics.GetRequiredExperienceToLevelUp(player) is > 1 and < int.MaxValue and var required)
        {
            player.currency.experience += required - 1;
            PlatformLog.Info($"ReviewLevelUp> The player is one point short of level {player.currency.experienceLevel + 1}.");
        }
        return ReviewMatch.RequestFor(MatchScreens.GameOverRoute);
    }
}
