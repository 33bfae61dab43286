using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.CommunityGifts.asset", as stored.</summary>
public sealed class CommunityGiftObject
{
    public CommunityGift[] m_Definitions { get; set; } = [];

    public CommunityGift[] definitions => m_Definitions;
}
