namespace DataModel;

/// <summary>The configuration asset "default.Audio.asset", as stored.</summary>
public sealed class AudioConfigurationObject
{
    public AudioConfiguration[] m_Definitions { get; set; } = [];

    public AudioConfiguration[] definitions => m_Definitions;
}
