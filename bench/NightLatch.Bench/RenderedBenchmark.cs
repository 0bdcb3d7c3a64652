using System.Globalization;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;
using NightLatch.Platform;
using NightLatch.Rendering;

namespace NightLatch.Bench;

/// <summary>
/// The figures a script reads, one per line as "name: value unit", all from one process: the start-up phases up to
/// the house's first frame on screen and the peak resident memory, the headless house, and the rendered house at
/// 1280 x 720 and 1920 x 1080 at full size and at a reduced render scale, with the reference scene. Rendered figures
/// are medians of frame times over interleaved rounds (an empty frame, then each scene), each also as a ratio to the
/// empty frame of the same size from the same rounds, so a busy machine shifts them together.
/// </summary>
internal sealed class RenderedBenchmark : IBenchmark
{
    private const int Rounds = 5, WarmUpFrames = 30;

    public string Name => "rendered";
    public string Summary => "start-up phases, memory, headless and rendered house at 1280x720 and 1920x1080 (full and scaled), reference scene, as name: value unit [--frames N per round] [--scale P] [--breakdown] [--startup-only]";

    public int Run(IReadOnlyList<string> args)
    {
        int frames = 120, scalePercent = 75;
        bool breakdown = false, startupOnly = false;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--breakdown" || args[i] == "--startup-only")
            {
                breakdown |= args[i] == "--breakdown";
                startupOnly |= args[i] == "--startup-only";
                continue;
            }
            bool ok = i + 1 < args.Count && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int n) && n > 0;
            if (ok && args[i] == "--frames") frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (ok && args[i] == "--scale" && int.Parse(args[i + 1], CultureInfo.InvariantCulture) is >= RenderScaleSetting.MinPercent and <= RenderScaleSetting.MaxPercent)
                scalePercent = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else
            {
                Console.Error.WriteLine($"bench {Name}: options are --frames N (per round), --scale P ({RenderScaleSetting.MinPercent} to {RenderScaleSetting.MaxPercent}), --breakdown and --startup-only");
                return 2;
            }
        }

        var scenes = ReferenceScene.Register(GameScenes.CreateRegistry());
        var (firstWidth, firstHeight) = RenderedFrames.ComparedSizes[0];
        using var window = RenderedFrames.TryOpen(Name, scenes, SceneIndex.House, firstWidth, firstHeight, RenderedFrames.SteadyRun);
        if (window == null)
        {
            Headless(scenes, frames * Rounds * 3);
            return 0;
        }
        var host = window.Host;
        var opened = host.Opened;
        double beforeFrame = ProcessClock.Seconds;
        host.Frame();
        double firstFrame = ProcessClock.Seconds;
        Figure("startup.first-frame-draw", firstFrame - beforeFrame, "s");
        Figure("startup.window", opened.Window, "s");
        Figure("startup.renderers", opened.Renderers - opened.Window, "s");
        // The house is built on its own thread while the window opens, then activated on the main one; the wait is
        // how long the main thread stood idle for the build after loading the renderers.
        double activate = opened.Scene - Math.Max(opened.Renderers, opened.BuildEnd);
        Figure("startup.house-build", opened.BuildEnd - opened.BuildStart + activate, "s");
        Figure("startup.house-activate", activate, "s");
        Figure("startup.house-wait", Math.Max(0, opened.BuildEnd - opened.Renderers), "s");
        Figure("startup.first-frame", firstFrame, "s");
        Figure("memory.first-frame-resident", ResidentMegabytes("VmRSS:"), "MB", "F0");
        // The content the first frame did not need is made after it, while the start-up cover is up; frames go on
        // meanwhile, as in a run, until it is all made.
        var content = Game.Content.ContentWarmup.Start();
        while (!content.IsCompleted && ProcessClock.Seconds < firstFrame + 10) host.Frame();
        Figure("startup.content-made", ProcessClock.Seconds - firstFrame, "s");
        if (startupOnly)
        {
            Figure("memory.peak-resident", ResidentMegabytes("VmHWM:"), "MB", "F0");
            return 0;
        }

        var houseBytes = new List<long>();
        foreach (var (width, height) in RenderedFrames.ComparedSizes)
        {
            if (!window.Resize(width, height))
            {
                Console.WriteLine($"# the window did not reach {width} x {height}; skipped");
                continue;
            }
            string size = $"{width}x{height}";
            var empty = new double[Rounds * frames * 2];
            var full = new double[Rounds * frames];
            var scaled = new double[Rounds * frames];
            var reference = new double[Rounds * frames];
            var fullBytes = new long[Rounds * frames];
            var scaledBytes = new long[Rounds * frames];
            var referenceBytes = new long[Rounds * frames];
            if (host.World.ActiveSceneIndex != SceneIndex.House) host.World.LoadScene(SceneIndex.House);
            for (int r = 0; r < Rounds; r++)
            {
                RenderedFrames.EmptyFrameTimes(empty, r * frames, frames);
                host.World.Screen.SetRenderScale(1f);
                Warm(window);
                window.FrameTimes(full, fullBytes, r * frames, frames);
                host.World.Screen.SetRenderScale(scalePercent / 100f);
                Warm(window);
                window.FrameTimes(scaled, scaledBytes, r * frames, frames);
            }
            host.World.Screen.SetRenderScale(1f);
            host.World.LoadScene(ReferenceScene.Separate);
            for (int r = 0; r < Rounds; r++)
            {
                RenderedFrames.EmptyFrameTimes(empty, (Rounds + r) * frames, frames);
                Warm(window);
                window.FrameTimes(reference, referenceBytes, r * frames, frames);
            }
            double emptyMs = Median(empty);
            Figure($"empty.{size}.fps", 1000 / emptyMs, "fps", "F1");
            Figure($"empty.{size}.ms", emptyMs, "ms");
            Rendered($"house.{size}.full", full, emptyMs);
            Rendered($"house.{size}.scale{scalePercent}", scaled, emptyMs);
            Rendered($"reference.{size}", reference, emptyMs);
            houseBytes.AddRange(fullBytes);
            houseBytes.AddRange(scaledBytes);
        }
        if (breakdown) Breakdown(window, frames);

        if (houseBytes.Count > 0)
        {
            // A steady frame is the median one; the frames that allocate at all (a sound starting, a scene's first
            // uploads) are counted beside it.
            houseBytes.Sort();
            Figure("frame.alloc", houseBytes[houseBytes.Count / 2], "B", "F0");
            Figure("frame.alloc.mean", houseBytes.Average(), "B", "F1");
            Figure("frame.alloc.frames", houseBytes.Count(b => b > 0), "frames", "F0");
            Figure("frame.alloc.measured", houseBytes.Count, "frames", "F0");
        }
        Headless(scenes, frames * Rounds * 3);
        Figure("memory.peak-resident", ResidentMegabytes("VmHWM:"), "MB", "F0");
        return 0;
    }

    /// <summary>
    /// Where the house's full-size frame goes at the biggest size: each part is the time it adds, measured by taking
    /// it away (or, for fog, adding it) in interleaved rounds; the upscale and the present are measured on their own.
    /// </summary>
    private static void Breakdown(RenderedFrames window, int frames)
    {
        var (width, height) = RenderedFrames.ComparedSizes[^1];
        if (!window.Resize(width, height)) return;
        var host = window.Host;
        if (host.World.ActiveSceneIndex != SceneIndex.House) host.World.LoadScene(SceneIndex.House);
        host.World.Screen.SetRenderScale(1f);
        (string name, Action set)[] variants =
        [
            ("frame", () => { }),
            ("lighting", () => RenderProbe.NoPixelLights = true),
            ("texture-sampling", () => RenderProbe.NoTextures = true),
            ("pixel-shading", () => RenderProbe.Flat = true),
            ("hud", () => RenderProbe.NoHud = true),
            ("fog", () => RenderProbe.ForceFog = true),
        ];
        var ms = variants.Select(_ => new double[Rounds * frames]).ToArray();
        var bytes = new long[Rounds * frames];
        var empty = new double[Rounds * frames];
        var blit = new double[Rounds * frames];
        var target = Raylib_cs.Raylib.LoadRenderTexture(width * 3 / 4, height * 3 / 4);
        try
        {
            for (int r = 0; r < Rounds; r++)
            {
                for (int v = 0; v < variants.Length; v++)
                {
                    RenderProbe.Reset();
                    variants[v].set();
                    Warm(window);
                    window.FrameTimes(ms[v], bytes, r * frames, frames);
                }
                RenderProbe.Reset();
                RenderedFrames.EmptyFrameTimes(empty, r * frames, frames);
                RenderedFrames.BlitFrameTimes(target, blit, r * frames, frames);
            }
        }
        finally
        {
            RenderProbe.Reset();
            Raylib_cs.Raylib.UnloadRenderTexture(target);
        }
        string at = $"breakdown.{width}x{height}";
        double frame = Median(ms[0]);
        Figure($"{at}.frame", frame, "ms");
        for (int v = 1; v < variants.Length; v++)
        {
            double part = variants[v].name == "fog" ? Median(ms[v]) - frame : frame - Median(ms[v]);
            Figure($"{at}.{variants[v].name}", part, "ms");
        }
        double emptyMs = Median(empty);
        Figure($"{at}.upscale", Median(blit) - emptyMs, "ms");
        Figure($"{at}.present", emptyMs, "ms");
        // Each phase on its own, the GPU waited for at its end: what the rasterizer spends on the 3D pass, the HUD
        // and so on, rather than what the main thread spends handing it the work.
        var phases = RenderedFrames.PhaseTimes(host, frames);
        for (int p = 0; p < phases.Length; p++) Figure($"{at}.phase.{RenderProbe.PhaseNames[p]}", phases[p], "ms");
        Figure($"{at}.draws", host.LastDrawCalls, "draws", "F0");
        Figure($"{at}.triangles", host.LastTriangles, "triangles", "F0");
    }

    private static void Warm(RenderedFrames window)
    {
        for (int i = 0; i < WarmUpFrames; i++) window.Host.Frame();
    }

    private static void Headless(Engine.Scene.SceneRegistry scenes, int frames)
    {
        var house = HeadlessFrames.Measure("# house", scenes, SceneIndex.House, frames);
        Figure("house.headless.median", house.MedianMs, "ms", "F4");
        Figure("house.headless.p99", house.P99Ms, "ms", "F4");
        Figure("house.headless.alloc", house.BytesPerFrame, "B", "F1");
    }

    private static void Rendered(string name, double[] ms, double emptyMs)
    {
        double median = Median(ms);
        Figure($"{name}.fps", 1000 / median, "fps", "F1");
        Figure($"{name}.ms", median, "ms");
        Figure($"{name}.ratio", median / emptyMs, "x");
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    /// <summary>A memory figure of Linux's process status (VmRSS now, VmHWM the peak) in MB, or 0 where it cannot be read.</summary>
    private static double ResidentMegabytes(string field)
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return double.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
        }
        return 0;
    }

    private static void Figure(string name, double value, string unit, string format = "F2") =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value.ToString(format, CultureInfo.InvariantCulture)} {unit}"));
}
