namespace Platform;

/// <summary>
/// Base of everything the engine can destroy (scene objects, components, textures, clips).
/// A destroyed object tests false, so <c>if (obj)</c> is the "is it still there" check.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the end-of-frame destroy pass has taken this object.</summary>
    public bool destroyed { get; internal set; }

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>Destroys at the end of the current frame; until then the object is found and usable.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj) DestroyQueue.Enqueue(obj!);
    }

    /// <summary>Destroys now (textures, clips and objects never shown).</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj) obj!.DestroyNow();
    }

    /// <summary>Runs the destroy: callbacks, detaching, then marks the object missing.</summary>
    internal virtual void DestroyNow() => destroyed = true;
}
