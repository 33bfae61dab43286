using System.Numerics;

namespace Platform;

/// <summary>World settings of the rigid bodies and particles.</summary>
public static class Physics
{
    /// <summary>Earth's 9.81 m/s², downwards, one world unit being a metre.</summary>
    public static readonly Vector3 defaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Acceleration of every body alike, in world units per second squared, y up.</summary>
    public static Vector3 gravity { get; set; } = defaultGravity;

    /// <summary>Screen pixels per world unit for particles, which fly in screen pixels.</summary>
    public const float ParticlePixelsPerUnit = 100f;

    /// <summary>Gravity as particles feel it: screen pixels per second squared, y down like the screen.</summary>
    public static Vector2 particleGravity => new Vector2(gravity.X, -gravity.Y) * ParticlePixelsPerUnit;

    /// <summary>Seconds of one integration step; bodies step at this fixed rate whatever the frame rate.</summary>
    public const float FixedStep = 0.02f;
}
