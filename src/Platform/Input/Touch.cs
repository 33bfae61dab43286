using System.Numerics;

namespace Platform;

public enum TouchPhase
{
    /// <summary>The finger came down this frame.</summary>
    Began,
    Moved,
    /// <summary>Held without moving since the last frame.</summary>
    Stationary,
    /// <summary>The finger left the screen this frame; the touch is reported this one last frame.</summary>
    Ended,
    Canceled,
}

/// <summary>One finger on the screen this frame. The mouse's primary button is finger 0.</summary>
/// <param name="position">Pixels from the top-left corner of the window, like <see cref="Input.pointerPosition"/>.</param>
/// <param name="deltaPosition">Pixels moved since the last frame.</param>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
