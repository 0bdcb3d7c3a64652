using System.Diagnostics;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop;

/// <summary>Runs the real program in a real window; needs a display (CI starts Xvfb), skipped without one.</summary>
public class DesktopSmokeTests
{
    [Fact]
    public void SmokeModeRendersTheStartSceneAndSavesANonBlankScreenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("needs a display (DISPLAY is not set)");

        string dir = Directory.CreateTempSubdirectory("nightlatch-smoke-").FullName;
        try
        {
            string shot = Path.Combine(dir, "shots", "frame.png");
            // Past the run's start-up, whose cover is one colour until it lifts (about 3 s at 60 frames a second).
            var (code, stderr, stdout) = RunProgram("--frames", "240", "--screenshot", shot, "--size", "640x360",
                "--prefs", Path.Combine(dir, "prefs.json"), "--windowed");
            Assert.True(code == 0, $"exit {code}: {stderr}");
            Assert.True(File.Exists(shot), "no screenshot written");
            Assert.True(ScreenCapture.CountColors(shot, out int w, out int h) > 100, "the screenshot is (nearly) one colour");
            Assert.Equal((640, 360), (w, h));
            Assert.True(stderr.Split('\n').Count(l => l.StartsWith("nightlatch: no sound device", StringComparison.Ordinal)) <= 1);
            // The library's own log (its "INFO:" and "WARNING:" lines, from any of the start-up's threads) stays quiet.
            Assert.DoesNotContain("WARNING:", stdout + stderr);
            Assert.DoesNotContain("INFO:", stdout + stderr);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Ended by SIGTERM a moment after its start, while the start's settings wait for their save, the program
    // stops as a closed window does: exit 0, everything saved.
    [Fact]
    public async Task SigtermStopsTheProgramCleanlyAndSaves()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("needs a display (DISPLAY is not set)");
        if (!OperatingSystem.IsLinux()) Assert.Skip("POSIX signals");

        string dir = Directory.CreateTempSubdirectory("nightlatch-sigterm-").FullName;
        try
        {
            string prefs = Path.Combine(dir, "prefs.json");
            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "nightlatch.dll"), "--scene", "2", "--size", "640x360", "--windowed", "--prefs", prefs })
                psi.ArgumentList.Add(a);
            using var p = new Process { StartInfo = psi };
            var errors = new System.Text.StringBuilder();
            p.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
            p.OutputDataReceived += (_, e) => { };
            p.Start();
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            // The window is open once the sound device has been tried (here there is none: one line says so); the
            // house writes its start values on its first frames, and they would reach the file a second later.
            var watch = Stopwatch.StartNew();
            bool Opened() { lock (errors) return errors.ToString().Contains("sound device"); }
            while (!Opened() && !p.HasExited && watch.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(20, TestContext.Current.CancellationToken);
            await Task.Delay(500, TestContext.Current.CancellationToken);
            Assert.Equal(0, kill(p.Id, 15));
            if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                p.Kill(entireProcessTree: true);
                Assert.Fail("the program did not stop on SIGTERM");
            }
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {errors}");
            Assert.True(File.Exists(prefs), "nothing saved");
            Assert.Contains("\"Music\"", File.ReadAllText(prefs));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    internal static (int code, string stderr, string stdout) RunProgram(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "nightlatch.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish within 90 s");
        }
        p.WaitForExit();
        return (p.ExitCode, stderr.Result, stdout.Result);
    }
}
