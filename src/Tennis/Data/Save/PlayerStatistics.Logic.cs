namespace DataModel;

public partial class PlayerStatistics
{
    // player indexes and types below these, at positions below the last, have a place in the index of counter positions
    private const int IndexedPlayers = 2;
    private const int IndexedTypes = 40;
    private const int IndexedPositions = byte.MaxValue;

    // Until its list is first read, a record keeps its counters here as plain values, in order of creation: the match
    // engine makes some thirty counters a game, and nothing but a save reads a finished game's. The first read of
    // the list makes it from these, and from then on the list holds the counters.
    private Counter[]? m_Counters;
    private int m_CounterCount;

    // where the last counter of each indexed player and type sits (position + 1, 0 for none); never saved. The match
    // engine counts a dozen times a point into some thirty counters: the index turns each scan into a read. Over the
    // list it is rebuilt when the list's size moved behind it, and a position that no longer holds its counter, or a
    // counter not found, falls back to the scan; the values above change only here, so over them it is exact.
    private byte[]? m_Positions;
    private int m_IndexedCount = -1;

    // eight bytes a counter: a player index or type outside these ranges makes the list first and goes there
    private struct Counter
    {
        public short playerIndex;
        public ushort type;
        public int value;

        public PlayerStatistic.StatisticType statisticType => (PlayerStatistic.StatisticType)type;

        public static bool Holds(int playerIndex, PlayerStatistic.StatisticType type)
            => playerIndex >= short.MinValue && playerIndex <= short.MaxValue && (uint)type <= ushort.MaxValue;

        public bool Is(int playerIndex, PlayerStatistic.StatisticType type) => this.playerIndex == playerIndex && this.type == (int)type;
    }

    /// <summary>True while the counters are held as values, the list not made yet.</summary>
    private bool HoldsValues => _statistics is null;

    /// <summary>Makes the list on its first read, from the counters held until then, in their order.</summary>
    private List<PlayerStatistic> MakeStatisticsList()
    {
        var list = new List<PlayerStatistic>(m_Counters?.Length ?? 0);
        for (int i = 0; i < m_CounterCount; i++)
        {
            ref Counter counter = ref m_Counters![i];
            list.Add(new PlayerStatistic { playerIndex = counter.playerIndex, type = counter.statisticType, value = counter.value });
        }
        // same counters in the same order: an index in step with the values is in step with the list
        if (m_IndexedCount != m_CounterCount)
            m_IndexedCount = -1;
        m_Counters = null;
        m_CounterCount = 0;
        return list;
    }

    /// <summary>Makes room for that many counters, wherever they are held.</summary>
    internal void EnsureCapacity(int capacity)
    {
        if (!HoldsValues)
            statistics.EnsureCapacity(capacity);
        else if ((m_Counters?.Length ?? 0) < capacity)
            Array.Resize(ref m_Counters, capacity);
    }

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
        int count = HoldsValues ? m_CounterCount : statistics.Count;
        for (int i = 0; i < count; i++)
        {
            // a counter past the last indexed position leaves its slot unknown: its reads scan
            var (playerIndex, type) = HoldsValues ? (m_Counters![i].playerIndex, m_Counters[i].statisticType) : (statistics[i].playerIndex, statistics[i].type);
            if ((uint)playerIndex < IndexedPlayers && (uint)type < IndexedTypes)
                m_Positions[playerIndex * IndexedTypes + (int)type] = i < IndexedPositions ? (byte)(i + 1) : (byte)0;
        }
        m_IndexedCount = count;
    }

    /// <summary>The position of the counter of that player and type among the values held, or -1.</summary>
    private int FindCounter(int playerIndex, PlayerStatistic.StatisticType type)
    {
        if ((uint)playerIndex < IndexedPlayers && (uint)type < IndexedTypes)
        {
            if (m_IndexedCount != m_CounterCount)
                Reindex();
            int position = m_Positions![playerIndex * IndexedTypes + (int)type] - 1;
            // each counter is made once, and every one below the last indexed position has its slot
            if (position >= 0 || m_CounterCount <= IndexedPositions)
                return position;
        }
        for (int i = m_CounterCount - 1; i >= 0; i--)
        {
            if (m_Counters![i].Is(playerIndex, type))
                return i;
        }
        return -1;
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
        int count;
        if (HoldsValues && !Counter.Holds(playerIndex, type))
            _ = statistics;
        if (HoldsValues)
        {
            if (m_Counters is null || m_CounterCount == m_Counters.Length)
                Array.Resize(ref m_Counters, Math.Max(4, m_CounterCount * 2));
            m_Counters[m_CounterCount++] = new Counter { playerIndex = (short)playerIndex, type = (ushort)type, value = value };
            count = m_CounterCount;
        }
        else
        {
            statistics.Add(new PlayerStatistic { playerIndex = playerIndex, type = type, value = value });
            count = statistics.Count;
        }
        if (m_IndexedCount != count - 1)
            return;
        m_IndexedCount = count;
        if ((uint)playerIndex < IndexedPlayers && (uint)type < IndexedTypes)
            m_Positions![playerIndex * IndexedTypes + (int)type] = count <= IndexedPositions ? (byte)count : (byte)0;
    }

    public int GetValue(int playerIndex, PlayerStatistic.StatisticType type)
    {
        if (HoldsValues)
            return FindCounter(playerIndex, type) is var i && i >= 0 ? m_Counters![i].value : 0;
        return GetStatistic(playerIndex, type)?.value ?? 0;
    }

    public void SetValue(int playerIndex, PlayerStatistic.StatisticType type, int value)
    {
        if (HoldsValues)
        {
            int i = FindCounter(playerIndex, type);
            if (i < 0)
                Append(playerIndex, type, value);
            else
                m_Counters![i].value = value;
            return;
        }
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
    /// The sum of two records, a new one: a counter for each player and type found in either, in order of first
    /// appearance (the left's, then the right's), holding the sum of all its counters in both; two counters of one
    /// player and type within a record (a save may hold them) are summed into one.
    /// </summary>
    public static PlayerStatistics operator +(PlayerStatistics left, PlayerStatistics right)
    {
        var sum = new PlayerStatistics();
        sum.EnsureCapacity(left.CounterCount + right.CounterCount);
        sum.Add(left);
        sum.Add(right);
        return sum;
    }

    private int CounterCount => HoldsValues ? m_CounterCount : statistics.Count;

    /// <summary>
    /// Adds the other record's counters into this one: each sum lands on this record's counter of that player
    /// and type, or on a new counter appended in the other record's order. A game's counters are added into its
    /// set's at every game, so nothing is rebuilt, and the game's list is not made.
    /// </summary>
    public void Add(PlayerStatistics other)
    {
        if (other.HoldsValues)
        {
            for (int i = 0; i < other.m_CounterCount; i++)
            {
                Counter counter = other.m_Counters![i];
                AddValue(counter.playerIndex, counter.statisticType, counter.value);
            }
            return;
        }
        foreach (var statistic in other.statistics)
            AddValue(statistic.playerIndex, statistic.type, statistic.value);
    }

    internal void AddOne(int playerIndex, PlayerStatistic.StatisticType type) => AddValue(playerIndex, type, 1);

    private void AddValue(int playerIndex, PlayerStatistic.StatisticType type, int value)
    {
        if (HoldsValues)
        {
            int i = FindCounter(playerIndex, type);
            if (i < 0)
                Append(playerIndex, type, value);
            else
                m_Counters![i].value += value;
            return;
        }
        var statistic = GetStatistic(playerIndex, type);
        if (statistic == null)
            Append(playerIndex, type, value);
        else
            statistic.value += value;
    }
}
