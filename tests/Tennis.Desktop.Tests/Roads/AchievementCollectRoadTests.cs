/*
 * Follows one achievement row from the tap on its Collect button to the end of its animation, then
 * returns home. The same row component goes on to show another achievement afterwards, so the test
 * keeps the collected id and compares against it at each stage.
 */
using Platform;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The profile's achievements tab reached by taps: collecting a row pays at once, plays the row's collect, then shows what comes next.</summary>
public sealed class AchievementCollectRoadTests
{
    [Fact]
    public void CollectingAnAchievementPaysThenPlaysTheRowsCollectBeforeItMovesOn()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.WaitForControl("Achievements");
        road.Tap("Achievements");
        // Searches afresh on each call and gives null until an active, collectable row exists, so
        // it can be polled while the tab opens.
        AchievementItemDisplayer? Collectable() => GameObject.FindObjectsByType<AchievementItemDisplayer>()
            .FirstOrDefault(r => r.gameObject.activeInHierarchy && r.isCollectable);
        road.WaitUntil(() => Collectable() is not null, "a row to collect");
        AchievementItemDisplayer row = Collectable()!;
        string collected = row.shownDefinition!.achievementId;
        Animator animator = row.GetComponent<Animator>()!;

        road.Tap(Road.ControlOf(row.gameObject.Find("Reward/Collect")!)!, "the row's Collect");

        // Checked before any wait for the animation: the payment must not depend on the animation
        // finishing.
        Assert.True(AchievementsManager.Instance.GetAchievementData(collected)!.achievementRewardCollected, "paid at the tap");
        Assert.False(row.isCollectable, "no second collect while it plays");
        // The state must be seen to start first; otherwise the wait for its end could pass before
        // the animation had begun.
        road.WaitUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(AchievementItemDisplayer.CollectingState), "the row's collect");
        Assert.Equal(collected, row.shownDefinition!.achievementId);
        road.WaitUntil(() => !animator.GetCurrentAnimatorStateInfo(0).IsName(AchievementItemDisplayer.CollectingState), "the collect's end");
        // the family's next level, a new daily, or the same achievement now collected
        Assert.True(row.shownDefinition!.achievementId != collected || row.statusText.Length > 0, $"the row after {collected}: {row.statusText}");
        Assert.False(row.m_TriggersStateItem.Contains("Collect"), "the collect is over");

        road.Back();
        // Compares the whole route, because "/home/playerprofile" also begins with "/home".
        road.WaitUntil(() => road.route == "/home", "home by the back key");
    }
}
