using DataModel;

namespace Tennis;

/// <summary>
/// The configuration asset "default.TrainingLimits": the level cap of each training type, which falls season
/// by season once the end-of-career period has begun.
/// </summary>
public sealed class TrainingLimitsObject
{
    /// <summary>The section whose start season begins the falling caps.</summary>
    public const string EndOfCareerSectionId = "ID_START_END_OF_CAREER";

    private readonly Dictionary<string, TrainingLimits> m_ByType = new(StringComparer.Ordinal);
    private bool m_Initialized;

    public TrainingLimits[] m_Definitions { get; set; } = [];

    public TrainingLimits[] definitions => m_Definitions;

    /// <summary>Whether the end-of-career section is configured; without it every cap reads 0.</summary>
    public static bool HasEndOfCareerSection => GameConfiguration.sectionUnlockPlaythrough?.GetById(EndOfCareerSectionId) is not null;

    /// <summary>
    /// The highest level of the type allowed now: the reference cap before the end-of-career season, then the age
    /// limit of each later season (the last one for good); no cap for a type without limits; 0 without the section.
    /// </summary>
    public int GetCurrentTrainingLimitByType(string trainingType)
    {
        Initialize();
        SectionUnlockPlaythroughDefinition? section = GameConfiguration.sectionUnlockPlaythrough?.GetById(EndOfCareerSectionId);
        if (section is null)
            return 0;
        if (!m_ByType.TryGetValue(trainingType, out TrainingLimits? limits))
            return int.MaxValue;
        int k = LimitIndex(section, limits);
        return k < 0 ? limits.trainingMaxLevelReference : limits.ageLimits[k];
    }

    /// <summary>How far the current cap lies from the reference cap; 0 before the end-of-career season or without limits.</summary>
    public int GetCurrentTrainingLimitDeltaByType(string trainingType)
    {
        Initialize();
        SectionUnlockPlaythroughDefinition? section = GameConfiguration.sectionUnlockPlaythrough?.GetById(EndOfCareerSectionId);
        if (section is null || !m_ByType.TryGetValue(trainingType, out TrainingLimits? limits))
            return 0;
        int k = LimitIndex(section, limits);
        return k < 0 ? 0 : limits.ageLimits[k] - limits.trainingMaxLevelReference;
    }

    /// <summary>Seasons since the end-of-career section began, capped at the last age limit; negative before it or without limits.</summary>
    private static int LimitIndex(SectionUnlockPlaythroughDefinition section, TrainingLimits limits)
    {
        int season = Game.isAvailable ? Game.currentGameState?.currentSeason ?? 0 : 0;
        return Math.Min(season - section.yearUnlock, limits.ageLimits.Count - 1);
    }

    private void Initialize()
    {
        if (m_Initialized && m_ByType.Count > 0)
            return;
        m_ByType.Clear();
        foreach (TrainingLimits definition in m_Definitions)
            m_ByType.TryAdd(definition.trainingType, definition);
        m_Initialized = true;
    }
}
