using DataModel;
using Platform;

namespace Tennis;

public static partial class PlayerHelpers
{
    /// <summary>Training type id to the total skill its levels give up to the highest level ever allowed; filled on first use.</summary>
    private static readonly Dictionary<string, float> m_MaxSkillCached = new(StringComparer.Ordinal);

    /// <summary>The managed player's tennis level (cached until something resets it); it also raises the career's best level.</summary>
    public static float GetTennisLevel()
    {
        float level = PerformanceOptimizer.Instance.TennisLevelCached;
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        if (state is not null && level > state.bestTennisLevel)
            state.bestTennisLevel = level;
        return level;
    }

    /// <summary>
    /// Any player's tennis level, to one decimal (halves to even): a generated opponent's is that of the skills
    /// his rank gives, his stored skills left as they are; a special opponent keeps his own skills.
    /// </summary>
    public static float GetPlayersTennisLevel(PlayerProfile? record)
    {
        if (record is null)
            return 0f;
        if (record.id?.type != ProfileType.NONPLAYABLE)
            return GetTennisLevel();
        record = WithPlayedSkills(record);
        return MathF.Round(Players.CalculateTennisLevel(record, new PlayerContext(record)), 1, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The player as he plays: a generated opponent as a copy with the skills his rank gives, anyone else (the
    /// managed player, a special opponent) as he is.
    /// </summary>
    public static PlayerProfile WithPlayedSkills(PlayerProfile record)
    {
        if (record.id?.type != ProfileType.NONPLAYABLE || record.isASpecialNPC || GameConfiguration.skillInterpolation is not { } interpolation)
            return record;
        PlayerProfile copy = new ProtoSerializer().DeepClone(record);
        copy.skills = interpolation.CreateSkillFor(record.gameplay?.rank ?? 0, true, false, false);
        return copy;
    }

    /// <summary>The total skill all allowed levels of the training type give; 100 with an error for an unknown type.</summary>
    public static float GetMaxSkillFor(string trainingTypeId)
    {
        if (m_MaxSkillCached.Count == 0)
            InitializeMaxSkillCached();
        if (m_MaxSkillCached.TryGetValue(trainingTypeId, out float max))
            return max;
        PlatformLog.Error("Error, cant find " + trainingTypeId);
        return 100f;
    }

    public static void InitializeMaxSkillCached()
    {
        TrainingClass[]? classes = GameConfiguration.trainingClasses;
        TrainingLimitsObject? limits = GameConfiguration.trainingLimitsObject;
        if (classes is null || limits is null || GameConfiguration.economicsConfigurationObject?.initialPlayerParameters is null)
            return;
        m_MaxSkillCached.Clear();
        var maxLevels = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (TrainingLimits limit in limits.definitions)
            maxLevels[limit.trainingType] = limit.ageLimits.Aggregate(limit.trainingMaxLevelReference, Math.Max);
        foreach (TrainingClass trainingClass in classes)
        {
            if (!maxLevels.TryGetValue(trainingClass.trainingTypeId, out int maxLevel))
            {
                PlatformLog.Error("Error, cant find " + trainingClass.trainingTypeId);
                continue;
            }
            if (trainingClass.level > maxLevel)
                continue;
            m_MaxSkillCached[trainingClass.trainingTypeId] = m_MaxSkillCached.GetValueOrDefault(trainingClass.trainingTypeId)
                + trainingClass.skillImpacts.Sum(impact => impact.impact);
        }
    }
}
