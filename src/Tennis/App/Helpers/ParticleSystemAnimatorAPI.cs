using Platform;

namespace Tennis;

/// <summary>
/// A screen's particle effects, played and stopped by their index at the moments of its animation (a chest bursting
/// open, an item landing).
/// </summary>
public sealed class ParticleSystemAnimatorAPI : Component
{
    public ParticleSystem?[] m_ParticleSystems = [];

    /// <summary>Plays the effect at <paramref name="index"/> with its children from its start.</summary>
    public void PlayParticleSystemWithChildren(int index)
    {
        if (At(index) is { } system)
            system.Play(true);
    }

    /// <summary>Stops the effect at <paramref name="index"/> and its children; the particles already out run their course.</summary>
    public void StopParticleSystemWithChildren(int index)
    {
        if (At(index) is { } system)
            system.Stop(true);
    }

    private ParticleSystem? At(int index)
    {
        if (index < 0 || index >= m_ParticleSystems.Length)
        {
            PlatformLog.Warning("Invalid index: " + index);
            return null;
        }
        return m_ParticleSystems[index];
    }
}
