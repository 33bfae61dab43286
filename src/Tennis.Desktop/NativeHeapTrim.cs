using System.Runtime.InteropServices;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system once a screen has settled after its route changed: opening a
/// screen rasterises its art and uploads its pictures through native buffers that are freed in the middle of the heap,
/// where the allocator would otherwise keep them resident for the rest of the run. Linux (glibc) only; elsewhere, or
/// on a C library without the call, nothing is done.
/// </summary>
internal static class NativeHeapTrim
{
    /// <summary>Frames a screen is left after its route changed before the heap is trimmed: its pictures are up by then.</summary>
    private const int SettleFrames = 120;

    /// <summary>The game's boot, then the trim after each screen change.</summary>
    public static Action Wrap(Action boot) => !OperatingSystem.IsLinux() ? boot : () =>
    {
        boot();
        string? route = null;
        int wait = -1;
        bool available = true;
        Engine.Hook(FrameStage.Input, () =>
        {
            if (!available)
                return;
            string? now = Router.isAvailable && Router.history is [.., var last] ? last.url : null;
            if (!string.Equals(now, route, StringComparison.Ordinal))
            {
                route = now;
                wait = SettleFrames;
            }
            if (wait < 0 || wait-- > 0)
                return;
            available = Trim();
        });
    };

    private static bool Trim()
    {
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            PlatformLog.Info($"NativeHeapTrim> the C library cannot give its free pages back ({e.Message}): the heap is left as it is");
            return false;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
