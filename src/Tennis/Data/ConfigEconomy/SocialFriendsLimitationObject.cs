using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.socialFriendsLimitation.asset", as stored: the friend tiers, each a range of friend positions.</summary>
public sealed class SocialFriendsLimitationObject
{
    public SocialFriendsLimitation[] m_Definitions { get; set; } = [];

    public SocialFriendsLimitation[] definitions => m_Definitions;

    /// <summary>The first tier whose positions hold <paramref name="friendRank"/>; none holding it, the last tier.</summary>
    public void FindDefinitionIndexPerFriendRank(int friendRank, out int defIndex)
    {
        SocialFriendsLimitation[] tiers = m_Definitions ?? [];
        defIndex = Math.Max(tiers.Length - 1, 0);
        for (int i = 0; i < tiers.Length; i++)
        {
            if (tiers[i] is { } tier && tier.socialFriendsLimitationRankMin <= friendRank && friendRank <= tier.socialFriendsLimitationRankMax)
            {
                defIndex = i;
                return;
            }
        }
    }

    /// <summary>Tier <paramref name="tierIndex"/>, or null outside the table.</summary>
    public SocialFriendsLimitation? GetFriendsLimitationPerIndex(int tierIndex)
        => m_Definitions is { Length: > 0 } tiers && tierIndex >= 0 && tierIndex < tiers.Length ? tiers[tierIndex] : null;

    public SocialFriendsLimitation? GetFriendsLimitationPerRank(int friendRank)
    {
        FindDefinitionIndexPerFriendRank(friendRank, out int index);
        return GetFriendsLimitationPerIndex(index);
    }
}
