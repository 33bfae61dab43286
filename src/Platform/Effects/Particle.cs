using System.Numerics;

namespace Platform;

/// <summary>One live particle: pixels, pixels per second, seconds.</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    /// <summary>Diameter in pixels at birth.</summary>
    public float startSize;
}
