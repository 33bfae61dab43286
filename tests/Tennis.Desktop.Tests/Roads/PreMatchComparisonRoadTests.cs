using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The pre-match comparison by taps: the players' statistics, then their skills under a heading of their own.</summary>
public sealed class PreMatchComparisonRoadTests
{
    [Fact]
    public void TheSkillsStandUnderTheirHeadingBelowTheStatistics()
    {
        using Road road = MatchEnergyRoadTests.BootAtWeek30();
        CareerRoads.ToKasselsPreMatch(road);
        road.WaitForControl("Play the match");
        PreMatchFlowView screen = GameObject.FindAnyObjectByType<PreMatchFlowView>()!;
        string heading = ShellText.Get(PreMatchFlowView.SkillsHeadingId);
        Text[] labels = screen.gameObject.GetComponentsInChildren<Text>()
            .Where(t => t.gameObject.parent is { name: "Label" } cell && cell.parent?.name.StartsWith("Line", StringComparison.Ordinal) == true)
            .ToArray();
        string[] rows = labels.Select(t => t.text).ToArray();
        int at = Array.IndexOf(rows, heading);

        Assert.True(at > 0, "the skills' heading after the statistics: " + string.Join(" | ", rows));
        string[] skills = Enum.GetNames<DataModel.SkillType>().Select(n => ShellText.Get(PreMatchSkills.SkillPrefix + n.ToUpperInvariant())).ToArray();
        Assert.DoesNotContain(rows[..at], skills.Contains);
        Assert.All(rows[(at + 1)..^1], row => Assert.Contains(row, skills));
        // the heading carries no figures of its own
        Text[] headingRow = labels[at].gameObject.parent!.parent!.GetComponentsInChildren<Text>();
        Assert.All(headingRow.Where(t => t != labels[at]), t => Assert.Equal("", t.text));
        Assert.True(road.Shows(heading), "the heading in view with the statistics");
    }
}
