using DataModel;

namespace Tennis;

/// <summary>
/// A side's base tennis level on its meter: set once a match, from the first participants' list given, as the level
/// the side's profile has on a fresh context (no in-match modifier), to one decimal. The meter's range is spread
/// around it so that a match's rises and falls read.
/// </summary>
public sealed class BaseTennisLevelSetter
{
    /// <summary>Tennis levels the meter shows on each side of the base.</summary>
    public const float Spread = 15f;

    public ProfileType profileType = ProfileType.PLAYABLE;
    /// <summary>In a test match, which participant the side is: the second one for a bot, else the first.</summary>
    public bool isBot;
    public FloatBarMeterV2? meter;
    public bool hasUpdated;

    /// <summary>The participants of the match: the side's base level goes to its meter, the first time only.</summary>
    public void SetValue(IReadOnlyList<PlayerProfile>? participants)
    {
        if (participants is not { Count: > 0 } || hasUpdated)
            return;
        PlayerProfile? profile = PersistentData.Instance.IsTestMatch
            ? participants.Count > (isBot ? 1 : 0) ? participants[isBot ? 1 : 0] : null
            : participants.FirstOrDefault(p => p.id?.type == profileType);
        if (profile is not null && meter)
        {
            float level = MathF.Round(Players.CalculateTennisLevel(profile, new PlayerContext(profile)), 1, MidpointRounding.ToEven);
            meter!.m_MinValue = Math.Max(0f, level - Spread);
            meter.m_MaxValue = level + Spread;
            meter.SetUpbaseTennisLevelBar(level);
        }
        hasUpdated = true;
    }
}
