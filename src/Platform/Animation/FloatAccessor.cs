namespace Platform;

/// <summary>Read and write access to one float of one live component.</summary>
public readonly record struct FloatAccessor(Func<float> get, Action<float> set);
