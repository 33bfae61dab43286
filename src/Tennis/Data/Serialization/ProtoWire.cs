namespace DataModel;

/// <summary>How a field's value is encoded when its type allows a choice.</summary>
public enum ProtoWire
{
    /// <summary>The type's own encoding: varint for integers, bools and enumerations, fixed32/fixed64 for float/double.</summary>
    Default = 0,

    /// <summary>Signed varint (sint32): small negative numbers take one byte.</summary>
    ZigZag = 1,
}
