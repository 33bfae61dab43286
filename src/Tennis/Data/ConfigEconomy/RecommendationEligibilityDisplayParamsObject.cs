using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.RecommendationEligibilityDisplayParams.asset", as stored.</summary>
public sealed class RecommendationEligibilityDisplayParamsObject
{
    public RecommendationEligibilityDisplayParams[] m_Definitions { get; set; } = [];

    public RecommendationEligibilityDisplayParams[] definitions => m_Definitions;

    public const int ID_TACTIC_MAIN_SCREEN_POPUP_INDEX = 0;
    public const int ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX = 1;
    public const int ID_PREMATCH_VISUAL_INDEX = 2;

    /// <summary>The saved cooldown of a place; null without a game state, a saved eligibility record or for another place.</summary>
    public static GameState.RecommendationEligibilityCD? GetCooldownByID(int displayID)
    {
        GameState.RecommendationEligibility? saved = Game.currentGameState?.recommendationEligibilitySaved;
        if (saved == null)
            return null;
        return displayID switch
        {
            ID_TACTIC_MAIN_SCREEN_POPUP_INDEX => saved.popupCD,
            ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX => saved.indicationCD,
            ID_PREMATCH_VISUAL_INDEX => saved.prematchCD,
            _ => null,
        };
    }
}
