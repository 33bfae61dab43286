using _Router;
using QuenaroEngine;

namespace Tennis;

/// <summary>The handlers of the header's and the footer's buttons.</summary>
public sealed class HeaderActionBar
{
    /// <summary>Category of the premium chests in the bank.</summary>
    public const int PremiumChestsCategory = 5;
    public const string PlayerProfileRoute = "/home/playerprofile";

    public void OpenBank(int bankCategory) => BankManager.Instance.OpenBank(bankCategory, AppAnalytics.ScreenName.Header);

    /// <summary>The first category of the configured order; category 0 without one.</summary>
    public void OpenTopCategory(AppAnalytics.ScreenName triggerSource)
        => BankManager.Instance.OpenBank(GameConfiguration.bankCategoryOrder is [{ } first, ..] ? first.bankCategory : 0, triggerSource);

    /// <summary>The footer's bank button: on the gem packs, its reminder answered, while it advertises the gem discount.</summary>
    public void OpenBankFromFooter() => OpenBankOrDiscount(true, AppAnalytics.ScreenName.Footer);

    public void OpenBankFromFooterOnPremiumChests() => BankManager.Instance.OpenBank(PremiumChestsCategory, AppAnalytics.ScreenName.Footer);

    public void OpenBankFromWorldMap() => OpenBankOrDiscount(false, AppAnalytics.ScreenName.None);

    private void OpenBankOrDiscount(bool isFooter, AppAnalytics.ScreenName triggerSource)
    {
        if (!DiscountBankManager.Instance.ShouldBeDisplayed(isFooter))
        {
            OpenTopCategory(triggerSource);
            return;
        }
        DiscountBankManager.Instance.OnNotificationClicked();
        BankManager.Instance.OpenBank(0, AppAnalytics.ScreenName.Footer);
    }

    /// <summary>
    /// The bank opens on <paramref name="bankCategory"/> under the black screen, already in place, and the screen lifts
    /// off it; without the black screen it opens at once.
    /// </summary>
    public void OpenBlackScreenThenShowBank(int bankCategory)
    {
        if (BlackScreenManager.Instance is { } filter)
            filter.DisplayBlackFilter(() =>
            {
                BankManager.Instance.OpenBankInstant(bankCategory, AppAnalytics.ScreenName.None);
                filter.HideBlackFilter();
            });
        else
            BankManager.Instance.OpenBankInstant(bankCategory, AppAnalytics.ScreenName.None);
    }

    /// <summary>
    /// The profile opens under the home screen's black filter. The profile lifts it as it shows; a profile that could
    /// not show leaves it to this dispatch's end, so the filter never stays over the screen.
    /// </summary>
    public void OpenBlackScreenThenPlayerProfile()
    {
        if (FilterSpriteOptiManager.Instance is { } filter)
            filter.DisplayBlackFilter(() =>
            {
                OpenPlayerProfile();
                filter.HideBlackFilter();
            });
        else
            OpenPlayerProfile();
    }

    private static void OpenPlayerProfile() => Router.DispatchTo(new Request(PlayerProfileRoute), true);
}
