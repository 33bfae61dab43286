namespace Platform;

/// <summary>
/// The pixels of big pictures, let go once the renderer holds them, lie in the large-object heap until a full
/// collection, which a steady screen (allocating nothing) never brings: the window's loop asks, each frame, for a
/// background collection once enough of them have been let go and the uploads have settled for a moment.
/// </summary>
public static class ReleasedPixels
{
    /// <summary>Arrays this big go to the large-object heap.</summary>
    private const int LargeBytes = 85_000;

    /// <summary>Bytes let go before a collection is worth it.</summary>
    private const long WorthBytes = 4_000_000;

    /// <summary>Frames without a release before the collection: a screen's pictures come over a few frames.</summary>
    private const int SettleFrames = 30;

    private static long s_Pending;
    private static int s_Quiet;

    /// <summary>A texture let go of pixels of <paramref name="bytes"/> (any thread).</summary>
    public static void Note(int bytes)
    {
        if (bytes < LargeBytes)
            return;
        Interlocked.Add(ref s_Pending, bytes);
        Volatile.Write(ref s_Quiet, 0);
    }

    /// <summary>Once a frame: starts a background full collection when the pixels let go are worth it and have settled.</summary>
    public static void GiveBackWhenSettled()
    {
        if (Volatile.Read(ref s_Pending) < WorthBytes || Interlocked.Increment(ref s_Quiet) < SettleFrames)
            return;
        Interlocked.Exchange(ref s_Pending, 0);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }
}
