using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The configuration asset "default.socialRewards.asset", as stored: rows in ascending rank. A value for a rank is
/// interpolated between the row before it and the first row reaching it; past the last row, the last row holds.
/// </summary>
public sealed class SocialRewardsObject
{
    public SocialRewardsDefinition[] m_Definitions { get; set; } = [];
    public SocialRewardsDefinition[] definitions => m_Definitions;

    /// <summary>
    /// The first row whose rank reaches <paramref name="rank"/> and the one before it (the same row at or before the
    /// first); past the last row, <paramref name="defIndex"/> is the number of rows and <paramref name="prevDefIndex"/> the last row.
    /// </summary>
    public void FindDefinitionIndexPerRank(int rank, out int defIndex, out int prevDefIndex)
    {
        SocialRewardsDefinition[] rows = Rows();
        prevDefIndex = 0;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i].socialRewardsRank >= rank)
            {
                defIndex = i;
                prevDefIndex = Math.Max(i - 1, 0);
                return;
            }
            prevDefIndex = i;
        }
        defIndex = rows.Length;
    }

    /// <summary>Hard currency of one club gift: the player's base at his rank times the friend's factor at his rank (rounded), the tier share and the agent bonus; at least 1.</summary>
    public int GetSocialRewardHc(int playerRank, int friendRank, float diminishingReturnRatio, float specialAgentBonusRatio)
        => Gift(playerRank, friendRank, diminishingReturnRatio, specialAgentBonusRatio, d => d.socialRewardsBaseHC, d => d.socialRewardsFriendPercentHC);

    /// <summary>The same on the soft-currency columns.</summary>
    public int GetSocialRewardSc(int playerRank, int friendRank, float diminishingReturnRatio, float specialAgentBonusRatio)
        => Gift(playerRank, friendRank, diminishingReturnRatio, specialAgentBonusRatio, d => d.socialRewardsBaseSC, d => d.socialRewardsFriendPercentSC);

    /// <summary>Hard currency of the first login, interpolated between the rank rows around the player's rank.</summary>
    public int GetFirstLoginRewardHc(int playerRank) => Util.Round(Interpolated(playerRank, d => d.socialFirstLoginRewardHC));

    /// <summary>Hard currency of the first page like, interpolated between the rank rows around the player's rank.</summary>
    public int GetFirstLikeRewardHC(int playerRank) => Util.Round(Interpolated(playerRank, d => d.socialFirstLikeRewardHC));

    private int Gift(int playerRank, int friendRank, float share, float bonus, Func<SocialRewardsDefinition, float> baseValue, Func<SocialRewardsDefinition, float> factor)
    {
        if (Rows().Length == 0)
            return 1;
        float product = Util.Round(Interpolated(playerRank, baseValue)) * (float)Util.Round(Interpolated(friendRank, factor)) * share * bonus;
        return product >= int.MaxValue ? int.MaxValue : Math.Max(1, Util.Round(product));
    }

    private float Interpolated(int rank, Func<SocialRewardsDefinition, float> value)
    {
        SocialRewardsDefinition[] rows = Rows();
        if (rows.Length == 0)
            return 0f;
        FindDefinitionIndexPerRank(rank, out int next, out int previous);
        // a rank past the last row takes the last row's value rather than reading past the table
        next = Math.Min(next, rows.Length - 1);
        SocialRewardsDefinition p = rows[previous], d = rows[next];
        return Util.LerpClamped(rank, p.socialRewardsRank, d.socialRewardsRank, value(p), value(d));
    }

    private SocialRewardsDefinition[] Rows() => Array.FindAll(m_Definitions ?? [], d => d is not null);
}
