using Platform;

namespace _Sprites;

/// <summary>
/// Loaded sprite dictionaries in load order. The dictionary loaded first wins for an id several hold, so a
/// later one adds ids but never overrides one already there.
/// </summary>
public sealed class SpritesImpl : ISprites
{
    /// <summary>Start-up dictionaries, scene data of the host; entries may be empty.</summary>
    public SpriteDictionaryObject?[] m_DictionariesToLoad = [];
    private readonly List<SpriteDictionary> m_Dictionaries = new();

    public Sprite? GetSprite(string key)
    {
        foreach (SpriteDictionary dictionary in m_Dictionaries)
            if (dictionary.ContainsKey(key))
                return dictionary[key];
        PlatformLog.Error("Cant find sprite : " + key);
        return null;
    }

    public bool HasSprite(string key)
    {
        foreach (SpriteDictionary dictionary in m_Dictionaries)
            if (dictionary.ContainsKey(key))
                return true;
        return false;
    }

    public int LoadDictionary(SpriteDictionary dictionary, bool replaceOldDictionary)
    {
        if (replaceOldDictionary)
            m_Dictionaries.Remove(dictionary);
        m_Dictionaries.Add(dictionary);
        return m_Dictionaries.Count;
    }

    public void UnloadDictionary(SpriteDictionary dictionary) => m_Dictionaries.Remove(dictionary);

    public void UnloadDictionary(int dicoIndex)
    {
        if (dicoIndex < 0 || dicoIndex >= m_Dictionaries.Count)
        {
            PlatformLog.Error("Invalid index for sprite dictionary " + dicoIndex);
            return;
        }
        m_Dictionaries.Remove(m_Dictionaries[dicoIndex]);
    }

    public void UnloadDictionaries()
    {
        foreach (SpriteDictionaryObject? startUp in m_DictionariesToLoad)
            if (startUp is not null)
                m_Dictionaries.Remove(startUp.m_Dictionary);
    }

    /// <summary>Loads the start-up dictionaries in list order, without replacement.</summary>
    public void Start()
    {
        foreach (SpriteDictionaryObject? startUp in m_DictionariesToLoad)
            if (startUp is not null)
                LoadDictionary(startUp.m_Dictionary, false);
    }

    public void Stop() => UnloadDictionaries();
}
