using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

// The row as the end-of-week screen and the narration use it, its tap, and the triggers that make its look.
public sealed partial class TournamentSimpleView
{
    /// <summary>Every trigger the row sets; its animator knows each of them.</summary>
    public static readonly string[] TriggerNames =
    [
        "IsBaseCategory", "NotAvailable", "Available", "AvailableCurrentWeek", "VODNotAvailable", "IsNotEventTournament",
        "IsVODFutureAvailable", "IsVODMasterAvailable", "TournementInProgress", "IsVODMasterEnded", "IsVODFutureEnded",
        "TournementEndedWon", "TournementEndedLost", "HighlightMoveBot", "HighlightMoveBotNoCheck", "HighlightBrievly",
        "HighlightBrievlyNoCheck", "HighlightMoveBotAndEndOfYear", "HighlightMoveBotAndEndOfYearNoCheck",
        "HighlightJumpToBotAndEndOfYear", "HighlightJumpToBotAndEndOfYearNoCheck", "CleanHighlight", "EndOfSeason", "EndOfSeasonHide",
    ];

    /// <summary>What the row shows beside its week label, from the triggers set.</summary>
    public GameObject? m_PlayedFace;
    public GameObject? m_WeekFace;
    public Text? m_WeekStatus;
    public GameObject? m_Highlight;
    public GameObject? m_EndOfSeasonBand;
    public CanvasGroup? m_Group;

