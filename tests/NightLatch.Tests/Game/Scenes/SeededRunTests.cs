using System.Diagnostics;
using System.Numerics;
using NightLatch.Game.Core;
using NightLatch.Game.Scenes.Dev;

namespace NightLatch.Tests.Game.Scenes;

public class SeededRunTests : IDisposable
{
    private const string TraceFileVariable = "NIGHTLATCH_TEST_TRACE_FILE";

    public void Dispose() => GameController.isGhost = false;

    // One seeded minute of random play with throws, here and in a process of its own (orders that hang on the
    // process, such as the physics engine's, differ only between processes): every body of the scene is in the
    // same place, frame by frame, to the bit.
    [Fact]
    public void ASeededRunWithThrowsRepeatsExactlyInAnotherProcess()
    {
        var (here, throws) = Trace();
        Assert.True(throws >= 4, $"{throws} throws");

        string file = Path.Combine(Path.GetTempPath(), $"nightlatch-trace-{Environment.ProcessId}.txt");
        try
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in new[] { "-method", $"{typeof(SeededRunTests).FullName}.{nameof(WritesTheSeededRunsTrace)}", "-explicit", "only", "-noLogo" })
                start.ArgumentList.Add(arg);
            start.Environment[TraceFileVariable] = file;
            using var child = Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd() + child.StandardError.ReadToEnd();
            Assert.True(child.WaitForExit(120_000), "the other run did not end");
            Assert.True(File.Exists(file), output);
            var there = File.ReadAllLines(file);
            Assert.Equal(here.Count, there.Length);
            for (int f = 0; f < here.Count; f++)
                Assert.True(here[f] == there[f], $"the runs part at frame {f}");
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>The other process's half of the test above; does nothing unless that test started it.</summary>
    [Fact(Explicit = true)]
    public void WritesTheSeededRunsTrace()
    {
        string? file = Environment.GetEnvironmentVariable(TraceFileVariable);
        if (string.IsNullOrEmpty(file)) return;
        File.WriteAllLines(file, Trace().frames);
    }

    /// <summary>Every frame's snapshot as one line of the bits of its numbers.</summary>
    private static (List<string> frames, int throws) Trace()
    {
        var run = new SoakRun(difficulty: 1, seed: 7);
        var frames = new List<string>();
        var snapshot = new List<Vector3>();
        var line = new System.Text.StringBuilder();
        run.Run(60, () =>
        {
            run.Snapshot(snapshot);
            line.Clear();
            foreach (var v in snapshot)
                line.Append(BitConverter.SingleToInt32Bits(v.X)).Append(',').Append(BitConverter.SingleToInt32Bits(v.Y))
                    .Append(',').Append(BitConverter.SingleToInt32Bits(v.Z)).Append(';');
            frames.Add(line.ToString());
        });
        GameController.isGhost = false;
        return (frames, run.Throws);
    }
}
