/*
 * Parses the one option, then measures the test room headless and afterwards rendered, returning 0
 * once both calls have returned.
 */
using System.Globalization;
using NightLatch.Game.Scenes;
using NightLatch.Game.Core;

namespace NightLatch.Bench;

/// <summary>The renderer's test room: 10,000 headless frames, then 1280 x 720 in a window where a display exists.</summary>
internal sealed class TestRoomBenchmark : IBenchmark
{
    public string Name => "testroom";
    public string Summary => "test room: headless ms and bytes per frame; rendered fps at 1280x720 beside an empty loop [--frames N]";

    public int Run(IReadOnlyList<string> args)
    {
        int frames = 10_000;
        // Without arguments the default stands; "--frames 500" gives 500, while "--frames 0", a
        // lone "--frames" or a third argument ends in exit code 2 before anything is measured.
        if (args.Count == 2 && args[0] == "--frames" && int.TryParse(args[1], CultureInfo.InvariantCulture, out int n) && n > 0) frames = n;
        else if (args.Count > 0)
        {
            Console.Error.WriteLine("bench testroom: the only option is --frames N");
            return 2;
        }
        HeadlessFrames.Measure("testroom", GameScenes.CreateRegistry(), SceneIndex.TestRoom, frames);
        // Fixed at 600 frames, so --frames changes only the headless run.
        RenderedFrames.Measure("testroom", SceneIndex.TestRoom, 1280, 720, frames: 600);
        return 0;
    }
}
