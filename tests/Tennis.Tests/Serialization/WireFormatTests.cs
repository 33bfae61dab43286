/*
 * Pins the wire format of TestSerializer by comparing exact bytes, mostly on AllKinds and its
 * Child. Tables of named cases feed the theories: one sets a field and checks what Write gives,
 * one compares packed with unpacked lists, and two list records and bytes that must fail with
 * ProtoException. Other tests cover merging, unknown fields, root lists, item streams and a bare
 * enumeration. Each tag in the byte arrays is the field number times 8 plus the wire type, written
 * as a varint: field 18 with a length is 146, or 0x92 0x01.
 */
using DataModel;
using static Tennis.Tests.Serialization.Wire;

namespace Tennis.Tests.Serialization;

/// <summary>The bytes the writer produces and the reader accepts, field kind by field kind.</summary>
public class WireFormatTests
{
    // the created sub-record (field 18) is always written, even empty
    private static readonly byte[] s_Created = Bytes(0x92, 0x01, 0x00);

    [Fact]
    public void RecordAtItsConstructionValuesWritesNothing()
    {
        // A Child has no sub-record made at construction, so it writes no bytes at all, while
        // AllKinds still writes its created field.
        Assert.Empty(Write(new AllKinds.Child()));
        Assert.Equal(s_Created, Write(new AllKinds()));
    }

    [Fact]
    public void EmptyStreamReadsAsANewRecord()
    {
        var record = Read<AllKinds>();

        // Fields missing from the data keep what the constructor gave them, so index reads as -1
        // and multiplier as 1, not as 0.
        Assert.Equal((0, -1, -1, true, 1f, -1.0, "", AllKinds.Colour.Blue), (record.plain, record.index, record.zigIndex, record.soundOn, record.multiplier, record.cooldown, record.name, record.second));
        Assert.Null(record.child);
        Assert.NotNull(record.created);
        Assert.Empty(record.numbers);
        // Passing false asks for the store of unknown fields without creating it; null shows that
        // a plain read did not make one.
        Assert.Null(((IExtensible)record).GetExtensionObject(false));
    }

