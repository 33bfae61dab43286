using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Sprites of downloaded bundles that a screen shows when they are on the device: the game draws its own art
/// otherwise, so a sprite not loaded is no error.
/// </summary>
public static class SpriteLookup
{
    /// <summary>The loaded sprite of that id; none for an empty id, one no loaded dictionary holds, or without the sprite service.</summary>
    public static Sprite? Optional(string? id)
        => Sprites.isAvailable && !string.IsNullOrEmpty(id) && Sprites.HasSprite(id) ? Sprites.GetSprite(id) : null;
}
