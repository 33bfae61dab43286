namespace Platform;

/// <summary>How a material changes the colours drawn with it.</summary>
public enum MaterialShader
{
    /// <summary>Multiplies by "_Color" (white unless set).</summary>
    Tint,
    /// <summary>Mixes towards grey by "_Amount": 0 keeps the colours, 1 is fully grey.</summary>
    Greyscale,
    /// <summary>Multiplies by a colour running from "_ColorTop" at the top to "_ColorBottom" at the bottom.</summary>
    GradientTint,
}
