namespace Platform.UI;

/// <summary>
/// Shows what lies below its object only inside the shape of the image on the same object: where the
/// image's sprite is opaque, within its rectangle (a round portrait frame, a rounded card). Without a
/// sprite the shape is the rectangle. Pointer hits below it are kept to the rectangle. With
/// <see cref="showMaskGraphic"/> off the image itself is not drawn, only used as the shape. Inside
/// another mask the rectangles intersect and the inner shape applies.
/// </summary>
public sealed class Mask : UIBehaviour
{
    public Mask() => m_CanvasPart = CanvasPart.Mask;

    public bool showMaskGraphic { get; set; } = true;

    /// <summary>The image whose shape cuts the children; null when the object has none.</summary>
    public Image? graphic => GetComponent<Image>();
}
