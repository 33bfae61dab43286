using DataModel;
using Platform;

namespace Tennis;

public static partial class PlayerHelpers
{
    private const string GameCenterLoggedInKey = "gameCenterLoggedIn";

    public static bool TennisClubCreated() => Game.currentGameState?.socialInfo?.tennisClubCreated ?? false;

    /// <summary>Whether the managed player's experience level reaches the level at which the club opens.</summary>
    public static bool PlayerCanCreateTennisClub()
        => GetManagedPlayerProfile() is { } player
            && player.inventory.experienceLevel >= GetSocialConfigurationValueById(SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE);

    /// <summary>The social setting at the id's position of the table; 0 without the table or past its end.</summary>
    public static int GetSocialConfigurationValueById(SocialconfigurationID idSelected)
    {
        SocialConfigurationDefinition[]? definitions = GameConfiguration.socialConfigurationObject?.definitions;
        int index = (int)idSelected;
        return definitions is not null && index >= 0 && index < definitions.Length ? definitions[index]?.socialConfigValue ?? 0 : 0;
    }

    /// <summary>Hard currency of the first Facebook login for the managed player's rank; 0 without configuration or game state.</summary>
    public static int GetSocialFirstLoginReward()
        => ManagedRankFor(GameConfiguration.socialRewardsObject) is (SocialRewardsObject rewards, int rank) ? rewards.GetFirstLoginRewardHc(rank) : 0;

    /// <summary>Hard currency of the first page like for the managed player's rank; 0 without configuration or game state.</summary>
    public static int GetSocialFirstLikeReward()
        => ManagedRankFor(GameConfiguration.socialRewardsObject) is (SocialRewardsObject rewards, int rank) ? rewards.GetFirstLikeRewardHC(rank) : 0;

    /// <summary>Whether the player is signed in to a games service: the saved flag, the preference, or this run's Google sign-in.</summary>
    public static bool IsSignedInToGameCenter()
    {
        if (Game.currentGameState?.gameCenterLoggedIn == true)
            return true;
        return Preferences.GetInt(GameCenterLoggedInKey) == 1 || PersistentData.GoogleSignedIn;
    }

    /// <summary>Hard currency of the world-map rewarded advert for the managed player's rank.</summary>
    public static int GetHCRewardForAd()
    {
        AdsWorldMaprewards[]? definitions = GameConfiguration.adRewardedVideoObject?.adsWorldMapRewardObject?.definitions;
        if (Game.currentGameState is null || definitions is null)
        {
            PlatformLog.Error("Probleme config");
            return 0;
        }
        FindDefinitionIndexRewardAdPerRank(definitions, GetManagedPlayerProfileDB()?.gameplay?.rank ?? 0, out int index, out _);
        // a table that does not reach the player's rank pays nothing rather than reading past its start
        return index >= 0 ? definitions[index]?.reward ?? 0 : 0;
    }

    /// <summary>
    /// From the last definition toward the first, the first whose rank is at least the player's (with ranks listed
    /// from the largest number down, the narrowest bracket holding him), and the one before it; −1 and 0 when none is.
    /// </summary>
    public static void FindDefinitionIndexRewardAdPerRank(AdsWorldMaprewards[]? definitions, int rank, out int defIndex, out int prevDefIndex)
    {
        defIndex = -1;
        prevDefIndex = 0;
        if (definitions is null)
            return;
        for (int i = definitions.Length - 1; i >= 0; i--)
        {
            if (definitions[i] is { } definition && definition.rank >= rank)
            {
                defIndex = i;
                prevDefIndex = Math.Max(i - 1, 0);
                return;
            }
        }
    }

    private static (SocialRewardsObject, int)? ManagedRankFor(SocialRewardsObject? rewards)
        => rewards is not null && GetManagedPlayerProfileDB()?.gameplay is { } gameplay ? (rewards, gameplay.rank) : null;
}
