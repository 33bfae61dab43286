using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// The review requests of chests and the bank's energy confirmation. "/home#chests" shows the world map with
/// its chest button and three chests on its badge; "/home/bank#energy(ID)" opens the energy confirmation of a
/// product with the gems to pay for it; "/home/specialOffer#offer(ID)" shows that offer in the special-offer popup.
/// </summary>
public static class ReviewChests
{
    public const string ChestsHash = "#chests";
    private const string EnergyAction = "#energy(";
    private const string OfferAction = "#offer(";
    private const string ReviewChest = "ID_CHEST_SILVER_R5";

    /// <summary>The request to dispatch for <paramref name="request"/>, or null when it is none of these.</summary>
    public static Request? RequestFor(Request request)
    {
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player || PlayerHelpers.GetManagedPlayerProfileDB() is not { } record)
            return null;
        if (request.baseURL == "/home" && request.hash == ChestsHash)
        {
            GiveChests(player, 3);
            // the map comes back with its buttons alone: the offer and discount popups count as seen
            DiscountBankManager.Instance.SavedHCDiscountPopUpHasBeenSeen();
            if (BankManager.Instance.m_Screens is BankScreens { specialOffer.isShown: true } screens)
                screens.specialOffer.Exit();
            GameObject.FindAnyObjectByType<ButtonChestDisplay>()?.Refresh();
            return new Request("/home");
        }
        if (request.baseURL == SpecialOfferPopup.Route && request.hash.StartsWith(OfferAction, StringComparison.Ordinal) && request.hash.EndsWith(')'))
        {
            IsDebugBuild.m_IDSpecialOfferToDisplay = request.hash[OfferAction.Length..^1];
            // the offer runs from yesterday, so its countdown shows
            if (SpecialOfferManager.GetSpecialOffer(IsDebugBuild.m_IDSpecialOfferToDisplay) is { isStartOffer: not 1 } offer)
                offer.startDate = SystemClock.UtcNow.AddDays(-1).ToOADate();
            return new Request(SpecialOfferPopup.Route);
        }
        if (request.baseURL == BankScreens.BankRoute && request.hash.StartsWith(EnergyAction, StringComparison.Ordinal) && request.hash.EndsWith(')'))
        {
            string productId = request.hash[EnergyAction.Length..^1];
            player.inventory.CreditHC(500);
            // a few drinks to take at once, and room in the energy for them
            player.inventory.buyEnergyDrink(2);
            if (record.gameplay is { } gameplay)
                gameplay.energy = ReviewEnergy.TiredEnergy;
            return new Request(BankScreens.BankRoute + "#product(" + productId + ")");
        }
        return null;
    }

    /// <summary>Gives the player chests until he owns <paramref name="count"/>.</summary>
    public static void GiveChests(DataModelView.PlayerProfile player, int count)
    {
        while (player.inventory.availableChests.Count < count)
        {
            if (BankManager.Instance.CreditChest(ReviewChest, true, null) is null)
            {
                PlatformLog.Error("ReviewChests> No chest " + ReviewChest + " to give");
                return;
            }
        }
    }
}
