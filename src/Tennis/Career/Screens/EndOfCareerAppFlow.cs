using _Router;
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>"/home/endOfCareer": the end of a career, in the mode its opener set (may retire, must retire, start over).</summary>
public sealed class EndOfCareerAppFlow : SimplePrefabAppFlow<bool, EndOfCareerAppFlowView>
{
    public const string StartEndOfCareerId = "ID_START_END_OF_CAREER";
    public const string ForceEndOfCareerId = "ID_FORCE_END_OF_CAREER";

    public EndOfCareerAppFlow() => m_MainRoute = "/home/endOfCareer";

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        // a request no opener prepared (a link into the game) opens in the mode the career has reached, as from the
        // profile; a career that may neither retire nor start over yet goes home instead
        if (PersistentData.Instance.EndOfCareerRequestedStatus == PersistentData.EndOfCareerStatus.None
            && PlayerProfileAppFlowView.PrepareRetirementFromProfile() == PersistentData.EndOfCareerStatus.None)
        {
            Router.DispatchTo(new Request(EndOfCareerAppFlowView.HomeRoute), true);
            return;
        }
        base.Dispatch(request);
        if (instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
    }

    /// <summary>The text id of the professional seasons line: plural above one season.</summary>
    public static string ProSeasonsId(int seasons)
        => seasons > 1 ? "ID_NEW_END_OF_CAREER_PLAYER_INFO_PRO_SEASONS" : "ID_NEW_END_OF_CAREER_PLAYER_INFO_PRO_SEASON";

    /// <summary>
    /// The category whose trophy stands for the career's best title: a won season finals at once; otherwise the won
    /// category of the lowest unlock rank, the later of equals; the last category when nothing was won.
    /// </summary>
    public static string BestTrophyCategoryId(GameState? state)
    {
        int best = 1001;
        string trophy = "";
        foreach (TournamentCalendarSave entry in state?.calendarTournaments ?? [])
        {
            TournamentDefinition? definition = Tournaments.GetTournament(entry.seasonNumber, entry.tournamentDefinitionId);
            if (definition is null || !PlayerHelpers.HasPlayerWonTheTournament(entry, definition))
                continue;
            if (Tournaments.GetTournamentType(definition.categoryId) == Tournament.TournamentType.FinalsNormal)
                return definition.categoryId;
            int unlock = Tournaments.GetRankToUnlockTournamentCategory(definition.categoryId);
            if (best >= unlock)
            {
                trophy = definition.categoryId;
                best = unlock;
            }
        }
        if (trophy.Length == 0 && Tournaments.GetAllTournamentsCategory() is { Length: > 0 } categories)
            trophy = categories[^1].tournamentCategoryId;
        return trophy;
    }
}
