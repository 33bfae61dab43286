using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A save that support prepared, downloaded from the settings: the apply screen names it before it replaces the
/// career, its player, his career from the second on, and its season and week.
/// </summary>
public sealed class ApplySaveRoadTests
{
    [Fact]
    public void TheApplyScreenNamesTheDownloadedSaveAndUsesItOnlyWhenAsked()
    {
        PlayerProfile? player = null;
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            // support's save: another player in his second career, season 3, week 12
            Assert.True(ReviewCareer.Write(8, new SeasonTime(3, 12), GetSaveFromQuenaro.DownloadedSaveId));
            GameState prepared = SaveReplacement.ReadValid(GetSaveFromQuenaro.DownloadedSaveId)!;
            prepared.currentCareer = 2;
            Assert.True(SaveReplacement.Write(GetSaveFromQuenaro.DownloadedSaveId, prepared));
            player = prepared.playerProfileDB.player!;
        });

        Router.DispatchTo(new Request(SupportScreens.ApplySaveRoute), true);
        road.WaitForControl(ShellText.Get("ID_SUPPORT_APPLY_BUTTON"));
        // the save's lines are drawn at the next frame
        road.Step(2);
        string[] shown = [.. road.VisibleTexts().Select(t => t.text)];
        Assert.Contains(PlayerHelpers.GetFullShortName(player!.personal, false), shown);
        Assert.Contains("Career 2", shown);
        Assert.Contains(player.personal.age + " years old", shown);
        Assert.Contains(Numbers.RankLine(player.gameplay.rank), shown);
        Assert.Contains("Season 3, week 12", shown);
        Assert.Equal((2, 10), (Game.currentGameState!.currentSeason, Game.currentGameState.currentWeek));

        road.Tap(ShellText.Get("ID_SUPPORT_APPLY_BUTTON"));
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_SUPPORT_APPLIED_TITLE")), "the save applied");
        Assert.Equal((2, 3, 12), (Game.currentGameState!.currentCareer, Game.currentGameState.currentSeason, Game.currentGameState.currentWeek));
    }
}
