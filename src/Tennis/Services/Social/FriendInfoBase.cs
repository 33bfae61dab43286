namespace Tennis;

/// <summary>A friend of the tennis club as the maker's server describes him.</summary>
public sealed class FriendInfoBase
{
    public string FacebookId = "";
    public string Name = "";
    public float TennisLevel;
    public int XpLevel;
    public PersistentData.TennisClubAction ClubAction;
    public int Rank;
    public int GiftIndex;
    public int TierIndex;

    /// <summary>
    /// Encourage a friend below the club's level; collect from one with a gift not yet collected; leave a message to
    /// one whose collect cool-down has ended; otherwise collect, shown with its running cool-down.
    /// </summary>
    public void InitializeClubAction()
    {
        if (XpLevel < PlayerHelpers.GetSocialConfigurationValueById(DataModel.SocialconfigurationID.ID_SOCIAL_TENNIS_CLUB_LEVEL_AVAILABLE))
            ClubAction = PersistentData.TennisClubAction.Encourage;
        else if (GiftIndex > PersistentData.TennisClubGiftIndexes.GetValueOrDefault(FacebookId, -1))
            ClubAction = PersistentData.TennisClubAction.Collect;
        else if (PersistentData.IsTennisClubActionCooldownCompleted(FacebookId, PersistentData.TennisClubAction.Collect, out _))
            ClubAction = PersistentData.TennisClubAction.LeaveMessage;
        else
            ClubAction = PersistentData.TennisClubAction.Collect;
    }
}
