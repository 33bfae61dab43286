/*
 * Turns each animation event into one fixed sound id passed to Audio.Play, and keeps no state
 * between calls.
 */
using Platform;

namespace QuenaroEngine;

/// <summary>The energy bottle's animation events.</summary>
public class AudioBottle : Component
{
    public void LaunchSoundReloadPositionned() => Audio.Play("ID_AUDIO_MATCH_ENERGY_RELOAD_POSITIONNED");

    public void LaunchSoundReloadMoves() => Audio.Play("ID_AUDIO_MATCH_ENERGY_RELOAD_MOVES");
}
