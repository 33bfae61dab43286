using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>The configuration asset "default.socialRewards.asset", as stored.</summary>
public sealed class SocialRewardsObject
{
    public SocialRewardsDefinition[] m_Definitions { get; set; } = [];
    public SocialRewardsDefinition[] definitions => m_Definitions;

    /// <summary>Hard currency of the first Facebook login, interpolated between the rank rows around the player's rank.</summary>
    public int GetFirstLoginRewardHc(int playerRank) => Interpolated(playerRank, d => d.socialFirstLoginRewardHC);

    /// <summary>Hard currency of the first page like, interpolated between the rank rows around the player's rank.</summary>
    public int GetFirstLikeRewardHC(int playerRank) => Interpolated(playerRank, d => d.socialFirstLikeRewardHC);

    // rows in ascending rank: the first row reaching the rank and the one before it; past the last row, the last row
    // alone (the table then ends above the player's rank)
    private int Interpolated(int playerRank, Func<SocialRewardsDefinition, int> value)
    {
        SocialRewardsDefinition[] rows = Array.FindAll(m_Definitions ?? [], d => d is not null);
        if (rows.Length == 0)
            return 0;
        int next = Array.FindIndex(rows, d => d.socialRewardsRank >= playerRank);
        int previous = next < 0 ? rows.Length - 1 : Math.Max(next - 1, 0);
        if (next < 0)
            next = rows.Length - 1;
        SocialRewardsDefinition p = rows[previous], d = rows[next];
        return Util.Round(Util.LerpClamped(playerRank, p.socialRewardsRank, d.socialRewardsRank, value(p), value(d)));
    }
}
