/*
 * Hands its dictionary over only at the moment it is enabled, so a service must be registered by
 * then; otherwise it loads nothing until enabled again.
 */
using Platform;
using QuenaroEngine;

namespace _I18N;

/// <summary>Adds its dictionary to the localisation service while enabled.</summary>
public sealed class I18NDictionaryLoader : Component
{
    public I18NDictionaryObject? m_Dictionary;

    protected override void OnEnable()
    {
        if (m_Dictionary?.m_Dictionary is { } dictionary)
            I18N.LoadDictionary(dictionary.language, dictionary);
    }

    protected override void OnDisable()
    {
        // Unloading goes by language alone, so the dictionary's language must not change while
        // this is enabled.
        if (m_Dictionary?.m_Dictionary is { } dictionary)
            I18N.UnloadDictionaries(dictionary.language);
    }
}
