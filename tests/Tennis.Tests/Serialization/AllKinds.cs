/*
 * Declares the record that the serialization tests write, read, copy and turn into JSON, gathering
 * scalar, enumeration, sub-record and list fields in one type. The properties are partial: their
 * bodies are generated from the attributes, and tests also reach the underscored backing fields,
 * such as `_numbers`. Tests rely on the details here, since hand-built bytes use the field numbers
 * and expected values use the defaults, so changing either breaks them.
 */
using DataModel;

namespace Tennis.Tests.Serialization;

/// <summary>A record with one field of every kind the generator encodes.</summary>
[ProtoRecord]
public partial class AllKinds
{
    [ProtoField(1)] public partial int plain { get; set; }
    [ProtoField(2, Wire = ProtoWire.ZigZag)] public partial int zig { get; set; }
    /// <summary>
    /// With a default of -1, 0 is a value that has to be written, while -1 can be left out and
    /// comes back from construction.
    /// </summary>
    [ProtoField(3, Default = -1)] public partial int index { get; set; }
    [ProtoField(4, Wire = ProtoWire.ZigZag, Default = -1)] public partial int zigIndex { get; set; }
    [ProtoField(5)] public partial long ticks { get; set; }
    [ProtoField(6)] public partial uint seed { get; set; }
    [ProtoField(7)] public partial bool flag { get; set; }
    [ProtoField(8, Default = true)] public partial bool soundOn { get; set; }
    [ProtoField(9)] public partial float level { get; set; }
    [ProtoField(10, Default = 1f)] public partial float multiplier { get; set; }
    [ProtoField(11)] public partial double date { get; set; }
    [ProtoField(12, Default = -1.0)] public partial double cooldown { get; set; }
    [ProtoField(13)] public partial string name { get; set; }
    [ProtoField(14)] public partial Colour colour { get; set; }
    [ProtoField(15, Default = Colour.Blue)] public partial Colour second { get; set; }
    [ProtoField(16)] public partial Abilities abilities { get; set; }
    [ProtoField(17)] public partial Child? child { get; set; }
    [ProtoField(18, Created = true)] public partial Child created { get; set; }
    /// <summary>
    /// Lists have no setter: callers fill them in place, and the first use of the getter makes the
    /// list.
    /// </summary>
    [ProtoField(19)] public partial List<int> numbers { get; }
    [ProtoField(20, Wire = ProtoWire.ZigZag)] public partial List<int> zigs { get; }
    [ProtoField(21)] public partial List<long> longs { get; }
    [ProtoField(22)] public partial List<float> floats { get; }
    [ProtoField(23)] public partial List<double> doubles { get; }
    [ProtoField(24)] public partial List<bool> bools { get; }
    [ProtoField(25)] public partial List<string> names { get; }
    [ProtoField(26)] public partial List<Colour> colours { get; }
    [ProtoField(27)] public partial List<Child> children { get; }
    [ProtoField(28)] public partial List<uint> uints { get; }
    [ProtoField(29)] public partial Sparse sparse { get; set; }
    /// <summary>
    /// 536870911 is 2^29 - 1, the largest field number protobuf allows; shifted left by three for
    /// the tag it still fits 32 bits and takes five varint bytes.
    /// </summary>
    [ProtoField(536870911)] public partial int highest { get; set; }

    /// <summary>Not encoded: a plain member never reaches the wire.</summary>
    public int cache;

    [ProtoRecord]
    public partial class Child
    {
        [ProtoField(1)] public partial int value { get; set; }
        [ProtoField(2)] public partial string label { get; set; }
        [ProtoField(3)] public partial List<int> marks { get; }
    }

    /// <summary>Lower-case name: sorts before Child in the table, though after it by ordinal order.</summary>
    [ProtoRecord]
    public partial class bonus
    {
        [ProtoField(1)] public partial int points { get; set; }
    }

    [ProtoEnum]
    public enum Colour
    {
        Red = 0,
        Green = 1,
        Blue = 2,
    }
}
