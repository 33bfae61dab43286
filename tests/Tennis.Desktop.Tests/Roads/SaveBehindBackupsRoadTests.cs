using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A save that reads well but is behind its backups (an older copy of the game put back in place): the game goes on
/// with the save, keeps the further copies, and a popup tells the player which copy goes on and which is further on.
/// </summary>
public sealed class SaveBehindBackupsRoadTests
{
    [Fact]
    public void TheGameGoesOnWithTheSaveKeepsTheFurtherBackupsAndSaysSo()
    {
        using Road road = Road.Boot(() =>
        {
            // the backups are the career at season 1, week 20; the save is the same career at week 10
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 20), QuenaroConstants.BackupCommonFileName));
            string backup = UserData.GetSavegamePath(QuenaroConstants.BackupCommonFileName);
            string cloud = UserData.GetSavegamePath(QuenaroConstants.CloudFileName);
            File.Copy(backup, cloud);
            File.Copy(backup + UserData.ChecksumExtension, cloud + UserData.ChecksumExtension);
            Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 10), ReviewOptions.SaveId));
        });
        road.WaitUntil(() => road.Shows("Your save goes on"), "the popup naming the copy that goes on");
        road.Step(30);
        string text = string.Join("\n", road.VisibleTexts().Select(t => t.text));
        // a first career is not named
        Assert.Contains("further on (Season 1, week 20)", text);
        Assert.Contains(PlayerHelpers.GetFullName(Game.currentGameState!.playerProfileDB.player!.personal, false), text);
        Assert.Contains("Season 1, week 10", text);
        Assert.Equal((1, 10), (Game.currentGameState!.currentSeason, Game.currentGameState.currentWeek));
        foreach (string copy in new[] { QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName })
            Assert.Equal(20, UserData.LoadSavegame(copy)!.currentWeek);

        road.Tap("Continue");
        road.WaitUntil(() => !road.Shows("Your save goes on"), "the popup closed");
        Assert.Equal("/home", road.route);
        Assert.Null(PersistentData.BackupAhead);
        road.Step(Road.SettleFrames);
        Assert.False(road.Shows("Your save goes on"));
        Assert.False(road.Shows("Save restored"));
    }
}
