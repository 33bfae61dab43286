using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>The configuration asset "default.dailyRewards.asset", as stored: rank anchors in ascending rank, one value per day of the cycle.</summary>
public sealed class DailyRewardsClassObject
{
    public DailyRewards[] m_Definitions { get; set; } = [];

    public DailyRewards[] definitions => m_Definitions;

    /// <summary>The first anchor at or beyond the rank and the one before it (itself when first); none beyond the last anchor.</summary>
    public (int anchor, int previous) FindDefinitionIndexPerRank(int rank)
    {
        for (int i = 0; i < m_Definitions.Length; i++)
        {
            if (m_Definitions[i].dailyRewardsRank >= rank)
                return (i, Math.Max(0, i - 1));
        }
        return (-1, -1);
    }

    public int GetDailyRewardSc(int day, int rank) => Amount(day, rank, d => d.dailyRewardsSC);

    public int GetDailyRewardHc(int day, int rank) => Amount(day, rank, d => d.dailyRewardsHC);

    /// <summary>
    /// The day's value interpolated between the two anchors around the rank, rounded, times the player's sponsorship
    /// bonus; a rank beyond the last anchor takes the last anchor's value, a day without a value gives 0.
    /// </summary>
    private int Amount(int day, int rank, Func<DailyRewards, List<int>> values)
    {
        if (m_Definitions.Length == 0 || day < 0)
            return 0;
        (int anchor, int previous) = FindDefinitionIndexPerRank(rank);
        if (anchor < 0)
            anchor = previous = m_Definitions.Length - 1;
        DailyRewards a = m_Definitions[anchor], p = m_Definitions[previous];
        List<int> av = values(a), pv = values(p);
        if (day >= av.Count || day >= pv.Count)
            return 0;
        float v = anchor == previous ? av[day] : Util.LerpClamped(rank, p.dailyRewardsRank, a.dailyRewardsRank, pv[day], av[day]);
        int amount = Util.Round(v);
        return PlayerHelpers.GetManagedPlayerProfile() is { } player ? Util.Round(player.inventory.GetNonConsumableSponsorshipBonus() * amount) : amount;
    }
}
