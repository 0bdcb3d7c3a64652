/*
 * Turns the program's argument list into an immutable options record, or into one error line, and
 * fits a window size to a screen. Parse walks the arguments once, replacing the record with a
 * changed copy for each accepted option, so a repeated value option keeps its last value. The
 * first bad argument ends the walk with null, and a rule that spans two options is checked after
 * it. FitToScreen stands apart from parsing: DesktopHost calls it before the window opens and
 * again once the monitor's size is known.
 */
using System.Globalization;
using NightLatch.Game.Core;

namespace NightLatch;

internal enum WindowMode
{
    /// <summary>Starts in a window and follows the game when it asks for full screen.</summary>
    Default,

    /// <summary>Stays in a window whatever the game asks.</summary>
    Windowed,

    /// <summary>Starts full screen.</summary>
    Fullscreen,
}

/// <summary>What the command line asked for. Sizes are window pixels.</summary>
internal sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }
    /// <summary>
    /// Default also means "not chosen yet" to Parse, which uses it to notice a clash between the
    /// two window options.
    /// </summary>
    public WindowMode WindowMode { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? PrefsPath { get; init; }
    public int? Seed { get; init; }
    public int Scene { get; init; }

    /// <summary>Frames to run before exiting with 0; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }
    public string? Language { get; init; }
    public string? FontPath { get; init; }

    /// <summary>The render scale to store as the player's choice: a percentage, or 0 for automatic; null leaves it.</summary>
    public int? RenderScalePercent { get; init; }
}

/// <summary>Parses the desktop program's arguments: "--name value" or "--name=value".</summary>
internal static class CommandLine
{
    /// <summary>
    /// TryParseSize rejects sides outside these two bounds; the lower one is also FitToScreen's
    /// floor and the window's minimum size in DesktopHost.
    /// </summary>
    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// The defaults and ranges in this text are literals, so a change to LaunchOptions or to the
    /// render scale limits must be repeated here.
    /// </summary>
    public const string Usage =
        """
        Usage: nightlatch [options]

          --help               show this help and exit
          --windowed           stay in a window, even when the game asks for full screen
          --fullscreen         start full screen
          --size WxH           window size in pixels (default 1280x720)
          --prefs PATH         preference file (default $XDG_CONFIG_HOME/nightlatch/prefs.json)
          --seed N             seed of the game's random draws
          --scene N            start in scene N (default 0)
          --lang ru|en         language of the first start
          --font PATH          TrueType font with Latin and Cyrillic (default: DejaVu Sans via fontconfig)
          --render-scale P     draw the 3D view at P % of the window, 25 to 100, or auto (stored)
          --frames N           run N frames, then exit
          --screenshot PATH    with --frames: save the last frame as a PNG
        """;

