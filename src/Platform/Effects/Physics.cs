using System.Numerics;

namespace Platform;

/// <summary>World settings of the rigid bodies.</summary>
public static class Physics
{
    /// <summary>
    /// Acceleration of every body alike, in pixels per second squared with y down like the screen;
    /// the default is Earth's 9.81 m/s² at 100 pixels per metre.
    /// </summary>
    public static Vector2 gravity { get; set; } = new(0f, 981f);

    /// <summary>Seconds of one integration step; bodies step at this fixed rate whatever the frame rate.</summary>
    public const float FixedStep = 0.02f;
}
