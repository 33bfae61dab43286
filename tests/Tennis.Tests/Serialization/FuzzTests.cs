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
        for (int length = 0; length <= valid.Length; length++)
        {
            AssertReadsOrFails(valid[..length], $"truncated to {length}");
        }
        for (int i = 0; i < 3000; i++)
        {
            var bytes = (byte[])valid.Clone();
            for (int flips = random.Next(1, 4); flips > 0; flips--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }
            AssertReadsOrFails(bytes, $"mutated #{i}");
        }
    }

    private static void AssertReadsOrFails(byte[] bytes, string what)
    {
        var error = Record.Exception(() => Wire.Read<AllKinds>(bytes));
        Assert.True(error is null or ProtoException, $"{what} {Convert.ToHexString(bytes)}: {error}");
    }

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
