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

    /// <summary>A new record with one counter per (player, type) of either side, in order of first appearance, holding the sums.</summary>
    public static PlayerStatistics operator +(PlayerStatistics left, PlayerStatistics right)
    {
        var sum = new PlayerStatistics();
        foreach (var statistic in left.statistics)
            sum.AddValue(statistic.playerIndex, statistic.type, statistic.value);
        foreach (var statistic in right.statistics)
            sum.AddValue(statistic.playerIndex, statistic.type, statistic.value);
        return sum;
    }

    internal void AddOne(int playerIndex, PlayerStatistic.StatisticType type) => AddValue(playerIndex, type, 1);

    private void AddValue(int playerIndex, PlayerStatistic.StatisticType type, int value)
        => SetValue(playerIndex, type, GetValue(playerIndex, type) + value);
}
