/*
 * Covers Skills, a public list of Skill entries that is also read and written by SkillType.
 * Lookups go through a fast index over the list, so the cases change the list by the setter, by
 * Import and directly, and then check that list and lookup still agree. When a type is listed
 * twice, its last entry counts for reading and writing. A type without an entry reads as 0.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

public class SkillsTests
{
    /// <summary>
    /// Adds to the list directly, because the setter would update an existing entry and so could
    /// never produce the duplicate types some cases need.
    /// </summary>
    private static Skills Of(params (SkillType type, float value)[] entries)
    {
        var skills = new Skills();
        foreach (var (type, value) in entries)
            skills.skills.Add(new Skill { name = type, value = value });
        return skills;
    }

    [Fact]
    public void SkillsReadFromTheSaveAnswerAtOnce()
    {
        var built = new Skills();
        built[SkillType.Serve] = 50;
        built[SkillType.Focus] = 12.5f;
        // The deserializer fills the list without using the setter, so the first lookup has to
        // work with no preparation.
        var read = RoundTrip(built);
        Assert.True(read.ContainsSkill(SkillType.Focus));
        Assert.Equal(12.5f, read[SkillType.Focus]);
        Assert.Equal(0f, read[SkillType.Volley]);
        // Asked after the read above, this also shows that reading a missing type does not add an
        // entry for it.
        Assert.False(read.ContainsSkill(SkillType.Volley));
    }

    [Fact]
    public void SetterOnSkillsJustReadUpdatesTheStoredEntry()
    {
        var read = RoundTrip(Of((SkillType.Serve, 50), (SkillType.Power, 40)));
        read[SkillType.Power] = 41;
        // Still two entries: the setter found the one that was read and did not append a third.
        Assert.Equal(2, read.skills.Count);
        Assert.Equal(41f, read[SkillType.Power]);
    }

    [Fact]
    public void SetterOfANewTypeAppendsOneEntry()
    {
        var skills = Of((SkillType.Serve, 50));
        skills[SkillType.Speed] = 3;
        // The second write has to find the entry that the first one appended, which leaves Serve
        // and one Speed.
        skills[SkillType.Speed] = 4;
        Assert.Equal(2, skills.skills.Count);
        Assert.Equal(4f, skills[SkillType.Speed]);
    }

    [Fact]
    public void TypeListedTwiceResolvesToItsLastEntry()
    {
        var skills = Of((SkillType.Serve, 10), (SkillType.Return, 5), (SkillType.Serve, 20));
        Assert.Equal(20f, skills[SkillType.Serve]);
        // The setter has to write the same entry the getter reads, here the one at index 2.
        // Writing the first one instead would leave the getter at 20.
        skills[SkillType.Serve] = 30;
        Assert.Equal(10f, skills.skills[0].value);
        Assert.Equal(30f, skills.skills[2].value);
    }

    /// <summary>The last named type, and values a cast may give: negative, and at and past the end of the fast index.</summary>
    [Theory]
    [InlineData((int)SkillType._POSITIVE_STATES)]
    [InlineData(-1)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(1000)]
    public void TypesInAndBeyondTheIndexedRangeReadAndWriteAlike(int raw)
    {
        var type = (SkillType)raw;
        var skills = Of((SkillType.Serve, 10), (type, 4));
        Assert.True(skills.TryGetValue(type, out float read));
        Assert.Equal(4f, read);
        skills[type] = 5;
        // The entry sits at index 1, behind Serve. Types outside the indexed range, such as -1 or
        // 1000, must be updated in place there and not appended again.
        Assert.Equal(2, skills.skills.Count);
        Assert.Equal(5f, skills.skills[1].value);

        // imported entries replace the old ones; one added to the list directly is found, as the list's size changed
        skills.Import([new Skill { name = type, value = 6 }]);
        Assert.Equal(6f, skills[type]);
        Assert.False(skills.ContainsSkill(SkillType.Serve));
        skills.skills.Add(new Skill { name = SkillType.Serve, value = 11 });
        Assert.Equal(11f, skills[SkillType.Serve]);
        Assert.Equal(6f, skills[type]);
    }

    /// <summary>A long list (as a malformed save may hold) puts an entry past the positions the fast index holds.</summary>
    [Fact]
    public void AnEntryFarDownALongListIsFoundAndWritten()
    {
        var skills = new Skills();
        // The last Serve entry is at index 299 with the value 299, and Volley follows at index
        // 300.
        for (int i = 0; i < 300; i++)
            skills.skills.Add(new Skill { name = SkillType.Serve, value = i });
        skills.skills.Add(new Skill { name = SkillType.Volley, value = 7 });
        Assert.Equal(299f, skills[SkillType.Serve]);
        Assert.Equal(7f, skills[SkillType.Volley]);
        skills[SkillType.Serve] = 1;
        Assert.Equal(1f, skills.skills[299].value);
        // 300 Serve entries and one Volley: the write changed an entry in place.
        Assert.Equal(301, skills.skills.Count);
    }

    [Fact]
    public void ImportOfAListSeesOnlyTheImportedTypes()
    {
        var skills = Of((SkillType.Serve, 10));
        var imported = new List<Skill> { new() { name = SkillType.Volley, value = 7 } };
        skills.Import(imported);
        Assert.False(skills.ContainsSkill(SkillType.Serve));
        Assert.Equal(7f, skills[SkillType.Volley]);
        // The imported entries are shared and not copied, so a write through the skills also
        // changes the caller's list.
        skills[SkillType.Volley] = 8;
        Assert.Equal(8f, imported[0].value);
    }

    [Fact]
    public void ImportOfRecordsSharesTheEntries()
    {
        var source = RoundTrip(Of((SkillType.Serve, 10), (SkillType.Return, 5)));
        var target = Of((SkillType.Power, 1));
        target.Import(source);
        Assert.Equal(5f, target[SkillType.Return]);
        Assert.False(target.ContainsSkill(SkillType.Power));
        // Both records now hold the same entry objects. A caller who needs independent values has
        // to use Export, which makes new ones.
        Assert.Same(source.skills[0], target.skills[0]);
    }

    [Fact]
    public void ExportMakesNewEntriesWithTheValues()
    {
        var skills = Of((SkillType.Serve, 10), (SkillType.Return, 5), (SkillType.Serve, 20));
        // The list starts with a blank entry to show that Export clears what was there before.
        var exported = new List<Skill> { new() };
        skills.Export(exported);
        // Duplicates are merged: Serve keeps the place of its first entry but takes the value of
        // its last, 20.
        Assert.Equal(new[] { (SkillType.Serve, 20f), (SkillType.Return, 5f) }, exported.Select(s => (s.name, s.value)));
        Assert.DoesNotContain(exported, s => skills.skills.Contains(s));
    }

    [Fact]
    public void InterpolationBetweenRecordsTreatsMissingTypesAsZero()
    {
        var from = Of((SkillType.Serve, 10), (SkillType.Return, 20));
        var to = Of((SkillType.Serve, 30));
        var result = new Skills();
        // Serve goes a quarter of the way from 10 to 30, which is 15. Return has no target, so it
        // goes from 20 towards 0 and also reaches 15.
        Skills.Interpolate(from, to, 0.25f, result);
        Assert.Equal(15f, result[SkillType.Serve]);
        Assert.Equal(15f, result[SkillType.Return]);
    }

    [Fact]
    public void InterpolationOfTypesSetsEachListedType()
    {
        var result = new Skills();
        // Each listed type gets the same value, 10 + (20 - 10) * 0.5 = 15, and its entry is
        // created as the result starts empty.
        Skills.Interpolate(new[] { SkillType.Speed, SkillType.Power }, 10, 20, 0.5f, result);
        Assert.Equal(15f, result[SkillType.Speed]);
        Assert.Equal(15f, result[SkillType.Power]);
    }
}
