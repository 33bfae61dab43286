namespace Tennis;

/// <summary>A friend of the tennis club as the maker's server describes him.</summary>
public sealed class FriendInfoBase
{
    public string FacebookId = "";
    public string Name = "";
    public float TennisLevel;
    public int XpLevel;
    public int Rank;
    public int GiftIndex;
    public int TierIndex;
    public PersistentData.TennisClubAction ClubAction;

    /// <summary>
    /// Encourage a friend below the club's level; collect from one with a gift not yet collected; otherwise
    /// leave him a message.
    /// </summary>
    public void InitializeClubAction()
    {
        if (XpLevel < PlayerHelpers.GetSocialConfigurationValueById(DataModel.SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE))
            ClubAction = PersistentData.TennisClubAction.Encourage;
        else if (GiftIndex > PersistentData.TennisClubGiftIndexes.GetValueOrDefault(FacebookId, -1))
            ClubAction = PersistentData.TennisClubAction.Collect;
        else
            ClubAction = PersistentData.TennisClubAction.LeaveMessage;
    }
}
