using QuenaroEngine;

namespace Tennis;

/// <summary>
/// What the match screen says of a side's energy: "Tired" or "Exhausted" with the penalty on its skills, and, for
/// the managed player, a sound when his energy level comes back up (a drink, a card).
/// </summary>
public sealed class EnergyAnnouncement
{
    public const string RecoveredSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RED_FEEDBACK";
    public const string EasedSoundId = "ID_AUDIO_MATCH_ENERGY_ATTACK_RED_FEEDBACK_2";

    private int m_Level = -1;

    /// <summary>Takes the side's level (2 normal, 1 tired, 0 exhausted); plays the sound when it rose since the last one.</summary>
    public void Update(int level)
    {
        if (m_Level is 0 or 1 && level > m_Level)
            Audio.Play(level == 2 ? RecoveredSoundId : EasedSoundId);
        m_Level = level;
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

    /// <summary>"Tired −15 %", "Exhausted −30 %"; nothing at the normal level.</summary>
    public static string Text(int level) => level switch
    {
        1 => ShellText.Get("ID_MATCH_ENERGY_TIRED_PENALTY", Penalty(level)),
        0 => ShellText.Get("ID_MATCH_ENERGY_EXHAUSTED_PENALTY", Penalty(level)),
        _ => "",
    };
}
