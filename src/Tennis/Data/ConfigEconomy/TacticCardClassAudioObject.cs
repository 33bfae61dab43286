using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.tacticCardClassAudio.asset", as stored.</summary>
public sealed class TacticCardClassAudioObject
{
    public TacticCardClassAudio[] m_Definitions { get; set; } = [];

    public TacticCardClassAudio[] definitions => m_Definitions;
}
