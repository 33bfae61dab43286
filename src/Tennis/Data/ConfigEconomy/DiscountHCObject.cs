using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.DiscountsHC.asset", as stored.</summary>
public sealed class DiscountHCObject
{
    public DiscountHC[] m_Definitions { get; set; } = [];

    public DiscountHC[] definitions => m_Definitions;

    /// <summary>The campaign of an id; null, logged, when none has it.</summary>
    public DiscountHC? GetDiscount(string? campaignId)
    {
        DiscountHC? campaign = Array.Find(m_Definitions, c => c != null && c.discountUniqueID == campaignId);
        if (campaign == null)
            Platform.PlatformLog.Warning("Cant find " + campaignId);
        return campaign;
    }
}
