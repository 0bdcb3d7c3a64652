/*
 * Plays batches of seeded headless runs on each difficulty and prints how long the player lasts
 * before the first catch. Run reads the options, then builds a new SurvivalRun per seed, plays it
 * to the limit and reads its results into tallies that start afresh for each difficulty. Once a
 * batch is done, the times are sorted and Median condenses them into the printed summary and the
 * "survival." figures. Runs go one after another, because a static flag of GameController is
 * cleared between them.
 */
using System.Diagnostics;
using System.Globalization;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Bench;

/// <summary>
/// How long a new player lasts: many seeded runs of a headless player walking the house at random from the start
/// (doors opened as he meets them, never hiding, no abilities) on each difficulty, printing the median time to the
/// maniac's first catch. A run that outlasts the limit counts at the limit.
/// </summary>
internal sealed class SurvivalBenchmark : IBenchmark
{
    private static readonly string[] difficulties = { "easy", "normal", "hard", "extreme" };

    public string Name => "survival";
    public string Summary => "a random walker's median time to the first catch per difficulty (--runs N, --limit SECONDS)";

    public int Run(IReadOnlyList<string> args)
    {
        // A median over 40 runs moves by some 15 s with the seeds; 100 keep the order of the difficulties steady.
        int runs = 100;
        double limit = 900;
        for (int i = 0; i < args.Count; i++)
        {
            // A missing, unparsable, zero or negative value falls through to the usage message and
            // exit code 2. So runs is at least 1, and times[0] below exists.
            if (args[i] == "--runs" && i + 1 < args.Count && int.TryParse(args[i + 1], out int r) && r > 0) runs = r;
            else if (args[i] == "--limit" && i + 1 < args.Count && double.TryParse(args[i + 1], CultureInfo.InvariantCulture, out double l) && l > 0) limit = l;
            else
            {
                Console.Error.WriteLine("bench survival: options are --runs N and --limit SECONDS");
                return 2;
            }
            // Skips the value just read; the loop's own increment then reaches the next option.
            i++;
        }
        Console.WriteLine(FormattableString.Invariant($"survival: {runs} runs per difficulty, each up to {limit:0} s of game time"));
        for (int d = 0; d < difficulties.Length; d++)
        {
            var sw = Stopwatch.StartNew();
            var times = new List<double>();
            var leftAt = new List<double>();
            var rooms = new Dictionary<string, int>();
            var sightings = new Dictionary<string, int>();
            var afterLeaving = new List<double>();
            var early = new List<string>();
            int chases = 0, caught = 0;
            for (int k = 0; k < runs; k++)
            {
                // Seeds depend only on k, so each difficulty plays the same seeds, 5000 to 5099 by
                // default.
                var run = new SurvivalRun(d, seed: 5000 + k);
                times.Add(run.Run(limit));
                if (run.LeftStartAt >= 0) leftAt.Add(run.LeftStartAt);
                if (run.CaughtIn != null) rooms[run.CaughtIn] = rooms.GetValueOrDefault(run.CaughtIn) + 1;
                if (times[^1] < limit && run.SightedBy != null) sightings[run.SightedBy] = sightings.GetValueOrDefault(run.SightedBy) + 1;
                // Time since leaving the first room: left at 20 s and ended at 95 s adds 75.
                if (run.LeftStartAt >= 0) afterLeaving.Add(times[^1] - run.LeftStartAt);
                chases += run.Chases;
                if (times[^1] < limit) caught++;
                if (times[^1] < 30) early.Add(FormattableString.Invariant($"{times[^1]:0} s: {run.SightedBy}, caught in {run.CaughtIn}"));
                // Static state outlives the run, so it is cleared before the next one is built.
                GameController.isGhost = false;
            }
            // Sorting must wait until here: inside the loop times[^1] is the latest run, from here
            // on the longest.
            times.Sort();
            string where = string.Join(", ", rooms.OrderByDescending(r => r.Value).Select(r => $"{r.Key} {r.Value}"));
            string seen = string.Join("; ", sightings.OrderByDescending(r => r.Value).Take(6).Select(r => $"{r.Key} {r.Value}"));
            Console.WriteLine(FormattableString.Invariant(
                $"  {difficulties[d]}: shortest {times[0]:0} s, longest {times[^1]:0} s, {times.Count(t => t < 30)} caught within 30 s; left the first room after {Median(leftAt):0} s (median), caught {Median(afterLeaving):0} s later (median); caught in {where}; {sw.Elapsed.TotalSeconds:0} s real"));
            Console.WriteLine($"  {difficulties[d]}: {caught} of {chases} chases ended in a catch; the catching chase began with him in {seen}");
            if (early.Count > 0) Console.WriteLine($"  {difficulties[d]}: caught before 30 s: {string.Join("; ", early)}");
            Console.WriteLine(FormattableString.Invariant($"survival.{difficulties[d]}.caught_before_30s: {times.Count(t => t < 30)} runs"));
            Console.WriteLine(FormattableString.Invariant($"survival.{difficulties[d]}.median: {Median(times):0} s"));
        }
        return 0;
    }

    private static double Median(List<double> values)
    {
        // Reached when no run left the first room; the summary then shows NaN instead of failing.
        if (values.Count == 0) return double.NaN;
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        // An even count averages the middle two: 10, 20, 40, 90 gives 30.
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
