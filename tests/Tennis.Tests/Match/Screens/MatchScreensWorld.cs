using DataModel;
using Platform;
using Tennis.Tests.Career;

namespace Tennis.Tests.MatchScreens;

/// <summary>
/// A career with an active tournament the managed player is drawn in, and a match runner on a clean engine
/// whose clock the test moves.
/// </summary>
public sealed class MatchScreensWorld : IDisposable
{
    /// <summary>Matches the career has played: past the configured difficulty entries of the first matches.</summary>
    public const int PlayedMatches = 50;

    public MatchScreensWorld(string category = "ID_CATEGORY_CONFIGURATION_A250", int playerRank = 60)
    {
        Engine.Reset();
        PersistentData.ResetForNewRun();
        career = new CareerWorld(playerRank: playerRank);
        career.state.settings = new Settings { simulationSpeedMultiplier = 1f };
        Economics.Register(new _Economics.EconomicsImpl());
        career.state.appStatistics.playedMatchesCount = PlayedMatches;
        career.player.currency.experienceLevel = 1;
        tournament = career.Draw(career.Definition(category));
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, career.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        match = MatchSimulationFlow.PendingPlayerMatch(career.state)!;
    }

    public CareerWorld career { get; }
    public Tournament tournament { get; }
    public TournamentMatch match { get; }
    public float now { get; set; }

    /// <summary>A runner for the player's match, not started.</summary>
    public SimulationRunner NewRunner()
    {
        SimulationRunner runner = new GameObject("Runner").AddComponent<SimulationRunner>();
        runner.clock = () => now;
        runner.participants.AddRange(match.participants);
        runner.SetTournamentClass(tournament);
        return runner;
    }

    /// <summary>Frames of 1/60 s until the runner has shown every line of a finished match; the frames it took.</summary>
    public int PlayOut(SimulationRunner runner, int maxFrames = 200_000)
    {
        bool ended = false;
        runner.onSimulationEventEnd.AddListener(() => ended = true);
        int frames = 0;
        while (!ended && frames < maxFrames)
        {
            now += 1f / 60f;
            runner.Update();
            frames++;
        }
        return frames;
    }

    public void Dispose()
    {
        Economics.Unregister(null);
        career.Dispose();
        PersistentData.ResetForNewRun();
        Engine.Reset();
    }
}
