using Platform;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A normal start, a match played after it and the profile opened write no error line and no warning: not about a
/// game state that is simply not there yet (a first start has no profile until the player creates one), nor a sound
/// played without its clip, a text looked up by a record's id, or a trigger the screen's state machine lacks.
/// </summary>
public sealed class CleanLogRoadTests
{
    public static TheoryData<string> Starts => ["first start", "start with a save", "a whole match", "the profile opened"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void AStartAndAPauseLogNoErrorAndNoMissingStateWarning(string start)
    {
        LogCapture? log = null;
        // the road's fresh engine drops the listeners of the run before: listen from the boot on
        using (Road road = Road.Boot(() =>
               {
                   log = new LogCapture();
                   if (start == "first start")
                       return;
                   Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
                   AdsMediationManager.StoreConsentAnswer(false);
               }))
        {
            road.WaitFor(start == "first start" ? GameShell.CreateProfileRoute : "/home");
            road.Step(120);
            if (start == "a whole match")
            {
                // the match of the week played by taps at the fastest speed, its result shown, and back to the bracket
                Game.currentGameState!.playerProfileDB.player!.gameplay.energy = 100f;
                CareerRoads.ToTheBracket(road, "Antalya");
                road.Tap("Play");
                road.WaitFor(MatchScreens.TournamentPlayRoute);
                road.WaitForControl("Play the match");
                road.Tap(MatchSpeeds.Labels()[^1]);
                road.Tap("Play the match");
                road.WaitFor(MatchScreens.GameOverRoute, 60_000);
                road.WaitForControl(TournamentWalk.BackToTheBracket);
                road.Tap(TournamentWalk.BackToTheBracket);
                road.WaitUntil(() => !road.route.StartsWith("/match", StringComparison.Ordinal), "the post-match screen left");
                road.Step(120);
            }
            if (start == "the profile opened")
            {
                // the header's portrait opens the profile, its achievements drawn with it
                road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
                road.WaitFor("/home/playerprofile");
                road.Step(Road.SettleFrames);
            }
            // the player leaves the game: the reminders are scheduled then
            ApplicationPause.SetPaused(true);
            ApplicationPause.SetPaused(false);
            road.Step(10);
        }
        log!.Dispose();

        Assert.Empty(log.Messages(LogLevel.Error));
        // a normal road meets no state worth a warning: no missing service, text, animator parameter or sound clip
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.DoesNotContain(log.Lines, line => line.Contains(",  !", StringComparison.Ordinal));
    }

    /// <summary>A start that opens the offer due over the world map, as the game does once a day, logs no warning on its way.</summary>
    [Fact]
    public void AStartOpeningTheOfferDueLogsNoWarning()
    {
        LogCapture? log = null;
        using (Road first = CareerRoads.Home(new SeasonTime(2, 10)))
        {
            CrawlCareerStates.Saved(CrawlCareerStates.OffersNotAnnounced())(first);
            using Road road = first.Reboot(() => log = new LogCapture());
            road.WaitFor(SpecialOfferPopup.Route);
            road.Step(Road.SettleFrames);
        }
        log!.Dispose();
        Assert.Empty(log.Messages(LogLevel.Warning));
    }
}
