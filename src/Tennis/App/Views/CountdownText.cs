using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The text of a countdown a view writes every second ("Ends in 1d 23h"), kept by that view: it is made again only
/// when it reads differently, so "1d 23h" is written once an hour and a still screen builds nothing in between.
/// </summary>
public sealed class CountdownText
{
    private (_UIUX.CountdownShown shown, UIConfiguration.TimeDisplayConfiguration.Context context, string? formatId, string? language)? m_Made;
    private string m_Text = "";

    /// <summary>
    /// The game's countdown of <paramref name="left"/>, inside the text <paramref name="formatId"/> when one is given;
    /// a time past reads as none left.
    /// </summary>
    public string Of(TimeSpan left, string? formatId = null)
        => Of(left < TimeSpan.Zero ? TimeSpan.Zero : left, UIConfiguration.TimeDisplayConfiguration.Context.TimeLeft, formatId);

    /// <summary>
    /// The countdown of <paramref name="left"/> in the configuration's formats for <paramref name="context"/>, inside the
    /// text <paramref name="formatId"/> when one is given; a context the configuration gives no format reads as the game's
    /// own countdown. A time past is written as the context's format writes it.
    /// </summary>
    public string Of(TimeSpan left, UIConfiguration.TimeDisplayConfiguration.Context context, string? formatId)
    {
        _UIUX.CountdownShown shown = UIUX.Shown(left, context) is { format.Length: > 0 } configured ? configured : Numbers.CountdownShown(left);
        var made = (shown, context, formatId, I18N.GetCurrentLanguage());
        if (m_Made == made)
            return m_Text;
        m_Made = made;
        string time = shown.format.Length > 0 ? _UIUX.UIUXImpl.Format(shown.format, shown.span, context, false) : Numbers.Countdown(shown);
        return m_Text = formatId is null ? time : ShellText.Get(formatId, time);
    }
}
