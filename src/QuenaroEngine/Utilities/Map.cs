namespace QuenaroEngine;

/// <summary>A two-way dictionary: each first value and each second value may be added once.</summary>
public sealed class Map<T1, T2> where T1 : notnull where T2 : notnull
{
    /// <summary>Reads and writes one direction; a write does not change the other direction.</summary>
    public sealed class Indexer<T3, T4>(Dictionary<T3, T4> dictionary) where T3 : notnull
    {
        private readonly Dictionary<T3, T4> m_Dictionary = dictionary;

        public T4 this[T3 index]
        {
            get => m_Dictionary[index];
            set => m_Dictionary[index] = value;
        }
    }

    private readonly Dictionary<T1, T2> m_Forward = new();
    private readonly Dictionary<T2, T1> m_Reverse = new();

    public Map()
    {
        Forward = new Indexer<T1, T2>(m_Forward);
        Reverse = new Indexer<T2, T1>(m_Reverse);
    }

    public Indexer<T1, T2> Forward { get; }
    public Indexer<T2, T1> Reverse { get; }

    public int Count => m_Forward.Count;

    /// <summary>Throws on a repeated key; when only the second value is repeated the forward pair stays.</summary>
    public void Add(T1 t1, T2 t2)
    {
        m_Forward.Add(t1, t2);
        m_Reverse.Add(t2, t1);
    }

    public bool ContainsKey(T1 t1) => m_Forward.ContainsKey(t1);

    public bool ContainsKey(T2 t2) => m_Reverse.ContainsKey(t2);
}
