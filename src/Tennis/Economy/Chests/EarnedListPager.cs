using Platform;
using Tennis;

namespace DataModelView;

/// <summary>
/// The recap's lists of a chest's contents: a row for each line of cards, first in its list, and a row for each loot
/// piece and each loot item (one part each), last in theirs. Rows are made by the screen's row makers; a list may share
/// its place with other content, which the pager leaves alone.
/// </summary>
public sealed class EarnedListPager : UI.ValueViewBase<ChestInstance.Earnings?>
{
    public GameObject? m_TacticList;
    public GameObject? m_LootPieceList;
    public GameObject? m_LootItemList;
    public Func<GameObject, TacticEarningView>? m_TacticRow;
    public Func<GameObject, LootPieceEarningView>? m_LootRow;

    protected override void DoPerformUpdate()
    {
        if (value is not { } earnings)
            return;
        if (m_TacticList is not null && m_TacticRow is not null)
        {
            Clear<TacticEarningView>(m_TacticList);
            for (int i = 0; i < earnings.tactics.Count; i++)
            {
                TacticEarningView row = m_TacticRow(m_TacticList);
                row.gameObject.SetSiblingIndex(i);
                row.value = earnings.tactics[i];
            }
        }
        if (m_LootRow is null)
            return;
        if (m_LootPieceList is not null)
            Clear<LootPieceEarningView>(m_LootPieceList);
        if (m_LootItemList is not null && m_LootItemList != m_LootPieceList)
            Clear<LootPieceEarningView>(m_LootItemList);
        if (m_LootPieceList is not null)
            foreach (ChestInstance.Earnings.EarningLootPiece piece in earnings.m_LootPieces)
                m_LootRow(m_LootPieceList).value = piece;
        if (m_LootItemList is not null)
            foreach (ChestInstance.Earnings.EarningLootItem item in earnings.m_LootItems)
                m_LootRow(m_LootItemList).value = item;
    }

    private static void Clear<TRow>(GameObject list) where TRow : class
    {
        foreach (GameObject child in list.children.ToArray())
            if (child.GetComponent<TRow>() is not null)
                GameObject.DestroyImmediate(child);
    }
}
