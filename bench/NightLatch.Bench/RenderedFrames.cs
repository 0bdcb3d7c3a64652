using System.Diagnostics;
using NightLatch.Engine.Scene;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;
using NightLatch.Platform;
using NightLatch.Rendering;
using Raylib_cs;

namespace NightLatch.Bench;

/// <summary>
/// Frames per second of scenes drawn by the desktop program in a real window. raylib allows one window per process,
/// so a run opens it once, loads the scenes it compares into the same world one after the other, and resizes the
/// window between sizes. An empty raylib loop in the same window says what the rasterizer itself costs.
/// </summary>
internal sealed class RenderedFrames : IDisposable
{
    private const int WarmUpFrames = 60;

    /// <summary>The window sizes the scene comparisons are taken at.</summary>
    public static readonly (int Width, int Height)[] ComparedSizes = [(1280, 720), (1920, 1080)];

    private readonly DesktopHost host;
    private readonly string prefs;

    private RenderedFrames(DesktopHost host, string prefs)
    {
        this.host = host;
        this.prefs = prefs;
    }

    public DesktopHost Host => host;

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>One scene's figures at the window's current size.</summary>
    public readonly record struct Figures(double Fps, double BytesPerFrame, int DrawCalls, int RenderWidth, int RenderHeight)
    {
        public double FrameMs => 1000.0 / Fps;

        public override string ToString() =>
            $"{Fps:F1} fps ({FrameMs:F2} ms, {DrawCalls} draws, {BytesPerFrame:F0} B a frame)";
    }

    /// <summary>The test room's and demo's one-line figure: a scene beside the empty loop at one size.</summary>
    public static void Measure(string label, int scene, int width, int height, int frames)
    {
        using var window = TryOpen(label, GameScenes.CreateRegistry(), scene, width, height);
        if (window == null) return;
        var f = window.Measure(scene, frames);
        double emptyFps = window.EmptyLoopFps(frames);
        Console.WriteLine($"{label} rendered at {window.Width} x {window.Height}: {f.Fps:F0} fps " +
                          $"({f.DrawCalls} mesh draws a frame, {f.BytesPerFrame:F0} B allocated a frame); " +
                          $"empty raylib loop: {emptyFps:F0} fps; ratio {f.Fps / emptyFps:F2}");
    }

    /// <summary>
    /// The stored choices of a steady run of the house: practice keeps the maniac out, so no catch ends the run while
    /// it is measured; a stored full-size choice keeps the start-up scale measurement from changing the size under
    /// the figures; one death on record marks the first run as played, as for any player past his first run, so the
    /// first-run hint (shown once, until a key) does not cover every measured frame.
    /// </summary>
    public static void SteadyRun(DesktopHost host)
    {
        host.World.Prefs.SetInt(PrefKeys.Difficulty, 4);
        host.World.Prefs.SetInt(PrefKeys.RenderScale, 100);
        host.World.Prefs.SetInt(PrefKeys.Deaths, 1);
    }

