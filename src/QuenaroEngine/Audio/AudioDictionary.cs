using Platform;

namespace _Audio;

/// <summary>
/// Clips by key, stored as (key, clip) entries and rebuilt into a lookup after loading; a later entry with
/// the same key replaces an earlier one.
/// </summary>
public sealed class AudioDictionary
{
    public struct _Entry(string key, AudioClip? value)
    {
        public string m_Key = key;
        public AudioClip? m_Value = value;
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
    public AudioClip? this[string key] => m_EntriesDict[key].m_Value;

    /// <summary>Clears the lookup and frees every clip; remove the dictionary from the service first.</summary>
    public void UnloadAudios()
    {
        m_EntriesDict.Clear();
        foreach (_Entry entry in m_Entries)
            if (entry.m_Value is not null)
                EngineObject.DestroyImmediate(entry.m_Value);
    }
}
