/*
 * Wraps the stored array of premium chest campaigns; definitions returns that same array, not a
 * copy.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ChestInBankPremiumCampaign.asset", as stored.</summary>
public sealed class ChestInBankPremiumCampaignObject
{
    public ChestInBankPremiumCampaign[] m_Definitions { get; set; } = [];

    public ChestInBankPremiumCampaign[] definitions => m_Definitions;
}
