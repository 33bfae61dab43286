using Platform;

namespace _Sprites;

public interface ISprites
{
    /// <summary>From the first loaded dictionary that holds the id; logs an error and gives null when none does.</summary>
    Sprite? GetSprite(string key);

    bool HasSprite(string key);

    /// <summary>Appends the dictionary (moving it to the end when replacing one already loaded); returns the number loaded.</summary>
    int LoadDictionary(SpriteDictionary dictionary, bool replaceOldDictionary);

    void UnloadDictionary(SpriteDictionary dictionary);

    /// <summary>By 0-based position in the load order.</summary>
    void UnloadDictionary(int dicoIndex);

    /// <summary>Unloads the start-up dictionaries; those loaded at run time stay.</summary>
    void UnloadDictionaries();
}
