using Platform;
using QuenaroEngine;
using Tennis;

namespace _Tournaments;

/// <summary>
/// Creates the tournaments service over the built-in calendar and categories (unless they were read in the background
/// beforehand), and registers it while enabled.
/// </summary>
[ExecutionOrder(-250)]
public sealed class TournamentsHost : ServiceHost<TournamentsImpl>
{
    private bool m_CalendarRead;

    protected override void Awake()
    {
        if (!m_CalendarRead)
            LoadBuiltInCalendar(service);
    }

    /// <summary>
    /// Reads the built-in calendar and categories into the service on a worker thread while the host is still
    /// inactive (see <see cref="PendingReads"/>); the host then reads nothing again when it wakes.
    /// </summary>
    public void LoadBuiltInCalendarInBackground()
    {
        TournamentsImpl impl = service;
        m_CalendarRead = true;
        PendingReads.Start(gameObject, () => LoadBuiltInCalendar(impl));
    }

    protected override void OnEnable() => Tournaments.Register(service);

    protected override void OnDisable() => Tournaments.Unregister(service);

    /// <summary>The calendar with its season assets and the categories, from the built-in assets; a missing asset or a refused calendar leaves its reference as it was.</summary>
    public static void LoadBuiltInCalendar(TournamentsImpl impl)
    {
        impl.SetCalendar(BuiltInConfiguration.Load<TournamentCareerObject>("Default.tournamentCareer.asset")?
            .ResolveSeasons(name => BuiltInConfiguration.Load<TournamentDefinitionObject>(name)));
        impl.m_TournamentCategoriesObject = BuiltInConfiguration.Load<TournamentCategoryObject>("Default.tournamentCategory.asset");
    }
}
