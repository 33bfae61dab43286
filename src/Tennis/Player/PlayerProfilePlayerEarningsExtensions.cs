using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>Crediting a player earning (a match's or a level's rewards) to a player record.</summary>
public static class PlayerProfilePlayerEarningsExtensions
{
    /// <summary>
    /// Adds the earning's currencies, experience and event currencies to the record and marks it collected. The
    /// record's hashes are refreshed by the next save. An earning already collected is not credited again.
    /// </summary>
    public static void Collect(this PlayerProfile.PlayerEarning? earning, PlayerProfile? record)
    {
        if (earning == null || record?.currency == null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        if (earning.collected)
        {
            PlatformLog.Warning("Trying to collect multiple times the same earning");
            return;
        }
        var currency = record.currency;
        currency.softCurrency = Credited(currency.softCurrency, earning.GetSoftCurrency());
        currency.hardCurrency = Credited(currency.hardCurrency, earning.GetHardCurrency());
        currency.experience = Credited(currency.experience, earning.GetExperience());
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, 0);
        foreach (var eventCurrency in currency.inGameEventCurrencies)
            eventCurrency.amount = Credited(eventCurrency.amount, earning.GetEventCurrency(eventCurrency.currencyEventID));
        InGameEventsManager.existing?.ClearCacheMatchReward();
        LeaderBoardManager.Instance.UpdateCachedScoreAndAllLeaderBoards();
        earning.collected = true;
    }

    // the balance with the amount, checked as every credit is: a balance that could not hold it stays as it is
    private static int Credited(int balance, int amount)
        => DataModelView.PlayerProfile.Inventory.CheckCreditAmount(amount, balance) ? balance + amount : balance;
}
