using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;
using UI;

namespace DataModelView;

/// <summary>
/// Shows the week's tournament and, at the end of the week, what the player's run earned: the raw points, the
/// round he went out in and the change against the same week of last season.
/// </summary>
public sealed class TournamentInstanceView : ValueViewBase<TournamentInstance?>
{
    public const string WinnerTextId = "ID_TOURNAMENT_FINALRESULT_7";
    public const string PointsPlusId = "ID_END_OF_WEEK_TOTAL_POINTS_PLUS";
    public const string PointsMinusId = "ID_END_OF_WEEK_TOTAL_POINTS_MINUS";

    public RectTransform? m_DataExistBoolView;
    public RectTransform? m_TournamentClass;
    public RectTransform?[] m_TournamentClasss = [];
    public bool m_DisplayVariationPoints;
    public I18NTextArgIntView? m_RawPoints;
    public I18NTextArgStringView? m_FinishRound;
    public I18NTextArgIntView? m_PointsEarned;
    public Image? m_ImagePointsWon;
    public Image? m_ImagePointsLost;
    public Image? m_ImagePointsStatic;
    public GameObject? m_RankUIHolder;
    /// <summary>Holds the calendar week cell of the tournament.</summary>
    public UILimitedListNoData? m_TournementSimpleView;
    public YearDisplayer? m_ActualYearText;

    protected override void DoPerformUpdate()
    {
        TournamentInstance? instance = value;
        if (instance is not null && m_TournementSimpleView is { } list)
        {
            if (list.GetComponent<CanvasGroup>() is { } group)
                group.interactable = !Tournaments.IsEventTournament();
            if (m_DisplayVariationPoints)
                DisplayPointsVariationEndOfWeek();
            if (list.GetComponentInChildren<TournamentSimpleView>(true) is { } cell)
            {
                cell.m_HidePointVariation = true;
                cell.ForceActualTournamentEnded();
            }
            // kept for a later refresh once the week's tournament is closed; a closed one does not wipe it
            if (Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is { } active)
                PersistentData.Instance.lastActiveTournament = active;
            if (Game.currentGameState is { } state)
                m_ActualYearText?.OverrideYear(state.currentSeason);
        }
        UIHelpers.SetViewValue(m_DataExistBoolView, instance is not null);
        TournamentClass? tournamentClass = instance?.tournamentClass;
        UIHelpers.SetViewValue(m_TournamentClass, tournamentClass);
        UIHelpers.SetViewValue(m_TournamentClasss, tournamentClass);
    }

    /// <summary>The points of the player's run in the week's tournament (the running one, or the one kept last).</summary>
    public void DisplayPointsVariationEndOfWeek()
    {
        if (Tournaments.IsEventTournament())
            return;
        Tournament? tournament = Game.hasActiveTournament ? Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) : PersistentData.Instance.lastActiveTournament;
        if (tournament?.definition is not { } definition)
        {
            PlatformLog.Error("No current tournement");
            return;
        }
        (int roundsPassed, bool winner) = PlayersRun(tournament);
        bool givesPoints = PlayerHelpers.GetScoreOfTournamentByCategory(definition, 5, true) != 0;
        m_RankUIHolder?.SetActive(givesPoints);
        if (givesPoints)
        {
            if (m_RawPoints is not null)
                m_RawPoints.value = PlayerHelpers.GetScoreOfTournamentByCategory(definition, roundsPassed, winner);
            SetResult(PlayerHelpers.GetAllChangesTournament(tournament), PlayerHelpers.GetDeltaScoreCalendarOnly(definition, null, winner));
        }
        if (m_FinishRound is not null)
        {
            string id = winner ? WinnerTextId : GetStringForRound(tournament);
            m_FinishRound.value = id.Length == 0 ? "" : I18N.GetFormat(id) ?? id;
        }
    }

    /// <summary>The rounds in which the managed player played, and whether he lost none of them.</summary>
    public static (int roundsPassed, bool winner) PlayersRun(Tournament tournament)
    {
        PlayerProfileId? player = Game.currentGameState?.playerProfileDB?.player?.id;
        int rounds = 0;
        bool winner = true;
        foreach (TournamentTurn turn in tournament.turns)
        {
            foreach (TournamentMatch match in turn.matches)
            {
                if (player is null || !match.IsParticipant(player))
                    continue;
                rounds++;
                if (match.GetWinner() != player)
                {
                    winner = false;
                    break;
                }
            }
        }
        return (rounds, winner);
    }

    /// <summary>The arrow of the change in points and its signed text.</summary>
    public void SetResult(RankingChangesOnTournament? changes, int delta)
    {
        SetEnabled(m_ImagePointsWon, delta >= 1);
        SetEnabled(m_ImagePointsStatic, delta == 0);
        SetEnabled(m_ImagePointsLost, delta < 0);
        if (m_PointsEarned is null)
            return;
        if (m_PointsEarned.m_TargetText is { } text)
            text.formatId = delta < 0 ? PointsMinusId : PointsPlusId;
        m_PointsEarned.value = delta;
    }

    private static void SetEnabled(Image? image, bool on)
    {
        if (image is not null && image.enabled != on)
            image.enabled = on;
    }

    /// <summary>
    /// The text id of the round the player went out in: the knock-out round among the draw's rounds, or his place in
    /// his group when he went out there; empty when he is not in his group's results.
    /// </summary>
    public static string GetStringForRound(Tournament tournament)
    {
        TournamentDefinition? definition = tournament.definition;
        int turns = definition?.turnCount ?? 0, groups = definition?.groupCount ?? 0;
        int reached = turns;
        if (Game.currentGameState?.calendarTournaments is { Count: > 0 } calendar)
            reached = calendar[^1].playerTournamentMatchs.Count;
        if (groups < reached)
            return string.Format(CultureInfo.InvariantCulture, "ID_TOURNAMENT_ROUNDNAME_{0}_{1}", turns - groups, reached - groups);
        int group = tournament.playerGroup - 1;
        if (group < 0 || group >= tournament.groupPhaseResults.Count)
            return "";
        List<GroupPlayerResult> results = tournament.groupPhaseResults[group].results;
        int place = results.FindIndex(r => r.playerId?.type == ProfileType.PLAYABLE);
        return place < 0 ? "" : string.Format(CultureInfo.InvariantCulture, "ID_TOURNAMENT_GROUP_PLACE_{0}", place + 1);
    }
}
