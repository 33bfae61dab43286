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
                SeasonTurnRoadTests.PlayTheWeek(road, () => RecoverEnergy(road));
                shown.UnionWith(road.routes);
            }
            Assert.Contains(shown, r => r.StartsWith("/endofseason", StringComparison.Ordinal));
            // the next season's first week: its map, its tabs, its tournament entered
            output.WriteLine($"season {state.currentSeason} week {state.currentWeek}: rank {player.gameplay.rank}");
            NavigationTabs.EachAnswers(road);
            SeasonTurnRoadTests.PlayTheWeek(road, () => RecoverEnergy(road));
            Assert.Empty(log!.Messages(LogLevel.Error));
        }
        finally
        {
            log?.Dispose();
            foreach (string line in log?.Lines ?? [])
                output.WriteLine(line);
        }
    }

    // the energy popup answered as a player without money answers it: he plays tired when he may, drinks what he owns,
    // watches the energy videos while they last, then rests until he may play
    private void RecoverEnergy(Road road)
    {
        string play = ShellText.Get("ID_ENERGY_POPUP_PLAY");
        for (int step = 0; step < 200; step++)
        {
            if (road.CanTap(play))
            {
                road.Tap(play);
                return;
            }
            int drinks = player.inventory.energyDrinkCount;
            if (drinks > 0 && road.CanTap("ID_ENERGY_DRINK"))
            {
                road.Tap("ID_ENERGY_DRINK");
                string drinkNow = ShellText.Get("ID_BANK_ENERGY_DRINK_NOW", drinks);
                road.WaitForControl(drinkNow);
                road.Tap(drinkNow);
                road.WaitUntil(() => player.inventory.energyDrinkCount == drinks - 1, "the drink taken");
                road.Back();
                road.Step(30);
                continue;
            }
            if (road.CanTap(ShellText.Get("ID_ENERGY_POPUP_WATCH")))
            {
                float before = player.gameplay.energy;
                road.Tap(ShellText.Get("ID_ENERGY_POPUP_WATCH"));
                road.WaitUntil(() => player.gameplay.energy > before, "the video's energy", 60 * 60);
                output.WriteLine($"video watched: energy {before:F0} -> {player.gameplay.energy:F0}");
                continue;
            }
            output.WriteLine($"resting at energy {player.gameplay.energy:F0}; shown: {string.Join(" | ", road.VisibleTexts().Select(t => t.text.Trim()).Distinct().Take(30))}");
            throw new InvalidOperationException($"no way on from the energy popup at energy {player.gameplay.energy:F0}");
        }
    }
}
