namespace DataModel;

/// <summary>Which side of the profile table a profile belongs to.</summary>
[ProtoEnum]
public enum ProfileType
{
    /// <summary>A new id; in profile lookups, either list.</summary>
    NONE = 0,

    /// <summary>The managed player.</summary>
    PLAYABLE = 1,

    /// <summary>Every computer-controlled player.</summary>
    NONPLAYABLE = 2,
}
