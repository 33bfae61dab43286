namespace DataModel;

/// <summary>Channel of a sound.</summary>
[ProtoEnum]
public enum AudioType
{
    MUSIC = 0,
    SFX = 1,
    SFX_AMBIANCE = 2,
}
