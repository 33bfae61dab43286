namespace Platform;

/// <summary>The standard animated values of a scene component: placement, colour and fill.</summary>
public enum AnimationChannel
{
    /// <summary>Anchored position, pixels.</summary>
    PositionX,
    PositionY,
    /// <summary>Local scale, 1 = natural size.</summary>
    ScaleX,
    ScaleY,
    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    Rotation,
    /// <summary>Opacity in [0, 1]: a group's alpha, or a graphic's colour alpha.</summary>
    Alpha,
    ColorR,
    ColorG,
    ColorB,
    /// <summary>Fill amount of a filled image, [0, 1].</summary>
    Fill,
}
