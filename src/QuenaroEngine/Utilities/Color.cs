namespace QuenaroEngine;

/// <summary>Red, green, blue and alpha, each 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a)
{
    /// <summary>Each channel rounded to 0..255.</summary>
    public static implicit operator Color32(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

/// <summary>Red, green, blue and alpha, each 0 to 255.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a);
