using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NightLatch.Platform;

/// <summary>
/// Keeps the ALSA library from printing its own errors: without a sound card it writes some forty lines while the
/// sound device is probed, burying the game's one line that says it runs silent. Harmless where ALSA is absent.
/// </summary>
internal static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler takes printf-style arguments after these; ignoring them is safe for the caller.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
        }
    }
}
