using System.Runtime.InteropServices;
using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>
/// Waits until the GPU has done everything asked of it so far (glFinish, looked up through GLX), so a profiler can
/// time one phase of a frame on its own. Does nothing where the entry point cannot be found.
/// </summary>
internal static unsafe class GlFinish
{
    private static delegate* unmanaged<void> glFinish;
    private static bool resolved;

    public static void Now()
    {
        Resolve();
        Rlgl.DrawRenderBatchActive();
        if (glFinish != null) glFinish();
    }

    private static void Resolve()
    {
        if (resolved) return;
        resolved = true;
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return;
        if (!NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var lookup)) return;
        var getProc = (delegate* unmanaged<byte*, nint>)lookup;
        fixed (byte* name = "glFinish\0"u8) glFinish = (delegate* unmanaged<void>)getProc(name);
    }
}
