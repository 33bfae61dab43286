/*
 * Fills a panel that compares the player's result in one calendar week with the same week a season
 * earlier. SetRankingPointsDetails is the entry, and its order matters: it resets the previous
 * side and both totals, draws last season, then the current one, and only then the difference and
 * the before-and-after lines, which read the two totals left in fields. A running week takes its
 * figures from the active tournament, a finished one from its calendar save. Widgets are optional,
 * as writes and activations go through null checks.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The points tab of a week's details: the tournament of the same week a season before against this one, the
/// difference, and the points and rank before and after the week. The ranking is a rolling year, so each week's
/// result replaces the same week's of the season before.
/// </summary>
public sealed class CalendarRankingPointsDetails : Component
{
    public TournamentLogo? m_PreviousLogoTournament;
    public readonly List<GameObject> m_PreviousStarsCounter = new();
    public Text? m_PreviousBracketPosition;
    public Text? m_PreviousPointsWon;
    public GameObject? m_ShadowTournament;
    /// <summary>
    /// Shown in place of last season's logo, stars and round when there is no earlier tournament to
    /// compare with.
    /// </summary>
    public Text? m_NoneTournament;
    public TournamentLogo? m_CurrentLogoTournament;
    public readonly List<GameObject> m_CurrentStarsCounter = new();
    public Text? m_CurrentBracketPosition;
    public Text? m_CurrentPointsWon;
    public GameObject? m_CurrentTournamentBackground;
    public Text? m_PointsWonVariationBetweenYears;
    public Text? m_TipsText;
    public GameObject? m_BackgroundTips;
    /// <summary>The points and rank lines, which close up under the difference when the tip is hidden.</summary>
    public RectTransform? m_VariationLines;
    public Text? m_TotalPointsVariation;
    public Text? m_TotalPointsDeltaVariation;
    public Image? m_PointsVariationArrow;
    /// <summary>
    /// Takes turns with the arrow above: ShowChange shows the arrow for a change and this mark for
    /// zero, and a running week hides both.
    /// </summary>
    public Image? m_NoPointsVariationArrow;
    public Text? m_RankVariation;
    public Text? m_RankVariationDelta;
    public Image? m_RankVariationArrow;
    public Image? m_NoRankVariationArrow;
    public Color32 m_GreenColor = Theme.Success;
    public Color32 m_RedColor = Theme.Danger;
    public Color32 m_NeutralColor = Theme.Text;
    public Color32 m_GreenColorArrow = Theme.Success;
    public Color32 m_RedColorArrow = Theme.Danger;
    public Color32 m_NeutralColorArrow = Theme.TextSecondary;
    /// <summary>{0} the points, {1} the unit.</summary>
    public string m_FormatPointWon = "{0} {1}";
    public string m_PointWonLocID = "ID_CALENDAR_DETAILS_POINT";
    public string m_PointsWonLocID = "ID_CALENDAR_DETAILS_POINTS";
    /// <summary>A round-name id: {0} a round total, {1} the matches played.</summary>
    public string m_FormatRoundTournamentLocID = "ID_TOURNAMENT_ROUNDNAME_{0}_{1}";
    /// <summary>
    /// Takes two numbers, before and after, and serves the rank line as well as the points line.
    /// </summary>
    public string m_PointsVariationLocID = "ID_CALENDAR_DETAILS_POINTS_VARIATION";
    /// <summary>
    /// Takes a single number, since a running week has no "after" yet; it also serves both lines.
    /// </summary>
    public string m_PointsVariationCurrentTournamentLocID = "ID_CALENDAR_DETAILS_POINTS_VARIATION_CURRENT_TOURNAMENT";
    /// <summary>
    /// Written by SetYearTournamentDetails and read by the two difference steps, so it must be
    /// zeroed for each new week: a missing last season leaves it untouched.
    /// </summary>
    public int m_PreviousYearTotalWonPoint;
    public int m_CurrentYearTotalWonPoint;

    /// <summary>
    /// A null lastSeason means there is nothing to compare with; it then counts as 0 points, so the
    /// whole of this season's score shows as the gain.
    /// </summary>
    public void SetRankingPointsDetails(TournamentDefinition? lastSeason, TournamentDefinition current, bool isActive)
    {
        // Switches the previous side back on first, because an earlier week without a last-season
        // tournament may have hidden it.
        SetStatePreviousYearDetails(true);
        m_PreviousYearTotalWonPoint = 0;
        m_CurrentYearTotalWonPoint = 0;
        if (lastSeason is not null)
            SetYearTournamentDetails(lastSeason, false, false);
        else
            DisablePreviousTournamentDetails();
        // Must come after last season's call: both calls set the shared tip and background, and
        // the later one has to leave them matching isActive.
        SetYearTournamentDetails(current, true, isActive);
        SetDeltaWonPointsBetweenYears(isActive);
        SetPointsAndRankingVariation(current, isActive);
    }

    /// <summary>
    /// Draws one side of the comparison and stores its points in that side's total. The thisSeason
    /// flag picks the widgets and the total, while running picks the source of the figures.
    /// </summary>
    public void SetYearTournamentDetails(TournamentDefinition tournament, bool thisSeason, bool running)
    {
        int played, rounds = tournament.turnCount, points;
        bool won = false;
        if (running)
        {
            // While the week runs, progress is the number of turns the active tournament holds, or
            // 0 when none is active.
            played = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal)?.turns.Count ?? 0;
            // The win flag stays false here, as a running tournament is scored by the rounds
            // reached so far.
            points = PlayerHelpers.GetScoreOfTournamentByCategory(tournament, played, false);
        }
        else if (PlayerHelpers.GetTournamentCalendarSaveBySeasonTime(tournament.seasonNumber, tournament.weekNumber) is { } save)
        {
            played = save.playerTournamentMatchs.Count;
            won = PlayerHelpers.HasPlayerWonTheTournament(save, tournament);
            points = PlayerHelpers.GetScoreOfTournamentByCategory(tournament, played, won);
        }
        else
        {
            PlatformLog.Error("No tournament");
            played = 1;
            rounds = 1;
            points = -1;
        }
        (thisSeason ? m_CurrentLogoTournament : m_PreviousLogoTournament)?.Set(tournament);
        SetStarCounter(thisSeason ? m_CurrentStarsCounter : m_PreviousStarsCounter, tournament.starCount);
        // A win replaces the round name, since the number of matches played alone does not tell a
        // winner from a beaten finalist.
        Write(thisSeason ? m_CurrentBracketPosition : m_PreviousBracketPosition,
            won ? ShellText.Get("ID_CALENDAR_DETAILS_RESULT_WINNER") : ShellText.Get(GetStringForRound(rounds, played)));
        Write(thisSeason ? m_CurrentPointsWon : m_PreviousPointsWon, PointsText(points));
        if (thisSeason)
            m_CurrentYearTotalWonPoint = points;
        else
            m_PreviousYearTotalWonPoint = points;
        ShowTip(running);
        m_CurrentTournamentBackground?.SetActive(running);
    }

    /// <summary>
    /// Only exactly 1 takes the singular unit; 0 takes the plural, which matches the text of
    /// DisablePreviousTournamentDetails.
    /// </summary>
    private string PointsText(int points)
        => string.Format(m_FormatPointWon, points, ShellText.Get(points == 1 ? m_PointWonLocID : m_PointsWonLocID));

    public void SetStatePreviousYearDetails(bool shown)
    {
        SetActive(m_ShadowTournament, shown);
        SetActive(m_PreviousLogoTournament?.gameObject, shown);
        // Toggles each star's parent and not the star itself, so the number of lit stars chosen by
        // SetStarCounter is kept.
        foreach (GameObject star in m_PreviousStarsCounter)
            SetActive(star.parent, shown);
        SetActive(m_PreviousBracketPosition?.gameObject, shown);
        SetActive(m_NoneTournament?.gameObject, !shown);
    }

    /// <summary>
    /// Writes the "0 points" text but does not touch the stored total; the caller has already
    /// zeroed it.
    /// </summary>
    public void DisablePreviousTournamentDetails()
    {
        SetStatePreviousYearDetails(false);
        Write(m_PreviousPointsWon, string.Format(m_FormatPointWon, 0, ShellText.Get(m_PointsWonLocID)));
    }

    /// <summary>This season's points against last season's, green, red or neutral.</summary>
    public void SetDeltaWonPointsBetweenYears(bool isActive)
    {
        // For example, 250 points now against 180 last season gives 70: the plural "add" text in
        // green. With 90 against 180 it gives -90, and the "minus" text receives 90 because the id
        // already carries the sign.
        int d = m_CurrentYearTotalWonPoint - m_PreviousYearTotalWonPoint;
        if (m_PointsWonVariationBetweenYears is { } text)
        {
            text.text = d switch
            {
                1 => ShellText.Get("ID_CALENDAR_MAIN_ADD_PT", 1),
                > 1 => ShellText.Get("ID_CALENDAR_MAIN_ADD_PTS", d),
                -1 => ShellText.Get("ID_CALENDAR_MAIN_MINUS_PT", 1),
                < -1 => ShellText.Get("ID_CALENDAR_MAIN_MINUS_PTS", -d),
                _ => ShellText.Get("ID_CALENDAR_MAIN_PTS", 0),
            };
            text.color = d > 0 ? m_GreenColor : d < 0 ? m_RedColor : m_NeutralColor;
        }
        ShowTip(isActive);
    }

    /// <summary>The tab's height from its top, as it shows: with the tip only for the running week.</summary>
    public float contentHeight => CalendarPointsLayout.ContentHeight(m_TipsText?.gameObject.activeSelf == true);

    // the tip shows for the running week only; without it the lines below close up
    private void ShowTip(bool shown)
    {
        SetActive(m_BackgroundTips, shown);
        SetActive(m_TipsText?.gameObject, shown);
        if (m_VariationLines is { } lines)
            CalendarPointsLayout.PlaceLines(lines, shown);
    }

    /// <summary>
    /// Fills the bottom lines. A running week shows only the points before it and the player's
    /// present rank; a finished week shows before, after and the change. It needs both yearly
    /// totals, so it runs after the two sides are drawn.
    /// </summary>
    public void SetPointsAndRankingVariation(TournamentDefinition tournament, bool isActive)
    {
        int before = PointsBefore(tournament);
        if (isActive)
        {
            Write(m_TotalPointsVariation, ShellText.Get(m_PointsVariationCurrentTournamentLocID, before));
            Write(m_RankVariation, ShellText.Get(m_PointsVariationCurrentTournamentLocID, Game.currentGameState?.playerProfileDB?.player?.gameplay.rank ?? 0));
            // The change texts are emptied and all four marks hidden, because the same widgets may
            // still show a finished week.
            Write(m_TotalPointsDeltaVariation, "");
            Write(m_RankVariationDelta, "");
            SetActive(m_PointsVariationArrow?.gameObject, false);
            SetActive(m_RankVariationArrow?.gameObject, false);
            SetActive(m_NoPointsVariationArrow?.gameObject, false);
            SetActive(m_NoRankVariationArrow?.gameObject, false);
            return;
        }
        SetActive(m_PointsVariationArrow?.gameObject, true);
        SetActive(m_RankVariationArrow?.gameObject, true);
        int season = tournament.seasonNumber, week = tournament.weekNumber;
        // The ranking changes are looked up under the season and week of the tournament the save
        // names; without a save or a matching tournament, the week of the given definition is
        // used.
        if (PlayerHelpers.GetTournamentCalendarSaveBySeasonTime(tournament.seasonNumber, tournament.weekNumber) is { } save
            && Tournaments.GetTournament(save.seasonNumber, save.tournamentDefinitionId) is { } played)
            (season, week) = (played.seasonNumber, played.weekNumber);
        RankingChangesOnTournament changes = PlayerHelpers.GetAllChangesTournament(season, week);
        Write(m_RankVariation, ShellText.Get(m_PointsVariationLocID, changes.rankBeforeTournament, changes.rankAfterTournament));
        // Before minus after, the reverse of a points change, because a smaller rank is better:
        // going from 50 to 42 gives +8, green with the arrow up.
        ShowChange(changes.rankBeforeTournament - changes.rankAfterTournament, m_RankVariationDelta, m_RankVariationArrow, m_NoRankVariationArrow);
        int after = PlayerHelpers.GetScoreAt(tournament.seasonNumber, tournament.weekNumber, true);
        Write(m_TotalPointsVariation, ShellText.Get(m_PointsVariationLocID, before, after));
        // The points change is this season's result minus last season's for the week, the same
        // number SetDeltaWonPointsBetweenYears shows, and is not computed from the two scores
        // written above.
        ShowChange(m_CurrentYearTotalWonPoint - m_PreviousYearTotalWonPoint, m_TotalPointsDeltaVariation, m_PointsVariationArrow, m_NoPointsVariationArrow);
    }

    /// <summary>The points the player had before the week: at the previous playable week, of the season before for a first week.</summary>
    public static int PointsBefore(TournamentDefinition tournament)
    {
        int season = tournament.seasonNumber;
        int week = PlayerHelpers.GetPrevWeekJumpHole(season, tournament.weekNumber);
        // The first week of a later season steps back into the season before. Asking for the week
        // before its highest week plus one lets that last week itself be found: with 52 weeks,
        // season 3 week 1 asks for the week before 53 in season 2.
        if (tournament.weekNumber <= 1 && season > 1)
        {
            season--;
            week = PlayerHelpers.GetPrevWeekJumpHole(season, Tournaments.GetSeasonMaxWeek(season) + 1);
        }
        // Nothing precedes the first week of the first season, so the player starts from 0 there,
        // even if the lookup answers week 1.
        if (week < 1 || season < 1 || (season == 1 && week == 1 && tournament.weekNumber == 1))
            return 0;
        return PlayerHelpers.GetScoreAt(season, week, true);
    }

    /// <summary>A change: "(+3)" in green with the arrow turned up, "(0)" with the flat mark, "(-3)" in red with the arrow turned down.</summary>
    private void ShowChange(int change, Text? text, Image? arrow, Image? flat)
    {
        if (text is not null)
        {
            // Only a gain needs its sign added; a negative number prints its own and zero has
            // none.
            text.text = change > 0 ? "(+" + change + ")" : "(" + change + ")";
            text.color = change > 0 ? m_GreenColor : change < 0 ? m_RedColor : m_NeutralColor;
        }
        SetActive(arrow?.gameObject, change != 0);
        SetActive(flat?.gameObject, change == 0);
        if (change == 0)
        {
            // The flat mark has its own neutral colour, separate from the text's. The hidden arrow
            // keeps its last colour and turn, which the next non-zero change sets again.
            if (flat is not null)
                flat.color = m_NeutralColorArrow;
            return;
        }
        if (arrow is null)
            return;
        arrow.color = change > 0 ? m_GreenColorArrow : m_RedColorArrow;
        // One image serves both directions: it is turned a quarter turn about the Z axis, with
        // degrees converted to the radians the quaternion call expects.
        arrow.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (change > 0 ? 90f : -90f) * MathF.PI / 180f);
    }

    /// <summary>The round-name id; a group tournament's player who played more matches than its rounds gets one round more.</summary>
    public string GetStringForRound(int total, int played) => string.Format(m_FormatRoundTournamentLocID, total < played ? total + 1 : total, played);

    /// <summary>
    /// Lights the first count stars and puts out the rest: 3 of 5 lights indexes 0 to 2. A count
    /// above the list's size lights them all, and zero or less lights none.
    /// </summary>
    public static void SetStarCounter(IReadOnlyList<GameObject> stars, int count)
    {
        for (int i = 0; i < stars.Count; i++)
            SetActive(stars[i], i < count);
    }

    private static void Write(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }

    private static void SetActive(GameObject? item, bool active)
    {
        // An object already in the wanted state is left alone, so redrawing the panel does not
        // activate it again.
        if (item is not null && item.activeSelf != active)
            item.SetActive(active);
    }
}