    /// <summary>
    /// A field is skipped when it equals its construction value, not when it is zero: index holding
    /// 0 is written because it starts at -1. The comparison is numeric, so -0f equals 0f and is
    /// skipped, while NaN equals nothing and is written. Zigzag maps -2 to 3, which fits one byte,
    /// where a plain int32 of -1 is extended to 64 bits and takes ten. The highest field number is
    /// 536870911, whose tag 0xFFFFFFF8 takes five bytes.
    /// </summary>
    public static TheoryData<string, Action<AllKinds>, byte[]> Fields => new()
    {
        { "negative int32 takes ten bytes", r => r.plain = -1, Bytes(0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01) },
        { "zigzag -2 is one byte 3", r => r.zig = -2, Bytes(0x10, 0x03) },
        { "zigzag at its construction value -1", r => r.zigIndex = -1, [] },
        { "zigzag constructed -1 holding 0", r => r.zigIndex = 0, Bytes(0x20, 0x00) },
        { "int32 constructed -1 holding 0", r => r.index = 0, Bytes(0x18, 0x00) },
        { "int32 constructed -1 holding -1", r => r.index = -1, [] },
        { "int64 negative", r => r.ticks = -1, Bytes(0x28, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01) },
        { "uint32 maximum", r => r.seed = uint.MaxValue, Bytes(0x30, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F) },
        { "bool true", r => r.flag = true, Bytes(0x38, 0x01) },
        { "bool constructed true set false", r => r.soundOn = false, Bytes(0x40, 0x00) },
        { "bool constructed true set true", r => r.soundOn = true, [] },
        { "float NaN is written", r => r.level = float.NaN, Concat(Bytes(0x4D), BitConverter.GetBytes(float.NaN)) },
        { "float -0.0 is not written", r => r.level = -0f, [] },
        { "float constructed 1 holding 0", r => r.multiplier = 0f, Bytes(0x55, 0, 0, 0, 0) },
        { "double fixed64", r => r.date = 1.0, Bytes(0x59, 0, 0, 0, 0, 0, 0, 0xF0, 0x3F) },
        { "double constructed -1 holding -1", r => r.cooldown = -1.0, [] },
        { "string UTF-8", r => r.name = "é", Bytes(0x6A, 0x02, 0xC3, 0xA9) },
        { "null string", r => r.name = null!, [] },
        { "enum member", r => r.colour = AllKinds.Colour.Blue, Bytes(0x70, 0x02) },
        { "enum constructed Blue holding Red", r => r.second = AllKinds.Colour.Red, Bytes(0x78, 0x00) },
        { "bit set combination", r => r.abilities = Abilities.Serve | Abilities.Lob, Bytes(0x80, 0x01, 0x09) },
        { "empty sub-record is a field of length 0", r => r.child = new AllKinds.Child(), Bytes(0x8A, 0x01, 0x00) },
        { "list never packed, zeros included", r => r.numbers.AddRange([0, 2]), Bytes(0x98, 0x01, 0x00, 0x98, 0x01, 0x02) },
        { "list of strings keeps empty strings", r => r.names.AddRange(["", "a"]), Bytes(0xCA, 0x01, 0x00, 0xCA, 0x01, 0x01, 0x61) },
        { "list of sub-records", r => r.children.Add(new AllKinds.Child { value = 1 }), Bytes(0xDA, 0x01, 0x02, 0x08, 0x01) },
        { "highest field number", r => r.highest = 1, Bytes(0xF8, 0xFF, 0xFF, 0xFF, 0x0F, 0x01) },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void FieldIsWrittenAsExpected(string field, Action<AllKinds> set, byte[] expected)
    {
        // Without the created sub-record the output holds only the field under test, so the
        // expected arrays need no trailing 0x92 0x01 0x00.
        var record = WithoutCreated();
        set(record);

        byte[] written = Write(record);

        // The message carries the case name and the bytes written in hex, since a bare comparison
        // would not tell which table row failed.
        Assert.True(expected.AsSpan().SequenceEqual(written), $"{field}: {Convert.ToHexString(written)}");
    }

    [Fact]
    public void SecondOccurrenceOfAScalarWins()
    {
        // Field 1 comes twice, first as 1 and then as 5.
        var record = Read<AllKinds.Child>(0x08, 0x01, 0x08, 0x05);

        Assert.Equal(5, record.value);
    }

    [Fact]
    public void SecondOccurrenceOfASubRecordMergesIntoTheFirst()
    {
        // The first field 17 holds value 7 and the second holds only the label "b". Replacing the
        // first record with the second would lose the 7.
        var record = Read<AllKinds>(0x8A, 0x01, 0x02, 0x08, 0x07, 0x8A, 0x01, 0x03, 0x12, 0x01, 0x62);

        Assert.Equal((7, "b"), (record.child!.value, record.child.label));
    }

    [Fact]
    public void ListSplitInTwoRunsKeepsBothInOrder()
    {
        // Field 3 holds 1, then field 1 holds 9 in between, then field 3 holds 2 and 3; the
        // interruption must not restart the list.
        var record = Read<AllKinds.Child>(0x18, 0x01, 0x08, 0x09, 0x18, 0x02, 0x18, 0x03);

        Assert.Equal([1, 2, 3], record.marks);
        Assert.Equal(9, record.value);
    }

    /// <summary>
    /// Both arrays of a case hold the same elements. For int32, field 19 appears as tag 0x98 0x01
    /// before each element, or once as 0x9A 0x01 followed by a byte length of 2 and both elements.
    /// </summary>
    public static TheoryData<string, byte[], byte[]> PackedAndUnpacked => new()
    {
        { "int32", Bytes(0x98, 0x01, 0x01, 0x98, 0x01, 0x02), Bytes(0x9A, 0x01, 0x02, 0x01, 0x02) },
        { "zigzag", Bytes(0xA0, 0x01, 0x01, 0xA0, 0x01, 0x02), Bytes(0xA2, 0x01, 0x02, 0x01, 0x02) },
        { "float", Bytes(0xB5, 0x01, 0, 0, 0x80, 0x3F), Bytes(0xB2, 0x01, 0x04, 0, 0, 0x80, 0x3F) },
        { "bool", Bytes(0xC0, 0x01, 0x01), Bytes(0xC2, 0x01, 0x01, 0x01) },
        { "enum", Bytes(0xD0, 0x01, 0x02, 0xD0, 0x01, 0x01), Bytes(0xD2, 0x01, 0x02, 0x02, 0x01) },
    };

    [Theory]
    [MemberData(nameof(PackedAndUnpacked))]
    public void PackedListReadsLikeOneFieldPerElement(string kind, byte[] unpacked, byte[] packed)
    {
        var fromUnpacked = Read<AllKinds>(unpacked);
        var fromPacked = Read<AllKinds>(packed);
        // Reading builds a new record with its created sub-record, which would add three bytes to
        // the output compared below.
        fromUnpacked.created = null!;
        fromPacked.created = null!;

        Assert.True(unpacked.AsSpan().SequenceEqual(Write(fromUnpacked)), kind);
        // The packed form is accepted on reading only; writing the record back gives the unpacked
        // bytes.
        Assert.True(unpacked.AsSpan().SequenceEqual(Write(fromPacked)), $"{kind}: read packed, written one field per element");
    }

    [Fact]
    public void UnknownFieldsSurviveAfterTheKnownOnesInReadOrder()
    {
        // field 9 varint 7, field 1 varint 5, field 10 string "x", field 11 fixed32, field 12 fixed64
        byte[] input = Bytes(0x48, 0x07, 0x08, 0x05, 0x52, 0x01, 0x78, 0x5D, 1, 2, 3, 4, 0x61, 1, 2, 3, 4, 5, 6, 7, 8);

        var record = Read<AllKinds.Child>(input);

        Assert.Equal(5, record.value);
        // The known field 1 moves to the front, and fields 9, 10, 11 and 12 follow unchanged in
        // the order they were read.
        Assert.Equal(Bytes(0x08, 0x05, 0x48, 0x07, 0x52, 0x01, 0x78, 0x5D, 1, 2, 3, 4, 0x61, 1, 2, 3, 4, 5, 6, 7, 8), Write(record));
        // A deep copy must carry the unknown fields too, or copying a record would silently drop
        // them.
        Assert.Equal(Write(record), Write(new TestSerializer().DeepClone(record)));
    }

    /// <summary>
    /// Enum values must be members: Sparse 4 falls between 3 and 7. A bit set may combine bits, so
    /// 9 is valid as 1 and 8, but 4 is a bit no member has. Null elements fail because a list has
    /// no way to leave one out, whereas a null string field is just skipped.
    /// </summary>
    public static TheoryData<string, Action<AllKinds>> UnwritableRecords => new()
    {
        { "enum value no member", r => r.colour = (AllKinds.Colour)3 },
        { "enum value in a gap", r => r.sparse = (Sparse)4 },
        { "bit of no member", r => r.abilities = (Abilities)4 },
        { "enum element no member", r => r.colours.Add((AllKinds.Colour)(-1)) },
        { "null string element", r => r.names.Add(null!) },
        { "null sub-record element", r => r.children.Add(null!) },
        { "sub-record of a derived class", r => r.child = new DerivedChild() },
    };

    [Theory]
    [MemberData(nameof(UnwritableRecords))]
    public void UnwritableRecordFailsTheWrite(string problem, Action<AllKinds> set)
    {
        var record = new AllKinds();
        set(record);

        // The exception is caught rather than asserted directly, so the message can name the case
        // and say what was thrown, if anything.
        var error = Record.Exception(() => Write(record));

        Assert.True(error is ProtoException, $"{problem}: {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void RootOfAnUnknownTypeIsRefused()
    {
        // Write takes an object, so the runtime type decides; being derived from a known record is
        // not enough. The read is refused even for an empty stream.
        Assert.Throws<ProtoException>(() => Write(new DerivedChild()));
        Assert.Throws<ProtoException>(() => Read<DerivedChild>());
    }

    /// <summary>
    /// Each case breaks one rule. 0x0D is field 1 with the fixed32 wire type, though that field is
    /// a varint. In the sub-record case, length 1 covers only the tag 0x08, so its value lies
    /// outside the sub-record. 0xA3 0x06 and 0xA4 0x06 open and close a group in field 100; unlike
    /// other unknown fields, a group is not kept but refused.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableBytes => new()
    {
        { "enum value no member", Bytes(0x70, 0x03) },
        { "enum value in a gap", Bytes(0xE8, 0x01, 0x04) },
        { "bit of no member", Bytes(0x80, 0x01, 0x04) },
        { "packed enum element no member", Bytes(0xD2, 0x01, 0x01, 0x05) },
        { "bool holding 2", Bytes(0x38, 0x02) },
        { "known field with another wire type", Bytes(0x0D, 1, 0, 0, 0) },
        { "string field as varint", Bytes(0x68, 0x01) },
        { "field number 0", Bytes(0x00, 0x01) },
        { "data ends inside a field", Bytes(0x08) },
        { "length past the end", Bytes(0x6A, 0x05, 0x61) },
        { "sub-record length past its end", Bytes(0x8A, 0x01, 0x01, 0x08, 0x01) },
        { "group in an unknown field", Bytes(0xA3, 0x06, 0xA4, 0x06) },
    };

    [Theory]
    [MemberData(nameof(UnreadableBytes))]
    public void MalformedOrForeignBytesFailTheRead(string problem, byte[] bytes)
    {
        var error = Record.Exception(() => Read<AllKinds>(bytes));

        Assert.True(error is ProtoException, $"{problem}: {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void ListOfInt32IsOneVarintFieldPerElement()
    {
        byte[] written = Write(new List<int> { 3, -1 });

        // A root list is treated as a message whose field 1 repeats, hence 0x08 before each
        // element; -1 takes ten bytes as in any int32 field.
        Assert.Equal(Bytes(0x08, 0x03, 0x08, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01), written);
        Assert.Equal([3, -1], Read<List<int>>(written));
        // The packed form of the same field, tag 0x0A with length 2, is read as well.
        Assert.Equal([3, 4], Read<List<int>>(0x0A, 0x02, 0x03, 0x04));
        Assert.Empty(Read<List<int>>());
    }

    [Fact]
    public void LengthPrefixedItemsOfOtherNumbersAreSkipped()
    {
        // items of field 2 are wanted; an item of field 3 sits between them
        byte[] bytes = Bytes(0x12, 0x02, 0x08, 0x01, 0x1A, 0x02, 0x08, 0x09, 0x12, 0x00);

        // The first item holds value 1, the item of field 3 holding 9 is passed over, and the last
        // has length 0, so it reads as a new Child with value 0.
        var items = new TestSerializer().DeserializeItems<AllKinds.Child>(new MemoryStream(bytes), 2).ToList();

        Assert.Equal([1, 0], items.Select(i => i.value));
    }

    [Fact]
    public void StandaloneEnumerationIsFieldOneAlwaysWritten()
    {
        var serializer = new TestSerializer();
        int key = serializer.GetKeyImpl(typeof(Single));
        using var buffer = new MemoryStream();
        // Disposing the output flushes its buffered bytes, and leaveOpen keeps the memory stream
        // usable for the check after it.
        using (var output = new Google.Protobuf.CodedOutputStream(buffer, leaveOpen: true))
        {
            serializer.Serialize(key, Single.Only, output);
        }

        Assert.Equal(Bytes(0x08, 0x00), buffer.ToArray());
        // Reading by key takes the bare value with no tag before it, although writing puts the tag
        // 0x08 first. The two are not mirror images, so the reader is given one byte.
        Assert.Equal(Single.Only, serializer.Deserialize(key, null, new Google.Protobuf.CodedInputStream(Bytes(0x00))));
        Assert.Throws<ProtoException>(() => serializer.Deserialize(key, null, new Google.Protobuf.CodedInputStream(Bytes(0x01))));
        Assert.Throws<ProtoException>(() => serializer.Serialize(key, (Single)1, new Google.Protobuf.CodedOutputStream(new MemoryStream())));
    }

    private static AllKinds WithoutCreated()
    {
        var record = new AllKinds();
        record.created = null!;
        return record;
    }

    /// <summary>
    /// Adds no fields; its only difference from Child is its runtime type, which the codec must
    /// refuse both as a root and as a sub-record.
    /// </summary>
    private sealed class DerivedChild : AllKinds.Child
    {
    }
}
