namespace DataModel;

public partial class PlayerStatistics
{
    // player indexes and types below these, at positions below the last, have a place in the index of counter positions
    private const int IndexedPlayers = 2;
    private const int IndexedTypes = 40;
    private const int IndexedPositions = byte.MaxValue;

    // where the last counter of each indexed player and type sits in statistics (position + 1, 0 for none); never
    // saved. The match engine counts a dozen times a point into lists of some thirty counters: the index turns each
    // scan into a read. It is rebuilt when the list's size moved behind it, and a position that no longer holds its
    // counter, or a counter not found, falls back to the scan.
    private byte[]? m_Positions;
    private int m_IndexedCount = -1;

    /// <summary>The last counter of that player and type, or null.</summary>
    public PlayerStatistic? GetStatistic(int playerIndex, PlayerStatistic.StatisticType type)
    {
        if ((uint)playerIndex >= IndexedPlayers || (uint)type >= IndexedTypes)
            return Scan(playerIndex, type);
        if (m_IndexedCount != statistics.Count)
            Reindex();
        int position = m_Positions![playerIndex * IndexedTypes + (int)type] - 1;
        if (position >= 0 && statistics[position] is { } statistic && statistic.playerIndex == playerIndex && statistic.type == type)
            return statistic;
        PlayerStatistic? found = Scan(playerIndex, type);
        if (found is not null)
            Reindex();
        return found;
    }

    private PlayerStatistic? Scan(int playerIndex, PlayerStatistic.StatisticType type)
    {
        // every counter a game makes is first looked for here: a span spares the list's checks
        ReadOnlySpan<PlayerStatistic> counters = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(statistics);
        for (int i = counters.Length - 1; i >= 0; i--)
        {
            var statistic = counters[i];
            if (statistic.playerIndex == playerIndex && statistic.type == type)
                return statistic;
        }
        return null;
    }

    private void Reindex()
    {
        if (m_Positions is null)
            m_Positions = new byte[IndexedPlayers * IndexedTypes];
        else
            Array.Clear(m_Positions);
        for (int i = 0; i < statistics.Count; i++)
        {
            // a counter past the last indexed position leaves its slot unknown: its reads scan
            var statistic = statistics[i];
            if ((uint)statistic.playerIndex < IndexedPlayers && (uint)statistic.type < IndexedTypes)
                m_Positions[statistic.playerIndex * IndexedTypes + (int)statistic.type] = i < IndexedPositions ? (byte)(i + 1) : (byte)0;
        }
        m_IndexedCount = statistics.Count;
    }

    /// <summary>
    /// Gives this record's index of counter positions to <paramref name="next"/> when that one has none yet: a
    /// finished game's or set's counters are seldom read again (a read rebuilds an index), and the next one counts
    /// into them at once. Neither record's counters change.
    /// </summary>
    internal void HandIndexTo(PlayerStatistics next)
    {
        if (m_Positions is null || next.m_Positions is not null || ReferenceEquals(next, this))
            return;
        next.m_Positions = m_Positions;
        next.m_IndexedCount = -1;
        m_Positions = null;
        m_IndexedCount = -1;
    }

    /// <summary>Appends a new counter, keeping the index in step when it was.</summary>
    private void Append(int playerIndex, PlayerStatistic.StatisticType type, int value)
    {
        statistics.Add(new PlayerStatistic { playerIndex = playerIndex, type = type, value = value });
        if (m_IndexedCount != statistics.Count - 1)
            return;
        m_IndexedCount = statistics.Count;
        if ((uint)playerIndex < IndexedPlayers && (uint)type < IndexedTypes)
            m_Positions![playerIndex * IndexedTypes + (int)type] = statistics.Count <= IndexedPositions ? (byte)statistics.Count : (byte)0;
    }

    public int GetValue(int playerIndex, PlayerStatistic.StatisticType type) => GetStatistic(playerIndex, type)?.value ?? 0;

    public void SetValue(int playerIndex, PlayerStatistic.StatisticType type, int value)
    {
        var statistic = GetStatistic(playerIndex, type);
        if (statistic == null)
            Append(playerIndex, type, value);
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
            Append(playerIndex, type, value);
        else
            statistic.value += value;
    }
}
