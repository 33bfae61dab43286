using System.Numerics;

namespace Platform;

/// <summary>Ready-made particle effects.</summary>
public static class ParticlePresets
{
    /// <summary>
    /// Snow drifting down over an area of the given width in pixels, from the object's position (put it
    /// above the top of the area): slow flakes of 2 to 6 pixels that fade as they fall, for ever.
    /// </summary>
    public static void Snow(ParticleSystem system, float width, float fallSeconds = 8f)
    {
        system.loop = true;
        system.duration = 1f;
        system.rateOverTime = width / 12f; // about one flake per 12 pixels of width each second
        system.startLifetime = new Vector2(fallSeconds * 0.8f, fallSeconds);
        system.startSpeed = new Vector2(40f, 90f);
        system.startSize = new Vector2(2f, 6f);
        system.direction = 90f;
        system.spread = 15f;
        system.shapeSize = new Vector2(width, 0f);
        system.gravityModifier = 0f;
        system.startColor = Color32.white;
        system.endColor = new Color32(255, 255, 255, 0);
        system.maxParticles = 2000;
    }

    /// <summary>A one-off burst of confetti-coloured sparks that rise and fall back, about 1.2 s.</summary>
    public static void Burst(ParticleSystem system, int count = 60)
    {
        system.loop = false;
        system.duration = 0.1f;
        system.rateOverTime = 0f;
        system.bursts = [new ParticleBurst(0f, count)];
        system.startLifetime = new Vector2(0.8f, 1.2f);
        system.startSpeed = new Vector2(250f, 500f);
        system.startSize = new Vector2(6f, 12f);
        system.direction = -90f;
        system.spread = 60f;
        system.gravityModifier = 0.8f;
        system.startColor = new Color32(255, 214, 64);
        system.endColor = new Color32(255, 80, 40, 0);
        system.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
    }
}
