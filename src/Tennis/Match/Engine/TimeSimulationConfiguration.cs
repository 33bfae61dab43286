using System.Text.Json.Serialization;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>The simulated duration of each kind of match event, as a range of seconds.</summary>
public sealed class TimeSimulationConfiguration : IJsonOnDeserialized
{
    public List<KeyValueEventTypeMinMax> m_SerializedConfigurations = new();
    public Dictionary<EventLog.EventType, MinMax> m_Configurations = new();

    public Dictionary<EventLog.EventType, MinMax> configurations => m_Configurations;

    /// <summary>Rebuilds the map from the authored pairs; a later pair of one type replaces an earlier one.</summary>
    public void OnDeserialized()
    {
        m_Configurations.Clear();
        foreach (KeyValueEventTypeMinMax pair in m_SerializedConfigurations)
            m_Configurations[pair.key] = pair.value;
    }

    public struct KeyValueEventTypeMinMax
    {
        public EventLog.EventType key;
        public MinMax value;
    }
}
