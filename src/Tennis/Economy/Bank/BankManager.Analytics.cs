using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The bank's reports: drinks bought, and the score of the match on screen that goes with them.
public sealed partial class BankManager
{
    /// <summary>A drink bought: the drinks held before it, and the balances before the payment (the price added back).</summary>
    public static void SendEnergyReloadPurchased(BankPurchasesDefinition product)
    {
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        DataModelView.PlayerProfile.Inventory inventory = player.inventory;
        int sc = inventory.softCurrency + (product.productType == (int)BankProductType.BankSC ? product.productPrice : 0);
        int hc = inventory.hardCurrency + (product.productType == (int)BankProductType.BankHC ? product.productPrice : 0);
        (int sets, string leading) = MatchScore(GameObject.FindAnyObjectByType<SimulationRunner>(), -1, "N/A");
        AppAnalytics.EnergyReloadPurchased(Game.gameState?.screenName ?? "", PlayerHelpers.GetManagedPlayerProfileDB()?.inventory?.energyDrinkCount ?? 0, inventory.experienceLevel, player.gameplay.rank,
            AppAnalytics.GetTennisLevelAnalytics(), (int)MathF.Floor(inventory.energy), sc, hc, sets, leading, PlayerHelpers.GetSeasonNb(),
            PlayerHelpers.GetWeekNb(), PlayerHelpers.GetTotalTimePlayedInHours(), PlayerHelpers.GetCalendarTimePlayedInDays());
    }

    /// <summary>The score of the last point told in the match of <paramref name="runner"/>; the fallbacks without one.</summary>
    public static (int sets, string leading) MatchScore(SimulationRunner? runner, int noSets, string noLeading)
        => runner is null ? (noSets, noLeading) : runner.GetScoreOfLastStep();
}
