using System.Numerics;

namespace Platform;

/// <summary>World settings of the rigid bodies.</summary>
public static class Physics
{
    /// <summary>Earth's 9.81 m/s² at 100 pixels per metre, downwards.</summary>
    public static readonly Vector2 defaultGravity = new(0f, 981f);

    /// <summary>
    /// Acceleration of every body alike, in pixels per second squared with y down like the screen.
    /// </summary>
    public static Vector2 gravity { get; set; } = defaultGravity;

    /// <summary>Seconds of one integration step; bodies step at this fixed rate whatever the frame rate.</summary>
    public const float FixedStep = 0.02f;
}
