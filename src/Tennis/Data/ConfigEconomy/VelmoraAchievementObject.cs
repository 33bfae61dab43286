using DataModel;
using Platform;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The configuration asset "default.achievements.asset", as stored.</summary>
public sealed class VelmoraAchievementObject
{
    public VelmoraAchievement[] m_Definitions { get; set; } = [];

    /// <summary>The definitions in configuration order; replacing them keeps a lookup table already built.</summary>
    [JsonIgnore]
    public VelmoraAchievement[] definitions
    {
        get => m_Definitions;
        set => m_Definitions = value ?? [];
    }

    /// <summary>False until a lookup has built its dictionary of achievements by id; cleared to have it rebuilt.</summary>
    [JsonIgnore]
    public bool m_CacheInitialized;

    private readonly Dictionary<string, VelmoraAchievement> m_DefinitionsCached = new(StringComparer.Ordinal);

    /// <summary>The definition of that id, or null (an empty id is logged).</summary>
    public VelmoraAchievement? GetAchievementDefinition(string? achievementId)
    {
        InitializeDefinitionCache();
        if (string.IsNullOrEmpty(achievementId))
        {
            PlatformLog.Error("VelmoraAchievementObject> GetAchievementDefinition: no achievement id given");
            return null;
        }
        return m_DefinitionsCached.GetValueOrDefault(achievementId);
    }

    private void InitializeDefinitionCache()
    {
        if (m_CacheInitialized && m_DefinitionsCached.Count > 0)
            return;
        m_DefinitionsCached.Clear();
        foreach (VelmoraAchievement? definition in m_Definitions)
        {
            // the first of two equal ids wins
            if (definition?.achievementId is { Length: > 0 } id)
                m_DefinitionsCached.TryAdd(id, definition);
        }
        m_CacheInitialized = m_DefinitionsCached.Count > 0;
    }
}
