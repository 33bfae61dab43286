/*
 * Checks a table of numbers filed under nested sections, and the statistics gathered over several
 * such tables. PushPrefix opens a section below the current one, PopPrefix returns to its parent,
 * and Add files a value in the section that is open. A walker then visits the result, or AddTable
 * feeds it into statistics that are looked up by a dotted path.
 */
using Tennis;

namespace Tennis.Tests.MatchEngine;

public sealed class NumberTableTests
{
    [Fact]
    public void ValuesUnderOneKeyOfOneSectionAddUp()
    {
        var table = new NumberTable();
        table.PushPrefix("Serve");
        table.Add("Ace", 1f);
        table.Add("Ace", 1f);
        table.PopPrefix();
        table.Add("Ace", 5f);

        // The two additions inside Serve make 1 + 1 = 2; the 5 added after the pop lands at the
        // root under the same key and stays separate.
        Assert.Equal(2f, table.m_Root.m_Children["Serve"].m_Values["Ace"]);
        Assert.Equal(5f, table.m_Root.m_Values["Ace"]);
    }

    [Fact]
    public void PoppingAtTheRootStaysAtTheRoot()
    {
        var table = new NumberTable();
        // One pop too many is harmless both on a new table and after a section has been closed.
        table.PopPrefix();
        table.PushPrefix("A");
        table.PopPrefix();
        table.PopPrefix();

        Assert.Same(table.m_Root, table.m_Current);
    }

    [Fact]
    public void AWalkGivesEachSectionsValuesBeforeItsChildren()
    {
        var table = new NumberTable();
        table.PushPrefix("Serve");
        table.PushPrefix("0");
        table.Add("Ace", 1f);
        table.PopPrefix();
        table.Add("Weight", 2f);
        table.PopPrefix();
        table.Add("Overall", 3f);
        var walker = new RecordingWalker();

        table.Walk(walker);

        // The innermost value was added first and the root's last, yet the walk starts with the
        // root's: the order follows the nesting, not the additions.
        Assert.Equal(["Overall=3", "<Serve", "Weight=2", "<0", "Ace=1", "0>", "Serve>"], walker.steps);
    }

    [Fact]
    public void StatisticsOfAnEntryComeFromEveryTableAddedAtItsPath()
    {
        var statistics = new NumberTableStatistics();
        foreach (float value in new[] { 1f, 3f })
        {
            var table = new NumberTable();
            table.PushPrefix("Serve");
            table.PushPrefix("0");
            table.Add("Ace", value);
            // The sections are still open at this point; the table is read from its root, so the
            // path is complete all the same.
            statistics.AddTable(table);
        }

        var ace = statistics.Find("Serve.0.Ace");

        Assert.NotNull(ace);
        // The samples 1 and 3 average 2. Both lie 1 away from it, and dividing by the sample count
        // gives a deviation of 1; dividing by one less would give about 1.41.
        Assert.Equal(2.0, ace.average, 6);
        Assert.Equal(1.0, ace.deviation, 6);
        Assert.Equal(1.0, ace.min);
        Assert.Equal(3.0, ace.max);
        Assert.Equal(2, ((NumberTableStatistics.NumberTableStatisticNode.Statistics)ace).m_SampleCount);
    }

    [Fact]
    public void FindingThroughMissingSectionsGivesNoneAndLeavesThemEmpty()
    {
        var statistics = new NumberTableStatistics();

        Assert.Null(statistics.Find("Rally.1.Weight"));
        Assert.Null(statistics.Find(""));

        // Rally and 1 can be reached after the failed search, but the missing Weight has left
        // neither a value nor a child behind.
        var rally = statistics.root.GetChild("Rally");
        Assert.NotNull(rally);
        var one = rally.GetChild("1");
        Assert.NotNull(one);
        Assert.Empty(one.valueKeys);
        Assert.Empty(one.childKeys);
    }

    /// <summary>
    /// Writes each visit down as text, "&lt;key" on entering a section and "key&gt;" on leaving it,
    /// so one list shows both order and nesting.
    /// </summary>
    private sealed class RecordingWalker : NumberTable.IWalker
    {
        public readonly List<string> steps = new();

        public void OnStartNode(string key) => steps.Add("<" + key);

        public void OnValue(string key, float value) => steps.Add(key + "=" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public void OnEndNode(string key) => steps.Add(key + ">");
    }
}
