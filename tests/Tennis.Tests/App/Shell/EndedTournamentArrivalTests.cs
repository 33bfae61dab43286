/*
 * Checks which step MainMenuAppFlow.StepForEndedTournament returns for a tournament that has
 * ended. Each case gets a real tournament from a LiveEventWorld holding one edition, either
 * entered through the event manager or drawn from the career, then passes it with the first
 * in-game event, or with null for no event, and compares the step.
 */
using DataModel;
using Tennis.Tests.Economy.LiveEvents;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

/// <summary>Where the home screen's arrival takes a tournament that has ended: career and event tournaments, events running or not.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class EndedTournamentArrivalTests : IDisposable
{
    private readonly LiveEventWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// None passes null as the event, ItsOwnEvent passes the first event as it is, and
    /// AnEventOfAnotherTournament passes it after its tournament ID has been changed.
    /// </summary>
    public enum Running { None, ItsOwnEvent, AnEventOfAnotherTournament }

    public static TheoryData<string, bool, Running, MainMenuAppFlow.EndedTournamentStep> Cases => new()
    {
        { "a career tournament resolves at once, no event running", false, Running.None, MainMenuAppFlow.EndedTournamentStep.Resolve },
        { "a career tournament resolves at once, an event running", false, Running.ItsOwnEvent, MainMenuAppFlow.EndedTournamentStep.Resolve },
        { "an event tournament after its event: the world map", true, Running.None, MainMenuAppFlow.EndedTournamentStep.WorldMap },
        { "an event tournament while another event's tournament runs: the world map", true, Running.AnEventOfAnotherTournament, MainMenuAppFlow.EndedTournamentStep.WorldMap },
        { "an event tournament of the running event: resolved in the event", true, Running.ItsOwnEvent, MainMenuAppFlow.EndedTournamentStep.ResolveInEvent },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheArrivalSendsAnEndedTournamentWhereItsEventAllows(string name, bool eventTournament, Running running, MainMenuAppFlow.EndedTournamentStep expected)
    {
        InGameEventConfiguration edition = m_World.Edition("E1");
        m_World.SetEditions(edition);
        Tournament tournament = eventTournament
            ? m_World.manager.EnterEventTournament(m_World.manager.GetFirstInGameEvent())!
            : m_World.career.Draw(m_World.career.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.career.tournaments).First());
        InGameEvent? first = m_World.manager.GetFirstInGameEvent();
        Assert.NotNull(first);
        // The ID changes only after the tournament was entered, so the tournament comes from this
        // event and then no longer matches it.
        if (running == Running.AnEventOfAnotherTournament)
            edition.eventTournamentID = "ID_ANOTHER_EVENT_TOURNAMENT";

        // The world still holds its event in the None cases; only the null argument says that none
        // is running.
        MainMenuAppFlow.EndedTournamentStep step = MainMenuAppFlow.StepForEndedTournament(tournament, running == Running.None ? null : first);

        Assert.True(expected == step, name + ": " + step);
    }
}
