using NightLatch.Engine.Rendering;

namespace NightLatch.Game.Core;

/// <summary>The fuel's numbers: how fast it flows, when the gauge's bars light and what colour the canister shows.</summary>
public static class FuelRules
{
    /// <summary>Units per second that flow into the canister at the barrel and out of it into the generator.</summary>
    public const float FlowRate = 0.3f;

    /// <summary>The generator starts only with more than this much fuel in it; a canister above it is "full".</summary>
    public const float Needed = 0.9f;

    /// <summary>The generator starts with strictly more than <see cref="Needed"/> poured in.</summary>
    public static bool CanStart(float gasoline) => gasoline > Needed;

    /// <summary>Fuel per gauge bar: bar n lights once the generator holds more than n times this.</summary>
    public const float BarStep = 0.18f;

    public const int Bars = 5;

    /// <summary>Bar n's colour when lit (n from 1 to 5), red through green.</summary>
    public static Color BarColor(int n) => n switch
    {
        1 => new Color(0.5f, 0.1f, 0f, 1f),
        2 => new Color(0.5f, 0.3f, 0f, 1f),
        3 => new Color(0.5f, 0.5f, 0f, 1f),
        4 => new Color(0.3f, 0.5f, 0f, 1f),
        _ => new Color(0.1f, 0.5f, 0f, 1f),
    };

    /// <summary>The colour the canister's fill moves toward at fill level <paramref name="v"/>; none for a non-number.</summary>
    public static Color? FillTarget(float v)
    {
        if (v <= 0.33f) return new Color(0.9f, 0.5f, 0.25f, 1f);
        if (v > 0.33f && v < 0.66f) return new Color(0.9f, 0.8f, 0.25f, 1f);
        if (v >= 0.66f) return new Color(0.3f, 0.8f, 0.3f, 1f);
        return null;
    }

    /// <summary>Each channel of <paramref name="from"/> moved toward <paramref name="to"/> by clamp(dt, 0, 1).</summary>
    public static Color Ease(Color from, Color to, float dt) => Color.Lerp(from, to, Math.Clamp(dt, 0f, 1f));

    /// <summary>The fill level as the gauge text shows it: percent truncated toward zero, "57%".</summary>
    public static string Percent(float v) => ((int)(v * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
