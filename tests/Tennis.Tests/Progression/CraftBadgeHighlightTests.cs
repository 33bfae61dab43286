/*
 * Checks that a craft highlight starts at once, pulses on the badge after one frame, and has ended
 * by the fifth. Frames last 0.25 second, so that is 1.25 seconds in all.
 */
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.Progression;

/// <summary>The craft badge's highlight on a slot ends by itself, so the badge may hide again.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class CraftBadgeHighlightTests
{
    [Fact]
    public void The_highlight_pulses_then_lets_the_badge_hide_again()
    {
        var cell = new GameObject("Cell");
        var badge = new GameObject("NewCraft", cell);
        badge.AddComponent<Platform.UI.RectTransform>();
        TacticSlotViewPastilleNew marks = cell.AddComponent<TacticSlotViewPastilleNew>();
        marks.m_PastilleTactiqueCraft = badge;
        var frames = new FrameDriver(0.25f);

        marks.HighlightPastilleCraft();
        Assert.True(marks.m_PastilleCraftAnimationRunning);
        frames.Step(1);
        Assert.True(badge.GetComponent<TacticsCraftingSlotPastilleTrigger>()!.isPulsing);

        // The running flag must clear without any further call on the view, since it is what keeps
        // the badge from hiding.
        frames.Step(4);
        Assert.False(marks.m_PastilleCraftAnimationRunning);
        GameObject.DestroyImmediate(cell);
    }
}
