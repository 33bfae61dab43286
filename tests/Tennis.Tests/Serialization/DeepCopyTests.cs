/*
 * Checks that the generated `DeepCopy` and the serializer's `DeepClone` agree with writing a
 * record and reading it back. Most tests start from `Filled`, change one thing through an action
 * from a theory table, and then compare the copy with a real round trip by bytes, by description
 * or by JSON. The same approach covers values that a write drops, values that it refuses and lists
 * that were never made. A second class repeats the comparison on the state of a simulated career,
 * where the nesting is deeper.
 */
using System.Text.Json;
using DataModel;
using Tennis.Tests.Career;
using static Tennis.Tests.Serialization.Wire;

namespace Tennis.Tests.Serialization;

/// <summary>
/// The generated deep copy gives what a write and a read give (without the bytes) and shares nothing with its
/// source; lists made only on first use write as the empty lists they stand for, in both forms.
/// </summary>
public class DeepCopyTests
{
    /// <summary>
    /// Builds the source from raw bytes first, because unknown fields can only get in by reading.
    /// The tag 0x8A 0x01 is 138 = 17 &lt;&lt; 3 | 2, so `child` with seven bytes: `value` 5, then
    /// the two unknown fields. The tag 0xA0 0x38 is 7200 = 900 &lt;&lt; 3, a varint holding 42.
    /// </summary>
    private static AllKinds Filled()
    {
        // unknown fields on the record and on a sub-record: 9 varint 7 and 10 "x" are no Child field, 900 no AllKinds field
        var record = Read<AllKinds>(Concat(
            Bytes(0x8A, 0x01, 0x07, 0x08, 0x05, 0x48, 0x07, 0x52, 0x01, 0x78),
            Bytes(0xA0, 0x38, 0x2A)));
        // Several values are zero on purpose where the default is not: `index`, `soundOn`,
        // `multiplier`, `cooldown` and `second`. A copy or write that skipped zeros instead of
        // defaults would turn them back into -1, true, 1, -1 and Blue.
        record.plain = -5; record.zig = -2; record.index = 0; record.zigIndex = 7; record.ticks = long.MinValue; record.seed = uint.MaxValue;
        record.flag = true; record.soundOn = false; record.level = float.NaN; record.multiplier = 0f; record.date = 45000.25; record.cooldown = 0;
        record.name = "Rafa ñ"; record.colour = AllKinds.Colour.Green; record.second = AllKinds.Colour.Red;
        record.abilities = Abilities.Serve | Abilities.Lob; record.sparse = Sparse.Seven; record.highest = 1;
        record.created.label = "made";
        record.created.marks.Add(2);
        record.numbers.AddRange([0, -1, int.MaxValue]);
        record.zigs.AddRange([-1, 1]);
        record.longs.Add(-9);
        // List elements have no default to fall back on, so 0, -0, false, "", Red and an empty
        // `Child` have to be kept; dropping one would shorten the list.
        record.floats.AddRange([0f, -0f, 1.5f]);
        record.doubles.Add(double.Epsilon);
        record.bools.AddRange([false, true]);
        record.names.AddRange(["", "a"]);
        record.colours.AddRange([AllKinds.Colour.Red, AllKinds.Colour.Blue]);
        record.children.Add(new AllKinds.Child { value = 4, label = "first" });
        record.children[0].marks.Add(4);
        record.children.Add(new AllKinds.Child());
        record.uints.Add(0);
        return record;
    }

    [Fact]
    public void AFilledRecordCopiesToWhatItWritesAndSharesNothing()
    {
        AllKinds source = Filled();
        // Taken before the copy is made or changed, so it also serves at the end as proof that the
        // source did not move.
        byte[] before = Write(source);

        AllKinds copy = source.DeepCopy();

        Assert.Equal(before, Write(copy));
        Assert.Equal(RoundTripTests.Describe(Read<AllKinds>(before)), RoundTripTests.Describe(copy));
        // The count is 2 because fields 9 and 10 of the child are unknown, while field 1 went into
        // `value`.
        Assert.Equal(2, ((IExtensible)copy.child!).GetExtensionObject(false)!.Count);

        // every list and sub-record of the copy is its own
        copy.child.value = 9; copy.child.marks.Add(1); copy.created.marks.Add(3); copy.children[0].marks.Add(5);
        copy.children.Add(new AllKinds.Child()); copy.numbers.Add(1); copy.names.Add("b");
        // The edits above went to the copy's lists and sub-records; one list shared with the
        // source would change these bytes.
        Assert.Equal(before, Write(source));
        Assert.NotSame(((IExtensible)source).GetExtensionObject(false), ((IExtensible)copy).GetExtensionObject(false));
    }

