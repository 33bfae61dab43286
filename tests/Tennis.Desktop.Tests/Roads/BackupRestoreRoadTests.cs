using System.Text.RegularExpressions;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A save that cannot be read at start-up: the backup written at the start before replaces it, a popup tells the
/// player what was restored, and once he goes on it does not come back in that run.
/// </summary>
public sealed class BackupRestoreRoadTests
{
    [Fact]
    public void AnUnreadableSaveIsReplacedByItsBackupAndThePopupSaysWhatWasRestoredOnce()
    {
        using Road first = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId)));
        first.WaitFor("/home");
        string player = PlayerHelpers.GetFullName(Game.currentGameState!.playerProfileDB.player!.personal, false);
        first.Step(60);
        // the save cut short, as a crash in the middle of a write on a device without atomic renames leaves it
        string save = UserData.GetSavegamePath(ReviewOptions.SaveId);
        byte[] bytes = File.ReadAllBytes(save);
        File.WriteAllBytes(save, bytes[..(bytes.Length / 3)]);

        using Road road = first.Reboot();
        road.WaitUntil(() => road.Shows("Save restored"), "the restore popup");
        road.Step(30);
        Assert.True(PersistentData.BackupPopupToShow);
        string text = string.Join("\n", road.VisibleTexts().Select(t => t.text));
        Assert.Contains(player, text);
        // the first career is not named
        Assert.DoesNotContain("Career", text);
        Assert.Contains("Season 2, week 10", text);
        // the backup's date with its time of day
        Assert.Matches(new Regex(@"Saved on .*\d{4}.*\d{1,2}:\d{2}:\d{2}", RegexOptions.Singleline), text);

        road.Tap("Continue");
        road.WaitUntil(() => !road.Shows("Save restored"), "the popup closed");
        Assert.False(PersistentData.BackupPopupToShow);
        Assert.False(PersistentData.BackupPopupShown);
        Assert.Equal("/home", road.route);

        // back home from another screen: the popup is not queued again
        road.Tap("SeasonLine");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Back();
        road.WaitUntil(() => road.route == "/home", "home by the back key");
        road.Step(Road.SettleFrames);
        Assert.False(road.Shows("Save restored"));
    }
}
