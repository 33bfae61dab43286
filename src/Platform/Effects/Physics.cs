using System.Numerics;

namespace Platform;

/// <summary>World settings of the rigid bodies.</summary>
public static class Physics
{
    /// <summary>Acceleration of every body alike, units per second squared; y points up.</summary>
    public static Vector2 gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Seconds of one integration step; bodies step at this fixed rate whatever the frame rate.</summary>
    public const float FixedStep = 0.02f;
}
