namespace Platform;

/// <summary>The keys the game reads: Escape is the back key; E and R drive a debug banner.</summary>
public enum Key
{
    Escape,
    E,
    R,
}
