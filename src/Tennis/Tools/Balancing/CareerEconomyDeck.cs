using DataModel;
using TacticInstance = DataModelView.TacticInstance;

namespace Tennis;

/// <summary>
/// The sensible manager's deck: he crafts the copies his chests bring into the next level, keeps his hand filled with
/// his strongest playable cards, buys the next hand slot (up to four) when his coins allow, and spends the gems and coins he does not
/// keep for trainings and staff on bank chests while his deck can still grow. Each step goes through the game's own checks and prices.
/// </summary>
public static class CareerEconomyDeck
{
    public const string HandSlot = "hand slot", BankChest = "bank chest";

    /// <summary>Gems kept for finishing trainings, and coins for the trainings and staff: a chest is bought only with what lies above.</summary>
    public const int GemReserve = 500, CoinReserve = 200_000;

    private static readonly string[] s_Levels = ["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    /// <summary>Crafts, buys a hand slot, fills the hand, then visits the bank.</summary>
    public static void Manage(DataModelView.PlayerProfile player, CareerEconomySeason season, PlayerProfile record)
    {
        DataModelView.PlayerProfile.Inventory inventory = player.inventory;
        Craft(inventory);
        // the computer's card play, which plays his cards here, holds four cards at most
        if (inventory.tacticHandSize < AIMatchBehaviour.MaxCardsInHand
            && inventory.CanBuyTacticHandSlotAt(inventory.tacticHandSize).reasons == DataModelView.PlayerProfile.Inventory.TacticCanBuyHandSlot.Reasons.None)
            CareerEconomyPlay.Book(season, record, HandSlot, () => inventory.BuyTacticHandSlotAt(inventory.tacticHandSize));
        Equip(inventory);
        BuyChests(player, season, record);
    }

    /// <summary>The level of a card class: 1 for a family's id, else its Roman-numeral suffix ("_III" is 3).</summary>
    public static int LevelOf(string classId)
    {
        int cut = classId.LastIndexOf('_');
        int index = cut < 0 ? -1 : Array.IndexOf(s_Levels, classId[(cut + 1)..]);
        return index < 0 ? 1 : index + 1;
    }

    /// <summary>
    /// The crafts the owned copies allow, in the order they are made: every source with enough copies is crafted, and
    /// the copies a craft makes may be crafted on in turn. <paramref name="rule"/> gives a class's usable rule or null.
    /// </summary>
    public static List<string> Crafts(IReadOnlyDictionary<string, int> owned, Func<string, TacticsCraftingDefinition?> rule)
    {
        var copies = new Dictionary<string, int>(owned, StringComparer.Ordinal);
        var crafts = new List<string>();
        // lowest levels first: a craft feeds the next level's count
        foreach (string source in copies.Keys.OrderBy(LevelOf).ThenBy(id => id, StringComparer.Ordinal).ToList())
            Cascade(source, copies, rule, crafts);
        return crafts;
    }

    private static void Cascade(string source, Dictionary<string, int> copies, Func<string, TacticsCraftingDefinition?> rule, List<string> crafts)
    {
        for (string? id = source; id is not null && rule(id) is { inputNumber: >= 1 } craft;)
        {
            if (copies.GetValueOrDefault(id) < craft.inputNumber)
                return;
            while (copies.GetValueOrDefault(id) >= craft.inputNumber)
            {
                copies[id] -= craft.inputNumber;
                copies[craft.targetTacticId] = copies.GetValueOrDefault(craft.targetTacticId) + craft.outputNumber;
                crafts.Add(id);
            }
            id = craft.targetTacticId;
        }
    }

    /// <summary>The hand for <paramref name="slots"/> slots: the playable cards, highest level first, then the most copies.</summary>
    public static List<string> Hand(IReadOnlyDictionary<string, int> playable, int slots)
        => playable.Where(p => p.Value >= 1)
            .OrderByDescending(p => LevelOf(p.Key)).ThenByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal)
            .Take(Math.Max(0, slots)).Select(p => p.Key).ToList();

