namespace Platform;

/// <summary>
/// A named operation called at a fixed clip time (seconds) on every component of the animated object
/// that has a method of that name taking nothing, an int, a float, a string or the event itself.
/// </summary>
public sealed record AnimationEvent(float time, string functionName)
{
    public int intParameter { get; init; }
    public float floatParameter { get; init; }
    public string stringParameter { get; init; } = "";
}
