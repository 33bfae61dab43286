namespace Platform;

public static class ColorMath
{
    /// <summary>Straight blend of every channel, alpha included: t 0 gives a, 1 gives b; t is clamped.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Mix(a.r, b.r, t), Mix(a.g, b.g, t), Mix(a.b, b.b, t), Mix(a.a, b.a, t));
    }

    /// <summary>Channel by channel product, alpha included: white changes nothing.</summary>
    public static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.r * b.r / 255), (byte)(a.g * b.g / 255), (byte)(a.b * b.b / 255), (byte)(a.a * b.a / 255));

    internal static byte Mix(float from, float to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0f, 255f);
}
