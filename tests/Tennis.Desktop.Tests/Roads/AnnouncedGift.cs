using DataModel;
using Tennis;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The community gift the review announces, made new again for the running career (another road of the run may have
/// seen or taken it); the review's request dates the gift in the configuration the whole run shares, so its dates are
/// put back for the roads after.
/// </summary>
internal sealed class AnnouncedGift : IDisposable
{
    private readonly double m_StartDate;
    private readonly int m_TimeDuration;

    public AnnouncedGift()
    {
        gift = Array.Find(GameConfiguration.communityGiftObject!.definitions, g => g is { isEnabled: 1, activeWithCode: 0, activeWithDeepLink: 0 })!;
        history = CommunityGiftManager.Instance!.CommunityGifts[CommunityGiftManager.GetFullCommunityGiftId(gift)];
        history.popUpDisplayedOnce = false;
        history.communityGiftState = PlayerProfile.Inventory.CommunityGiftHistory.CommunityGiftState.NotStarted;
        (m_StartDate, m_TimeDuration) = (gift.startDate, gift.timeDuration);
    }

    public CommunityGift gift { get; }

    public PlayerProfile.Inventory.CommunityGiftHistory history { get; }

    public void Dispose() => (gift.startDate, gift.timeDuration) = (m_StartDate, m_TimeDuration);
}
