using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

// What the tutorial's first match reaches on the match screen: the objects its overlay lifts, the cards it hands
// out, and the pause of the whole screen while a step is read.
public sealed partial class MatchSimulationFlowView
{
    /// <summary>The object of the match screen the overlay lifts for that element; none where the screen has none.</summary>
    public GameObject? GetTutorialElement(FTUEFirstMatchFlowView.GUIElementOverride element) => element switch
    {
        FTUEFirstMatchFlowView.GUIElementOverride.PlayerTennisLevelJauge => m_TennisLevels[0]?.gameObject.parent,
        FTUEFirstMatchFlowView.GUIElementOverride.NPCTennisLevelJauge => m_TennisLevels[1]?.gameObject.parent,
        FTUEFirstMatchFlowView.GUIElementOverride.PlayerCommentFX => playerCommentFX?.panel,
        FTUEFirstMatchFlowView.GUIElementOverride.PlayerUsedTactics => m_Hand?.gameObject,
        FTUEFirstMatchFlowView.GUIElementOverride.NPCUsedTactics => m_OpponentHand?.gameObject,
        FTUEFirstMatchFlowView.GUIElementOverride.PlayerScores => m_SetCells[playerRow].FirstOrDefault()?.gameObject.parent?.parent,
        FTUEFirstMatchFlowView.GUIElementOverride.PlayerInfos => m_Names[playerRow]?.gameObject.parent,
        FTUEFirstMatchFlowView.GUIElementOverride.PlayerGameScore => m_Points[playerRow]?.gameObject.parent,
        _ => null,
    };

    /// <summary>The scoreboard row of the managed player: the near side's, whichever team he plays on.</summary>
    private const int playerRow = 0;

    /// <summary>The player's energy bar and drink button, and the bar of both tennis levels, for the energy lesson.</summary>
    public GameObject? energyBar => m_EnergyBars[playerRow]?.gameObject;

    /// <summary>The player's energy row: his name and tired state over his energy bar.</summary>
    public GameObject? energyRow => m_EnergyNames[playerRow]?.gameObject.parent?.parent;
    public GameObject? drinkButton => m_DrinkButton?.gameObject;
    public GameObject? tennisLevelBar => m_TennisLevelBar;

    /// <summary>The cards of the match, once it has started.</summary>
    public MatchCardPlay? cardPlay => m_CardPlay;

    /// <summary>The engine's card controller of the match, once it has started.</summary>
    public MatchTacticCardsGameplayController? cardController => m_CardController;

    /// <summary>The cards in play on the court, whose landings the tutorial waits for.</summary>
    public MatchCardsInPlayView? cardsInPlay => m_CardsInPlay;

    /// <summary>The opponent's hand on screen.</summary>
    public MatchHandView? opponentHand => m_OpponentHand;

    /// <summary>A tutorial step is read: the whole screen all but stops (0.001), then runs again (1).</summary>
    public void ToggleTimeScale(bool paused)
    {
        m_EnergySpeedup?.Suspend(paused);
        Time.timeScale = paused ? 0.001f : 1f;
    }

    /// <summary>The staff's comment on the player's cards, which the tutorial keeps up and may move.</summary>
    public CommentFX? playerCommentFX => m_StaffBonus?.comment;

    public RectTransform? playerComment => playerCommentFX?.panel.GetComponent<RectTransform>();
}