    /// <summary>Shows the tournament that has just ended: the running one, or the one the end-of-week screen kept.</summary>
    public void ForceActualTournamentEnded()
    {
        PersistentData data = PersistentData.Instance;
        Tournament? tournament = Tournaments.IsEventTournament()
            ? Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament)
            : Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) ?? data.lastActiveTournament;
        if (tournament is null)
        {
            PlatformLog.Error("No current tournament");
            return;
        }
        if (tournament.definition is not { } definition)
            return;
        data.forceActualTournamentEnded = true;
        m_ThisWeekTournamentPlayed = definition;
        // a live event's tournament has no week of its own in the calendar: it is the week it was entered
        SetTournamentWeek(Tournaments.IsEventTournament() ? tournament.startWeek : definition.weekNumber);
        dataIndex = definition.weekNumber - 1;
        SetTrophy(definition);
        SetTournamentGenericInformations(definition);
        bool won = PlayerWonLastTurn(tournament);
        SetText(m_TextResultHeader, ShellText.Get("ID_CALENDAR_MAIN_RESULT"));
        if (won)
        {
            SetText(m_TextResult, ShellText.Get("ID_CALENDAR_MAIN_RESULT_WINNER"));
            SetTrigger("TournementEndedWon");
        }
        else
        {
            SetTrigger("TournementEndedLost");
            // out in the group phase: his place in his group's table, as the week's result above the row words it
            PlayerProfileId? player = Game.currentGameState?.playerProfileDB?.player?.id;
            SetText(m_TextResult, EndOfWeekResultView.ResultId(tournament, player) == RoundNames.GroupId
                ? ShellText.Get(EndOfWeekResultView.GroupPlaceId(tournament))
                : PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(tournament, false));
        }
        Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
        if (type == Tournament.TournamentType.FinalsNormal)
            SetTrigger("IsVODMasterEnded");
        else if (type == Tournament.TournamentType.FinalsNextGen && PlayerHelpers.IsQualifiedForNextGenFinals())
            SetTrigger("IsVODFutureEnded");
        else
            SetTrigger("IsBaseCategory");
        SetActive(m_PointsEarned?.gameObject, !m_HidePointVariation);
        if (m_HidePointVariation)
        {
            SetActive(m_ImagePointsWon, false);
            SetActive(m_ImagePointsLost, false);
            SetActive(m_ImagePointsStatic, false);
        }
        else
        {
            SetResult(PlayerHelpers.GetDeltaScoreCalendarOnly(definition, null, won));
        }
    }

    /// <summary>Whether the managed player won his match of the tournament's last turn; no match there counts as lost.</summary>
    public static bool PlayerWonLastTurn(Tournament tournament)
    {
        PlayerProfileId? player = Game.currentGameState?.playerProfileDB?.player?.id;
        if (player is null || tournament.turns.Count == 0)
            return false;
        foreach (TournamentMatch match in tournament.turns[^1].matches)
        {
            if (match.IsParticipant(player))
                return match.GetWinner() is { } winner && winner == player;
        }
        return false;
    }

    /// <summary>A tap: hands the row's week to the details page through the application state.</summary>
    public void SendDatasToPersistant()
    {
        PersistentData data = PersistentData.Instance;
        if (m_ThisWeekTournamentsNotPlayed.Count == 0)
        {
            if (m_ThisWeekTournamentPlayed is not { } played)
            {
                PlatformLog.Error("No data to send !");
                return;
            }
            data.lastSeasonSeen = played.seasonNumber;
            data.m_TournamentsListToDetails = [played];
            data.lastWeekSeen = played.weekNumber;
            return;
        }
        data.lastSeasonSeen = EnclosingPageIndex() + 1;
        data.m_TournamentsListToDetails = m_ThisWeekTournamentsNotPlayed;
        data.lastWeekSeen = m_ThisWeekTournamentsNotPlayed[0].weekNumber;
    }

    public void OnTapped()
    {
        PersistentData.Instance.m_TournamentsListToDetails = null;
        SendDatasToPersistant();
        if (m_TapRoute is not null && PersistentData.Instance.m_TournamentsListToDetails is not null)
            QuenaroEngine.Router.DispatchTo(new _Router.Request(m_TapRoute), true);
    }

    // the season page this row sits on: the pager above it, -1 + 1 = 0 outside one
    private int EnclosingPageIndex()
    {
        for (GameObject? parent = gameObject.parent; parent is not null; parent = parent.parent)
        {
            if (parent.GetComponent<UI.Pager>() is { } pager)
                return pager.GetIndex();
        }
        return -1;
    }

    public void LaunchAnimationHighlight(bool check) => SetTrigger(check ? "HighlightMoveBot" : "HighlightMoveBotNoCheck");

    public void LaunchAnimationHighlightBrievly(bool check) => SetTrigger(check ? "HighlightBrievly" : "HighlightBrievlyNoCheck");

    public void LaunchAnimationHighlightEndOfYear(bool check)
    {
        string trigger = PersistentData.Instance.IsPlayerQualifiedForFinals ? "HighlightMoveBotAndEndOfYear" : "HighlightJumpToBotAndEndOfYear";
        SetTrigger(check ? trigger : trigger + "NoCheck");
    }

    public void CleanHighlight() => SetTrigger("CleanHighlight");

    public void LaunchEndOfSeason() => SetTrigger("EndOfSeason");

    public void LaunchEndOfSeasonHide() => SetTrigger("EndOfSeasonHide");

    // animation events of the row's clips; outside the narration there is no view to call
    private CalendarNarrationView? narration => gameObject.parent?.parent?.GetComponent<CalendarNarrationView>();

    public void EndNarration() => narration?.EndNarration();

    public void LaunchHighlight() => narration?.LaunchHighlight();

    public void LaunchAnimationNextSeason() => narration?.LaunchAnimationPreviousSeason();

    public void LaunchSoundCheckDisplayed() => QuenaroEngine.Audio.Play("ID_AUDIO_EOW_NARRATION_CHECK_APPEARS");

    public void LaunchSoundCursorPositionned() => QuenaroEngine.Audio.Play("ID_AUDIO_EOW_NARRATION_CURSOR_POSITIONNED");

    public void LaunchSoundCursorMoves() => QuenaroEngine.Audio.Play("ID_AUDIO_EOW_NARRATION_CURSOR_MOVES");

    private void SetTrigger(string trigger)
    {
        m_Triggers.Set(m_Animator, trigger);
        ApplyLook();
    }

    private bool Has(string trigger) => m_Triggers.Has(trigger);

    // the look the triggers ask for: a played face or the week's logos, locked or open, highlighted, past the season's end
    private void ApplyLook()
    {
        bool played = Has("TournementEndedWon") || Has("TournementEndedLost") || Has("TournementInProgress");
        SetActive(m_PlayedFace, played);
        SetActive(m_WeekFace, !played);
        SetActive(m_Trophy?.gameObject, Has("TournementEndedWon"));
        if (!played)
        {
            SetActive(m_ImagePointsWon, false);
            SetActive(m_ImagePointsLost, false);
            SetActive(m_ImagePointsStatic, false);
        }
        if (m_WeekStatus is not null)
        {
            m_WeekStatus.text = Has("NotAvailable") ? ShellText.Get(m_ThisWeekTournamentsNotPlayed.Count > 0 && dataIndex >= 0 && IsPast() ? "ID_CALENDAR_ROW_NOT_PLAYED" : "ID_CALENDAR_ROW_LOCKED")
                : Has("AvailableCurrentWeek") ? ShellText.Get("ID_CALENDAR_ROW_THIS_WEEK")
                : Has("Available") ? ShellText.Get("ID_CALENDAR_ROW_OPEN")
                : "";
            m_WeekStatus.color = Has("AvailableCurrentWeek") ? Theme.Accent : Theme.TextSecondary;
        }
        int lastHighlight = m_Triggers.LastIndexWhere(t => t.StartsWith("Highlight", StringComparison.Ordinal));
        SetActive(m_Highlight, lastHighlight > m_Triggers.LastIndexOf("CleanHighlight") || Has("AvailableCurrentWeek"));
        SetActive(m_EndOfSeasonBand, Has("EndOfSeason"));
        if (m_Group is not null)
            m_Group.alpha = Has("EndOfSeasonHide") ? 0f : Has("NotAvailable") && !played ? 0.6f : 1f;
    }

    private bool IsPast()
    {
        GameState? state = Game.currentGameState;
        TournamentDefinition first = m_ThisWeekTournamentsNotPlayed[0];
        return state is not null && (first.seasonNumber < state.currentSeason || (first.seasonNumber == state.currentSeason && first.weekNumber < state.currentWeek));
    }
}
