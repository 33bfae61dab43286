using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Keeps the sound library's device-probe chatter off the console: without a sound card it writes
/// dozens of "ALSA lib" lines while the mixer looks for a device. The game says in one line that it
/// plays silent instead.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler((IntPtr)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>)&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no ALSA on this system: nothing to silence
        }
    }

    // the library's handler takes a printf format and its values; they are not read
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(IntPtr handler);
}
