/*
 * Plays one simulated match from the command line and writes it out as text, point by point. Run
 * has TryParse read the words, registers the built-in configuration, seeds the shared random
 * generator, then builds two computer players and asks the simulator for steps until none is left.
 * Each step is one point whose logs also tell whether it closed a game or a set. The exit code is
 * 0 for a printed match, 1 when the match cannot start and 2 for unusable arguments.
 */
using System.Globalization;
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis;

namespace Tennis.Desktop;

/// <summary>
/// "--simulate-match [seed] [rank] [rank]": plays a best-of-3 match at point depth between two computer players
/// of those ranking positions (skills from the configured skill curve) and prints every point, game and set.
/// The same seed prints the same match.
/// </summary>
public static class MatchSimulationCommand
{
    public const string Argument = "--simulate-match";
    public const string Usage = Argument + " [SEED] [RANK] [RANK]";

    /// <summary>0 once the match is printed; 2 (with the reason on <paramref name="errors"/>) for arguments it cannot use.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // Parsing comes before any set-up, so a mistyped word costs no configuration load and
        // leaves the global state as it was.
        if (!TryParse(args, out int seed, out int[] ranks, out string error))
        {
            errors.WriteLine(error);
            errors.WriteLine("Usage: " + Usage);
            return 2;
        }
        var configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(configuration);
        GameConfiguration.Register(configuration);

        // Seeded before the players and the simulator are built, so whatever they draw from this
        // generator while being made depends on the seed too.
        GlobalRandom.InitState(seed);
        MatchSimulator.Builder builder = ConfiguredMatch.NewBuilder(configuration, MatchSimulator.SimulationDepth.Point);
        // Player 0 gets the last name "A" and ranks[0], player 1 gets "B" and ranks[1]; this index
        // is also the one that names, the scores and the winners use below.
        for (int i = 0; i < 2; i++)
            builder.AddPlayer(ConfiguredMatch.NewOpponent("AIPlayer" + i, ((char)('A' + i)).ToString(), ranks[i]), new PlayerContext(), i);
        MatchSimulator simulator = builder.Build();
        List<PlayerProfile> players = builder.state.players;
        // No step before the first point means the builder produced no playable match, so its
        // status is printed as the reason.
        if (!simulator.HasNext())
        {
            output.WriteLine("The match cannot start: " + builder.state.status);
            return 1;
        }
        string[] names = players.Select(p => $"{p.personal.firstName} {p.personal.lastName}").ToArray();
        output.WriteLine($"{names[0]} (rank {players[0].gameplay.rank}) v {names[1]} (rank {players[1].gameplay.rank}), seed {seed}");

        // Counters for the printed lines only, starting from 1; the simulator does not read them.
        int set = 1, game = 1;
        while (simulator.HasNext())
        {
            MatchSimulator.StepLog step = simulator.Next(-1f, -1f, false, -1, false);
            PointLog point = step.pointLog!;
            TeamScores score = step.gameLog.teamGameScores!;
            output.WriteLine($"  set {set} game {game,2}  {names[point.servingPlayerIndex]} serves: {point.serviceResult,-13} " +
                $"{(string.IsNullOrEmpty(point.pointWonTypeId) ? "" : point.pointWonTypeId + " ")}-> {names[point.winningPlayerIndex]}  " +
                $"({score[0]}-{score[1]}){Flags(point)}");
            // One point can close a game, a set and the match, so the checks run from the smallest
            // to the largest and the lines come out in that order.
            if (step.gameLog.hasAWinner)
            {
                TeamScores games = step.setLog.teamSetScores!;
                output.WriteLine($" game {game} of set {set} to {names[step.gameLog.winningPlayerIndex]}" +
                    $"{(step.gameLog.gameType == GameLog.GameType.TieBreak ? " (tie-break)" : "")}; games {games[0]}-{games[1]}");
                game++;
            }
            // Runs after the game counter went up: if game 10 ends the set, the counter is 11 here
            // and goes back to 1 for the next set.
            if (step.setLog.hasAWinner)
            {
                TeamScores sets = step.matchLog.teamMatchScores!;
                output.WriteLine($"SET {set} to {names[step.setLog.winningPlayerIndex]}; sets {sets[0]}-{sets[1]}");
                set++;
                game = 1;
            }
        }
        MatchLog log = simulator.matchLog;
        // One "games-games" pair per set with player A's first, such as "6-4 3-6 7-5", whoever won
        // the set.
        string byScore = string.Join(" ", log.setLogs.Select(s => $"{s.teamSetScores![0]}-{s.teamSetScores![1]}"));
        // The duration is taken as seconds: 5025 prints as 1:23:45.
        output.WriteLine($"MATCH to {names[log.winningPlayerIndex]}: {byScore}, {log.eventLogs.Count} events, " +
            $"{TimeSpan.FromSeconds(log.matchTotalDuration):h\\:mm\\:ss} simulated");
        return 0;
    }

    /// <summary>The seed (1 by default) and the two ranks (20 and 60 by default), each a position of the ranking.</summary>
    public static bool TryParse(string[] args, out int seed, out int[] ranks, out string error)
    {
        // The defaults stand for each word left out. A seed that does not parse leaves 0 here, but
        // the method then returns false.
        seed = 1;
        ranks = [20, 60];
        error = "";
        // args[0] is the command word itself, so four words is the full form and args[4] is the
        // first one too many.
        if (args.Length > 4)
        {
            error = $"{Argument} takes a seed and two ranks at most; \"{args[4]}\" is one word too many.";
            return false;
        }
        if (args.Length > 1 && !int.TryParse(args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
        {
            error = $"The seed \"{args[1]}\" is not a whole number.";
            return false;
        }
        // Stops at the last word given: with "--simulate-match 7 5" the ranks become 5 and 60.
        for (int i = 0; i < 2 && args.Length > 2 + i; i++)
        {
            string text = args[2 + i];
            // NumberStyles.None takes digits alone, so "+5", "-5" and " 5" are refused, as is a
            // number too large for an int.
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int rank) || rank < 1 || rank > StartingWorldGenerator.DefaultFieldSize)
            {
                error = $"The rank \"{text}\" is not a position of the ranking (1 to {StartingWorldGenerator.DefaultFieldSize}).";
                return false;
            }
            ranks[i] = rank;
        }
        return true;
    }

    /// <summary>What was at stake, by flag name.</summary>
    private static string Flags(PointLog point)
    {
        // Normal is left out so that an ordinary point adds nothing to its line; several flags on
        // one point are joined by spaces.
        var names = Enum.GetValues<PointLog.PointType>().Where(flag => flag != PointLog.PointType.Normal && point.pointType.HasFlag(flag));
        string text = string.Join(" ", names);
        return text.Length == 0 ? "" : "  [" + text + "]";
    }
}
