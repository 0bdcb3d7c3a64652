using System.Globalization;
using NightLatch.Game.Core;

namespace NightLatch.Game.Controls;

/// <summary>The in-game HUD's rules as pure functions: the frame-rate text and the play timer.</summary>
public static class HudRules
{
    /// <summary>Alpha of a toggle's icon while on and while off.</summary>
    public const float IconOn = 0.9f, IconOff = 0.4f;

    /// <summary>Canvas units the pause panel rests above its shown place.</summary>
    public const float PanelHiddenOffset = 1000f;

    /// <summary>The timer stops at this many minutes.</summary>
    public const int TimerLimitMinutes = 60;

    /// <summary>
    /// "FPS: " and one frame's rate, 1 / <paramref name="frameSeconds"/> rounded to the nearest integer with halves
    /// to even; null for a frame without duration, which has no rate to show.
    /// </summary>
    public static string? FpsText(float frameSeconds)
    {
        if (!(frameSeconds > 0f)) return null;
        float rate = MathF.Round(1f / frameSeconds, MidpointRounding.ToEven);
        return "FPS: " + ((long)rate).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One frame of the play timer at <paramref name="t"/> seconds since it started, with <paramref name="minutes"/>
    /// full minutes counted so far: the whole seconds of the current minute and how many minutes completed now
    /// (each adds one to "TotalMinutes"). Seconds never read 60: a completed minute starts the next at 0.
    /// </summary>
    public static (int seconds, int newMinutes) Tick(double t, int minutes)
    {
        int added = 0;
        int s = WholeSeconds(t, minutes);
        while (s >= 60 && minutes + added < TimerLimitMinutes)
        {
            added++;
            s = WholeSeconds(t, minutes + added);
        }
        return (s, added);
    }

    /// <summary>The timer's text: minutes and seconds with two digits, then thousandths of <paramref name="t"/>'s fraction.</summary>
    public static string TimerText(int minutes, int seconds, double t) => TimeText.Format(minutes, seconds, t - Math.Floor(t));

    /// <summary>The timer's text written into <paramref name="destination"/> (<see cref="TimeText.MaxLength"/> long); returns its length.</summary>
    public static int TimerText(int minutes, int seconds, double t, Span<char> destination) =>
        TimeText.Format(minutes, seconds, t - Math.Floor(t), destination);

    private static int WholeSeconds(double t, int minutes) => (int)Math.Truncate(t - 60.0 * minutes);
}
