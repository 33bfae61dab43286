namespace Tennis;

/// <summary>
/// Per-entry statistics (count, average, deviation, minimum, maximum) over many trace tables, each entry at the
/// same path as in the tables. A balancing aid: the match step never uses it.
/// </summary>
public sealed class NumberTableStatistics
{
    private readonly NumberTableStatisticNode m_Root = new(null);

    public INode root => m_Root;

    /// <summary>Every value of the table becomes one sample of the statistic at its path.</summary>
    public void AddTable(NumberTable table) => table.Walk(new AdditionWalker(m_Root));

    public void Walk(IWalker walker) => m_Root.Walk(walker);

    /// <summary>
    /// The statistic at a dot-separated path ("Serve.0.Ace"), or none. The sections on the way are created
    /// when missing, so a miss leaves them behind, empty.
    /// </summary>
    public IStatistic? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        string[] parts = path.Split('.');
        NumberTableStatisticNode node = m_Root;
        for (int i = 0; i < parts.Length - 1; i++)
            node = node.GetOrAddChild(parts[i]);
        return node.m_Values.TryGetValue(parts[^1], out NumberTableStatisticNode.Statistics? statistic) ? statistic : null;
    }

    public interface IStatistic
    {
        double min { get; }
        double average { get; }
        double max { get; }
        double deviation { get; }
    }

    public interface INode
    {
        INode? parent { get; }
        IStatistic this[string key] { get; }
        IEnumerable<string> childKeys { get; }
        IEnumerable<string> valueKeys { get; }
        bool ContainsValueKey(string key);
        INode? GetChild(string key);
    }

    public interface IWalker
    {
        void OnStartNode(string key);
        void OnValue(string key, IStatistic statistic);
        void OnEndNode(string key);
    }

    public sealed class NumberTableStatisticNode(NumberTableStatisticNode? parent) : INode
    {
        public readonly Dictionary<string, Statistics> m_Values = new(StringComparer.Ordinal);
        public readonly Dictionary<string, NumberTableStatisticNode> m_Children = new(StringComparer.Ordinal);
        public readonly NumberTableStatisticNode? m_Parent = parent;

        public INode? parent => m_Parent;

        public IStatistic this[string key] => m_Values[key];

        public IEnumerable<string> childKeys => m_Children.Keys;

        public IEnumerable<string> valueKeys => m_Values.Keys;

        public bool ContainsValueKey(string key) => m_Values.ContainsKey(key);

        public INode? GetChild(string key) => m_Children.TryGetValue(key, out NumberTableStatisticNode? child) ? child : null;

        public NumberTableStatisticNode GetOrAddChild(string key)
        {
            if (!m_Children.TryGetValue(key, out NumberTableStatisticNode? child))
            {
                child = new NumberTableStatisticNode(this);
                m_Children.Add(key, child);
            }
            return child;
        }

        public void AddSample(string key, double value)
        {
            if (!m_Values.TryGetValue(key, out Statistics? statistic))
            {
                statistic = new Statistics();
                m_Values.Add(key, statistic);
            }
            statistic.AddSample(value);
        }

        public void Walk(IWalker walker)
        {
            foreach (KeyValuePair<string, Statistics> value in m_Values)
                walker.OnValue(value.Key, value.Value);
            foreach (KeyValuePair<string, NumberTableStatisticNode> child in m_Children)
            {
                walker.OnStartNode(child.Key);
                child.Value.Walk(walker);
                walker.OnEndNode(child.Key);
            }
        }

        /// <summary>Running sums of the samples; average and deviation are computed when read after a new sample.</summary>
        public sealed class Statistics : IStatistic
        {
            public bool m_AverageIsDirty;
            public bool m_DeviationIsDirty;
            public int m_SampleCount;
            public double m_SampleSum;
            public double m_SampleSquareSum;
            public double m_Average;
            public double m_Deviation;
            public double m_Min = float.MaxValue;
            public double m_Max = -float.MaxValue;

            public double min => m_Min;

            public double max => m_Max;

            public double average
            {
                get
                {
                    if (m_AverageIsDirty && m_SampleCount > 0)
                    {
                        m_Average = m_SampleSum / m_SampleCount;
                        m_AverageIsDirty = false;
                    }
                    return m_Average;
                }
            }

            /// <summary>Population standard deviation.</summary>
            public double deviation
            {
                get
                {
                    if (m_DeviationIsDirty && m_SampleCount > 0)
                    {
                        double mean = average;
                        // rounding can take the difference a hair below 0 for equal samples
                        m_Deviation = Math.Sqrt(Math.Max(0.0, m_SampleSquareSum / m_SampleCount - mean * mean));
                        m_DeviationIsDirty = false;
                    }
                    return m_Deviation;
                }
            }

            public void AddSample(double value)
            {
                m_SampleCount++;
                m_SampleSum += value;
                m_SampleSquareSum += value * value;
                if (value < m_Min)
                    m_Min = value;
                if (value > m_Max)
                    m_Max = value;
                m_AverageIsDirty = true;
                m_DeviationIsDirty = true;
            }
        }
    }

    /// <summary>Follows a trace table's walk through the statistics tree, adding each value where it lies.</summary>
    public sealed class AdditionWalker(NumberTableStatisticNode root) : NumberTable.IWalker
    {
        public NumberTableStatisticNode m_Current = root;

        public void OnStartNode(string key) => m_Current = m_Current.GetOrAddChild(key);

        public void OnValue(string key, float value) => m_Current.AddSample(key, value);

        public void OnEndNode(string key) => m_Current = m_Current.m_Parent ?? m_Current;
    }
}
