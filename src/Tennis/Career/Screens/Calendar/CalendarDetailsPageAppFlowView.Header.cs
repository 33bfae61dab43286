/*
 * Fills the header of the tournament held in m_TournamentToDetails, which has to be set before
 * SetTournamentDetailsArea runs. Place, name, stars and surface come from the definition, while
 * status, position, group table and trophy come from the running tournament or from the week's
 * calendar save. ShowGroupTable also moves the match rows below the table. SetResultAreaSize works
 * apart from this, resizing the areas from heights it saves on its first sizing and puts back on
 * request.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

// The header of a detailed tournament: where and what it is, and how far the player went.
public sealed partial class CalendarDetailsPageAppFlowView
{
    /// <summary>
    /// The flag picks the source of the player's progress: true reads the active normal tournament,
    /// false the save of the definition's season and week. The running tournament is not compared
    /// with the detailed one, so callers pass true only when they are the same.
    /// </summary>
    public void SetTournamentDetailsArea(bool isActive)
    {
        if (m_TournamentToDetails is not { } tournament)
            return;
        CityDefinition? city = GameConfiguration.GetCity(tournament.cityId ?? "");
        string country = GameConfiguration.GetCountryOfCity(city) is { } c ? ShellText.Get(c.nameID) : "";
        m_TennisBall?.SetActive(isActive);
        if (m_SeasonTime is not null)
            m_SeasonTime.text = ShellText.Get("ID_CALENDAR_DETAILS_SEASON_WEEK", tournament.seasonNumber, tournament.weekNumber);
        m_LogoTournament?.Set(tournament);
        Write(m_TournamentLocation, string.Format(m_FormatLocationTournament, city is null ? "" : ShellText.Get(city.nameID), country));
        Write(m_TournamentName, ShellText.Get(tournament.nameId ?? ""));
        SetStarCounter(tournament.starCount);
        if (m_SurfaceTournament is not null)
            m_SurfaceTournament.color = Theme.WithAlpha(Theme.ForSurface(tournament.surfaceId), 0.35f);

        if (isActive)
        {
            // Leaving here keeps the group table, status, position and trophy as they last were;
            // only the general part above is refreshed.
            if (Game.currentGameState is null || Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is not { turns.Count: > 0 } running)
                return;
            // playerGroup counts from 1, so group 2 reads index 1; a value outside the list gives
            // null, which hides the table.
            GroupPlayerResults? group = running.playerGroup >= 1 && running.playerGroup <= running.groupPhaseResults.Count ? running.groupPhaseResults[running.playerGroup - 1] : null;
            ShowGroupTable(group?.results, group?.groupNameId);
            Write(m_TournamentStatus, ShellText.Get(m_NextMatchLocID));
            Write(m_TournamentBracketPosition, PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(running, false));
            SetTrophyPicture(false);
            return;
        }
        if (PlayerHelpers.GetTournamentCalendarSaveBySeasonTime(tournament.seasonNumber, tournament.weekNumber) is not { } save)
            return;
        ShowGroupTable(save.playerGroupResult, save.playerGroupId);
        int groupMatches = PlayerHelpers.GetGroupMatchesPerPlayer(tournament);
        List<TournamentMatchCalendarSave> matches = save.playerTournamentMatchs;
        // A title needs a full run and a won last match: with 3 group matches and 2 knock-out
        // rounds, 5 saved matches. The Count > 0 test protects matches[^1] when both numbers are
        // zero.
        bool won = matches.Count >= groupMatches + tournament.turnCount && matches.Count > 0 && matches[^1].playerWon;
        Write(m_TournamentStatus, ShellText.Get(m_ResultLocID));
        // When the saved matches equal the group matches, no knock-out match was played, so the
        // group position is shown instead of a round name.
        if (won)
            Write(m_TournamentBracketPosition, ShellText.Get(m_WinnerLocID));
        else if (tournament.groupCount > 0 && matches.Count == groupMatches)
            Write(m_TournamentBracketPosition, ShellText.Get(PlayerHelpers.GetGroupPhasePlayerPositionID(save.playerGroupResult)));
        else
            Write(m_TournamentBracketPosition, PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(save, true));
        SetTrophyPicture(won);
    }

    /// <summary>The group's standings above the match rows; neither table nor gap without group results.</summary>
    public void ShowGroupTable(IReadOnlyList<GroupPlayerResult>? results, string? groupNameId)
    {
        if (m_GroupPhaseView is null)
            return;
        bool shown = results is { Count: > 0 };
        m_GroupPhaseView.gameObject.SetActive(shown);
        float gap = shown ? m_GroupPhaseView.GetComponent<RectTransform>()!.sizeDelta.Y + Theme.Gutter : 0f;
        // A negative top offset pushes the rows down by the table's height plus a gutter; zero
        // returns them to the top.
        if (m_MatchResultDetails?.m_ContentTemplateMatch?.GetComponent<RectTransform>() is { } rows)
            rows.offsetMax = new Vector2(rows.offsetMax.X, -gap);
        if (shown)
            m_GroupPhaseView.DisplayPlayersResults(results, groupNameId);
    }

    /// <summary>Finals categories size the results to their rows; the other categories keep the layout's sizes.</summary>
    public void SetResultAreaSize(int rows)
    {
        if (m_ResultsArea is null || m_MatchResultTemplate is null || m_GlobalArea is null)
        {
            PlatformLog.Error("CalendarDetailsPageAppFlowView: could not set the match result size, are you missing some links?");
            return;
        }
        // -1 asks for the saved heights back; a saved result height of 0 means nothing was
        // resized.
        if (rows == -1)
        {
            if (savedResultAreaHeight != 0f)
            {
                m_ResultsArea.sizeDelta = new Vector2(m_ResultsArea.sizeDelta.X, savedResultAreaHeight);
                m_GlobalArea.sizeDelta = new Vector2(m_GlobalArea.sizeDelta.X, savedGlobalAreaHeight);
                savedResultAreaHeight = 0f;
            }
            return;
        }
        // Saved only once, so repeated calls compute from the layout's height and not from an
        // already resized one.
        if (savedResultAreaHeight == 0f)
        {
            savedResultAreaHeight = m_ResultsArea.sizeDelta.Y;
            savedGlobalAreaHeight = m_GlobalArea.sizeDelta.Y;
        }
        float template = m_MatchResultTemplate.sizeDelta.Y;
        m_ResultsArea.sizeDelta = new Vector2(m_ResultsArea.sizeDelta.X, template * (rows + 1));
        // The saved height corresponds to 3 rows: with a template of 100, 2 rows take off 100 and
        // 5 rows add 200, before the group offset is subtracted.
        m_GlobalArea.sizeDelta = new Vector2(m_GlobalArea.sizeDelta.X, savedGlobalAreaHeight - template * (3 - rows) - m_GroupPhaseOffset);
    }

    public void SetStarCounter(int count) => CalendarRankingPointsDetails.SetStarCounter(m_TournamentStarsCounter, count);

    public void SetTrophyPicture(bool shown)
    {
        if (m_Trophy is null)
            return;
        m_Trophy.gameObject.SetActive(shown);
        if (m_TournamentToDetails is { } tournament)
            m_Trophy.art = KitArt.Trophy(tournament.categoryId);
    }

    private static void Write(Platform.UI.Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }
}
