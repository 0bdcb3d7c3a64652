using Raylib_cs;

namespace NightLatch.Rendering;

/// <summary>Saves what the window shows as a PNG (raylib's own screenshot call drops the folder of its path).</summary>
internal static class ScreenCapture
{
    /// <summary>Call after the frame is drawn, before it is shown. Null on success, else what went wrong.</summary>
    public static string? SaveWindow(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot save the screenshot to '{path}': {e.Message}";
        }
        // Reading the back buffer sees only what has been sent to the GPU.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"cannot save the screenshot to '{path}'";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many different colours a PNG holds (a blank frame has one); no window needed.</summary>
    public static unsafe int CountColors(string pngPath, out int width, out int height)
    {
        Image image = Raylib.LoadImage(pngPath);
        try
        {
            width = image.Width;
            height = image.Height;
            if (image.Data == null) return 0;
            Color* colors = Raylib.LoadImageColors(image);
            var seen = new HashSet<int>();
            for (int i = 0; i < width * height; i++)
                seen.Add(colors[i].R << 16 | colors[i].G << 8 | colors[i].B);
            Raylib.UnloadImageColors(colors);
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
