using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A row of bank chests, a tile each side by side, their names read at one size.</summary>
public sealed class ChestListManager : Component
{
    private readonly List<ChestInBankItemDisplayer> m_NormalChest = new();

    public IReadOnlyList<ChestInBankItemDisplayer> tiles => m_NormalChest;

    /// <summary>An empty row, named "Chests", under <paramref name="parent"/>.</summary>
    public static ChestListManager Build(GameObject parent)
    {
        RectTransform row = UIBuilder.Rect(parent, "Chests").Preferred(height: ChestInBankItemDisplayer.Height);
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Gutter;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        return row.gameObject.AddComponent<ChestListManager>();
    }

    /// <summary>A tile for each chest, in order, sold in the campaign of that id (empty for the chests of every week).</summary>
    public void SetChestsToDisplay(List<NormalChestInfosContainer> chests, string campaignId)
    {
        foreach (ChestInBankItemDisplayer tile in m_NormalChest)
            GameObject.DestroyImmediate(tile.gameObject);
        m_NormalChest.Clear();
        if (chests.Count == 0)
        {
            PlatformLog.Warning("No chest to set " + campaignId);
            return;
        }
        foreach (NormalChestInfosContainer chest in chests)
            m_NormalChest.Add(ChestInBankItemDisplayer.Build(gameObject, chest, campaignId));
        // the names of one row read at one size, a long one's second line included
        Kit.ShareTextSize(gameObject, m_NormalChest.Select(tile => tile.title));
    }
}
