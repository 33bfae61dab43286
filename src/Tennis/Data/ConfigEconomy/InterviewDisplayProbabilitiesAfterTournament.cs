using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class InterviewDisplayProbabilitiesAfterTournament
{
    public ShareImageDisplayProbabilities[] m_Definitions { get; set; } = [];

    public ShareImageDisplayProbabilities[] definitions => m_Definitions;
}
