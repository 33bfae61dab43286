namespace DataModel;

public partial class ChestPerPurchaseAndRank
{
    /// <summary>The entry of the next purchase after <paramref name="alreadyBought"/> ones; the last entry serves every later one.</summary>
    public ChestPerPurchaseAndRankItem? GetItemForPurchase(int alreadyBought)
    {
        if (item.Count == 0)
        {
            return null;
        }
        return item[Math.Clamp(alreadyBought, 0, item.Count - 1)];
    }
}
