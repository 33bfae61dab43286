using _Router;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// The level-up reviews: "/match/gameover#levelup" is the post-match screen of the week's match for a player one point
/// short of his next level, so that the match's experience opens the level-up popup; "/home/levelup#review" gives the
/// player the experience of his next level and opens the hub's level-up popup.
/// </summary>
public static class ReviewLevelUp
{
    public const string LevelUpHash = "#levelup";
    public const string ReviewHash = "#review";

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not a level-up review.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.url == MatchScreens.GameOverRoute + LevelUpHash)
            return PostMatch();
        if (request.hash == ReviewHash && request.baseURL == LevelUpMainMenuAppFlow.Route)
            return Hub();
        return null;
    }

    static Request PostMatch()
    {
        if (Game.currentGameState?.playerProfileDB.player is { } player && Economics.GetRequiredExperienceToLevelUp(player) is > 1 and < int.MaxValue and var required)
        {
            player.currency.experience += required - 1;
            PlatformLog.Info($"ReviewLevelUp> The player is one point short of level {player.currency.experienceLevel + 1}.");
        }
        return ReviewMatch.RequestFor(MatchScreens.GameOverRoute);
    }

    static Request Hub()
    {
        if (Game.currentGameState?.playerProfileDB?.player is { } player)
        {
            player.currency.experience += Economics.GetRequiredExperienceToLevelUp(player);
            player.gameplay.energy = 40f;
        }
        return new Request(LevelUpMainMenuAppFlow.Route);
    }
}