    /// <summary>The options, or null with a one-line <paramref name="error"/> that names the bad argument.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so "--prefs=a=b" gives the value "a=b". An index above 2
            // demands a name after the dashes: "--=5" stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            // Taking the value from the next argument advances i, so a case must call this only
            // once. An argument starting with "--" is left as the next option, while "--seed -5"
            // works because of its single dash.
            string? Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (name)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the list still gives
                    // an error instead of the help.
                    o = o with { ShowHelp = true };
                    break;
                case "--windowed" or "--fullscreen":
                    if (inline != null) return Fail(out error, $"{name} takes no value");
                    var mode = name == "--windowed" ? WindowMode.Windowed : WindowMode.Fullscreen;
                    if (o.WindowMode != WindowMode.Default && o.WindowMode != mode)
                        return Fail(out error, "--windowed and --fullscreen cannot be used together");
                    o = o with { WindowMode = mode };
                    break;
                case "--size":
                    if (!TryParseSize(Value(), out int w, out int h))
                        return Fail(out error, $"--size needs WIDTHxHEIGHT with each side {MinWindowSide} to {MaxWindowSide}, like 1280x720");
                    o = o with { Width = w, Height = h };
                    break;
                case "--prefs" or "--font" or "--screenshot":
                    // The pattern refuses both a missing value (null) and an empty one, as in
                    // "--prefs=".
                    if (Value() is not { Length: > 0 } path) return Fail(out error, $"{name} needs a file path");
                    o = name switch
                    {
                        "--prefs" => o with { PrefsPath = path },
                        "--font" => o with { FontPath = path },
                        _ => o with { ScreenshotPath = path },
                    };
                    break;
                case "--seed":
                    if (!TryParseInt(Value(), int.MinValue, out int seed)) return Fail(out error, "--seed needs a whole number");
                    o = o with { Seed = seed };
                    break;
                case "--scene":
                    if (!TryParseInt(Value(), 0, out int scene)) return Fail(out error, "--scene needs a scene number, 0 or more");
                    o = o with { Scene = scene };
                    break;
                case "--frames":
                    if (!TryParseInt(Value(), 1, out int frames)) return Fail(out error, "--frames needs a number of frames, 1 or more");
                    o = o with { Frames = frames };
                    break;
                case "--render-scale":
                    // Spaces go first so that a '%' before them is found: "75% " becomes "75". A
                    // missing value stays null and fails in TryParseInt.
                    string? scale = Value()?.Trim().TrimEnd('%');
                    if (scale == "auto") o = o with { RenderScalePercent = 0 };
                    else if (TryParseInt(scale, RenderScaleSetting.MinPercent, out int percent) && percent <= RenderScaleSetting.MaxPercent)
                        o = o with { RenderScalePercent = percent };
                    else return Fail(out error, $"--render-scale needs a percentage from {RenderScaleSetting.MinPercent} to {RenderScaleSetting.MaxPercent}, or auto");
                    break;
                case "--lang":
                    string? lang = Value()?.ToLowerInvariant();
                    if (lang is not ("ru" or "en")) return Fail(out error, "--lang needs ru or en");
                    o = o with { Language = lang };
                    break;
                default:
                    // The whole argument is quoted, including any "=value" part, so the user sees
                    // what was typed.
                    return Fail(out error, arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
        }
        // Checked after the loop so that the two options may come in either order; a request for
        // help is let through without it.
        if (o.ScreenshotPath != null && o.Frames == null && !o.ShowHelp)
            return Fail(out error, "--screenshot needs --frames N (the frame to save)");
        return o;
    }

    private static LaunchOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// Null, spaces, group separators and numbers beyond int all fail. On a number below min the
    /// out value is still set, so callers use it only when the result is true.
    /// </summary>
    private static bool TryParseInt(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min;

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // Both are set up front because the chain below can stop before it parses the height.
        width = height = 0;
        if (text == null) return false;
        int x = text.IndexOfAny(['x', 'X']);
        // With NumberStyles.None each side is digits only, so "-1280x720" and "1280 x 720" fail.
        // "1280x720x2" fails too, as "720x2" is left for the height.
        return x > 0
               && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= MinWindowSide and <= MaxWindowSide
               && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>
    /// The window size to open: the asked size, each side cut to what the screen offers (never below the smallest
    /// window). <paramref name="cut"/> tells whether anything was cut.
    /// </summary>
    public static (int width, int height) FitToScreen(int width, int height, (int width, int height)? screen, out bool cut)
    {
        cut = false;
        // An unknown screen, null or with a side of zero or less, leaves the asked size as it is.
        if (screen is not var (sw, sh) || sw <= 0 || sh <= 0) return (width, height);
        // Asking 2560x720 on a 1920x1080 screen gives 1920x720 with cut true. The minimum is
        // applied last, so it wins over a smaller screen.
        int w = Math.Max(MinWindowSide, Math.Min(width, sw)), h = Math.Max(MinWindowSide, Math.Min(height, sh));
        cut = w != width || h != height;
        return (w, h);
    }
}
