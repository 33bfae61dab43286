using DataModelView;

namespace Tennis;

/// <summary>The bank's page and popups on screen; the bank manager decides, the screens show.</summary>
public interface IBankScreens
{
    /// <summary>Whether the page or one of its popups is open: the back key then closes it rather than asking to quit.</summary>
    bool isAnyShown { get; }

    /// <summary>Whether a purchase confirmation popup is open.</summary>
    bool isConfirmBuyShown { get; }

    /// <summary>Whether the missing-currency popup is open.</summary>
    bool isNotEnoughShown { get; }

    /// <summary>The bank's page on a category; <paramref name="instant"/> shows it without its opening motion.</summary>
    void ShowBank(int bankCategory, bool instant = false);

    void DismissBank();

    /// <summary>Redraws the open page after a purchase: its prices and the chests' good-deal badge.</summary>
    void RefreshHeaderInformations();

    /// <summary>The missing-currency popup, for hard or soft currency; its bank button opens the bank as from <paramref name="triggerSource"/>.</summary>
    void ShowNotEnoughCurrency(bool hardCurrency, AppAnalytics.ScreenName triggerSource, long missing);

    /// <summary>The confirmation popup of a product priced in game currency or owned once.</summary>
    void ShowConfirm(DataModel.BankPurchasesDefinition product);

    /// <summary>The energy confirmation: the energy bar, buying and drinking at once.</summary>
    void ShowConfirmEnergy(DataModel.BankPurchasesDefinition product);

    /// <summary>The confirmation of an extra of that effect: offered when <paramref name="notOwned"/>, with the coach's card for a special coach.</summary>
    void ShowConfirmExtra(DataModel.EffectTypes effect, string productId, bool notOwned, StaffClass? coach);

    /// <summary>The confirmation popup of a chest sold in the bank.</summary>
    void ShowConfirmChest(NormalChestInfosContainer chest, string campaignId);

    /// <summary>The reveal of an opened chest, ending on its recap.</summary>
    void ShowOpenedChest(ChestInstance chest, ChestInstance.Earnings earnings);

    /// <summary>A short message popup, for purchases that failed.</summary>
    void ShowError(string textId);
}
