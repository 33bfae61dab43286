using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.UI;

/// <summary>The UI parts the walker reads on an object, so it tells them apart without testing every component's type.</summary>
internal enum CanvasPart : byte { None, Canvas, Group, RectMask, Mask, Graphic }

/// <summary>A graphic in draw order, with what the objects above it decided for it.</summary>
internal struct CanvasItem
{
    public Graphic graphic;
    public float alpha;
    public bool clipped;
    /// <summary>Screen pixels, y up; meaningful when <see cref="clipped"/>.</summary>
    public Rect clip;
    /// <summary>The sprite whose opaque part the graphic is cut to, stretched over <see cref="maskRect"/>; null for none.</summary>
    public Sprite? mask;
    /// <summary>Screen pixels, y up.</summary>
    public Rect maskRect;
    /// <summary>A mask's own image kept out of the drawing; it still takes hits.</summary>
    public bool hidden;
    /// <summary>Canvas groups above let hits through, and the graphic's canvas has an enabled raycaster.</summary>
    public bool hittable;
    public int depth;
}

/// <summary>Graphics drawn together: a root canvas, or a nested canvas that sorts on its own.</summary>
internal sealed class DrawLayer
{
    public Canvas canvas = null!;
    public Canvas root = null!;
    public int layerValue;
    public int order;
    public int sequence;
    public readonly List<CanvasItem> items = new();
}

/// <summary>
/// Walks the enabled canvases and lists their graphics in draw order: layers by sorting layer, then order,
/// then the order met; inside a layer, tree order (a parent before its children, siblings in order).
/// The same list serves drawing (first to last) and hit-testing (last to first); a graphic that would draw wholly
/// outside the masks above it is left out of both.
/// </summary>
internal static class CanvasWalker
{
    private struct State
    {
        public float alpha;
        public bool blocks;
        public bool raycaster;
        public bool clipped;
        public Rect clip;
        public Sprite? mask;
        public Rect maskRect;
    }

    private static readonly List<DrawLayer> s_Pool = new();
    private static readonly List<DrawLayer> s_Layers = new();
    private static readonly List<Canvas> s_Roots = new();

    /// <summary>The layers of this moment, sorted; valid until the next call.</summary>
    public static List<DrawLayer> Collect()
    {
        foreach (DrawLayer l in s_Layers)
        {
            l.items.Clear();
            s_Pool.Add(l);
        }
        s_Layers.Clear();
        s_Roots.Clear();
        foreach (Canvas c in Canvas.enabledCanvases)
            if (c && c.isActiveAndEnabled && c.isRootCanvas)
                s_Roots.Add(c);
        foreach (Canvas root in s_Roots)
        {
            DrawLayer layer = NewLayer(root, root);
            var state = new State { alpha = 1f, blocks = true, raycaster = HasRaycaster(root) };
            Visit(root.gameObject, layer, state, isLayerTop: true);
        }
        s_Layers.Sort(static (a, b) =>
        {
            // texture targets draw before the screen, which may show them
            int t = (b.root.targetTexture is null).CompareTo(a.root.targetTexture is null);
            if (t != 0) return -t;
            int c = a.layerValue.CompareTo(b.layerValue);
            if (c != 0) return c;
            c = a.order.CompareTo(b.order);
            return c != 0 ? c : a.sequence.CompareTo(b.sequence);
        });
        return s_Layers;
    }

    private static DrawLayer NewLayer(Canvas canvas, Canvas root)
    {
        DrawLayer layer;
        if (s_Pool.Count > 0)
        {
            layer = s_Pool[^1];
            s_Pool.RemoveAt(s_Pool.Count - 1);
        }
        else
            layer = new DrawLayer();
        layer.canvas = canvas;
        layer.root = root;
        layer.layerValue = SortingLayer.GetLayerValueFromID(canvas.sortingLayerID);
        layer.order = canvas.sortingOrder;
        layer.sequence = s_Layers.Count;
        s_Layers.Add(layer);
        return layer;
    }

    private static void Visit(GameObject go, DrawLayer layer, State state, bool isLayerTop)
    {
        // every object on screen passes here each frame, twice on a frame with a tap: its parts are read in one pass
        State above = state;
        Graphic? graphic = null;
        Image? shape = null;
        bool hidden = false;
        foreach (Component c in CollectionsMarshal.AsSpan(go.m_Components))
        {
            if (c.m_CanvasPart == CanvasPart.None || !c.enabled)
                continue;
            switch (c.m_CanvasPart)
            {
                case CanvasPart.Canvas when !isLayerTop && Unsafe.As<Canvas>(c).overrideSorting:
                    // a nested canvas sorting on its own: the object and what lies below it draw in a layer of their own
                    Visit(go, NewLayer(Unsafe.As<Canvas>(c), layer.root), above, isLayerTop: true);
                    return;
                case CanvasPart.Canvas:
                    state.raycaster = HasRaycaster(Unsafe.As<Canvas>(c));
                    break;
                case CanvasPart.Group:
                    CanvasGroup group = Unsafe.As<CanvasGroup>(c);
                    if (group.ignoreParentGroups)
                    {
                        state.alpha = group.alpha;
                        state.blocks = group.blocksRaycasts;
                    }
                    else
                    {
                        state.alpha *= group.alpha;
                        state.blocks &= group.blocksRaycasts;
                    }
                    break;
                case CanvasPart.RectMask:
                    Rect r = Unsafe.As<RectMask2D>(c).rectTransform.GetWorldRect();
                    state.clip = state.clipped ? state.clip.Intersect(r) : r;
                    state.clipped = true;
                    break;
                case CanvasPart.Mask when Unsafe.As<Mask>(c) is { graphic: { enabled: true } image } spriteMask:
                    shape = image;
                    hidden = !spriteMask.showMaskGraphic;
                    break;
                case CanvasPart.Graphic when graphic is null:
                    graphic = Unsafe.As<Graphic>(c);
                    break;
            }
        }
        // a graphic wholly outside its clip neither draws nor takes hits; its children may stick out of it and are still
        // visited. One that draws nothing anyway (faded out, a hidden mask image) is not measured: hit-testing keeps to the clip
        if (graphic is not null && (!state.clipped || state.alpha <= 0f || hidden || Shows(graphic, state.clip)))
        {
            layer.items.Add(new CanvasItem
            {
                graphic = graphic,
                alpha = state.alpha,
                clipped = state.clipped,
                clip = state.clip,
                mask = state.mask,
                maskRect = state.maskRect,
                hidden = hidden,
                hittable = state.blocks && state.raycaster,
                depth = layer.items.Count,
            });
        }
        // a sprite mask's image draws under its parents' masks; its shape cuts only what lies below it
        if (shape is not null)
        {
            Rect area = shape.rectTransform.GetWorldRect();
            state.clip = state.clipped ? state.clip.Intersect(area) : area;
            state.clipped = true;
            state.mask = shape.sprite;
            state.maskRect = area;
        }
        foreach (GameObject child in CollectionsMarshal.AsSpan(go.m_Children))
            if (child.activeSelf)
                Visit(child, layer, state, isLayerTop: false);
    }

    private static bool Shows(Graphic graphic, Rect clip) =>
        clip.width > 0f && clip.height > 0f && clip.Overlaps(graphic.GetDrawnWorldRect());

    private static bool HasRaycaster(Canvas canvas)
    {
        foreach (Component c in canvas.gameObject.m_Components)
            if (c is GraphicRaycaster r && r.enabled)
                return true;
        return false;
    }
}
