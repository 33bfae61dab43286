/*
 * Builds the parameter lists of the bank and energy events and hands each, with its event name, to
 * the shared sending methods of this class. Only the bank screen event goes through SendWithPlayer
 * with nothing but its trigger source; the others go through Send and take the player's state from
 * the caller as plain arguments. The order of each list matters, because the event analytics and
 * second analytics adapters keep only the first 25 entries. A parameter name must also stay unique
 * within a list, since the second analytics adapter adds the names to a dictionary that throws on
 * a repeat.
 */
namespace Tennis;

// The events of the bank screen, its confirmation popups, and energy.
public static partial class AppAnalytics
{
    public static void bankScreenDisplayed(string bankScreenTriggerSource)
        => SendWithPlayer(EventName.bankScreenDisplayed, Params((ParamName.bankScreenTriggerSource, bankScreenTriggerSource)));

    /// <summary>
    /// Sends 17 values, within the limit of 25. The event analytics adapter turns playerTL,
    /// seasonNb, weekNb and totalTimePlayed into doubles and sends the rest as text, so an itemCost
    /// of 250 arrives as "250". Appending AddPlayerCommonParams to this list would repeat player
    /// names such as playerXPLevel.
    /// </summary>
    public static void bankConfirmPopupDisplayed(string itemId, string itemName, int itemAmount, int itemCost, int playerXPLevel, int playerRank,
        float playerTL, int playerEnergy, int playerSC, int playerHC, int seasonNb, int weekNb, int totalTimePlayed, int calendarTimePlayed,
        int itemCostCurrency, int itemPurchaseRemainingNb, int itemPurchaseTotalNb)
        => Send(EventName.bankConfirmPopupDisplayed, Params((ParamName.itemId, itemId), (ParamName.itemName, itemName),
            (ParamName.itemAmount, itemAmount), (ParamName.itemCost, itemCost), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC),
            (ParamName.playerHC, playerHC), (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb), (ParamName.totalTimePlayed, totalTimePlayed),
            (ParamName.calendarTimePlayed, calendarTimePlayed), (ParamName.itemCostCurrency, itemCostCurrency),
            (ParamName.itemPurchaseRemainingNb, itemPurchaseRemainingNb), (ParamName.itemPurchaseTotalNb, itemPurchaseTotalNb)));

    /// <summary>
    /// The score pair sits between the currencies and the season values. Nearly all arguments are
    /// neighbouring ints, so two swapped ones still compile and simply report under the wrong
    /// names; keep calls in the declared order or name the arguments.
    /// </summary>
    public static void EnergyReloadPurchased(string energyReloadPurchaseSource, int energyReloadNb, int playerXPLevel, int playerRank, float playerTL,
        int playerEnergy, int playerSC, int playerHC, int score_currentSet, string score_isLeading, int seasonNb, int weekNb, int totalTimePlayed,
        int calendarTimePlayed)
        => Send(EventName.energyReloadPurchased, Params((ParamName.energyReloadPurchaseSource, energyReloadPurchaseSource),
            (ParamName.energyReloadNb, energyReloadNb), (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank),
            (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.scoreCurrentSet, score_currentSet), (ParamName.scoreIsLeading, score_isLeading), (ParamName.seasonNb, seasonNb),
            (ParamName.weekNb, weekNb), (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed)));

    /// <summary>
    /// Differs from the purchase event in its first two values: the match type and the use source
    /// replace the purchase source and the reload number. The remaining twelve follow the same
    /// order.
    /// </summary>
    public static void EnergyReloadUsed2(string matchType, string energyReloadUseSource, int playerXPLevel, int playerRank, float playerTL,
        int playerEnergy, int playerSC, int playerHC, int score_currentSet, string score_isLeading, int seasonNb, int weekNb, int totalTimePlayed,
        int calendarTimePlayed)
        => Send(EventName.energyReloadUsed2, Params((ParamName.matchType, matchType), (ParamName.energyReloadUseSource, energyReloadUseSource),
            (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL),
            (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.scoreCurrentSet, score_currentSet), (ParamName.scoreIsLeading, score_isLeading), (ParamName.seasonNb, seasonNb),
            (ParamName.weekNb, weekNb), (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed)));

    /// <summary>
    /// The five values about the energy item and the remaining matches come first, then the ten
    /// player and time values that UnlimitedEnergyFinished also sends, which lets the two events be
    /// compared field by field.
    /// </summary>
    public static void UnlimitedEnergyStarted(string unlimitedEnergyTriggerSource, int unlimitedEnergyNbMatchsRemaining, string energyItemId,
        string energyItemName, int energyItemLevel, int playerXPLevel, int playerRank, float playerTL, int playerEnergy, int playerSC, int playerHC,
        int seasonNb, int weekNb, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.unlimitedEnergyStarted, Params((ParamName.unlimitedEnergyTriggerSource, unlimitedEnergyTriggerSource),
            (ParamName.unlimitedEnergyNbMatchsRemaining, unlimitedEnergyNbMatchsRemaining), (ParamName.energyItemId, energyItemId),
            (ParamName.energyItemName, energyItemName), (ParamName.energyItemLevel, energyItemLevel), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC),
            (ParamName.playerHC, playerHC), (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb), (ParamName.totalTimePlayed, totalTimePlayed),
            (ParamName.calendarTimePlayed, calendarTimePlayed)));

    /// <summary>
    /// Carries no item or source, only the player's state. AddPlayerCommonParams fills
    /// totalTimePlayed in hours and calendarTimePlayed in days, so a caller has to pass the same
    /// units for the values to be comparable.
    /// </summary>
    public static void UnlimitedEnergyFinished(int playerXPLevel, int playerRank, float playerTL, int playerEnergy, int playerSC, int playerHC,
        int seasonNb, int weekNb, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.unlimitedEnergyFinished, Params((ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank),
            (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb), (ParamName.totalTimePlayed, totalTimePlayed),
            (ParamName.calendarTimePlayed, calendarTimePlayed)));
}
