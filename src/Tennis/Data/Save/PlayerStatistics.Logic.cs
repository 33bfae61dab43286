namespace DataModel;

public partial class PlayerStatistics
{
    /// <summary>The last counter of that player and type, or null.</summary>
    public PlayerStatistic? GetStatistic(int playerIndex, PlayerStatistic.StatisticType type)
    {
        for (int i = statistics.Count - 1; i >= 0; i--)
        {
            var statistic = statistics[i];
            if (statistic.playerIndex == playerIndex && statistic.type == type)
                return statistic;
        }
        return null;
    }

    public int GetValue(int playerIndex, PlayerStatistic.StatisticType type) => GetStatistic(playerIndex, type)?.value ?? 0;

    public void SetValue(int playerIndex, PlayerStatistic.StatisticType type, int value)
    {
        var statistic = GetStatistic(playerIndex, type);
        if (statistic == null)
            statistics.Add(new PlayerStatistic { playerIndex = playerIndex, type = type, value = value });
        else
            statistic.value = value;
    }

    public int this[int playerIndex, PlayerStatistic.StatisticType type]
    {
        get => GetValue(playerIndex, type);
        set => SetValue(playerIndex, type, value);
    }

    /// <summary>
    /// Adds the other record's counters into this one: each sum lands on this record's counter of that player
    /// and type, or on a new counter appended in the other record's order. A game's counters are added into its
    /// set's at every game, so nothing is rebuilt.
    /// </summary>
    public void Add(PlayerStatistics other)
    {
        foreach (var statistic in other.statistics)
            AddValue(statistic.playerIndex, statistic.type, statistic.value);
    }

    internal void AddOne(int playerIndex, PlayerStatistic.StatisticType type) => AddValue(playerIndex, type, 1);

    private void AddValue(int playerIndex, PlayerStatistic.StatisticType type, int value)
    {
        var statistic = GetStatistic(playerIndex, type);
        if (statistic == null)
            statistics.Add(new PlayerStatistic { playerIndex = playerIndex, type = type, value = value });
        else
            statistic.value += value;
    }
}
