namespace NightLatch.Bench;

/// <summary>
/// The reference scene in a window at 1280 x 720 and 1920 x 1080, as 300 separate meshes and merged into one,
/// each beside an empty raylib loop at the same size.
/// </summary>
internal sealed class ReferenceBenchmark : IBenchmark
{
    public string Name => "reference";
    public string Summary => "300 boxes, flashlight, 8 point lights, fog: rendered fps separate and merged at 1280x720 and 1920x1080 [--frames N]";

    public int Run(IReadOnlyList<string> args)
    {
        if (FramesOption.Parse(Name, args, fallback: 600) is not int frames) return 2;
        var scenes = ReferenceScene.Register(new Engine.Scene.SceneRegistry());
        var (firstWidth, firstHeight) = RenderedFrames.ComparedSizes[0];
        using var window = RenderedFrames.TryOpen("reference", scenes, ReferenceScene.Separate, firstWidth, firstHeight);
        if (window == null) return 0;
        Console.WriteLine($"reference: {ReferenceScene.BoxCount} boxes lit per pixel by a flashlight spot and 8 point lights, fog; {frames} frames each");
        foreach (var (width, height) in window.EachSize("reference", RenderedFrames.ComparedSizes))
        {
            var separate = window.Measure(ReferenceScene.Separate, frames);
            var merged = window.Measure(ReferenceScene.Merged, frames);
            double empty = window.EmptyLoopFps(frames);
            Console.WriteLine($"reference at {width} x {height}: separate {separate}; merged {merged}; " +
                              $"empty raylib loop {empty:F0} fps");
        }
        return 0;
    }
}
