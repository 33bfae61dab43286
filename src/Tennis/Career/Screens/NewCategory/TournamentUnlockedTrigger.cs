using Platform;

namespace UI;

/// <summary>On a ladder row: tells the new-category popup when the row's unlock animation has ended.</summary>
public sealed class TournamentUnlockedTrigger : Component
{
    public Tennis.NewTournamentCategoryUnlockedAppFlowView? m_FlowNewCategory;

    public void SetAppFlow(Tennis.NewTournamentCategoryUnlockedAppFlowView view) => m_FlowNewCategory = view;

    /// <summary>Called by the row's "Unlocking" animation at its end.</summary>
    public void OnUnlockedAnimationEnded() => m_FlowNewCategory?.OnUnlockAnimationFinished();
}
