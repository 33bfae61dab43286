namespace Platform;

/// <summary>A colour of four bytes, 0 to 255 each; alpha 255 is opaque.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static readonly Color32 white = new(255, 255, 255);
    public static readonly Color32 black = new(0, 0, 0);
    public static readonly Color32 clear = new(0, 0, 0, 0);
}
