namespace Platform;

/// <summary>A number of particles emitted at once, seconds after the start of each cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);
