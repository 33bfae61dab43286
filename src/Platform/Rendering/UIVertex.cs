using System.Numerics;

namespace Platform;

/// <summary>
/// A corner of a drawn quad. Handed to the renderer in window pixels from the top-left (y down), with
/// texture coordinates from the top-left of the texture.
/// </summary>
public struct UIVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color32 color;

    public UIVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}
