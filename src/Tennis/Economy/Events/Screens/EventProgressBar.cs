using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The loading bar shown while a tournament opens: in the running live event's colours (bar, its track and its
/// text) when the tournament is the event's, in its normal colours otherwise. A part left empty in the event's
/// layout keeps its normal colour.
/// </summary>
public sealed class EventProgressBar : Component
{
    public Image? m_ProgressBarBackground;
    public Color32 normalColorProgressBarBackground = Color32.black;
    public KitProgressBar? m_ProgressBar;
    public Color32 normalColorProgressBar = new(255, 235, 4, 255);
    public Text? m_LoadingText;
    public Color32 normalColorText = Color32.white;
    public Color32 normalColorOutlineText = Color32.black;

    /// <summary>Puts the look on a loading screen's bar, its track and its caption, their present colours the normal ones.</summary>
    public static EventProgressBar AddTo(GameObject screen, KitProgressBar bar, Text? caption)
    {
        EventProgressBar look = screen.AddComponent<EventProgressBar>();
        look.m_ProgressBar = bar;
        look.normalColorProgressBar = bar.color;
        look.m_ProgressBarBackground = bar.gameObject.Find("Track")?.GetComponent<Image>();
        look.normalColorProgressBarBackground = look.m_ProgressBarBackground?.color ?? Color32.black;
        look.m_LoadingText = caption;
        look.normalColorText = caption?.color ?? Color32.white;
        look.normalColorOutlineText = caption?.GetComponent<Outline>()?.effectColor ?? Color32.black;
        return look;
    }

    public void SetTournamentEventParametersInHeader(string? idTournament)
    {
        InGameEventLayoutConfiguration? layout = string.IsNullOrEmpty(idTournament) ? null : InGameEventsManager.Instance?.GetFirstLayoutConfigurationForThisTournament(idTournament);
        bool isEvent = layout is not null;
        if (m_ProgressBarBackground is not null)
            m_ProgressBarBackground.color = InGameEventsManager.EventColor(isEvent, normalColorProgressBarBackground, layout?.gameLoadingLoadingBarBackgroundColor);
        if (m_ProgressBar is not null)
            m_ProgressBar.color = InGameEventsManager.EventColor(isEvent, normalColorProgressBar, layout?.gameLoadingLoadingBarColor);
        InGameEventsManager.SetTextColor(isEvent, m_LoadingText, normalColorText, layout?.gameLoadingLoadingTextColor, normalColorOutlineText, layout?.gameLoadingLoadingTextOutlineColor);
    }
}
