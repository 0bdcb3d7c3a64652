using System.Globalization;
using System.Numerics;
using NightLatch.Engine.Platform;

namespace NightLatch.Game.Menu;

/// <summary>The menu's pure rules: the balance check, the best-time merge and the background's cover size.</summary>
public static class MenuRules
{
    public const int MaxBalance = 1_000_000;

    /// <summary>The background's aspect, width over height.</summary>
    public const float Aspect = 1.7777778f;

    /// <summary>Panels rest this many canvas units above their shown place.</summary>
    public const float PanelOffset = 1000f;

    /// <summary>
    /// Why the stored balance fails the integrity check, or null when it passes: an absent balance passes; one
    /// that is not a whole number from 0 to <see cref="MaxBalance"/> fails.
    /// </summary>
    public static string? BalanceProblem(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.Money)) return null;
        // A key holds one type; a float or a string reads 0 as an integer but something else in its own slot.
        if (prefs.GetString(PrefKeys.Money) is { Length: > 0 } s)
            return $"the stored bats balance \"{s}\" is not a whole number";
        float f = prefs.GetFloat(PrefKeys.Money);
        if (f != 0f)
            return $"the stored bats balance {f.ToString(CultureInfo.InvariantCulture)} is not a whole number";
        int money = prefs.GetInt(PrefKeys.Money);
        if (money < 0 || money > MaxBalance)
            return $"the stored bats balance {money.ToString(CultureInfo.InvariantCulture)} is outside 0 to 1,000,000";
        return null;
    }

    /// <summary>
    /// Merges the won run's "Time" into "BestTime": it replaces an absent best time or a strictly slower one;
    /// "Time" is deleted in any case.
    /// </summary>
    public static void MergeBestTime(IPreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.Time)) return;
        string time = prefs.GetString(PrefKeys.Time);
        if (!prefs.HasKey(PrefKeys.BestTime) || SizeBG.GetSeconds(prefs.GetString(PrefKeys.BestTime)) > SizeBG.GetSeconds(time))
            prefs.SetString(PrefKeys.BestTime, time);
        prefs.DeleteKey(PrefKeys.Time);
    }

    /// <summary>Canvas units kept between the title's right end and the moon.</summary>
    public const float TitleMoonGap = 40f;

    /// <summary>
    /// The scale that keeps a title <paramref name="titleWidth"/> units wide, starting <paramref name="titleLeft"/>
    /// units from the canvas's left edge, clear of the moon on the covering background: 1 where it fits.
    /// </summary>
    public static float TitleScale(Vector2 canvas, float titleLeft, float titleWidth)
    {
        float backWidth = CoverSize(canvas).X;
        float moonLeft = (Content.Sprites.MenuArt.MoonAt.X - 0.5f - Content.Sprites.MenuArt.MoonRadius) * backWidth;
        float room = moonLeft - TitleMoonGap - (titleLeft - canvas.X / 2f);
        return titleWidth <= room ? 1f : Math.Max(0f, room) / titleWidth;
    }

    /// <summary>The 16:9 background's size that covers a canvas of <paramref name="canvas"/> units.</summary>
    public static Vector2 CoverSize(Vector2 canvas) =>
        canvas.X / canvas.Y < Aspect ? new Vector2(canvas.Y * Aspect, canvas.Y) : new Vector2(canvas.X, canvas.X / Aspect);
}
