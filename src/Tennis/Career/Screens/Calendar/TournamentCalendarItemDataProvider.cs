using DataModel;
using Platform;
using UI;

namespace Tennis;

/// <summary>The week rows of one season page: row i is week i + 1 with every tournament of that week.</summary>
public sealed class TournamentCalendarItemDataProvider : Component, IDataListProvider
{
    public YearInfos? m_ThisYearInfos;
    /// <summary>The number of week rows: the highest week of the seasons given, never lowered.</summary>
    public int m_NumberOfDatas = -1;

    public void SetYearInfos(YearInfos season)
    {
        m_ThisYearInfos = season;
        foreach (TournamentDefinition definition in season.tournamentsThisYear)
            m_NumberOfDatas = Math.Max(m_NumberOfDatas, definition.weekNumber);
    }

    public int GetDataCount() => m_NumberOfDatas;

    public void UpdateItem(GameObject item, int dataIndex)
    {
        if (item is null)
        {
            PlatformLog.Error("No item to update");
            return;
        }
        if (dataIndex < 0 || dataIndex >= m_NumberOfDatas)
        {
            item.SetActive(false);
            return;
        }
        item.SetActive(true);
        if (item.GetComponent<TournamentSimpleView>() is not { } row)
            return;
        row.Reset();
        row.SetTournamentWeek(dataIndex + 1);
        Feed(row, dataIndex + 1);
    }

    /// <summary>Rebinds an active row to its own week; its week label stays.</summary>
    public void UpdateItemsDatas(GameObject item)
    {
        item.SetActive(true);
        if (item.GetComponent<TournamentSimpleView>() is not { } row || m_ThisYearInfos is null)
            return;
        int week = row.dataIndex + 1;
        row.Reset();
        Feed(row, week);
    }

    private void Feed(TournamentSimpleView row, int week)
    {
        if (m_ThisYearInfos is null)
            return;
        foreach (TournamentDefinition definition in m_ThisYearInfos.tournamentsThisYear)
        {
            if (definition.weekNumber == week)
                row.SetTournament(definition, false);
        }
    }

    public void ResetItem(GameObject item) => throw new NotImplementedException("The calendar's pooled list never resets its rows.");
}
