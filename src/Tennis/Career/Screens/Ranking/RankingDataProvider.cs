using System.Numerics;
using Platform;
using UI;

namespace Tennis;

/// <summary>The ranking's rows for its pooled list, one per rank, at most <see cref="m_LadderSize"/> shown.</summary>
public sealed class RankingDataProvider : Component, IDataListProvider
{
    public readonly List<RankingAppFlow.RankingListData?> m_Data = new();
    public UIPoolingList? m_PoolingList;
    public int m_LadderSize = 1000;
    /// <summary>The first data index shown when the list is enabled.</summary>
    public int startIndex;
    private int m_PlayerRank = -1;

    public int playerRank => m_PlayerRank;

    /// <summary>Puts a row at an index, growing the list with empty entries when the index is beyond its end.</summary>
    public void InsertDataAt(int index, RankingAppFlow.RankingListData? row)
    {
        if (index < 0)
            return;
        while (m_Data.Count <= index)
            m_Data.Add(null);
        m_Data[index] = row;
    }

    protected override void OnEnable() => ShowFromStart();

    /// <summary>The list shows from the start index: its row copies are made once, then placed and refilled.</summary>
    public void ShowFromStart()
    {
        if (m_PoolingList is not null && m_PoolingList)
            m_PoolingList.Initialize(Vector2.Zero, startIndex);
    }

    public int GetDataCount() => Math.Min(m_Data.Count, m_LadderSize);

    /// <summary>Binds a row copy to a rank's row; past the ladder (a player behind the field of 1,000) the copy hides.</summary>
    public void UpdateItem(GameObject item, int dataIndex)
    {
        bool shown = dataIndex >= 0 && dataIndex < GetDataCount();
        item.SetActive(shown);
        if (shown && item.GetComponent<RankingItemView>() is { } row)
            row.data = m_Data[dataIndex];
    }

    public void ResetItem(GameObject item)
    {
    }
}
