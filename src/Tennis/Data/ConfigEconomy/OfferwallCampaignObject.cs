using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.offerwallsCampaigns", as stored.</summary>
public sealed class OfferwallCampaignObject
{
    public OfferwallCampaign[] m_Definitions { get; set; } = [];

    public OfferwallCampaign[] definitions => m_Definitions;
}
