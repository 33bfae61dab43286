using DataModel;
using Platform;

namespace Tennis;

/// <summary>Where the players went out, round by round, from the winners down to the first round.</summary>
public sealed class ResultsResultsToolSimulateTournamentView : Component
{
    private GameObject m_RoundsList = null!;
    private readonly List<RoundToolTournamentSimulation> m_Rounds = new();

    public IReadOnlyList<RoundToolTournamentSimulation> rounds => m_Rounds;

    public static ResultsResultsToolSimulateTournamentView Build(GameObject parent)
    {
        GameObject list = RoundToolTournamentSimulation.Column(parent, "Results");
        ResultsResultsToolSimulateTournamentView view = list.AddComponent<ResultsResultsToolSimulateTournamentView>();
        view.m_RoundsList = list;
        return view;
    }

    /// <summary>One panel per round of the tournaments, the winners first; without a save logs "no save" and keeps what it showed.</summary>
    public void Initialize(IReadOnlyList<Tournament?> tournaments, TournamentSimulationToolResults? levels)
    {
        if (levels is null)
        {
            PlatformLog.Error("no save");
            return;
        }
        foreach (GameObject child in m_RoundsList.children.ToArray())
            GameObject.Destroy(child);
        m_Rounds.Clear();
        if (tournaments.FirstOrDefault(t => t?.definition is not null)?.definition is not { } definition)
            return;
        int maxRounds = MaxRounds(definition);
        List<RoundDataTournamentSimulator> rounds = Rounds(RawRounds(tournaments), levels);
        for (int i = rounds.Count - 1; i >= 0; i--)
        {
            RoundToolTournamentSimulation panel = RoundToolTournamentSimulation.Build(m_RoundsList, "Round" + rounds[i].numberRound);
            panel.SetValues(rounds[i], maxRounds, "");
            m_Rounds.Add(panel);
        }
    }

    /// <summary>Rounds of the first tournament, a group phase counting as the rounds of its groups.</summary>
    public static int MaxRounds(TournamentDefinition definition)
        => definition.turnCount + (definition.groupCount != 0 ? definition.totalGroupParticipants / definition.groupCount - 1 : 0);

    /// <summary>
    /// The players each round put out, shared by all tournaments and keyed by round number in creation order; the record
    /// one past a tournament's last round holds its winners.
    /// </summary>
    public static List<RoundDataTournamentSimulatorRaw> RawRounds(IEnumerable<Tournament?> tournaments)
    {
        var rounds = new List<RoundDataTournamentSimulatorRaw>();
        RoundDataTournamentSimulatorRaw RoundOf(int number)
        {
            RoundDataTournamentSimulatorRaw? round = rounds.Find(r => r.numberRound == number);
            if (round is null)
                rounds.Add(round = new RoundDataTournamentSimulatorRaw { numberRound = number });
            return round;
        }
        foreach (Tournament? tournament in tournaments)
        {
            if (tournament is null)
                continue;
            for (int k = 0; k < tournament.turns.Count; k++)
            {
                RoundDataTournamentSimulatorRaw round = RoundOf(k);
                foreach (TournamentMatch match in tournament.turns[k].matches)
                {
                    PlayerProfileId? winner = match.GetWinner();
                    foreach (TournamentMatch.Participant participant in match.participants)
                    {
                        if (participant.profileId is { } id && id != winner)
                            round.thisRoundPlayerEnded.Add(id);
                    }
                }
            }
            if (tournament.turns.Count == 0)
                continue;
            RoundDataTournamentSimulatorRaw winners = RoundOf(tournament.turns.Count);
            foreach (TournamentMatch match in tournament.turns[^1].matches)
            {
                if (match.GetWinner() is { } winner)
                    winners.thisRoundPlayerEnded.Add(winner);
            }
        }
        return rounds;
    }

    /// <summary>Each raw record with its players counted, each once with his profile and level.</summary>
    public static List<RoundDataTournamentSimulator> Rounds(List<RoundDataTournamentSimulatorRaw> raw, TournamentSimulationToolResults levels)
        => raw.ConvertAll(r =>
        {
            var round = new RoundDataTournamentSimulator { numberRound = r.numberRound };
            foreach (PlayerProfileId id in r.thisRoundPlayerEnded)
                round.Count(levels.ProfileOf(id), levels);
            return round;
        });
}
