using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The text of a countdown a view writes every second ("Ends in 1d 23h"), kept by that view: it is made again only
/// when it reads differently, so "1d 23h" is written once an hour and a still screen builds nothing in between.
/// </summary>
public sealed class CountdownText
{
    private (_UIUX.CountdownShown shown, string? formatId, string? language)? m_Made;
    private string m_Text = "";

    /// <summary>The game's countdown of <paramref name="left"/>, inside the text <paramref name="formatId"/> when one is given.</summary>
    public string Of(TimeSpan left, string? formatId = null)
    {
        _UIUX.CountdownShown shown = Numbers.CountdownShown(left);
        var made = (shown, formatId, I18N.GetCurrentLanguage());
        if (m_Made == made)
            return m_Text;
        m_Made = made;
        string time = Numbers.Countdown(shown);
        return m_Text = formatId is null ? time : ShellText.Get(formatId, time);
    }
}
