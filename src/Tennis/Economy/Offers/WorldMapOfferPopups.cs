using DataModel;

namespace Tennis;

/// <summary>
/// Which of the special-offer and gem-discount popups an arrival at the world map opens: with both due, the discount
/// when its priority is above the offer's and not negative, else the offer when its priority is not negative; with one
/// due, that one when its priority is not negative.
/// </summary>
public static class WorldMapOfferPopups
{
    /// <summary>The route of the popup to open, or null when neither is due.</summary>
    public static string? PopupRoute()
    {
        string offerId = SpecialOfferManager.Instance.GetToDisplaySpecialOfferId();
        SpecialOffer? offer = offerId.Length > 0 ? SpecialOfferManager.GetSpecialOffer(offerId) : null;
        DiscountHC? discount = DiscountBankManager.Instance.GetToDisplayDiscountDefinition();
        if (discount != null && discount.displayPriority >= 0 && (offer == null || offer.displayPriority < discount.displayPriority))
            return HCDiscountAppFlowView.Route;
        return offer is { displayPriority: >= 0 } ? SpecialOfferPopup.Route : null;
    }
}
