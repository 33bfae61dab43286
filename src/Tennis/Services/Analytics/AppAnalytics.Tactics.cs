namespace Tennis;

// Hand and deck events of the tactics screens and the pre-match screen.
public static partial class AppAnalytics
{
    public static void DeckSlotPurchased(string source, int slotNumber, int xpLevel, int softCurrency, int hardCurrency, float energy)
        => Log("DeckSlotPurchased", source + " slot " + slotNumber + " XP level " + xpLevel + " SC " + softCurrency + " HC " + hardCurrency + " energy " + energy);

    public static void TacticAddedToTheDeck(string source, string tacticClassId, string titleId, int xpLevel, int softCurrency, int hardCurrency)
        => Log("TacticAddedToTheDeck", source + " " + tacticClassId + " " + titleId + " XP level " + xpLevel + " SC " + softCurrency + " HC " + hardCurrency);
}
