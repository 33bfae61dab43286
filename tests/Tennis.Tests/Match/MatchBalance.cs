using System.Globalization;
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis;

namespace Tennis.Tests.MatchEngine;

/// <summary>
/// The tennis figures of many seeded best-of-3 matches between two computer players at point depth: serve points
/// and service games won, sets decided by a tie-break, the favourite's wins and the holds of each set. Match i is
/// played on seed <c>firstSeed + i</c>, so a sample is the same on every run.
/// </summary>
internal sealed class MatchBalance
{
    private readonly long[] m_ServePoints = new long[2];
    private readonly long[] m_ServePointsWon = new long[2];
    private readonly long[] m_ServiceGames = new long[2];
    private readonly long[] m_Holds = new long[2];
    private readonly long[] m_GamesBySet = new long[3];
    private readonly long[] m_HoldsBySet = new long[3];
    private readonly long[] m_ServesInPlay = new long[2];
    private readonly long[] m_ServesInPlayWon = new long[2];
    private long m_Points;
    private int m_Sets;
    private int m_TieBreakSets;
    private int m_Player0Wins;

    private MatchBalance(int rank0, int rank1, int matches)
    {
        ranks = [rank0, rank1];
        this.matches = matches;
    }

    /// <summary>The two players' ranking positions, player 0 first.</summary>
    public int[] ranks { get; }
    public int matches { get; }

    /// <summary>The share of points won by the server, both players together.</summary>
    public double servePointsWon => Share(m_ServePointsWon[0] + m_ServePointsWon[1], m_ServePoints[0] + m_ServePoints[1]);

    /// <summary>The share of normal service games that the server won, both players together.</summary>
    public double holds => Share(m_Holds[0] + m_Holds[1], m_ServiceGames[0] + m_ServiceGames[1]);

    public double tieBreakSets => Share(m_TieBreakSets, m_Sets);

    /// <summary>The share of matches won by the better-ranked player (player 0 when both share a rank).</summary>
    public double favouriteWins => Share(ranks[0] <= ranks[1] ? m_Player0Wins : matches - m_Player0Wins, matches);

    public double breaksPerSet => (double)(m_ServiceGames[0] + m_ServiceGames[1] - m_Holds[0] - m_Holds[1]) / m_Sets;
    public double pointsPerMatch => (double)m_Points / matches;

    public double ServePointsWonBy(int player) => Share(m_ServePointsWon[player], m_ServePoints[player]);
    public double HoldsBy(int player) => Share(m_Holds[player], m_ServiceGames[player]);

    /// <summary>The share of rallies after a first or second serve in that the server won.</summary>
    public double ServesInPlayWonBy(int player) => Share(m_ServesInPlayWon[player], m_ServesInPlay[player]);

    /// <summary>The holds of the first, second or third set (index 0, 1, 2), both players together.</summary>
    public double HoldsInSet(int set) => Share(m_HoldsBySet[set], m_GamesBySet[set]);

    /// <summary>How many points the holds fall from the first set to the third.</summary>
    public double holdDecline => 100.0 * (HoldsInSet(0) - HoldsInSet(2));

    /// <summary>Plays the matches on the configuration registered behind the facade.</summary>
    public static MatchBalance Play(IGameConfiguration configuration, int rank0, int rank1, int matches, int firstSeed)
    {
        var balance = new MatchBalance(rank0, rank1, matches);
        for (int i = 0; i < matches; i++)
        {
            GlobalRandom.InitState(firstSeed + i);
            MatchSimulator simulator = ConfiguredMatch.NewBuilder(configuration, MatchSimulator.SimulationDepth.Point)
                .AddPlayer(ConfiguredMatch.NewOpponent("AIPlayer0", "A", rank0), new PlayerContext(), 0)
                .AddPlayer(ConfiguredMatch.NewOpponent("AIPlayer1", "B", rank1), new PlayerContext(), 1)
                .Build();
            simulator.CompleteSimulation();
            balance.Add(simulator.matchLog);
        }
        return balance;
    }

    private void Add(MatchLog match)
    {
        if (match.winningPlayerIndex == 0)
            m_Player0Wins++;
        for (int set = 0; set < match.setLogs.Count; set++)
        {
            SetLog setLog = match.setLogs[set];
            m_Sets++;
            foreach (GameLog game in setLog.gameLogs)
            {
                if (game.pointEventIndexes.Count == 0)
                    continue;
                if (game.gameType == GameLog.GameType.TieBreak)
                    m_TieBreakSets++;
                else
                {
                    int server = match.eventLogs[game.pointEventIndexes[0]].pointLog!.servingPlayerIndex;
                    bool held = game.winningPlayerIndex == server;
                    m_ServiceGames[server]++;
                    m_GamesBySet[set]++;
                    if (held)
                    {
                        m_Holds[server]++;
                        m_HoldsBySet[set]++;
                    }
                }
                foreach (int index in game.pointEventIndexes)
                    AddPoint(match.eventLogs[index].pointLog!);
            }
        }
    }

    private void AddPoint(PointLog point)
    {
        int server = point.servingPlayerIndex;
        bool won = point.winningPlayerIndex == server;
        m_Points++;
        m_ServePoints[server]++;
        if (won)
            m_ServePointsWon[server]++;
        if (point.serviceResult is ServiceResult.FirstService or ServiceResult.SecondService)
        {
            m_ServesInPlay[server]++;
            if (won)
                m_ServesInPlayWon[server]++;
        }
    }

    private static double Share(long part, long whole) => whole == 0 ? 0.0 : (double)part / whole;

    /// <summary>One line of figures in percent, for the balancing notes.</summary>
    public override string ToString()
    {
        static string P(double share) => (100.0 * share).ToString("0.0", CultureInfo.InvariantCulture);
        return $"{ranks[0]} v {ranks[1]} ({matches} matches): serve points {P(servePointsWon)} ({P(ServePointsWonBy(0))} / {P(ServePointsWonBy(1))}), " +
            $"rallies on serve {P(ServesInPlayWonBy(0))} / {P(ServesInPlayWonBy(1))}, holds {P(holds)} ({P(HoldsBy(0))} / {P(HoldsBy(1))}), " +
            $"tie-break sets {P(tieBreakSets)}, favourite {P(favouriteWins)}, holds by set {P(HoldsInSet(0))} / {P(HoldsInSet(1))} / {P(HoldsInSet(2))}, " +
            $"breaks a set {breaksPerSet.ToString("0.00", CultureInfo.InvariantCulture)}, points a match {pointsPerMatch.ToString("0", CultureInfo.InvariantCulture)}";
    }
}
