using System.Diagnostics;
using NightLatch.Rendering;

namespace NightLatch.Tests.Desktop;

/// <summary>Runs the real program in a real window; needs a display (CI starts Xvfb), skipped without one.</summary>
public class DesktopSmokeTests
{
    [Fact]
    public void SmokeModeRendersTheTestRoomAndSavesANonBlankScreenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Skip("needs a display (DISPLAY is not set)");

        string dir = Directory.CreateTempSubdirectory("nightlatch-smoke-").FullName;
        try
        {
            string shot = Path.Combine(dir, "shots", "frame.png");
            // The test room, as CI's smoke frame: a run in the house opens behind the start-up cover for its first seconds.
            var (code, stderr) = RunProgram("--scene", "10", "--frames", "20", "--screenshot", shot, "--size", "640x360",
                "--prefs", Path.Combine(dir, "prefs.json"), "--windowed");
            Assert.True(code == 0, $"exit {code}: {stderr}");
            Assert.True(File.Exists(shot), "no screenshot written");
            Assert.True(ScreenCapture.CountColors(shot, out int w, out int h) > 100, "the screenshot is (nearly) one colour");
            Assert.Equal((640, 360), (w, h));
            Assert.True(stderr.Split('\n').Count(l => l.StartsWith("nightlatch: no sound device", StringComparison.Ordinal)) <= 1);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    internal static (int code, string stderr) RunProgram(params string[] args)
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
        return (p.ExitCode, stderr.Result);
    }
}
