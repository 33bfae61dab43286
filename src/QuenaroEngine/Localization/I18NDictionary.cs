namespace _I18N;

/// <summary>
/// One language's texts: (id, text) entries in order, rebuilt into a lookup after loading, where a later
/// entry with the same id replaces an earlier one.
/// </summary>
public sealed class I18NDictionary
{
    public struct _Entry(string key, string value)
    {
        public string m_Key = key;
        public string m_Value = value;

        public void SetEntry(string key, string value)
        {
            m_Key = key;
            m_Value = value;
        }
    }

    public string m_Language = "EN";
    public string m_Region = "US";
    public _Entry[] m_Entries = [];
    private readonly Dictionary<string, _Entry> m_EntriesDict = new();

    public I18NDictionary()
    {
    }

    public I18NDictionary(string language, string region)
    {
        m_Language = language;
        m_Region = region;
    }

    public string language => m_Language;
    public string region => m_Region;

    /// <summary>"en_US" form.</summary>
    public string culture => m_Language.ToLowerInvariant() + "_" + m_Region.ToUpperInvariant();

    public bool ContainsKey(string id) => m_EntriesDict.ContainsKey(id);

    /// <summary>Only for an id that <see cref="ContainsKey"/> confirms.</summary>
    public string this[string id] => m_EntriesDict[id].m_Value;

    /// <summary>Replaces every entry by the map's pairs, in the map's order, and rebuilds the lookup.</summary>
    public void UpdateEntries(IEnumerable<KeyValuePair<string, string>> entries)
    {
        m_Entries = entries.Select(pair => new _Entry(pair.Key, pair.Value)).ToArray();
        OnAfterLoad();
    }

    /// <summary>Rebuilds the lookup from the entries, in array order (the loader's post-load step).</summary>
    public void OnAfterLoad()
    {
        m_EntriesDict.Clear();
        foreach (_Entry entry in m_Entries)
            if (entry.m_Key is not null)
                m_EntriesDict[entry.m_Key] = entry;
    }
}
