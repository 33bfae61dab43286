namespace DataModel;

public partial class EnergyThreshold
{
    /// <summary>Position of the energy state row in the table: 0 exhausted, 1 tired, 2 normal.</summary>
    public const int Exhausted = 0, Tired = 1, Normal = 2;

    /// <summary>
    /// The state of a player with <paramref name="energy"/> (0 to 100): the first row whose next row starts above
    /// the energy, else the last row.
    /// </summary>
    public static int GetState(IReadOnlyList<EnergyThreshold> rows, float energy)
    {
        for (int i = 0; i + 1 < rows.Count; i++)
        {
            if (rows[i + 1].energyPercentage > energy)
            {
                return i;
            }
        }
        return rows.Count - 1;
    }

    /// <summary>Whether the energy popup is offered before a match: the energy is below the tired row's start.</summary>
    public static bool IsBelowTired(IReadOnlyList<EnergyThreshold> rows, float energy) =>
        rows.Count > Tired && energy < rows[Tired].energyPercentage;
}
