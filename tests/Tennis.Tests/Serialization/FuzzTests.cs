/*
 * Feeds damaged input to the reader and accepts two outcomes, a record or a `ProtoException`;
 * another exception type fails the test. Input comes from pure noise, from a valid record cut
 * short or altered, and from long runs of empty sub-records that try the allocation limit. The
 * random generators have fixed seeds, so a failing case number can be reproduced.
 */
using DataModel;

namespace Tennis.Tests.Serialization;

/// <summary>Random, truncated and mutated bytes either read or fail with the codec's error.</summary>
public class FuzzTests
{
    [Fact]
    public void RandomBytesReadOrFailWithTheCodecError()
    {
        var random = new Random(20261226);
        for (int i = 0; i < 5000; i++)
        {
            // The upper bound is exclusive: lengths run from 0 to 63, empty input included.
            var bytes = new byte[random.Next(0, 64)];
            random.NextBytes(bytes);
            AssertReadsOrFails(bytes, $"random #{i}");
        }
    }

    [Fact]
    public void TruncatedAndMutatedRecordsReadOrFailWithTheCodecError()
    {
        byte[] valid = Wire.Write(FullRecord());
        var random = new Random(7);
        // Runs up to and including the full length, so the intact record is read as well.
        for (int length = 0; length <= valid.Length; length++)
        {
            AssertReadsOrFails(valid[..length], $"truncated to {length}");
        }
        for (int i = 0; i < 3000; i++)
        {
            // Each round changes a fresh clone, one to three bytes at a time; otherwise the damage
            // would pile up and the input would drift towards noise.
            var bytes = (byte[])valid.Clone();
            for (int flips = random.Next(1, 4); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }
            AssertReadsOrFails(bytes, $"mutated #{i}");
        }
    }

    [Fact]
    public void InputOfEmptySubRecordsIsStoppedAtTheAllocationBound()
    {
        // 4 << 20 is 4,194,304 bytes.
        const long budget = 4 << 20;
        var bounded = new TestSerializer { maxAllocatedBytes = budget };
        var random = new Random(31);
        for (int i = 0; i < 20; i++)
        {
            // "children" (field 27) again and again, each empty: three bytes that cost a whole record
            byte[] bytes = Wire.Concat([.. Enumerable.Repeat(Wire.Bytes(0xDA, 0x01, 0x00), random.Next(1, 400_000))]);
            // The counter is cumulative for this thread and unaffected by collection. It is read
            // after the input is built, so building it does not count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Exception? error = Record.Exception(() => bounded.Deserialize<AllKinds>(new MemoryStream(bytes)));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(error is null or ProtoException, $"#{i}: {error}");
            // The check allows three times the budget: it shows that allocation is cut off, not
            // that it stops at the exact byte.
            Assert.True(allocated < 3 * budget, $"#{i} of {bytes.Length} bytes allocated {allocated}");
        }
        // 1,200,000 bytes of valid input: the bounded serializer refuses it, while one left at its
        // own setting reads all 400,000 children, so the bound is the cause.
        byte[] large = Wire.Concat([.. Enumerable.Repeat(Wire.Bytes(0xDA, 0x01, 0x00), 400_000)]);
        Assert.Throws<ProtoException>(() => bounded.Deserialize<AllKinds>(new MemoryStream(large)));
        Assert.Equal(400_000, new TestSerializer().Deserialize<AllKinds>(new MemoryStream(large)).children.Count);
    }

    private static void AssertReadsOrFails(byte[] bytes, string what)
    {
        // The result is dropped, as only the kind of error matters; the hex in the message lets a
        // failing input be replayed.
        var error = Record.Exception(() => Wire.Read<AllKinds>(bytes));
        Assert.True(error is null or ProtoException, $"{what} {Convert.ToHexString(bytes)}: {error}");
    }

    /// <summary>
    /// Strings, sub-records and lists bring in length prefixes and nesting, so a cut or changed
    /// byte can upset the structure and not just a value.
    /// </summary>
    private static AllKinds FullRecord()
    {
        var record = new AllKinds
        {
            plain = -7, zig = 9, index = 4, ticks = 1L << 40, flag = true, level = 2.5f, name = "Roland",
            colour = AllKinds.Colour.Blue, abilities = Abilities.Volley, child = new AllKinds.Child { value = 2, label = "x" },
            sparse = Sparse.Three,
        };
        record.numbers.AddRange([1, -1]);
        record.names.Add("n");
        record.colours.Add(AllKinds.Colour.Green);
        record.children.Add(new AllKinds.Child { value = 5 });
        record.children[0].marks.AddRange([1, 2]);
        record.bools.Add(true);
        record.doubles.Add(0.5);
        return record;
    }
}
