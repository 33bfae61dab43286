using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Texts of the match screen, each made the first time it shows and read again from there while the language stays;
/// a change of language drops them all, so the next look makes them in the new one.
/// </summary>
internal sealed class LanguageTexts<TKey>(int capacity = 0)
    where TKey : notnull
{
    private readonly Dictionary<TKey, string> m_Made = new(capacity);
    private string? m_Language;

    /// <summary>The text kept under <paramref name="key"/> in the language of the moment.</summary>
    public bool TryGet(TKey key, out string text)
    {
        string? language = I18N.GetCurrentLanguage();
        if (language != m_Language)
        {
            m_Made.Clear();
            m_Language = language;
        }
        return m_Made.TryGetValue(key, out text!);
    }

    public string Keep(TKey key, string text) => m_Made[key] = text;
}