    /// <summary>
    /// Whether a chest at <paramref name="price"/> is worth buying with the <paramref name="held"/> gems or coins: the deck
    /// can still grow (a slot is empty, or a card in the hand can be crafted higher) and what is left keeps the reserve.
    /// </summary>
    public static bool WorthAChest(long held, int price, int reserve, IReadOnlyList<string> hand, int slots, Func<string, bool> craftable)
        => price >= 0 && held - price >= reserve && (hand.Count < slots || hand.Any(craftable));

    private static void Craft(DataModelView.PlayerProfile.Inventory inventory)
    {
        foreach (string source in Crafts(Owned(inventory, _ => true), TacticsCraftingAppFlowView.UsableRule))
        {
            if (TacticsCraftingAppFlowView.UsableRule(source) is { } rule && inventory.ConsumeTactic(source, rule.inputNumber))
                inventory.CollectTactic(rule.targetTacticId, rule.outputNumber);
        }
    }

    private static void Equip(DataModelView.PlayerProfile.Inventory inventory)
    {
        inventory.CreateOptimizedOwnedTrainingInstances();
        List<string> hand = Hand(Owned(inventory, card => inventory.IsUnlockedTacticClass(card.tacticClass, false)), inventory.tacticHandSize);
        for (int slot = 0; slot < inventory.tacticHandSize; slot++)
        {
            if (slot >= hand.Count)
                inventory.UnequipTacticAt(slot);
            else if (inventory.GetEquippedTacticAt(slot)?.tacticCardClassId != hand[slot])
                inventory.EquipTacticAt(slot, DataModelView.TacticClass.GetById(hand[slot]), false);
        }
    }

    /// <summary>Each buyable bank chest, while it is worth its price.</summary>
    private static void BuyChests(DataModelView.PlayerProfile player, CareerEconomySeason season, PlayerProfile record)
    {
        if (ChestInBankManager.Instance is not { Initialized: true } bank || BankManager.Instance is not { } shop)
            return;
        foreach (NormalChestInfosContainer chest in bank.GetNormalChestsToDisplayInBank())
        {
            while (bank.GetChestDisplayState(chest, "") == ChestStateInBank.BUYABLE
                && bank.GetChestContentAndCost(chest.UIInfos.chestGlobalID, "") is { currency: EffectTypes.HC or EffectTypes.SC } cost
                && WorthAChest(cost.currency == EffectTypes.HC ? player.inventory.hardCurrency : player.inventory.softCurrency, cost.currencyValue,
                    cost.currency == EffectTypes.HC ? GemReserve : CoinReserve, EquippedHand(player.inventory), player.inventory.tacticHandSize,
                    id => TacticsCraftingAppFlowView.UsableRule(id) is not null))
            {
                DataModelView.ChestInstance.Earnings? opened = null;
                CareerEconomyPlay.Book(season, record, BankChest, () => opened = shop.BuyBankChest(chest, ""));
                if (opened is null)
                    break;
                Craft(player.inventory);
                Equip(player.inventory);
            }
        }
    }

    private static List<string> EquippedHand(DataModelView.PlayerProfile.Inventory inventory)
    {
        var hand = new List<TacticInstance?>();
        inventory.GetEquippedHand(hand);
        return hand.Where(card => card is { count: >= 1 }).Select(card => card!.tacticCardClassId).ToList();
    }

    private static Dictionary<string, int> Owned(DataModelView.PlayerProfile.Inventory inventory, Func<TacticInstance, bool> keep)
    {
        var cards = new List<TacticInstance>();
        inventory.GetAvailableTactics(cards, 1);
        var owned = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (TacticInstance card in cards.Where(keep))
            owned[card.tacticCardClassId] = owned.GetValueOrDefault(card.tacticCardClassId) + card.count;
        return owned;
    }
}
