using Platform;

namespace _Sprites;

/// <summary>
/// Sprites by id, stored as (id, sprite) entries and rebuilt into a lookup after loading; a later entry with
/// the same id replaces an earlier one.
/// </summary>
public sealed class SpriteDictionary
{
    public struct _Entry(string key, Sprite? value)
    {
        public string m_Key = key;
        public Sprite? m_Value = value;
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

    public bool ContainsKey(string id) => m_EntriesDict.ContainsKey(id);

    /// <summary>Only for an id that <see cref="ContainsKey"/> confirms.</summary>
    public Sprite? this[string id] => m_EntriesDict[id].m_Value;

    /// <summary>Clears the lookup and destroys every sprite's texture, freeing its image; remove the dictionary from the service first.</summary>
    public void UnloadSprites()
    {
        m_EntriesDict.Clear();
        foreach (_Entry entry in m_Entries)
            if (entry.m_Value is not null)
                EngineObject.DestroyImmediate(entry.m_Value.texture);
    }
}
