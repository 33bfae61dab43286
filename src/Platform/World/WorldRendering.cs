namespace Platform;

/// <summary>
/// Draws the world's renderers through every enabled camera, lower <see cref="Camera.depth"/> first,
/// each limited to its viewport, after the frame begins and before the canvases and effects. Within a
/// camera: by sorting layer, then sorting order, then the order the renderers were enabled in; then the
/// debug lines.
/// </summary>
internal static class WorldRendering
{
    private static readonly List<Renderer> s_Enabled = new();
    private static readonly List<Renderer> s_Sorted = new();
    private static readonly List<Camera> s_Cameras = new();
    private static readonly Comparison<Renderer> s_ByDrawOrder = CompareDrawOrder;
    private static readonly Comparison<Camera> s_ByDepth = (a, b) => a.depth.CompareTo(b.depth);

    public static void Add(Renderer renderer) => s_Enabled.Add(renderer);
    public static void Remove(Renderer renderer) => s_Enabled.Remove(renderer);

    public static void Draw(IRenderer renderer)
    {
        if ((s_Enabled.Count == 0 && DebugDraw.lineCount == 0) || Camera.allCameras.Count == 0)
        {
            DebugDraw.EndFrame();
            return;
        }
        s_Cameras.Clear();
        s_Cameras.AddRange(Camera.allCameras);
        // a stable sort: cameras of one depth keep their enable order
        StableSort(s_Cameras, s_ByDepth);
        s_Sorted.Clear();
        s_Sorted.AddRange(s_Enabled);
        StableSort(s_Sorted, s_ByDrawOrder);
        foreach (Camera camera in s_Cameras)
        {
            if (!camera) continue;
            Rect view = camera.pixelRect;
            renderer.SetClip(new Rect(view.x, DeviceInfo.screenHeight - view.yMax, view.width, view.height));
            foreach (Renderer item in s_Sorted)
            {
                if (!item) continue;
                try { item.Render(camera, renderer); }
                catch (Exception e) { PlatformLog.Error($"WorldRendering> Drawing \"{item.name}\" failed: {e}"); }
            }
            DebugDraw.Draw(camera, renderer);
            renderer.SetClip(null);
        }
        DebugDraw.EndFrame();
    }

    internal static void Reset() => s_Enabled.Clear();

    private static int CompareDrawOrder(Renderer a, Renderer b)
    {
        int byLayer = UI.SortingLayer.GetLayerValueFromID(a.sortingLayerID).CompareTo(UI.SortingLayer.GetLayerValueFromID(b.sortingLayerID));
        return byLayer != 0 ? byLayer : a.sortingOrder.CompareTo(b.sortingOrder);
    }

    private static void StableSort<T>(List<T> items, Comparison<T> comparison)
    {
        // insertion sort: few items, nearly sorted from frame to frame, and stable
        for (int i = 1; i < items.Count; i++)
        {
            T item = items[i];
            int j = i - 1;
            while (j >= 0 && comparison(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
