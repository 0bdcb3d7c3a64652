/*
 * Runs Launcher in this process with string writers for its two outputs, and checks the exit code
 * and the text. Help goes to stdout with code 0; bad arguments and an unusable display go to
 * stderr with code 2. The display tests change DISPLAY for the whole process, so they must put it
 * back when they end.
 */
using NightLatch;

namespace NightLatch.Tests.Desktop;

/// <summary>The program's start before any window: what it says and the exit code.</summary>
public class LauncherTests
{
    private static (int code, string stdout, string stderr) Launch(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Launcher.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void HelpListsTheOptionsAndExitsZero()
    {
        var (code, stdout, stderr) = Launch("--help");
        Assert.Equal(0, code);
        // Help that was asked for is not an error, so stderr stays empty.
        Assert.Empty(stderr);
        foreach (var option in new[] { "--windowed", "--fullscreen", "--size", "--prefs", "--seed", "--scene", "--frames", "--screenshot", "--lang", "--font" })
            Assert.Contains(option, stdout);
    }

    /// <summary>
    /// The second column is the part of the message that names the cause. The font cases show that
    /// a path is checked before any window opens, and that a device or a folder is told apart from
    /// a missing file.
    /// </summary>
    [Theory]
    [InlineData("--size 12x12", "--size")]
    [InlineData("--scene 999", "no scene 999")]
    [InlineData("--font /nonexistent/font.ttf", "/nonexistent/font.ttf")]
    [InlineData("--font /dev/zero", "'/dev/zero' is not a regular file (a device)")]
    [InlineData("--font /", "'/' is not a regular file (a folder)")]
    public void BadArgumentsSayWhatIsWrongOnOneLineAndExitTwo(string commandLine, string expected)
    {
        var (code, stdout, stderr) = Launch(commandLine.Split(' '));
        Assert.Equal(2, code);
        Assert.Empty(stdout);
        Assert.Contains(expected, stderr);
        Assert.StartsWith("nightlatch: ", stderr);
        // TrimEnd takes off the closing line break, which would otherwise count as a second, empty
        // line.
        Assert.Single(stderr.TrimEnd().Split('\n'));
    }

    [Fact]
    public void WithoutADisplayItSaysSoAndExitsTwo()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the display is probed on Linux only");
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // Null removes the variable. The arguments themselves are valid, so the run gets past
            // their checks and stops at the display.
            Environment.SetEnvironmentVariable("DISPLAY", null);
            var (code, _, stderr) = Launch("--frames", "1");
            Assert.Equal(2, code);
            Assert.Equal("nightlatch: no display (DISPLAY is not set); run it in a desktop session or under Xvfb", stderr.TrimEnd());
        }
        finally
        {
            // Runs even when an assertion fails; a null here leaves the variable unset, as it was
            // found.
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }

    [Fact]
    public void ADisplayThatCannotBeOpenedIsReportedNotCrashedInto()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("the display is probed on Linux only");
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            // The variable is set but names a display that should have no server, so this takes
            // the other path: the opening fails, not the lookup.
            Environment.SetEnvironmentVariable("DISPLAY", ":987");
            var (code, _, stderr) = Launch("--frames", "1");
            Assert.Equal(2, code);
            Assert.Contains("cannot open the display", stderr);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }
}
