namespace DataModel;

public partial class PlayerStatistics
{
    /// <summary>
    /// The counters in order of creation, as the list holds them, without making the list: the JSON writer writes an
    /// unmade list through this (the unfinished-match record is written after every game, from every game's counters).
    /// </summary>
    internal CounterWalk WalkStatistics() => new(this);

    /// <summary>
    /// Walks a record's counters. While they are held as values, each one is handed out in one record reused from
    /// counter to counter: read it before the next step, and keep none.
    /// </summary>
    internal struct CounterWalk : IDisposable
    {
        // the spare record of walks on this thread, taken by a walk while it runs: a walk inside a walk makes its own
        [ThreadStatic] private static PlayerStatistic? t_Spare;

        private readonly PlayerStatistics m_Record;
        private PlayerStatistic? m_Reused;
        private int m_Next;

        public CounterWalk(PlayerStatistics record)
        {
            m_Record = record;
            Current = null!;
        }

        public PlayerStatistic Current { get; private set; }

        public readonly CounterWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            int position = m_Next++;
            if (m_Record._statistics is { } list)
            {
                if (position >= list.Count)
                    return false;
                Current = list[position];
                return true;
            }
            if (position >= m_Record.m_CounterCount)
                return false;
            if (m_Reused is null)
            {
                m_Reused = t_Spare ?? new PlayerStatistic();
                t_Spare = null;
            }
            ref Counter counter = ref m_Record.m_Counters![position];
            m_Reused.playerIndex = counter.playerIndex;
            m_Reused.type = counter.statisticType;
            m_Reused.value = counter.value;
            Current = m_Reused;
            return true;
        }

        public void Dispose()
        {
            if (m_Reused is not null)
                t_Spare = m_Reused;
            m_Reused = null;
        }
    }
}
