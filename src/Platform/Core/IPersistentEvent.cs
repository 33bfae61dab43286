namespace Platform;

/// <summary>An event whose builder wiring an instantiation copies onto the copy.</summary>
internal interface IPersistentEvent
{
    /// <summary>A new event of the same type with the persistent listeners re-bound through <paramref name="copyOf"/>.</summary>
    object CopyForInstance(Func<object, object?> copyOf);
}
