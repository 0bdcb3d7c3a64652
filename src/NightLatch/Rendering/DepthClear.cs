using System.Runtime.InteropServices;

namespace NightLatch.Rendering;

/// <summary>
/// Clears only the depth buffer of the target being drawn, which raylib does not offer (it clears colour and depth
/// together). Calls the GL library's own glClear for the current context; where that library cannot be found the
/// clear does nothing.
/// </summary>
internal static unsafe class DepthClear
{
    private const uint DepthBufferBit = 0x00000100;

    private static readonly delegate* unmanaged<uint, void> glClear = Find();

    public static bool IsAvailable => glClear != null;

    public static void Clear()
    {
        if (glClear != null) glClear(DepthBufferBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var f))
                return (delegate* unmanaged<uint, void>)f;
        return null;
    }
}
