namespace Tennis;

// Hand and deck events of the tactics screens and the pre-match screen.
public static partial class AppAnalytics
{
    public static void DeckSlotPurchased(string source, int slotNumber, int xpLevel, int softCurrency, int hardCurrency, float energy)
        => Log("DeckSlotPurchased", source + " slot " + slotNumber + " XP level " + xpLevel + " SC " + softCurrency + " HC " + hardCurrency + " energy " + energy);

    public static void TacticAddedToTheDeck(string source, string tacticClassId, string titleId, int xpLevel, int softCurrency, int hardCurrency)
        => Log("TacticAddedToTheDeck", source + " " + tacticClassId + " " + titleId + " XP level " + xpLevel + " SC " + softCurrency + " HC " + hardCurrency);

    public static void TacticsScreenDisplayed(int craftableTactics) => Log("TacticsScreenDisplayed", "nbCraftableTactics " + craftableTactics);

    public static void TacticSold(string source, string tacticId, string tacticName, bool unlocked, string currency, int price, int copiesLeft, int sold, int button)
        => Log("TacticSold", source + " " + tacticId + " " + tacticName + " unlocked " + unlocked + " " + price + " " + currency + " left " + copiesLeft
            + " sold " + sold + " button " + button);

    /// <summary>A crafting step ("tacticsCraftingPopupDisplayed", "tacticsCraftingStarted", "tacticsCraftingFinished") from the tactics screen.</summary>
    public static void TacticsCrafting(string eventName, int craftableTactics, string lowId, string lowName, string highId, string highName, int crafted)
        => Log(eventName, "Tactics nbCraftableTactics " + craftableTactics + " " + lowId + " " + lowName + " -> " + highId + " " + highName + " nbCraftedTactics " + crafted);
}
