using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The configuration asset "Default PlayerProfileConfiguration.asset" holding the tennis-level formula.</summary>
public sealed class PlayerProfileConfigurationObject
{
    [JsonInclude] public _Players.PlayerProfileConfiguration m_Configuration = new();

    public _Players.PlayerProfileConfiguration configuration => m_Configuration;
}
