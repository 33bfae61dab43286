using _GameConfiguration;
using _Router;
using DataModel;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// The community gifts' review requests: "/home/communityGift" announces the first gift of the configuration
/// that is neither code- nor link-activated, its window moved around now; "/home#activegifts" shows the world map
/// with that gift already accepted.
/// </summary>
public static class ReviewCommunityGift
{
    public const string ActiveGiftsHash = "#activegifts";

    public static Request RequestFor(Request request)
    {
        bool announce = request.baseURL == CommunityGiftAppFlow.Route;
        bool active = request.baseURL == "/home" && request.hash == ActiveGiftsHash;
        if (!announce && !active)
            return request;
        CommunityGift? gift = Array.Find(GameConfiguration.communityGiftObject?.definitions ?? [], g => g is { isEnabled: 1, activeWithCode: 0, activeWithDeepLink: 0 });
        if (gift is null || CommunityGiftManager.Instance is not { } manager)
            return request;
        gift.startDate = SystemClock.UtcNow.AddDays(-2).ToOADate();
        gift.timeDuration = 7 * 24 * 3600;
        if (active)
        {
            manager.CommunityGiftHasBeenUsed(gift);
            return new Request("/home");
        }
        return request;
    }
}
