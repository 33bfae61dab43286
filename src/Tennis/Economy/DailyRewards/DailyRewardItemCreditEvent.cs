using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The moments of today's gift as it is credited: the popup's next step, the gift moving to the purse and landing in coins or gems.</summary>
public sealed class DailyRewardItemCreditEvent : Component
{
    public SponsorsAppFlowView m_SponsorsAppFlowView = null!;

    public void TriggerOnNextState() => m_SponsorsAppFlowView.OnNextState();

    public void PlaySoundRewardMoves() => Audio.Play("ID_AUDIO_DAILY_REWARD_MOVES");

    public void PlaySoundRewardMoveCompletedSC() => Audio.Play("ID_AUDIO_DAILY_REWARD_MOVES_COMPLETED_SC");

    public void PlaySoundRewardMoveCompletedHC() => Audio.Play("ID_AUDIO_DAILY_REWARD_MOVES_COMPLETED_HC");
}
