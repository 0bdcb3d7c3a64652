using System.Diagnostics;
using System.Globalization;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Bench;

/// <summary>
/// The long soak: random play in the house on each difficulty with a maniac (0 to 3), by default an hour of game
/// time each at 30 frames a second, printing the maniac's longest stall (seconds his agent had somewhere to go and
/// he did not get there), the throws and deaths, and the real time it took.
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    public string Name => "soak";
    public string Summary => "random play in the house, an hour of game time per difficulty (--minutes N): the maniac's longest stall";

    public int Run(IReadOnlyList<string> args)
    {
        double minutes = 60;
        if (args.Count == 2 && args[0] == "--minutes" && double.TryParse(args[1], CultureInfo.InvariantCulture, out double m) && m > 0)
            minutes = m;
        else if (args.Count > 0)
        {
            Console.Error.WriteLine("bench soak: the only option is --minutes N");
            return 2;
        }
        Console.WriteLine($"soak: {minutes:0.#} minutes of game time per difficulty, 30 frames a second");
        double worst = 0;
        for (int difficulty = 0; difficulty <= 3; difficulty++)
        {
            var sw = Stopwatch.StartNew();
            var run = new SoakRun(difficulty, seed: 1000 + difficulty);
            run.Run(minutes * 60);
            GameController.isGhost = false;
            worst = Math.Max(worst, run.LongestStall);
            Console.WriteLine(FormattableString.Invariant(
                $"  difficulty {difficulty}: the longest stall at {run.LongestStallAt}; {run.Throws} throws, {run.Deaths} deaths, {sw.Elapsed.TotalSeconds:0} s real"));
            Console.WriteLine(FormattableString.Invariant($"  soak_longest_stall_difficulty_{difficulty}: {run.LongestStall:0.00} s"));
        }
        Console.WriteLine(FormattableString.Invariant($"  soak_longest_stall: {worst:0.00} s"));
        return 0;
    }
}
