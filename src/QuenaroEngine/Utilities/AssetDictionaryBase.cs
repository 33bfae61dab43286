namespace QuenaroEngine;

/// <summary>
/// Assets by key, stored as (key, asset) entries and rebuilt into a lookup after loading; a later entry with
/// the same key replaces an earlier one.
/// </summary>
public abstract class AssetDictionaryBase<TAsset> where TAsset : class
{
    public struct _Entry(string key, TAsset? value)
    {
        public string m_Key = key;
        public TAsset? m_Value = value;
    }

    public _Entry[] m_Entries = [];
    private readonly Dictionary<string, _Entry> m_EntriesDict = new();

    /// <summary>Rebuilds the lookup from the entries, in array order (the loader's post-load step).</summary>
    public void OnAfterLoad()
    {
        m_EntriesDict.Clear();
        foreach (_Entry entry in m_Entries)
            if (entry.m_Key is not null)
                m_EntriesDict[entry.m_Key] = entry;
    }

    public bool ContainsKey(string key) => m_EntriesDict.ContainsKey(key);

    /// <summary>Only for a key that <see cref="ContainsKey"/> confirms.</summary>
    public TAsset? this[string key] => m_EntriesDict[key].m_Value;

    /// <summary>Clears the lookup and frees what every entry holds (see <see cref="DestroyAsset"/>).</summary>
    protected void ClearAndDestroyAll()
    {
        m_EntriesDict.Clear();
        foreach (_Entry entry in m_Entries)
            if (entry.m_Value is not null)
                DestroyAsset(entry.m_Value);
    }

    /// <summary>Frees the engine objects one asset owns.</summary>
    protected abstract void DestroyAsset(TAsset asset);
}
