/*
 * Checks how CommandLine turns an argument array into options, without opening a window. A good
 * command line gives an options object and a null error; a bad one gives null and an error text
 * naming the culprit. Parse settles the numbers on their own limits, and FitToScreen is a separate
 * step that cuts the asked size to a screen size handed in by the caller.
 */
using NightLatch;

namespace NightLatch.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void NoArgumentsStartsWindowedAtTheDefaultSizeInSceneZero()
    {
        var o = CommandLine.Parse([], out var error)!;
        Assert.Null(error);
        Assert.Equal((WindowMode.Default, 1280, 720, 0), (o.WindowMode, o.Width, o.Height, o.Scene));
        // Null tells "not given" apart from a real value, such as a seed of 0.
        Assert.Null(o.Frames);
        Assert.Null(o.Seed);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // Both spellings are mixed on purpose: a value as the next argument and a value after "=".
        // The -7 must be read as the seed's value although it starts with a dash, and RU comes
        // back in lower case.
        var o = CommandLine.Parse(
        [
            "--fullscreen", "--size", "1920x1080", "--prefs", "/tmp/p.json", "--seed", "-7", "--scene=10",
            "--lang", "RU", "--font", "/f.ttf", "--frames", "30", "--screenshot", "out/shot.png",
        ], out var error)!;
        Assert.Null(error);
        Assert.Equal(WindowMode.Fullscreen, o.WindowMode);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.Equal("/tmp/p.json", o.PrefsPath);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(10, o.Scene);
        Assert.Equal("ru", o.Language);
        Assert.Equal("/f.ttf", o.FontPath);
        Assert.Equal(30, o.Frames);
        Assert.Equal("out/shot.png", o.ScreenshotPath);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--windowed", "--help")]
    public void HelpIsRecognised(params string[] args) => Assert.True(CommandLine.Parse(args, out _)!.ShowHelp);

    /// <summary>
    /// The first column is text the error must contain, the second the command line. The sizes sit
    /// one step outside the limits: 159 is just under 160, and 16385 just over 16384.
    /// </summary>
    [Theory]
    [InlineData("--size", "--size 1280")]
    [InlineData("--size", "--size 1280x")]
    [InlineData("--size", "--size 159x720")]
    [InlineData("--size", "--size 1280x16385")]
    [InlineData("--size", "--size -1280x720")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed", "--seed 1.5")]
    [InlineData("--scene", "--scene -1")]
    [InlineData("--scene", "--scene two")]
    [InlineData("--frames", "--frames 0")]
    [InlineData("--lang", "--lang de")]
    [InlineData("--render-scale", "--render-scale 24")]
    [InlineData("--render-scale", "--render-scale 101")]
    [InlineData("--render-scale", "--render-scale half")]
    [InlineData("--prefs", "--prefs")]
    [InlineData("--prefs", "--prefs --windowed")]
    [InlineData("--font", "--font=")]
    [InlineData("--screenshot", "--screenshot shot.png")]
    [InlineData("--windowed", "--windowed --fullscreen")]
    [InlineData("--windowed", "--windowed=yes")]
    [InlineData("'--frobnicate'", "--frobnicate")]
    [InlineData("'game.sav'", "game.sav")]
    public void BadArgumentsAreNamedInTheError(string named, string commandLine)
    {
        // The split is at single spaces, so a case cannot hold a value with a space in it;
        // "--font=" stays one argument with an empty value.
        var o = CommandLine.Parse(commandLine.Split(' '), out var error);
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(named, error);
    }

    [Theory]
    [InlineData("160x160", 160, 160)]
    [InlineData("16384X200", 16384, 200)]
    [InlineData("800x600", 800, 600)]
    public void SizesAtTheLimitsAreTaken(string size, int w, int h)
    {
        var o = CommandLine.Parse(["--size", size], out _)!;
        Assert.Equal((w, h), (o.Width, o.Height));
    }

    /// <summary>
    /// Auto is reported as 0, which no given percentage can be mistaken for, since 24 is already
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("25", 25)]
    [InlineData("100%", 100)]
    [InlineData("auto", 0)]
    public void RenderScaleIsAPercentageOrAuto(string value, int percent) =>
        Assert.Equal(percent, CommandLine.Parse(["--render-scale", value], out _)!.RenderScalePercent);

    /// <summary>
    /// Columns: asked size, screen size, expected size, whether it was cut. Each side is cut alone:
    /// 1921x900 on 1920x1080 loses one pixel of width and keeps its height.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, 1920, 1080, 1920, 1080, true)]
    [InlineData(1280, 720, 1920, 1080, 1280, 720, false)]
    [InlineData(1920, 1080, 1920, 1080, 1920, 1080, false)]
    [InlineData(1921, 900, 1920, 1080, 1920, 900, true)]
    [InlineData(800, 600, 100, 100, 160, 160, true)] // never below the smallest window
    public void TheWindowIsCutToTheScreen(int w, int h, int sw, int sh, int ew, int eh, bool cut)
    {
        Assert.Equal((ew, eh), CommandLine.FitToScreen(w, h, (sw, sh), out bool wasCut));
        Assert.Equal(cut, wasCut);
        Assert.Equal((w, h), CommandLine.FitToScreen(w, h, null, out wasCut)); // screen unknown: as asked
        Assert.False(wasCut);
    }
}
