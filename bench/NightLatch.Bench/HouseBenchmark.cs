/*
 * Compares the house scene with the reference scenes, first headless and then in a window. Both
 * kinds of scene sit in one registry, so the same host settings and the same window serve them
 * all. HeadlessFrames returns the figures for the first ratio line; afterwards one window goes
 * through ComparedSizes and measures the house, the separate boxes and the merged boxes at each
 * size. Without a window the run ends with the headless figures and exit code 0.
 */
using NightLatch.Game.Scenes;
using NightLatch.Game.Core;

namespace NightLatch.Bench;

/// <summary>
/// The house, headless and rendered, each beside the reference scene measured in the same run, so the ratio of
/// frame times holds across machines better than the bare figures do.
/// </summary>
internal sealed class HouseBenchmark : IBenchmark
{
    private const int RenderedFrameCount = 600;

    public string Name => "house";
    public string Summary => "house: headless ms and bytes per frame, rendered fps at 1280x720 and 1920x1080, each beside the reference scene [--frames N]";

    public int Run(IReadOnlyList<string> args)
    {
        if (FramesOption.Parse(Name, args, fallback: 3_000) is not int frames) return 2;
        var scenes = GameScenes.CreateRegistry();
        if (!scenes.Contains(SceneIndex.House))
        {
            Console.WriteLine($"house: scene {SceneIndex.House} is not registered yet");
            return 0;
        }
        // Must come before the measurements and before the window opens, since both look the
        // reference scenes up in this registry.
        ReferenceScene.Register(scenes);
        Console.WriteLine("house: the 8-core figures are taken with `taskset -c 0-7 dotnet run -c Release --project bench/NightLatch.Bench -- house`");

        var house = HeadlessFrames.Measure("house", scenes, SceneIndex.House, frames);
        // The reference runs no behaviours, so beside it the house's headless frame reads as its game logic's cost.
        var reference = HeadlessFrames.Measure("reference", scenes, ReferenceScene.Separate, frames);
        Console.WriteLine($"house headless: median {house.MedianMs:F4} ms against the reference's {reference.MedianMs:F4} ms " +
                          $"(x{house.MedianMs / reference.MedianMs:F1}), p99 {house.P99Ms:F4} against {reference.P99Ms:F4} ms " +
                          $"(x{house.P99Ms / reference.P99Ms:F1}); {house.BytesPerFrame:F1} against {reference.BytesPerFrame:F1} B allocated a frame");

        var (firstWidth, firstHeight) = RenderedFrames.ComparedSizes[0];
        using var window = RenderedFrames.TryOpen("house", scenes, SceneIndex.House, firstWidth, firstHeight);
        if (window == null) return 0;
        // The three scenes are measured one after another at each size before the next size is
        // taken, so every ratio compares frames of equal dimensions.
        foreach (var (width, height) in window.EachSize("house", RenderedFrames.ComparedSizes))
        {
            var h = window.Measure(SceneIndex.House, RenderedFrameCount);
            var separate = window.Measure(ReferenceScene.Separate, RenderedFrameCount);
            var merged = window.Measure(ReferenceScene.Merged, RenderedFrameCount);
            // Adds the render size only when it differs from the window's, which tells the reader
            // that fewer or more pixels were drawn than the heading says.
            string drawnAt = h.RenderWidth == width && h.RenderHeight == height ? "" : $", drawn at {h.RenderWidth} x {h.RenderHeight}";
            Console.WriteLine($"house rendered at {width} x {height}: {h}{drawnAt}");
            // The ratio is of frame times, not of fps, so above 1 means the house is slower: 10 ms
            // against 4 ms prints x2.50.
            Console.WriteLine($"  beside the reference: separate {separate.Fps:F1} fps, house/reference frame time x{h.FrameMs / separate.FrameMs:F2}; " +
                              $"merged {merged.Fps:F1} fps, x{h.FrameMs / merged.FrameMs:F2}");
        }
        return 0;
    }
}
