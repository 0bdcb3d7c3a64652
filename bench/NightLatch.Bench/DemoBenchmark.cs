/*
 * Runs the demo scene through HeadlessFrames.Measure and then RenderedFrames.Measure; --frames
 * changes only the headless count, and the rendered run stays at 600 frames.
 */
using System.Globalization;
using NightLatch.Game.Scenes;
using NightLatch.Game.Core;

namespace NightLatch.Bench;

/// <summary>The developer demo: 200 dynamic boxes, one agent and one mover, headless; rendered where a display exists.</summary>
internal sealed class DemoBenchmark : IBenchmark
{
    public string Name => "demo";
    public string Summary => "demo scene (200 bodies, an agent, a mover): headless ms and bytes per frame [--frames N]";

    public int Run(IReadOnlyList<string> args)
    {
        int frames = 3_000;
        // Both arguments must be present and N positive, so "--frames", "--frames 0" or a third
        // argument prints the message and returns 2 before any scene is loaded.
        if (args.Count == 2 && args[0] == "--frames" && int.TryParse(args[1], CultureInfo.InvariantCulture, out int n) && n > 0) frames = n;
        else if (args.Count > 0)
        {
            Console.Error.WriteLine("bench demo: the only option is --frames N");
            return 2;
        }
        HeadlessFrames.Measure("demo", GameScenes.CreateRegistry(), SceneIndex.Demo, frames);
        RenderedFrames.Measure("demo", SceneIndex.Demo, 1280, 720, frames: 600);
        return 0;
    }
}
