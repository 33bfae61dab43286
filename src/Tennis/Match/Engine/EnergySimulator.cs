namespace Tennis;

/// <summary>Energy rules of the match.</summary>
public partial class EnergySimulator
{
    /// <summary>Configuration of the energy simulation.</summary>
    public class EnergySimulationConfiguration
    {
        /// <summary>Full energy, in energy points.</summary>
        public float m_BaseEnergy = 100f;
    }
}
