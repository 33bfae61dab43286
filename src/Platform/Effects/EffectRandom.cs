namespace Platform;

/// <summary>
/// A small seeded generator (xorshift32) for decorative effects, so particles never move the game's
/// own random sequence.
/// </summary>
[Serializable]
internal sealed class EffectRandom(uint seed)
{
    private uint m_State = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>In [0, 1].</summary>
    public float Next()
    {
        m_State ^= m_State << 13;
        m_State ^= m_State >> 17;
        m_State ^= m_State << 5;
        return m_State / (float)uint.MaxValue;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
