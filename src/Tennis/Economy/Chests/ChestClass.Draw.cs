/*
 * Rolls what a chest of this class holds and returns it as one earnings object.
 * GenerateEarningsFor makes one SeededRandom and hands it in turn to the currency, tactic, loot
 * piece and loot item draws. Since they share that sequence, adding, removing or reordering a draw
 * changes what every later one gives for the same seed. Limits and weights come from the
 * configured record, while the live event, the player's unlocked tactics and the save's unlocked
 * items decide which draws take place.
 */
using Platform;
using Tennis;

namespace DataModelView;

public sealed partial class ChestClass
{
    /// <summary>A new chest seed, 1 to 999, from the unseeded generator so that no seeded sequence moves.</summary>
    public static int NewSeed() => UnseededRandom.Range(1, 1000);

    /// <summary>
    /// Draws the contents of a chest of this class from the seed: the same seed, configuration and player state
    /// always give the same contents. The draws use a generator of their own, so the shared one never moves.
    /// </summary>
    public ChestInstance.Earnings? GenerateEarningsFor(PlayerProfile? target, int seed, string? eventChestId)
    {
        // Without a record there are no limits to draw from. ChestInstance.GenerateEarnings passes
        // the null on and stores no contents, so a later call tries again.
        if (m_Source == null)
        {
            PlatformLog.Warning("ChestClass> not valid");
            return null;
        }
        // Seed 0 stands for no seed: a fresh one is picked here and not reported back, so such
        // contents can't be drawn again from the caller's value.
        var random = new SeededRandom(seed == 0 ? NewSeed() : seed);
        // The upper bound is excluded, hence the + 1: limits of 5 and 10 call Range(5, 11) and
        // give 5 to 10.
        int hc = random.Range(hcMin, hcMax + 1);
        // The amount is drawn only when the chance roll succeeds, so the outcome also decides
        // where the later draws start in the sequence.
        int drinks = random.Range(0, 100) <= percentChanceLootEnergyDrink ? random.Range(energyDrinkMin, energyDrinkMax + 1) : 0;
        int sc = random.Range(scMin, scMax + 1);
        int ec = DrawEventCurrency(random);
        List<ChestInstance.Earnings.Tactics> tactics = DrawTactics(random, target);
        List<ChestInstance.Earnings.EarningLootPiece> lootPieces = DrawLootPieces(random, eventChestId);
        List<ChestInstance.Earnings.EarningLootItem> lootItems = DrawLootItems(random);
        return new ChestInstance.Earnings(sc, hc, ec, drinks, tactics, lootPieces, lootItems);
    }

    // only while a live event collects its currency; otherwise no draw at all
    private int DrawEventCurrency(SeededRandom random)
    {
        if (InGameEventsManager.Instance?.GetFirstCollectableInGameEvent() == null)
            return 0;
        var weights = new List<float>();
        var entries = new List<ECEarning>();
        for (int i = 0; i < m_ECEarnings.Count; i++)
        {
            // Skipped entries are left out of both lists, which keeps them parallel. The picked
            // index therefore belongs to entries, not to m_ECEarnings: if the first earning is
            // invalid, index 0 means the second.
            if (!m_ECEarnings[i].IsValid())
            {
                PlatformLog.Warning("EcEarning item " + i + " in config is null");
                continue;
            }
            weights.Add(m_ECEarnings[i].weight);
            entries.Add(m_ECEarnings[i]);
        }
        int index = PickIndex(random, weights);
        return index < 0 ? 0 : random.Range(entries[index].ecMin, entries[index].ecMax);
    }

