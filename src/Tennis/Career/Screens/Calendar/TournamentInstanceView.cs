using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;
using UI;

namespace DataModelView;

/// <summary>
/// The tournament of the week as the end of the week shows it: its calendar week cell, marked as just ended, under
/// the current season's year and, when asked, the ranking points the player's run earned.
/// </summary>
public sealed class TournamentInstanceView : ValueViewBase<TournamentInstance?>
{
    public const string WinnerId = "ID_TOURNAMENT_FINALRESULT_7";
    private const float CanvasWidth = 1080f;
    public const string PointsPlusId = "ID_END_OF_WEEK_TOTAL_POINTS_PLUS";
    public const string PointsMinusId = "ID_END_OF_WEEK_TOTAL_POINTS_MINUS";

    public RectTransform?[] m_DataExistBoolView = [];
    public RectTransform?[] m_TournamentClasss = [];
    public bool m_DisplayVariationPoints;
    public I18NTextArgIntView? m_RawPoints;
    public I18NTextArgStringView? m_FinishRound;
    public I18NTextArgIntView? m_PointsEarned;
    public Image? m_ImagePointsWon;
    public Image? m_ImagePointsLost;
    public Image? m_ImagePointsStatic;
    public GameObject? m_RankUIHolder;
    /// <summary>The holder of the calendar week cell.</summary>
    public GameObject? m_TournementSimpleView;
    public YearDisplayer? m_ActualYearText;

    /// <summary>A holder of one week cell, <paramref name="top"/> below its parent's top, between the screen's margins.</summary>
    public static RectTransform Build(GameObject parent, float top)
    {
        RectTransform holder = UIBuilder.Rect(parent, "WeekCell").TopBar(TournamentSimpleView.RowHeight, top);
        holder.offsetMin = new System.Numerics.Vector2(Theme.Margin, holder.offsetMin.Y);
        holder.offsetMax = new System.Numerics.Vector2(-Theme.Margin, holder.offsetMax.Y);
        TournamentInstanceView view = holder.gameObject.AddComponent<TournamentInstanceView>();
        view.m_TournementSimpleView = holder.gameObject;
        TournamentSimpleView.Build(holder.gameObject, CanvasWidth - 2f * Theme.Margin, null).GetComponent<RectTransform>()!.Stretch();
        return holder;
    }

    protected override void DoPerformUpdate()
    {
        if (m_Value is not null && m_TournementSimpleView is not null)
        {
            if (m_TournementSimpleView.GetComponent<CanvasGroup>() is { } group)
                group.interactable = !Tournaments.IsEventTournament();
            if (m_DisplayVariationPoints)
                DisplayPointsVariationEndOfWeek();
            if (m_TournementSimpleView.GetComponentInChildren<TournamentSimpleView>(true) is { } cell)
            {
                cell.m_HidePointVariation = true;
                cell.ForceActualTournamentEnded();
            }
            // kept for a later refresh once the week's tournament is closed; a refresh after that keeps it
            if (Tournaments.GetActiveTournament() is { } active)
                PersistentData.Instance.lastActiveTournament = active;
            if (Game.currentGameState is { } state)
                m_ActualYearText?.OverrideYear(state.currentSeason);
        }
        UIHelpers.SetViewValue(m_DataExistBoolView, m_Value is not null);
        UIHelpers.SetViewValue(m_TournamentClasss, m_Value?.tournamentClass);
    }

    /// <summary>The points of the player's run in the week's tournament, and how far he went.</summary>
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
        (int rounds, bool winner) = RunOf(tournament, Game.currentGameState?.playerProfileDB?.player?.id);
        if (PlayerHelpers.GetScoreOfTournamentByCategory(definition, 5, winner) != 0)
        {
            m_RankUIHolder?.SetActive(true);
            if (m_RawPoints is not null)
                m_RawPoints.value = PlayerHelpers.GetScoreOfTournamentByCategory(definition, rounds, winner);
            SetResult(PlayerHelpers.GetAllChangesTournament(definition.seasonNumber, definition.weekNumber), PlayerHelpers.GetDeltaScoreCalendarOnly(definition, null, winner));
        }
        else
        {
            m_RankUIHolder?.SetActive(false);
        }
        if (m_FinishRound is not null)
            m_FinishRound.value = ShellText.Get(winner ? WinnerId : GetStringForRound(tournament));
    }

    /// <summary>
    /// The rounds in which the player has a match, and whether he lost none of them. A round is walked match by
    /// match until his first lost match; later rounds are still walked and hold no match of his.
    /// </summary>
    public static (int rounds, bool winner) RunOf(Tournament tournament, PlayerProfileId? player)
    {
        int rounds = 0;
        bool winner = true;
        foreach (TournamentTurn turn in tournament.turns)
        {
            foreach (TournamentMatch match in turn.matches)
            {
                if (player is null || !match.IsParticipant(player))
                    continue;
                rounds++;
                if (match.GetWinner() is not { } won || won != player)
                {
                    winner = false;
                    break;
                }
            }
        }
        return (rounds, winner);
    }

    /// <summary>The arrow of the points change, and its text as a gain or a loss.</summary>
    public void SetResult(RankingChangesOnTournament? changes, int delta)
    {
        SetEnabled(m_ImagePointsWon, delta >= 1);
        SetEnabled(m_ImagePointsStatic, delta == 0);
        SetEnabled(m_ImagePointsLost, delta < 0);
        if (m_PointsEarned is null)
            return;
        if (m_PointsEarned.m_TargetText is { } text)
            text.m_FormatId = delta < 0 ? PointsMinusId : PointsPlusId;
        m_PointsEarned.value = delta;
    }

    /// <summary>The round the player reached, as a round-name id, or his place in his group when he went out there.</summary>
    public static string GetStringForRound(Tournament tournament)
    {
        int turns = tournament.definition?.turnCount ?? 0;
        int groups = tournament.definition?.groupCount ?? 0;
        int reached = turns;
        if (Game.currentGameState is { calendarTournaments.Count: > 0 } state)
            reached = state.calendarTournaments[^1].playerTournamentMatchs.Count;
        if (groups < reached)
            return string.Format(CultureInfo.InvariantCulture, "ID_TOURNAMENT_ROUNDNAME_{0}_{1}", turns - groups, reached - groups);
        return PlayerHelpers.GetGroupPhasePlayerPositionID(PlayerHelpers.PlayerGroupResults(tournament));
    }

    private static void SetEnabled(Image? image, bool enabled)
    {
        if (image is not null && image.enabled != enabled)
            image.enabled = enabled;
    }
}
