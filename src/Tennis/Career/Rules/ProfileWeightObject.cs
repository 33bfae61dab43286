using DataModel;

namespace Tennis;

/// <summary>Body-weight bands in kilograms by height, in ascending height ("default.ProfileWeight.asset").</summary>
public sealed class ProfileWeightObject
{
    public ProfileWeight[] m_Definitions { get; set; } = [];

    /// <summary>A weight within the first band tall enough, both bounds included; 80 kg when none is.</summary>
    public int GetRandomWeight(int height) => NpcTraitTables.DrawBodyWeight(m_Definitions, height, GlobalRandomDraw.Instance);
}
