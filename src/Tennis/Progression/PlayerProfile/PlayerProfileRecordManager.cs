using DataModel;
using Platform;
using Platform.UI;

namespace UI;

/// <summary>The record tab: the titles won per category, and their total on the tab's button.</summary>
public sealed class PlayerProfileRecordManager : Component
{
    public PlayerProfileTitlesWonManager? m_PlayerProfileTitlesWonManager;
    public Text? m_ButtonText;
    /// <summary>The titles' scroll view, brought back to its start.</summary>
    public ScrollRect? m_Scroll;

    public PlayerProfileTitlesWonManager? playerProfileTitlesWonManager => m_PlayerProfileTitlesWonManager;

    public void SetPlayerRecordInformations(IReadOnlyList<TournamentCalendarSave>? tournamentsDone, int careerNumber)
    {
        m_PlayerProfileTitlesWonManager?.SetPlayerProfileTitlesWonInformations(tournamentsDone, careerNumber);
        if (m_ButtonText is not null)
            m_ButtonText.text = Tennis.ShellText.Get("ID_PLAYER_PROFILE_BUTTON_RECORD", m_PlayerProfileTitlesWonManager?.m_NbTotalTrophiesWon ?? 0);
    }

    public void UpdateRecord()
    {
        if (m_Scroll is not null)
            m_Scroll.verticalNormalizedPosition = 1f;
    }
}
