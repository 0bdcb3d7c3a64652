using System.Diagnostics;
using NightLatch.Game.Scenes;
using NightLatch.Platform;
using Raylib_cs;

namespace NightLatch.Bench;

/// <summary>
/// Frames per second of a scene drawn by the desktop program in a real window, beside an empty raylib loop in the
/// same window and run, so the ratio says what the scene costs on this machine's rasterizer.
/// </summary>
internal static class RenderedFrames
{
    public static void Measure(string label, int scene, int width, int height, int frames)
    {
        if (!DisplayProbe.TryProbe(out string? problem))
        {
            Console.WriteLine($"{label} rendered: skipped ({problem})");
            return;
        }
        string prefs = Path.Combine(Path.GetTempPath(), $"nightlatch-bench-{Environment.ProcessId}.json");
        var host = new DesktopHost(new LaunchOptions
        {
            Width = width, Height = height, WindowMode = WindowMode.Windowed, Scene = scene, PrefsPath = prefs,
        }, GameScenes.CreateRegistry()) { Uncapped = true };
        try
        {
            host.Open();
            for (int i = 0; i < 60; i++) host.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            double sceneFps = Fps(frames, () => host.Frame());
            double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
            int drawn = host.LastDrawCalls;

            Raylib.SetTargetFPS(0);
            double emptyFps = Fps(frames, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.EndDrawing();
                return true;
            });
            Console.WriteLine($"{label} rendered at {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}: {sceneFps:F0} fps " +
                              $"({drawn} mesh draws a frame, {bytesPerFrame:F0} B allocated a frame); " +
                              $"empty raylib loop: {emptyFps:F0} fps; ratio {sceneFps / emptyFps:F2}");
        }
        finally
        {
            host.Close();
            File.Delete(prefs);
        }
    }

    private static double Fps(int frames, Func<bool> frame)
    {
        var sw = Stopwatch.StartNew();
        int n = 0;
        while (n < frames && frame()) n++;
        return n / sw.Elapsed.TotalSeconds;
    }
}
