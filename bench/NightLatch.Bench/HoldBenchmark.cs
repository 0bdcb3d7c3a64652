/*
 * Renders the house scene in one window for a fixed number of frames and prints averages as "name:
 * value unit" lines. Run reads the options, opens the window, sets size and render scale, and
 * draws 60 untimed frames before the timed loop. That loop does nothing but call Frame, so a
 * profiler sees no bookkeeping between frames. The phase timing is a separate pass afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using NightLatch.Game.Core;
using NightLatch.Game.Menu;
using NightLatch.Game.Scenes;
using NightLatch.Rendering;

namespace NightLatch.Bench;

/// <summary>
/// The rendered house held at one size for a number of frames and nothing else, so an outside profiler (perf) sees
/// only steady frames; prints the mean frame time, what one frame draws and, with --phases, each phase of a frame
/// timed on its own.
/// </summary>
internal sealed class HoldBenchmark : IBenchmark
{
    private const int WarmUpFrames = 60;

    public string Name => "hold";
    public string Summary => "the rendered house at one size, for a profiler [--frames N] [--size WxH] [--scale P] [--phases]";

    public int Run(IReadOnlyList<string> args)
    {
        int frames = 600, width = 1920, height = 1080, scale = 100;
        bool phases = false;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--phases")
            {
                phases = true;
                continue;
            }
            string name = args[i];
            // Takes the option's value and moves the index past it. When the option is last the
            // value is null, which fails every parse below and ends in the usage message.
            string? v = i + 1 < args.Count ? args[++i] : null;
            bool ok = name switch
            {
                "--frames" => int.TryParse(v, CultureInfo.InvariantCulture, out frames) && frames > 0,
                "--scale" => int.TryParse(v, CultureInfo.InvariantCulture, out scale)
                             && scale is >= RenderScaleSetting.MinPercent and <= RenderScaleSetting.MaxPercent,
                "--size" => TryParseSize(v, out width, out height),
                _ => false,
            };
            if (!ok)
            {
                // The option list is cut from Summary at its first '[', so Summary must keep a
                // bracket before the options; without one this slice would throw.
                Console.Error.WriteLine($"bench {Name}: options are {Summary[Summary.IndexOf('[')..]}");
                return 2;
            }
        }

        using var window = RenderedFrames.TryOpen(Name, GameScenes.CreateRegistry(), SceneIndex.House, width, height,
            RenderedFrames.SteadyRun);
        if (window == null) return 0;
        // A window that cannot take the requested size is still measured; the line records the
        // size the figures really belong to.
        if (!window.Resize(width, height)) Console.WriteLine($"# the window is {window.Width} x {window.Height}");
        var host = window.Host;
        // The option is a percentage and the screen takes a fraction, so --scale 75 becomes 0.75.
        host.World.Screen.SetRenderScale(scale / 100f);
        for (int i = 0; i < WarmUpFrames; i++) host.Frame();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Frame();
        Figure("hold.ms", sw.Elapsed.TotalMilliseconds / frames, "ms");
        Figure("hold.draws", host.LastDrawCalls, "draws", "F0");
        Figure("hold.triangles", host.LastTriangles, "triangles", "F0");
        if (!phases) return 0;
        // Runs another set of frames after hold.ms is printed, so timing the phases cannot distort
        // the mean. The results share their order with PhaseNames.
        var sums = RenderedFrames.PhaseTimes(host, frames);
        for (int p = 0; p < sums.Length; p++) Figure($"hold.phase.{RenderProbe.PhaseNames[p]}", sums[p], "ms");
        return 0;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // Both outputs need a value before the short-circuiting return, which may skip either
        // parse. "1920x1080" passes; "1920x", "1920X1080" and "0x1080" do not.
        width = height = 0;
        var parts = text?.Split('x');
        return parts is { Length: 2 } && int.TryParse(parts[0], CultureInfo.InvariantCulture, out width) && width > 0
               && int.TryParse(parts[1], CultureInfo.InvariantCulture, out height) && height > 0;
    }

    private static void Figure(string name, double value, string unit, string format = "F2") =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value.ToString(format, CultureInfo.InvariantCulture)} {unit}"));
}
