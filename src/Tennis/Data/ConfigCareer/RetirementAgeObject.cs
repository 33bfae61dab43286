using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.RetirementAge.asset", as stored.</summary>
public sealed class RetirementAgeObject
{
    public RetirementAge[] m_Definitions { get; set; } = [];

    public RetirementAge[] definitions => m_Definitions;
}