    /// <summary>Values a write leaves out or cannot hold: the copy holds what the read gives back, not the source's.</summary>
    public static TheoryData<string, Action<AllKinds>> OddValues => new()
    {
        { "null string", r => r.name = null! },
        { "null created sub-record", r => r.created = null! },
        { "null optional sub-record", r => r.child = null },
        { "negative zero at a zero default", r => r.level = -0f },
        { "negative zero at a non-zero default", r => r.multiplier = -0f },
        { "double negative zero", r => r.date = -0.0 },
        { "value at its default", r => r.index = -1 },
        { "lists made and left empty", r => _ = r.numbers.Count + r.children.Count + r.names.Count },
        { "sub-record with a null string", r => r.child = new AllKinds.Child { label = null! } },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void OddValuesCopyAsTheyReadBack(string value, Action<AllKinds> set)
    {
        // Starting from a filled record leaves the odd value as the only difference from a record
        // already known to copy well.
        AllKinds source = Filled();
        set(source);

        AllKinds copy = source.DeepCopy();

        // The expected result comes from a real write and read, so a new row in the table needs
        // only a name and a change, not an expected value.
        AllKinds readBack = Read<AllKinds>(Write(source));
        // Compared inside `Assert.True` so that a failure shows the name of the case.
        Assert.True(RoundTripTests.Describe(readBack) == RoundTripTests.Describe(copy), value);
        Assert.Equal(Write(readBack), Write(copy));
        // Compares the strings themselves, which tells null from an empty string.
        Assert.Equal((readBack.name, readBack.child?.label), (copy.name, copy.child?.label));
    }

    [Fact]
    public void AValueTheConstructorReplacesIsReplacedInTheCopyToo()
    {
        // a score's team number is constructed -1 and reset to 0 by its constructor: -1 is never written, so it reads back 0
        var score = new TeamScore { teamNumber = -1, score = 3 };

        // Both routes are checked, the generated copy here and the serializer's clone below, since
        // each has to give 0 for the -1.
        TeamScore copy = score.DeepCopy();

        Assert.Equal((0, 3), (copy.teamNumber, copy.score));
        // The `is var c` pattern matches whatever comes back and only serves to name the clone, so
        // both members can be read from one call.
        Assert.Equal((0, 3), new ProtoSerializer().DeepClone(score) is var c ? (c.teamNumber, c.score) : default);
    }

    public static TheoryData<string, Action<AllKinds>> Uncopyable => new()
    {
        { "null string element", r => r.names.Add(null!) },
        { "null sub-record element", r => r.children.Add(null!) },
        { "sub-record of a derived class", r => r.child = new Derived() },
        { "element of a derived class", r => r.children.Add(new Derived()) },
        { "value outside its enumeration", r => r.colour = (AllKinds.Colour)9 },
        { "value outside sparse members", r => r.sparse = (Sparse)4 },
        { "unknown flag", r => r.abilities = Abilities.Serve | (Abilities)4 },
        { "list element outside its enumeration", r => r.colours.Add((AllKinds.Colour)(-1)) },
    };

    [Theory]
    [MemberData(nameof(Uncopyable))]
    public void WhatTheWriterRefusesTheCopyRefuses(string problem, Action<AllKinds> set)
    {
        // `Filled` itself copies and writes without error, so the exception below can only come
        // from the value that `set` puts in.
        AllKinds source = Filled();
        set(source);

        // The copy runs before the write and has to fail by itself. Asserting both keeps the two
        // in step: a value that only one of them refused would fail here under its case name.
        Assert.True(Record.Exception(() => source.DeepCopy()) is ProtoException, problem);
        Assert.True(Record.Exception(() => Write(source)) is ProtoException, problem);
    }

    [Fact]
    public void TheGamesCopyOfARecordRefusesAValueOutsideItsEnumerationAsItsSaveDoes()
    {
        // 0 is no condition; the construction value is the first one, so 0 would be written
        var source = new InterviewConditionPriorityOrder { interviewCondition = 0, priorityOrder = 2 };

        // `IsType` wants exactly `ProtoException`, not a derived type, both from the clone and
        // from the save.
        Assert.IsType<ProtoException>(Record.Exception(() => new ProtoSerializer().DeepClone(source)));
        Assert.IsType<ProtoException>(Record.Exception(() => new ProtoSerializer().Serialize(new MemoryStream(), source)));
    }

    [Fact]
    public void ListsNeverUsedAreNotMadeAndWriteAsEmptyOnes()
    {
        var untouched = new AllKinds();
        var touched = new AllKinds();
        // Reading `Count` goes through the getters, which is enough to make the lists; the sum is
        // discarded.
        _ = touched.numbers.Count + touched.floats.Count + touched.names.Count + touched.children.Count + touched.created.marks.Count;

        // Write, JSON, copy and clone all run on `untouched` before the null checks, because each
        // of them could make a list by going through a getter.
        byte[] bytes = Write(untouched);
        string json = JsonSerializer.Serialize(untouched);
        _ = untouched.DeepCopy();
        new TestSerializer().DeepClone(untouched);

        // Looks at the backing fields, since asking the property would make the very list whose
        // absence is being checked.
        Assert.Null(untouched._numbers);
        Assert.Null(untouched._floats);
        Assert.Null(untouched._names);
        Assert.Null(untouched._children);
        Assert.Null(untouched.created._marks);
        // One record has empty lists and the other has none, yet bytes and JSON have to be the
        // same.
        Assert.Equal(Write(touched), bytes);
        Assert.Equal(JsonSerializer.Serialize(touched), json);
        // Equality alone would also hold if both wrote null, so this pins the form to an empty
        // array.
        Assert.Contains("\"_numbers\":[]", json);
    }

    [Theory]
    [InlineData("""{"_numbers":[],"_children":[],"_names":null}""")]
    [InlineData("""{"_numbers":[1,2],"_children":[{"_marks":[]}],"_names":["a"]}""")]
    public void ListsReadFromJsonWriteBackTheSame(string stored)
    {
        // The first input stores null for `_names` and empty arrays for the others; after a trip
        // through bytes or a copy, these have to give the same JSON again.
        AllKinds read = JsonSerializer.Deserialize<AllKinds>(stored)!;
        AllKinds fromBytes = Read<AllKinds>(Write(read));

        Assert.Equal(JsonSerializer.Serialize(read), JsonSerializer.Serialize(fromBytes));
        Assert.Equal(Write(read), Write(read.DeepCopy()));
        Assert.Equal(JsonSerializer.Serialize(read), JsonSerializer.Serialize(read.DeepCopy()));
    }

    /// <summary>
    /// Adds no members, so only its runtime type differs from `Child`; that alone has to make the
    /// copy and the write refuse it.
    /// </summary>
    private sealed class Derived : AllKinds.Child
    {
    }
}

/// <summary>A career's whole state after a played tournament: its copy writes the same bytes and the same JSON.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class CareerStateDeepCopyTests
{
    [Fact]
    public void APlayedCareerCopiesToTheSameSave()
    {
        using var world = new CareerWorld(npcCount: 120, playerRank: 60);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        // The tournament has to be played before the save is taken, or there would be no match
        // logs to compare.
        world.PlayOut(tournament);
        var serializer = new ProtoSerializer();
        byte[] saved = Bytes(serializer, world.state);
        // Guards the test's own input: without a match that has set logs, the comparisons below
        // could pass without covering them.
        Assert.Contains(tournament.turns.SelectMany(t => t.matches), m => m.matchLog is { setLogs.Count: > 0 });

        GameState copy = world.state.DeepCopy();
        // The whole state goes through `DeepCopy` and one tournament through `DeepClone`, so both
        // routes meet real data.
        Tournament copied = serializer.DeepClone(tournament);

        Assert.Equal(saved, Bytes(serializer, copy));
        Assert.Equal(Bytes(serializer, tournament), Bytes(serializer, copied));
        Assert.Equal(JsonSerializer.Serialize(world.state), JsonSerializer.Serialize(copy));
        // Equal bytes cannot reveal a shared object, so one deeply nested record is checked by
        // reference.
        Assert.NotSame(world.state.playerProfileDB!.npcs[0].skills, copy.playerProfileDB!.npcs[0].skills);
    }

    private static byte[] Bytes(ProtoSerializer serializer, object record)
    {
        using var stream = new MemoryStream();
        serializer.Serialize(stream, record);
        return stream.ToArray();
    }
}
