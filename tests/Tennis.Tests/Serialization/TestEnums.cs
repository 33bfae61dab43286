using DataModel;

namespace Tennis.Tests.Serialization;

/// <summary>A bit set: any combination of the member bits is valid.</summary>
[Flags, ProtoEnum]
public enum Abilities
{
    None = 0,
    Serve = 1,
    Volley = 2,
    Lob = 8,
}

/// <summary>Members with gaps: only the listed values are valid.</summary>
[ProtoEnum]
public enum Sparse
{
    Zero = 0,
    Three = 3,
    Seven = 7,
}

/// <summary>One member: only 0 is valid.</summary>
[ProtoEnum]
public enum Single
{
    Only = 0,
}
