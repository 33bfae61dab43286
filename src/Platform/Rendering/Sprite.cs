using System.Numerics;

namespace Platform;

/// <summary>
/// A region of a texture drawn by images. <see cref="rect"/> is in texture pixels from the top-left;
/// <see cref="border"/> (left, bottom, right, top, in pixels) marks the edges that sliced images keep
/// unstretched; <see cref="pivot"/> is a fraction of the rectangle.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public string name { get; set; } = "";
    public Texture2D texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    /// <summary>Size in canvas units at the reference 100 pixels per unit.</summary>
    public Vector2 size => rect.size * (100f / pixelsPerUnit);

    /// <summary>Texture coordinates of the rectangle: (left, top, right, bottom), 0 to 1 from the top-left.</summary>
    public Vector4 uv => new(rect.xMin / texture.width, rect.yMin / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, rect, pivot, pixelsPerUnit, border) { name = texture.name };

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}
