using System.Runtime.InteropServices;
using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>
/// Copies a reduced 3D target onto the whole window in one framebuffer blit: no clear, no blending, no textured
/// looked up (GLX); elsewhere raylib's own blit stands in, which samples the nearest pixel. The binding declares
/// raylib's blit without its parameters, so both are imported here.
/// </summary>
internal static unsafe class FramebufferBlit
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000, Linear = 0x2601;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> glBlit;
    private static bool resolved;

    public static bool Filters
    {
        get
        {
            Resolve();
            return glBlit != null;
        }
    }

    /// <summary>Scales the colour of <paramref name="source"/> to the window's default framebuffer. Call between frames' draws, outside texture mode.</summary>
    public static void ToWindow(RenderTexture2D source, int windowWidth, int windowHeight)
    {
        Resolve();
        // Whatever rlgl has batched must reach the window before the copy lands over it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int w = source.Texture.Width, h = source.Texture.Height;
        if (glBlit != null) glBlit(0, 0, w, h, 0, 0, windowWidth, windowHeight, ColorBufferBit, Linear);
        else RlBlitFramebuffer(0, 0, w, h, 0, 0, windowWidth, windowHeight, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    private static void Resolve()
    {
        if (resolved) return;
        resolved = true;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return;
            if (!NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var lookup)) return;
            var getProc = (delegate* unmanaged<byte*, nint>)lookup;
            fixed (byte* name = "glBlitFramebuffer\0"u8)
                glBlit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)getProc(name);
        }
        catch (DllNotFoundException)
        {
            glBlit = null;
        }
    }

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void RlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY,
        int dstWidth, int dstHeight, int bufferMask);
}
