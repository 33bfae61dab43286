using DataModel;
using EventName = Tennis.AppAnalytics.EventName;

namespace Tennis;

// What the end of the week reports and records of the week's result: the rank milestone crossed, and the
// result of an event tournament for its live event.
public partial class EndOfWeekAppFlow
{
    /// <summary>The rank milestones in the order the end of the week checks them.</summary>
    public readonly IReadOnlyList<(int threshold, EventName name)> m_ListSendRankReachedAnalytics =
    [
        (1, EventName.Rank1), (2, EventName.Rank2), (3, EventName.Rank3), (4, EventName.Rank4), (5, EventName.Rank5), (10, EventName.Rank10),
        (15, EventName.Rank15), (25, EventName.Rank25), (50, EventName.Rank50), (100, EventName.Rank100), (200, EventName.Rank200),
        (300, EventName.Rank300), (400, EventName.Rank400), (500, EventName.Rank500), (600, EventName.Rank600), (700, EventName.Rank700),
        (800, EventName.Rank800), (850, EventName.Rank850), (900, EventName.Rank900), (950, EventName.Rank950),
    ];

    /// <summary>Sends the first milestone the rank change crossed (previous &gt; threshold &gt;= current), if any: at most one a week.</summary>
    public void SendRankReachedAnalytics(int currentRank, int previousRank)
    {
        foreach ((int threshold, EventName name) in m_ListSendRankReachedAnalytics)
        {
            if (previousRank > threshold && threshold >= currentRank)
            {
                AppAnalytics.RankReachedEvent(name, threshold);
                AppAnalytics.UpdateConversionValue(name);
                return;
            }
        }
    }

    /// <summary>
    /// The active event tournament is over: its event is active again, the result (the rounds the player won,
    /// the title counting one more) is kept for the edition and the reputation achievement follows.
    /// </summary>
    public void OnInGameEventTournamentEnded()
    {
        if (InGameEventsManager.Instance is not { } events || Game.currentGameState is not { } state
            || Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament) is not { } tournament
            || events.GetInGameEventForThisTournament(tournament.definition?.tournamentDefinitionId) is not { definition: { } definition } found)
            return;
        found.eventStatus = InGameEventStatus.Active;
        bool won = tournament.GetWinner() is { type: ProfileType.PLAYABLE };
        state.eventTournamentResults ??= new GameState.InGameEventTournamentResults();
        state.eventTournamentResults.values.Add(new GameState.InGameEventTournamentResult
        {
            tournamentID = definition.eventTournamentID ?? "",
            turnsWon = tournament.GetCurrentPlayerTurnIndex() + (won ? 1 : 0),
            campaignID = definition.campaignID ?? "",
            eventCampaignConfigID = definition.eventCampaignConfigID ?? "",
        });
        events.SetProgressForAchievementReputation(events.GetFirstInGameEvent());
    }
}
