using DataModel;
using Platform;

namespace Tennis;

/// <summary>The configuration asset "default.SpecialOfferLayouts.asset", as stored, with its look-up by offer id.</summary>
public sealed class SpecialOfferLayoutObject
{
    private readonly Dictionary<string, SpecialOfferLayoutConfig> m_ById = new();
    private SpecialOfferLayoutConfig[] m_Layouts = [];

    /// <summary>The records; replacing them (a server's layouts) makes the next look-up index them again.</summary>
    public SpecialOfferLayoutConfig[] m_Definitions
    {
        get => m_Layouts;
        set
        {
            m_Layouts = value;
            m_ById.Clear();
        }
    }

    public SpecialOfferLayoutConfig[] definitions => m_Definitions;

    /// <summary>The layout of an offer, or none; a repeated id keeps its first record.</summary>
    public SpecialOfferLayoutConfig? GetLayout(string? offerId)
    {
        if (m_ById.Count == 0)
        {
            foreach (SpecialOfferLayoutConfig layout in m_Definitions ?? [])
            {
                if (layout?.specialOfferID is not { } id)
                    continue;
                if (!m_ById.TryAdd(id, layout))
                    PlatformLog.Error("Problem critical in csv : 2 same IDs " + id);
            }
        }
        if (offerId != null && m_ById.TryGetValue(offerId, out SpecialOfferLayoutConfig? found))
            return found;
        PlatformLog.Error("Problem critical in csv : cant find " + offerId);
        return null;
    }
}
