namespace DataModel;

/// <summary>The deals of proposed practice partners.</summary>
public static class GrindingRules
{
    /// <summary>The normal deal: the first record of type 0, the first record when there is none; null for an empty table.</summary>
    public static GrindingEnergyUsageDefinition? NormalDeal(IReadOnlyList<GrindingEnergyUsageDefinition> deals) =>
        deals.FirstOrDefault(d => d.grindingType == 0) ?? deals.FirstOrDefault();

    /// <summary>
    /// The deal of the partner at <paramref name="position"/>: drawn by probability when special deals are unlocked
    /// (else the first record); a special deal already played at that position since the last official match gives
    /// the normal deal instead. <paramref name="bestDealsUsed"/> has bit i set for a position i already played.
    /// </summary>
    public static GrindingEnergyUsageDefinition? DrawDeal(IReadOnlyList<GrindingEnergyUsageDefinition> deals, bool specialDealsUnlocked,
        int position, int bestDealsUsed, IRandomDraw random)
    {
        if (deals.Count == 0)
            return null;
        var deal = deals[0];
        if (specialDealsUnlocked)
        {
            var total = deals.Sum(d => d.grindingProbability);
            var drawn = random.Range(0f, total);
            var running = 0f;
            foreach (var candidate in deals)
            {
                running += candidate.grindingProbability;
                if (running > drawn)
                {
                    deal = candidate;
                    break;
                }
            }
        }
        if (deal.grindingType != 0 && (bestDealsUsed & (1 << position)) != 0)
            return NormalDeal(deals);
        return deal;
    }
}
