/*
 * Checks the table that gives each known type a number, and what a serializer does with a number
 * outside it. Keys are positions in the sorted list of names, so adding or renaming a type can
 * shift the others.
 */
using DataModel;

namespace Tennis.Tests.Serialization;

public class KnownTypesTests
{
    [Fact]
    public void KeysFollowTheCaseInsensitiveOrderOfTheNames()
    {
        var serializer = new TestSerializer();
        Type[] expected =
        [
            typeof(Abilities), typeof(AllKinds), typeof(AllKinds.bonus), typeof(AllKinds.Child), typeof(AllKinds.Colour),
            typeof(Single), typeof(Sparse),
        ];

        // Expects keys 0 to 6 in the listed order. Ordinal sorting would put `Child` before
        // `bonus` and swap keys 2 and 3.
        Assert.Equal(Enumerable.Range(0, expected.Length), expected.Select(serializer.GetKeyImpl));
    }

    [Fact]
    public void TypesOutsideTheTableHaveNoKey()
    {
        var serializer = new ProtoSerializer();

        Assert.Equal(-1, serializer.GetKeyImpl(typeof(AllKinds)));
        Assert.Equal(-1, serializer.GetKeyImpl(typeof(string)));
        // the game's records share the table: their keys follow the order of all names
        Assert.True(serializer.GetKeyImpl(typeof(PlayerProfileId)) >= 0);
        Assert.True(serializer.GetKeyImpl(typeof(ProfileType)) > serializer.GetKeyImpl(typeof(PlayerProfileId)));
    }

    [Fact]
    public void UnknownKeyWritesNothingAndReadsNothing()
    {
        var serializer = new TestSerializer();
        using var buffer = new MemoryStream();
        // The inner block disposes the output, which flushes it, before the buffer is checked;
        // `leaveOpen` keeps the buffer usable.
        using (var output = new Google.Protobuf.CodedOutputStream(buffer, leaveOpen: true))
        {
            serializer.Serialize(99, new AllKinds(), output);
        }

        Assert.Empty(buffer.ToArray());
        // The input holds a well-formed field, so null comes from the unknown key, not from empty
        // data.
        Assert.Null(serializer.Deserialize(99, null, new Google.Protobuf.CodedInputStream(new byte[] { 0x08, 0x01 })));
    }
}
