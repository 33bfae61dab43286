using DataModel;
using Platform;

namespace Tennis;

// Tactic cards: filling and emptying the managed player's collection, and runs of the selling and final-set rules.
public sealed partial class IsDebugBuild
{
    public const int CreditedCopiesPerTactic = 10;
    public static readonly string[] ForehandMissileLevels =
        ["ID_FOREHANDMISSILE", "ID_FOREHANDMISSILE_II", "ID_FOREHANDMISSILE_III", "ID_FOREHANDMISSILE_IV", "ID_FOREHANDMISSILE_V", "ID_FOREHANDMISSILE_VI"];

    /// <summary>Ten copies of every tactic card of the configuration.</summary>
    public void CreditTactics()
    {
        if (!m_Allowed || managedInventory is not { } inventory)
            return;
        foreach (MatchTacticCardClass card in GameConfiguration.matchTacticCardClasses ?? [])
        {
            if (card is not null)
                inventory.CollectTactic(card.matchTacticCardClassId, CreditedCopiesPerTactic);
        }
    }

    /// <summary>Two copies of each level of one card family.</summary>
    public void CreditTacticsForEachLevel()
    {
        if (!m_Allowed || managedInventory is not { } inventory)
            return;
        foreach (string id in ForehandMissileLevels)
            inventory.CollectTactic(id, 2);
    }

    /// <summary>Takes every owned card away; a card equipped in the hand leaves it.</summary>
    public void SoldAllTactics()
    {
        if (!m_Allowed || managedInventory is not { } inventory || managedRecord?.inventory is not { } record)
            return;
        foreach (TacticInstance card in record.tacticInstances.ToArray())
        {
            if (card is { count: > 0 })
                inventory.ConsumeTactic(card.tacticCardClassId, card.count);
        }
    }

    /// <summary>Logs what selling a random card at a random rank would earn.</summary>
    public void DebugSellTactics()
    {
        if (!m_Allowed || GameConfiguration.matchTacticCardClasses is not { Length: > 0 } cards)
            return;
        int rank = GlobalRandom.Range(1, 1001);
        string id = cards[GlobalRandom.Range(0, cards.Length)].matchTacticCardClassId;
        MoneyForSellingTactics money = GameConfiguration.DuplicateTacticSellingObject?.GetSellingTacticsReward(id, rank) ?? default;
        PlatformLog.Info("Money earned : Tactic " + id + " Rank " + rank + "  -> " + money.value + " " + money.typeMoney);
    }

    /// <summary>Runs the final-set card pick for the managed player, the first card of his first deck forbidden; only its logs show.</summary>
    public void Finalset()
    {
        if (!m_Allowed || managedRecord is not { } player)
            return;
        List<string> forbidden = player.inventory?.matchTacticCardDecks.FirstOrDefault()?.matchTacticCardIds.Take(1).ToList() ?? [];
        FinalSetTacticManager.Instance.GetListPickableTactics(player, forbidden);
    }

    private static DataModelView.PlayerProfile.Inventory? managedInventory => PlayerHelpers.GetManagedPlayerProfile()?.inventory;
}
