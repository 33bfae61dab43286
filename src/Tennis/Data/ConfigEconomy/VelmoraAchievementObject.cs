using DataModel;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The configuration asset "default.achievements.asset", as stored.</summary>
public sealed class VelmoraAchievementObject
{
    public VelmoraAchievement[] m_Definitions { get; set; } = [];

    public VelmoraAchievement[] definitions => m_Definitions;

    /// <summary>False until a lookup has built its dictionary of achievements by id; cleared to have it rebuilt.</summary>
    [JsonIgnore]
    public bool m_CacheInitialized;
}
