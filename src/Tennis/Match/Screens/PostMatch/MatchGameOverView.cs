/*
 * Writes a finished match's outcome into labels that its builder assigns from outside. Setting
 * tournamentMatch triggers Refresh, which reads the log and looks the names up in the current game
 * state; labels left null are skipped.
 */
using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The match's outcome over the facts: both players, the winner's name lit, and how long the match lasted.</summary>
public sealed class MatchGameOverView : Component
{
    public Text? m_WinnerFullNameText;
    public Text? m_MatchTimeText;
    public Text? m_Player1Name;
    public Text? m_Player2Name;

    private TournamentMatch? m_TournamentMatch;

    public TournamentMatch? tournamentMatch
    {
        get => m_TournamentMatch;
        // Refreshes even when the same match is set again. Changes made inside a match already set
        // need a call to Refresh.
        set
        {
            m_TournamentMatch = value;
            Refresh();
        }
    }

    /// <summary>A duration in seconds as hours and two-digit minutes: 1h05, 0h09.</summary>
    public static string MatchTime(float seconds)
    {
        (int hours, string minutes) = MatchTimeParts(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}h{1}", hours, minutes);
    }

    /// <summary>A duration in seconds as its whole hours and its minutes on two digits ("05").</summary>
    public static (int hours, string minutes) MatchTimeParts(float seconds)
    {
        // Negative durations count as zero and leftover seconds are dropped: 3599 gives 0h59.
        // TotalHours keeps counting past a day, so 90000 seconds give 25h00 where Hours would give
        // 1.
        var time = TimeSpan.FromSeconds(Math.Max(0f, seconds));
        return ((int)time.TotalHours, time.Minutes <= 9 ? "0" + time.Minutes : time.Minutes.ToString(CultureInfo.InvariantCulture));
    }

    public void Refresh()
    {
        // Without a winner the labels keep their previous texts and colours.
        if (m_TournamentMatch?.matchLog is not { hasAWinner: true } log)
            return;
        PlayerProfileDB? players = Game.currentGameState?.playerProfileDB;
        // An index outside the participants, or a profile that is not found, gives an empty name
        // instead of an exception.
        string Name(int index) => index >= 0 && index < m_TournamentMatch.participants.Count
            && players?.GetPlayerProfile(m_TournamentMatch.participants[index].profileId) is { } profile
            ? PlayerHelpers.GetFullName(profile.personal, profile.id?.type == ProfileType.NONPLAYABLE) : "";
        if (m_WinnerFullNameText is not null)
            m_WinnerFullNameText.text = ShellText.Get("ID_POSTMATCH_WINNER", Name(log.winningPlayerIndex));
        if (m_MatchTimeText is not null)
            m_MatchTimeText.text = MatchTime(log.matchTotalDuration);
        // Both colours are written on each refresh, so a reused view does not keep the last winner
        // lit.
        bool first = log.winningTeamIndex == 0;
        if (m_Player1Name is not null)
        {
            m_Player1Name.text = Name(0);
            m_Player1Name.color = first ? Theme.Accent : Theme.Text;
        }
        if (m_Player2Name is not null)
        {
            m_Player2Name.text = Name(1);
            m_Player2Name.color = first ? Theme.Text : Theme.Accent;
        }
    }
}
