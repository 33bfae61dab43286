using System.Text.Json.Serialization;
using DataModel;

namespace _UIUX;

/// <summary>The asset "Default.uiux.asset": the countdown formats; several records may share a context.</summary>
public sealed class UIUXConfigurationObject
{
    [JsonPropertyName("m_Definitions")]
    public UIConfiguration.TimeDisplayConfiguration?[]? m_TimeDisplayConfigurations { get; set; } = [];

    public UIConfiguration.TimeDisplayConfiguration?[]? timeDisplayConfigurations => m_TimeDisplayConfigurations;
}
