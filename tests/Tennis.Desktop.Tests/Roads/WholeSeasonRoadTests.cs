using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests;
using Xunit.Abstractions;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A new player's whole first season by taps, from the first launch: the tutorial, then every week's tournament
/// entered from the map and played with cards, each end of week with its chest opened, the season's end, and the next
/// season's first week. At each week every tab of the navigation bar answers and the log holds no error line.
/// </summary>
public sealed class WholeSeasonRoadTests(ITestOutputHelper output)
{
    private static GameState state => Game.currentGameState!;
    private static PlayerProfile player => state.playerProfileDB.player!;

    [SeasonRoadFact]
    public void AFirstSeasonIsPlayedByTapsFromTheFirstLaunchIntoTheNextSeason()
    {
        LogCapture? log = null;
        using Road road = Road.Boot(() => log = new LogCapture());
        try
        {
            TutorialEnd.Reach(road);
            int firstSeason = state.currentSeason;
            var shown = new HashSet<string>();
            for (int weeks = 0; state.currentSeason == firstSeason; weeks++)
            {
                Assert.True(weeks < 80, "the season never ended");
                output.WriteLine($"{DateTime.UtcNow:HH:mm:ss} season {state.currentSeason} week {state.currentWeek}: rank {player.gameplay.rank}, energy {player.gameplay.energy:F0}, coins {player.currency.softCurrency}, gems {player.currency.hardCurrency}, drinks {player.inventory.energyDrinkCount}");
                NavigationTabs.EachAnswers(road);
                Assert.Empty(log!.Messages(LogLevel.Error));
                SeasonTurnRoadTests.PlayTheWeek(road, () => TournamentWalk.AnswerTheEnergyPopup(road, output.WriteLine));
                shown.UnionWith(road.routes);
            }
            Assert.Contains(shown, r => r.StartsWith("/endofseason", StringComparison.Ordinal));
            // the next season's first week: its map, its tabs, its tournament entered
            output.WriteLine($"season {state.currentSeason} week {state.currentWeek}: rank {player.gameplay.rank}");
            NavigationTabs.EachAnswers(road);
            SeasonTurnRoadTests.PlayTheWeek(road, () => TournamentWalk.AnswerTheEnergyPopup(road, output.WriteLine));
            Assert.Empty(log!.Messages(LogLevel.Error));
        }
        finally
        {
            log?.Dispose();
            foreach (string line in log?.Lines ?? [])
                output.WriteLine(line);
        }
    }
}
