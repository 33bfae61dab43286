/*
 * Turns a sprite or a flat colour into the quads a canvas draws, and tells the layout what size it
 * wants. Setters store a value and mark the quads dirty; GetMesh in Graphic later calls
 * OnPopulateMesh, which clears the helper and builds plain, sliced or filled quads by type.
 * Positions come from the rectangle in its own space, texture coordinates from the sprite's uv, a
 * (left, top, right, bottom) vector whose v grows downwards. Sprite pixels become canvas units by
 * the canvas's reference pixels per unit over the sprite's own. Animators reach the fill amount
 * through the channel methods.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Draws a sprite, or a plain colour without one. Simple stretches the sprite over the rectangle; sliced
/// keeps the sprite's borders unstretched and stretches the middle; filled shows the part
/// <see cref="fillAmount"/> of it, cut horizontally, vertically or around the centre.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple = 0, Sliced = 1, Filled = 3 }
    public enum FillMethod { Horizontal = 0, Vertical = 1, Radial360 = 4 }
    /// <summary>Fill origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public enum OriginHorizontal { Left = 0, Right = 1 }
    public enum OriginVertical { Bottom = 0, Top = 1 }
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    private Sprite? m_Sprite;
    private Type m_Type = Type.Simple;
    private FillMethod m_FillMethod = FillMethod.Radial360;
    private float m_FillAmount = 1f;
    private bool m_FillClockwise = true;
    /// <summary>
    /// Read through the fill method, so the same number changes meaning with it: 1 is right for
    /// horizontal and radial fills but top for vertical ones.
    /// </summary>
    private int m_FillOrigin;
    private bool m_FillCenter = true;
    private bool m_PreserveAspect;
    /// <summary>
    /// The setter keeps this at 0.01 or more because BorderUnits divides by it; at 2 the borders
    /// draw half as thick.
    /// </summary>
    private float m_PixelsPerUnitMultiplier = 1f;

    public Sprite? sprite
    {
        get => m_Sprite;
        set
        {
            if (ReferenceEquals(m_Sprite, value))
                return;
            m_Sprite = value;
            // Another sprite can change the preferred size as well as the quads, so the layout is
            // marked along with the mesh.
            SetAllDirty();
        }
    }

    public Type type { get => m_Type; set => SetMesh(ref m_Type, value); }
    public FillMethod fillMethod { get => m_FillMethod; set => SetMesh(ref m_FillMethod, value); }
    /// <summary>0 to 1.</summary>
    public float fillAmount { get => m_FillAmount; set => SetMesh(ref m_FillAmount, Math.Clamp(value, 0f, 1f)); }
    public bool fillClockwise { get => m_FillClockwise; set => SetMesh(ref m_FillClockwise, value); }
    public int fillOrigin { get => m_FillOrigin; set => SetMesh(ref m_FillOrigin, value); }
    /// <summary>Sliced images: draw the middle part (off leaves a frame).</summary>
    public bool fillCenter { get => m_FillCenter; set => SetMesh(ref m_FillCenter, value); }
    /// <summary>Simple images: fit the sprite inside the rectangle keeping its proportions.</summary>
    public bool preserveAspect { get => m_PreserveAspect; set => SetMesh(ref m_PreserveAspect, value); }
    /// <summary>Sliced images: divides the borders' size.</summary>
    public float pixelsPerUnitMultiplier { get => m_PixelsPerUnitMultiplier; set => SetMesh(ref m_PixelsPerUnitMultiplier, MathF.Max(0.01f, value)); }

    public override Texture2D mainTexture => m_Sprite?.texture ?? Texture2D.whiteTexture;

    /// <summary>Sprite size in canvas units, at the canvas's reference pixels per unit.</summary>
    private Vector2 SpriteSize()
    {
        if (m_Sprite is null)
            return Vector2.Zero;
        // Outside any canvas 100 stands in for the reference. A sprite 64 pixels wide at 200
        // pixels per unit, with a reference of 100, is 64 * 100 / 200 = 32 units wide.
        float reference = canvas?.referencePixelsPerUnit ?? 100f;
        return m_Sprite.rect.size * (reference / m_Sprite.pixelsPerUnit);
    }

    /// <summary>Sets the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (m_Sprite is null)
            return;
        Vector2 size = SpriteSize();
        RectTransform rt = rectTransform;
        // The anchors are brought together first, since sizeDelta is the size itself only while
        // they coincide; with stretched anchors it would be added to the span between them.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = size;
    }

    /// <summary>
    /// Nothing is gathered beforehand: the preferred sizes below are worked out from the sprite
    /// each time they are read.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float minWidth => 0f;
    public float minHeight => 0f;
    /// <summary>
    /// A sliced image asks only for room for its two borders, as its middle can shrink to nothing;
    /// the other types ask for the whole sprite.
    /// </summary>
    public float preferredWidth => m_Type == Type.Sliced ? SlicedMinimum().X : SpriteSize().X;
    public float preferredHeight => m_Type == Type.Sliced ? SlicedMinimum().Y : SpriteSize().Y;
    public float flexibleWidth => -1f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        Rect r = rectTransform.rect;
        Vector4 uv = m_Sprite?.uv ?? new Vector4(0, 0, 1, 1);
        Texture2D? texture = m_Sprite?.texture;
        switch (m_Type)
        {
            // Without a sprite or borders there is nothing to slice, so such an image falls to the
            // default case and is drawn as one quad.
            case Type.Sliced when m_Sprite is not null && m_Sprite.border != Vector4.Zero:
                AddSliced(vh, r, uv, texture);
                break;
            case Type.Filled:
                AddFilled(vh, r, uv, texture);
                break;
            default:
                vh.AddRect(m_PreserveAspect ? FitAspect(r) : r, uv, color, texture);
                break;
        }
    }

    private Rect FitAspect(Rect r)
    {
        Vector2 size = SpriteSize();
        if (size.X <= 0f || size.Y <= 0f || r.width <= 0f || r.height <= 0f)
            return r;
        float spriteRatio = size.X / size.Y;
        float rectRatio = r.width / r.height;
        Vector2 pivot = rectTransform.pivot;
        // The side that limits the fit keeps its full length and the pivot shares out the space
        // left on the other. A 200 by 100 sprite in a 100 by 100 rectangle has ratio 2 against 1,
        // so it becomes 50 high; a pivot Y of 0.5 leaves 25 below and 25 above, and 0 rests it on
        // the bottom edge.
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    /// <summary>Borders in canvas units (left, bottom, right, top).</summary>
    private Vector4 BorderUnits()
    {
        Sprite s = m_Sprite!;
        float reference = canvas?.referencePixelsPerUnit ?? 100f;
        return s.border * (reference / s.pixelsPerUnit / m_PixelsPerUnitMultiplier);
    }

    private Vector2 SlicedMinimum()
    {
        if (m_Sprite is null)
            return Vector2.Zero;
        Vector4 b = BorderUnits();
        return new Vector2(b.X + b.Z, b.Y + b.W);
    }

    private void AddSliced(VertexHelper vh, Rect r, Vector4 uv, Texture2D? texture)
    {
        Sprite s = m_Sprite!;
        Vector4 b = BorderUnits();
        // borders wider than the rectangle shrink together, keeping their proportions
        float sx = b.X + b.Z > r.width && b.X + b.Z > 0f ? r.width / (b.X + b.Z) : 1f;
        // Borders of 30 and 10 in a height of 20 give 0.5, so they draw at 15 and 5 and the middle
        // vanishes. The test against zero avoids a division by zero when there are no borders and
        // the height is negative.
        float sy = b.Y + b.W > r.height && b.Y + b.W > 0f ? r.height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax];
        // Texture coordinates use the sprite's border in pixels, without the scaling applied to
        // the positions, so a shrunken border still shows its whole piece of the texture. 16
        // pixels of a 128 wide texture take 0.125 of u.
        float tw = s.texture.width, th = s.texture.height;
        // texture coordinates: u from the left, v from the top, so the bottom border is nearest v = uv.W
        Span<float> us = [uv.X, uv.X + s.border.X / tw, uv.Z - s.border.Z / tw, uv.Z];
        Span<float> vs = [uv.W, uv.W - s.border.Y / th, uv.Y + s.border.W / th, uv.Y];
        for (int ix = 0; ix < 3; ix++)
        {
            for (int iy = 0; iy < 3; iy++)
            {
                if (!m_FillCenter && ix == 1 && iy == 1)
                    continue;
                // A zero border or a middle squeezed out leaves a column or row without extent,
                // which gets no quad.
                if (xs[ix + 1] <= xs[ix] || ys[iy + 1] <= ys[iy])
                    continue;
                vh.AddRect(Rect.MinMax(xs[ix], ys[iy], xs[ix + 1], ys[iy + 1]),
                    new Vector4(us[ix], vs[iy + 1], us[ix + 1], vs[iy]), color, texture);
            }
        }
    }

    private void AddFilled(VertexHelper vh, Rect r, Vector4 uv, Texture2D? texture)
    {
        if (m_FillAmount <= 0f)
            return;
        switch (m_FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.width * m_FillAmount;
                // The texture is cut by the same share as the rectangle, so the sprite is
                // uncovered rather than squeezed: at 0.25 a 200 wide image draws 50 units with a
                // quarter of its u range.
                float du = (uv.Z - uv.X) * m_FillAmount;
                if (m_FillOrigin == (int)OriginHorizontal.Right)
                    vh.AddRect(new Rect(r.xMax - w, r.y, w, r.height), new Vector4(uv.Z - du, uv.Y, uv.Z, uv.W), color, texture);
                else
                    vh.AddRect(new Rect(r.x, r.y, w, r.height), new Vector4(uv.X, uv.Y, uv.X + du, uv.W), color, texture);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.height * m_FillAmount;
                // v grows downwards, so a fill from the top keeps the range starting at uv.Y and
                // one from the bottom the range ending at uv.W.
                float dv = (uv.W - uv.Y) * m_FillAmount;
                if (m_FillOrigin == (int)OriginVertical.Top)
                    vh.AddRect(new Rect(r.x, r.yMax - h, r.width, h), new Vector4(uv.X, uv.Y, uv.Z, uv.Y + dv), color, texture);
                else
                    vh.AddRect(new Rect(r.x, r.y, r.width, h), new Vector4(uv.X, uv.W - dv, uv.Z, uv.W), color, texture);
                break;
            }
            default:
                AddRadial(vh, r, uv, texture);
                break;
        }
    }

    // the sweep is cut into quarter turns from the origin; each quarter is one quad: the centre, the
    // edge point where it starts, the rectangle's corner when the sweep passes it, and where it ends
    private void AddRadial(VertexHelper vh, Rect r, Vector4 uv, Texture2D? texture)
    {
        // Angles run counter-clockwise from the right with y up, which is why a clockwise fill
        // steps by negative degrees. An origin outside 1 to 3 starts at the bottom.
        float start = m_FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float direction = m_FillClockwise ? -1f : 1f;
        float remaining = 360f * m_FillAmount;
        for (int quarter = 0; quarter < 4 && remaining > 0f; quarter++)
        {
            float a0 = start + direction * 90f * quarter;
            // A fill of 0.6 is 216 degrees, cut into sweeps of 90, 90 and 36; clockwise from the
            // top they start at 90, 0 and -90.
            float sweep = MathF.Min(90f, remaining);
            remaining -= sweep;
            float a1 = a0 + direction * sweep;
            Vector2 p0 = EdgePoint(a0);
            Vector2 p1 = EdgePoint(a1);
            // Each quarter starts at the middle of an edge, so the corner lies 45 degrees on. A
            // shorter sweep repeats its end point instead, which folds the quad into a triangle.
            Vector2 corner = sweep > 45f ? EdgePoint(a0 + direction * 45f) : p1;
            vh.AddQuad(Vertex(r, uv, Vector2.Zero), Vertex(r, uv, p0), Vertex(r, uv, corner), Vertex(r, uv, p1), texture);
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square [-1, 1]².</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // Dividing by the larger component pushes the point out to the edge: 30 degrees gives
        // (0.866, 0.5), then (1, 0.577). For a unit direction the divisor is at least about 0.707,
        // so it cannot be zero.
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }

    /// <summary>
    /// Maps the square [-1, 1]² onto the rectangle and the sprite's uv, with v flipped: (-1, -1) is
    /// the bottom left at (uv.X, uv.W). Because the sweep is worked out in the square, its 45
    /// degree points meet the corners of a rectangle of any proportions.
    /// </summary>
    private UIVertex Vertex(Rect r, Vector4 uv, Vector2 unit)
    {
        float fx = (unit.X + 1f) * 0.5f, fy = (unit.Y + 1f) * 0.5f;
        var position = new Vector2(r.xMin + r.width * fx, r.yMin + r.height * fy);
        var texcoord = new Vector2(uv.X + (uv.Z - uv.X) * fx, uv.W + (uv.Y - uv.W) * fy);
        return new UIVertex(position, texcoord, color);
    }

    public override bool SupportsChannel(AnimationChannel channel) => channel == AnimationChannel.Fill || base.SupportsChannel(channel);

    public override float GetChannel(AnimationChannel channel) => channel == AnimationChannel.Fill ? m_FillAmount : base.GetChannel(channel);

    public override void SetChannel(AnimationChannel channel, float value)
    {
        if (channel == AnimationChannel.Fill)
            fillAmount = value;
        else
            base.SetChannel(channel, value);
    }

    private void SetMesh<T>(ref T field, T value)
    {
        // Setting the same value again, as an animator may do every frame, keeps the built quads.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }
}
