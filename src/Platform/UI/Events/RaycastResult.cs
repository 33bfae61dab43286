using System.Numerics;

namespace Platform.UI;

/// <summary>One object under a screen point. Results are listed topmost first.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public GraphicRaycaster? module;
    /// <summary>Position of the hit in the whole list, 0 on top.</summary>
    public int index;
    /// <summary>Draw position within its canvas: higher draws later.</summary>
    public int depth;
    public int sortingLayer;
    public int sortingOrder;
    public Vector2 screenPosition;
    /// <summary>The camera the hit was found through: a camera or world canvas's, null on an overlay.</summary>
    public Camera? eventCamera;

    public readonly bool isValid => gameObject is not null;
}
