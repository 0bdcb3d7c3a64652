/*
 * Gives separate figures for three parts of the laptop: its expression evaluator, its terminal
 * stage without a window, and the same stage rendered. Evaluator works on generated strings and
 * needs no scene. Terminal loads the stage into a headless host and times update and UI draw list
 * together. The --frames value applies to both the headless and the rendered run, but not to the
 * evaluator.
 */
using System.Diagnostics;
using NightLatch.Engine.Hosting;
using NightLatch.Game.Laptop;
using NightLatch.Game.Scenes;
using NightLatch.Game.Core;

namespace NightLatch.Bench;

/// <summary>
/// The laptop: the calculator's evaluator on random expressions, the terminal's whole script stepped headless (its
/// text is laid out anew at every progress line), and the screen rendered at 1280 x 720 where a display exists.
/// </summary>
internal sealed class LaptopBenchmark : IBenchmark
{
    public string Name => "laptop";
    public string Summary => "laptop: evaluator µs per expression; terminal script headless ms and bytes per frame; rendered fps [--frames N]";

    public int Run(IReadOnlyList<string> args)
    {
        if (FramesOption.Parse(Name, args, 720) is not int frames) return 2;
        Evaluator();
        Terminal(frames);
        RenderedFrames.Measure("laptop", SceneIndex.LaptopStage, 1280, 720, frames);
        return 0;
    }

    private static void Evaluator()
    {
        // The fixed seed yields the same 2000 expressions in every run, so results can be
        // compared.
        var rng = new Random(1);
        var expressions = new string[2000];
        for (int i = 0; i < expressions.Length; i++) expressions[i] = Expression(rng, 4);
        // One untimed pass lets the evaluator's code get compiled before the clock starts. The
        // results are ignored here and below, so an expression that cannot be evaluated counts as
        // well.
        foreach (var e in expressions) DecimalExpression.TryEvaluate(e, out _);
        const int rounds = 20;
        long t0 = Stopwatch.GetTimestamp();
        for (int r = 0; r < rounds; r++)
            foreach (var e in expressions) DecimalExpression.TryEvaluate(e, out _);
        double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds / (rounds * expressions.Length);
        Console.WriteLine($"laptop evaluator: {us:F2} µs per expression");
    }

    /// <summary>
    /// Builds a random tree as text. Depth 0, or a one in three chance, ends a branch with a number
    /// from 0.01 to 999.99; otherwise two subtrees are joined in parentheses by a random operator.
    /// Depth 4 allows at most 16 numbers.
    /// </summary>
    private static string Expression(Random r, int depth) =>
        depth == 0 || r.Next(3) == 0
            ? (r.Next(1, 100000) / 100.0).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "(" + Expression(r, depth - 1) + "+-*/"[r.Next(4)] + Expression(r, depth - 1) + ")";

    private static void Terminal(int frames)
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: 1, width: 1280, height: 720);
        host.LoadScene(SceneIndex.LaptopStage);
        var ms = new double[frames];
        long bytes = 0;
        // There is no warm-up, because the script starts with the scene and its opening frames
        // belong to the measurement. First-frame work is therefore part of the byte average.
        for (int i = 0; i < frames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.World.Update(host.FrameTime);
            // Asking for the draw list inside the timed span includes the text layout, which an
            // update alone would leave out.
            host.World.Ui.GetDrawList();
            ms[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        Array.Sort(ms);
        Console.WriteLine($"laptop terminal headless median: {ms[frames / 2]:F4} ms per frame");
        Console.WriteLine($"laptop terminal headless p99: {ms[(int)(frames * 0.99)]:F4} ms per frame");
        Console.WriteLine($"laptop terminal allocated: {(double)bytes / frames:F0} B per frame");
    }
}
