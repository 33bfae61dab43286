using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The map's Practice button follows the unlock table on every arrival: before its week it never shows, not even
/// behind the sponsors' gift that an arrival opens; from its week on it stays on the map behind that popup, after it
/// is closed and after the map is left and come back to, and takes the player to the practice partners.
/// </summary>
public sealed class WorldMapButtonsRoadTests
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void ThePracticeButtonStaysAsItsUnlockSaysThroughTheSponsorsGiftAndBack(int week, bool unlocked)
    {
        Road road = CareerRoads.Home(new SeasonTime(1, week), width: 540, height: 960);
        try
        {
            string practice = ShellText.Get("ID_NAV_PRACTICE");
            road.Step(Road.SettleFrames);
            Assert.Equal(unlocked, road.Shows(practice));

            // the game started again on a new day: its first arrival at the map opens the sponsors' gift over it
            Game.currentGameState!.dailyRewardsInfo!.lastDayTicks = SystemClock.Now.AddDays(-1).Ticks;
            Game.SaveGameStateNoFeedback();
            road.Step(Road.SettleFrames);
            road = road.Reboot();
            road.WaitForControl(ShellText.Get("ID_DAILY_REWARDS_COLLECT"));
            for (int frame = 0; frame < Road.SettleFrames; frame++)
            {
                road.Step();
                Assert.True(road.Shows(practice) == unlocked, $"Practice {(unlocked ? "gone" : "shown")} behind the sponsors' gift at frame {frame}");
            }

            road.Back();
            road.WaitForControl(ShellText.Get("ID_DAILY_REWARDS_CLOSE"));
            road.Step(Road.SettleFrames);
            road.Back();
            road.WaitFor("/home");
            road.Step(Road.SettleFrames);
            Assert.Equal(unlocked, road.Shows(practice));

            road.Tap("Staff");
            road.WaitFor("/home#staff");
            road.Tap("World Tour");
            road.WaitFor("/home");
            road.Step(Road.SettleFrames);
            Assert.Equal(unlocked, road.Shows(practice));
            if (!unlocked)
                return;
            Assert.True(road.CanTap(practice), "Practice within reach");
            road.Tap(practice);
            road.WaitFor(GrindingScreens.ListRoute);
        }
        finally
        {
            road.Dispose();
        }
    }

    /// <summary>
    /// The game closed in the first week's second match and started again: the map under the match-in-progress popup
    /// draws none of the buttons the first week has not unlocked (Practice, the club, the hall of fame).
    /// </summary>
    [Fact]
    public void TheMapUnderTheMatchInProgressPopupDrawsNoLockedButton()
    {
        Road road = TutorialEnd.Boot(540, 960);
        try
        {
            road.Step(Road.SettleFrames);
            new TournamentWalk(road).WalkIntoAMatch("Monastir");
            road.WaitUntil(AntiCheatMatchManager.HasMatchToLoad, "the match's first game recorded", 60 * 300);
            road = road.Reboot();
            road.WaitFor("/home/AntiCheatInMatchPopup");
            WorldMapFlowView map = GameObject.FindAnyObjectByType<WorldMapFlowView>()!;
            for (int frame = 0; frame < Road.SettleFrames; frame++)
            {
                road.Step();
                Assert.False(map.m_GrindingButton!.activeInHierarchy, $"Practice drawn at frame {frame}");
                Assert.False(map.m_TennisClubButton!.gameObject.activeInHierarchy, $"the club drawn at frame {frame}");
                Assert.False(map.m_HallOfFameButton!.activeInHierarchy, $"the hall of fame drawn at frame {frame}");
            }
        }
        finally
        {
            road.Dispose();
        }
    }
}
