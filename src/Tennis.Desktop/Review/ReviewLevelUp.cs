using _Router;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>The level-up popup's review request: "/home/levelup#review" gives the player the experience of his next level and opens the popup.</summary>
public static class ReviewLevelUp
{
    public const string ReviewHash = "#review";

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is not the level-up review.</summary>
    public static Request? RequestFor(Request request)
    {
        if (request.hash != ReviewHash || request.baseURL != LevelUpMainMenuAppFlow.Route)
            return null;
        if (Game.currentGameState?.playerProfileDB?.player is { } player)
        {
            player.currency.experience += Economics.GetRequiredExperienceToLevelUp(player);
            player.gameplay.energy = 40f;
        }
        return new Request(LevelUpMainMenuAppFlow.Route);
    }
}
