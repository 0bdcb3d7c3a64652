using System.Runtime.InteropServices;

namespace NightLatch.Platform;

/// <summary>
/// Checks that a window can be opened before raylib tries: on Linux its InitWindow without a usable X display
/// kills the process, so the display is opened and closed once through libX11 first (a few milliseconds).
/// </summary>
internal static class DisplayProbe
{
    /// <summary>The size of the X screen in pixels, read by the last successful probe; null where unknown.</summary>
    public static (int width, int height)? ScreenSize { get; private set; }

    /// <summary>True when a window can be opened; otherwise false with a reason for the player.</summary>
    public static bool TryProbe(out string? problem)
    {
        problem = null;
        ScreenSize = null;
        if (!OperatingSystem.IsLinux()) return true;

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            problem = "no display (DISPLAY is not set); run it in a desktop session or under Xvfb";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib))
        {
            problem = "cannot open the display: libX11.so.6 is not installed";
            return false;
        }
        // Not unloaded again: the window library loads it next, and unloading X11 can trip its exit handlers.
        var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(lib, "XOpenDisplay"));
        var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(lib, "XCloseDisplay"));
        // By name: the environment .NET sees is the one checked above.
        IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
        IntPtr handle;
        try { handle = open(name); }
        finally { Marshal.FreeCoTaskMem(name); }
        if (handle == IntPtr.Zero)
        {
            problem = $"cannot open the display '{display}'";
            return false;
        }
        ScreenSize = ReadScreenSize(lib, handle);
        close(handle);
        return true;
    }

    private static (int, int)? ReadScreenSize(IntPtr lib, IntPtr display)
    {
        if (!NativeLibrary.TryGetExport(lib, "XDefaultScreen", out var defaultScreen) ||
            !NativeLibrary.TryGetExport(lib, "XDisplayWidth", out var width) ||
            !NativeLibrary.TryGetExport(lib, "XDisplayHeight", out var height))
            return null;
        int screen = Marshal.GetDelegateForFunctionPointer<XDefaultScreen>(defaultScreen)(display);
        int w = Marshal.GetDelegateForFunctionPointer<XDisplaySide>(width)(display, screen);
        int h = Marshal.GetDelegateForFunctionPointer<XDisplaySide>(height)(display, screen);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XDefaultScreen(IntPtr display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XDisplaySide(IntPtr display, int screen);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr XOpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(IntPtr display);
}
