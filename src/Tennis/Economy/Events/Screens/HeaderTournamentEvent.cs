using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The header of a tournament screen in the running live event's look while the tournament shown is an event
/// tournament: its colours and texts; the normal look otherwise. The event's own backgrounds replace the normal
/// ones only when their pictures are on the device.
/// </summary>
public sealed class HeaderTournamentEvent : Component
{
    public Image? m_BackgroundNormalTournament;
    public Image? m_BackgroundEventTournament;
    public Color32 normalColorBackground = Color32.white;
    public Text? m_TopText;
    public Color32 normalColorTopText = Color32.black;
    public Color32 normalColorOutlineTopText = Color32.black;
    public Text? m_BotText;
    public Color32 normalColorBotText = Color32.black;
    public Color32 normalColorOutlineBotText = Color32.black;
    public Text? m_SubHeaderText;
    public Color32 normalColorTextSubHeader = Color32.black;
    public Image? m_SubHeaderNormalTournament;
    public Image? m_SubHeaderEventTournament;
    public bool m_FindChildsForHeader = true;
    public bool m_FindChildsForSubHeader = true;

    /// <summary>Whether the last restyle found the event's layout.</summary>
    public bool isEventLook { get; private set; }

    public void SetTournamentEventParametersInHeader(string? idTournament, string? customSubHeaderText)
    {
        InGameEventsManager? events = InGameEventsManager.Instance;
        InGameEventLayoutConfiguration? layout = string.IsNullOrEmpty(idTournament) ? null : events?.GetFirstLayoutConfigurationForThisTournament(idTournament);
        isEventLook = layout is not null;
        InGameEventsManager.ActivateImageForTournamentEvent(m_BackgroundNormalTournament, m_BackgroundEventTournament, layout?.mainHeaderBackground, m_FindChildsForHeader);
        InGameEventsManager.ActivateImageForTournamentEvent(m_SubHeaderNormalTournament, m_SubHeaderEventTournament, layout?.subHeaderBackground, m_FindChildsForSubHeader);
        // until the event's own header picture is on the device, the normal one wears the event's colour
        if (m_BackgroundNormalTournament is not null)
            m_BackgroundNormalTournament.color = InGameEventsManager.EventColor(isEventLook, normalColorBackground, layout?.remainingTimeFrameBarBackgroundColor);
        InGameEventsManager.SetTextColor(isEventLook, m_TopText, normalColorTopText, layout?.mainHeaderTextColor1, normalColorOutlineTopText, layout?.mainHeaderTextColorOutline1);
        InGameEventsManager.SetTextColor(isEventLook, m_BotText, normalColorBotText, layout?.mainHeaderTextColor2, normalColorOutlineBotText, layout?.mainHeaderTextColorOutline2);
        InGameEventsManager.SetTextColor(isEventLook, m_SubHeaderText, normalColorTextSubHeader, layout?.subHeaderTextColor);
        if (events?.GetFirstTextConfigurationForThisTournament(idTournament) is not { } text)
            return;
        if (m_TopText is not null)
            m_TopText.text = ShellText.Get(text.mainHeaderText1);
        if (m_BotText is not null)
            m_BotText.text = ShellText.Get(text.mainHeadertext2);
        if (m_SubHeaderText is not null && !string.IsNullOrEmpty(customSubHeaderText))
            m_SubHeaderText.text = customSubHeaderText;
    }

    /// <summary>
    /// Puts the header on a tournament screen: its title and second line (their colours now the normal ones) and
    /// the header's background picture.
    /// </summary>
    public static HeaderTournamentEvent AddTo(GameObject screen, Text? top, Text? bottom, Image? background)
    {
        HeaderTournamentEvent header = screen.AddComponent<HeaderTournamentEvent>();
        header.m_TopText = top;
        header.m_BotText = bottom;
        header.normalColorTopText = top?.color ?? Color32.black;
        header.normalColorBotText = bottom?.color ?? Color32.black;
        header.m_BackgroundNormalTournament = background;
        header.normalColorBackground = background?.color ?? Color32.white;
        header.m_FindChildsForHeader = false;
        return header;
    }
}
