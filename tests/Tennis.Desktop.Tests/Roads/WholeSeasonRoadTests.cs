using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests;
using Xunit.Abstractions;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A new player's whole first season by taps, from the first launch: the tutorial, then every week's tournament
/// entered from the map and played with cards, each end of week with its chest opened, the season's end, and the next
/// season's first week. At each week every tab of the navigation bar answers and the log holds no error line; the
/// season logs no warning but for the machine's own state.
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
            int titles = 0;
            bool qualified = false;
            HashSet<string> field = [];
            for (int weeks = 0; state.currentSeason == firstSeason; weeks++)
            {
                Assert.True(weeks < 80, "the season never ended");
                qualified = PlayerHelpers.IsQualifiedForMasterFinals() || PlayerHelpers.IsQualifiedForNextGenFinals();
                field = [.. state.playerProfileDB.npcs.Select(n => n.id.id)];
                Note($"season {state.currentSeason} week {state.currentWeek}: rank {player.gameplay.rank}, energy {player.gameplay.energy:F0}, coins {player.currency.softCurrency}, gems {player.currency.hardCurrency}, drinks {player.inventory.energyDrinkCount}");
                // the map's arrival popups of the week (the sponsors' gift, the page's like...) passed as a player passes them
                SeasonTurnRoadTests.PassTheArrival(road);
                NavigationTabs.EachAnswers(road);
                titles = Math.Max(titles, TheProfileCountsItsTitles(road));
                BackOnTheMap(road);
                Assert.Empty(log!.Messages(LogLevel.Error));
                SeasonTurnRoadTests.PlayTheWeek(road, () => TournamentWalk.AnswerTheEnergyPopup(road, Note));
                shown.UnionWith(road.routes);
            }
            Assert.Contains(shown, r => r.StartsWith("/endofseason", StringComparison.Ordinal));
            Note($"titles won in the season: {titles}; the season's finals: {(qualified ? "qualified" : "not qualified")}");
            // the turn ran the NPC retirements once, each retiree replaced by a newcomer; their screen shows when somebody
            // retired (the starting field is younger than its retirement ages: the first turn may retire nobody)
            int newcomers = state.playerProfileDB.npcs.Count(n => !field.Contains(n.id.id));
            Note($"NPC retirements at the turn: {newcomers}");
            Assert.Equal(state.currentSeason, state.flow.lastRetirementSeason);
            Assert.Equal(newcomers > 0, shown.Any(r => r.StartsWith(CalendarNarrationView.RetirementRoute, StringComparison.Ordinal)));
            // the next season's first week: its map, its tabs, its tournament entered
            Note($"season {state.currentSeason} week {state.currentWeek}: rank {player.gameplay.rank}");
            SeasonTurnRoadTests.PassTheArrival(road);
            NavigationTabs.EachAnswers(road);
            SeasonTurnRoadTests.PlayTheWeek(road, () => TournamentWalk.AnswerTheEnergyPopup(road, Note));
            Assert.Empty(log!.Messages(LogLevel.Error));
            // the warnings of the season, each with its count: a normal season logs none but for the machine's own
            // state (no sound device; offline, the time server's silence is no warning either)
            foreach (IGrouping<string, string> warning in log.Messages(LogLevel.Warning).GroupBy(w => w.Length > 90 ? w[..90] : w).OrderByDescending(g => g.Count()))
                output.WriteLine($"warning x{warning.Count()}: {warning.Key}");
            Assert.Empty(log.Messages(LogLevel.Warning).Where(w => !MachineStateWarnings.Any(w.StartsWith)).Distinct());
        }
        finally
        {
            log?.Dispose();
            foreach (string line in log?.Lines ?? [])
                output.WriteLine(line);
        }
    }

    /// <summary>The warnings that tell the machine's state, not the game's: a machine without a sound device.</summary>
    private static readonly string[] MachineStateWarnings = ["RaylibAudioBackend> no sound device"];

    // what the road did, as it goes: in the test's output, and on the console at once ("road> "), so that a run cut
    // short still says which week it reached
    private void Note(string line)
    {
        string stamped = $"{DateTime.UtcNow:HH:mm:ss} {line}";
        output.WriteLine(stamped);
        Console.WriteLine("road> " + stamped);
    }

    // the profile from the header's portrait, and back: its titles tab counts the titles its rows list
    private static int TheProfileCountsItsTitles(Road road)
    {
        NavigationTabs.TapPastPopups(road, "Portrait");
        road.WaitFor("/home/playerprofile");
        road.Step(Road.SettleFrames);
        // the rows of the titles' tab, shown or not: each category's titles won
        int listed = GameObject.FindAnyObjectByType<UI.PlayerProfileTitlesWonManager>()!.m_CategoryContainer.Sum(r => r.count);
        Assert.True(road.Shows(ShellText.Get("ID_PLAYER_PROFILE_BUTTON_RECORD", listed)), $"the titles tab reads the {listed} titles listed");
        road.Back();
        road.WaitUntil(() => road.route == "/home", "back from the profile");
        road.Step(Road.SettleFrames);
        return listed;
    }

    // the map again, with what came over it meanwhile (the page's like, a new category) passed as a player passes it
    private static void BackOnTheMap(Road road)
    {
        for (int step = 0; step < 40 && (road.route != "/home" || GameObject.FindObjectsByType<KitPopup>().Any(p => p.isShown && p.gameObject.activeInHierarchy)); step++)
        {
            if (TournamentWalk.CloseTheAdvert(road) || TournamentWalk.CloseTheFeed(road))
                continue;
            if (road.CanTap(ShellText.Get("ID_SHELL_CONTINUE")))
                road.Tap(ShellText.Get("ID_SHELL_CONTINUE"));
            else
                road.Back();
            road.Step(30);
        }
        road.WaitUntil(() => road.route == "/home", "the map");
    }
}
