using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class ProbabilitiesBonusByInterviewDoneObject
{
    public ShareImageProbabilitiesBonusByInterviewDone[] m_Definitions { get; set; } = [];

    public ShareImageProbabilitiesBonusByInterviewDone[] definitions => m_Definitions;
}
