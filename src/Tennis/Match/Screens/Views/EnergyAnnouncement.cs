using QuenaroEngine;

namespace Tennis;

/// <summary>
/// What the match screen says of a side's energy: "Tired" or "Exhausted" with the penalty on its skills, and, for
/// the managed player, sounds when his energy level comes back up (a drink, a card).
/// </summary>
public sealed class EnergyAnnouncement
{
    public const string RecoveredSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RED_FEEDBACK";
    public const string EasedSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RED_FEEDBACK_2";
    public const string RecoveredMovesSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RELOAD_MOVES";
    public const string EasedMovesSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RELOAD_2_MOVES";
    public const string RecoveredInPlaceSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RELOAD_POSITIONNED";
    public const string EasedInPlaceSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RELOAD_2_POSITIONNED";

    /// <summary>Seconds between the announcement's sounds: the feedback, the energy moving, the energy in place.</summary>
    public const float SoundStep = 0.25f;

    private int m_Level = -1;
    // the sounds of the last rise still to come: their start, how many have played, at which level
    private float m_RiseStart = -1f;
    private int m_RiseSounds;
    private bool m_RiseToNormal;

    /// <summary>
    /// Takes the side's level (2 normal, 1 tired, 0 exhausted) at <paramref name="now"/>; when it rose since the last
    /// one, the feedback sounds at once and the energy is heard moving back into place after it (<see cref="Tick"/>).
    /// </summary>
    public void Update(int level, float now)
    {
        if (m_Level is 0 or 1 && level > m_Level)
        {
            m_RiseStart = now;
            m_RiseSounds = 0;
            m_RiseToNormal = level == 2;
            Tick(now);
        }
        m_Level = level;
    }

    /// <summary>Each frame: the rise's sounds whose moment has come.</summary>
    public void Tick(float now)
    {
        while (m_RiseStart >= 0f && now >= m_RiseStart + m_RiseSounds * SoundStep)
        {
            Audio.Play(m_RiseSounds switch
            {
                0 => m_RiseToNormal ? RecoveredSoundId : EasedSoundId,
                1 => m_RiseToNormal ? RecoveredMovesSoundId : EasedMovesSoundId,
                _ => m_RiseToNormal ? RecoveredInPlaceSoundId : EasedInPlaceSoundId,
            });
            if (++m_RiseSounds == 3)
                m_RiseStart = -1f;
        }
    }

    /// <summary>
    /// The penalty on the skills at that level, in whole percent rounded down: 1 − the threshold's skill impact. The
    /// floats' last bit is not a percent (1 − 0.92 reads 7.99...): a hair more than that is counted before rounding.
    /// </summary>
    public static int Penalty(int level)
    {
        DataModel.EnergyThreshold[] thresholds = GameConfiguration.isAvailable ? GameConfiguration.energyThresholds ?? [] : [];
        return level >= 0 && level < thresholds.Length ? (int)MathF.Floor((1f - thresholds[level].skillImpact) * 100f + 1e-3f) : 0;
    }

    /// <summary>"Tired −15%", "Exhausted −30%"; nothing at the normal level.</summary>
    public static string Text(int level) => level switch
    {
        1 => ShellText.Get("ID_MATCH_ENERGY_TIRED_PENALTY", Penalty(level)),
        0 => ShellText.Get("ID_MATCH_ENERGY_EXHAUSTED_PENALTY", Penalty(level)),
        _ => "",
    };
}
