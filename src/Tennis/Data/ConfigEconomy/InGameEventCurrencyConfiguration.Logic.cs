namespace DataModel;

public partial class InGameEventCurrencyConfiguration
{
    /// <summary>
    /// Event currency charged to enter the event tournament after <paramref name="resultsSoFar"/> results of it in
    /// the campaign; the last entry serves every later entry.
    /// </summary>
    public int GetParticipationCost(int resultsSoFar) =>
        participationCost.Count == 0 ? 0 : participationCost[Math.Clamp(resultsSoFar, 0, participationCost.Count - 1)];
}
