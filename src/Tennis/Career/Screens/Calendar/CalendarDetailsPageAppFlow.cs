using _Router;
using DataModel;

namespace Tennis;

/// <summary>The details of a calendar week, opened over the calendar from a row; it reads the week the row handed over.</summary>
public sealed class CalendarDetailsPageAppFlow : SimplePrefabAppFlow<bool, CalendarDetailsPageAppFlowView>
{
    public CalendarDetailsPageAppFlow() => m_MainRoute = CalendarMainPageAppFlowView.DetailsRoute;

    public override void Dispatch(Request request)
    {
        if (WeekOf(request.hash) is { } week)
            HandOverWeek(Game.currentGameState?.currentSeason ?? 1, week);
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.owner = this;
        view.Initialize();
        AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.CalendarDetailsPage);
    }

    /// <summary>"#week(n)": a link to week n of the current season, as if its calendar row had been tapped.</summary>
    public static int? WeekOf(string? hash)
        => hash is not null && hash.StartsWith(HashWeek + "(", StringComparison.Ordinal) && hash.EndsWith(')')
            && int.TryParse(hash.AsSpan(HashWeek.Length + 1, hash.Length - HashWeek.Length - 2), out int week) && week >= 1 ? week : null;

    public const string HashWeek = "#week";

    /// <summary>Hands a week over as its row would: the tournament played there, else the week's tournaments.</summary>
    public static void HandOverWeek(int season, int week)
    {
        PersistentData data = PersistentData.Instance;
        TournamentCalendarSave? save = PlayerHelpers.GetTournamentCalendarSaveBySeasonTime(season, week);
        TournamentDefinition? played = save is null ? null : Tournaments.GetTournament(save.seasonNumber, save.tournamentDefinitionId);
        data.m_TournamentsListToDetails = played is not null ? [played] : Tournaments.GetTournaments(season, week);
        data.lastSeasonSeen = season;
        data.lastWeekSeen = week;
    }

    public override void Dismiss()
    {
        base.Dismiss();
        m_Instance?.Terminate();
    }
}
