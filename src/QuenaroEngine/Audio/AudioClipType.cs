namespace _Audio;

/// <summary>Which pool of sources a sound plays on.</summary>
public enum AudioClipType
{
    Music = 0,
    SFX = 1,
    SFX_AMBIANCE = 2,
}