    /// <summary>Mean milliseconds of each phase of <paramref name="frames"/> frames, each timed on its own (<see cref="RenderProbe.TimePhases"/>).</summary>
    public static double[] PhaseTimes(DesktopHost host, int frames)
    {
        var sums = new double[RenderProbe.PhaseMs.Length];
        RenderProbe.TimePhases = true;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                host.Frame();
                for (int p = 0; p < sums.Length; p++) sums[p] += RenderProbe.PhaseMs[p] / frames;
            }
        }
        finally
        {
            RenderProbe.TimePhases = false;
        }
        return sums;
    }

    /// <summary>Opens the window on <paramref name="scene"/>, or prints why not and returns null.</summary>
    public static RenderedFrames? TryOpen(string label, SceneRegistry scenes, int scene, int width, int height,
        Action<DesktopHost>? beforeOpen = null)
    {
        if (!DisplayProbe.TryProbe(out string? problem))
        {
            Console.WriteLine($"{label} rendered: skipped ({problem})");
            return null;
        }
        string prefs = Path.Combine(Path.GetTempPath(), $"nightlatch-bench-{Environment.ProcessId}.json");
        var host = new DesktopHost(new LaunchOptions
        {
            Width = width, Height = height, WindowMode = WindowMode.Windowed, Scene = scene, PrefsPath = prefs,
        }, scenes) { Uncapped = true };
        var window = new RenderedFrames(host, prefs);
        try
        {
            beforeOpen?.Invoke(host);
            host.Open();
        }
        catch
        {
            window.Dispose();
            throw;
        }
        return window;
    }

    /// <summary>
    /// Resizes the window to each of <paramref name="sizes"/> in turn and yields those it reached; for the others it
    /// says so under <paramref name="label"/>.
    /// </summary>
    public IEnumerable<(int Width, int Height)> EachSize(string label, IEnumerable<(int Width, int Height)> sizes)
    {
        foreach (var (width, height) in sizes)
        {
            if (Resize(width, height)) yield return (width, height);
            else Console.WriteLine($"{label}: the window did not reach {width} x {height} (it is {Width} x {Height}); skipped");
        }
    }

    /// <summary>Resizes the window and runs frames until it has the size; false when it did not get there.</summary>
    public bool Resize(int width, int height)
    {
        // Kept on screen: a window hanging off the edge of the X screen is only partly shown.
        Raylib.SetWindowPosition(0, 0);
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 120 && (Width != width || Height != height); i++) host.Frame();
        return Width == width && Height == height;
    }

    /// <summary>Loads <paramref name="scene"/> unless it is the active one, warms up, and measures frames.</summary>
    public Figures Measure(int scene, int frames)
    {
        if (host.World.ActiveSceneIndex != scene) host.World.LoadScene(scene);
        for (int i = 0; i < WarmUpFrames; i++) host.Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double fps = Fps(frames, () => host.Frame());
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
        var screen = host.World.Screen;
        return new Figures(fps, bytesPerFrame, host.LastDrawCalls, screen.RenderWidth, screen.RenderHeight);
    }

    /// <summary>
    /// Milliseconds and bytes allocated on this thread of each of <paramref name="count"/> frames of the loaded
    /// scene, stored from <paramref name="at"/>.
    /// </summary>
    public void FrameTimes(double[] ms, long[] bytes, int at, int count)
    {
        long last = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            host.Frame();
            long now = Stopwatch.GetTimestamp(), nowAllocated = GC.GetAllocatedBytesForCurrentThread();
            ms[at + i] = (now - last) * 1000.0 / Stopwatch.Frequency;
            bytes[at + i] = nowAllocated - allocated;
            last = now;
            allocated = nowAllocated;
        }
    }

    /// <summary>Milliseconds of each of <paramref name="count"/> empty frames (clear and present), appended from <paramref name="at"/>.</summary>
    public static void EmptyFrameTimes(double[] ms, int at, int count)
    {
        Raylib.SetTargetFPS(0);
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            ms[at + i] = (now - last) * 1000.0 / Stopwatch.Frequency;
            last = now;
        }
    }

    /// <summary>Milliseconds of each of <paramref name="count"/> frames that only blit <paramref name="target"/> to the window and present.</summary>
    public static void BlitFrameTimes(RenderTexture2D target, double[] ms, int at, int count)
    {
        Raylib.SetTargetFPS(0);
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            Raylib.BeginDrawing();
            FramebufferBlit.ToWindow(target, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            ms[at + i] = (now - last) * 1000.0 / Stopwatch.Frequency;
            last = now;
        }
    }

    /// <summary>Clear and present only, in the same window.</summary>
    public double EmptyLoopFps(int frames)
    {
        Raylib.SetTargetFPS(0);
        return Fps(frames, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            return true;
        });
    }

    public void Dispose()
    {
        try
        {
            host.Close();
        }
        finally
        {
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
