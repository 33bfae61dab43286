/*
 * Gives the level-up popup its sounds: LevelUpPopupView adds this component in Build and calls one
 * method at each step, which hands that step's id to Audio.Play. Nothing is remembered between
 * calls, so the order and spacing of the sounds rest with the popup's steps.
 */
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The sounds of the level-up sequence, one an operation, played at its key moments.</summary>
public sealed class AudioLevelUp : Component
{
    public const string Congratulation = "ID_AUDIO_LEVELUP_CONGRATULATION";
    public const string CurrentXPSymbolAppears = "ID_AUDIO_LEVELUP_XP_SYMBOL_APPEARS";
    public const string CurrentXPAppears = "ID_AUDIO_LEVELUP_CURRENT_XP_LEVEL_APPEARS";
    public const string CurrentXPDisappears = "ID_AUDIO_LEVELUP_CURRENT_XP_LEVEL_DISAPPEARS";
    public const string RewardAppears = "ID_AUDIO_LEVELUP_REWARD_APPEARS";
    public const string EnergyAppears = "ID_AUDIO_LEVELUP_ENERGY_BAR_APPEARS";
    /// <summary>
    /// Played as the refill starts, though the id ends in REFILLED; its end has the id below.
    /// </summary>
    public const string EnergyFilledBegin = "ID_AUDIO_LEVELUP_ENERGY_BAR_REFILLED";
    public const string EnergyFilledCompleted = "ID_AUDIO_LEVELUP_ENERGY_BAR_REFILLED_COMPLETED";
    public const string LevelUpDisapears = "ID_AUDIO_LEVELUP_DISAPEARS";

    public void PlayAudioCongratulation() => Audio.Play(Congratulation);
    public void PlayAudioCurrentXPSymbolAppears() => Audio.Play(CurrentXPSymbolAppears);
    public void PlayAudioCurrentXPAppears() => Audio.Play(CurrentXPAppears);
    /// <summary>
    /// Heard as the new level replaces the old in the badge, such as 5 over 4.
    /// </summary>
    public void PlayAudioCurrentXPDisappears() => Audio.Play(CurrentXPDisappears);
    public void PlayAudioRewardAppears() => Audio.Play(RewardAppears);
    public void PlayAudioEnergyAppears() => Audio.Play(EnergyAppears);
    public void PlayAudioEnergyFilledBegin() => Audio.Play(EnergyFilledBegin);
    /// <summary>
    /// Reached only when the refill runs out frame by frame; continuing earlier skips it.
    /// </summary>
    public void PlayAudioEnergyFilledCompleted() => Audio.Play(EnergyFilledCompleted);
    public void PlayAudioLevelUpDisapears() => Audio.Play(LevelUpDisapears);
}