    // the first index whose running sum passes the draw, the last when rounding leaves none; -1 for no weights
    private static int PickIndex(SeededRandom random, List<float> weights)
    {
        float total = 0f;
        foreach (float weight in weights)
            total += weight;
        float draw = random.Range(0f, total);
        if (weights.Count == 0)
            return -1;
        float sum = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            // With weights 1 and 3 the total is 4; a draw of 2.5 is not passed by 1 but is by 4,
            // giving index 1. The strict comparison keeps a leading zero weight from winning on a
            // draw of 0.
            sum += weights[i];
            if (sum > draw)
                return i;
        }
        return weights.Count - 1;
    }

    /// <summary>
    /// Weighted picks without replacement: each rule taken leaves the candidates, so it yields at
    /// most one line.
    /// </summary>
    private List<ChestInstance.Earnings.Tactics> DrawTactics(SeededRandom random, PlayerProfile? target)
    {
        var lines = new List<ChestInstance.Earnings.Tactics>();
        int picks = random.Range(pickAmountMin, pickAmountMax + 1);
        var candidates = new List<TacticRule>(m_Tactics);
        if (!canPickLockedTactics)
        {
            PlayerProfile.Inventory? inventory = target?.inventory;
            // Walks backwards so that RemoveAt shifts only entries already checked. Without an
            // inventory every candidate goes and the chest gives no cards.
            for (int i = candidates.Count - 1; i >= 0; i--)
            {
                TacticClass? tactic = candidates[i].tacticClass;
                if (tactic == null || inventory == null || !inventory.IsUnlockedTacticClass(tactic, true))
                    candidates.RemoveAt(i);
            }
        }
        for (int pick = 0; pick < picks && candidates.Count > 0; pick++)
        {
            // The total is summed anew for each pick because the candidates shrink. With weights
            // 2, 3 and 5, a draw of 4 takes the second rule (2, then 5), and the next pick draws
            // from a total of 7.
            float total = 0f;
            foreach (TacticRule rule in candidates)
                total += rule.weight;
            float draw = random.Range(0f, total);
            float sum = 0f;
            TacticRule? taken = null;
            foreach (TacticRule rule in candidates)
            {
                sum += rule.weight;
                if (sum >= draw)
                {
                    taken = rule;
                    break;
                }
            }
            if (taken == null)
                continue;
            candidates.Remove(taken);
            // The amount is drawn before the class is checked, so a rule whose class is unknown
            // still uses up a pick and a draw.
            int amount = random.Range(taken.amountMin, taken.amountMax + 1);
            TacticClass? takenClass = taken.tacticClass;
            if (takenClass == null)
            {
                PlatformLog.Warning("Invalid tactics in chest : " + taken._source?.tacticClassId);
                continue;
            }
            lines.Add(new ChestInstance.Earnings.Tactics(new DataModel.ChestInstance.Earnings.Tactics { tacticClassId = takenClass.tacticClassId, amount = amount }));
        }
        return lines;
    }

    // pieces of live-event loot, only for a live-event chest that the configuration knows
    private static List<ChestInstance.Earnings.EarningLootPiece> DrawLootPieces(SeededRandom random, string? eventChestId)
    {
        var pieces = new List<ChestInstance.Earnings.EarningLootPiece>();
        if (string.IsNullOrEmpty(eventChestId))
            return pieces;
        DataModel.InGameEventsChests? chest = Array.Find(GameConfiguration.inGameEventsChestsObject?.definitions ?? [], c => c?.eventChestId == eventChestId);
        if (chest == null)
            return pieces;
        // A copy, because taken loot is removed below and the configuration's own list must stay
        // whole for the next chest.
        var candidates = new List<DataModel.IngameEventsChestsLoot>(chest.ingameEventsChestsLoot);
        int count = random.Range(chest.numberOfItemLootedMin, chest.numberOfItemLootedMax + 1);
        for (int i = 0; i < count && candidates.Count > 0; i++)
        {
            float total = 0f;
            foreach (DataModel.IngameEventsChestsLoot loot in candidates)
                total += loot.weight;
            float draw = random.Range(0f, total);
            float sum = 0f;
            // The predicate adds to sum as it goes and relies on Find testing in list order and
            // stopping at the first match.
            DataModel.IngameEventsChestsLoot? taken = candidates.Find(loot => (sum += loot.weight) >= draw);
            if (taken == null)
                continue;
            candidates.Remove(taken);
            pieces.Add(new ChestInstance.Earnings.EarningLootPiece(taken.itemId, random.Range(taken.amountMin, taken.amountMax)));
        }
        return pieces;
    }

    // customisation items that may drop; an item with nothing left to unlock is skipped without a roll
    private List<ChestInstance.Earnings.EarningLootItem> DrawLootItems(SeededRandom random)
    {
        var items = new List<ChestInstance.Earnings.EarningLootItem>();
        foreach (DataModel.ChestClass.lootItem? loot in m_Source!.lootItems)
        {
            if (loot == null || string.IsNullOrEmpty(loot.lootPieceID) || !CustomizationItemToUnlock(loot.lootPieceID))
                continue;
            // The roll is 0 to 99, so a probability of 0 never drops and 100 always does. Each
            // item has its own roll, so several can drop from one chest.
            if (random.Range(0, 100) < loot.lootItemProbability)
                items.Add(new ChestInstance.Earnings.EarningLootItem(loot.lootPieceID));
        }
        return items;
    }
}
