/*
 * Measures what a scene's update costs without drawing. Measure loads the scene into a new host
 * with a fixed seed, runs the warm-up frames untimed, then calls World.Update directly and samples
 * clock and allocation counter around each call. The sorted times give median, p99 and maximum;
 * the figures are printed and also returned, so a caller can compare two scenes.
 */
using System.Diagnostics;
using NightLatch.Engine.Hosting;
using NightLatch.Engine.Scene;

namespace NightLatch.Bench;

/// <summary>Steps a scene without window or GPU and reports the time and the memory allocated per frame.</summary>
internal static class HeadlessFrames
{
    public const int WarmUpFrames = 600;

    /// <summary>Milliseconds per frame and bytes allocated per frame on average.</summary>
    public readonly record struct Figures(double MedianMs, double P99Ms, double BytesPerFrame);

    /// <summary>
    /// The frame count must be at least 1, because the percentiles index into the array of samples.
    /// </summary>
    public static Figures Measure(string label, SceneRegistry scenes, int scene, int frames)
    {
        var host = new HeadlessHost(scenes, seed: 1, width: 1280, height: 720);
        host.World.RethrowExceptions = false;
        host.LoadScene(scene);
        host.Step(WarmUpFrames); // JIT, first-frame work, caches

        var ms = new double[frames];
        long allocatedTotal = 0, allocatedMax = 0;
        int allocatingFrames = 0;
        var world = host.World;
        float dt = host.FrameTime;
        for (int i = 0; i < frames; i++)
        {
            // The byte counter is read outside the two timestamps, so its own cost stays out of
            // the frame time.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.Update(dt);
            long t1 = Stopwatch.GetTimestamp();
            long delta = GC.GetAllocatedBytesForCurrentThread() - bytes;
            ms[i] = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
            allocatedTotal += delta;
            allocatedMax = Math.Max(allocatedMax, delta);
            if (delta > 0) allocatingFrames++;
        }
        Array.Sort(ms);
        // The times must already be sorted here. With 3000 frames the median is element 1500 and
        // p99 element 2970; with one frame both are element 0.
        var figures = new Figures(ms[frames / 2], ms[(int)(frames * 0.99)], (double)allocatedTotal / frames);
        Console.WriteLine($"{label} headless: {frames} frames after {WarmUpFrames} warm-up, " +
                          $"median {figures.MedianMs:F4} ms, p99 {figures.P99Ms:F4} ms, max {ms[^1]:F4} ms per frame");
        Console.WriteLine($"{label} headless: allocated {figures.BytesPerFrame:F1} B/frame on average, " +
                          $"{allocatingFrames} of {frames} frames allocated, at most {allocatedMax} B in one frame");
        if (world.ActiveSceneIndex != scene)
            Console.WriteLine($"{label} headless: note: the game moved on to scene {world.ActiveSceneIndex} during the frames");
        return figures;
    }
}
