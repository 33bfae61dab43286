/*
 * Checks that DeepClone gives an equal but separate record, using the AllKinds record and one
 * TestSerializer per test instance. The first test fills the field kinds with awkward values and
 * compares the two records as text through Describe. The second copies records of very different
 * sizes in turn and compares their serialized bytes through Bytes.
 */
using DataModel;

namespace Tennis.Tests.Serialization;

public class RoundTripTests
{
    private readonly TestSerializer m_Serializer = new();

    [Fact]
    public void EveryKindSurvivesAWriteAndARead()
    {
        // Several values are the ones a careless writer would drop: index and cooldown hold 0
        // although they are constructed as -1, and soundOn is false although it is constructed as
        // true.
        var source = new AllKinds
        {
            plain = -5, zig = -2, index = 0, zigIndex = 7, ticks = long.MinValue, seed = uint.MaxValue,
            flag = true, soundOn = false, level = float.NaN, multiplier = 0f, date = 45000.25, cooldown = 0,
            name = "Rafa ñ", colour = AllKinds.Colour.Green, second = AllKinds.Colour.Red,
            abilities = Abilities.Serve | Abilities.Lob, child = new AllKinds.Child { value = 3 },
            sparse = Sparse.Seven, highest = 1,
        };
        source.created.label = "made";
        source.numbers.AddRange([0, -1, int.MaxValue]);
        source.zigs.AddRange([-1, 1]);
        source.longs.Add(-9);
        source.floats.AddRange([0f, -0f, 1.5f]);
        source.doubles.Add(double.Epsilon);
        source.bools.AddRange([false, true]);
        source.names.AddRange(["", "a"]);
        source.colours.AddRange([AllKinds.Colour.Red, AllKinds.Colour.Blue]);
        // The child itself stays at its construction values, so the copy must keep a list element
        // that has almost nothing to write.
        source.children.Add(new AllKinds.Child());
        source.children[0].marks.Add(4);
        source.uints.Add(0);

        var copy = m_Serializer.DeepClone(source);

        Assert.Equal(Describe(source), Describe(copy));
        // Equal text would also hold if the copy shared its sub-records with the source, so the
        // references are checked apart.
        Assert.NotSame(source.children[0], copy.children[0]);
        Assert.NotSame(source.created, copy.created);
    }

    /// <summary>
    /// Copies are written into a buffer kept between calls that grows, and records past its largest size go through a
    /// stream: each copy, in any order of sizes, holds exactly its own record (none of a larger one written before it).
    /// </summary>
    [Fact]
    public void CopiesOfEverySizeHoldTheirOwnRecord()
    {
        // Small sizes follow large ones, such as 0 after 200,000, so bytes left over from a longer
        // record would show up in the shorter copy.
        int[] sizes = [10, 3_000, 200_000, 0, 50_000, 700, 200_000, 1];
        foreach (int size in sizes)
        {
            var source = new AllKinds { plain = size, name = new string('x', size) };
            source.names.Add(size.ToString(System.Globalization.CultureInfo.InvariantCulture));

            var copy = m_Serializer.DeepClone(source);

            Assert.Equal(Bytes(source), Bytes(copy));
            Assert.Equal(size, copy.name.Length);
        }
    }

    private byte[] Bytes(AllKinds record)
    {
        using var stream = new MemoryStream();
        m_Serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// A null child gives an empty slot in the text. List floats are compared by their bits, so 0f
    /// (bits 0) and -0f (bits -2147483648) count as different, and a lost sign fails the test.
    /// </summary>
    internal static string Describe(AllKinds r) => string.Join("|",
        r.plain, r.zig, r.index, r.zigIndex, r.ticks, r.seed, r.flag, r.soundOn, r.level, r.multiplier, r.date, r.cooldown,
        r.name, r.colour, r.second, r.abilities, r.child?.value, r.created.label, r.sparse, r.highest,
        string.Join(",", r.numbers), string.Join(",", r.zigs), string.Join(",", r.longs), string.Join(",", r.floats.Select(f => BitConverter.SingleToInt32Bits(f))),
        string.Join(",", r.doubles), string.Join(",", r.bools), string.Join(",", r.names), string.Join(",", r.colours),
        string.Join(",", r.children.Select(c => c.value + ":" + c.label + ":" + string.Join(";", c.marks))), string.Join(",", r.uints));
}
