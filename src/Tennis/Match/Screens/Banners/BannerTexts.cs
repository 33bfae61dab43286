using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A banner's texts, each made the first time it shows and read again from there while the language stays: a banner
/// is made for one match, whose participants and their names do not change.
/// </summary>
internal sealed class BannerTexts
{
    // room for a text per participant of a doubles match: none is made as the match goes on
    private readonly Dictionary<int, string> m_Made = new(4);
    private string? m_Language;

    /// <summary>The text kept under <paramref name="key"/> in the language of the moment.</summary>
    public bool TryGet(int key, out string text)
    {
        string? language = I18N.GetCurrentLanguage();
        if (language != m_Language)
        {
            m_Made.Clear();
            m_Language = language;
        }
        return m_Made.TryGetValue(key, out text!);
    }

    public string Keep(int key, string text) => m_Made[key] = text;
}
