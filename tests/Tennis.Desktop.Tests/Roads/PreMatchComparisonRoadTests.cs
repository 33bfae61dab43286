/*
 * Checks the order and the scrolling of the pre-match comparison table. Both tests start from the
 * same helper, which boots a career, walks to the match and hands back the road with the screen;
 * the caller disposes the road. One test reads the label texts to see what stands before and after
 * the skills' heading, the other measures the rows' rectangles against the table's view before and
 * after a drag.
 */
using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The pre-match comparison by taps: the players' statistics, then their skills under a heading of their own.</summary>
public sealed class PreMatchComparisonRoadTests
{
    /// <summary>The pre-match of Kassel's first round, with four statistic lines: ranking, seed, titles, matches won.</summary>
    private static Road KasselsPreMatch(out PreMatchFlowView screen)
    {
        Road road = MatchEnergyRoadTests.BootAtWeek30();
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        // Looked up only after the play button is there, so the screen exists by then.
        screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        return road;
    }

    [Fact]
    public void TheSkillsStandUnderTheirHeadingBelowTheStatistics()
    {
        using Road road = KasselsPreMatch(out PreMatchFlowView screen);
        string heading = ShellText.Get(PreMatchFlowView.SkillsHeadingId);
        // Keeps the texts whose parent is a Label cell inside a Line row, which leaves out the
        // players' figures in the other cells.
        Text[] labels = screen.gameObject.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.parent is { name: "Label" } cell && cell.parent?.name.StartsWith("Line", StringComparison.Ordinal) == true)
            .ToArray();
        string[] rows = labels.Select(t => t.text).ToArray();
        // IndexOf gives -1 for a missing heading and 0 for one with no statistics above it; the
        // check for more than 0 rejects both.
        int at = Array.IndexOf(rows, heading);

        Assert.True(at > 0, "the skills' heading after the statistics: " + string.Join(" | ", rows));
        // Built from the enum, so a new skill type is expected here without a change to the test.
        string[] skills = Enum.GetNames<DataModel.SkillType>().Select(n => ShellText.Get(PreMatchSkills.SkillPrefix + n.ToUpperInvariant())).ToArray();
        Assert.DoesNotContain(rows[..at], skills.Contains);
        Assert.All(rows[(at + 1)..^1], row => Assert.Contains(row, skills));
        // the heading carries no figures of its own
        Text[] headingRow = labels[at].gameObject.parent!.parent!.GetComponentsInChildren<Text>();
        // Two parents up from the label's text is its whole row, so its other texts are the figure
        // cells.
        Assert.All(headingRow.Where(t => t != labels[at]), t => Assert.Equal("", t.text));
        Assert.True(road.Shows(heading), "the heading in view with the statistics");
    }

    [Fact]
    public void AFirstSkillPeeksOutUnderTheHeadingAndADragBringsTheRestIntoView()
    {
        using Road road = KasselsPreMatch(out PreMatchFlowView screen);
        // The container's name, Lines, also starts with Line and has to be left out, or every
        // index would shift by one.
        RectTransform[] rows = screen.gameObject.GetComponentsInChildren<RectTransform>()
            .Where(r => r.gameObject.activeInHierarchy && r.name.StartsWith("Line", StringComparison.Ordinal) && r.name != "Lines")
            .ToArray();
        string heading = ShellText.Get(PreMatchFlowView.SkillsHeadingId);
        int at = Array.FindIndex(rows, r => r.gameObject.GetComponentsInChildren<Text>().Any(t => t.text == heading));
        // The four statistics take indexes 0 to 3, so the heading is at 4 and the first skill at
        // 5.
        Assert.Equal(4, at);
        GameObject area = rows[0].gameObject;
        // Climbs from a row to the Lines container, whose rectangle serves as the table's view.
        while (area.name != "Lines")
            area = area.parent!;
        Rect visible = area.GetComponent<RectTransform>()!.GetWorldRect();

        // the first skill shows its upper part above the panel's foot: the table reads as going on
        Rect firstSkill = rows[at + 1].GetWorldRect();
        // Here yMin is the foot: the row's top must be at least two grid steps above it and the
        // row's bottom below it.
        Assert.True(firstSkill.yMax >= visible.yMin + Theme.Grid * 2f && firstSkill.yMin < visible.yMin,
            $"the first skill {firstSkill} partly inside the table's view {visible}");
        // Without this the check after the drag could pass on a table that never moved.
        Assert.True(rows[^1].GetWorldRect().yMax <= visible.yMin, "the last skill out of view before the drag");

        // The distance follows the view's height, so a view 300 high is dragged by 600.
        road.Drag(Road.DragTarget(rows[0].gameObject)!, new System.Numerics.Vector2(0f, visible.height * 2f));
        road.Step(60);
        Rect last = rows[^1].GetWorldRect();
        Assert.True(last.yMin >= visible.yMin - 1f && last.yMax <= visible.yMax + 1f, $"the last skill {last} in the table's view {visible} after the drag");
    }
}
