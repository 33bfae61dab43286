namespace Platform;

// What a routine may yield. `yield return null` waits for the next frame; a nested IEnumerator or a
// Routine runs to its end first; an AsyncOperation waits until it is done.

/// <summary>Waits scaled seconds (follows the time scale); 0 waits for the next frame.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits real seconds, ignoring the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes after the frame has been drawn, in the order the waits began.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Resumes on the first frame the predicate holds (tested once per frame).</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> predicate { get; } = predicate;
}

/// <summary>Resumes on the first frame the predicate no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate)
{
    public Func<bool> predicate { get; } = predicate;
}

/// <summary>A wait of our own: asked once per frame whether to keep waiting.</summary>
public abstract class CustomWait
{
    public abstract bool keepWaiting { get; }
}
