namespace Platform.UI;

/// <summary>
/// Plugs the UI into the frame: in the Layout stage root canvases follow the screen and queued layouts
/// are rebuilt; in the Draw stage the canvases are drawn. Hooked when the first canvas is enabled.
/// </summary>
internal static class UISystem
{
    private static bool s_Hooked;

    public static void EnsureHooked()
    {
        if (s_Hooked)
            return;
        s_Hooked = true;
        Engine.Hook(FrameStage.Layout, LayoutStage);
        Engine.Hook(FrameStage.Draw, DrawStage);
    }

    /// <summary>Canvases place themselves, then every queued layout is rebuilt, parents first; then art follows the new sizes.</summary>
    internal static void LayoutStage()
    {
        foreach (Canvas c in Canvas.enabledCanvases)
            if (c && c.isRootCanvas)
                c.PlaceRoot();
        LayoutRebuilder.RebuildPending();
        ArtImage.RefreshAll();
    }

    private static void DrawStage() => CanvasRenderer.Draw(Drawing.current);

    /// <summary>Forgets every registry: the engine was reset and its hooks are gone.</summary>
    public static void Reset()
    {
        s_Hooked = false;
        Canvas.ResetAll();
        EventSystem.ResetAll();
        Camera.ResetAll();
        LayoutRebuilder.Clear();
        GreyscaleTextures.Reset();
        ArtImage.ResetAll();
    }
}
