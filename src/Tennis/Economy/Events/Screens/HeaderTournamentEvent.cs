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
    public Text? m_BotText;
    public Color32 normalColorBotText = Color32.black;
    public Text? m_SubHeaderText;
    public Color32 normalColorTextSubHeader = Color32.black;

    /// <summary>Whether the last restyle found the event's layout.</summary>
    public bool isEventLook { get; private set; }

    public void SetTournamentEventParametersInHeader(string? idTournament, string? customSubHeaderText)
    {
        InGameEventsManager? events = InGameEventsManager.Instance;
        InGameEventLayoutConfiguration? layout = string.IsNullOrEmpty(idTournament) ? null : events?.GetFirstLayoutConfigurationForThisTournament(idTournament);
        isEventLook = layout is not null;
        m_BackgroundEventTournament?.gameObject.SetActive(false);
        m_BackgroundNormalTournament?.gameObject.SetActive(true);
        if (m_BackgroundNormalTournament is not null)
            m_BackgroundNormalTournament.color = InGameEventsManager.EventColor(isEventLook, normalColorBackground, layout?.remainingTimeFrameBarBackgroundColor);
        InGameEventsManager.SetTextColor(isEventLook, m_TopText, normalColorTopText, layout?.mainHeaderTextColor1);
        InGameEventsManager.SetTextColor(isEventLook, m_BotText, normalColorBotText, layout?.mainHeaderTextColor2);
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
}
