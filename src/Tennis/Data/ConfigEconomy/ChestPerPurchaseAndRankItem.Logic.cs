using Platform;

namespace DataModel;

public partial class ChestPerPurchaseAndRankItem
{
    /// <summary>
    /// The price for a player of <paramref name="rank"/>, with the rank thresholds of the bank setting
    /// "ID_BANK_EXTRA_ITEM_LIST_RANKS_CHEST" (one per price): the price of the last threshold, walking from the
    /// first, that the rank does not exceed; a rank worse than the first threshold pays the first price (a chest is
    /// never free for being out of the table); null, with an error line, when the prices and the thresholds differ in number.
    /// </summary>
    public int? GetPrice(IReadOnlyList<int> rankThresholds, int rank)
    {
        if (listPrices.Count != rankThresholds.Count)
        {
            PlatformLog.Error("error ranks for chest prices=" + listPrices.Count + " ranks threshold=" + rankThresholds.Count);
            return null;
        }
        int price = listPrices.Count > 0 ? listPrices[0] : 0;
        for (int i = 0; i < rankThresholds.Count && rankThresholds[i] >= rank; i++)
        {
            price = listPrices[i];
        }
        return price;
    }
}
