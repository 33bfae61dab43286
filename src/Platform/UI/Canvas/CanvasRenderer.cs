/*
 * Turns the draw list of CanvasWalker into batched quad calls on the renderer, once through per
 * call of Draw. Draw follows the layers and items in order and switches target, clip and mask only
 * where they differ from the last item's. Emit converts each quad to screen pixels and appends it
 * to a static batch, which Flush sends and empties. A batch is drawn under whatever state the
 * renderer holds at that moment, so each state change must come after a Flush.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Draws the canvases: each graphic's quads are placed on screen through its rectangle's matrix, tinted
/// and faded by the groups above, shaded by the graphic's material, clipped by the masks above, and sent
/// in batches of one texture and one clip. Graphics wholly outside their clip are not listed to it.
/// </summary>
internal static class CanvasRenderer
{
    /// <summary>
    /// Only the first s_Count entries belong to the open batch. 4096 vertices hold 1024 quads; a
    /// fuller batch is sent early.
    /// </summary>
    private static UIVertex[] s_Buffer = new UIVertex[4096];
    private static int s_Count;
    private static Texture2D? s_Texture;

    public static void Draw(IRenderer renderer)
    {
        // Comes before any quad is queued, so a copy destroyed here cannot be the texture of the
        // open batch.
        GreyscaleTextures.Sweep();
        List<DrawLayer> layers = CanvasWalker.Collect();
        RenderTexture? target = null;
        bool clipOn = false;
        Rect currentClip = default;
        Sprite? currentMask = null;
        Rect currentMaskRect = default;
        foreach (DrawLayer layer in layers)
        {
            RenderTexture? layerTarget = layer.root.targetTexture;
            if (!ReferenceEquals(layerTarget, target))
            {
                // The queued quads belong to the old target, so they go out before it ends. Clip
                // and mask are lifted too, and the new target starts with neither.
                Flush(renderer);
                if (clipOn)
                {
                    renderer.SetClip(null);
                    clipOn = false;
                }
                if (currentMask is not null)
                {
                    SetMask(renderer, null, default, 0f);
                    currentMask = null;
                }
                if (target is not null)
                    renderer.EndTextureTarget();
                target = layerTarget;
                if (target is not null)
                    renderer.BeginTextureTarget(target);
            }
            // Canvas space has y up and the renderer y down, so every flip below needs the height
            // of the surface being drawn to.
            float height = target?.height ?? DeviceInfo.screenHeight;
            // a world canvas with a camera is seen through it; every other canvas is in pixels already
            Camera? projection = layer.root.renderMode == RenderMode.WorldSpace && layer.root.worldCamera ? layer.root.worldCamera : null;

            foreach (CanvasItem item in layer.items)
            {
                Graphic g = item.graphic;
                // Hidden items are in the list because hit-testing shares it.
                if (item.alpha <= 0f || item.hidden || !g)
                    continue;
                VertexHelper mesh = g.GetMesh();
                if (mesh.quadCount == 0)
                    continue;

                // clip changes flush the batch; the renderer's clip is in pixels from the top-left
                if (item.clipped != clipOn || (item.clipped && item.clip != currentClip))
                {
                    Flush(renderer);
                    clipOn = item.clipped;
                    currentClip = item.clip;
                    renderer.SetClip(clipOn ? ToTopLeft(item.clip, height) : null);
                }
                // The rectangle counts as well as the sprite: one sprite stretched over two areas
                // needs two masks.
                if (!ReferenceEquals(item.mask, currentMask) || (item.mask is not null && item.maskRect != currentMaskRect))
                {
                    Flush(renderer);
                    currentMask = item.mask;
                    currentMaskRect = item.maskRect;
                    SetMask(renderer, currentMask, currentMaskRect, height);
                }
                Emit(renderer, g, mesh, item.alpha, height, projection);
            }
        }
        Flush(renderer);
        if (clipOn)
            renderer.SetClip(null);
        if (currentMask is not null)
            SetMask(renderer, null, default, 0f);
        if (target is not null)
            renderer.EndTextureTarget();
    }

    private static void SetMask(IRenderer renderer, Sprite? mask, Rect area, float height)
    {
        // Without a usable texture the sprite mask is turned off; the walker has already narrowed
        // the clip to the same rectangle, which still cuts.
        if (mask is null || !mask || !mask.texture)
            renderer.SetMask(null, default, default);
        else
            renderer.SetMask(mask.texture, ToTopLeft(area, height), mask.uv);
    }

    /// <summary>
    /// Leaves its last quads queued, so the next graphic can join the batch if texture, clip and
    /// mask stay the same.
    /// </summary>
    private static void Emit(IRenderer renderer, Graphic g, VertexHelper mesh, float alpha, float height, Camera? projection)
    {
        Matrix4x4 m = g.rectTransform.localToWorldMatrix;
        Color32 tint = g.currentTint;
        // Group alphas are clamped to 0 to 1, so the product fits a byte: 200 at alpha 0.5 gives
        // 100.
        tint = tint with { a = (byte)MathF.Round(tint.a * alpha) };
        bool snap = g.pixelSnap;
        Material? material = g.material ? g.material : null;
        Rect bounds = g.rectTransform.rect;
        List<UIVertex> vertices = mesh.vertices;
        for (int q = 0; q < mesh.quadCount; q++)
        {
            Texture2D? own = mesh.GetTexture(q);
            Texture2D texture = own ? own! : Texture2D.whiteTexture;
            if (material is { shader: MaterialShader.Greyscale })
                texture = GreyscaleTextures.For(texture, material.greyAmount);
            // Flush clears s_Texture, so the first quad after any flush also enters here and sets
            // it again.
            if (!ReferenceEquals(texture, s_Texture) || s_Count + 4 > s_Buffer.Length)
            {
                Flush(renderer);
                s_Texture = texture;
            }
            Vector2 offset = Vector2.Zero;
            for (int k = 0; k < 4; k++)
            {
                UIVertex v = vertices[q * 4 + k];
                Vector3 world = Vector3.Transform(new Vector3(v.position, 0f), m);
                if (projection is not null)
                    world = projection.WorldToScreenPoint(world);
                var screen = new Vector2(world.X, height - world.Y);
                // Corner 0 is already stored by now, so the shift is applied in a second pass. A
                // corner at (10.3, 20.6) gives (-0.3, 0.4), and moving all four alike keeps the
                // quad's size.
                if (snap && k == 1)
                    offset = new Vector2(MathF.Round(screen.X) - screen.X, MathF.Round(screen.Y) - screen.Y);
                Color32 color = ColorMath.Multiply(v.color, tint);
                // Depth needs the height in the graphic's own space, so this must run before the
                // position is overwritten.
                if (material is not null)
                    color = material.Shade(color, Depth(bounds, v.position.Y));
                v.position = screen;
                v.color = color;
                s_Buffer[s_Count + k] = v;
            }
            if (snap)
            {
                // the top-left corner lands on a whole pixel, so the glyph's pixels meet the screen's
                for (int k = 0; k < 4; k++)
                    s_Buffer[s_Count + k].position += offset;
            }
            s_Count += 4;
        }
    }

    private static void Flush(IRenderer renderer)
    {
        if (s_Count > 0 && s_Texture is not null)
            renderer.DrawQuads(s_Texture, s_Buffer.AsSpan(0, s_Count));
        s_Count = 0;
        s_Texture = null;
    }

    /// <summary>How far down the graphic's rectangle a height in its space lies: 0 at the top, 1 at the bottom.</summary>
    private static float Depth(Rect bounds, float y) => bounds.height > 0f ? Math.Clamp((bounds.yMax - y) / bounds.height, 0f, 1f) : 0f;

    /// <summary>
    /// The top edge becomes the origin: on a height of 1000, a clip with y 100 and height 50 has
    /// yMax 150 and starts at 850.
    /// </summary>
    private static Rect ToTopLeft(Rect clip, float height) => new(clip.x, height - clip.yMax, clip.width, clip.height);
}
