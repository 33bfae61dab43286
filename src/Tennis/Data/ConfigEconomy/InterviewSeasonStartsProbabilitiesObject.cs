using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class InterviewSeasonStartsProbabilitiesObject
{
    public ShareImageInterviewProbabilitiesKeyValues[] m_Definitions { get; set; } = [];

    public ShareImageInterviewProbabilitiesKeyValues[] definitions => m_Definitions;
}
