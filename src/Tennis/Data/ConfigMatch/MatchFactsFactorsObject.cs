using DataModel;
using Platform;

namespace Tennis;

/// <summary>The named factors of the post-match facts ("default.MatchFactsFactors.asset").</summary>
public sealed class MatchFactsFactorsObject
{
    private Dictionary<string, MatchFactsFactors>? m_ById;

    public MatchFactsFactors[] m_Definitions { get; set; } = [];

    /// <summary>The value of a factor (the first record of an id); 0 with a log line when the id is missing. The index is built once.</summary>
    public float GetFactorValueByFactorID(string factorId)
    {
        if (m_ById == null)
        {
            m_ById = new Dictionary<string, MatchFactsFactors>(StringComparer.Ordinal);
            foreach (var factor in m_Definitions)
                m_ById.TryAdd(factor.factorID, factor);
        }
        if (m_ById.TryGetValue(factorId, out var found))
            return found.factorValue;
        PlatformLog.Warning("MatchFactsFactorsObject> Cant find " + factorId);
        return 0f;
    }
}
