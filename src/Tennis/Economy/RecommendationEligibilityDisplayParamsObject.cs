using DataModel;

namespace Tennis;

/// <summary>
/// Limits of the places where the regular-chest recommendation is shown ("default.RecommendationEligibilityDisplayParams.asset"),
/// indexed by place.
/// </summary>
public sealed class RecommendationEligibilityDisplayParamsObject
{
    public const int ID_TACTIC_MAIN_SCREEN_POPUP_INDEX = 0;
    public const int ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX = 1;
    public const int ID_PREMATCH_VISUAL_INDEX = 2;

    public RecommendationEligibilityDisplayParams[] m_Definitions { get; set; } = [];

    public RecommendationEligibilityDisplayParams? GetById(int displayID)
        => displayID >= 0 && displayID < m_Definitions.Length ? m_Definitions[displayID] : null;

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
